namespace Lumadrift.Content.Characters;

/// <summary>
/// Where the body parts sit on the character canvas (pixels, origin top left). Every part generator
/// draws against these numbers, which is what makes separately drawn layers fit together.
/// Left and right mean the viewer's left and right; the figure is symmetric about x = 63.5.
/// </summary>
public static class Anatomy
{
    public const int HeadTop = 28;
    public const int ChinY = 72;
    public const int HeadHalfWidth = 26;

    /// <summary>The top of the forehead where most fringes start; hats with brims sit on this line.</summary>
    public const int HairlineY = 41;

    public const int BrowY = 50;
    public const int EyeTop = 54;
    public const int EyeBottom = 65;

    /// <summary>Left edge of the viewer's left eye box; the box is <see cref="EyeWidth"/> wide.</summary>
    public const int EyeLeftX = 44;
    public const int EyeWidth = 11;
    public const int MouthY = 68;
    public const int NeckTop = 72;
    public const int ShoulderY = 78;
    public const int WaistY = 96;
    public const int HipY = 104;
    public const int LegTop = 110;
    public const int AnkleY = 138;
    public const int FeetBottom = 145;

    /// <summary>Centre of the viewer's left hand (type A mittens, type B hands, type C sleeve ends).</summary>
    public const int HandX = 45;
    public const int HandY = 104;

    /// <summary>The column that mirrors x about the centre line.</summary>
    public static int Mirror(int x) => CharacterCanvas.Width - 1 - x;

    /// <summary>Half widths of the head from <see cref="HeadTop"/> down to the chin, one per row.</summary>
    public static readonly int[] HeadRows =
    [
        7, 11, 14, 16, 18, 19, 20, 21, 22, 23, 23, 24, 24, 25, 25, 25,
        26, 26, 26, 26, 26, 26, 26, 26, 26, 26, 26, 26, 26, 26, 26, 26,
        26, 25, 25, 24, 23, 22, 21, 20, 18, 16, 14, 11, 7,
    ];
}
