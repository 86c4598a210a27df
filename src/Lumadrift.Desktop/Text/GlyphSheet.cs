namespace Lumadrift.Desktop.Text;

/// <summary>Packed glyphs in memory: grey and alpha bytes, row after row, and where each glyph is.</summary>
public sealed record GlyphSheet(int Width, int Height, byte[] Pixels, Dictionary<int, GlyphAtlas.Glyph> Glyphs)
{
    public static GlyphSheet Empty { get; } = new(0, 0, [], []);
}
