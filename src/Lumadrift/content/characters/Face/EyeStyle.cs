namespace Lumadrift.Content.Characters.Face;

/// <summary>The look of the iris' centre.</summary>
public enum Pupil
{
    Round,
    Slit,
    Star,
    Heart,
    Spiral,
    Tiny,
    None,
}

/// <summary>How the eye is open: an open eye, or one of the closed lines.</summary>
public enum EyeOpening
{
    Open,

    /// <summary>A closed smile, an arc bowed upward (^).</summary>
    HappyArc,

    /// <summary>A calm closed lid, an arc bowed downward with lashes.</summary>
    ClosedArc,

    /// <summary>A solid dark oval with a glint and no white.</summary>
    Dot,
}

/// <summary>
/// Parameters of one eye design, in pixels of the eye box. The box of the viewer's left eye starts at
/// (<see cref="Anatomy.EyeLeftX"/>, <see cref="Anatomy.EyeTop"/>); the right eye is its mirror image.
/// </summary>
/// <param name="Width">Width of the opening, 6..11.</param>
/// <param name="Height">Height of the opening, 5..12.</param>
/// <param name="Tilt">Rise of the outer corner over the inner one (positive: upturned, negative: droopy).</param>
/// <param name="LidDrop">Rows the upper lid hangs over the opening (sleepy eyes).</param>
/// <param name="IrisWidth">Iris width; the iris is an ellipse set toward the inner corner.</param>
/// <param name="IrisHeight">Iris height.</param>
/// <param name="Lashes">Extra lashes at the outer corner (0..3).</param>
/// <param name="LowerLash">Draw the lower lash line.</param>
/// <param name="Glints">Number of highlight glints (0..3).</param>
/// <param name="Tear">A shining tear pool along the lower lid.</param>
public sealed record EyeStyle(
    int Width = 10,
    int Height = 11,
    int Tilt = 0,
    int LidDrop = 0,
    int IrisWidth = 7,
    int IrisHeight = 9,
    Pupil Pupil = Pupil.Round,
    EyeOpening Opening = EyeOpening.Open,
    int Lashes = 1,
    bool LowerLash = true,
    int Glints = 2,
    bool Tear = false);
