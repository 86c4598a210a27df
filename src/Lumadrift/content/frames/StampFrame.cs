/*
 * Draws the stamp frame in an order that matters: the paper border first, then transparent discs
 * that bite into its outer edge, then a shading pass that finds the bitten edge by looking for
 * empty neighbours. The keylines, postmark, heart and lettering follow, so the shading pass never
 * sees them.
 */
using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Frames;

/// <summary>"XQ05": a postage stamp: a white border with perforated edges, a coloured keyline and a round postmark.</summary>
public static class StampFrame
{
    private static readonly Rgba32 Paper = Rgba32.Hex("fffaf4");
    private static readonly Rgba32 PaperShade = Rgba32.Hex("eadfd6");
    private static readonly Rgba32 Key = Rgba32.Hex("8ad8c8");
    private static readonly Rgba32 Mark = Scenery.Tone.Alpha(Rgba32.Hex("6a5a8a"), 0.75);

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();
        const int band = 10;
        FramePaint.Border(c, band, band, band, band, Paper);

        // Perforation: round bites out of the outer edge, every seven pixels.
        for (var x = 3; x < c.Width; x += 7)
        {
            Shapes.Disc(c, x, 0, 2.4, Rgba32.Transparent);
            Shapes.Disc(c, x, c.Height - 1, 2.4, Rgba32.Transparent);
        }

        for (var y = 3; y < c.Height; y += 7)
        {
            Shapes.Disc(c, 0, y, 2.4, Rgba32.Transparent);
            Shapes.Disc(c, c.Width - 1, y, 2.4, Rgba32.Transparent);
        }

        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                // Only pixels with a gap to the right or below are shaded, which puts the shadow
                // on one side of each bite. The position test keeps to the outer nine rows and
                // columns, so the paper's edge facing the window stays out. Recolouring never
                // empties a pixel, so earlier results do not affect later tests.
                if (!c.IsEmpty(x, y) && (c.IsEmpty(x + 1, y) || c.IsEmpty(x, y + 1)) && (x < band - 1 || y < band - 1 || x > c.Width - band || y > c.Height - band))
                {
                    c.Set(x, y, PaperShade);
                }
            }
        }

        c.Rect(band - 3, band - 3, c.Width - (2 * band) + 6, c.Height - (2 * band) + 6, Key);
        c.Rect(band - 1, band - 1, c.Width - (2 * band) + 2, c.Height - (2 * band) + 2, PaperShade);
        Postmark(c, c.Width - 34, 30);
        FramePaint.SmallHeart(c, 16, c.Height - 17, Rgba32.Hex("ff9ac4"));
        Ui.Lettering.PixelFont.Small.Draw(c, 24, c.Height - 18, "LUMA POST", Rgba32.Hex("8a7a9a"));
        Ui.Lettering.PixelFont.Small.Draw(c, c.Width - 34, c.Height - 18, "250", Key);
        return c;
    }

    /// <summary>A postmark: two rings with a date-like bar, and wavy cancel lines running left.</summary>
    private static void Postmark(PixelCanvas c, int cx, int cy)
    {
        for (var y = -14; y <= 14; y++)
        {
            for (var x = -14; x <= 14; x++)
            {
                var d = Math.Sqrt((x * x) + (y * y));
                // Two distance bands make the rings; 13.3 is the widest, so a square of 14 each
                // way holds both.
                if ((d > 12.3 && d <= 13.3) || (d > 9.3 && d <= 10.1))
                {
                    c.Blend(cx + x, cy + y, Mark);
                }
            }
        }

        Ui.Lettering.PixelFont.Small.DrawCentred(c, cx + 1, cy - 2, "LD", Mark);
        for (var k = 0; k < 3; k++)
        {
            for (var x = cx - 60; x < cx - 15; x++)
            {
                // The three lines sit at cy - 6, cy and cy + 6 and sway by one row; they stop at
                // cx - 16, outside the outer ring.
                var y = cy - 6 + (k * 6) + (int)Math.Round(1.5 * Math.Sin(x / 3.0));
                c.Blend(x, y, Mark);
            }
        }
    }
}
