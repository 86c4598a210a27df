using System.Runtime.InteropServices;
using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Effects;

/// <summary>Darkens the card's edges toward a deep violet in dithered steps, leaving the middle clear.</summary>
public static class VignetteEffect
{
    public static readonly Rgba32 Tint = Rgba32.Hex("2e1840");

    private const double MaxDark = 0.48;

    private static Map? cached;

    /// <summary>Applies the vignette at <paramref name="strength"/> (0..1; not-a-number counts as 0).</summary>
    public static void Apply(Texture card, double strength)
    {
        var s = CardBlend.Coverage(strength);
        if (s == 0)
        {
            return;
        }

        var m = MapFor(card.Width, card.Height);
        var map = m.Coverage;
        var px = MemoryMarshal.Cast<Rgba32, uint>(card.Pixels.AsSpan());
        int tr = Tint.R, tg = Tint.G, tb = Tint.B;
        foreach (var i in m.Touched)
        {
            // Toward the tint by the coverage, on the packed pixel; alpha is kept, as the card is opaque.
            var a = (map[i] * s) >> 8;
            var p = px[i];
            var r = (int)(p & 0xFF);
            var g = (int)((p >> 8) & 0xFF);
            var b = (int)((p >> 16) & 0xFF);
            r += ((tr - r) * a) >> 8;
            g += ((tg - g) * a) >> 8;
            b += ((tb - b) * a) >> 8;
            px[i] = (p & 0xFF000000u) | (uint)r | ((uint)g << 8) | ((uint)b << 16);
        }
    }

    /// <summary>The overlay as a texture: the tint with the vignette's coverage as alpha.</summary>
    public static Texture MakeOverlay(string name, int w, int h)
    {
        var map = MapFor(w, h).Coverage;
        var t = new Texture(name, w, h);
        for (var i = 0; i < map.Length; i++)
        {
            t.Pixels[i] = Tint.WithAlpha(map[i]);
        }

        return t;
    }

    private static Map MapFor(int w, int h)
    {
        var m = cached;
        if (m is not null && m.Width == w && m.Height == h)
        {
            return m;
        }

        m = NewMap(w, h);
        cached = m;
        return m;
    }

    /// <summary>Built apart from <see cref="MapFor"/> so the look-up path captures nothing and allocates nothing.</summary>
    private static Map NewMap(int w, int h)
    {
        var coverage = Build(w, h);
        var touched = Enumerable.Range(0, coverage.Length).Where(i => coverage[i] != 0).ToArray();
        return new Map(w, h, coverage, touched);
    }

    private static byte[] Build(int w, int h)
    {
        var map = new byte[w * h];
        const int steps = 5;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var nx = ((x + 0.5) / w * 2) - 1;
                var ny = ((y + 0.5) / h * 2) - 1;
                var d = Math.Sqrt((nx * nx * 0.85) + (ny * ny * 0.7));
                var t = Math.Clamp((d - 0.55) / 0.6, 0, 1);
                var level = t * t * steps;
                var lower = Math.Floor(level);
                var stepped = (lower + (Dither.Second(x, y, level - lower) ? 1 : 0)) / steps;
                map[(y * w) + x] = (byte)Math.Round(Math.Min(1, stepped) * MaxDark * 255);
            }
        }

        return map;
    }

    /// <summary>The coverage per pixel, and the pixels it darkens at all (the clear middle is skipped).</summary>
    private sealed record Map(int Width, int Height, byte[] Coverage, int[] Touched);
}
