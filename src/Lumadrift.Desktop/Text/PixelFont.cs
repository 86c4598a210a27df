using System.Numerics;
using Raylib_cs;

namespace Lumadrift.Desktop.Text;

/// <summary>
/// The interface font on the GPU. Galmuri11 is rasterised at its native size, where one pixel of its design is
/// one reference pixel, and drawn at whole multiples of it, so it stays crisp. It starts with the code points the
/// interface needs (Latin, Hangul syllables and jamo, punctuation and symbols) and adds any other code point a
/// text asks for, reloading at the start of the next frame. A code point the font has no glyph for is drawn as a
/// small box. Main (window) thread only.
/// Rasterising all 11,172 Hangul syllables takes a tenth of a second, so the window can open with only the
/// syllables its first texts use and bring in the rest with <see cref="LoadAll"/> once the first frame is up.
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
        (0x2500, 0x27BF), (0x3000, 0x303F), (0x3130, 0x318F), (FirstSyllable, 0xD7A3), (0xFF00, 0xFFEF),
    ];

    private const int FirstSyllable = 0xAC00;

    private readonly string path;
    private readonly HashSet<int> covered;
    private readonly HashSet<int> loaded = [];
    private readonly HashSet<int> wanted = [];
    private readonly Dictionary<int, int> glyphIndex = [];
    private static bool? atlasHasWhite;
    private Font font;
    private bool hasFont;

    /// <param name="firstTexts">
    /// When given, the Hangul syllables loaded at first are only those these texts hold; the rest come with
    /// <see cref="LoadAll"/>. When null, everything is loaded at once.
    /// </param>
    public PixelFont(string path, bool isPixelFont, IEnumerable<string>? firstTexts = null)
    {
        this.path = path;
        IsPixelFont = isPixelFont;
        covered = GlyphCoverage.Read(File.ReadAllBytes(path));
        AddStartRanges(includeSyllables: firstTexts is null);
        foreach (var text in firstTexts ?? [])
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (covered.Contains(rune.Value))
                {
                    wanted.Add(rune.Value);
                }
            }
        }

        Reload();
    }

    /// <summary>Asks for every code point the interface may need; they are loaded at the next <see cref="Refresh"/>.</summary>
    public void LoadAll() => AddStartRanges(includeSyllables: true);

    public bool IsPixelFont { get; }

    /// <summary>Moves on at every reload: texts drawn before may look different now (a box became a glyph).</summary>
    public int Generation { get; private set; }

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
            ShapesFromDefault();
            Raylib.UnloadFont(font);
            hasFont = false;
        }
    }

    private const int BoxAdvance = 8;

    // Raylib leaves a 3 x 3 white square in the bottom-right corner of every font atlas it makes. Drawing plain
    // rectangles from its middle pixel rather than from a texture of their own lets rectangles and text go to
    // the GPU in one draw; the pixels are the same (white times the colour). The first atlas is checked, so a
    // Raylib that made no such square keeps its own shapes texture.
    private void ShapesFromAtlas()
    {
        var w = font.Texture.Width;
        var h = font.Texture.Height;
        atlasHasWhite ??= CornerIsWhite(font.Texture);
        if (atlasHasWhite == true)
        {
            Raylib.SetShapesTexture(font.Texture, new Rectangle(w - 2, h - 2, 1, 1));
        }
    }

    private static bool CornerIsWhite(Texture2D texture)
    {
        var atlas = Raylib.LoadImageFromTexture(texture);
        try
        {
            for (var y = atlas.Height - 3; y < atlas.Height; y++)
            {
                for (var x = atlas.Width - 3; x < atlas.Width; x++)
                {
                    if (Raylib.GetImageColor(atlas, x, y) is not { R: 255, G: 255, B: 255, A: 255 })
                    {
                        return false;
                    }
                }
            }

            return true;
        }
        finally
        {
            Raylib.UnloadImage(atlas);
        }
    }

    private static void ShapesFromDefault() =>
        Raylib.SetShapesTexture(
            new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            new Rectangle(0, 0, 1, 1));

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

    private void AddStartRanges(bool includeSyllables)
    {
        foreach (var (first, last) in StartRanges)
        {
            if (!includeSyllables && first == FirstSyllable)
            {
                continue;
            }

            for (var cp = first; cp <= last; cp++)
            {
                if (covered.Contains(cp))
                {
                    wanted.Add(cp);
                }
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
        Generation++;
        if (hasFont)
        {
            ShapesFromAtlas();
        }

        glyphIndex.Clear();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        }
    }
}
