/*
 * Builds the picture for code "XQ06". Draw paints the pale border and the title bar, then the
 * bevel lines, and puts the heart, buttons, caption plate and resize grip on top. Button draws its
 * face and picks a symbol from the kind number.
 */
namespace Lumadrift.Content.Frames;

/// <summary>"XQ06": a retro desktop window: a title bar carrying the caption, window buttons, a bevelled border.</summary>
public static class RetroWindowFrame
{
    private static readonly Rgba32 Bar = Rgba32.Hex("8a6ae6");
    private static readonly Rgba32 BarLight = Rgba32.Hex("aa90f4");
    private static readonly Rgba32 BarShade = Rgba32.Hex("6a4ac8");
    private static readonly Rgba32 Chrome = Rgba32.Hex("efe8ff");
    private static readonly Rgba32 ChromeShade = Rgba32.Hex("b8a8e0");
    private static readonly Rgba32 Line = Rgba32.Hex("4a3a80");

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();
        const int bar = 18;
        const int side = 4;
        FramePaint.Border(c, side, bar, side, side, Chrome);
        c.FillRect(side - 1, 1, c.Width - (2 * side) + 2, bar - 3, Bar);
        c.HLine(side - 1, c.Width - side, 1, BarLight);
        c.HLine(side - 1, c.Width - side, bar - 3, BarShade);
        // The dotted rows start at column 204, just past the caption box that ends at 201, and
        // stop before the buttons at Width - 44.
        for (var x = side + 200; x < c.Width - 50; x += 2)
        {
            c.Set(x, 5, BarLight);
            c.Set(x, 9, BarLight);
        }

        c.Rect(0, 0, c.Width, c.Height, Line);
        c.HLine(1, c.Width - 2, 1, Rgba32.White);
        c.VLine(1, 1, c.Height - 2, Rgba32.White);
        // The shade lines come after the white ones, so the two corners they share end up in
        // shade.
        c.HLine(1, c.Width - 2, c.Height - 2, ChromeShade);
        c.VLine(c.Width - 2, 1, c.Height - 2, ChromeShade);
        FramePaint.WindowEdge(c, side, bar, side, side, Line);

        // Icon at the left of the title and three buttons at the right.
        FramePaint.SmallHeart(c, 8, 5, Rgba32.Hex("ff8fc0"));
        // Buttons are 11 wide and set 13 apart, which leaves two pixels between them.
        var bx = c.Width - 44;
        Button(c, bx, 3, 0);
        Button(c, bx + 13, 3, 1);
        Button(c, bx + 26, 3, 2);
        foreach (var r in FrameLayout.CaptionRects("XQ06"))
        {
            // No padding here: the box fills rows 2 to 14, and one more pixel would cover the
            // bar's shade line at row 15.
            FramePaint.Plate(c, r, Bar, 0);
        }

        // A resize grip in the bottom-right corner.
        for (var k = 0; k < 3; k++)
        {
            // The diagonals start three pixels further out at each step, so they span 4, 7 and 10
            // pixels.
            c.Line(c.Width - 5 - (k * 3), c.Height - 2, c.Width - 2, c.Height - 5 - (k * 3), ChromeShade);
        }

        return c;
    }

    /// <summary>
    /// Kind 0 is a low dash, 1 a small box with a doubled top line, and any other value a cross.
    /// </summary>
    private static void Button(PixelCanvas c, int x, int y, int kind)
    {
        c.FillRect(x, y, 11, 10, Chrome);
        c.Rect(x, y, 11, 10, Line);
        c.HLine(x + 1, x + 9, y + 1, Rgba32.White);
        c.HLine(x + 1, x + 9, y + 8, ChromeShade);
        switch (kind)
        {
            case 0:
                c.HLine(x + 3, x + 7, y + 6, Line);
                break;
            case 1:
                c.Rect(x + 3, y + 2, 5, 5, Line);
                c.HLine(x + 3, x + 7, y + 3, Line);
                break;
            default:
                c.Line(x + 3, y + 2, x + 7, y + 6, Line);
                c.Line(x + 7, y + 2, x + 3, y + 6, Line);
                break;
        }
    }
}
