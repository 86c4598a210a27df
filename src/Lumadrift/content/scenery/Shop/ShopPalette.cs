/*
 * Holds the shop's colours as fixed values that ShopBackdrop and ShopProps read under the alias P.
 * ShopProps picks potion liquids and book covers by index, using the array lengths, so adding,
 * removing or reordering entries recolours existing wares. The readonly arrays still have writable
 * elements, and a change to one would show in pictures drawn afterwards.
 */
namespace Lumadrift.Content.Scenery.Shop;

/// <summary>The wizards' shop's tones: purple walls, amber wood and candle light.</summary>
public static class ShopPalette
{
    /// <summary>
    /// Ordered from dark to light, because the wall gradient takes the tones in this order; Clear
    /// uses the same array to patch the wall behind candles.
    /// </summary>
    public static readonly Rgba32[] Wall = [Rgba32.Hex("261640"), Rgba32.Hex("311c50"), Rgba32.Hex("3d2360"), Rgba32.Hex("4a2b6e")];
    public static readonly Rgba32 WallMotif = Rgba32.Hex("553579");
    public static readonly Rgba32 WallMotifLight = Rgba32.Hex("6a4590");
    public static readonly Rgba32 Wood = Rgba32.Hex("b8743e");
    public static readonly Rgba32 WoodLight = Rgba32.Hex("dc9a58");
    public static readonly Rgba32 WoodShade = Rgba32.Hex("8a5230");
    public static readonly Rgba32 WoodDark = Rgba32.Hex("5e3424");
    public static readonly Rgba32 WoodLine = Rgba32.Hex("3f2020");
    /// <summary>
    /// Alternates with FloorLight from plank to plank, with FloorLine for the seams.
    /// </summary>
    public static readonly Rgba32 Floor = Rgba32.Hex("4a2a48");
    public static readonly Rgba32 FloorLight = Rgba32.Hex("5c3656");
    public static readonly Rgba32 FloorLine = Rgba32.Hex("33193a");
    public static readonly Rgba32 Night = Rgba32.Hex("1c1a4a");
    public static readonly Rgba32 NightLight = Rgba32.Hex("2c2a6a");
    public static readonly Rgba32 Moon = Rgba32.Hex("fff1c8");
    /// <summary>
    /// The window frame uses StoneLight outside, this tone in the middle and StoneShade next to the
    /// panes.
    /// </summary>
    public static readonly Rgba32 Stone = Rgba32.Hex("6b5a8e");
    public static readonly Rgba32 StoneLight = Rgba32.Hex("8c7ab0");
    public static readonly Rgba32 StoneShade = Rgba32.Hex("4f4070");
    public static readonly Rgba32 Candle = Rgba32.Hex("f7ead0");
    public static readonly Rgba32 CandleShade = Rgba32.Hex("dcc6a0");
    public static readonly Rgba32 FlameCore = Rgba32.Hex("fffbe6");
    public static readonly Rgba32 Flame = Rgba32.Hex("ffd95e");
    public static readonly Rgba32 FlameEdge = Rgba32.Hex("ff9a3c");
    /// <summary>
    /// Blended at partial alpha, so it tints what lies beneath and does not appear at full
    /// strength.
    /// </summary>
    public static readonly Rgba32 Glow = Rgba32.Hex("ffb858");
    /// <summary>
    /// Also acts as a marker: RoundFlask pours liquid only into pixels that equal this colour, so
    /// it must stay different from GlassLine.
    /// </summary>
    public static readonly Rgba32 Glass = Rgba32.Hex("c8b4ec");
    public static readonly Rgba32 GlassLine = Rgba32.Hex("7e68a8");
    public static readonly Rgba32 Gold = Rgba32.Hex("f2c14e");
    public static readonly Rgba32 GoldShade = Rgba32.Hex("c48a2c");
    public static readonly Rgba32 Cork = Rgba32.Hex("c9925a");

    /// <summary>Potion liquids as (light, base, shade).</summary>
    public static readonly (Rgba32 Light, Rgba32 Base, Rgba32 Shade)[] Liquids =
    [
        (Rgba32.Hex("ffc2de"), Rgba32.Hex("ff7ab6"), Rgba32.Hex("d9508e")),
        (Rgba32.Hex("a8fff0"), Rgba32.Hex("4fe0c8"), Rgba32.Hex("2aa898")),
        (Rgba32.Hex("e2ffa8"), Rgba32.Hex("b6f06a"), Rgba32.Hex("7ec040")),
        (Rgba32.Hex("ffe0a8"), Rgba32.Hex("ffb347"), Rgba32.Hex("d9862a")),
        (Rgba32.Hex("dcc2ff"), Rgba32.Hex("b77aff"), Rgba32.Hex("8650d0")),
        (Rgba32.Hex("c2dcff"), Rgba32.Hex("6aa8ff"), Rgba32.Hex("4a78d0")),
    ];

    /// <summary>Book covers as (light, base, shade).</summary>
    public static readonly (Rgba32 Light, Rgba32 Base, Rgba32 Shade)[] Covers =
    [
        (Rgba32.Hex("d86a8a"), Rgba32.Hex("a8405e"), Rgba32.Hex("7a2a44")),
        (Rgba32.Hex("5ab0a8"), Rgba32.Hex("2f7a7a"), Rgba32.Hex("1f5456")),
        (Rgba32.Hex("6a7ac8"), Rgba32.Hex("3e4c94"), Rgba32.Hex("2a3468")),
        (Rgba32.Hex("e8c060"), Rgba32.Hex("c09030"), Rgba32.Hex("8a6420")),
        (Rgba32.Hex("a070c8"), Rgba32.Hex("6e3e96"), Rgba32.Hex("4a2868")),
        (Rgba32.Hex("78b078"), Rgba32.Hex("4a8050"), Rgba32.Hex("2f5838")),
    ];
}
