namespace Lumadrift.Content.Characters.Drawing;

/// <summary>Mask builders: the primitive silhouettes the generators combine. Coordinates are canvas pixels.</summary>
public static class Shapes
{
    /// <summary>The canvas's vertical centre line lies between columns 63 and 64.</summary>
    public const float CentreX = CharacterCanvas.Width / 2f;

    /// <summary>Pixels whose centres lie inside the ellipse with centre (cx, cy) and radii (rx, ry).</summary>
    public static Mask Ellipse(float cx, float cy, float rx, float ry)
    {
        var m = Mask.Canvas();
        for (var y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
        {
            for (var x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
            {
                var nx = (x + 0.5f - cx) / rx;
                var ny = (y + 0.5f - cy) / ry;
                if ((nx * nx) + (ny * ny) <= 1f)
                {
                    m[x, y] = true;
                }
            }
        }

        return m;
    }

    /// <summary>An ellipse given by its bounding box of whole pixels.</summary>
    public static Mask Oval(int x, int y, int w, int h) => Ellipse(x + (w / 2f), y + (h / 2f), w / 2f, h / 2f);

    public static Mask Rect(int x, int y, int w, int h)
    {
        var m = Mask.Canvas();
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                m[i, j] = true;
            }
        }

        return m;
    }

    /// <summary>
    /// A left-right symmetric silhouette about the canvas centre: row <paramref name="top"/> + i spans
    /// <c>halfWidths[i]</c> pixels to each side of the centre line (0 leaves the row empty).
    /// </summary>
    public static Mask Spans(int top, params int[] halfWidths) => Spans(top, CentreX, halfWidths);

    /// <summary>Rows of the given half widths about an arbitrary centre (x.5 centres give even widths).</summary>
    public static Mask Spans(int top, float centre, params int[] halfWidths)
    {
        var m = Mask.Canvas();
        for (var i = 0; i < halfWidths.Length; i++)
        {
            var hw = halfWidths[i];
            if (hw <= 0)
            {
                continue;
            }

            var left = (int)MathF.Round(centre - hw);
            var right = (int)MathF.Round(centre + hw) - 1;
            for (var x = left; x <= right; x++)
            {
                m[x, top + i] = true;
            }
        }

        return m;
    }

    /// <summary>Rows given by explicit left and right columns: each pair (left, right) inclusive.</summary>
    public static Mask Rows(int top, params (int Left, int Right)[] rows)
    {
        var m = Mask.Canvas();
        for (var i = 0; i < rows.Length; i++)
        {
            for (var x = rows[i].Left; x <= rows[i].Right; x++)
            {
                m[x, top + i] = true;
            }
        }

        return m;
    }

    /// <summary>A filled polygon; pixels whose centres are inside (even-odd rule).</summary>
    public static Mask Polygon(params (float X, float Y)[] pts)
    {
        var m = Mask.Canvas();
        if (pts.Length < 3)
        {
            return m;
        }

        var minY = (int)MathF.Floor(pts.Min(p => p.Y));
        var maxY = (int)MathF.Ceiling(pts.Max(p => p.Y));
        var xs = new List<float>();
        for (var y = minY; y <= maxY; y++)
        {
            var sy = y + 0.5f;
            xs.Clear();
            for (var i = 0; i < pts.Length; i++)
            {
                var a = pts[i];
                var b = pts[(i + 1) % pts.Length];
                if ((a.Y <= sy && b.Y > sy) || (b.Y <= sy && a.Y > sy))
                {
                    xs.Add(a.X + ((sy - a.Y) / (b.Y - a.Y) * (b.X - a.X)));
                }
            }

            xs.Sort();
            for (var k = 0; k + 1 < xs.Count; k += 2)
            {
                for (var x = (int)MathF.Ceiling(xs[k] - 0.5f); x <= (int)MathF.Floor(xs[k + 1] - 0.5f); x++)
                {
                    m[x, y] = true;
                }
            }
        }

        return m;
    }

