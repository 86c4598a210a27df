using Lumadrift.Content.Characters.Drawing;
using Lumadrift.Content.Characters.Hair;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>Shapes shared by the hats: domes that reach the crop brim, brims, cones, animal ears.</summary>
public static class HatKit
{
    public static Ramp R(string hex) => Ramp.Of(hex);

    /// <summary>A cap over the crown whose lower edge lies on (or just below) the type's crop brim line.</summary>
    public static Mask Dome(string type, float top = 21, float halfWidth = 32, int below = 1)
    {
        var cy = 46f;
        return Shapes.Ellipse(Shapes.CentreX, cy, halfWidth, cy - top).Where((x, y) => y <= HatMasks.BrimY(type, x) + below);
    }

    /// <summary>The band of the dome's lowest rows (a beanie's fold, a cap's sweatband).</summary>
    public static Mask Band(Mask dome, string type, int rows) => dome.Clone().Where((x, y) => y > HatMasks.BrimY(type, x) + 1 - rows);

    /// <summary>A knitted beanie: the dome down to the brim line and its ribbed fold, in <paramref name="fold"/> or the beanie's own colour.</summary>
    public static void Beanie(PixelCanvas c, string type, Ramp knit, float top, Ramp? fold = null)
    {
        var band = fold ?? knit;
        var dome = Dome(type, top, 32);
        Paint.Shade(c, dome, knit);
        var rib = Band(dome, type, 6);
        Paint.Shade(c, rib, band, Lighting.Small);
        rib.Shrunk().Where((x, _) => x % 2 == 0).ForEach((x, y) => c.Set(x, y, band.Shadow));
    }

    /// <summary>
    /// A beret: the dome, the flat disc (centred at <paramref name="discX"/>, cut off below row
    /// <paramref name="discBottom"/>) slouched over it, and the little stalk on top at <paramref name="stalkX"/>.
    /// </summary>
    public static void Beret(PixelCanvas c, string type, Ramp r, float top, float discX, float discHalfWidth, float discHalfHeight, int discBottom, int stalkX)
    {
        Paint.Shade(c, Dome(type, top, 32), r);
        Paint.Shade(c, Shapes.Ellipse(discX, 31, discHalfWidth, discHalfHeight).Where((_, y) => y <= discBottom), r, new Lighting(2, 1, 1));
        Paint.Shade(c, Shapes.Rect(stalkX, 19, 2, 3), r, Lighting.Flat);
    }

    /// <summary>A bucket hat's brim and round crown; returns the two together, for patterns laid over the whole hat.</summary>
    public static Mask BucketHat(PixelCanvas c, Ramp r)
    {
        var brim = Shapes.Spans(35, 29, 31, 33, 34, 35, 36, 37, 37, 38, 38, 37);
        Paint.Shade(c, brim, r, new Lighting(1, 1, 1));
        var crown = Shapes.Ellipse(Shapes.CentreX, 34, 26, 17).Where((_, y) => y <= 37);
        Paint.Shade(c, crown, r);
        return crown.Clone().Add(brim);
    }

    /// <summary>The band line where a bucket hat's crown meets its brim.</summary>
    public static Mask BucketBand() => Shapes.Thin(39, 36, 88, 36);

    /// <summary>A cone from a base between x0 and x1 on row <paramref name="baseY"/> to a tip, bowed by the control point.</summary>
    public static Mask Cone(float x0, float x1, float baseY, float tipX, float tipY, float bendX, float bendY)
    {
        var pts = new List<(float, float)> { (x0, baseY) };
        for (var i = 1; i < 12; i++)
        {
            var t = i / 12f;
            pts.Add(Shapes.Quadratic((x0, baseY), (((x0 + tipX) / 2) + bendX, ((baseY + tipY) / 2) + bendY), (tipX, tipY), t));
        }

        pts.Add((tipX, tipY));
        for (var i = 11; i >= 1; i--)
        {
            var t = i / 12f;
            pts.Add(Shapes.Quadratic((x1, baseY), (((x1 + tipX) / 2) + bendX, ((baseY + tipY) / 2) + bendY), (tipX, tipY), t));
        }

        pts.Add((x1, baseY));
        return Shapes.Polygon(pts.ToArray());
    }

    /// <summary>A pair of pointed ears (the viewer's left one at x) with inner ears, returned as (outer, inner).</summary>
    public static (Mask Outer, Mask Inner) PointedEars(float x, float baseY, float width, float height, float lean)
    {
        var outer = Shapes.Polygon((x - (width / 2), baseY), (x + (width / 2), baseY), (x + lean, baseY - height)).Symmetric();
        var inner = Shapes.Polygon((x - (width / 4), baseY - 1), (x + (width / 4), baseY - 1), (x + (lean * 0.8f), baseY - (height * 0.62f))).Symmetric();
        return (outer, inner);
    }

    /// <summary>A flower of five round petals around a centre.</summary>
    public static void Flower(PixelCanvas c, float x, float y, float r, Ramp petals, Ramp centre)
    {
        var m = Mask.Canvas();
        for (var i = 0; i < 5; i++)
        {
            var a = (i * MathF.Tau / 5) - (MathF.PI / 2);
            m.Add(Shapes.Ellipse(x + (r * 0.7f * MathF.Cos(a)), y + (r * 0.7f * MathF.Sin(a)), r * 0.55f, r * 0.55f));
        }

        Paint.Shade(c, m, petals, Lighting.Small);
        Paint.Fill(c, Shapes.Ellipse(x, y, r * 0.32f + 0.3f, r * 0.32f + 0.3f), centre.Base);
    }

    public static void Leaf(PixelCanvas c, float x0, float y0, float x1, float y1, Ramp r)
    {
        Paint.Shade(c, Shapes.Stroke(x0, y0, ((x0 + x1) / 2) + 1, ((y0 + y1) / 2) - 1, x1, y1, 3.5f, 1), r, Lighting.Flat);
    }

    /// <summary>A soft glow around a shape: translucent pixels in a ring of the given width.</summary>
    public static void Glow(PixelCanvas c, Mask m, Engine.Graphics.Rgba32 colour, int width = 2)
    {
        var ring = m.Grown(width).Cut(m);
        ring.ForEach((x, y) => c.Blend(x, y, colour));
    }
}
