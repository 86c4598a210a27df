using System.Runtime.InteropServices;

namespace Lumadrift.Content.Effects;

/// <summary>
/// A soft-focus blur: the [1 2 1] tent across and down, repeated, which approaches a Gaussian (two
/// rounds give the 5-tap [1 4 6 4 1]). The three colour channels ride in 16-bit lanes of one 64-bit
/// number, so each tap is one add for all three. Alpha is kept.
/// </summary>
public static class BlurEffect
{
    public const int MaxRadius = 4;

    private const ulong LaneMask = 0x0000_00FF_00FF_00FFUL;
    private const ulong LaneTwo = 0x0000_0002_0002_0002UL;

    [ThreadStatic]
    private static ulong[]? lanes;

    [ThreadStatic]
    private static ulong[]? spare;

    /// <summary>Blurs the card with a radius of 1 to <see cref="MaxRadius"/> (each step two tent rounds); 0 or less does nothing.</summary>
    public static void Apply(Texture card, int radius = 1)
    {
        if (radius <= 0)
        {
            return;
        }

        radius = Math.Min(radius, MaxRadius);
        var w = card.Width;
        var h = card.Height;
        var n = w * h;
        if (lanes is null || lanes.Length < n)
        {
            lanes = new ulong[n];
            spare = new ulong[n];
        }

        var a = lanes;
        var b = spare!;
        var px = MemoryMarshal.Cast<Rgba32, uint>(card.Pixels.AsSpan());
        for (var i = 0; i < n; i++)
        {
            var p = px[i];
            a[i] = (p & 0xFFUL) | ((p & 0xFF00UL) << 8) | ((p & 0xFF0000UL) << 16);
        }

        for (var round = 0; round < 2 * radius; round++)
        {
            Across(a, b, w, h);
            Down(b, a, w, h);
        }

        for (var i = 0; i < n; i++)
        {
            var v = a[i];
            px[i] = (px[i] & 0xFF000000u) | (uint)(v & 0xFF) | (uint)((v >> 8) & 0xFF00) | (uint)((v >> 16) & 0xFF0000);
        }
    }

    private static void Across(ulong[] src, ulong[] dst, int w, int h)
    {
        for (var y = 0; y < h; y++)
        {
            var line = src.AsSpan(y * w, w);
            var output = dst.AsSpan(y * w, w);
            if (w == 1)
            {
                output[0] = line[0];
                continue;
            }

            output[0] = Tent(line[0], line[0], line[1]);
            for (var x = 1; x < w - 1; x++)
            {
                output[x] = Tent(line[x - 1], line[x], line[x + 1]);
            }

            output[w - 1] = Tent(line[w - 2], line[w - 1], line[w - 1]);
        }
    }

    private static void Down(ulong[] src, ulong[] dst, int w, int h)
    {
        for (var y = 0; y < h; y++)
        {
            var above = src.AsSpan(Math.Max(y - 1, 0) * w, w);
            var here = src.AsSpan(y * w, w);
            var below = src.AsSpan(Math.Min(y + 1, h - 1) * w, w);
            var output = dst.AsSpan(y * w, w);
            for (var x = 0; x < output.Length; x++)
            {
                output[x] = Tent(above[x], here[x], below[x]);
            }
        }
    }

    /// <summary>(a + 2b + c + 2) / 4 in every lane at once; a flat colour stays exactly itself.</summary>
    private static ulong Tent(ulong a, ulong b, ulong c) => ((a + (b << 1) + c + LaneTwo) >> 2) & LaneMask;
}
