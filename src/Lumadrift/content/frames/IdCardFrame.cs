/*
 * Builds the picture for code "XQ08" on a new card canvas. Draw lays down the card border and
 * header first, clears the outer corners, then adds the number plates, chip, hologram and name
 * line on top. Boxes for text come from FrameLayout, so the plates follow the places where
 * captions and numbers are put.
 */
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Ui.Lettering;

namespace Lumadrift.Content.Frames;

/// <summary>"XQ08": an ID card: header band, the photo window, a side panel with the ID and code numbers, a chip and a hologram, the name caption below.</summary>
public static class IdCardFrame
{
    private static readonly Rgba32 Card = Rgba32.Hex("e4f2ff");
    private static readonly Rgba32 CardShade = Rgba32.Hex("c4dcf4");
    private static readonly Rgba32 Header = Rgba32.Hex("7ab4f0");
    private static readonly Rgba32 HeaderDark = Rgba32.Hex("4a84c8");
    private static readonly Rgba32 Ink = Rgba32.Hex("34406a");

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();
        const int side = 6;
        const int top = 22;
        const int panel = 72;
        const int bottom = 26;
        FramePaint.Border(c, side, top, panel, bottom, Card);
        // The border's top is 22 rows deep. The header takes rows 0 to 17 and the dark line row
        // 18, which leaves three rows of card colour above the photo window.
        c.FillRect(0, 0, c.Width, 18, Header);
        c.HLine(0, c.Width - 1, 18, HeaderDark);
        PixelFont.Large.Draw(c, 10, 6, "LUMADRIFT", Rgba32.White);
        PixelFont.Small.Draw(c, 70, 8, "ID CARD", Rgba32.Hex("dff0ff"));
        for (var k = 0; k < 3; k++)
        {
            FramePaint.Star(c, c.Width - 14 - (k * 9), 9, Rgba32.Hex("fff4b0"));
        }

        FramePaint.WindowEdge(c, side, top, panel, bottom, CardShade);

        // Cut corners make the card's rounded outline.
        foreach (var (x, y, sx, sy) in new[] { (0, 0, 1, 1), (c.Width - 1, 0, -1, 1), (0, c.Height - 1, 1, -1), (c.Width - 1, c.Height - 1, -1, -1) })
        {
            // This has to follow the border and header fills, which would otherwise paint the
            // corners solid again.
            c.Set(x, y, Rgba32.Transparent);
            c.Set(x + sx, y, Rgba32.Transparent);
            c.Set(x, y + sy, Rgba32.Transparent);
        }

        var small = PixelFont.Small;
        // The entries are read by index below, so the layout must keep two boxes for this code,
        // the ID number first.
        var numbers = FrameLayout.NumberRects("XQ08");
        small.Draw(c, numbers[0].X, numbers[0].Y - 8, "ID NO.", Ink);
        small.Draw(c, numbers[1].X, numbers[1].Y - 8, "CODE", Ink);
        foreach (var r in numbers)
        {
            // With a pad of 1 the edge line runs two pixels outside the box: for the first box,
            // rows 44 and 60 around rows 46 to 58.
            FramePaint.Plate(c, r, Rgba32.White, 1, CardShade);
        }

        Chip(c, 206, 104);
        Hologram(c, 244, 110);
        small.Draw(c, 12, 134, "NAME", Ink);
        foreach (var r in FrameLayout.CaptionRects("XQ08"))
        {
            FramePaint.Plate(c, r, Card);
            c.HLine(r.X, r.Right - 1, r.Bottom + 1, HeaderDark);
        }

        return c;
    }

    /// <summary>
    /// Two lines across and two down split the gold plate into nine contacts.
    /// </summary>
    private static void Chip(PixelCanvas c, int x, int y)
    {
        var gold = Rgba32.Hex("f2c860");
        var line = Rgba32.Hex("b8882a");
        Shapes.RoundBox(c, x, y, 18, 14, gold, 1);
        c.HLine(x + 1, x + 16, y + 4, line);
        c.HLine(x + 1, x + 16, y + 9, line);
        c.VLine(x + 6, y + 1, y + 12, line);
        c.VLine(x + 11, y + 1, y + 12, line);
    }

    private static void Hologram(PixelCanvas c, int cx, int cy)
    {
        Rgba32[] bands = [Rgba32.Hex("ffc4e4"), Rgba32.Hex("fff0b0"), Rgba32.Hex("c0f4e0"), Rgba32.Hex("c4d8ff"), Rgba32.Hex("e0c8ff")];
        for (var y = -8; y <= 8; y++)
        {
            for (var x = -8; x <= 8; x++)
            {
                if ((x * x) + (y * y) <= 64)
                {
                    // Adding 10, a multiple of the five bands, keeps the index positive for
                    // negative sums without shifting the colours: x + y = -3 gives 9 % 5 = 4, and
                    // 0 gives 10 % 5 = 0.
                    c.Set(cx + x, cy + y, bands[(((x + y) / 3) + 10) % bands.Length]);
                }
            }
        }

        FramePaint.Star(c, cx, cy, Rgba32.White);
    }
}
