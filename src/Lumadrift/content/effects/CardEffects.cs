using Lumadrift.Engine.Graphics;

namespace Lumadrift.Content.Effects;

/// <summary>An animated effect's drawing routine: the card, a time, a particle seed and the loop the time runs in.</summary>
public delegate void EffectDrawing(Texture card, double time, int seed, double loop);

/// <summary>
/// One card effect: its flag, the key its toggles are named by ("A_" + key), the label of its switch tile, the
/// effect object that is shown while it is on (none for the bloom, which is a volume weight, and the night,
/// which retints the background), its normal and recording animation states (the recording state none when the
/// recorder leaves it alone), the name of the recorder's reference to its object, the loop its art is drawn
/// on before the card's tempo rescales it to the shown type, and, for a particle effect, its drawing.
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
    public static readonly CardEffect Bloom = new(EffectSet.Bloom, "bloom", "블룸");
    public static readonly CardEffect HeartPop = new(EffectSet.HeartPop, "heartpop", "하트 팝", "HeartpopEF", "HP_Anim", "HP_Rec", "HeartPop") { Particles = EffectArt.DrawHeartPop };
    public static readonly CardEffect Dust = new(EffectSet.Dust, "dust", "반짝 먼지", "DustEF", "DustAnim", "Dust_Rec", "Dust") { Particles = EffectArt.DrawDust };
    public static readonly CardEffect Bling = new(EffectSet.Bling, "bling", "블링", "BlingEF", "bling_Anim", "bling_Rec", "Bling") { Particles = EffectArt.DrawBling };
    public static readonly CardEffect Coating = new(EffectSet.Coating, "coating", "코팅", "CoatingEF", "CoatingAnim");
    public static readonly CardEffect Blur = new(EffectSet.Blur, "blur", "블러", "B_BlurEF");
    public static readonly CardEffect Filter = new(EffectSet.Filter, "filter", "필터", "FilterEF");
    public static readonly CardEffect Vignette = new(EffectSet.Vignette, "vignette", "비네팅", "VignetteEF");
    public static readonly CardEffect Night = new(EffectSet.Night, "night", "밤");
    public static readonly CardEffect Ghosts = new(EffectSet.Ghosts, "ghosts", "유령", "GhostsEF", "ghosts", "ghosts_Rec", "Ghost", EffectLoop.Slow) { Particles = EffectArt.DrawGhosts };
    public static readonly CardEffect Rain = new(EffectSet.Rain, "rain", "비", "RainEF", "RainAnim", "Rain_Rec", "Rain") { Particles = EffectArt.DrawRain };

    /// <summary>Every effect in toggle order.</summary>
    public static IReadOnlyList<CardEffect> All { get; } = [Bloom, HeartPop, Dust, Bling, Coating, Blur, Filter, Vignette, Night, Ghosts, Rain];

    /// <summary>The particle effects in depth order, bottom first: drawn over the character and under the filter, bloom, vignette and frame.</summary>
    public static IReadOnlyList<CardEffect> Particles { get; } = [Ghosts, Rain, Dust, HeartPop, Bling];

    /// <summary>The effects of a set (a type's <see cref="EffectSet"/>), in toggle order.</summary>
    public static IEnumerable<CardEffect> In(EffectSet set) => All.Where(e => set.HasFlag(e.Flag));

    /// <summary>The effects the recorder switches to their recording states.</summary>
    public static IEnumerable<CardEffect> Recorded => All.Where(e => e.RecordingState is not null);
}
