namespace Lumadrift.Content.Characters.Drawing;

/// <summary>How a shape is shaded: light from the upper left, shadows toward the lower right.</summary>
/// <param name="Shadow">How many pixels deep the shadow reaches in from the lower right edge.</param>
/// <param name="Light">How many pixels deep the light reaches in from the upper left edge.</param>
/// <param name="Bottom">Extra rows of shadow along the bottom edge (weight of a form).</param>
/// <param name="SoftTop">Outline the lit upper edge with the shadow tone instead of the outline tone.</param>
public readonly record struct Lighting(int Shadow = 2, int Light = 1, int Bottom = 0, bool SoftTop = false)
{
    public static readonly Lighting Default = new(2, 1);

    public static readonly Lighting Flat = new(0, 0);

    public static readonly Lighting Small = new(1, 1);
}

/// <summary>Painting of masks onto a canvas: flat fills, shaded volumes, outlines.</summary>
public static class Paint
{
    public static void Fill(PixelCanvas c, Mask m, Rgba32 colour) => m.ForEach((x, y) => c.Set(x, y, colour));

    public static void Blend(PixelCanvas c, Mask m, Rgba32 colour) => m.ForEach((x, y) => c.Blend(x, y, colour));

    /// <summary>Paints only where the canvas already has an opaque pixel (details on a painted shape).</summary>
    public static void OnTop(PixelCanvas c, Mask m, Rgba32 colour) => m.ForEach((x, y) =>
    {
        if (!c.IsEmpty(x, y))
        {
            c.Set(x, y, colour);
        }
    });

    /// <summary>Shades the shape in three tones and draws its 1-pixel outline on its own edge pixels.</summary>
    public static void Shade(PixelCanvas c, Mask m, Ramp r, Lighting? lighting = null)
    {
        var l = lighting ?? Lighting.Default;
        m.ForEach((x, y) => c.Set(x, y, r[ToneAt(m, x, y, l)]));
    }

    /// <summary>Shades the shape without an outline of its own (parts inside a larger outlined shape).</summary>
    public static void ShadeInner(PixelCanvas c, Mask m, Ramp r, Lighting? lighting = null)
    {
        var l = lighting ?? Lighting.Default;
        m.ForEach((x, y) =>
        {
            var t = ToneAt(m, x, y, l);
            c.Set(x, y, r[t == 0 ? 1 : t]);
        });
    }

    /// <summary>The tone index a pixel of the shape gets: 0 outline, 1 shadow, 2 base, 3 light.</summary>
    public static int ToneAt(Mask m, int x, int y, Lighting l)
    {
        if (m.IsEdge(x, y))
        {
            if (l.SoftTop && m[x, y + 1] && m[x + 1, y] && (!m[x, y - 1] || !m[x - 1, y]))
            {
                return 1;
            }

            return 0;
        }

        for (var k = 1; k <= l.Shadow; k++)
        {
            if (!m[x + k, y + k] || !m[x + k, y] || !m[x, y + k])
            {
                return 1;
            }
        }

        for (var k = 1; k <= l.Bottom + l.Shadow; k++)
        {
            if (!m[x, y + k])
            {
                return 1;
            }
        }

        for (var k = 1; k <= l.Light; k++)
        {
            if (!m[x - k, y - k] || !m[x, y - k - 1])
            {
                return 3;
            }
        }

        return 2;
    }

    /// <summary>Draws the colour on every edge pixel of the mask (inside its silhouette).</summary>
    public static void Edge(PixelCanvas c, Mask m, Rgba32 colour) => m.ForEach((x, y) =>
    {
        if (m.IsEdge(x, y))
        {
            c.Set(x, y, colour);
        }
    });

    /// <summary>Draws the colour on the pixels just outside the mask that touch it (an outer outline).</summary>
    public static void Around(PixelCanvas c, Mask m, Rgba32 colour) => m.Grown().Cut(m).ForEach((x, y) => c.Set(x, y, colour));

    /// <summary>
    /// Outlines every opaque pixel of the canvas that borders transparency (4-neighbourhood) with a darker
    /// step of its own colour: one outline over a whole item made of several fills.
    /// </summary>
    public static void OutlineOpaque(PixelCanvas c, float amount = -0.26f)
    {
        var copy = (Rgba32[])c.Pixels.Clone();
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                var p = copy[(y * c.Width) + x];
                if (p.A == 0)
                {
                    continue;
                }

                if (Empty(copy, c, x + 1, y) || Empty(copy, c, x - 1, y) || Empty(copy, c, x, y + 1) || Empty(copy, c, x, y - 1))
                {
                    c.Set(x, y, Art.Shade.Step(p, amount, -8));
                }
            }
        }
    }

    /// <summary>A copy of the canvas with every pixel moved by (dx, dy); pixels moved off the canvas are lost.</summary>
    public static PixelCanvas Shifted(PixelCanvas c, int dx, int dy)
    {
        var m = new PixelCanvas(c.Width, c.Height);
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                var p = c.Pixels[(y * c.Width) + x];
                if (p.A != 0)
                {
                    m.Set(x + dx, y + dy, p);
                }
            }
        }

        return m;
    }

    private static bool Empty(Rgba32[] px, PixelCanvas c, int x, int y) => !c.InBounds(x, y) || px[(y * c.Width) + x].A == 0;
}
