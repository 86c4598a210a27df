using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>Shared hair pieces: braids, ringlets, ties, and the darker ramp of hair that lies behind.</summary>
public static class HairKit
{
    /// <summary>Hair ties and bobbles are grey, so hue shifts of the hair leave them grey.</summary>
    public static readonly Ramp Tie = Ramp.Tones((0, 0f, 0.16f), (0, 0f, 0.28f), (0, 0f, 0.40f), (0, 0f, 0.55f), (0, 0f, 0.8f));

    /// <summary>Ribbons in hair are white, for the same reason.</summary>
    public static readonly Ramp Ribbon = Ramp.Tones((0, 0f, 0.5f), (0, 0f, 0.78f), (0, 0f, 0.92f), (0, 0f, 0.97f), (0, 0f, 1f));

    /// <summary>The hair ramp one step darker: back hair sits in the head's shadow.</summary>
    public static Ramp Back(Ramp r) => new(r.Outline, Mix(r.Outline, r.Shadow), r.Shadow, Mix(r.Shadow, r.Base), r.Base);

    public static Rgba32 Mix(Rgba32 a, Rgba32 b) => new((byte)((a.R + b.R) / 2), (byte)((a.G + b.G) / 2), (byte)((a.B + b.B) / 2), 255);

    /// <summary>
    /// A braid along a curve: one piece whose edge bulges at every knot, shrinking toward the end. Paint its
    /// weave afterwards with <see cref="PaintBraid"/>.
    /// </summary>
    public static List<Mask> Braid((float X, float Y) p0, (float X, float Y) p1, (float X, float Y) p2, int knots, float width, float endWidth)
    {
        var m = Mask.Canvas();
        for (var i = 0; i < knots; i++)
        {
            var t = i / (float)Math.Max(1, knots - 1);
            var (x, y) = Shapes.Quadratic(p0, p1, p2, t);
            var w = width + ((endWidth - width) * t);
            m.Add(Shapes.Ellipse(x, y, w / 2f, w / 2.2f));
        }

        return [m];
    }

    /// <summary>The weave of a braid drawn by <see cref="Braid"/>: a chevron of shadow under a lit edge at every knot.</summary>
    public static void PaintBraid(PixelCanvas c, Mask hair, Ramp r, (float X, float Y) p0, (float X, float Y) p1, (float X, float Y) p2, int knots, float width, float endWidth)
    {
        var inner = hair.Shrunk();
        for (var i = 0; i < knots - 1; i++)
        {
            var t = (i + 0.5f) / Math.Max(1, knots - 1);
            var (x, y) = Shapes.Quadratic(p0, p1, p2, t);
            var w = (width + ((endWidth - width) * t)) / 2f;
            var (nx, ny) = Shapes.Quadratic(p0, p1, p2, Math.Min(1, t + 0.02f));
            var dx = nx - x;
            var dy = ny - y;
            var len = MathF.Max(0.001f, MathF.Sqrt((dx * dx) + (dy * dy)));
            (dx, dy) = (dx / len, dy / len);
            var (px, py) = (-dy, dx);
            var tipX = x + (dx * 2);
            var tipY = y + (dy * 2);
            foreach (var side in new[] { -1f, 1f })
            {
                var ex = x + (px * w * side) - (dx * 1.5f);
                var ey = y + (py * w * side) - (dy * 1.5f);
                Shapes.Thin((int)MathF.Round(ex), (int)MathF.Round(ey), (int)MathF.Round(tipX), (int)MathF.Round(tipY)).ForEach((gx, gy) =>
                {
                    if (inner[gx, gy])
                    {
                        c.Set(gx, gy, r.Shadow);
                        if (inner[gx, gy - 1] && c.Get(gx, gy - 1) != r.Shadow)
                        {
                            c.Set(gx, gy - 1, r.Light);
                        }
                    }
                });
            }
        }
    }

    /// <summary>A ringlet (drill curl) hanging from (x, y): stacked curls that narrow toward the tip.</summary>
    public static List<Mask> Ringlet(float x, float y, int curls, float width, float pitch)
    {
        var list = new List<Mask>();
        for (var i = 0; i < curls; i++)
        {
            var w = width * (1 - (i * 0.1f));
            list.Add(Shapes.Ellipse(x + (i % 2 == 0 ? -0.5f : 0.5f), y + (i * pitch), w / 2f, (pitch / 2f) + 1.2f));
        }

        list.Add(Shapes.Stroke(x, y + (curls * pitch) - 2, x + 1, y + (curls * pitch) + 2, x, y + (curls * pitch) + 4, width * 0.4f, 1));
        return list;
    }

    /// <summary>Paints a tie band (a small grey wrap) centred on (x, y).</summary>
    public static void PaintTie(PixelCanvas c, float x, float y, float w, float h)
    {
        Paint.Shade(c, Shapes.Ellipse(x, y, w / 2f, h / 2f), Tie, Lighting.Small);
    }

    /// <summary>Paints a white bow centred on (x, y) with the given width.</summary>
    public static void PaintBow(PixelCanvas c, float x, float y, float w)
    {
        var h = w * 0.55f;
        var left = Shapes.Polygon((x, y), (x - (w / 2), y - (h / 2)), (x - (w / 2), y + (h / 2)));
        var right = Shapes.Polygon((x, y), (x + (w / 2), y - (h / 2)), (x + (w / 2), y + (h / 2)));
        var tails = Shapes.Polygon((x - 1, y), (x - (w * 0.3f), y + h), (x - (w * 0.12f), y + h)).Add(Shapes.Polygon((x + 1, y), (x + (w * 0.3f), y + h), (x + (w * 0.12f), y + h)));
        Paint.Shade(c, tails, Ribbon, Lighting.Small);
        Paint.Shade(c, left.Add(right), Ribbon, Lighting.Small);
        Paint.Shade(c, Shapes.Ellipse(x, y, 1.6f, 1.8f), Ribbon, Lighting.Flat);
    }
}
