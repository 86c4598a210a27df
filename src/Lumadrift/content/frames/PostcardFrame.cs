/*
 * Builds the postcard picture, which FrameArt.Make uses for both "XQ09" and "XQ09a". Draw paints
 * the striped band, the window lines and the label band, then the caption plate and printed words,
 * and calls Stamp last. Stamp works from its own top-left corner, so it can be moved as one piece,
 * cancel waves included.
 */
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Ui.Lettering;

namespace Lumadrift.Content.Frames;

/// <summary>"XQ09a", type A's picture of frame "XQ09": a beach postcard with an airmail border, a shell stamp and the greeting caption.</summary>
public static class PostcardFrame
{
    private static readonly Rgba32 Pink = Rgba32.Hex("ff9ac4");
    private static readonly Rgba32 Mint = Rgba32.Hex("8ee0c8");
    private static readonly Rgba32 Cream = Rgba32.Hex("fff8ea");
    private static readonly Rgba32 Ink = Rgba32.Hex("7a4a6a");

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();
        const int band = 6;

        // Airmail stripes: diagonal pink, white, mint, white.
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                // Pixels inside the band are skipped, which keeps the middle of the card
                // transparent.
                if (x >= band && x < c.Width - band && y >= band && y < c.Height - band)
                {
                    continue;
                }

                // Stripes are five pixels wide and repeat after 20: sums 0 to 4 are pink, 5 to 9
                // cream, 10 to 14 mint and 15 to 19 cream.
                var s = ((x + y) / 5) % 4;
                c.Set(x, y, s switch { 0 => Pink, 2 => Mint, _ => Cream });
            }
        }

        c.Rect(band, band, c.Width - (2 * band), c.Height - (2 * band), Cream);
        c.Rect(band + 1, band + 1, c.Width - (2 * band) - 2, c.Height - (2 * band) - 2, Rgba32.Hex("f0e0d0"));

        // The bottom label band with the caption, and the postcard's printed words beside it.
        c.FillRect(band, 124, c.Width - (2 * band), 20, Cream);
        c.HLine(band, c.Width - band - 1, 124, Rgba32.Hex("f0e0d0"));
        foreach (var r in FrameLayout.CaptionRects("XQ09a"))
        {
            FramePaint.Plate(c, r, Cream);
            // The plate ends at row 142, so this line takes row 143, the last row of the label
            // band.
            c.HLine(r.X, r.Right - 1, r.Bottom + 1, Tone.Alpha(Ink, 0.4));
        }

        PixelFont.Small.Draw(c, 196, 128, "POST CARD", Ink);
        PixelFont.Small.Draw(c, 196, 135, "AIR MAIL", Pink);
        Stamp(c, c.Width - 40, 12);
        return c;
    }

    private static void Stamp(PixelCanvas c, int x, int y)
    {
        const int w = 28, h = 32;
        c.FillRect(x, y, w, h, Cream);
        // Clearing edge pixels in steps of three makes the perforations. With a width of 28 the
        // last step is 27, so both ends of the top and bottom edges are notched.
        for (var i = 0; i < w; i += 3)
        {
            c.Set(x + i, y, Rgba32.Transparent);
            c.Set(x + i, y + h - 1, Rgba32.Transparent);
        }

        for (var j = 0; j < h; j += 3)
        {
            c.Set(x, y + j, Rgba32.Transparent);
            c.Set(x + w - 1, y + j, Rgba32.Transparent);
        }

        // The first fill covers the whole inner picture and the next two overlap it, so its colour
        // stays visible as a background in rows 15 to 18.
        c.FillRect(x + 3, y + 3, w - 6, h - 6, Rgba32.Hex("c6f1e3"));
        c.FillRect(x + 3, y + 3, w - 6, 12, Rgba32.Hex("fbc8dc"));
        c.FillRect(x + 3, y + 19, w - 6, 10, Rgba32.Hex("fcefd6"));
        Shapes.Disc(c, x + 18, y + 14, 4, Rgba32.Hex("fff3c4"));
        c.HLine(x + 3, x + w - 4, y + 15, Rgba32.Hex("dcf8ee"));
        FramePaint.SmallHeart(c, x + 7, y + 7, Pink);
        PixelFont.Small.Draw(c, x + 5, y + 22, "50", Ink);

        // Cancel waves across the stamp's corner and the border.
        var wave = Tone.Alpha(Ink, 0.55);
        // Three lines four rows apart start 26 pixels left of the stamp and end in its tenth
        // column. The rounded sine moves them by -1, 0 or 1 row, and blending lets the stamp show
        // through.
        for (var k = 0; k < 3; k++)
        {
            for (var i = -26; i < 10; i++)
            {
                c.Blend(x + i, y + 26 + (k * 4) + (int)Math.Round(1.4 * Math.Sin(i / 2.5)), wave);
            }
        }
    }
}
