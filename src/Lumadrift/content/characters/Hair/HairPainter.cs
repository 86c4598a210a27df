using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>
/// Paints hair as clumps. Pieces are painted back to front; each is lit from the upper left with a
/// shadow toward its lower right, and where a piece lies over another its edge becomes a shadow line,
/// which is what separates the locks. The outer edge of all pieces together gets the outline tone.
/// </summary>
public static class HairPainter
{
    public static Mask Paint(PixelCanvas c, IReadOnlyList<Mask> pieces, Ramp r, int shadow = 2, int light = 2, float splitFrom = 0.35f)
    {
        var union = Mask.Canvas();
        foreach (var p in pieces)
        {
            union.Add(p);
        }

        // The mass as a whole: lit along its upper left, shaded along its lower right.
        var mass = new Lighting(shadow, light);
        var tones = new Engine.Graphics.Rgba32[c.Width * c.Height];
        union.ForEach((x, y) =>
        {
            var tone = r[Math.Max(1, Drawing.Paint.ToneAt(union, x, y, mass))];
            tones[(y * c.Width) + x] = tone;
            c.Set(x, y, tone);
        });

        // Each lock over the ones behind it: its inside takes the mass's tone again and its sides become
        // shadow lines toward the tip, fading out toward the root where the locks merge.
        for (var i = 1; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var height = Math.Max(1, p.MaxY - p.MinY);
            p.ForEach((x, y) =>
            {
                var along = (y - p.MinY) / (float)height;
                var side = !p[x + 1, y] || !p[x - 1, y];
                if (side && along > splitFrom && union[x + 1, y] && union[x - 1, y])
                {
                    c.Set(x, y, r.Shadow);
                }
                else
                {
                    c.Set(x, y, tones[(y * c.Width) + x]);
                }
            });
        }

        union.ForEach((x, y) =>
        {
            if (union.IsEdge(x, y))
            {
                c.Set(x, y, r.Outline);
            }
        });
        return union;
    }

    /// <summary>
    /// The crown's shine: a band of light two pixels high along an arc across the hair, broken where a
    /// lock's shadow line crosses it, with highlight pixels on its left part.
    /// </summary>
    public static void Shine(PixelCanvas c, Mask hair, Ramp r, float cx, float cy, float rx, float ry, float from = 0.3f, float to = 0.75f)
    {
        var inner = hair.Shrunk();
        for (var x = (int)(cx - rx); x <= (int)(cx + rx); x++)
        {
            var u = (x + 0.5f - cx) / rx;
            var t = (u + 1) / 2;
            if (u * u >= 1 || t < from || t > to)
            {
                continue;
            }

            var y = (int)MathF.Round(cy - (ry * MathF.Sqrt(1 - (u * u))));
            var rows = t < to - 0.08f ? 2 : 1;
            for (var j = 0; j < rows; j++)
            {
                if (inner[x, y + j] && c.Get(x, y + j) is var p && (p == r.Base || p == r.Light))
                {
                    var glint = j == 0 && t < from + ((to - from) * 0.55f) && (x % 3) == 0;
                    c.Set(x, y + j, glint ? r.Highlight : r.Light);
                }
            }
        }
    }

    /// <summary>Draws thin shadow strands inside the hair along the given strokes (one-pixel lines).</summary>
    public static void Strands(PixelCanvas c, Mask hair, Ramp r, params (int X0, int Y0, int X1, int Y1)[] lines)
    {
        var inner = hair.Shrunk();
        foreach (var (x0, y0, x1, y1) in lines)
        {
            Shapes.Thin(x0, y0, x1, y1).ForEach((x, y) =>
            {
                if (inner[x, y])
                {
                    c.Set(x, y, r.Shadow);
                }
            });
        }
    }
}
