namespace Lumadrift.Content.Scenery;

/// <summary>Ordered (Bayer 4x4) dithering: soft transitions between flat tones without blending colours.</summary>
public static class Dither
{
    private static readonly int[] Bayer =
    [
        0, 8, 2, 10,
        12, 4, 14, 6,
        3, 11, 1, 9,
        15, 7, 13, 5,
    ];

    /// <summary>Whether the pixel takes the second tone when a fraction <paramref name="t"/> (0..1) of pixels should.</summary>
    public static bool Second(int x, int y, double t) => t * 16.0 > Bayer[((y & 3) * 4) + (x & 3)] + 0.5;

    /// <summary>Picks a or b for the pixel so that a fraction t of an area shows b.</summary>
    public static Rgba32 Pick(int x, int y, double t, Rgba32 a, Rgba32 b) => Second(x, y, t) ? b : a;

    /// <summary>
    /// Fills a box with flat bands of the given tones, top to bottom, with dithered seams between them.
    /// <paramref name="seam"/> is the fraction of each band given to its dithered transition (0 = hard edges, 1 = dithered throughout).
    /// </summary>
    public static void VerticalBands(PixelCanvas canvas, int x, int y, int w, int h, IReadOnlyList<Rgba32> tones, double seam = 0.5)
    {
        for (var j = 0; j < h; j++)
        {
            var (a, b, t) = Between(tones, h <= 1 ? 0 : j / (double)(h - 1), seam);
            for (var i = 0; i < w; i++)
            {
                canvas.Set(x + i, y + j, Pick(x + i, y + j, t, a, b));
            }
        }
    }

    /// <summary>The two tones around position f (0..1) along the list and the share of the second.</summary>
    public static (Rgba32 A, Rgba32 B, double T) Between(IReadOnlyList<Rgba32> tones, double f, double seam)
    {
        if (tones.Count == 1)
        {
            return (tones[0], tones[0], 0);
        }

        var p = Math.Clamp(f, 0, 1) * (tones.Count - 1);
        var i = Math.Min((int)p, tones.Count - 2);
        var t = p - i;
        var s = Math.Max(seam, 1e-6);
        var shaped = Math.Clamp(((t - 0.5) / s) + 0.5, 0, 1);
        return (tones[i], tones[i + 1], shaped);
    }
}
