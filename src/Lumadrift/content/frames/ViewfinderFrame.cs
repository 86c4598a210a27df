/*
 * Draws a camera overlay with no paper or border, made mostly of white ink with a dark shadow one
 * pixel down and to the right. Draw places the parts, many of them by their inset from the card
 * edges, and leaves the pixels to Mark for single dots, Text for words and Battery for the gauge.
 */
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Ui.Lettering;

namespace Lumadrift.Content.Frames;

/// <summary>"XQ10": a camcorder's viewfinder: corner brackets, a red REC light, battery, timecode and settings read-outs.</summary>
public static class ViewfinderFrame
{
    private static readonly Rgba32 Ink = Rgba32.White;
    private static readonly Rgba32 Shadow = Tone.Alpha(Rgba32.Hex("1a1a2a"), 0.55);
    private static readonly Rgba32 Red = Rgba32.Hex("ff4a6a");

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();
        const int inset = 8;
        const int arm = 16;
        // Each corner comes with the directions that point inward, so one loop draws arms 16 long
        // and two pixels thick at all four.
        foreach (var (x, y, sx, sy) in new[] { (inset, inset, 1, 1), (c.Width - 1 - inset, inset, -1, 1), (inset, c.Height - 1 - inset, 1, -1), (c.Width - 1 - inset, c.Height - 1 - inset, -1, -1) })
        {
            for (var k = 0; k < arm; k++)
            {
                Mark(c, x + (sx * k), y);
                Mark(c, x + (sx * k), y + sy);
                Mark(c, x, y + (sy * k));
                Mark(c, x + sx, y + (sy * k));
            }
        }

        // REC light and word.
        for (var j = -2; j <= 2; j++)
        {
            for (var i = -2; i <= 2; i++)
            {
                // In this 5 by 5 square the limit drops only the four corners, where 4 + 4 = 8,
                // leaving a small round light.
                if ((i * i) + (j * j) <= 5)
                {
                    c.Set(inset + 14 + i, inset + 12 + j, Red);
                }
            }
        }

        c.Set(inset + 13, inset + 11, Rgba32.Hex("ffb0c0"));
        Text(c, inset + 20, inset + 9, "REC", PixelFont.Large);
        Battery(c, c.Width - inset - 30, inset + 8);
        Text(c, inset + 10, c.Height - inset - 16, "00:00:12", PixelFont.Small);
        Text(c, inset + 10, c.Height - inset - 9, "SP", PixelFont.Small);
        Text(c, c.Width - inset - 38, c.Height - inset - 16, "ISO 400", PixelFont.Small);
        Text(c, c.Width - inset - 38, c.Height - inset - 9, "AF  HD", PixelFont.Small);

        // A small centre mark at the bottom edge (clear of the face) and tick marks on the sides.
        for (var k = -3; k <= 3; k++)
        {
            Mark(c, (c.Width / 2) + (k * 6), c.Height - inset - 2);
        }

        for (var y = 40; y < c.Height - 40; y += 10)
        {
            Mark(c, inset, y);
            Mark(c, c.Width - 1 - inset, y);
        }

        return c;
    }

    private static void Mark(PixelCanvas c, int x, int y)
    {
        c.Set(x, y, Ink);
        // The shadow only goes where nothing is drawn, so it cannot dim ink laid earlier; ink is
        // set without that test and replaces any shadow in its way.
        if (c.IsEmpty(x + 1, y + 1))
        {
            c.Set(x + 1, y + 1, Shadow);
        }
    }

    private static void Text(PixelCanvas c, int x, int y, string s, PixelFont f)
    {
        f.Draw(c, x + 1, y + 1, s, Shadow);
        f.Draw(c, x, y, s, Ink);
    }

    private static void Battery(PixelCanvas c, int x, int y)
    {
        c.Rect(x, y, 18, 9, Ink);
        c.FillRect(x + 18, y + 2, 2, 5, Ink);
        for (var k = 0; k < 3; k++)
        {
            // Cells start at x + 2, 7 and 12; the first two are full and the third is drawn in the
            // shadow colour as spent.
            c.FillRect(x + 2 + (k * 5), y + 2, 4, 5, k < 2 ? Ink : Shadow);
        }
    }
}
