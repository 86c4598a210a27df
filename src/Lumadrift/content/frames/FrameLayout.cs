namespace Lumadrift.Content.Frames;

/// <summary>A box on the card in card pixels: top-left corner and size.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Contains(int x, int y) => x >= X && x < Right && y >= Y && y < Bottom;

    public bool Overlaps(PixelRect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;
}

/// <summary>
/// Where text goes on each frame. Caption boxes are clear bands one line of Galmuri11 high (13 px with
/// its spacing) in the frame's own paper colour; the host draws the caption there, centred, in the
/// frame's ink. Frames "XQ07" and "XQ08" also carry two number boxes (the "Tb" then the "Tc" label).
/// </summary>
public static class FrameLayout
{
    /// <summary>The height of a caption box: one Galmuri11 line.</summary>
    public const int LineHeight = 13;

    /// <summary>The frame codes in order; "XQ00" is the empty frame.</summary>
    public static readonly IReadOnlyList<string> Codes =
        ["XQ00", "XQ01", "XQ02", "XQ03", "XQ04", "XQ05", "XQ06", "XQ07", "XQ08", "XQ09", "XQ10", "XQ11"];

    /// <summary>The per-type pictures of frame "XQ09", for types A, B and C.</summary>
    public static readonly IReadOnlyList<string> TypePictures = ["XQ09a", "XQ09b", "XQ09c"];

    private static readonly Dictionary<string, PixelRect[]> Captions = new(StringComparer.Ordinal)
    {
        ["XQ02"] = [new(14, 131, 242, LineHeight)],
        ["XQ03"] = [new(40, 129, 190, LineHeight)],
        ["XQ04"] = [new(14, 128, 150, LineHeight)],
        ["XQ06"] = [new(22, 2, 180, LineHeight)],
        ["XQ07"] = [new(16, 128, 186, LineHeight)],
        ["XQ08"] = [new(48, 129, 146, LineHeight)],
        ["XQ09"] = [new(14, 129, 170, LineHeight)],
        ["XQ09a"] = [new(14, 129, 170, LineHeight)],
        ["XQ09b"] = [new(62, 129, 146, LineHeight)],
        ["XQ09c"] = [new(52, 129, 166, LineHeight)],
        ["XQ11"] = [new(10, 6, 118, LineHeight), new(142, 6, 118, LineHeight), new(6, 131, 82, LineHeight), new(94, 131, 82, LineHeight), new(182, 131, 82, LineHeight)],
    };

    private static readonly Dictionary<string, PixelRect[]> Numbers = new(StringComparer.Ordinal)
    {
        ["XQ07"] = [new(218, 44, 42, LineHeight), new(218, 100, 42, LineHeight)],
        ["XQ08"] = [new(206, 46, 52, LineHeight), new(206, 80, 52, LineHeight)],
    };

    private static readonly Dictionary<string, Rgba32> Inks = new(StringComparer.Ordinal)
    {
        ["XQ02"] = Rgba32.Hex("6a5a7a"),
        ["XQ03"] = Rgba32.Hex("ffe8a8"),
        ["XQ04"] = Rgba32.White,
        ["XQ06"] = Rgba32.White,
        ["XQ07"] = Rgba32.Hex("7a3a5a"),
        ["XQ08"] = Rgba32.Hex("34406a"),
        ["XQ09"] = Rgba32.Hex("7a4a6a"),
        ["XQ09a"] = Rgba32.Hex("7a4a6a"),
        ["XQ09b"] = Rgba32.Hex("fff0c8"),
        ["XQ09c"] = Rgba32.Hex("ffd0f0"),
        ["XQ11"] = Rgba32.Hex("5a3a6a"),
    };

    /// <summary>
    /// Where the caption goes on a frame, one box per caption label (five on "XQ11", in the order
    /// XQ11T, Tb, Tc, Td, Tf); none for a frame without a caption or a code that is no frame.
    /// </summary>
    public static IReadOnlyList<PixelRect> CaptionRects(string? code) =>
        code is not null && Captions.TryGetValue(code, out var r) ? r : [];

    /// <summary>The two number boxes of "XQ07" and "XQ08" (first the Tb number, then Tc); none for other frames.</summary>
    public static IReadOnlyList<PixelRect> NumberRects(string? code) =>
        code is not null && Numbers.TryGetValue(code, out var r) ? r : [];

    /// <summary>The text colour for captions and numbers on a frame (dark plum where a frame has none).</summary>
    public static Rgba32 Ink(string? code) =>
        code is not null && Inks.TryGetValue(code, out var c) ? c : Rgba32.Hex("5a3a6a");

    /// <summary>The middle of the card, where the character's face is; no frame draws into it.</summary>
    public static readonly PixelRect Face = new(96, 24, 78, 64);
}
