using Lumadrift.Content.Characters;
using Lumadrift.Content.Effects;

namespace Lumadrift.Deco;

/// <summary>
/// The card's effects. The component keeps no effect state of its own: an effect is on while its object is
/// shown (bloom: while the volume's weight is 1), and the filter's settings live in its material. Each toggle
/// and slider of the effect boxes is bound to one handler here, which it calls whenever its value changes,
/// from a tap or from code alike.
/// </summary>
public sealed partial class Decocan
{
    private readonly Dictionary<EffectSet, SceneObject> effectObjects = [];
    private readonly Dictionary<(char Type, EffectSet Effect), Toggle> effectToggles = [];

    public Toggle? A_bloom;
    public Toggle? A_heartpop;
    public Toggle? A_dust;
    public Toggle? A_bling;
    public Toggle? A_coating;
    public Toggle? A_filter;
    public Toggle? A_vignette;
    public Toggle? A_night;

    public Toggle? B_bloom;
    public Toggle? B_heartpop;
    public Toggle? B_dust;
    public Toggle? B_bling;
    public Toggle? B_blur;
    public Toggle? B_filter;
    public Toggle? B_vignette;
    public Toggle? B_ghosts;

    public Toggle? C_bloom;
    public Toggle? C_heartpop;
    public Toggle? C_dust;
    public Toggle? C_bling;
    public Toggle? C_coating;
    public Toggle? C_filter;
    public Toggle? C_rain;
    public Toggle? C_vignette;

    public SceneObject? HeartpopEF;
    public SceneObject? DustEF;
    public SceneObject? BlingEF;
    public SceneObject? CoatingEF;
    public SceneObject? FilterEF;
    public SceneObject? RainEF;
    public SceneObject? VignetteEF;
    public SceneObject? GhostsEF;

    /// <summary>Type B's blur layer.</summary>
    public SceneObject? B_BlurEF;

    /// <summary>The filter slider panels of types A, B and C, shown while the filter is on.</summary>
    public SceneObject? A_FilterEFSlider;
    public SceneObject? B_FilterEFSlider;
    public SceneObject? C_FilterEFSlider;

    /// <summary>Carries the bloom: weight 1 while bloom is on, 0 while it is off.</summary>
    public PPVolume? PPVolume;

    /// <summary>The filter layer's material: "_Hue" in turns, "_Lum" from -1 to 1.</summary>
    public Material? FilterMat;

    public Slider? A_FilterH;
    public Slider? A_FilterL;
    public Slider? B_FilterH;
    public Slider? B_FilterL;
    public Slider? C_FilterH;
    public Slider? C_FilterL;

    /// <summary>Night tint of the clouds.</summary>
    public Rgba nightcolor = Rgba.White;

    /// <summary>Night tint of the plants.</summary>
    public Rgba nightplantcolor = Rgba.White;

    /// <summary>The day tint of plants and clouds alike.</summary>
    public Rgba daycolor = Rgba.White;

    public SceneObject? plant1;
    public SceneObject? plant2;
    public SceneObject? plant3;
    public SceneObject? plant4;
    public SceneObject? cloud1;
    public SceneObject? cloud2;
    public SceneObject? cloud3;
    public SceneObject? cloud4;

    /// <summary>Type A's background picture.</summary>
    public SceneObject? A_BG;

    public Texture? daysprite;
    public Texture? nightsprite;

    public void Bloom(bool ison) => SetWeight(ison ? 1.0f : 0.0f);

    public void Heartpop(bool ison) => HeartpopEF?.SetActive(ison);

    public void Dust(bool ison) => DustEF?.SetActive(ison);

    public void Coating(bool ison) => CoatingEF?.SetActive(ison);

    public void Vignette(bool ison) => VignetteEF?.SetActive(ison);

    public void Bling(bool ison) => BlingEF?.SetActive(ison);

    /// <summary>The filter layer and the slider panels of all three types take the same state.</summary>
    public void Filter(bool ison)
    {
        FilterEF?.SetActive(ison);
        A_FilterEFSlider?.SetActive(ison);
        B_FilterEFSlider?.SetActive(ison);
        C_FilterEFSlider?.SetActive(ison);
    }

    public void Rain(bool ison) => RainEF?.SetActive(ison);

