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
/// syllables its first texts use and bring in the rest with <see cref="LoadAll"/> once the first frame is up,
/// rasterised on another thread while the window goes on drawing.
/// </summary>
public sealed class InterfaceFont : IDisposable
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

    private readonly FontFile file;
    private readonly IReadOnlySet<int> covered;
    private readonly HashSet<int> loaded = [];
    private readonly HashSet<int> wanted = [];
    private GlyphAtlas? atlas;
    private Task<(int[] CodePoints, GlyphSheet Sheet)>? rasterising;

    /// <param name="firstTexts">
    /// When given, the Hangul syllables loaded at first are only those these texts hold; the rest come with
    /// <see cref="LoadAll"/>. When null, everything is loaded at once.
    /// </param>
    public InterfaceFont(string path, bool isPixelFont, IEnumerable<string>? firstTexts = null)
        : this(Prepare(path, isPixelFont, firstTexts))
    {
    }

    /// <summary>A font whose first glyphs were rasterised by <see cref="Prepare"/>: only the texture is made here.</summary>
    public InterfaceFont(Prepared first)
    {
        file = first.File;
        IsPixelFont = first.IsPixelFont;
        covered = file.Covered;
        wanted.UnionWith(first.CodePoints);
        Install(first.CodePoints, first.Sheet);
    }

    /// <summary>
    /// Reads the font and rasterises its first glyphs (see the constructor), on any thread: the window hands this
    /// to the thread that builds the scene, so that only the texture is left for the window's thread. Glyphs of
    /// <see cref="RasteriseStartRanges"/>, made meanwhile on another thread, are taken as they are.
    /// </summary>
    public static Prepared Prepare(string path, bool isPixelFont, IEnumerable<string>? firstTexts = null, RasterGlyph[]? startGlyphs = null)
    {
        var file = FontFile.Open(path);
        var wanted = new HashSet<int>();
        AddStartRanges(wanted, file.Covered, includeSyllables: firstTexts is null);
        foreach (var text in firstTexts ?? [])
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (file.Covered.Contains(rune.Value))
                {
                    wanted.Add(rune.Value);
                }
            }
        }

        var cps = wanted.Order().ToArray();
        var glyphs = new List<RasterGlyph>(cps.Length);
        foreach (var glyph in startGlyphs ?? [])
        {
            if (wanted.Remove(glyph.CodePoint))
            {
                glyphs.Add(glyph);
            }
        }

        glyphs.AddRange(GlyphAtlas.Raster(file, NativeSize, [.. wanted]));
        glyphs.Sort((a, b) => a.CodePoint.CompareTo(b.CodePoint));
        return new Prepared(file, isPixelFont, cps, GlyphAtlas.Pack(glyphs));
    }

    /// <summary>The glyphs of the start ranges but the Hangul syllables, the part of the first glyphs no text decides.</summary>
    public static RasterGlyph[] RasteriseStartRanges(string path)
    {
        var file = FontFile.Open(path);
        var wanted = new HashSet<int>();
        AddStartRanges(wanted, file.Covered, includeSyllables: false);
        return GlyphAtlas.Raster(file, NativeSize, wanted.Order().ToArray());
    }

    /// <summary>A font file and its first glyphs, rasterised.</summary>
    public sealed record Prepared(FontFile File, bool IsPixelFont, int[] CodePoints, GlyphSheet Sheet);

    /// <summary>
    /// Asks for every code point the interface may need. They are rasterised on the thread pool and loaded at the
    /// first <see cref="Refresh"/> after that is done; until then the glyphs loaded so far are drawn, and a text
    /// that asks for another waits for them too.
    /// </summary>
    public void LoadAll()
    {
        AddStartRanges(wanted, covered, includeSyllables: true);
        var cps = wanted.Order().ToArray();
        rasterising = Task.Run(() => (cps, GlyphAtlas.Rasterise(file, NativeSize, cps)));
    }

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
        if (atlas is not null && atlas.TryGet(cp, out var g))
        {
            return g.Advance;
        }

        Want(cp);
        return cp == '\t' ? 2 * Advance(' ') : BoxAdvance;
    }

    /// <summary>Draws one line with its top-left corner at (x, y), scaled by a whole factor.</summary>
    public void DrawLine(ReadOnlySpan<int> cps, int x, int y, int scale, Color tint)
    {
        const int pad = GlyphAtlas.Pad;
        foreach (var cp in cps)
        {
            if (atlas is not null && atlas.TryGet(cp, out var g))
            {
                var src = g.Source;
                var dst = new Rectangle(x + ((g.OffsetX - pad) * scale), y + ((g.OffsetY - pad) * scale), src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(atlas.Texture, src, dst, Vector2.Zero, 0, tint);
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
        // One rasteriser at a time uses the font file; a failed one leaves its glyphs to the reload below.
        if (rasterising is { } job)
        {
            if (!job.IsCompleted)
            {
                return;
            }

            rasterising = null;
            if (job.IsCompletedSuccessfully)
            {
                Install(job.Result.CodePoints, job.Result.Sheet);
            }
        }

        if (wanted.Count > loaded.Count || !wanted.IsSubsetOf(loaded))
        {
            Reload();
        }
    }

    public void Dispose()
    {
        if (atlas is not null)
        {
            ShapesFromDefault();
            atlas.Dispose();
            atlas = null;
        }
    }

    private static void ShapesFromDefault() =>
        Raylib.SetShapesTexture(
            new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            new Rectangle(0, 0, 1, 1));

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

    private static void AddStartRanges(HashSet<int> wanted, IReadOnlySet<int> covered, bool includeSyllables)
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
        var cps = wanted.Order().ToArray();
        Install(cps, GlyphAtlas.Rasterise(file, NativeSize, cps));
    }

    private void Install(int[] cps, GlyphSheet sheet)
    {
        Dispose();
        atlas = GlyphAtlas.Upload(sheet, IsPixelFont ? TextureFilter.Point : TextureFilter.Bilinear);
        loaded.Clear();
        loaded.UnionWith(cps);
        Generation++;
        if (atlas.Width > 0)
        {
            // Rectangles are drawn from the atlas's white pixel, so they and the text go to the GPU in one draw.
            Raylib.SetShapesTexture(atlas.Texture, atlas.WhitePixel);
        }

        // The rasteriser's buffers for every glyph were freed just now, but their pages stay with the C library.
        Hosting.DesktopMemory.TrimNative();
    }
}
