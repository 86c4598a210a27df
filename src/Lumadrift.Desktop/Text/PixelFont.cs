using System.Numerics;
using Raylib_cs;

namespace Lumadrift.Desktop.Text;

/// <summary>
/// The interface font on the GPU. Galmuri11 is rasterised at its native size, where one pixel of its design is
/// one reference pixel, and drawn at whole multiples of it, so it stays crisp. It starts with the code points the
/// interface needs (Latin, Hangul syllables and jamo, punctuation and symbols) and adds any other code point a
/// text asks for, reloading at the start of the next frame. A code point the font has no glyph for is drawn as a
/// small box. Main (window) thread only.
/// </summary>
public sealed unsafe class PixelFont : IDisposable
{
    /// <summary>Galmuri11's native size in Raylib's terms (ascent plus descent): 14 px, an em of 12.</summary>
    public const int NativeSize = 14;

    /// <summary>The interface's font size (<c>TextLabel.FontSize</c>) drawn at one pixel per design pixel.</summary>
    public const int ReferenceEm = 12;

    private static readonly (int First, int Last)[] StartRanges =
    [
        (0x20, 0x7E), (0xA0, 0xFF), (0x1100, 0x11FF), (0x2000, 0x206F), (0x2190, 0x21FF), (0x2460, 0x24FF),
        (0x2500, 0x27BF), (0x3000, 0x303F), (0x3130, 0x318F), (0xAC00, 0xD7A3), (0xFF00, 0xFFEF),
    ];

    private readonly string path;
    private readonly HashSet<int> covered;
    private readonly HashSet<int> loaded = [];
    private readonly HashSet<int> wanted = [];
    private readonly Dictionary<int, int> glyphIndex = [];
    private Font font;
    private bool hasFont;

    public PixelFont(string path, bool isPixelFont)
    {
        this.path = path;
        IsPixelFont = isPixelFont;
        covered = GlyphCoverage.Read(File.ReadAllBytes(path));
        foreach (var (first, last) in StartRanges)
        {
            for (var cp = first; cp <= last; cp++)
            {
                if (covered.Contains(cp))
                {
                    wanted.Add(cp);
                }
            }
        }

        Reload();
    }

    public bool IsPixelFont { get; }

    /// <summary>Height of a line at scale 1, in reference pixels.</summary>
    public int LineHeight => NativeSize;

    /// <summary>The whole-number scale a font size draws at (never below 1).</summary>
    public static int ScaleFor(int fontSize) => Math.Max(1, (int)MathF.Round(fontSize / (float)ReferenceEm));

    /// <summary>Advance of a code point at scale 1. Asking about one not loaded yet has it loaded next frame.</summary>
    public int Advance(int cp)
    {
        if (glyphIndex.TryGetValue(cp, out var i))
        {
            var g = font.Glyphs[i];
            return g.AdvanceX > 0 ? g.AdvanceX : (int)font.Recs[i].Width;
        }

        Want(cp);
        return cp == '\t' ? 2 * Advance(' ') : BoxAdvance;
    }

    /// <summary>Draws one line with its top-left corner at (x, y), scaled by a whole factor.</summary>
    public void DrawLine(ReadOnlySpan<int> cps, int x, int y, int scale, Color tint)
    {
        var pad = font.GlyphPadding;
        foreach (var cp in cps)
        {
            if (glyphIndex.TryGetValue(cp, out var i))
            {
                var g = font.Glyphs[i];
                var r = font.Recs[i];
                var src = new Rectangle(r.X - pad, r.Y - pad, r.Width + (2 * pad), r.Height + (2 * pad));
                var dst = new Rectangle(x + ((g.OffsetX - pad) * scale), y + ((g.OffsetY - pad) * scale), src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0, tint);
            }
            else if (cp is not (' ' or '\t'))
            {
                // No glyph: a hollow box keeps the text's shape readable.
                Raylib.DrawRectangleLines(x + scale, y + (3 * scale), (BoxAdvance - 2) * scale, 9 * scale, tint);
            }

            x += Advance(cp) * scale;
        }
    }

    /// <summary>Called at the start of a frame: loads the code points texts asked for since the last load.</summary>
    public void Refresh()
    {
        if (wanted.Count > loaded.Count || !wanted.IsSubsetOf(loaded))
        {
            Reload();
        }
    }

    public void Dispose()
    {
        if (hasFont)
        {
            Raylib.UnloadFont(font);
            hasFont = false;
        }
    }

    private const int BoxAdvance = 8;

    // A reload takes a while, so a new code point brings the covered rest of its block of 256 along:
    // the next characters of the same script are then there already.
    private void Want(int cp)
    {
        if (!covered.Contains(cp) || wanted.Contains(cp))
        {
            return;
        }

        for (var c = cp & ~0xFF; c <= (cp | 0xFF); c++)
        {
            if (covered.Contains(c))
            {
                wanted.Add(c);
            }
        }
    }

    private void Reload()
    {
        Dispose();
        var cps = wanted.Order().ToArray();
        font = Raylib.LoadFontEx(path, NativeSize, cps, cps.Length);
        hasFont = font.GlyphCount > 0;
        Raylib.SetTextureFilter(font.Texture, IsPixelFont ? TextureFilter.Point : TextureFilter.Bilinear);
        loaded.Clear();
        loaded.UnionWith(cps);
        glyphIndex.Clear();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        }
    }
}
