using Lumadrift.Deco.Captions;
using Lumadrift.Desktop.Text;
using Raylib_cs;

namespace Lumadrift.Desktop.CardText;

/// <summary>
/// The caption font's glyphs as CPU bitmaps, rasterised by Raylib's font loader (stb_truetype, no window or
/// graphics context needed) at the font's native size, inked or clear with no grey (so Galmuri keeps its pixel
/// shapes). Glyphs are made on first use, 256 code points at a time (the rest of a script's block comes along);
/// only code points the font's character map covers are asked for. Main thread only.
/// </summary>
public sealed unsafe class GalmuriGlyphs : ICardGlyphs
{
    /// <summary>The size the font is rasterised at: Galmuri11's ascent plus descent, one design pixel per pixel.</summary>
    public const int Size = InterfaceFont.NativeSize;

    private readonly byte[] file;
    private readonly IReadOnlySet<int> covered;
    private readonly HashSet<int> blocks = [];
    private readonly Dictionary<int, CardGlyph> glyphs = [];

    public GalmuriGlyphs(string path)
    {
        var font = FontFile.Open(path);
        file = font.Bytes;
        covered = font.Covered;
        if (!TryGet('A', out _))
        {
            throw new InvalidDataException($"{path} has no glyphs the caption font can use");
        }
    }

    public int LineHeight => Size;

    public int BoxAdvance => 8;

    public bool TryGet(int codePoint, out CardGlyph glyph)
    {
        if (glyphs.TryGetValue(codePoint, out glyph!))
        {
            return true;
        }

        if (!covered.Contains(codePoint) || !blocks.Add(codePoint >> 8))
        {
            return false;
        }

        LoadBlock(codePoint >> 8);
        return glyphs.TryGetValue(codePoint, out glyph!);
    }

    private void LoadBlock(int block)
    {
        var wanted = Enumerable.Range(block << 8, 256).Where(covered.Contains).ToArray();
        if (wanted.Length == 0)
        {
            return;
        }

        fixed (byte* data = file)
        fixed (int* cps = wanted)
        {
            var loaded = Raylib.LoadFontData(data, file.Length, Size, cps, wanted.Length, FontType.Bitmap);
            if (loaded is null)
            {
                return;
            }

            try
            {
                for (var i = 0; i < wanted.Length; i++)
                {
                    var info = loaded[i];
                    if (info.Value == wanted[i])
                    {
                        glyphs[info.Value] = Copy(info);
                    }
                }
            }
            finally
            {
                Raylib.UnloadFontData(loaded, wanted.Length);
            }
        }
    }

    private static CardGlyph Copy(GlyphInfo info)
    {
        var image = info.Image;
        var advance = Math.Max(0, info.AdvanceX);
        if (image.Data is null || image.Width <= 0 || image.Height <= 0 || image.Format != PixelFormat.UncompressedGrayscale)
        {
            return CardGlyph.Blank with { Advance = advance };
        }

        var alpha = new byte[image.Width * image.Height];
        new ReadOnlySpan<byte>(image.Data, alpha.Length).CopyTo(alpha);
        return new CardGlyph(advance, info.OffsetX, info.OffsetY, image.Width, image.Height, alpha);
    }
}
