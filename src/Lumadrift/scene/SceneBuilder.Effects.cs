/*
 * Wires the card's effects in two passes: first what draws them, then the controls that switch
 * them. Build makes the shared materials, gives each animated effect object an animator, and hands
 * animators and materials to the layers it adds to the card's stack. It then stores the effect
 * objects on the Decocan and has BuildBox make the toggles and sliders of types A, B and C. Those
 * controls reach Decocan fields by name through reflection, so the strings in the toggle table
 * must match field names and the cases in Handler. A last check collects the control fields still
 * null.
 */
using Lumadrift.Content.Effects;
using Lumadrift.Deco;
using Lumadrift.Deco.Layers;
using Lumadrift.Engine.Animation;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Export;

namespace Lumadrift.Scene;

public static partial class SceneBuilder
{
    static partial void AddEffects(SceneRefs refs) => DecoEffectsBuilder.Build(refs);
}

/// <summary>
/// The card's effects: on the objects of the root "Effects", the drawing layers, each effect's animator (its
/// normal and recording states) and the materials of the coating ("CoatingMat", "_Speed") and the filter
/// ("FilterMat", "_Hue", "_Lum"); the post-processing volume "PPVolume"; and, in each type's effect box, the
/// type's eight effect toggles and its filter slider panel, bound to the <see cref="Decocan"/> handlers.
/// <para>Depth: the blur, the particles, the filter and the vignette lie over the character and under the
/// frame; the coating's gloss and the bloom pass go over everything, frame included.</para>
/// </summary>
internal static class DecoEffectsBuilder
{
    /// <summary>The coating's speed live; the recorder slows it while recording.</summary>
    public const float CoatingSpeed = 30f;

    /// <summary>Each type's effects in toggle order: field name, Korean label.</summary>
    private static readonly Dictionary<char, (string Toggle, string Label)[]> Toggles = new()
    {
        ['A'] =
        [
            ("A_bloom", "블룸"), ("A_heartpop", "하트 팝"), ("A_dust", "반짝 먼지"), ("A_bling", "블링"),
            ("A_coating", "코팅"), ("A_filter", "필터"), ("A_vignette", "비네팅"), ("A_night", "밤"),
        ],
        ['B'] =
        [
            ("B_bloom", "블룸"), ("B_heartpop", "하트 팝"), ("B_dust", "반짝 먼지"), ("B_bling", "블링"),
            ("B_blur", "블러"), ("B_filter", "필터"), ("B_vignette", "비네팅"), ("B_ghosts", "유령"),
        ],
        ['C'] =
        [
            ("C_bloom", "블룸"), ("C_heartpop", "하트 팝"), ("C_dust", "반짝 먼지"), ("C_bling", "블링"),
            ("C_coating", "코팅"), ("C_filter", "필터"), ("C_vignette", "비네팅"), ("C_rain", "비"),
        ],
    };

    // The effect box: two columns of switch tiles, then the filter's sliders.
    private const int TileWidth = 124;
    private const int TileHeight = 26;
    private const int TileGap = 6;
    private const int SwitchWidth = 30;
    private const int SwitchHeight = 14;

