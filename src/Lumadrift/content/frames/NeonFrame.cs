/*
 * Builds the picture for code "XQ09c". Draw lights two nested tubes, sets the caption's sign plate
 * over them and finishes with the small "OPEN" sign and a heart. Tube combines GlowRing for the
 * halo with Perimeter for the core, while GlowBox gives the signs a halo. Halos are blended before
 * the solid lines they surround, so the lines keep their full colour.
 */
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Ui.Lettering;

namespace Lumadrift.Content.Frames;

/// <summary>"XQ09c", type C's picture of frame "XQ09": a neon sign border, pink outside and cyan inside, with a dark sign plate for the caption.</summary>
public static class NeonFrame
{
    private static readonly Rgba32 Pink = Rgba32.Hex("ff6ec7");
    private static readonly Rgba32 PinkCore = Rgba32.Hex("ffd6f2");
    private static readonly Rgba32 Cyan = Rgba32.Hex("4ff0ff");
    private static readonly Rgba32 CyanCore = Rgba32.Hex("dcffff");
    private static readonly Rgba32 Plate = Rgba32.Hex("141836");

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();
        Tube(c, 5, 5, c.Width - 10, c.Height - 10, Pink, PinkCore);
        Tube(c, 10, 10, c.Width - 20, c.Height - 20, Cyan, CyanCore, dashed: true);
        foreach (var r in FrameLayout.CaptionRects("XQ09c"))
        {
            GlowBox(c, r.X - 6, r.Y - 4, r.Width + 12, r.Height + 8, Pink, 0.3);
            FramePaint.Plate(c, r, Plate, 3);
            // The pink line runs just outside the plate, which is padded by 3, and the bright line
            // after it covers the plate's outermost ring.
            c.Rect(r.X - 4, r.Y - 4, r.Width + 8, r.Height + 8, Pink);
            c.Rect(r.X - 3, r.Y - 3, r.Width + 6, r.Height + 6, PinkCore);
        }

        // A canvas of its own keeps the cyan outline to the letters, away from the tubes on the
        // card.
        var open = new PixelCanvas(40, 12);
        PixelFont.Large.Draw(open, 2, 2, "OPEN", CyanCore);
        open.Outline(_ => Cyan);
        GlowBox(c, c.Width - 48, 14, 36, 12, Cyan, 0.25);
        c.Stamp(open, c.Width - 48, 13);
        FramePaint.SmallHeart(c, 16, 16, Pink);
        // Shifted by one pixel, the bright heart leaves the pink one showing along its upper left.
        FramePaint.SmallHeart(c, 17, 17, PinkCore);
        return c;
    }

    /// <summary>A glass tube drawn as a bright core line between two coloured lines, with a glow on both sides.</summary>
    private static void Tube(PixelCanvas c, int x, int y, int w, int h, Rgba32 colour, Rgba32 core, bool dashed = false)
    {
        GlowRing(c, x, y, w, h, colour);
        for (var k = 0; k < (2 * (w + h)); k++)
        {
            // Steps are grouped by twelve and the fifth group is skipped, so steps 48 to 59 of the
            // first 60 leave a gap in the core. The coloured lines on both sides stay unbroken.
            if (dashed && (k / 12) % 5 == 4)
            {
                continue;
            }

            var (px, py) = Perimeter(x, y, w, h, k);
            c.Set(px, py, core);
        }

        c.Rect(x - 1, y - 1, w + 2, h + 2, colour);
        c.Rect(x + 1, y + 1, w - 2, h - 2, colour);
    }

    /// <summary>
    /// Turns a step number into a point, clockwise from the top left: top, right, bottom, left.
    /// Corners come up twice; with w = 4 and h = 3, steps 3 and 4 both give the top right. k must
    /// lie from 0 to 2 * (w + h) - 1.
    /// </summary>
    private static (int X, int Y) Perimeter(int x, int y, int w, int h, int k)
    {
        if (k < w)
        {
            return (x + k, y);
        }

        k -= w;
        if (k < h)
        {
            return (x + w - 1, y + k);
        }

        k -= h;
        if (k < w)
        {
            return (x + w - 1 - k, y + h - 1);
        }

        return (x, y + h - 1 - (k - w));
    }

    private static void GlowRing(PixelCanvas c, int x, int y, int w, int h, Rgba32 colour)
    {
        // Distances 0 and 1 belong to the core and its coloured lines, so the glow starts at 2.
        // Its strength falls from 0.18 to 0.13 to 0.08, both outside and inside the tube.
        for (var d = 2; d <= 4; d++)
        {
            var a = 0.28 - (d * 0.05);
            foreach (var inset in new[] { -d, d })
            {
                var rx = x + inset;
                var ry = y + inset;
                var rw = w - (2 * inset);
                var rh = h - (2 * inset);
                for (var i = 0; i < rw; i++)
                {
                    c.Blend(rx + i, ry, Tone.Alpha(colour, a));
                    c.Blend(rx + i, ry + rh - 1, Tone.Alpha(colour, a));
                }

                // The rows above already covered the corners, and blending them again would make
                // them brighter.
                for (var j = 1; j < rh - 1; j++)
                {
                    c.Blend(rx, ry + j, Tone.Alpha(colour, a));
                    c.Blend(rx + rw - 1, ry + j, Tone.Alpha(colour, a));
                }
            }
        }
    }

    private static void GlowBox(PixelCanvas c, int x, int y, int w, int h, Rgba32 colour, double alpha)
    {
        for (var j = -3; j < h + 3; j++)
        {
            for (var i = -3; i < w + 3; i++)
            {
                var dx = i < 0 ? -i : i >= w ? i - w + 1 : 0;
                var dy = j < 0 ? -j : j >= h ? j - h + 1 : 0;
                // The distance to the box is the larger of the two offsets, so the halo has square
                // corners. At alpha 0.3 its three rings get 0.225, 0.15 and 0.075; the box itself,
                // at distance 0, is untouched.
                var d = Math.Max(dx, dy);
                if (d > 0)
                {
                    c.Blend(x + i, y + j, Tone.Alpha(colour, alpha * (1 - (d / 4.0))));
                }
            }
        }
    }
}
