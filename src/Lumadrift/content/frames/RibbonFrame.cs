/*
 * Paints a card frame as pixels: Draw starts from the canvas FramePaint.Card returns, lays one
 * ribbon near the top and one near the bottom, then puts stars between the caption boxes it reads
 * from FrameLayout. Ribbon does the banding for both, with only the row and the colours differing.
 * The caption text itself is not drawn here.
 */
using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Frames;

/// <summary>"XQ11": two stitched ribbons across the top and bottom, the caption printed on them five times with stars between.</summary>
public static class RibbonFrame
{
    private static readonly Rgba32 Mint = Rgba32.Hex("c2f2e2");
    private static readonly Rgba32 MintEdge = Rgba32.Hex("86d6bc");
    private static readonly Rgba32 Pink = Rgba32.Hex("ffd4e6");
    private static readonly Rgba32 PinkEdge = Rgba32.Hex("f29ac0");
    private static readonly Rgba32 Stitch = Rgba32.White;

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();
        Ribbon(c, 3, Mint, MintEdge);
        Ribbon(c, 128, Pink, PinkEdge);
        var rects = FrameLayout.CaptionRects("XQ11");
        for (var i = 0; i + 1 < rects.Count; i++)
        {
            var a = rects[i];
            var b = rects[i + 1];
            // A pair that straddles a row change has no gap to fill, so only neighbours on one row
            // get a star, halfway between the boxes.
            if (a.Y == b.Y)
            {
                FramePaint.Star(c, (a.Right + b.X) / 2, a.Y + (a.Height / 2), i < 1 ? Rgba32.Hex("ffb0d0") : Rgba32.Hex("ffe680"));
            }
        }

        return c;
    }

    private static void Ribbon(PixelCanvas c, int y, Rgba32 fill, Rgba32 edge)
    {
        const int h = 19;
        c.FillRect(0, y, c.Width, h, fill);
        c.HLine(0, c.Width - 1, y, edge);
        c.HLine(0, c.Width - 1, y + h - 1, edge);
        c.HLine(0, c.Width - 1, y + h, Tone.Alpha(Shade.OutlineOf(edge), 0.4));
        for (var x = 1; x < c.Width; x += 4)
        {
            c.HLine(x, x + 1, y + 2, Stitch);
            c.HLine(x, x + 1, y + h - 3, Stitch);
        }
    }
}
