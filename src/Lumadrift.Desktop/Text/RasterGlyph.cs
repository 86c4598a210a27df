namespace Lumadrift.Desktop.Text;

/// <summary>One rasterised glyph: its coverage bitmap (null when it has none) and how it sits on the line.</summary>
public sealed record RasterGlyph(int CodePoint, int Width, int Height, byte[]? Pixels, int OffsetX, int OffsetY, int AdvanceX);
