using Lumadrift.Content.Characters;
using Lumadrift.Content.Effects;
using Lumadrift.Editor;
using Lumadrift.Engine.Drawing;

namespace Lumadrift.Scene;

/// <summary>
/// The root "Characters" with "A_Type", "B_Type" and "C_Type": each carries its editor, its position handles
/// and its display objects as children (keys "A_Type/EyePos", "A_Type/StaticPLHair", ...), and is drawn on the
/// card by one material layer per layer of its type (<see cref="CharacterLayers"/>), only while the character
/// object (and the layer's display object, where one gates it) is shown. The editor's controls and tab objects
/// are the ones in its type's panel on the canvas ("APanel/SkinH", "APanel/FHairTab", ...); the objects its
/// sample card shows are the shared effect objects ("HeartpopEF", "VignetteEF", ...).
/// </summary>
internal static class CharacterBuilder
{
    // The objects the sample cards show are the shared effect objects.
    private static readonly Dictionary<string, string> SampleCardObjects = new(StringComparer.Ordinal)
    {
        ["HP"] = "HeartpopEF",
        ["BL"] = "BlingEF",
        ["vignette"] = "VignetteEF",
        ["Ghosts"] = "GhostsEF",
        ["rain"] = "RainEF",
    };

    public static SceneObject BuildRoot(SceneRefs refs) => refs.Add(refs.World.CreateRoot("Characters"));

    public static A_Shifter BuildA(SceneRefs refs)
    {
        var (o, editor) = Character<A_Shifter>(refs, 'A');
        editor.UnifyEye = true;
        Finish(refs, o, editor, 'A');
        return editor;
    }

    public static B_Shifter BuildB(SceneRefs refs)
    {
        var (o, editor) = Character<B_Shifter>(refs, 'B');
        editor.UnifyEye = true;

        // The glove's second layer shows in front until a glove code says otherwise.
        editor.GloveB1?.Show();
        editor.GloveB2?.Hide();
        Finish(refs, o, editor, 'B');
        return editor;
    }

    public static C_Shifter BuildC(SceneRefs refs)
    {
        var (o, editor) = Character<C_Shifter>(refs, 'C');
        editor.UnifyEye = true;

        // The hand item is pinned to the hand until a hand-item code says otherwise.
        editor.HandAccPin?.Show();
        editor.HandAccStatic?.Hide();
        Finish(refs, o, editor, 'C');
        return editor;
    }

    /// <summary>The name of a type's character object: "A_Type", "B_Type" or "C_Type".</summary>
    public static string ObjectName(char type) => type + "_Type";

    /// <summary>The name of a type's panel on the canvas: "APanel", "BPanel" or "CPanel".</summary>
    public static string PanelName(char type) => type + "Panel";

    private static (SceneObject Object, T Editor) Character<T>(SceneRefs refs, char type)
        where T : Component, new()
    {
        var name = ObjectName(type);
        var layers = CharacterLayers.For(type.ToString());
        var o = refs.Add(refs.Get("Characters").AddChild(name));
        o.Hide();
        var editor = o.AddComponent<T>();

        foreach (var handle in layers.Select(l => l.Handle).OfType<string>().Distinct())
        {
            refs.Add(o.AddChild(handle), name + "/" + handle);
        }

        // Every hair display object starts hidden, as a reset leaves them; a part code shows one of each pair.
        foreach (var gate in layers.Select(l => l.Gate).OfType<string>().Distinct())
        {
            refs.Add(o.AddChild(gate), name + "/" + gate).Hide();
        }

        Wire(refs, editor, type);
        return (o, editor);
    }

    private static void Wire(SceneRefs refs, Component editor, char type)
    {
        var character = ObjectName(type);
        var panel = PanelName(type);
        var missing = new List<string>();
        missing.AddRange(Wiring.Fill<SceneObject>(editor, field => field switch
        {
            "Decocan" => refs.Find("DecoCan"),
            "SE" => refs.Find("SE"),
            _ when SampleCardObjects.TryGetValue(field, out var effect) => refs.Find(effect),
            _ => refs.Find(character + "/" + field) ?? refs.Find(panel + "/" + field),
        }));
        missing.AddRange(Wiring.Fill<Slider>(editor, field => refs.Find(panel + "/" + field)?.GetComponent<Slider>()));
        missing.AddRange(Wiring.Fill<Toggle>(editor, field => refs.Find(panel + "/" + field)?.GetComponent<Toggle>()));
        var defaults = CharacterDefaults.For(type.ToString());
        missing.AddRange(Wiring.Fill<Texture>(editor, field =>
            defaults.TryGetValue(field, out var texture) ? refs.World.Resources.LoadTexture(texture) : null));

        Wiring.Require(character, missing);
    }

    private static void Finish(SceneRefs refs, SceneObject character, Component editor, char type)
    {
        var letter = type.ToString();
        var materials = Wiring.FieldsOf<Material>(editor);
        var hatMask = refs.World.Resources.LoadTexture(CharacterLayers.HatMaskName(letter));
        var cropSwitch = CharacterLayers.CropSwitch(letter);
        foreach (var layer in CharacterLayers.For(letter))
        {
            var material = materials[layer.Material];
            var gate = layer.Gate is null ? null : character.Child(layer.Gate);
            var handle = layer.Handle is null ? null : character.Child(layer.Handle);
            refs.CardLayers.Add(CardBand.Character, new MaterialLayer(material, Gated(character, gate))
            {
                Origin = LayerMotions.Origin(CharacterRigs.Origin, layer.Motion, refs.World.Clock, CharacterType.Find(type)!.LoopSeconds),
                Handle = handle,
                PixelsPerUnit = layer.Handle is null ? 1f : CharacterRigs.PixelsPerUnit(type, layer.Handle),
                CropProperty = layer.Crop == LayerCrop.None ? null : cropSwitch,

                // A null mask makes the layer cut by its material's own "_CropTex".
                CropMask = layer.Crop == LayerCrop.HatMask ? hatMask : null,
            });
        }
    }

    private static Func<bool> Gated(SceneObject character, SceneObject? gate) =>
        gate is null ? () => character.ActiveInHierarchy : () => gate.ActiveInHierarchy;
}
