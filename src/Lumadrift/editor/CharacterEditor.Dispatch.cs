using Lumadrift.Content.Catalog;
using static Lumadrift.Editor.Parts;
using DecocanComponent = Lumadrift.Deco.Decocan;
using SoundEffects = Lumadrift.Sound.SE;

namespace Lumadrift.Editor;

/// <summary>
/// The part dispatch the three editors share: a part code's texture into the material(s) of its slot, by the
/// type's slot table (<see cref="SlotTable"/>), and the rules several types' slots are made of (eyes, two-layer
/// pieces, back hair, tails, hats).
/// </summary>
public abstract partial class CharacterEditor
{
    /// <summary>The object carrying the decoration canvas.</summary>
    public SceneObject? Decocan;

    /// <summary>The object carrying the sound effects.</summary>
    public SceneObject? SE;

    /// <summary>A fully transparent texture: puts an empty layer.</summary>
    public Texture? transparent;

    /// <summary>The type's slot table: what a code of each slot letter does with its main texture (see <see cref="Slots"/>).</summary>
    private protected abstract IReadOnlyDictionary<char, Action<string, Texture?>> SlotTable();

    /// <summary>The hat's hair crop switch and the hair materials it cuts.</summary>
    private protected abstract (string Property, Material[] Materials) HairCrop { get; }

    /// <summary>
    /// Applies a part code: plays the item click, loads the code's texture (none when missing) and applies the
    /// row of the code's slot letter. An unknown slot letter, or a code too short for its row, only clicks.
    /// </summary>
    public void ChangeParts(string TexName)
    {
        SE?.GetComponent<SoundEffects>()?.Item();
        var main = Load(TexName);
        if (!PartCode.TrySlot(TexName, out var slot))
        {
            return;
        }

        if (SlotTable().TryGetValue(slot, out var apply))
        {
            apply(TexName, main);
        }
    }

    /// <summary>
    /// Eye copies. "TLtoR" puts the right-eye item matching the left eye's item number into the right eye and
    /// highlights it; "TRtoL" the other way. "CLtoR" and "CRtoL" copy the eye colour. Anything else does nothing.
    /// </summary>
    public void Sym(string eyechange)
    {
        var colours = Colours;
        switch (eyechange)
        {
            case "CLtoR":
                Recolour.CopyColour(colours.EyeL, colours.EyeR, EyeRH, EyeRS, EyeRL, lumFirst: true);
                break;
            case "CRtoL":
                Recolour.CopyColour(colours.EyeR, colours.EyeL, EyeLH, EyeLS, EyeLL, lumFirst: true);
                break;
            case "TLtoR":
                MirrorEye(colours.EyeL, colours.EyeR, CharacterKind.Name + "D");
                break;
            case "TRtoL":
                MirrorEye(colours.EyeR, colours.EyeL, CharacterKind.Name + "C");
                break;
        }
    }

    /// <summary>
    /// A slot table: the eye slots "C" and "D" of every type, the slots that put the item into one material,
    /// and the type's slots with rules of their own.
    /// </summary>
    private protected Dictionary<char, Action<string, Texture?>> Slots(
        (char Slot, Material Target)[] single, Dictionary<char, Action<string, Texture?>> rules)
    {
        rules['C'] = (_, main) => LeftEye(main);
        rules['D'] = (_, main) => RightEye(main);
        foreach (var (slot, target) in single)
        {
            rules[slot] = (_, main) => Put(target, main);
        }

        return rules;
    }

    /// <summary>The left eye's slot: the item, mirrored to the right eye while the eyes are one.</summary>
    private void LeftEye(Texture? main)
    {
        Put(Colours.EyeL, main);
        if (UnifyEye)
        {
            Sym("TLtoR");
        }
    }

    private void RightEye(Texture? main)
    {
        Put(Colours.EyeR, main);
        if (UnifyEye)
        {
            Sym("TRtoL");
        }
    }

