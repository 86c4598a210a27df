using Lumadrift.Content.Characters;
using Lumadrift.Content.Effects;
using Lumadrift.Deco;
using Lumadrift.Deco.Layers;
using Lumadrift.Engine.Animation;
using Lumadrift.Engine.Drawing;
using Lumadrift.Export;

namespace Lumadrift.Scene;

/// <summary>
/// The card's effects: on the objects of the root "Effects", the drawing layers, each effect's animator (its
/// normal and recording states) and the materials of the coating ("CoatingMat", "_Speed") and the filter
/// ("FilterMat", "_Hue", "_Lum"); the post-processing volume "PPVolume"; and, in each type's effect box, the
/// type's effect toggles (its effects of <see cref="CardEffects"/>, in toggle order) and its filter slider panel,
/// bound to the <see cref="Decocan"/> handlers. The depth of each effect is the order of <see cref="Layers"/>.
/// </summary>
internal static class DecoEffectsBuilder
{
    /// <summary>The coating's speed live; the recorder slows it while recording.</summary>
    public const float CoatingSpeed = 30f;

    /// <summary>A type's effect toggle's field name on the canvas ("A_bloom").</summary>
    public static string ToggleName(char type, CardEffect effect) => type + "_" + effect.Key;

    // The effect box: two columns of switch tiles, then the filter's sliders.
    private const int TileWidth = 124;
    private const int TileHeight = 26;
    private const int TileGap = 6;
    private const int SwitchWidth = 30;
    private const int SwitchHeight = 14;

    /// <summary>
    /// The toggles the scene also names by a field of the canvas; an effect without a row here is reached through
    /// the canvas's toggle table only (<see cref="Decocan.AddEffectToggle"/>).
    /// </summary>
    private static readonly Dictionary<(char Type, EffectSet Effect), CanvasField<Toggle>> NamedToggles = new()
    {
        [('A', EffectSet.Bloom)] = c => ref c.A_bloom,
        [('A', EffectSet.HeartPop)] = c => ref c.A_heartpop,
        [('A', EffectSet.Dust)] = c => ref c.A_dust,
        [('A', EffectSet.Bling)] = c => ref c.A_bling,
        [('A', EffectSet.Coating)] = c => ref c.A_coating,
        [('A', EffectSet.Filter)] = c => ref c.A_filter,
        [('A', EffectSet.Vignette)] = c => ref c.A_vignette,
        [('A', EffectSet.Night)] = c => ref c.A_night,
        [('B', EffectSet.Bloom)] = c => ref c.B_bloom,
        [('B', EffectSet.HeartPop)] = c => ref c.B_heartpop,
        [('B', EffectSet.Dust)] = c => ref c.B_dust,
        [('B', EffectSet.Bling)] = c => ref c.B_bling,
        [('B', EffectSet.Blur)] = c => ref c.B_blur,
        [('B', EffectSet.Filter)] = c => ref c.B_filter,
        [('B', EffectSet.Vignette)] = c => ref c.B_vignette,
        [('B', EffectSet.Ghosts)] = c => ref c.B_ghosts,
        [('C', EffectSet.Bloom)] = c => ref c.C_bloom,
        [('C', EffectSet.HeartPop)] = c => ref c.C_heartpop,
        [('C', EffectSet.Dust)] = c => ref c.C_dust,
        [('C', EffectSet.Bling)] = c => ref c.C_bling,
        [('C', EffectSet.Coating)] = c => ref c.C_coating,
        [('C', EffectSet.Filter)] = c => ref c.C_filter,
        [('C', EffectSet.Rain)] = c => ref c.C_rain,
        [('C', EffectSet.Vignette)] = c => ref c.C_vignette,
    };

    /// <summary>Each type's filter controls on the canvas: the hue and lightness sliders and the panel holding them.</summary>
    private static readonly Dictionary<char, (CanvasField<Slider> Hue, CanvasField<Slider> Lum, CanvasField<SceneObject> Panel)> FilterFields = new()
    {
        ['A'] = (c => ref c.A_FilterH, c => ref c.A_FilterL, c => ref c.A_FilterEFSlider),
        ['B'] = (c => ref c.B_FilterH, c => ref c.B_FilterL, c => ref c.B_FilterEFSlider),
        ['C'] = (c => ref c.C_FilterH, c => ref c.C_FilterL, c => ref c.C_FilterEFSlider),
    };