    /// <summary>Night mode of type A's background: plant and cloud tints, then the background picture.</summary>
    public void Night(bool ison)
    {
        var plants = ison ? nightplantcolor : daycolor;
        var clouds = ison ? nightcolor : daycolor;
        Tint(plant1, plants);
        Tint(plant2, plants);
        Tint(plant3, plants);
        Tint(plant4, plants);
        Tint(cloud1, clouds);
        Tint(cloud2, clouds);
        Tint(cloud3, clouds);
        Tint(cloud4, clouds);
        if (A_BG?.GetComponent<SpriteRenderer>() is { } bg)
        {
            bg.Sprite = ison ? nightsprite : daysprite;
        }
    }

    public void Ghosts(bool ison) => GhostsEF?.SetActive(ison);

    public void BBlur(bool ison) => B_BlurEF?.SetActive(ison);

    public void FilterHSlider(float Hue) => FilterMat?.SetFloat("_Hue", Hue);

    public void FilterLSlider(float Lum) => FilterMat?.SetFloat("_Lum", Lum);

    // Rain and blur are not switched off directly by the resets: their toggles, switched off at the end, call
    // them through their bindings when they were on.
    private const EffectSet LeftToTheirToggles = EffectSet.Blur | EffectSet.Rain;

    /// <summary>
    /// Switches every effect off and puts the filter back at rest. Rain and blur are not called here: their
    /// toggles, switched off at the end, call them through their bindings when they were on.
    /// </summary>
    public void resetEF()
    {
        EffectsAtRest();

        foreach (var effect in CardEffects.All.Where(e => (e.Flag & (EffectSet.Bloom | LeftToTheirToggles)) == 0))
        {
            Switch(effect.Flag)(false);
        }

        foreach (var toggle in CharacterType.All.SelectMany(EffectToggles))
        {
            if (toggle is not null)
            {
                toggle.IsOn = false;
            }
        }
    }

    /// <summary>
    /// The handler an effect's toggles are bound to: the named handler of the effects the scene knows by name,
    /// else one that shows the effect's object while the effect is on.
    /// </summary>
    internal Action<bool> Switch(EffectSet effect) => effect switch
    {
        EffectSet.Bloom => Bloom,
        EffectSet.HeartPop => Heartpop,
        EffectSet.Dust => Dust,
        EffectSet.Bling => Bling,
        EffectSet.Coating => Coating,
        EffectSet.Blur => BBlur,
        EffectSet.Filter => Filter,
        EffectSet.Vignette => Vignette,
        EffectSet.Night => Night,
        EffectSet.Ghosts => Ghosts,
        EffectSet.Rain => Rain,
        _ => ison => effectObjects.GetValueOrDefault(effect)?.SetActive(ison),
    };

    /// <summary>Registers an effect's object (for the effects without a named handler) as the scene builder makes it.</summary>
    internal void AddEffectObject(EffectSet effect, SceneObject o) => effectObjects[effect] = o;

    /// <summary>Registers a type's toggle of an effect, which the resets switch off, as the scene builder makes it.</summary>
    internal void AddEffectToggle(CharacterType t, EffectSet effect, Toggle toggle) => effectToggles[(t.Letter, effect)] = toggle;

    /// <summary>A type's effect toggles in toggle order (<see cref="CardEffects.In"/> of the type's effects).</summary>
    private IEnumerable<Toggle?> EffectToggles(CharacterType t) =>
        CardEffects.In(t.Effects).Select(e => effectToggles.GetValueOrDefault((t.Letter, e.Flag)));

    /// <summary>
    /// The first half of <see cref="resetEF"/>, which the canvas's entry also runs: bloom weight 0, the filter's
    /// "_Hue" then "_Lum" at 0, and the six filter sliders read back from the material, type A's pair first.
    /// </summary>
    private void EffectsAtRest()
    {
        SetWeight(0f);
        FilterMat?.SetFloat("_Hue", 0f);
        FilterMat?.SetFloat("_Lum", 0f);
        foreach (var (h, l) in (ReadOnlySpan<(Slider?, Slider?)>)[(A_FilterH, A_FilterL), (B_FilterH, B_FilterL), (C_FilterH, C_FilterL)])
        {
            // Each slider's binding writes its value back to the material, so each reads the material afresh.
            if (h is not null)
            {
                h.Value = FilterMat?.GetFloat("_Hue") ?? 0f;
            }

            if (l is not null)
            {
                l.Value = FilterMat?.GetFloat("_Lum") ?? 0f;
            }
        }
    }

    private void SetWeight(float weight)
    {
        if (PPVolume is not null)
        {
            PPVolume.weight = weight;
        }
    }

    private static void Tint(SceneObject? o, Rgba colour)
    {
        if (o?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = colour;
        }
    }
}
