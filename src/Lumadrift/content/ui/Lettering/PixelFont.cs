namespace Lumadrift.Content.Ui.Lettering;

/// <summary>
/// The bitmap lettering painted into the art itself (titles, film edges, ticket print) and the review sheets'
/// labels. Captions the user types are drawn by the host in Galmuri; this font only knows capitals, digits, a
/// few marks and (the small one) the variant letters, and letters it does not know take a space's width.
/// </summary>
public sealed class PixelFont
{
    private static readonly Lazy<PixelFont> LargeFont = new(() => new PixelFont("ui/Lettering/glyphs5x7.txt", 7));
    private static readonly Lazy<PixelFont> SmallFont = new(() => new PixelFont("ui/Lettering/glyphs3x5.txt", 5));

    private readonly IReadOnlyDictionary<string, string[]> glyphs;

    private PixelFont(string sheet, int height)
    {
        glyphs = EmbeddedText.Blocks(sheet);
        Height = height;
        SpaceWidth = height >= 7 ? 3 : 2;
    }

    /// <summary>5 x 7 capitals.</summary>
    public static PixelFont Large => LargeFont.Value;

    /// <summary>3 x 5 capitals for tiny print.</summary>
    public static PixelFont Small => SmallFont.Value;

    public int Height { get; }

    public int SpaceWidth { get; }

    /// <summary>Width in pixels at scale 1, with one pixel between letters and none after the last.</summary>
    public int Measure(string text)
    {
        var w = 0;
        foreach (var ch in text)
        {
            w += Advance(ch);
        }

        return Math.Max(0, w - 1);
    }

    /// <summary>Draws the text with its top-left at (x, y); each font pixel becomes a scale x scale block.</summary>
    public void Draw(PixelCanvas c, int x, int y, string text, Rgba32 ink, int scale = 1)
    {
        foreach (var (i, j) in Dots(text))
        {
            c.FillRect(x + (i * scale), y + (j * scale), scale, scale, ink);
        }
    }

    /// <summary>Draws the text with its top-left at (x, y) into a picture of that size; font pixels outside it are left out.</summary>
    public void Draw(Rgba32[] pixels, int width, int height, int x, int y, string text, Rgba32 ink)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        foreach (var (i, j) in Dots(text))
        {
            if ((uint)(x + i) < (uint)width && (uint)(y + j) < (uint)height)
            {
                pixels[((y + j) * width) + x + i] = ink;
            }
        }
    }

    /// <summary>Draws the text centred on column cx.</summary>
    public void DrawCentred(PixelCanvas c, int cx, int y, string text, Rgba32 ink, int scale = 1) =>
        Draw(c, cx - (Measure(text) * scale / 2), y, text, ink, scale);

    /// <summary>The text's font pixels at scale 1, from its top-left.</summary>
    private IEnumerable<(int X, int Y)> Dots(string text)
    {
        var x = 0;
        foreach (var ch in text)
        {
            if (Glyph(ch) is { } rows)
            {
                for (var j = 0; j < rows.Length; j++)
                {
                    for (var i = 0; i < rows[j].Length; i++)
                    {
                        if (rows[j][i] == '#')
                        {
                            yield return (x + i, j);
                        }
                    }
                }
            }

            x += Advance(ch);
        }
    }

    private int Advance(char ch) => Glyph(ch) is { } rows ? rows[0].Length + 1 : SpaceWidth + 1;

    // A letter the sheet draws in its own case (the small font's variant letters) before its capital.
    private string[]? Glyph(char ch) =>
        glyphs.TryGetValue(ch.ToString(), out var rows) || glyphs.TryGetValue(char.ToUpperInvariant(ch).ToString(), out rows) ? rows : null;
}
