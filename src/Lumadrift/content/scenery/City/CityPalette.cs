/*
 * Holds the colours shared by the city view, the room and the raindrops on the glass. CityView
 * draws with the sky, building, window and neon tones, CityRoom with the room and frame tones, and
 * CityBackdrop with the two drop tones. Some serve more than one place, so a change can show
 * elsewhere: FrameLine also outlines the mug, and NearBuilding is mixed into the sign borders.
 */
namespace Lumadrift.Content.Scenery.City;

/// <summary>The rainy night view's tones: navy city, warm and neon windows, a cool room.</summary>
public static class CityPalette
{
    /// <summary>
    /// Ordered from the top of the card down. CityView also reads Sky[2] for the steam on the cup
    /// sign, so at least three tones are needed.
    /// </summary>
    public static readonly Rgba32[] Sky = [Rgba32.Hex("0e1230"), Rgba32.Hex("151a44"), Rgba32.Hex("1f2458"), Rgba32.Hex("33306e"), Rgba32.Hex("4a3a7e")];
    public static readonly Rgba32 FarBuilding = Rgba32.Hex("232a5e");
    public static readonly Rgba32 FarBuildingEdge = Rgba32.Hex("2c3470");
    public static readonly Rgba32 MidBuilding = Rgba32.Hex("1a1f4a");
    public static readonly Rgba32 MidBuildingEdge = Rgba32.Hex("262d62");
    public static readonly Rgba32 NearBuilding = Rgba32.Hex("12153a");
    public static readonly Rgba32 NearBuildingEdge = Rgba32.Hex("1e2352");
    public static readonly Rgba32 WindowWarm = Rgba32.Hex("ffd98a");
    public static readonly Rgba32 WindowPale = Rgba32.Hex("fff2c8");
    public static readonly Rgba32 WindowCyan = Rgba32.Hex("8ff0ff");
    public static readonly Rgba32 WindowPink = Rgba32.Hex("ffa8e0");
    /// <summary>
    /// Must differ from the lit tints, because the farthest row skips windows by comparing against
    /// this colour.
    /// </summary>
    public static readonly Rgba32 WindowDim = Rgba32.Hex("3a4280");
    public static readonly Rgba32 NeonPink = Rgba32.Hex("ff6ec7");
    public static readonly Rgba32 NeonPinkCore = Rgba32.Hex("ffd0f0");
    public static readonly Rgba32 NeonCyan = Rgba32.Hex("4ff0ff");
    public static readonly Rgba32 NeonCyanCore = Rgba32.Hex("d8ffff");
    public static readonly Rgba32 NeonYellow = Rgba32.Hex("ffe45e");
    public static readonly Rgba32 Room = Rgba32.Hex("1a1c38");
    public static readonly Rgba32 RoomLight = Rgba32.Hex("24284a");
    public static readonly Rgba32 RoomDark = Rgba32.Hex("12132a");
    public static readonly Rgba32 Frame = Rgba32.Hex("4c5888");
    public static readonly Rgba32 FrameLight = Rgba32.Hex("6e7cb0");
    public static readonly Rgba32 FrameShade = Rgba32.Hex("343e68");
    public static readonly Rgba32 FrameLine = Rgba32.Hex("1c2244");
    public static readonly Rgba32 Drop = Rgba32.Hex("9fb8ff");
    public static readonly Rgba32 DropLight = Rgba32.Hex("e0ecff");
}
