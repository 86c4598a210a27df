/*
 * Lays out the ticket around one dividing column, StubLeft: paper on the left, top and bottom of a
 * window, and a solid stub to the right. Printing goes over the paper, then the notches are cut
 * through the paper and keylines at both ends of the tear line. Number and caption boxes come from
 * FrameLayout and do not follow StubLeft when it changes.
 */
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Ui.Lettering;

namespace Lumadrift.Content.Frames;

/// <summary>"XQ07": an admission ticket: printed band on top, a tear-off stub on the right with the serial and seat numbers, the caption below.</summary>
public static class TicketFrame
{
    public const int StubLeft = 210;

    private static readonly Rgba32 Paper = Rgba32.Hex("fff2de");
    private static readonly Rgba32 PaperShade = Rgba32.Hex("f0dcc0");
    private static readonly Rgba32 Accent = Rgba32.Hex("ff8aa0");
    private static readonly Rgba32 AccentDark = Rgba32.Hex("c85a78");
    private static readonly Rgba32 Ink = Rgba32.Hex("7a3a5a");

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();
        const int side = 6;
        const int top = 22;
        const int bottom = 27;
        FramePaint.Border(c, side, top, 0, bottom, Paper);
        // Border got a right width of 0 because this fill supplies the right side; WindowEdge
        // below takes the same width, c.Width - StubLeft.
        c.FillRect(StubLeft, 0, c.Width - StubLeft, c.Height, Paper);

        // Printed bands and keylines.
        c.FillRect(side, 5, StubLeft - side - 3, 12, Accent);
        // The band fills columns 6 to 206, and this line ends on the same last column, 210 - 4.
        c.HLine(side, StubLeft - 4, 16, AccentDark);
        PixelFont.Large.Draw(c, side + 6, 7, "ADMIT ONE", Rgba32.White);
        for (var x = side + 70; x < StubLeft - 10; x += 9)
        {
            FramePaint.Star(c, x, 10, Rgba32.Hex("ffe8a0"));
        }

        c.Rect(2, 2, c.Width - 4, c.Height - 4, Accent);
        FramePaint.WindowEdge(c, side, top, c.Width - StubLeft, bottom, PaperShade);

        // The tear line: a dotted rule with half-round notches at both ends.
        for (var y = 4; y < c.Height - 4; y += 3)
        {
            c.Set(StubLeft, y, AccentDark);
        }

        Shapes.Disc(c, StubLeft, 0, 4.5, Rgba32.Transparent);
        Shapes.Disc(c, StubLeft, c.Height - 1, 4.5, Rgba32.Transparent);

        var small = PixelFont.Small;
        var numbers = FrameLayout.NumberRects("XQ07");
        // Reads the first box as the serial number and the second as the seat; fewer than two
        // would throw here.
        small.DrawCentred(c, numbers[0].X + (numbers[0].Width / 2), numbers[0].Y - 8, "NO.", Ink);
        small.DrawCentred(c, numbers[1].X + (numbers[1].Width / 2), numbers[1].Y - 8, "SEAT", Ink);
        foreach (var r in numbers)
        {
            FramePaint.Plate(c, r, Rgba32.White, 1, PaperShade);
        }

        FramePaint.SmallHeart(c, StubLeft + 23, 18, Accent);
        FramePaint.Barcode(c, StubLeft + 10, 122, 36, 14, Ink, 11);
        foreach (var r in FrameLayout.CaptionRects("XQ07"))
        {
            FramePaint.Plate(c, r, Paper);
            c.HLine(r.X, r.Right - 1, r.Bottom + 2, PaperShade);
        }

        return c;
    }
}
