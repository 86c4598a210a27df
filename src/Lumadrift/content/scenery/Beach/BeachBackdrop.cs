/*
 * Paints the whole background on one card-sized canvas, back to front, and turns it into a
 * texture. Make picks the day or night palette and passes it down; Sky, Sea and Sand each cover
 * part of what came before, and Shells goes on last. That order is needed: the sun's disc dips
 * below the horizon until Sea covers it, and the sea runs under the sand so that the wavy
 * shoreline shows no gap. Small stars, wave dashes, glints and grains are placed by hashing pixel
 * coordinates.
 */
namespace Lumadrift.Content.Scenery.Beach;

/// <summary>
/// Type A's background picture behind the plants and clouds: pink sky, mint sea, cream sand, by day
/// with a low sun or by night with a moon and stars.
/// </summary>
public static class BeachBackdrop
{
    public static Texture Make(string name, bool night)
    {
        var p = night ? BeachPalette.Night : BeachPalette.Day;
        var c = new PixelCanvas(CardSize.Width, CardSize.Height);
        Sky(c, p, night);
        Sea(c, p, night);
        Sand(c, p);
        Shells(c, night);
        return c.ToTexture(name);
    }

    /// <summary>
    /// The waterline in column x: two sine waves of different length add at most 3.5, so the row
    /// stays within 101 to 109. Sea fills down to row 108 and meets the lowest of these; a larger
    /// swing needs a deeper sea.
    /// </summary>
    private static int ShoreAt(int x) =>
        BeachLayout.Shore + (int)Math.Round((2.2 * Math.Sin(x / 11.0)) + (1.3 * Math.Sin((x / 27.0) + 1.7)));

    private static void Sky(PixelCanvas c, BeachPalette p, bool night)
    {
        Dither.VerticalBands(c, 0, 0, CardSize.Width, BeachLayout.Horizon, p.Sky, 0.55);
        if (night)
        {
            Stars(c, p);
            Moon(c, p);
        }
        else
        {
            Sun(c, p);
        }

        Island(c, p, 14, 58, 9);
        Island(c, p, 244, 268, 4);
    }

    private static void Stars(PixelCanvas c, BeachPalette p)
    {
        for (var y = 2; y < BeachLayout.Horizon - 6; y++)
        {
            for (var x = 1; x < CardSize.Width - 1; x++)
            {
                var h = Noise.Hash(x, y, 71) % 1000;
                var fade = 1.0 - (y / (double)BeachLayout.Horizon);
                // fade falls from near 1 at the top toward 0 at the horizon, so stars thin out:
                // about six pixels in a thousand at the top, three at row 40. The branch below
                // takes the next narrow slice of hash values for the larger, cross-shaped stars.
                if (h < 6 * fade)
                {
                    c.Set(x, y, Tone.Mix(p.Star, p.Sky[2], 0.35));
                }
                else if (h < 7 * fade && y < 50 && x % 3 == 0)
                {
                    var dim = Tone.Mix(p.Star, p.Sky[1], 0.55);
                    c.Set(x, y, p.Star);
                    c.Set(x - 1, y, dim);
                    c.Set(x + 1, y, dim);
                    c.Set(x, y - 1, dim);
                    c.Set(x, y + 1, dim);
                }
            }
        }
    }

    private static void Moon(PixelCanvas c, BeachPalette p)
    {
        const int mx = 212, my = 24;
        Shapes.Glow(c, mx, my, 24, p.SunGlow, 0.22, 3);
        // The crescent is cut on a canvas of its own, since the transparent disc would otherwise
        // clear a hole in the sky and its glow.
        var moon = new PixelCanvas(25, 25);
        Shapes.Disc(moon, 12, 12, 10.5, p.Sun);
        Shapes.Disc(moon, 17, 8, 9, Rgba32.Transparent);
        var shade = Shade.Shadow(p.Sun);
        for (var y = 0; y < 25; y++)
        {
            for (var x = 0; x < 25; x++)
            {
                // Looks one and two steps up and to the right for a gap, which picks out the inner
                // curve of the crescent.
                if (!moon.IsEmpty(x, y) && (moon.IsEmpty(x + 1, y - 1) || moon.IsEmpty(x + 2, y - 2)))
                {
                    moon.Set(x, y, shade);
                }
            }
        }

        c.Stamp(moon, mx - 12, my - 12);
    }

    private static void Sun(PixelCanvas c, BeachPalette p)
    {
        const int sx = 206, sy = BeachLayout.Horizon - 5;
        Shapes.Glow(c, sx, sy, 36, p.SunGlow, 0.5, 5);
        Shapes.Disc(c, sx, sy, 12.5, p.Sun);

        // Retro sunset bars through the lower half: sky colour showing through, thicker toward the sea.
        var bars = new[] { (sy - 1, 1), (sy + 2, 1), (sy + 4, 2) };
        foreach (var (row, thick) in bars)
        {
            for (var y = row; y < row + thick; y++)
            {
                for (var x = sx - 13; x <= sx + 13; x++)
                {
                    // Matching the disc's exact colour keeps the bars off the glow and sky around
                    // it, so p.Sun must differ from those tones.
                    if (c.Get(x, y) == p.Sun)
                    {
                        c.Set(x, y, Tone.Mix(p.Sun, p.Sky[4], 0.7));
                    }
                }
            }
        }
    }

