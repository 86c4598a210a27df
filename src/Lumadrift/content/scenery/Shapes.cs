namespace Lumadrift.Content.Scenery;

/// <summary>Filled shapes and stepped glows on whole pixels, shared by the scenery, effect and frame art.</summary>
public static class Shapes
{
    /// <summary>A filled disc of radius r around the pixel (cx, cy), tested at pixel centres.</summary>
    public static void Disc(PixelCanvas c, int cx, int cy, double r, Rgba32 colour)
    {
        var ir = (int)Math.Ceiling(r);
        for (var y = -ir; y <= ir; y++)
        {
            for (var x = -ir; x <= ir; x++)
            {
                if ((x * x) + (y * y) <= r * r + 0.25)
                {
                    c.Set(cx + x, cy + y, colour);
                }
            }
        }
    }

    /// <summary>
    /// A glow as concentric rings of falling alpha, blended over what is there: reads as light in pixel art
    /// because each ring is a flat step, not a smooth ramp.
    /// </summary>
    public static void Glow(PixelCanvas c, int cx, int cy, double radius, Rgba32 colour, double maxAlpha, int steps = 4)
    {
        var ir = (int)Math.Ceiling(radius);
        for (var y = -ir; y <= ir; y++)
        {
            for (var x = -ir; x <= ir; x++)
            {
                var d = Math.Sqrt((x * x) + (y * y)) / radius;
                if (d >= 1)
                {
                    continue;
                }

                var step = Math.Floor((1 - d) * steps) / steps;
                if (step > 0)
                {
                    c.Blend(cx + x, cy + y, Tone.Alpha(colour, maxAlpha * step));
                }
            }
        }
    }

    /// <summary>Whether (x, y) lies inside a heart that fills a w x h box at its origin (lobes up, point down).</summary>
    public static bool InHeart(double x, double y, double w, double h)
    {
        var u = ((x + 0.5) / w * 2.4) - 1.2;
        var v = 1.28 - ((y + 0.5) / h * 2.36);
        var a = (u * u) + (v * v) - 1;
        return (a * a * a) - (u * u * v * v * v) <= 0;
    }

    /// <summary>A filled heart in the box (x, y, w, h).</summary>
    public static void Heart(PixelCanvas c, int x, int y, int w, int h, Rgba32 colour)
    {
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                if (InHeart(i, j, w, h))
                {
                    c.Set(x + i, y + j, colour);
                }
            }
        }
    }

    /// <summary>A rectangle with its four corner pixels cut (the pixel-art rounded box).</summary>
    public static void RoundBox(PixelCanvas c, int x, int y, int w, int h, Rgba32 colour, int cut = 1)
    {
        for (var j = 0; j < h; j++)
        {
            var inset = Math.Max(0, cut - Math.Min(j, h - 1 - j));
            c.HLine(x + inset, x + w - 1 - inset, y + j, colour);
        }
    }
}
