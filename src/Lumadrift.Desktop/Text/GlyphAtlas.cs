using Raylib_cs;

namespace Lumadrift.Desktop.Text;

/// <summary>
/// A font's glyphs rasterised once and packed into one texture, rows of glyphs with a clear pixel around each.
/// Raylib's own loader packs with four pixels around every glyph into a power-of-two square and keeps a copy of
/// every glyph's bitmap besides: with the 11,172 Hangul syllables that is a 4096 x 2048 texture (16 MB, held in
/// system memory by a software OpenGL) and 6 MB of bitmaps. Packed tight it is 1404 x 1441 (3.9 MB) and nothing
/// else stays. Drawing at whole scales with point sampling never reads past the clear pixel. Like Raylib's
/// atlas it ends in a 3 x 3 white square in its bottom-right corner, from whose middle pixel plain rectangles
/// can be drawn in the same batch as the text. Window thread only.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Clear pixels around each glyph in the texture.</summary>
    public const int Pad = 1;

    private const int MaxWidth = 4096;

    // The white square in the bottom-right corner.
    private const int Block = 3;

    private readonly Dictionary<int, Glyph> glyphs;
    private Texture2D texture;
    private bool hasTexture;

    private GlyphAtlas(Dictionary<int, Glyph> glyphs, Texture2D texture, bool hasTexture)
    {
        this.glyphs = glyphs;
        this.texture = texture;
        this.hasTexture = hasTexture;
    }

    /// <summary>Where a glyph is in the texture (its clear border included) and how it sits on the line.</summary>
    public readonly record struct Glyph(Rectangle Source, int OffsetX, int OffsetY, int Advance);

    public Texture2D Texture => texture;

    /// <summary>
    /// The middle pixel of the white square every atlas keeps in its bottom-right corner: plain rectangles drawn
    /// from it share a draw with the text (white times the colour is the colour).
    /// </summary>
    public Rectangle WhitePixel => new(texture.Width - 2, texture.Height - 2, 1, 1);

    public int Count => glyphs.Count;

    public int Width => hasTexture ? texture.Width : 0;

    public int Height => hasTexture ? texture.Height : 0;

    public bool TryGet(int codePoint, out Glyph glyph) => glyphs.TryGetValue(codePoint, out glyph);

    /// <summary>The glyphs rasterised and packed in memory, ready for <see cref="Upload"/>; safe from any thread.</summary>
    public static GlyphSheet Rasterise(FontFile font, int size, int[] codePoints) => Pack(Raster(font, size, codePoints));

    /// <summary>
    /// Each code point's glyph bitmap, in the order given; safe from any thread. Glyphs rasterised in several
    /// parts pack, in code point order, into the sheet one <see cref="Rasterise"/> of them all makes.
    /// </summary>
    public static RasterGlyph[] Raster(FontFile font, int size, int[] codePoints)
    {
        if (codePoints.Length == 0)
        {
            return [];
        }

        GlyphInfo* loaded;
        fixed (byte* data = font.Bytes)
        fixed (int* cps = codePoints)
        {
            loaded = Raylib.LoadFontData(data, font.Bytes.Length, size, cps, codePoints.Length, FontType.Default);
        }

        if (loaded is null)
        {
            return [];
        }

        try
        {
            var glyphs = new RasterGlyph[codePoints.Length];
            for (var i = 0; i < glyphs.Length; i++)
            {
                var info = loaded[i];
                var image = info.Image;
                var pixels = image.Data is not null && image.Format == PixelFormat.UncompressedGrayscale
                    ? new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray()
                    : null;
                glyphs[i] = new RasterGlyph(info.Value, image.Width, image.Height, pixels, info.OffsetX, info.OffsetY, info.AdvanceX);
            }

            return glyphs;
        }
        finally
        {
            Raylib.UnloadFontData(loaded, codePoints.Length);
        }
    }

    /// <summary>The sheet as a texture (window thread).</summary>
    public static GlyphAtlas Upload(GlyphSheet sheet, TextureFilter filter)
    {
        if (sheet.Width == 0)
        {
            return new GlyphAtlas([], default, false);
        }

        Texture2D texture;
        fixed (byte* data = sheet.Pixels)
        {
            var atlas = new Image { Data = data, Width = sheet.Width, Height = sheet.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(atlas);
        }

        Raylib.SetTextureFilter(texture, filter);
        return new GlyphAtlas(sheet.Glyphs, texture, true);
    }

    public void Dispose()
    {
        if (hasTexture)
        {
            Raylib.UnloadTexture(texture);
            hasTexture = false;
        }
    }

    /// <summary>Packs the glyphs in the order given.</summary>
    public static GlyphSheet Pack(IReadOnlyList<RasterGlyph> loaded)
    {
        var count = loaded.Count;
        if (count == 0)
        {
            return GlyphSheet.Empty;
        }

        long area = Block * Block;
        var widest = Block;
        for (var i = 0; i < count; i++)
        {
            var image = loaded[i];
            area += (long)(image.Width + (2 * Pad)) * (image.Height + (2 * Pad));
            widest = Math.Max(widest, image.Width + (2 * Pad));
        }

        var width = Math.Clamp((int)Math.Ceiling(Math.Sqrt(area)), widest, MaxWidth);

        // Shelves: glyphs left to right, a new row when the next one does not fit.
        var places = new (int X, int Y)[count];
        int x = 0, y = 0, rowHeight = 0;
        for (var i = 0; i < count; i++)
        {
            var image = loaded[i];
            var w = image.Width + (2 * Pad);
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }

            places[i] = (x, y);
            x += w;
            rowHeight = Math.Max(rowHeight, image.Height + (2 * Pad));
        }

        // A row of its own under the glyphs keeps the white square clear of them.
        var height = y + rowHeight + Block;

        // White with the glyph's coverage as alpha, as Raylib's own atlas, so tints colour it alike.
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * 2);
        for (var i = 0; i < pixels.Length; i += 2)
        {
            pixels[i] = 255;
            pixels[i + 1] = 0;
        }

        for (var row = 0; row < Block; row++)
        {
            for (var col = 0; col < Block; col++)
            {
                pixels[((((height - Block + row) * width) + width - Block + col) * 2) + 1] = 255;
            }
        }

        var glyphs = new Dictionary<int, Glyph>(count);
        for (var i = 0; i < count; i++)
        {
            var image = loaded[i];
            var (px, py) = places[i];
            if (image.Pixels is { } source)
            {
                for (var row = 0; row < image.Height; row++)
                {
                    var to = ((((py + Pad + row) * width) + px + Pad) * 2) + 1;
                    for (var col = 0; col < image.Width; col++)
                    {
                        pixels[to + (col * 2)] = source[(row * image.Width) + col];
                    }
                }
            }

            var advance = image.AdvanceX > 0 ? image.AdvanceX : image.Width;
            glyphs.TryAdd(image.CodePoint, new Glyph(new Rectangle(px, py, image.Width + (2 * Pad), image.Height + (2 * Pad)), image.OffsetX, image.OffsetY, advance));
        }

        return new GlyphSheet(width, height, pixels, glyphs);
    }
}
