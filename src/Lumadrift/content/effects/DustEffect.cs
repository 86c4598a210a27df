using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Effects;

/// <summary>
/// Slow motes of light: each fades in, drifts a few pixels up with a sway, and fades out once per
/// loop, so their restart is never seen.
/// </summary>
public static class DustEffect
{
    private const int Count = 28;

    public static void Draw(Texture card, double time, int seed, double loop)
    {
        var phase = EffectLoop.Phase(time, loop);
        var motes = SparkleSprites.Motes;
        var w = card.Width;
        var h = card.Height;
        for (var i = 0; i < Count; i++)
        {
            var u = EffectLoop.Cycle(phase, 1, Noise.Unit(i, seed, 11));
            var x0 = Noise.Unit(i, seed, 12) * w;
            var y0 = 8 + (Noise.Unit(i, seed, 13) * (h - 8));
            var sway = Noise.Unit(i, seed, 14) * Math.Tau;
            var x = (int)Math.Floor(x0 + (2.5 * Math.Sin((u * Math.Tau) + sway)));
            var y = (int)Math.Floor(y0 - (12 * u));
            var fade = Math.Sin(u * Math.PI);
            var coverage = (int)(fade * fade * 230);
            motes[i % 3 == 0 ? 1 : 0].DrawCentred(card, x, y, coverage);
        }
    }
}
