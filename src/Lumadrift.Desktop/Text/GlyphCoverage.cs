/*
 * Works out which characters a font can draw by walking the raw bytes of its file. Read locates
 * the character map through FindTable, picks one Unicode subtable and passes its absolute position
 * to the reader for that format, which fills the set Read returns. Both readers leave out code
 * points that map to glyph 0, the missing glyph. A read past the end throws from the span, and
 * Read turns that into an empty set rather than a partial one.
 */
using System.Buffers.Binary;

namespace Lumadrift.Desktop.Text;

/// <summary>
/// The code points a TrueType or OpenType font has glyphs for, read from its character map (formats 4 and 12),
/// so text can tell a glyph the font lacks (drawn as a box) from one that only is not loaded yet.
/// </summary>
public static class GlyphCoverage
{
    /// <summary>The covered code points; empty when the file is no font or its map cannot be read.</summary>
    public static HashSet<int> Read(ReadOnlySpan<byte> font)
    {
        var covered = new HashSet<int>();
        try
        {
            var cmap = FindTable(font, "cmap");
            if (cmap < 0)
            {
                return covered;
            }

            var count = U16(font, cmap + 2);
            int best = -1, bestFormat = 0;
            for (var i = 0; i < count; i++)
            {
                var record = cmap + 4 + (i * 8);
                var platform = U16(font, record);
                var encoding = U16(font, record + 2);
                var offset = cmap + (int)U32(font, record + 4);
                var format = U16(font, offset);
                var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
                // Format 12 wins wherever it stands in the list, as it reaches beyond 0xFFFF;
                // format 4 counts only until a 12 is found. Among equals the last record wins.
                if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
                {
                    best = offset;
                    bestFormat = format;
                }
            }

            if (bestFormat == 12)
            {
                ReadFormat12(font, best, covered);
            }
            else if (bestFormat == 4)
            {
                ReadFormat4(font, best, covered);
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            covered.Clear(); // a truncated file: nothing is known to be covered
        }

        return covered;
    }

    private static void ReadFormat12(ReadOnlySpan<byte> f, int table, HashSet<int> covered)
    {
        var groups = U32(f, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = table + 16 + (g * 12);
            var start = U32(f, at);
            // The cap at the last Unicode code point keeps a corrupt group from looping through
            // billions of values.
            var end = Math.Min(U32(f, at + 4), 0x10FFFF);
            var glyph = U32(f, at + 8);
            for (var cp = start; cp <= end; cp++)
            {
                if (glyph + (cp - start) != 0)
                {
                    covered.Add((int)cp);
                }
            }
        }
    }

    private static void ReadFormat4(ReadOnlySpan<byte> f, int table, HashSet<int> covered)
    {
        var segments = U16(f, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments, ends begin at
        // table + 14, starts at + 22, deltas at + 28 and ranges at + 34.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var ranges = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            int end = U16(f, ends + (s * 2)), start = U16(f, starts + (s * 2));
            var delta = (short)U16(f, deltas + (s * 2));
            var rangeAt = ranges + (s * 2);
            int range = U16(f, rangeAt);
            for (var cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                int glyph;
                if (range == 0)
                {
                    // The sum wraps at 16 bits: code point 65 with delta -29 gives glyph 36.
                    glyph = (cp + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own entry: entry at 100, offset 8 and
                    // third code point of the segment read position 112.
                    var g = U16(f, rangeAt + range + ((cp - start) * 2));
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    covered.Add(cp);
                }
            }
        }
    }

    private static int FindTable(ReadOnlySpan<byte> f, string tag)
    {
        var tables = U16(f, 4);
        for (var i = 0; i < tables; i++)
        {
            // Table records of 16 bytes follow a 12-byte header.
            var record = 12 + (i * 16);
            if (f[record] == tag[0] && f[record + 1] == tag[1] && f[record + 2] == tag[2] && f[record + 3] == tag[3])
            {
                return (int)U32(f, record + 8);
            }
        }

        return -1;
    }

    private static ushort U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));
}
