namespace Lumadrift.Content.Effects;

/// <summary>Which effects are on.</summary>
[Flags]
public enum EffectSet
{
    None = 0,
    Bloom = 1 << 0,
    HeartPop = 1 << 1,
    Dust = 1 << 2,
    Bling = 1 << 3,
    Coating = 1 << 4,
    Blur = 1 << 5,
    Filter = 1 << 6,
    Vignette = 1 << 7,
    Night = 1 << 8,
    Ghosts = 1 << 9,
    Rain = 1 << 10,

    /// <summary>Every effect type A offers.</summary>
    TypeA = Bloom | HeartPop | Dust | Bling | Coating | Filter | Vignette | Night,

    /// <summary>Every effect type B offers.</summary>
    TypeB = Bloom | HeartPop | Dust | Bling | Blur | Filter | Vignette | Ghosts,

    /// <summary>Every effect type C offers.</summary>
    TypeC = Bloom | HeartPop | Dust | Bling | Coating | Filter | Vignette | Rain,
}

/// <summary>The numbers the effects read: loop length, particle seed, bloom weight, coating speed and filter settings.</summary>
public readonly record struct EffectSettings(
    double Loop = EffectLoop.Default,
    int Seed = 0,
    double BloomWeight = 1,
    double CoatingSpeed = 30,
    double FilterHue = 0,
    double FilterLum = 0);