    /// <summary>A one-material piece shown by a static or a pinned object.</summary>
    private protected static void Shown(string code, Texture? main, Material target, DisplayRule display)
    {
        Put(target, main);
        display.Apply(code);
    }

    /// <summary>A two-layer piece: the code ("…a") to the first material, its "b" companion to the second.</summary>
    private protected void Layers(string code, Texture? main, Material first, Material second, DisplayRule? display = null)
    {
        if (!PartCode.HasVariant(code))
        {
            return;
        }

        display?.Apply(code);
        Put(first, main);
        Put(second, Companion(code, 'b'));
    }

    /// <summary>Back hair: variant "a" is the back layer alone, "b" the second layer over its "a" companion.</summary>
    private protected void BackHair(string code, Texture? main, Material back, Material second, DisplayRule? display = null)
    {
        if (!PartCode.HasVariant(code))
        {
            return;
        }

        display?.Apply(code);
        switch (PartCode.Variant(code))
        {
            case 'a':
                Put(back, main);
                Put(second, transparent);
                break;
            case 'b':
                Put(second, main);
                Put(back, Companion(code, 'a'));
                break;
        }
    }

    /// <summary>Tails: the left tail takes the code, the right one its "b" companion; see <see cref="TailsRule"/>.</summary>
    private protected void Tails(string code, Texture? main, Material left, Material right, TailsRule rule)
    {
        if (!PartCode.HasVariant(code))
        {
            return;
        }

        if (code == rule.EmptyCode && rule.ExtraPiece is { } extra)
        {
            // Removing the tails removes the extra hair piece too.
            Put(extra, transparent);
        }

        rule.Display.Apply(code);
        ResetSteps.Hide(rule.Back);
        Put(left, main);
        Put(right, Companion(code, 'b'));
        if (PartCode.IsOneOf(code, rule.BehindCodes))
        {
            ResetSteps.Hide(rule.FrontPins);
            ResetSteps.Show(rule.Back);
        }
    }

    /// <summary>
    /// A hat: its layers, then the hair crop of a hat that cuts the hair, then the colour of a fur hat (the front
    /// hair's) or the hat's drawn colour.
    /// </summary>
    private protected void Hat(string code, Texture? main, HatLayers layers, Material first, Material? second = null)
    {
        if (layers != HatLayers.One && !PartCode.HasVariant(code))
        {
            return;
        }

        var variant = layers == HatLayers.One ? 'a' : PartCode.Variant(code);
        if (variant == 'b' && second is not null)
        {
            Put(second, main);
            Put(first, Companion(code, 'a'));
        }
        else if (variant == 'a' || layers == HatLayers.TwoOrOne)
        {
            Put(first, main);
            if (second is not null)
            {
                Put(second, transparent);
            }
        }

        var rules = ItemCatalog.For(CharacterKind.Name).RulesOf(code);
        var (property, cut) = HairCrop;
        ResetSteps.SetFloat(property, rules.HasFlag(ItemRules.CropsHair) ? 1f : 0f, cut);

        var colours = Colours;
        furacc = rules.HasFlag(ItemRules.HairColoured);
        foreach (var fur in colours.FurHat)
        {
            if (furacc)
            {
                CharacterMaterial.CopyColour(colours.FrontHair[0], fur);
            }
            else
            {
                CharacterMaterial.SetDrawnColour(fur);
            }
        }
    }

    /// <summary>The texture of a companion code: the code with its last letter replaced.</summary>
    private protected Texture? Companion(string code, char letter) => Load(PartCode.ReplaceLast(code, letter));

    private protected Texture? Load(string name) => World.Resources.LoadTexture(name);

    private protected DecocanComponent? Canvas => Decocan?.GetComponent<DecocanComponent>();

    private void MirrorEye(Material from, Material to, string prefix)
    {
        if (PartCode.MirroredEye(prefix, from.GetTexture(CharacterMaterial.Tex)?.Name) is not { } code)
        {
            return;
        }

        Put(to, Load(code));
        Canvas?.select(code);
    }
}
