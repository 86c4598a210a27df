/*
 * Maps a type letter and an item number to the eye and brow designs that the drawing code takes as
 * input. Eyes go through two tables: EyeOrder gives a design name, and Eyes turns that name into
 * its parameters, so types can share one design. Brows need one step, since the enum value is the
 * design. An unknown type throws KeyNotFoundException in either lookup.
 */
namespace Lumadrift.Content.Characters.Face;

/// <summary>Which eye and brow design each type's item numbers show.</summary>
public static class FaceDesigns
{
    /// <summary>
    /// Parameters left out take the defaults of EyeStyle, so changing a default there alters the
    /// designs that rely on it. The arc openings use just Width, Height and Lashes; the dot reads
    /// its iris size and keeps the default box.
    /// </summary>
    private static readonly Dictionary<string, EyeStyle> Eyes = new(StringComparer.Ordinal)
    {
        ["round"] = new(Width: 11, Height: 12, IrisWidth: 7, IrisHeight: 10),
        ["big"] = new(Width: 11, Height: 13, IrisWidth: 9, IrisHeight: 11, Glints: 3, Lashes: 1),
        ["droopy"] = new(Width: 11, Height: 12, Tilt: -3, IrisWidth: 8, IrisHeight: 10, Lashes: 0),
        ["happy"] = new(Opening: EyeOpening.HappyArc, Width: 11, Height: 9),
        ["heart"] = new(Width: 11, Height: 13, IrisWidth: 10, IrisHeight: 10, Pupil: Pupil.Heart, Glints: 0),
        ["small"] = new(Width: 7, Height: 8, IrisWidth: 5, IrisHeight: 6, Lashes: 0, LowerLash: false),
        ["lashes"] = new(Width: 11, Height: 12, Lashes: 3, IrisWidth: 7, IrisHeight: 9, Tilt: 1),
        ["sleepy"] = new(Width: 11, Height: 12, LidDrop: 5, Lashes: 0, IrisWidth: 8, IrisHeight: 10),
        ["star"] = new(Width: 11, Height: 13, IrisWidth: 9, IrisHeight: 11, Pupil: Pupil.Star),
        ["teary"] = new(Width: 11, Height: 13, IrisWidth: 9, IrisHeight: 11, Tear: true, Glints: 3, Tilt: -1),
        ["closed"] = new(Opening: EyeOpening.ClosedArc, Width: 11, Height: 9, Lashes: 1),
        ["surprised"] = new(Width: 10, Height: 12, IrisWidth: 5, IrisHeight: 6, Pupil: Pupil.Tiny, Glints: 1, LowerLash: true),
        ["glossy"] = new(Width: 12, Height: 13, IrisWidth: 10, IrisHeight: 12, Glints: 4, Lashes: 2),
        ["sharp"] = new(Width: 11, Height: 8, Tilt: 3, IrisWidth: 7, IrisHeight: 8, Lashes: 1, LowerLash: false),
        ["cat"] = new(Width: 11, Height: 11, Tilt: 2, IrisWidth: 9, IrisHeight: 10, Pupil: Pupil.Slit, Lashes: 1),
        ["upturned"] = new(Width: 11, Height: 11, Tilt: 2, IrisWidth: 7, IrisHeight: 9, Lashes: 2),
        ["spiral"] = new(Width: 11, Height: 12, IrisWidth: 9, IrisHeight: 10, Pupil: Pupil.Spiral, Glints: 1),
        ["dot"] = new(Opening: EyeOpening.Dot, IrisWidth: 4, IrisHeight: 6),
    };

    /// <summary>
    /// Each name must be a key of Eyes. A misspelt one compiles and fails only when its item is
    /// asked for. The order within a row carries meaning: moving an entry changes which design an
    /// existing number shows.
    /// </summary>
    private static readonly Dictionary<string, string[]> EyeOrder = new(StringComparer.Ordinal)
    {
        ["A"] = ["round", "big", "droopy", "happy", "heart", "small", "lashes", "sleepy", "star", "teary", "closed", "surprised", "glossy"],
        ["B"] = ["round", "sharp", "lashes", "sleepy", "cat", "star", "droopy", "big", "closed", "spiral", "upturned", "glossy", "happy"],
        ["C"] = ["round", "upturned", "sharp", "small", "droopy", "sleepy", "cat", "dot", "teary", "big", "closed", "surprised", "lashes"],
    };

    /// <summary>
    /// Rows are ordered by item number, as for the eyes; all three begin with Soft.
    /// </summary>
    private static readonly Dictionary<string, BrowStyle[]> BrowOrder = new(StringComparer.Ordinal)
    {
        ["A"] = [BrowStyle.Soft, BrowStyle.Round, BrowStyle.Straight, BrowStyle.Worried, BrowStyle.Thick, BrowStyle.Angry, BrowStyle.Arch, BrowStyle.Short, BrowStyle.Raised, BrowStyle.Dot],
        ["B"] = [BrowStyle.Soft, BrowStyle.Arch, BrowStyle.Thin, BrowStyle.Straight, BrowStyle.Angry, BrowStyle.Worried, BrowStyle.Thick, BrowStyle.Round, BrowStyle.Raised, BrowStyle.Split],
        ["C"] = [BrowStyle.Soft, BrowStyle.Straight, BrowStyle.Thick, BrowStyle.Angry, BrowStyle.Worried, BrowStyle.Short, BrowStyle.Thin, BrowStyle.Arch, BrowStyle.Dot, BrowStyle.Split],
    };

    /// <summary>
    /// The returned record is the shared table instance, not a fresh one per call.
    /// </summary>
    public static EyeStyle Eye(string type, int number) => Eyes[Designs.Pick(EyeOrder[type], number)];

    public static BrowStyle Brow(string type, int number) => Designs.Pick(BrowOrder[type], number);
}
