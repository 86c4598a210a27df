namespace Lumadrift.Content.Scenery.Beach;

/// <summary>A background sprite's place on the card: its top-left corner in card pixels.</summary>
public sealed record SceneryPiece(string Name, int X, int Y, int Width, int Height);

/// <summary>A drifting cloud: where it starts and how fast it moves right, in card pixels per second.</summary>
public sealed record DriftingPiece(string Name, int StartX, int Y, int Width, int Height, double SpeedX)
{
    /// <summary>
    /// The cloud's left edge after <paramref name="seconds"/>: it drifts right and re-enters from the left
    /// once it has left the card, so the sky never empties.
    /// </summary>
    public int XAt(double seconds)
    {
        if (!double.IsFinite(seconds))
        {
            return StartX;
        }

        var span = CardSize.Width + Width;
        var travelled = (StartX + Width + (seconds * SpeedX)) % span;
        if (travelled < 0)
        {
            travelled += span;
        }

        return (int)Math.Floor(travelled) - Width;
    }
}

/// <summary>Where the pieces of the beach sit on the card.</summary>
public static class BeachLayout
{
    /// <summary>The row where the sea meets the sky.</summary>
    public const int Horizon = 80;

    /// <summary>The mean row of the waterline on the sand.</summary>
    public const int Shore = 105;

    public static readonly IReadOnlyList<SceneryPiece> Plants =
    [
        new("bg/A_plant1", -6, 22, 64, 112),
        new("bg/A_plant2", 28, 116, 36, 30),
        new("bg/A_plant3", 214, 108, 44, 40),
        new("bg/A_plant4", 238, 56, 34, 74),
    ];

    public static readonly IReadOnlyList<DriftingPiece> Clouds =
    [
        new("bg/A_cloud1", 18, 10, 30, 24, 3.0),
        new("bg/A_cloud2", 96, 30, 22, 18, 4.5),
        new("bg/A_cloud3", 150, 6, 36, 28, 2.4),
        new("bg/A_cloud4", 212, 40, 18, 15, 5.2),
    ];
}