    public static void Build(SceneRefs refs)
    {
        var canvas = refs.Canvas;
        var effects = refs.Get("Effects");
        var volume = refs.Add(effects.AddChild("PPVolume")).AddComponent<PPVolume>();
        canvas.PPVolume = volume;

        var coatingMat = new Material("CoatingMat");
        coatingMat.SetFloat("_Speed", CoatingSpeed);
        var filterMat = new Material("FilterMat");
        filterMat.SetFloat("_Hue", 0f);
        filterMat.SetFloat("_Lum", 0f);
        canvas.FilterMat = filterMat;
        refs.Get("CoatingEF").AddComponent<EffectMaterial>().Mat = coatingMat;
        refs.Get("FilterEF").AddComponent<EffectMaterial>().Mat = filterMat;

        var tempo = effects.AddComponent<EffectTempo>();
        tempo.Characters = [refs.Get(CharacterBuilder.ObjectName('A')), refs.Get(CharacterBuilder.ObjectName('B')), refs.Get(CharacterBuilder.ObjectName('C'))];

        var animators = CardEffects.All.Where(e => e.Animated).ToDictionary(e => e.Flag, e => Animated(refs, tempo, e));
        var layers = refs.CardLayers;
        foreach (var (band, layer, inSticker) in Layers(refs, animators, volume, filterMat, coatingMat))
        {
            layers.Add(band, layer, inSticker);
        }

        canvas.HeartpopEF = refs.Get("HeartpopEF");
        canvas.DustEF = refs.Get("DustEF");
        canvas.BlingEF = refs.Get("BlingEF");
        canvas.CoatingEF = refs.Get("CoatingEF");
        canvas.FilterEF = refs.Get("FilterEF");
        canvas.RainEF = refs.Get("RainEF");
        canvas.VignetteEF = refs.Get("VignetteEF");
        canvas.GhostsEF = refs.Get("GhostsEF");
        canvas.B_BlurEF = refs.Get("B_BlurEF");
        foreach (var effect in CardEffects.All.Where(e => e.ObjectName is not null))
        {
            canvas.AddEffectObject(effect.Flag, refs.Get(effect.ObjectName!));
        }

        foreach (var type in "ABC")
        {
            BuildBox(refs, canvas, type);
        }

        Wiring.Require(nameof(Decocan), EmptyControls(canvas));
    }

    /// <summary>
    /// The effects' card layers in the depth order of <see cref="CardEffects.Depth"/>: the blur lies under the
    /// character; the particles, the filter, the bloom and the vignette over it and under the frame; the coating's
    /// gloss over everything, frame included. A sticker keeps the particles and leaves out the passes over the
    /// whole card (null: the band's default).
    /// </summary>
    private static IEnumerable<(CardBand Band, ICardLayer Layer, bool? InSticker)> Layers(
        SceneRefs refs, IReadOnlyDictionary<EffectSet, Animator> animators, PPVolume volume, Material filterMat, Material coatingMat)
    {
        SceneObject Object(CardEffect e) => refs.Get(e.ObjectName!);
        foreach (var effect in CardEffects.Depth)
        {
            if (effect.Particles is { } particles)
            {
                yield return (CardBand.Effect, new AnimatedEffectLayer(Object(effect), animators[effect.Flag], particles), null);
                continue;
            }

            // A pass's layer reads its numbers from the scene: the filter's and the coating's materials, the volume's weight.
            yield return effect.Flag switch
            {
                EffectSet.Blur => (CardBand.Background, new CachedPassLayer(Object(effect), card => EffectArt.ApplyBlur(card)), null),
                EffectSet.Filter => (CardBand.Effect, new FilterLayer(Object(effect), filterMat), false),
                EffectSet.Bloom => (CardBand.Effect, new BloomLayer(volume), false),
                EffectSet.Vignette => (CardBand.Effect, new PassLayer(Object(effect), card => EffectArt.ApplyVignette(card)), false),
                EffectSet.Coating => (CardBand.Post, new CoatingLayer(Object(effect), animators[EffectSet.Coating], coatingMat), null),
                _ => throw new InvalidOperationException($"no card layer for the effect {effect.Key}"),
            };
        }
    }

