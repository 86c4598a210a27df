using Lumadrift.Engine.Graphics;

namespace Lumadrift.Content.Effects;

/// <summary>An animated effect's drawing routine: the card, a time, a particle seed and the loop the time runs in.</summary>
public delegate void EffectDrawing(Texture card, double time, int seed, double loop);

/// <summary>A pass over the whole card with the numbers it reads (weights, speeds, filter settings) and the time.</summary>
public delegate void EffectPass(Texture card, EffectSettings settings, double time);

/// <summary>
/// One card effect: its flag, the key its toggles are named by ("A_" + key), the label of its switch tile, the
/// effect object that is shown while it is on (none for the bloom, which is a volume weight, and the night,
/// which retints the background), its normal and recording animation states (the recording state none when the
/// recorder leaves it alone), the name of the recorder's reference to its object, the loop its art is drawn
/// on before the card's tempo rescales it to the shown type, and its drawing: particles, or a pass over the
/// whole card.
/// </summary>
public sealed record CardEffect(
    EffectSet Flag,
    string Key,
    string Label,
    string? ObjectName = null,
    string? NormalState = null,
    string? RecordingState = null,
    string? RecorderField = null,
    double Loop = EffectLoop.Default)
{
    /// <summary>The particles' drawing, for an effect drawn at its animator's time between the character and the frame (see <see cref="CardEffects.Particles"/>).</summary>
    public EffectDrawing? Particles { get; init; }

    /// <summary>
    /// The drawing of an effect that is not particles, with the numbers it reads from <see cref="EffectSettings"/>;
    /// on the card its layer reads the same numbers from the scene (a material, the volume's weight).
    /// </summary>
    public EffectPass? Pass { get; init; }

    /// <summary>Draws the effect once over <paramref name="card"/>: its particles at the settings' seed and loop, or its pass.</summary>
    public void Draw(Texture card, in EffectSettings settings, double time)
    {
        if (Particles is { } particles)
        {
            particles(card, time, settings.Seed, settings.Loop);
        }
        else
        {
            Pass?.Invoke(card, settings, time);
        }
    }

    /// <summary>True when the effect has an animator of its own (a normal state).</summary>
    public bool Animated => NormalState is not null;
}

/// <summary>
/// Every card effect in one table, in toggle order: a type's switch tiles, its entry reset and the full reset
/// take the effects of the type in this order. The scene builder derives the effect objects, animators,
/// switch tiles and the recorder's references from it; the card layers add their depth and drawing.
/// </summary>
public static class CardEffects
{
    public static readonly CardEffect Bloom = new(EffectSet.Bloom, "bloom", "블룸") { Pass = (c, s, t) => EffectArt.ApplyBloom(c, s.BloomWeight) };
    public static readonly CardEffect HeartPop = new(EffectSet.HeartPop, "heartpop", "하트 팝", "HeartpopEF", "HP_Anim", "HP_Rec", "HeartPop") { Particles = EffectArt.DrawHeartPop };
    public static readonly CardEffect Dust = new(EffectSet.Dust, "dust", "반짝 먼지", "DustEF", "DustAnim", "Dust_Rec", "Dust") { Particles = EffectArt.DrawDust };
    public static readonly CardEffect Bling = new(EffectSet.Bling, "bling", "블링", "BlingEF", "bling_Anim", "bling_Rec", "Bling") { Particles = EffectArt.DrawBling };
    public static readonly CardEffect Coating = new(EffectSet.Coating, "coating", "코팅", "CoatingEF", "CoatingAnim") { Pass = (c, s, t) => EffectArt.DrawCoating(c, t, s.CoatingSpeed, s.Loop) };
    public static readonly CardEffect Blur = new(EffectSet.Blur, "blur", "블러", "B_BlurEF") { Pass = (c, s, t) => EffectArt.ApplyBlur(c) };
    public static readonly CardEffect Filter = new(EffectSet.Filter, "filter", "필터", "FilterEF") { Pass = (c, s, t) => EffectArt.ApplyFilter(c, s.FilterHue, s.FilterLum) };
    public static readonly CardEffect Vignette = new(EffectSet.Vignette, "vignette", "비네팅", "VignetteEF") { Pass = (c, s, t) => EffectArt.ApplyVignette(c) };
    public static readonly CardEffect Night = new(EffectSet.Night, "night", "밤");
    public static readonly CardEffect Ghosts = new(EffectSet.Ghosts, "ghosts", "유령", "GhostsEF", "ghosts", "ghosts_Rec", "Ghost", EffectLoop.Slow) { Particles = EffectArt.DrawGhosts };
    public static readonly CardEffect Rain = new(EffectSet.Rain, "rain", "비", "RainEF", "RainAnim", "Rain_Rec", "Rain") { Particles = EffectArt.DrawRain };

    /// <summary>Every effect in toggle order.</summary>
    public static IReadOnlyList<CardEffect> All { get; } = [Bloom, HeartPop, Dust, Bling, Coating, Blur, Filter, Vignette, Night, Ghosts, Rain];

    /// <summary>The particle effects in depth order, bottom first: drawn over the character and under the filter, bloom, vignette and frame.</summary>
    public static IReadOnlyList<CardEffect> Particles { get; } = [Ghosts, Rain, Dust, HeartPop, Bling];

    /// <summary>
    /// Every effect that draws, in the card's depth order, bottom first: the blur under the character, the
    /// particles, the filter, the bloom and the vignette over it, the coating's gloss over the frame too. The
    /// night draws nothing of its own: it swaps the beach's background and tints its sprites.
    /// </summary>
    public static IReadOnlyList<CardEffect> Depth { get; } = [Blur, .. Particles, Filter, Bloom, Vignette, Coating];

    /// <summary>The effects of a set (a type's <see cref="EffectSet"/>), in toggle order.</summary>
    public static IEnumerable<CardEffect> In(EffectSet set) => All.Where(e => set.HasFlag(e.Flag));

    /// <summary>The effects the recorder switches to their recording states.</summary>
    public static IEnumerable<CardEffect> Recorded => All.Where(e => e.RecordingState is not null);
}
