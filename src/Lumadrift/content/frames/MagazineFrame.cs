/*
 * Builds the picture for code "XQ04". Draw prepares the masthead on canvases of its own, stamps it
 * onto the card, then adds cover lines, the starburst, the headline plate and the barcode box.
 * Nothing is painted as a border, so the card stays transparent between these pieces.
 */
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Ui.Lettering;

namespace Lumadrift.Content.Frames;

/// <summary>"XQ04": a magazine cover: the masthead over the top, cover lines at the sides, a starburst, a barcode, the headline caption at the bottom.</summary>
public static class MagazineFrame
{
    private static readonly Rgba32 Mast = Rgba32.Hex("ff5fa2");
    private static readonly Rgba32 MastShadow = Rgba32.Hex("8a2a66");
    private static readonly Rgba32 Headline = Rgba32.Hex("e0508e");
    private static readonly Rgba32 Ink = Rgba32.White;
    private static readonly Rgba32 InkShadow = Rgba32.Hex("5a2a5a");

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();
        var big = PixelFont.Large;
        var small = PixelFont.Small;

        // Masthead: big letters with a white rim and a drop shadow, a lighter stripe across each stroke.
        const string title = "LUMA";
        // A separate canvas lets the white outline and the shadow be made from the letters alone.
        // Starting the text at (2, 2) leaves room for the rim.
        var mast = new PixelCanvas(80, 26);
        big.Draw(mast, 2, 2, title, Mast, 3);
        for (var y = 0; y < mast.Height; y++)
        {
            for (var x = 0; x < mast.Width; x++)
            {
                // At scale 3 a font pixel is three rows high and the text starts at row 2, so rows
                // 2, 5, 8 and so on are the top rows of font pixels and get the lighter pink.
                if (mast.Get(x, y) == Mast && (y - 2) % 3 == 0)
                {
                    mast.Set(x, y, Rgba32.Hex("ff8fc0"));
                }
            }
        }

        mast.Outline(_ => Rgba32.White);
        var shadow = new PixelCanvas(80, 26);
        for (var i = 0; i < mast.Pixels.Length; i++)
        {
            // The shadow is copied after the outline, so it takes in the white rim as well as the
            // letters.
            shadow.Pixels[i] = mast.Pixels[i].A != 0 ? MastShadow : Rgba32.Transparent;
        }

        // The shadow goes down first, two pixels right of and below the masthead that then covers
        // most of it.
        c.Stamp(shadow, 7, 3);
        c.Stamp(mast, 5, 1);

        Shadowed(c, small, 84, 3, "VOL.07");
        Shadowed(c, small, 84, 9, "SPECIAL");
        Shadowed(c, small, 84, 15, "ISSUE");

        // Cover lines down the left, a starburst on the right.
        Shadowed(c, small, 8, 36, "NEW");
        Shadowed(c, small, 8, 43, "LOOK");
        c.HLine(8, 22, 50, Headline);
        Shadowed(c, small, 8, 60, "TOP 10");
        Shadowed(c, small, 8, 67, "PIXEL");
        Shadowed(c, small, 8, 74, "TIPS");
        Burst(c, c.Width - 26, 34);
        Shadowed(c, small, c.Width - 58, 66, "CUTE");
        Shadowed(c, small, c.Width - 58, 73, "+COZY");

        foreach (var r in FrameLayout.CaptionRects("XQ04"))
        {
            FramePaint.Plate(c, r, Headline, 2);
            // The plate is padded by 2, so this line sits directly under it and has the same
            // width: columns 12 to 165, row 143.
            c.HLine(r.X - 2, r.Right + 1, r.Bottom + 2, MastShadow);
        }

        c.FillRect(c.Width - 42, c.Height - 28, 34, 22, Rgba32.White);
        FramePaint.Barcode(c, c.Width - 39, c.Height - 25, 28, 12, Rgba32.Hex("2a2a3a"), 7);
        small.Draw(c, c.Width - 39, c.Height - 11, "0063", Rgba32.Hex("2a2a3a"));
        return c;
    }

    /// <summary>
    /// The shadow is drawn first, one pixel down and right, so the white text stays whole on top.
    /// </summary>
    private static void Shadowed(PixelCanvas c, PixelFont f, int x, int y, string text)
    {
        f.Draw(c, x + 1, y + 1, text, InkShadow);
        f.Draw(c, x, y, text, Ink);
    }

    private static void Burst(PixelCanvas c, int cx, int cy)
    {
        var yellow = Rgba32.Hex("ffe066");
        for (var y = -16; y <= 16; y++)
        {
            for (var x = -16; x <= 16; x++)
            {
                var a = Math.Atan2(y, x);
                // The radius swings between 8 and 14 and peaks twelve times in a full turn, which
                // makes the points. Along angle 0 it is 14: x = 12 is yellow, x = 13 is past 12.8
                // and gets the orange rim, and x = 15 is left alone.
                var r = 11 + (3 * Math.Cos(a * 12));
                var d = Math.Sqrt((x * x) + (y * y));
                if (d <= r)
                {
                    c.Set(cx + x, cy + y, d > r - 1.2 ? Rgba32.Hex("f0a030") : yellow);
                }
            }
        }

        PixelFont.Small.DrawCentred(c, cx + 1, cy - 6, "HOT", Mast);
        PixelFont.Small.DrawCentred(c, cx + 1, cy + 1, "ITEM", Mast);
    }
}
