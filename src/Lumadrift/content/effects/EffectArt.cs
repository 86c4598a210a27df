namespace Lumadrift.Content.Effects;

/// <summary>
/// The effects as drawing routines an effect layer calls once per frame on the composed card.
/// <para>Every routine is deterministic in its inputs and allocates nothing after its first call on a
/// thread. Animated ones take the time in seconds and the loop length (see <see cref="EffectLoop"/>):
/// the picture at t and at t + loop is the same. Inputs that are not numbers draw what the neutral
/// value draws and never throw. Callers mark the card changed afterwards.</para>
/// <para><see cref="DrawAll"/> draws a set of effects at once, for tests and benchmarks, in the order the card
/// lays them as layers of their own (the effects area's layer list).</para>
/// </summary>
public static class EffectArt
{
    private delegate void EffectPass(Texture card, in EffectSettings settings, double time);

    /// <summary>The card's frame order of the effects, bottom first (the effects area lays its layers the same way).</summary>
    private static readonly (EffectSet Flag, EffectPass Draw)[] FrameOrder =
    [
        (EffectSet.Blur, (Texture c, in EffectSettings s, double t) => ApplyBlur(c)),
        (EffectSet.Ghosts, (Texture c, in EffectSettings s, double t) => DrawGhosts(c, t, s.Seed, s.Loop)),
        (EffectSet.Rain, (Texture c, in EffectSettings s, double t) => DrawRain(c, t, s.Seed, s.Loop)),
        (EffectSet.Dust, (Texture c, in EffectSettings s, double t) => DrawDust(c, t, s.Seed, s.Loop)),
        (EffectSet.HeartPop, (Texture c, in EffectSettings s, double t) => DrawHeartPop(c, t, s.Seed, s.Loop)),
        (EffectSet.Bling, (Texture c, in EffectSettings s, double t) => DrawBling(c, t, s.Seed, s.Loop)),
        (EffectSet.Filter, (Texture c, in EffectSettings s, double t) => ApplyFilter(c, s.FilterHue, s.FilterLum)),
        (EffectSet.Bloom, (Texture c, in EffectSettings s, double t) => ApplyBloom(c, s.BloomWeight)),
        (EffectSet.Vignette, (Texture c, in EffectSettings s, double t) => ApplyVignette(c)),
        (EffectSet.Coating, (Texture c, in EffectSettings s, double t) => DrawCoating(c, t, s.CoatingSpeed, s.Loop)),
    ];

    public static void DrawHeartPop(Texture card, double time, int seed, double loop = EffectLoop.Default) =>
        HeartPopEffect.Draw(card, time, seed, loop);

    public static void DrawDust(Texture card, double time, int seed, double loop = EffectLoop.Default) =>
        DustEffect.Draw(card, time, seed, loop);

    public static void DrawBling(Texture card, double time, int seed, double loop = EffectLoop.Default) =>
        BlingEffect.Draw(card, time, seed, loop);

    public static void DrawRain(Texture card, double time, int seed, double loop = EffectLoop.Default) =>
        RainEffect.Draw(card, time, seed, loop);

    public static void DrawGhosts(Texture card, double time, int seed, double loop = EffectLoop.Slow) =>
        GhostEffect.Draw(card, time, seed, loop);

    /// <summary>The gloss sweep; <paramref name="speed"/> is the coating material's "_Speed" (30 live, 12 while recording).</summary>
    public static void DrawCoating(Texture card, double time, double speed, double loop = EffectLoop.Default) =>
        CoatingEffect.Draw(card, time, speed, loop);

    public static void ApplyVignette(Texture card, double strength = 1) => VignetteEffect.Apply(card, strength);

    /// <summary>The filter with the filter material's "_Hue" (turns) and "_Lum" (-1..1); 0 and 0 leave the card unchanged.</summary>
    public static void ApplyFilter(Texture card, double hue, double lum) => ColourFilterEffect.Apply(card, hue, lum);

    public static void ApplyBlur(Texture card, int radius = 1) => BlurEffect.Apply(card, radius);

    /// <summary>Bloom at the post-processing volume's weight (0 off, 1 on).</summary>
    public static void ApplyBloom(Texture card, double weight) => BloomEffect.Apply(card, weight);

    public static void ApplyNight(Texture card, double strength = 1) => NightEffect.Apply(card, strength);

    /// <summary>
    /// Draws every effect that <paramref name="on"/> names in the card's frame order, bottom first: the blur,
    /// the particles, the filter, the bloom, the vignette, then the coating's gloss. Night is not drawn here: it
    /// is the beach's background swap and sprite tints, which cost nothing per frame.
    /// </summary>
    public static void DrawAll(Texture card, EffectSet on, in EffectSettings settings, double time)
    {
        foreach (var (flag, draw) in FrameOrder)
        {
            if (on.HasFlag(flag))
            {
                draw(card, settings, time);
            }
        }
    }
}