    /// <summary>
    /// A tapered stroke along a quadratic curve from (x0, y0) through control (cx, cy) to (x1, y1),
    /// its width going from <paramref name="w0"/> to <paramref name="w1"/>: hair locks, strings, tails.
    /// </summary>
    public static Mask Stroke(float x0, float y0, float cx, float cy, float x1, float y1, float w0, float w1)
    {
        var m = Mask.Canvas();
        var length = MathF.Sqrt(((x1 - x0) * (x1 - x0)) + ((y1 - y0) * (y1 - y0))) + 8;
        var steps = (int)(length * 3);
        for (var s = 0; s <= steps; s++)
        {
            var t = s / (float)steps;
            var (px, py) = Quadratic((x0, y0), (cx, cy), (x1, y1), t);
            var r = (w0 + ((w1 - w0) * t)) / 2f;
            Disc(m, px, py, r);
        }

        return m;
    }

    /// <summary>A point on the quadratic curve from p0 through control p1 to p2 at t in 0..1.</summary>
    public static (float X, float Y) Quadratic((float X, float Y) p0, (float X, float Y) p1, (float X, float Y) p2, float t)
    {
        var u = 1 - t;
        return ((u * u * p0.X) + (2 * u * t * p1.X) + (t * t * p2.X), (u * u * p0.Y) + (2 * u * t * p1.Y) + (t * t * p2.Y));
    }

    /// <summary>A straight stroke of constant width.</summary>
    public static Mask Line(float x0, float y0, float x1, float y1, float width) =>
        Stroke(x0, y0, (x0 + x1) / 2, (y0 + y1) / 2, x1, y1, width, width);

    /// <summary>A one-pixel Bresenham line as a mask.</summary>
    public static Mask Thin(int x0, int y0, int x1, int y1)
    {
        var m = Mask.Canvas();
        foreach (var (x, y) in LinePixels.Between(x0, y0, x1, y1))
        {
            m[x, y] = true;
        }

        return m;
    }

    /// <summary>A ring: the ellipse minus a smaller one inside it.</summary>
    public static Mask Ring(float cx, float cy, float rx, float ry, float thickness) =>
        Ellipse(cx, cy, rx, ry).Cut(Ellipse(cx, cy, rx - thickness, ry - thickness));

    /// <summary>Every canvas pixel for which the predicate holds.</summary>
    public static Mask Where(Func<int, int, bool> inside)
    {
        var m = Mask.Canvas();
        for (var y = 0; y < m.Height; y++)
        {
            for (var x = 0; x < m.Width; x++)
            {
                if (inside(x, y))
                {
                    m[x, y] = true;
                }
            }
        }

        return m;
    }

    /// <summary>A heart of the given width centred on (cx, top + width/2).</summary>
    public static Mask Heart(float cx, float top, float width)
    {
        var r = width / 4f;
        var m = Ellipse(cx - r + 0.2f, top + r, r + 0.3f, r + 0.3f).Add(Ellipse(cx + r - 0.2f, top + r, r + 0.3f, r + 0.3f));
        m.Add(Polygon((cx - (2 * r) + 0.1f, top + (r * 1.25f)), (cx + (2 * r) - 0.1f, top + (r * 1.25f)), (cx, top + (width * 0.92f))));
        return m;
    }

    /// <summary>A five-pointed star with outer radius r.</summary>
    public static Mask Star(float cx, float cy, float r, float inner = 0.45f)
    {
        var pts = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (-MathF.PI / 2) + (i * MathF.PI / 5);
            var rr = i % 2 == 0 ? r : r * inner;
            pts[i] = (cx + (rr * MathF.Cos(a)), cy + (rr * MathF.Sin(a)));
        }

        return Polygon(pts);
    }

    private static void Disc(Mask m, float cx, float cy, float r)
    {
        if (r < 0.5f)
        {
            m[(int)MathF.Floor(cx), (int)MathF.Floor(cy)] = true;
            return;
        }

        for (var y = (int)MathF.Floor(cy - r); y <= (int)MathF.Ceiling(cy + r); y++)
        {
            for (var x = (int)MathF.Floor(cx - r); x <= (int)MathF.Ceiling(cx + r); x++)
            {
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                if ((dx * dx) + (dy * dy) <= r * r)
                {
                    m[x, y] = true;
                }
            }
        }
    }
}
