using System.Runtime.InteropServices;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Content.Effects;

/// <summary>
/// The colour filter: turns every colour's hue and lifts or lowers its lightness.
/// <para>Hue is in turns: 0 and 1 leave colours as they are, 0.5 gives the opposite hues.
/// Luminance runs from -1 (black) through 0 (unchanged) to 1 (white).</para>
/// Both 0 is the filter's rest position, the one the canvas resets to, and leaves the card untouched.
/// </summary>
public static class ColourFilterEffect
{
    private const int One = 1024;
    private const int CacheBits = 12;
    private const int CacheSize = 1 << CacheBits;

    [ThreadStatic]
    private static uint[]? cacheKeys;

    [ThreadStatic]
    private static Rgba32[]? cacheAnswers;

    [ThreadStatic]
    private static int[]? cacheStamps;

    [ThreadStatic]
    private static int cacheStamp;

    [ThreadStatic]
    private static double cacheHue;

    [ThreadStatic]
    private static double cacheLum;

    public static void Apply(Texture card, double hue, double lum)
    {
        if (!double.IsFinite(hue))
        {
            hue = 0;
        }

        if (!double.IsFinite(lum))
        {
            lum = 0;
        }

        hue -= Math.Floor(hue);
        lum = Math.Clamp(lum, -1, 1);
        var turn = hue != 0;
        var light = (int)Math.Round(lum * 256);
        if (!turn && light == 0)
        {
            return;
        }

        // Luma-preserving hue rotation, in 1/1024ths.
        var a = hue * Math.Tau;
        var cos = Math.Cos(a);
        var sin = Math.Sin(a);
        var m00 = Fix(0.299 + (0.701 * cos) + (0.168 * sin));
        var m01 = Fix(0.587 - (0.587 * cos) + (0.330 * sin));
        var m02 = Fix(0.114 - (0.114 * cos) - (0.497 * sin));
        var m10 = Fix(0.299 - (0.299 * cos) - (0.328 * sin));
        var m11 = Fix(0.587 + (0.413 * cos) + (0.035 * sin));
        var m12 = Fix(0.114 - (0.114 * cos) + (0.292 * sin));
        var m20 = Fix(0.299 - (0.300 * cos) + (1.250 * sin));
        var m21 = Fix(0.587 - (0.588 * cos) - (1.050 * sin));
        var m22 = Fix(0.114 + (0.886 * cos) - (0.203 * sin));

        // Pixel art repeats colours, in runs and across the card: the last colour's answer is kept, and every
        // answer of this call goes into a small table by colour, so most pixels are a look-up.
        var px = card.Pixels;
        var raw = MemoryMarshal.Cast<Rgba32, uint>(px.AsSpan());
        if (raw.Length == 0)
        {
            return;
        }

        var keys = cacheKeys ??= new uint[CacheSize];
        var answers = cacheAnswers ??= new Rgba32[CacheSize];
        var stamps = cacheStamps ??= new int[CacheSize];
        // The answers hold for as long as the settings do, so the table is kept from one call to the next.
        if (cacheStamp == 0 || cacheHue != hue || cacheLum != lum)
        {
            cacheHue = hue;
            cacheLum = lum;
            if (++cacheStamp == int.MaxValue)
            {
                Array.Clear(stamps);
                cacheStamp = 1;
            }
        }

        var stamp = cacheStamp;

        var lastIn = raw[0];
        var lastOut = Turn(px[0]);
        for (var i = 0; i < raw.Length; i++)
        {
            var c = raw[i];
            if (c != lastIn)
            {
                var slot = (int)((c * 2654435761u) >> (32 - CacheBits));
                if (stamps[slot] == stamp && keys[slot] == c)
                {
                    lastOut = answers[slot];
                }
                else
                {
                    lastOut = Turn(px[i]);
                    keys[slot] = c;
                    answers[slot] = lastOut;
                    stamps[slot] = stamp;
                }

                lastIn = c;
            }

            px[i] = lastOut;
        }

        Rgba32 Turn(Rgba32 p)
        {
            int r = p.R, g = p.G, b = p.B;
            if (turn)
            {
                var nr = ((m00 * r) + (m01 * g) + (m02 * b)) >> 10;
                var ng = ((m10 * r) + (m11 * g) + (m12 * b)) >> 10;
                var nb = ((m20 * r) + (m21 * g) + (m22 * b)) >> 10;
                r = Clamp(nr);
                g = Clamp(ng);
                b = Clamp(nb);
            }

            if (light > 0)
            {
                r += ((255 - r) * light) >> 8;
                g += ((255 - g) * light) >> 8;
                b += ((255 - b) * light) >> 8;
            }
            else if (light < 0)
            {
                r = (r * (256 + light)) >> 8;
                g = (g * (256 + light)) >> 8;
                b = (b * (256 + light)) >> 8;
            }

            return new Rgba32((byte)r, (byte)g, (byte)b, p.A);
        }
    }

    private static int Fix(double v) => (int)Math.Round(v * One);

    private static int Clamp(int v) => v < 0 ? 0 : v > 255 ? 255 : v;
}
