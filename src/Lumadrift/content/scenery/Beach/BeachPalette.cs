/*
 * Holds one full set of colours for the beach backdrop, with two ready-made sets.
 * BeachBackdrop.Make picks one and hands it to its painting steps, so the same drawing code serves
 * both times of day. Sky is read both as a ramp of bands and by index up to 4, so it needs at
 * least five entries. Both sets are shared, and writing to an array element would change every
 * later picture painted from that set.
 */
namespace Lumadrift.Content.Scenery.Beach;

/// <summary>The pastel beach's tones by day and by night.</summary>
public sealed record BeachPalette(
    Rgba32[] Sky,
    Rgba32 Sun,
    Rgba32 SunGlow,
    Rgba32 Island,
    Rgba32 IslandShade,
    Rgba32[] Sea,
    Rgba32 Wave,
    Rgba32 Glint,
    Rgba32 Foam,
    Rgba32 FoamShade,
    Rgba32 WetSand,
    Rgba32[] Sand,
    Rgba32 SandGrain,
    Rgba32 SandLight,
    Rgba32 Star)
{
    public static readonly BeachPalette Day = new(
        Sky: [Rgba32.Hex("f5a3c7"), Rgba32.Hex("f8b6d2"), Rgba32.Hex("fbc8dc"), Rgba32.Hex("fdd9e2"), Rgba32.Hex("ffe8e6")],
        Sun: Rgba32.Hex("fff6d8"),
        SunGlow: Rgba32.Hex("fff3c4"),
        Island: Rgba32.Hex("d9a8d6"),
        IslandShade: Rgba32.Hex("c795c8"),
        Sea: [Rgba32.Hex("c6f1e3"), Rgba32.Hex("ade8d6"), Rgba32.Hex("97dfca"), Rgba32.Hex("88d6c1")],
        Wave: Rgba32.Hex("dcf8ee"),
        Glint: Rgba32.Hex("fffbe8"),
        Foam: Rgba32.Hex("fffdf7"),
        FoamShade: Rgba32.Hex("d6f3ea"),
        WetSand: Rgba32.Hex("f0dcb8"),
        Sand: [Rgba32.Hex("f8e8c8"), Rgba32.Hex("fcefd6"), Rgba32.Hex("fdf4e0")],
        SandGrain: Rgba32.Hex("ecd6ae"),
        SandLight: Rgba32.Hex("fffaf0"),
        Star: Rgba32.Hex("fffbe8"));

    /// <summary>
    /// Sun and SunGlow colour the moon and its halo here, because the backdrop's Moon reads the
    /// same two fields.
    /// </summary>
    public static readonly BeachPalette Night = new(
        Sky: [Rgba32.Hex("231d4a"), Rgba32.Hex("2e2560"), Rgba32.Hex("3e3274"), Rgba32.Hex("5a4386"), Rgba32.Hex("7a5796")],
        Sun: Rgba32.Hex("fff2c2"),
        SunGlow: Rgba32.Hex("d8c8ff"),
        Island: Rgba32.Hex("3a2e66"),
        IslandShade: Rgba32.Hex("30265a"),
        Sea: [Rgba32.Hex("4d7f96"), Rgba32.Hex("3c6c86"), Rgba32.Hex("325d78"), Rgba32.Hex("2b516c")],
        Wave: Rgba32.Hex("6a9ab0"),
        Glint: Rgba32.Hex("fff0c0"),
        Foam: Rgba32.Hex("c8d8ef"),
        FoamShade: Rgba32.Hex("8aa6c8"),
        WetSand: Rgba32.Hex("6c6590"),
        Sand: [Rgba32.Hex("7a729e"), Rgba32.Hex("847ca8"), Rgba32.Hex("8c84ae")],
        SandGrain: Rgba32.Hex("6a6290"),
        SandLight: Rgba32.Hex("a39bc4"),
        Star: Rgba32.Hex("fff7dc"));
}