    /// <summary>
    /// The canvas, the effect objects, the three characters and each type's "Items" box must be
    /// registered before this runs, since Get throws on a missing key.
    /// </summary>
    public static void Build(SceneRefs refs)
    {
        var canvas = refs.Component<Decocan>("DecoCan");
        var effects = refs.Get("Effects");
        var volume = refs.Add(effects.AddChild("PPVolume")).AddComponent<PPVolume>();
        canvas.PPVolume = volume;

        // The coating's material is shared by the EffectMaterial on "CoatingEF" and the coating
        // layer, so both work on one "_Speed".
        var coatingMat = new Material("CoatingMat");
        coatingMat.SetFloat("_Speed", CoatingSpeed);
        var filterMat = new Material("FilterMat");
        filterMat.SetFloat("_Hue", 0f);
        filterMat.SetFloat("_Lum", 0f);
        // The canvas, the component on "FilterEF" and the filter layer all receive this same
        // material, so a hue or lum set on it is what the layer draws with.
        canvas.FilterMat = filterMat;
        refs.Get("CoatingEF").AddComponent<EffectMaterial>().Mat = coatingMat;
        refs.Get("FilterEF").AddComponent<EffectMaterial>().Mat = filterMat;

        var tempo = effects.AddComponent<EffectTempo>();
        tempo.Characters = [refs.Get(CharacterBuilder.ObjectName('A')), refs.Get(CharacterBuilder.ObjectName('B')), refs.Get(CharacterBuilder.ObjectName('C'))];

        // The animators are made before the layers because each animated layer takes its animator
        // in the constructor.
        var heartpop = Animated(refs, tempo, "HeartpopEF", RecordingStates.Effects["HeartPop"], EffectLoop.Default);
        var dust = Animated(refs, tempo, "DustEF", RecordingStates.Effects["Dust"], EffectLoop.Default);
        var bling = Animated(refs, tempo, "BlingEF", RecordingStates.Effects["Bling"], EffectLoop.Default);
        var rain = Animated(refs, tempo, "RainEF", RecordingStates.Effects["Rain"], EffectLoop.Default);
        var ghosts = Animated(refs, tempo, "GhostsEF", RecordingStates.Effects["Ghost"], EffectLoop.Slow);
        // The coating has no recording state, so Animated gives it a single looping normal state.
        var coating = Animated(refs, tempo, "CoatingEF", ("CoatingAnim", null), EffectLoop.Default);

        // The band is chosen per layer: the blur goes into Background, the gloss into Post and the
        // rest into Effect.
        var layers = refs.CardLayers;
        layers.Add(CardBand.Background, new CachedPassLayer(refs.Get("B_BlurEF"), card => EffectArt.ApplyBlur(card)));
        layers.Add(CardBand.Effect, new AnimatedEffectLayer(refs.Get("GhostsEF"), ghosts, EffectArt.DrawGhosts));
        layers.Add(CardBand.Effect, new AnimatedEffectLayer(refs.Get("RainEF"), rain, EffectArt.DrawRain));
        layers.Add(CardBand.Effect, new AnimatedEffectLayer(refs.Get("DustEF"), dust, EffectArt.DrawDust));
        layers.Add(CardBand.Effect, new AnimatedEffectLayer(refs.Get("HeartpopEF"), heartpop, EffectArt.DrawHeartPop));
        layers.Add(CardBand.Effect, new AnimatedEffectLayer(refs.Get("BlingEF"), bling, EffectArt.DrawBling));
        // The filter, the bloom and the vignette are added with inSticker false; the other layers
        // keep the default.
        layers.Add(CardBand.Effect, new FilterLayer(refs.Get("FilterEF"), filterMat), inSticker: false);
        layers.Add(CardBand.Effect, new BloomLayer(volume), inSticker: false);
        layers.Add(CardBand.Effect, new PassLayer(refs.Get("VignetteEF"), card => EffectArt.ApplyVignette(card)), inSticker: false);
        layers.Add(CardBand.Post, new CoatingLayer(refs.Get("CoatingEF"), coating, coatingMat));

        // The canvas gets the very objects the layers above were given, so both sides refer to the
        // same effect.
        canvas.HeartpopEF = refs.Get("HeartpopEF");
        canvas.DustEF = refs.Get("DustEF");
        canvas.BlingEF = refs.Get("BlingEF");
        canvas.CoatingEF = refs.Get("CoatingEF");
        canvas.FilterEF = refs.Get("FilterEF");
        canvas.RainEF = refs.Get("RainEF");
        canvas.VignetteEF = refs.Get("VignetteEF");
        canvas.GhostsEF = refs.Get("GhostsEF");
        canvas.B_BlurEF = refs.Get("B_BlurEF");

        foreach (var type in "ABC")
        {
            BuildBox(refs, canvas, type);
        }

        // Runs after all three boxes are built; any earlier, the fields of the types still to come
        // would be reported as empty.
        Wiring.Require(nameof(Decocan), EmptyControls(canvas));
    }

    /// <summary>The effect object's animator with its normal state playing (and its recording state, when it has one).</summary>
    private static Animator Animated(SceneRefs refs, EffectTempo tempo, string objectName, (string Normal, string? Recording) states, double loop)
    {
        var o = refs.Get(objectName);
        // An animator already on the object is reused, so states are added to it and no second one
        // is attached.
        var animator = o.GetComponent<Animator>() ?? o.AddComponent<Animator>();
        if (states.Recording is { } recording)
        {
            RecordingStates.AddTo(animator, states.Normal, recording, loop, reached: null);
        }
        else
        {
            animator.AddState(new AnimState(states.Normal, loop));
        }

        // The state has to be added before it can be played; joining the tempo's list puts the
        // animator among the effects that component handles.
        animator.Play(states.Normal);
        tempo.Effects.Add(animator);
        return animator;
    }

