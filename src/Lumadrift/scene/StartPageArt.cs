/*
 * Paints two pixel-art pictures from constants and arithmetic, with no random numbers, so the same
 * arguments give the same pixels. Backdrop works back to front on one canvas, sky, clouds, sea,
 * sand and then sparkles, and later layers cover earlier ones, so its steps must keep their order.
 * Title draws letters from a glyph table on one canvas, takes a shadow from them on a second and
 * stacks both on a third. Both methods blend their tones through Mix, and the static tables they
 * share are only read.
 */
namespace Lumadrift.Scene;

/// <summary>
/// The start page's pictures, drawn at 1x: the pastel-beach backdrop of the whole page and the pixel-lettered
/// title "LUMADRIFT" (shown at 2x).
/// </summary>
public static class StartPageArt
{
    /// <summary>Where the sea meets the sand on the backdrop; the character stands on the sand below it.</summary>
    public const int ShoreY = 380;

    /// <summary>
    /// Only its distance from ShoreY matters to Backdrop: 380 - 326 keeps the sea 54 rows deep at
    /// every picture size.
    /// </summary>
    private const int SeaY = 326;

    // Letters drawn on a 5 x 7 grid ('#' filled), each grid cell 2 x 2 pixels in the title.
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['I'] = ["###", ".#.", ".#.", ".#.", ".#.", ".#.", "###"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
    };

    private static readonly Rgba32 SkyTop = Rgba32.Hex("ffc8de");
    private static readonly Rgba32 SkyBottom = Rgba32.Hex("ffeedd");
    private static readonly Rgba32 Sea = Rgba32.Hex("8fdcc8");
    private static readonly Rgba32 SeaFoam = Rgba32.Hex("d8fbf0");
    private static readonly Rgba32 Sand = Rgba32.Hex("fbe6c2");
    private static readonly Rgba32 SandDot = Rgba32.Hex("efcf9f");
    private static readonly Rgba32 Cloud = Rgba32.Hex("fff7fb");
    private static readonly Rgba32 Sparkle = Rgba32.Hex("fffbe0");

    /// <summary>
    /// Thresholds 0 to 15, one per cell of a repeating 4 x 4 tile. The next tone wins where frac *
    /// 16 is above the cell, so frac 0 gives none of it.
    /// </summary>
    private static readonly int[,] Bayer =
    {
        { 0, 8, 2, 10 },
        { 12, 4, 14, 6 },
        { 3, 11, 1, 9 },
        { 15, 7, 13, 5 },
    };

    /// <summary>The backdrop at any size; the sea ends at <paramref name="shoreY"/>, where the character stands.</summary>
    public static Texture Backdrop(int width, int height, int shoreY = ShoreY)
    {
        var c = new PixelCanvas(width, height);
        var seaY = shoreY - (ShoreY - SeaY);
        // Cloud and sparkle positions are written for a 270-wide picture with its shore at 380.
        // These factors move them to other sizes, while the shapes keep their pixel size.
        var (sx, sy) = (width / 270f, shoreY / (float)ShoreY);

        // Sky: eight tone bands, ordered-dithered into one another.
        const int bands = 8;
        for (var y = 0; y < seaY; y++)
        {
            // With seaY 326, row 100 gives t = 2.15: band 2, frac 0.15. Then frac * 16 is about
            // 2.4, so the cells 0, 1 and 2, 3 of 16, take band 3's tone.
            var t = y / (float)seaY * (bands - 1);
            var band = (int)t;
            var frac = t - band;
            var a = Mix(SkyTop, SkyBottom, band / (float)(bands - 1));
            var b = Mix(SkyTop, SkyBottom, Math.Min(band + 1, bands - 1) / (float)(bands - 1));
            for (var x = 0; x < width; x++)
            {
                c.Set(x, y, frac * 16 > Bayer[y & 3, x & 3] ? b : a);
            }
        }

        foreach (var (x, y, size) in new[] { (30, 40, 9), (196, 70, 12), (70, 150, 7), (220, 200, 8), (24, 262, 10), (150, 118, 5) })
        {
            Heart(c, (int)(x * sx), (int)(y * sy), size, Cloud);
        }

        c.FillRect(0, seaY, width, shoreY - seaY, Sea);
        // The start shifts with the row so the dashes don't line up: row 332 starts at x = 1, row
        // 341 at x = 18.
        for (var row = seaY + 6; row < shoreY - 2; row += 9)
        {
            for (var x = (row * 7) % 23; x < width; x += 31)
            {
                c.HLine(x, x + 7, row, SeaFoam);
            }
        }

        c.HLine(0, width - 1, shoreY - 1, SeaFoam);
        c.FillRect(0, shoreY, width, height - shoreY, Sand);
        // The multipliers scatter the dots in a fixed pattern, 90 of them at width 270. The sand
        // must be more than 6 rows deep: at exactly 6 the remainder would divide by zero. With 26
        // rows the dots fall 4 to 23 rows below the shore.
        for (var i = 0; i < (int)(90 * sx); i++)
        {
            var x = (i * 73) % width;
            var y = shoreY + 4 + ((i * 37) % (height - shoreY - 6));
            c.Set(x, y, SandDot);
        }

        foreach (var (x, y) in new[] { (110, 30), (250, 24), (16, 120), (240, 140), (120, 200), (46, 310), (232, 300) })
        {
            Star(c, (int)(x * sx), (int)(y * sy), Sparkle);
        }

        return c.ToTexture("StartBackdrop");
    }

