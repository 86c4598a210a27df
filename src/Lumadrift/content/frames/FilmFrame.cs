/*
 * Builds the picture for code "XQ03" and returns it to FrameArt.Make, which turns it into a
 * texture. Draw paints in layers on a fresh card canvas, so the order counts: bands, then holes,
 * window corners, edge print, caption plate and the lower frame numbers. The plate's place comes
 * from FrameLayout.
 */
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Ui.Lettering;

namespace Lumadrift.Content.Frames;

/// <summary>"XQ03": a strip of film: dark bands with sprocket holes, edge print on top, the caption printed on the bottom band.</summary>
public static class FilmFrame
{
    private static readonly Rgba32 Film = Rgba32.Hex("2a2430");
    private static readonly Rgba32 FilmLight = Rgba32.Hex("3c3444");
    private static readonly Rgba32 Print = Rgba32.Hex("ffb870");
    private static readonly Rgba32 Hole = Rgba32.Hex("fff4e8");

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();
        const int top = 18;
        const int bottom = 24;
        FramePaint.Border(c, 4, top, 4, bottom, Film);
        c.HLine(0, c.Width - 1, 0, FilmLight);
        c.HLine(0, c.Width - 1, c.Height - 1, FilmLight);

        // Sprocket holes: rounded slots along the outer edges of both bands.
        for (var x = 6; x < c.Width - 6; x += 11)
        {
            Slot(c, x, 3);
            Slot(c, x, c.Height - 7);
        }

        // The picture window with rounded corners.
        var l = 4;
        var r = c.Width - 5;
        var t = top;
        var b = c.Height - bottom - 1;
        // l, t, r and b are the outermost pixels of the clear window, and sx, sy point inward from
        // a corner. Three film pixels in an L fill the corner, which rounds it.
        foreach (var (x, y, sx, sy) in new[] { (l, t, 1, 1), (r, t, -1, 1), (l, b, 1, -1), (r, b, -1, -1) })
        {
            c.Set(x, y, Film);
            c.Set(x + sx, y, Film);
            c.Set(x, y + sy, Film);
        }

        var small = PixelFont.Small;
        small.Draw(c, 8, 10, "LUMA 400", Print);
        small.Draw(c, 100, 10, "12", Print);
        Arrow(c, 110, 10);
        small.Draw(c, 118, 10, "12A", Print);
        small.Draw(c, c.Width - 40, 10, "LD-5063", Print);
        foreach (var rect in FrameLayout.CaptionRects("XQ03"))
        {
            FramePaint.Plate(c, rect, Film);
        }

        small.Draw(c, 10, 133, "13", Print);
        small.Draw(c, c.Width - 22, 133, "13A", Print);
        return c;
    }

    /// <summary>
    /// The shaded bottom row stops one pixel short at both ends, so it stays inside the cut
    /// corners.
    /// </summary>
    private static void Slot(PixelCanvas c, int x, int y)
    {
        Shapes.RoundBox(c, x, y, 6, 4, Hole, 1);
        c.HLine(x + 1, x + 4, y + 3, Tone.Mix(Hole, Film, 0.3));
    }

    /// <summary>
    /// Columns of 5, 3 and 1 pixels make a triangle pointing right.
    /// </summary>
    private static void Arrow(PixelCanvas c, int x, int y)
    {
        c.VLine(x, y, y + 4, Print);
        c.VLine(x + 1, y + 1, y + 3, Print);
        c.Set(x + 2, y + 2, Print);
    }
}
