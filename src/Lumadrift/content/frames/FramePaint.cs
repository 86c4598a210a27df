using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Frames;

/// <summary>Drawing steps the frames share: borders, plates for text, barcodes, tape.</summary>
public static class FramePaint
{
    public static PixelCanvas Card() => new(CardSize.Width, CardSize.Height);

    /// <summary>A border of the given widths around the card's edge.</summary>
    public static void Border(PixelCanvas c, int left, int top, int right, int bottom, Rgba32 colour)
    {
        c.FillRect(0, 0, c.Width, top, colour);
        c.FillRect(0, c.Height - bottom, c.Width, bottom, colour);
        c.FillRect(0, 0, left, c.Height, colour);
        c.FillRect(c.Width - right, 0, right, c.Height, colour);
    }

    /// <summary>A one-pixel line just inside a border: the edge of the picture window.</summary>
    public static void WindowEdge(PixelCanvas c, int left, int top, int right, int bottom, Rgba32 colour) =>
        c.Rect(left - 1, top - 1, c.Width - left - right + 2, c.Height - top - bottom + 2, colour);

    /// <summary>A plate under a text box: the box grown by <paramref name="pad"/>, corners cut.</summary>
    public static void Plate(PixelCanvas c, PixelRect r, Rgba32 paper, int pad = 1, Rgba32? edge = null)
    {
        Shapes.RoundBox(c, r.X - pad, r.Y - pad, r.Width + (2 * pad), r.Height + (2 * pad), paper, 1);
        if (edge is { } e)
        {
            c.HLine(r.X - pad + 1, r.Right + pad - 2, r.Y - pad - 1, e);
            c.HLine(r.X - pad + 1, r.Right + pad - 2, r.Bottom + pad, e);
            c.VLine(r.X - pad - 1, r.Y - pad + 1, r.Bottom + pad - 2, e);
            c.VLine(r.Right + pad, r.Y - pad + 1, r.Bottom + pad - 2, e);
        }
    }

    public static void Barcode(PixelCanvas c, int x, int y, int w, int h, Rgba32 ink, int seed)
    {
        for (var i = 0; i < w; i++)
        {
            if (i == 0 || i == w - 1 || Noise.Hash(i, seed, 5) % 3 != 0)
            {
                c.VLine(x + i, y, y + h - 1, ink);
            }
        }
    }

    /// <summary>A strip of translucent washi tape, drawn as a slanted band with torn (zigzag) ends.</summary>
    public static void Tape(PixelCanvas c, int cx, int cy, int length, int width, Rgba32 colour, bool slantDown)
    {
        for (var i = -length / 2; i <= length / 2; i++)
        {
            var ox = cx + i;
            var oy = cy + (slantDown ? i / 3 : -i / 3);
            var end = i <= (-length / 2) + 1 || i >= (length / 2) - 1;
            for (var j = -width / 2; j <= width / 2; j++)
            {
                if (end && ((j + i) & 1) == 0)
                {
                    continue;
                }

                var stripe = ((i + j + 100) / 3) % 2 == 0;
                c.Blend(ox, oy + j, Tone.Alpha(stripe ? colour : Shade.Light(colour), 0.85));
            }
        }
    }

    /// <summary>A little heart, 5 x 4, for corners and bullets.</summary>
    public static void SmallHeart(PixelCanvas c, int x, int y, Rgba32 colour)
    {
        c.Set(x, y, colour);
        c.Set(x + 1, y, colour);
        c.Set(x + 3, y, colour);
        c.Set(x + 4, y, colour);
        c.HLine(x, x + 4, y + 1, colour);
        c.HLine(x + 1, x + 3, y + 2, colour);
        c.Set(x + 2, y + 3, colour);
    }

    /// <summary>A five-point-ish pixel star, 5 x 5, centred on (cx, cy).</summary>
    public static void Star(PixelCanvas c, int cx, int cy, Rgba32 colour)
    {
        c.Set(cx, cy - 2, colour);
        c.HLine(cx - 2, cx + 2, cy - 1, colour);
        c.HLine(cx - 1, cx + 1, cy, colour);
        c.Set(cx - 1, cy + 1, colour);
        c.Set(cx + 1, cy + 1, colour);
        c.Set(cx - 2, cy + 2, colour);
        c.Set(cx + 2, cy + 2, colour);
    }
}
