namespace Lumadrift.Content.Effects;

/// <summary>
/// The coating: a glossy diagonal band, a wide soft one with a thin one behind it, sweeping across
/// the card like light over a laminated card, then resting off the card until the next sweep.
/// </summary>
public static class CoatingEffect
{
    /// <summary>The card's "_Speed" is this many times the sweeps per second (30 gives 1.25 sweeps a second).</summary>
    public const double SpeedPerSweep = 24;

    private const double SweepShare = 0.6;

    /// <summary>Light across the band, in 0..256 coverage per column, ahead of the thin trailing band.</summary>
    private static readonly int[] Profile = BuildProfile();

    /// <summary>Sweeps per loop for a speed: the nearest whole number, at least one; none for a speed that is not positive.</summary>
    public static int Sweeps(double speed, double loop)
    {
        if (!double.IsFinite(speed) || speed <= 0 || !double.IsFinite(loop) || loop <= 0)
        {
            return 0;
        }

        return Math.Max(1, (int)Math.Round(speed / SpeedPerSweep * loop));
    }

    public static void Draw(Texture card, double time, double speed, double loop)
    {
        var sweeps = Sweeps(speed, loop);
        if (sweeps == 0)
        {
            return;
        }

        var u = EffectLoop.Cycle(EffectLoop.Phase(time, loop), sweeps, 0);
        if (u >= SweepShare)
        {
            return;
        }

        var w = card.Width;
        var h = card.Height;
        var travel = w + (h / 2) + Profile.Length;
        var pos = (int)Math.Floor(u / SweepShare * travel) - Profile.Length - (h / 2);
        var px = card.Pixels;
        for (var y = 0; y < h; y++)
        {
            var start = pos + ((h - 1 - y) / 2);
            var row = y * w;
            for (var k = 0; k < Profile.Length; k++)
            {
                var x = start + k;
                if ((uint)x < (uint)w)
                {
                    CardBlend.Lighten(ref px[row + x], 255, 255, 255, Profile[k]);
                }
            }
        }
    }

    /// <summary>The band as a picture: white with the band's light as alpha, centred on a card-sized texture.</summary>
    public static Texture MakeMask(string name, int w, int h)
    {
        var t = new Texture(name, w, h);
        var pos = (w / 2) - (Profile.Length / 2) - (h / 4);
        for (var y = 0; y < h; y++)
        {
            var start = pos + ((h - 1 - y) / 2);
            for (var k = 0; k < Profile.Length; k++)
            {
                var x = start + k;
                if ((uint)x < (uint)w)
                {
                    t[x, y] = new Rgba32(255, 255, 255, (byte)Math.Min(255, Profile[k]));
                }
            }
        }

        return t;
    }

    private static int[] BuildProfile()
    {
        // Stepped, not smooth: three flat levels each side of the bright core, a gap, then a thin band.
        int[] wide = [40, 70, 100, 120, 120, 100, 70, 40];
        int[] thin = [60, 90, 60];
        return [.. wide, 0, 0, 0, .. thin];
    }
}