    /// <summary>The effect object's animator with its normal state playing (and its recording state, when it has one).</summary>
    private static Animator Animated(SceneRefs refs, EffectTempo tempo, CardEffect effect)
    {
        var o = refs.Get(effect.ObjectName!);
        var animator = o.GetComponent<Animator>() ?? o.AddComponent<Animator>();
        var normal = effect.NormalState!;
        if (effect.RecordingState is { } recording)
        {
            RecordingStates.AddTo(animator, normal, recording, effect.Loop, reached: null);
        }
        else
        {
            animator.AddState(new AnimState(normal, effect.Loop));
        }

        animator.Play(normal);
        tempo.Effects.Add(animator);
        return animator;
    }

    private static void BuildBox(SceneRefs refs, Decocan canvas, char type)
    {
        var items = refs.Get(type + "_Effect/Items");
        var characterType = CharacterType.Find(type)!;
        var effects = CardEffects.In(characterType.Effects).ToArray();
        for (var i = 0; i < effects.Length; i++)
        {
            var name = ToggleName(type, effects[i]);
            var label = effects[i].Label;
            var x = 8 + ((i % 2) * (TileWidth + TileGap));
            var y = 8 + ((i / 2) * (TileHeight + TileGap));
            var toggle = Tile(refs, items, name, label, x, y);

            if (NamedToggles.TryGetValue((type, effects[i].Flag), out var field))
            {
                field(canvas) = toggle;
            }

            canvas.AddEffectToggle(characterType, effects[i].Flag, toggle);
            toggle.ValueChanged += canvas.Switch(effects[i].Flag);
        }

        var panelY = 8 + (4 * (TileHeight + TileGap)) + 4;
        var panel = refs.Add(Ui.Panel(items, type + "_FilterEFSlider", 8, panelY, Ui.Width - 16, 58, UiRole.Panel));
        Ui.Label(panel, "FilterTitle", "필터 조절", 0, 2, Ui.Width - 16, 14, UiRole.Accent, fontSize: 10);
        var hue = FilterRow(refs, panel, type + "_FilterH", "색조", 18, 0f, 1f);
        var lum = FilterRow(refs, panel, type + "_FilterL", "밝기", 38, -1f, 1f);
        hue.ValueChanged += canvas.FilterHSlider;
        lum.ValueChanged += canvas.FilterLSlider;
        var fields = FilterFields[type];
        fields.Hue(canvas) = hue;
        fields.Lum(canvas) = lum;
        fields.Panel(canvas) = panel;
        panel.Hide();
    }

    /// <summary>A tile with the effect's name and its switch; a tap anywhere on the tile flips the switch.</summary>
    private static Toggle Tile(SceneRefs refs, SceneObject parent, string name, string label, int x, int y)
    {
        Toggle? toggle = null;
        var tile = Ui.Button(parent, name + "Tile", "", x, y, TileWidth, TileHeight, () => toggle?.Flip(), UiRole.Panel);
        Ui.Label(tile, "Label", label, 8, 0, TileWidth - SwitchWidth - 14, TileHeight, UiRole.Text, fontSize: 12, align: TextAlign.Left);
        toggle = Ui.Toggle(tile, name, "", TileWidth - SwitchWidth - 6, (TileHeight - SwitchHeight) / 2, SwitchWidth, SwitchHeight);
        refs.Add(toggle.Owner);
        return toggle;
    }

    private static Slider FilterRow(SceneRefs refs, SceneObject panel, string name, string label, int y, float min, float max)
    {
        Ui.Label(panel, name + "Label", label, 6, y, 34, 16, UiRole.Text, fontSize: 10);
        var slider = Ui.Slider(panel, name, 44, y + 2, Ui.Width - 16 - 54, 12, min, max, value: 0f);
        slider.Track = min < 0 ? SliderTrack.Lightness : SliderTrack.Hue;
        refs.Add(slider.Owner);
        return slider;
    }

    private static IEnumerable<string> EmptyControls(Decocan canvas) =>
        NamedToggles.Where(t => t.Value(canvas) is null)
            .Select(t => ToggleName(t.Key.Type, CardEffects.All.First(e => e.Flag == t.Key.Effect)))
            .Concat(FilterFields.Where(f => f.Value.Hue(canvas) is null || f.Value.Lum(canvas) is null || f.Value.Panel(canvas) is null)
                .Select(f => f.Key + "_Filter"));
}
