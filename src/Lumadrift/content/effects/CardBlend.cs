using System.Runtime.CompilerServices;

namespace Lumadrift.Content.Effects;

/// <summary>Integer blending of effect pixels into a card's pixels.</summary>
public static class CardBlend
{
    /// <summary>Lays colour (r, g, b) with coverage a (0..256) over the pixel; a transparent pixel takes it as is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Over(ref Rgba32 d, int r, int g, int b, int a)
    {
        if (a <= 0)
        {
            return;
        }

        if (a > 256)
        {
            a = 256;
        }

        if (d.A == 255)
        {
            d = new Rgba32(
                (byte)(d.R + (((r - d.R) * a) >> 8)),
                (byte)(d.G + (((g - d.G) * a) >> 8)),
                (byte)(d.B + (((b - d.B) * a) >> 8)),
                255);
            return;
        }

        // Under a see-through pixel (an effect layer drawn on its own): proper "over" with both alphas.
        var sa = a * 255 / 256;
        var da = d.A * (255 - sa) / 255;
        var oa = sa + da;
        if (oa == 0)
        {
            return;
        }

        d = new Rgba32(
            (byte)(((r * sa) + (d.R * da)) / oa),
            (byte)(((g * sa) + (d.G * da)) / oa),
            (byte)(((b * sa) + (d.B * da)) / oa),
            (byte)oa);
    }

    /// <summary>Adds light: moves the pixel toward (r, g, b) by a/256 only where that brightens it (screen-like).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Lighten(ref Rgba32 d, int r, int g, int b, int a)
    {
        if (a <= 0)
        {
            return;
        }

        var nr = d.R + ((Math.Max(0, r - d.R) * a) >> 8);
        var ng = d.G + ((Math.Max(0, g - d.G) * a) >> 8);
        var nb = d.B + ((Math.Max(0, b - d.B) * a) >> 8);
        d = new Rgba32((byte)nr, (byte)ng, (byte)nb, d.A);
    }

    /// <summary>Converts a 0..1 opacity to the 0..256 coverage the blends take; not-a-number counts as 0.</summary>
    public static int Coverage(double opacity) =>
        double.IsNaN(opacity) ? 0 : (int)Math.Round(Math.Clamp(opacity, 0, 1) * 256);
}
