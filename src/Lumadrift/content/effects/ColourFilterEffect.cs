using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
    private const int CacheBits = 15;
    private const int CacheSize = 1 << CacheBits;

    [ThreadStatic]
    private static ulong[]? answers;

    [ThreadStatic]
    private static bool answersValid;

    [ThreadStatic]
    private static double answersHue;

    [ThreadStatic]
    private static double answersLum;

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

        // Pixel art repeats colours, in runs and across the card: the last colour's answer is kept, and answers go
        // into a table by colour (the colour in the high half of an entry, its answer in the low half) that is kept
        // from one call to the next while the settings stay, so most pixels of most frames are a look-up.
        var px = card.Pixels;
        var raw = MemoryMarshal.Cast<Rgba32, uint>(px.AsSpan());
        if (raw.Length == 0)
        {
            return;
        }

        var table = answers ??= new ulong[CacheSize];
        if (!answersValid || answersHue != hue || answersLum != lum)
        {
            // Every entry starts as the answer for colour 0, which makes an empty entry a right one.
            Array.Fill(table, Raw(Turn(default)));
            answersHue = hue;
            answersLum = lum;
            answersValid = true;
        }

        var lastIn = raw[0];
        var lastOut = Raw(Turn(px[0]));
        for (var i = 0; i < raw.Length; i++)
        {
            var c = raw[i];
            if (c != lastIn)
            {
                var slot = (int)((c * 2654435761u) >> (32 - CacheBits));
                var entry = table[slot];
                if ((uint)(entry >> 32) == c)
                {
                    lastOut = (uint)entry;
                }
                else
                {
                    lastOut = Raw(Turn(px[i]));
                    table[slot] = ((ulong)c << 32) | lastOut;
                }

                lastIn = c;
            }

            raw[i] = lastOut;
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

    /// <summary>The pixel as the card's pixels read when viewed as whole numbers.</summary>
    private static uint Raw(Rgba32 p) => Unsafe.As<Rgba32, uint>(ref p);

    private static int Fix(double v) => (int)Math.Round(v * One);

    private static int Clamp(int v) => v < 0 ? 0 : v > 255 ? 255 : v;
}
