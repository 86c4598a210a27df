namespace Lumadrift.Content.Ui.Skin;

/// <summary>
/// One look of the interface: the start page's neutral cream, type A's pink, type B's purple, type C's navy.
/// A type's accent is its theme's accent (<see cref="UiThemes"/>), so white text on a button reads.
/// </summary>
public sealed record UiPalette(
    string Key,
    Rgba32 Fill,
    Rgba32 FillLight,
    Rgba32 FillShade,
    Rgba32 Line,
    Rgba32 Accent,
    Rgba32 AccentLight,
    Rgba32 AccentShade,
    Rgba32 Ink,
    Rgba32 Track,
    Rgba32 Toast)
{
    public static readonly UiPalette Start = new(
        "start", Rgba32.Hex("fff6ec"), Rgba32.White, Rgba32.Hex("f2dccb"), Rgba32.Hex("a8807e"),
        Rgba32.Hex("ffb08a"), Rgba32.Hex("ffd4bc"), Rgba32.Hex("e08866"), Rgba32.Hex("6a4a5a"),
        Rgba32.Hex("ead2c4"), Rgba32.Hex("4a3040e0"));

    public static readonly UiPalette A = new(
        "A", Rgba32.Hex("fff0f6"), Rgba32.White, Rgba32.Hex("f8d0e2"), Rgba32.Hex("d06a9c"),
        Rgba32.Hex("b8336f"), Rgba32.Hex("d8609a"), Rgba32.Hex("8e2253"), Rgba32.Hex("8a3a66"),
        Rgba32.Hex("f6d4e4"), Rgba32.Hex("6a2a50e0"));

    public static readonly UiPalette B = new(
        "B", Rgba32.Hex("46306e"), Rgba32.Hex("62489a"), Rgba32.Hex("2e1e4e"), Rgba32.Hex("1a0e30"),
        Rgba32.Hex("6a45a8"), Rgba32.Hex("8f6cc8"), Rgba32.Hex("4e2f84"), Rgba32.Hex("ffe6b0"),
        Rgba32.Hex("2a1a46"), Rgba32.Hex("1a0e30e8"));

    public static readonly UiPalette C = new(
        "C", Rgba32.Hex("222c5a"), Rgba32.Hex("34407a"), Rgba32.Hex("161c3e"), Rgba32.Hex("0a0e26"),
        Rgba32.Hex("34479a"), Rgba32.Hex("5a6ec0"), Rgba32.Hex("24337a"), Rgba32.Hex("dce6ff"),
        Rgba32.Hex("141a36"), Rgba32.Hex("0a0e26e8"));

    public static readonly IReadOnlyList<UiPalette> All = [Start, A, B, C];

    /// <summary>The "on" colour of switches: pink on the light skins, neon pink on the dark ones.</summary>
    public Rgba32 On => Key is "B" or "C" ? Rgba32.Hex("ff6ec7") : Accent;
}
