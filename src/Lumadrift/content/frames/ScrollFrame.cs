/*
 * Builds the scroll picture by painting back to front on one canvas. Draw lays the two ragged
 * sides, puts a Roll over their ends, then adds corners, runes, a Banner for each caption box from
 * FrameLayout, and the Seal. The helpers keep no state and get the canvas and a position, so the
 * call order in Draw alone decides what lies on top.
 */
using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Frames;

/// <summary>"XQ09b", type B's picture of frame "XQ09": a spell scroll, rolled top and bottom, gold corners, a ribbon banner for the caption and a wax seal.</summary>
public static class ScrollFrame
{
    private static readonly Rgba32 Parchment = Rgba32.Hex("f2dfb0");
    private static readonly Rgba32 ParchmentShade = Rgba32.Hex("d8bc82");
    private static readonly Rgba32 ParchmentDark = Rgba32.Hex("a8844e");
    private static readonly Rgba32 Gold = Rgba32.Hex("f2c14e");
    private static readonly Rgba32 Ribbon = Rgba32.Hex("8a4ac8");
    private static readonly Rgba32 RibbonShade = Rgba32.Hex("5e2e96");

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();

        // Sides of parchment with a ragged inner edge.
        for (var y = 10; y < c.Height - 10; y++)
        {
            // Halving y gives two neighbouring rows the same hash, so the ragged edge steps in
            // pairs of rows; the other first argument below gives the right side its own pattern.
            var l = 6 + (int)(Noise.Hash(0, y / 2, 7) % 3);
            var r = 6 + (int)(Noise.Hash(1, y / 2, 7) % 3);
            c.HLine(0, l - 1, y, Parchment);
            c.HLine(c.Width - r, c.Width - 1, y, Parchment);
            c.Set(l - 1, y, ParchmentShade);
            c.Set(c.Width - r, y, ParchmentShade);
        }

        Roll(c, 0);
        // The sides run from row 10 to Height - 11 and each roll is 12 rows deep, so they overlap
        // by two rows and leave no gap.
        Roll(c, c.Height - 12);
        // The last two numbers are directions pointing into the card, which lets Corner draw all
        // four corners with one set of offsets.
        foreach (var (x, y, sx, sy) in new[] { (9, 14, 1, 1), (c.Width - 10, 14, -1, 1), (9, c.Height - 15, 1, -1), (c.Width - 10, c.Height - 15, -1, -1) })
        {
            Corner(c, x, y, sx, sy);
        }

        // Runes down the sides.
        for (var y = 30; y < c.Height - 30; y += 14)
        {
            // The right side runs one kind ahead: at row 30 the left gets 30 / 14 % 3 = 2 and the
            // right 0, so a row never shows the same rune twice.
            Rune(c, 2, y, (y / 14) % 3);
            Rune(c, c.Width - 6, y, ((y / 14) + 1) % 3);
        }

        foreach (var r in FrameLayout.CaptionRects("XQ09b"))
        {
            Banner(c, r);
        }

        Seal(c, c.Width - 30, c.Height - 24);
        return c;
    }

    private static void Roll(PixelCanvas c, int y)
    {
        for (var j = 0; j < 12; j++)
        {
            // Arms are tried in order, so the < 7 arm only sees rows 3 to 6 and the last one rows
            // 7 to 10.
            var col = j switch { 0 or 11 => ParchmentDark, 1 or 2 => Rgba32.Hex("fff0cc"), < 7 => Parchment, _ => ParchmentShade };
            c.HLine(2, c.Width - 3, y + j, col);
        }

        c.FillRect(0, y + 2, 3, 8, ParchmentDark);
        c.FillRect(c.Width - 3, y + 2, 3, 8, ParchmentDark);
        for (var x = 14; x < c.Width - 14; x += 22)
        {
            c.Set(x, y + 5, ParchmentShade);
            c.Set(x + 1, y + 6, ParchmentShade);
        }
    }

    private static void Corner(PixelCanvas c, int x, int y, int sx, int sy)
    {
        for (var k = 0; k < 9; k++)
        {
            c.Set(x + (sx * k), y, Gold);
            c.Set(x, y + (sy * k), Gold);
        }

        c.Set(x + sx, y + sy, Gold);
        c.Set(x + (2 * sx), y + (2 * sy), Rgba32.Hex("fff0a8"));
        c.Set(x + (sx * 9), y + sy, Gold);
        c.Set(x + sx, y + (sy * 9), Gold);
    }

    private static void Rune(PixelCanvas c, int x, int y, int kind)
    {
        var ink = ParchmentDark;
        switch (kind)
        {
            case 0:
                c.VLine(x + 1, y, y + 4, ink);
                c.Set(x, y + 1, ink);
                c.Set(x + 2, y + 3, ink);
                break;
            case 1:
                c.Line(x, y, x + 2, y + 4, ink);
                c.Line(x + 2, y, x, y + 4, ink);
                break;
            default:
                c.VLine(x, y, y + 4, ink);
                c.Set(x + 1, y + 1, ink);
                c.Set(x + 2, y + 2, ink);
                c.Set(x + 1, y + 3, ink);
                break;
        }
    }

    /// <summary>A ribbon banner behind the caption box, with folded, forked tails at both ends.</summary>
    private static void Banner(PixelCanvas c, PixelRect r)
    {
        c.FillRect(r.X - 4, r.Y - 2, r.Width + 8, r.Height + 4, Ribbon);
        c.HLine(r.X - 4, r.Right + 3, r.Y - 2, Rgba32.Hex("a870e0"));
        c.HLine(r.X - 4, r.Right + 3, r.Bottom + 1, RibbonShade);
        foreach (var (ex, dir) in new[] { (r.X - 5, -1), (r.Right + 4, 1) })
        {
            for (var j = 0; j < r.Height + 4; j++)
            {
                // depth peaks at 12 on the middle row, where the tail is cut to 14 - 6 = 8 pixels;
                // six rows away it is 6 and the tail reaches 11. The first and last rows keep all
                // 14, which gives the fork its points.
                var depth = 12 - Math.Abs(j - ((r.Height + 4) / 2));
                for (var k = 0; k < 14; k++)
                {
                    if (k < 14 - (depth / 2) || j == 0 || j == r.Height + 3)
                    {
                        c.Set(ex + (dir * k), r.Y + 2 + j, k < 3 ? RibbonShade : Ribbon);
                    }
                }
            }
        }
    }

    private static void Seal(PixelCanvas c, int cx, int cy)
    {
        var wax = Rgba32.Hex("d8405a");
        var waxLight = Rgba32.Hex("f07088");
        var waxDark = Rgba32.Hex("a02a44");
        for (var y = -8; y <= 8; y++)
        {
            for (var x = -8; x <= 8; x++)
            {
                var a = Math.Atan2(y, x);
                // The radius swings between 6.2 and 7.8 seven times round, giving a wavy rim that
                // still fits the loop's 8 pixels each way.
                var rr = 7 + Math.Cos(a * 7) * 0.8;
                var d = Math.Sqrt((x * x) + (y * y));
                if (d <= rr)
                {
                    c.Set(cx + x, cy + y, d > rr - 1 ? waxDark : (x + y < -4 ? waxLight : wax));
                }
            }
        }

        FramePaint.Star(c, cx, cy, waxDark);
    }
}
