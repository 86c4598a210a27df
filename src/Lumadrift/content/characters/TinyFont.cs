/*
 * Stamps short labels straight into a caller's pixel array from glyph bitmaps kept as strings.
 * Draw walks the text and looks each character up in the shared table, while Measure gives the
 * width the same text takes without drawing. Both rest on one fixed advance, a glyph's width plus
 * a blank column, so a change to the spacing must be made in both.
 */
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Content.Characters;

/// <summary>A 3 x 5 pixel font of digits, capitals and the variant letters, for labels on review sheets.</summary>
public static class TinyFont
{
    public const int GlyphWidth = 3;
    public const int GlyphHeight = 5;

    /// <summary>
    /// Each string holds the cells row by row from the top, '1' for ink. Keys are case-sensitive,
    /// so 'd' has no glyph although 'D' has.
    /// </summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "111101101101111",
        ['1'] = "010110010010111",
        ['2'] = "111001111100111",
        ['3'] = "111001111001111",
        ['4'] = "101101111001001",
        ['5'] = "111100111001111",
        ['6'] = "111100111101111",
        ['7'] = "111001010010010",
        ['8'] = "111101111101111",
        ['9'] = "111101111001111",
        ['A'] = "010101111101101",
        ['B'] = "110101110101110",
        ['C'] = "011100100100011",
        ['D'] = "110101101101110",
        ['E'] = "111100110100111",
        ['F'] = "111100110100100",
        ['G'] = "011100101101011",
        ['H'] = "101101111101101",
        ['I'] = "111010010010111",
        ['J'] = "001001001101010",
        ['K'] = "101101110101101",
        ['L'] = "100100100100111",
        ['M'] = "101111111101101",
        ['N'] = "110101101101101",
        ['O'] = "010101101101010",
        ['P'] = "110101110100100",
        ['Q'] = "010101101110011",
        ['R'] = "110101110101101",
        ['S'] = "011100010001110",
        ['T'] = "111010010010010",
        ['U'] = "101101101101111",
        ['V'] = "101101101101010",
        ['W'] = "101101111111101",
        ['X'] = "101101010101101",
        ['Y'] = "101101010010010",
        ['Z'] = "111001010100111",
        ['a'] = "000011101101011",
        ['b'] = "100110101101110",
        ['c'] = "000011100100011",
        ['h'] = "100110101101101",
        ['_'] = "000000000000111",
        ['-'] = "000000111000000",
        ['.'] = "000000000000010",
        [' '] = "000000000000000",
    };

    /// <summary>Draws the text with its top-left corner at (x, y); unknown characters are left blank.</summary>
    public static void Draw(Rgba32[] pixels, int width, int height, int x, int y, string text, Rgba32 colour)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        ArgumentNullException.ThrowIfNull(text);
        foreach (var ch in text)
        {
            if (Glyphs.TryGetValue(ch, out var g))
            {
                for (var i = 0; i < g.Length; i++)
                {
                    // For i = 13 this gives column 1 of row 4, the bottom row.
                    var px = x + (i % GlyphWidth);
                    var py = y + (i / GlyphWidth);
                    // The unsigned casts turn negative coordinates into huge values, so one
                    // comparison per axis clips both edges.
                    if (g[i] == '1' && (uint)px < (uint)width && (uint)py < (uint)height)
                    {
                        pixels[(py * width) + px] = colour;
                    }
                }
            }

            // Characters without a glyph advance too, which keeps the drawn width equal to
            // Measure.
            x += GlyphWidth + 1;
        }
    }

    /// <summary>
    /// The last character's gap is dropped: two characters give 2 * 4 - 1 = 7. Empty text would
    /// give -1, hence the floor at 0.
    /// </summary>
    public static int Measure(string text) => text is null ? 0 : Math.Max(0, (text.Length * (GlyphWidth + 1)) - 1);
}