    /// <summary>
    /// Fills one type's box: eight tiles in two columns and four rows, then the hidden filter panel
    /// below them.
    /// </summary>
    private static void BuildBox(SceneRefs refs, Decocan canvas, char type)
    {
        var items = refs.Get(type + "_Effect/Items");
        var (light, _, deep) = UiPalette.Of(type);
        var toggles = Toggles[type];
        for (var i = 0; i < toggles.Length; i++)
        {
            var (name, label) = toggles[i];
            // Even indexes fall in the left column and odd ones in the right; index 3 gives x = 8
            // + 130 = 138 and y = 8 + 32 = 40.
            var x = 8 + ((i % 2) * (TileWidth + TileGap));
            var y = 8 + ((i / 2) * (TileHeight + TileGap));
            var toggle = Tile(refs, items, name, label, x, y, UiPalette.Paper, deep);
            // The table's name doubles as the Decocan field name; a name without a matching public
            // field fails here during the build.
            typeof(Decocan).GetField(name)!.SetValue(canvas, toggle);
            toggle.ValueChanged += Handler(canvas, name);
        }

        // Four rows of 32 after the top margin of 8, plus 4 more, put the panel at y = 140; a
        // ninth toggle would run into it.
        var panelY = 8 + (4 * (TileHeight + TileGap)) + 4;
        var panel = refs.Add(Ui.Panel(items, type + "_FilterEFSlider", 8, panelY, Ui.Width - 16, 58, light));
        Ui.Label(panel, "FilterTitle", "필터 조절", 0, 2, Ui.Width - 16, 14, deep, fontSize: 10);
        // Hue runs from 0 to 1 and lum from -1 to 1. Both sliders start at 0, matching the
        // material's initial values: hue at its left end, lum in the middle.
        var hue = FilterRow(refs, panel, type + "_FilterH", "색조", 18, 0f, 1f);
        var lum = FilterRow(refs, panel, type + "_FilterL", "밝기", 38, -1f, 1f);
        // The handlers are attached after the sliders exist with their starting value, so they
        // hear only later changes.
        hue.ValueChanged += canvas.FilterHSlider;
        lum.ValueChanged += canvas.FilterLSlider;
        typeof(Decocan).GetField(type + "_FilterH")!.SetValue(canvas, hue);
        typeof(Decocan).GetField(type + "_FilterL")!.SetValue(canvas, lum);
        typeof(Decocan).GetField(type + "_FilterEFSlider")!.SetValue(canvas, panel);
        panel.Hide();
    }

    /// <summary>A tile with the effect's name and its switch; a tap anywhere on the tile flips the switch.</summary>
    private static Toggle Tile(SceneRefs refs, SceneObject parent, string name, string label, int x, int y, Rgba face, Rgba ink)
    {
        // The tile must exist first as the switch's parent, yet its click needs the switch. The
        // lambda captures this variable, which is filled below; until then a click does nothing.
        Toggle? toggle = null;
        var tile = Ui.Button(parent, name + "Tile", "", x, y, TileWidth, TileHeight, () => toggle?.Flip(), face);
        // The label spans x 8 to 88 and the switch 88 to 118, leaving 6 at the tile's right edge.
        Ui.Label(tile, "Label", label, 8, 0, TileWidth - SwitchWidth - 14, TileHeight, ink, fontSize: 12, align: TextAlign.Left);
        toggle = Ui.Toggle(tile, name, "", TileWidth - SwitchWidth - 6, (TileHeight - SwitchHeight) / 2, SwitchWidth, SwitchHeight);
        // Only the switch is registered, under the bare name such as "A_bloom"; the tile around it
        // is not.
        refs.Add(toggle.Owner);
        return toggle;
    }

    private static Slider FilterRow(SceneRefs refs, SceneObject panel, string name, string label, int y, float min, float max)
    {
        Ui.Label(panel, name + "Label", label, 6, y, 34, 16, UiPalette.Ink, fontSize: 10);
        // Starts at 44, past the label's end at 40, and stops 10 short of the panel's right edge.
        var slider = Ui.Slider(panel, name, 44, y + 2, Ui.Width - 16 - 54, 12, min, max, value: 0f);
        refs.Add(slider.Owner);
        return slider;
    }

    /// <summary>
    /// Drops the two-character type prefix, so "A_bloom" and "C_bloom" both give "bloom" and share
    /// one canvas handler. A new effect in the table needs a case here, or the build throws.
    /// </summary>
    private static Action<bool> Handler(Decocan canvas, string toggle) => toggle[2..] switch
    {
        "bloom" => canvas.Bloom,
        "heartpop" => canvas.Heartpop,
        "dust" => canvas.Dust,
        "bling" => canvas.Bling,
        "coating" => canvas.Coating,
        "blur" => canvas.BBlur,
        "filter" => canvas.Filter,
        "vignette" => canvas.Vignette,
        "night" => canvas.Night,
        "ghosts" => canvas.Ghosts,
        "rain" => canvas.Rain,
        _ => throw new InvalidOperationException($"no effect handler for the toggle {toggle}"),
    };

    /// <summary>
    /// Lists the names of control fields that hold null, out of 24 toggles and three filter
    /// controls for each type. A name with no such field counts as empty too.
    /// </summary>
    private static IEnumerable<string> EmptyControls(Decocan canvas) =>
        Toggles.Values.SelectMany(t => t.Select(x => x.Toggle))
            .Concat("ABC".SelectMany(t => new[] { t + "_FilterH", t + "_FilterL", t + "_FilterEFSlider" }))
            .Where(name => typeof(Decocan).GetField(name)?.GetValue(canvas) is null);
}
