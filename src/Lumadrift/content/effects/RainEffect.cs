/*
 * Blends rain straight into the card's pixels, without sprites or stored drops. For each drop,
 * Draw derives speed, length, column and strength from hashes of its index and the seed, places
 * its head from the loop phase, then draws the streak upward from the head and a splash near the
 * bottom.
 */
using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Effects;

/// <summary>Slanted rain streaks falling over the card, each a whole number of times per loop, with small splashes at the bottom.</summary>
public static class RainEffect
{
    private const int R = 0xb8;
    private const int G = 0xcc;
    private const int B = 0xff;

    public static void Draw(Texture card, double time, int seed, double loop)
    {
        var phase = EffectLoop.Phase(time, loop);
        var w = card.Width;
        var h = card.Height;
        // Scales with the width, 30 drops on a 100-pixel card, but never below 8.
        var count = Math.Max(8, w * 3 / 10);
        var px = card.Pixels;
        for (var i = 0; i < count; i++)
        {
            var falls = 2 + (int)(Noise.Hash(i, seed, 31) % 3);
            var len = 5 + (int)(Noise.Hash(i, seed, 32) % 6);
            var u = EffectLoop.Cycle(phase, falls, Noise.Unit(i, seed, 33));
            var span = h + len + 6;
            // At u = 0 the head is at -len, so the whole streak starts above the card.
            var headY = (int)Math.Floor(u * span) - len;
            var x0 = (int)(Noise.Hash(i, seed, 34) % (uint)w);
            var strength = 110 + (int)(Noise.Hash(i, seed, 35) % 80);
            for (var j = 0; j < len; j++)
            {
                var y = headY - j;
                // A negative y becomes a huge unsigned number, so one test rejects rows above and
                // below the card.
                if ((uint)y >= (uint)h)
                {
                    continue;
                }

                // Leans one pixel left every four rows and wraps at the edge. The remainder keeps
                // its sign, hence the correction: with w = 100, x0 = 3 and y = 40, x is -7 and
                // becomes 93.
                var x = x0 - (y / 4);
                x %= w;
                if (x < 0)
                {
                    x += w;
                }

                // Fades toward the tail: strength 150 over 5 pixels gives 150, 120, 90, 60, 30.
                var a = strength * (len - j) / len;
                CardBlend.Over(ref px[(y * w) + x], R, G, B, a);
            }

            // A drop that reached the bottom leaves a two-pixel splash for a moment.
            if (headY >= h - 2 && headY < h + 3)
            {
                var sx = x0 - ((h - 1) / 4);
                sx %= w;
                if (sx < 0)
                {
                    sx += w;
                }

                var row = (h - 1) * w;
                // The splash does not wrap; without these edge tests it would index into the row
                // above or past the last pixel.
                if (sx > 0)
                {
                    CardBlend.Over(ref px[row + sx - 1], R, G, B, strength);
                }

                if (sx < w - 1)
                {
                    CardBlend.Over(ref px[row + sx + 1], R, G, B, strength);
                }
            }
        }
    }
}
