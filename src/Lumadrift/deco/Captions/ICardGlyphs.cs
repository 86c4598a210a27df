namespace Lumadrift.Deco.Captions;

/// <summary>
/// One glyph of a pixel font as a coverage mask: <see cref="Alpha"/> is <see cref="Width"/> x <see cref="Height"/>
/// values, row-major, 0 clear to 255 inked, placed at (<see cref="OffsetX"/>, <see cref="OffsetY"/>) from the top-left
/// corner of the glyph's cell on the line; the pen then moves right by <see cref="Advance"/>.
/// </summary>
public sealed record CardGlyph(int Advance, int OffsetX, int OffsetY, int Width, int Height, byte[] Alpha)
{
    public static readonly CardGlyph Blank = new(0, 0, 0, 0, 0, []);
}

/// <summary>A pixel font's glyphs for drawing captions on the CPU (see <see cref="CardTextPainter"/>). Main thread only.</summary>
public interface ICardGlyphs
{
    /// <summary>The height of one line in pixels.</summary>
    int LineHeight { get; }

    /// <summary>The advance of the small box drawn for a code point the font has no glyph for.</summary>
    int BoxAdvance { get; }

    /// <summary>The glyph of a code point; false when the font has none.</summary>
    bool TryGet(int codePoint, out CardGlyph glyph);
}