    /// <summary>"LUMADRIFT" in chunky pixel letters: light-to-deep pink strokes, a plum outline and a soft drop shadow.</summary>
    public static Texture Title()
    {
        const string text = "LUMADRIFT";
        const int cell = 2;
        const int gap = 1;
        // Eight letters of 5 cells, one of 3 and eight gaps make 51 cells, so the letter canvas is
        // 106 x 18 with a 2-pixel margin for the outline.
        var width = text.Sum(ch => Glyphs[ch][0].Length + gap) - gap;
        var letters = new PixelCanvas((width * cell) + 4, (7 * cell) + 4);
        var top = Rgba32.Hex("ffe6f0");
        var bottom = Rgba32.Hex("f06f9f");
        var x0 = 2;
        foreach (var ch in text)
        {
            var glyph = Glyphs[ch];
            for (var gy = 0; gy < glyph.Length; gy++)
            {
                for (var gx = 0; gx < glyph[gy].Length; gx++)
                {
                    if (glyph[gy][gx] == '#')
                    {
                        var tone = Mix(top, bottom, gy / 6f);
                        letters.FillRect(x0 + (gx * cell), 2 + (gy * cell), cell, cell, tone);
                    }
                }
            }

            // Advances by the width of the glyph's first row, so a glyph's rows must be equally
            // long: 12 pixels for "L", 8 for the narrow "I".
            x0 += (glyph[0].Length + gap) * cell;
        }

        letters.Outline(_ => Rgba32.Hex("7a2f5c"));

        var title = new PixelCanvas(letters.Width + 2, letters.Height + 2);
        var shadow = new PixelCanvas(letters.Width, letters.Height);
        // Runs after the outline so the shadow includes it. Both canvases have the same size, so
        // one index means the same pixel in each.
        for (var i = 0; i < letters.Pixels.Length; i++)
        {
            if (letters.Pixels[i].A != 0)
            {
                shadow.Pixels[i] = Rgba32.Hex("7a2f5c60");
            }
        }

        title.Stamp(shadow, 2, 2);
        title.Stamp(letters, 0, 0);
        return title.ToTexture("StartTitle");
    }

    // A heart by its implicit curve, a size of s pixels per unit.
    private static void Heart(PixelCanvas c, int cx, int cy, int s, Rgba32 colour)
    {
        c.FillWhere(
            (x, y) =>
            {
                var u = (x - cx) / (float)s;
                // Negated because y grows downward, which puts the lobes on top. At size 10, the
                // pixel 10 right and 10 up gives 1 - 1 = 0 and is filled; 10 right and 10 down
                // gives 1 + 1 = 2 and is not.
                var v = -(y - cy) / (float)s;
                var q = (u * u) + (v * v) - 1;
                return (q * q * q) - (u * u * v * v * v) <= 0;
            },
            colour);
    }

    private static void Star(PixelCanvas c, int x, int y, Rgba32 colour)
    {
        c.Plus(x, y, colour);
        c.Set(x, y - 2, colour.WithAlpha(160));
        c.Set(x, y + 2, colour.WithAlpha(160));
        c.Set(x - 2, y, colour.WithAlpha(160));
        c.Set(x + 2, y, colour.WithAlpha(160));
    }

    /// <summary>
    /// Needs t from 0 to 1 so each channel stays within a byte. SkyTop to SkyBottom at 1/7 takes
    /// green from 200 towards 238: 205.4, rounded to 205.
    /// </summary>
    private static Rgba32 Mix(Rgba32 a, Rgba32 b, float t) => new(
        (byte)Math.Round(a.R + ((b.R - a.R) * t)),
        (byte)Math.Round(a.G + ((b.G - a.G) * t)),
        (byte)Math.Round(a.B + ((b.B - a.B) * t)),
        (byte)Math.Round(a.A + ((b.A - a.A) * t)));
}