    private static void Island(PixelCanvas c, BeachPalette p, int x0, int x1, int height)
    {
        for (var x = x0; x <= x1; x++)
        {
            var t = (x - x0) / (double)(x1 - x0);
            var hump = Math.Sin(t * Math.PI);
            // The sine is 0 at both ends and 1 in the middle; the power of 0.7 makes the slopes
            // fuller. With height 9, a tenth of the way in gives 4 rows instead of 3. x1 must be
            // greater than x0, or t divides by zero.
            var top = BeachLayout.Horizon - (int)Math.Round(height * Math.Pow(hump, 0.7));
            for (var y = top; y < BeachLayout.Horizon; y++)
            {
                var shade = y >= BeachLayout.Horizon - 1 || (t > 0.6 && Dither.Second(x, y, (t - 0.6) * 2.5));
                c.Set(x, y, shade ? p.IslandShade : p.Island);
            }
        }
    }

    private static void Sea(PixelCanvas c, BeachPalette p, bool night)
    {
        var top = BeachLayout.Horizon;
        var bottom = BeachLayout.Shore + 4;
        Dither.VerticalBands(c, 0, top, CardSize.Width, bottom - top, p.Sea, 0.5);
        c.HLine(0, CardSize.Width - 1, top, p.Wave);

        // Wave dashes: short near the horizon, longer and sparser closer to the shore (perspective).
        for (var y = top + 2; y < bottom; y++)
        {
            var depth = (y - top) / (double)(bottom - top);
            var gap = 2 + (int)(depth * 4);
            // Rows are kept when their distance from the horizon divides by the gap: row 96 is 16
            // down, its gap is 4 and its dashes are 5 long, while row 95 is skipped.
            if ((y - top) % gap != 0)
            {
                continue;
            }

            var len = 2 + (int)(depth * 6);
            for (var x = 0; x < CardSize.Width; x++)
            {
                if (Noise.Hash(x, y, 13) % 100 < 5)
                {
                    c.HLine(x, x + len - 1, y, p.Wave);
                    // Together with the loop's own step this leaves at least four clear columns
                    // after a dash.
                    x += len + 3;
                }
            }
        }

        // The light's reflection: a column of glints under the sun or moon, widening toward the viewer.
        var rx = night ? 212 : 206;
        for (var y = top + 1; y < bottom - 2; y += 2)
        {
            var half = 3 + ((y - top) / 3);
            for (var x = rx - half; x <= rx + half; x++)
            {
                var edge = Math.Abs(x - rx) / (double)half;
                if (Noise.Hash(x, y, 29) % 100 < 45 * (1 - edge))
                {
                    c.HLine(x, x + 1 + (int)(Noise.Hash(x, y, 31) % 3), y, p.Glint);
                    x += 3;
                }
            }
        }
    }

    private static void Sand(PixelCanvas c, BeachPalette p)
    {
        for (var x = 0; x < CardSize.Width; x++)
        {
            var s = ShoreAt(x);
            for (var y = s; y < CardSize.Height; y++)
            {
                // Depth is measured from this column's own shoreline, so the sand tones follow the
                // wave.
                var f = (y - s) / (double)(CardSize.Height - s);
                var (a, b, t) = Dither.Between(p.Sand, f, 0.6);
                var col = Dither.Pick(x, y, t, a, b);
                if (y < s + 5)
                {
                    col = Dither.Pick(x, y, (y - s) / 5.0, p.WetSand, col);
                }

                c.Set(x, y, col);
            }

            // Foam: a bright lip with a mint shadow, scalloped by the wave line's own wobble.
            c.Set(x, s - 1, p.Foam);
            c.Set(x, s, p.Foam);
            // x / 3 gives three neighbouring columns one hash, so the extra foam row comes and
            // goes in runs of three.
            if (Noise.Hash(x / 3, 0, 41) % 3 != 0)
            {
                c.Set(x, s - 2, p.Foam);
            }

            c.Set(x, s + 1, p.FoamShade);
            var lace = ShoreAt(x) - 5 + (int)(Noise.Hash(x / 5, 1, 43) % 2);
            if (Noise.Hash(x, 2, 47) % 4 != 0)
            {
                c.Set(x, lace, p.Wave);
            }
        }

        for (var y = BeachLayout.Shore + 3; y < CardSize.Height; y++)
        {
            for (var x = 0; x < CardSize.Width; x++)
            {
                // Keeps the foam and its shadow, which reach row ShoreAt(x) + 1, free of grains.
                if (y <= ShoreAt(x) + 2)
                {
                    continue;
                }

                var h = Noise.Hash(x, y, 53) % 1000;
                if (h < 22)
                {
                    c.Set(x, y, p.SandGrain);
                }
                else if (h < 30)
                {
                    c.Set(x, y, p.SandLight);
                }
            }
        }
    }

    private static void Shells(PixelCanvas c, bool night)
    {
        var pink = night ? Rgba32.Hex("a68ab8") : Rgba32.Hex("f7a8bf");
        var pinkShade = night ? Rgba32.Hex("8a72a2") : Rgba32.Hex("e58aa6");
        var coral = night ? Rgba32.Hex("b08aa8") : Rgba32.Hex("f9b48e");
        var coralShade = night ? Rgba32.Hex("93729a") : Rgba32.Hex("ea9570");
        // In both patterns a marks the darker tone and b the lighter one; dots have no colour in
        // the dictionaries.
        string[] shell =
        [
            "..aaa..",
            ".abbba.",
            "abababa",
            "abababa",
            ".aabaa.",
            "..aaa..",
        ];
        string[] star =
        [
            "...a...",
            "..aba..",
            "aaabaaa",
            ".abbba.",
            "..aba..",
            ".aa.aa.",
            ".a...a.",
        ];
        c.Map(200, 137, shell, new Dictionary<char, Rgba32> { ['a'] = pinkShade, ['b'] = pink });
        c.Map(72, 132, star, new Dictionary<char, Rgba32> { ['a'] = coralShade, ['b'] = coral });
        c.Map(190, 122, shell, new Dictionary<char, Rgba32> { ['a'] = coralShade, ['b'] = coral }, mirror: true);
    }
}
