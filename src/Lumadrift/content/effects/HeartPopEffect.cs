/*
 * Stamps seven hearts on the card from the time and seed alone, keeping nothing between frames.
 * Draw turns the time into a loop phase, gives each heart its own place in its cycle, then stamps
 * a rising heart or a pop frame from HeartSprites.
 */
using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Effects;

/// <summary>Hearts that float up from the bottom of the card, sway, and pop into a ring of sparks.</summary>
public static class HeartPopEffect
{
    private const int Count = 7;
    private const double RiseShare = 0.78;

    public static void Draw(Texture card, double time, int seed, double loop)
    {
        var phase = EffectLoop.Phase(time, loop);
        var hearts = HeartSprites.Hearts;
        var pops = HeartSprites.Pops;
        var w = card.Width;
        var h = card.Height;
        for (var i = 0; i < Count; i++)
        {
            var cycles = 1 + (int)(Noise.Hash(i, seed, 1) % 2);
            var u = EffectLoop.Cycle(phase, cycles, Noise.Unit(i, seed, 2));
            var x0 = 12 + (Noise.Unit(i, seed, 3) * (w - 24));
            var startY = h - 4 - (Noise.Unit(i, seed, 4) * h * 0.12);
            var rise = h * (0.3 + (Noise.Unit(i, seed, 5) * 0.3));
            var sway = Noise.Unit(i, seed, 6) * Math.Tau;
            var size = i % hearts.Length;
            if (u < RiseShare)
            {
                var t = u / RiseShare;
                // Eases out, so the heart slows before it pops: at t = 0.5 it has already covered
                // 0.75 of its rise.
                var eased = 1 - ((1 - t) * (1 - t));
                var x = (int)Math.Floor(x0 + (3 * Math.Sin((t * Math.Tau * 1.5) + sway)));
                var y = (int)Math.Floor(startY - (rise * eased));
                var coverage = t < 0.15 ? (int)(t / 0.15 * 256) : 256;
                // Larger hearts start one size down and seem to grow; size 0 has nothing smaller
                // to use.
                var sprite = t < 0.2 && size > 0 ? hearts[size - 1] : hearts[size];
                sprite.DrawCentred(card, x, y, coverage);
            }
            else
            {
                // Spreads the last 0.22 of the cycle over the pop frames: u = 0.9 gives 0.12 /
                // 0.22 * 4 = 2.18, frame 2. The cap keeps rounding from reaching past the array.
                var frame = Math.Min(pops.Length - 1, (int)((u - RiseShare) / (1 - RiseShare) * pops.Length));
                // The rise's sway formula at t = 1, so the pop opens where the heart ended.
                var x = (int)Math.Floor(x0 + (3 * Math.Sin((Math.Tau * 1.5) + sway)));
                var y = (int)Math.Floor(startY - rise);
                pops[frame].DrawCentred(card, x, y);
            }
        }
    }
}
