using Lumadrift.Content.Characters;
using Lumadrift.Content.Effects;

namespace Lumadrift.Deco;

/// <summary>What the card recipe reads from and writes back into the canvas, named as the recipe names it.</summary>
public sealed partial class Decocan
{
    private static readonly IReadOnlyDictionary<char, string[]> EffectNamesByType =
        CharacterType.All.ToDictionary(t => t.Letter, t => CardEffects.In(t.Effects).Select(e => e.Key).ToArray());

    // The references never change once the scene is built, so the lists the recipe walks every frame are made once.
    private SceneObject?[]? frameLayerList;
    private (string Name, TextLabel? Label)[]? numberLabelList;

    /// <summary>True while the first entry of a run is unpacking the boxes: its entry reset is still to come.</summary>
    public bool IsUnpacking => unpacking;

    /// <summary>The names of the type's effects, in toggle order; empty for a letter that is no type.</summary>
    public static IReadOnlyList<string> EffectNames(string t) =>
        CharacterType.Find(t) is { } type ? EffectNamesByType[type.Letter] : [];

    /// <summary>The type's effect toggles by effect name; empty for a letter that is no type.</summary>
    public IReadOnlyList<(string Name, Toggle? Toggle)> EffectSwitches(string t) =>
        CharacterType.Find(t) is { } type
            ? EffectNamesByType[type.Letter].Zip(EffectToggles(type), (name, toggle) => (name, toggle)).ToArray()
            : [];

    /// <summary>The type's two filter sliders (hue, luminance).</summary>
    public (Slider? Hue, Slider? Lum) FilterSliders(string t) =>
        CharacterType.Find(t) is { } type ? type.Pick((A_FilterH, A_FilterL), (B_FilterH, B_FilterL), (C_FilterH, C_FilterL)) : (null, null);

    /// <summary>The code of the frame shown, or null when none is.</summary>
    public string? ShownFrame
    {
        get
        {
            var layers = frameLayerList ??= FrameLayers();
            for (var i = 0; i < layers.Length; i++)
            {
                if (layers[i] is { ActiveSelf: true })
                {
                    return FrameTable[i].Code;
                }
            }

            return null;
        }
    }

    /// <summary>True for a code of the frame table.</summary>
    public static bool IsFrameCode(string code) => Array.Exists(FrameTable, f => f.Code == code);

    /// <summary>The item buttons collected on the first entry of the run (empty before it).</summary>
    public IReadOnlyList<SceneObject> ItemButtons => items;

    /// <summary>True when an item button of that code shows a highlight.</summary>
    public bool IsHighlighted(string buttonCode)
    {
        foreach (var item in items)
        {
            if (item.Name == buttonCode && item.GetComponent<Image>() is { } image && image.Color != Cdisselect)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The caption every caption label holds.</summary>
    public string Caption => XQ02T?.Text ?? "";

    /// <summary>The caption field on the type's frame box.</summary>
    public InputField? CaptionField(string t) => t switch
    {
        "A" => FieldA,
        "B" => FieldB,
        "C" => FieldC,
        _ => null,
    };

    /// <summary>The four number labels of the numbered frames, which keep their numbers while other frames are shown.</summary>
    public IReadOnlyList<(string Name, TextLabel? Label)> NumberLabels =>
        numberLabelList ??= [("XQ07a", XQ07Tb), ("XQ07b", XQ07Tc), ("XQ08a", XQ08Tb), ("XQ08b", XQ08Tc)];
}
