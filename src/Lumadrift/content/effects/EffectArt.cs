namespace Lumadrift.Content.Effects;

/// <summary>
/// The effects as drawing routines an effect layer calls once per frame on the composed card.
/// <para>Every routine is deterministic in its inputs and allocates nothing after its first call on a
/// thread. Animated ones take the time in seconds and the loop length (see <see cref="EffectLoop"/>):
/// the picture at t and at t + loop is the same. Inputs that are not numbers draw what the neutral
/// value draws and never throw. Callers mark the card changed afterwards.</para>
/// <para><see cref="DrawAll"/> draws a set of effects at once, for tests and benchmarks, each as its row of
/// <see cref="CardEffects"/> draws it, in the depth order the card lays them as layers of their own.</para>
/// </summary>
public static class EffectArt
{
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
    /// Draws every effect that <paramref name="on"/> names in the card's depth order (<see cref="CardEffects.Depth"/>),
    /// bottom first: the blur, the particles, the filter, the bloom, the vignette, then the coating's gloss.
    /// Night is not drawn here: it is the beach's background swap and sprite tints, which cost nothing per frame.
    /// </summary>
    public static void DrawAll(Texture card, EffectSet on, in EffectSettings settings, double time)
    {
        foreach (var effect in CardEffects.Depth)
        {
            if (on.HasFlag(effect.Flag))
            {
                effect.Draw(card, settings, time);
            }
        }
    }
}
