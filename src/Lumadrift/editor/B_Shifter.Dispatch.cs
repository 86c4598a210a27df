using Lumadrift.Content.Catalog;
using Lumadrift.Engine.Graphics;
using static Lumadrift.Editor.Parts;
using DecocanComponent = Lumadrift.Deco.Decocan;
using SoundEffects = Lumadrift.Sound.SE;

namespace Lumadrift.Editor;

/// <summary>Part dispatch of type B: a part code's texture into the material(s) of its slot.</summary>
public sealed partial class B_Shifter
{
    /// <summary>
    /// Applies a part code: plays the item click, loads the code's texture (none when missing) and applies the
    /// row of the code's slot letter. An unknown slot letter, or a code too short for its row, only clicks.
    /// </summary>
    public override void ChangeParts(string TexName)
    {
        SE?.GetComponent<SoundEffects>()?.Item();
        var main = Load(TexName);
        if (!PartCode.TrySlot(TexName, out var slot))
        {
            return;
        }

        switch (slot)
        {
            case 'A':
                Put(Head, main);
                break;
            case 'Z':
                Put(Ear, main);
                break;
            case 'B':
                Put(Brow, main);
                break;
            case 'C':
                Put(EyeL, main);
                if (UnifyEye)
                {
                    Sym("TLtoR");
                }

                break;
            case 'D':
                Put(EyeR, main);
                if (UnifyEye)
                {
                    Sym("TRtoL");
                }

                break;
            case 'E':
                Put(Mouth, main);
                break;
            case 'F':
                Put(FHair, main);
                break;
            case 'G':
                SideHair(TexName, main);
                break;
            case 'H':
                BackHair(TexName, main);
                break;
            case 'I':
                Tails(TexName, main);
                break;
            case 'J':
                Clothes(TexName, main);
                break;
            case 'L':
                Put(FaceAcc1, main);
                break;
            case 'M':
                Put(FaceAcc2, main);
                break;
            case 'N':
                Put(Bag, main);
                break;
            case 'O':
                Hat(TexName, main);
                break;
            case 'Y':
                Put(Skin, main);
                break;
            case 'S':
                Put(EXHair, main);
                ShowOneOf(PartCode.IsOneOf(TexName, "BS03", "BS07"), StaticEXHair, EXHairPin);
                break;
            case 'T':
                Put(Mask, main);
                break;
            case 'R':
                Gloves(TexName, main);
                break;
        }
    }

    /// <summary>
    /// Eye copies. "TLtoR" puts the right-eye item matching the left eye's item number into the right eye and
    /// highlights it; "TRtoL" the other way. "CLtoR" and "CRtoL" copy the eye colour. Anything else does nothing.
    /// </summary>
    public override void Sym(string eyechange)
    {
        if (eyechange == "CLtoR")
        {
            CopyEyeColour(leftToRight: true);
        }

        if (eyechange == "CRtoL")
        {
            CopyEyeColour(leftToRight: false);
        }

        if (eyechange == "TLtoR")
        {
            MirrorEye(EyeL, EyeR, "BD");
        }

        if (eyechange == "TRtoL")
        {
            MirrorEye(EyeR, EyeL, "BC");
        }
    }

    private void SideHair(string code, Texture? main)
    {
        if (!PartCode.HasVariant(code))
        {
            return;
        }

        var isStatic = PartCode.IsOneOf(code, "BG04a", "BG09a");
        StaticSHair1?.SetActive(isStatic);
        StaticSHair2?.SetActive(isStatic);
        SHair1Pin?.SetActive(!isStatic);
        SHair2Pin?.SetActive(!isStatic);
        Put(SHair1, main);
        Put(SHair2, Load(PartCode.ReplaceLast(code, 'b')));
    }

    private void BackHair(string code, Texture? main)
    {
        if (!PartCode.HasVariant(code))
        {
            return;
        }

        ShowOneOf(PartCode.IsOneOf(code, "BH01a", "BH02a", "BH03a", "BH04a", "BH08b"), BHairStatic, BHairPin);
        var variant = PartCode.Variant(code);
        if (variant == 'a')
        {
            Put(BHair, main);
            Put(PBHair, transparent);
        }
        else if (variant == 'b')
        {
            Put(PBHair, main);
            Put(BHair, Load(PartCode.ReplaceLast(code, 'a')));
        }
    }

    private void Tails(string code, Texture? main)
    {
        if (!PartCode.HasVariant(code))
        {
            return;
        }

        if (code == "BI00a")
        {
            Put(EXHair, transparent);
        }

        var isStatic = PartCode.IsOneOf(code, "BI01a", "BI02a", "BI12a");
        ShowOneOf(isStatic, StaticPL, PLPin);
        ShowOneOf(isStatic, StaticPR, PRPin);
        PRPinBack?.Hide();
        PLPinBack?.Hide();
        Put(PLHair, main);
        Put(PRHair, Load(PartCode.ReplaceLast(code, 'b')));

        // These tails hang behind the character.
        if (PartCode.IsOneOf(code, "BI06a", "BI07a", "BI08a", "BI09a", "BI11a"))
        {
            PRPin?.Hide();
            PLPin?.Hide();
            PRPinBack?.Show();
            PLPinBack?.Show();
        }
    }

    // The variant letter says how many layers the item has: "a" one, "b" two, "c" three.
    private void Clothes(string code, Texture? main)
    {
        switch (PartCode.Variant(code))
        {
            case 'a':
                Put(Cloth, main);
                Put(Cloth2, transparent);
                Put(Cloth3, transparent);
                break;
            case 'b':
                Put(Cloth, Load(PartCode.ReplaceLast(code, 'a')));
                Put(Cloth2, main);
                Put(Cloth3, transparent);
                break;
            case 'c':
                Put(Cloth, Load(PartCode.ReplaceLast(code, 'a')));
                Put(Cloth2, Load(PartCode.ReplaceLast(code, 'b')));
                Put(Cloth3, main);
                break;
        }
    }

    private void Hat(string code, Texture? main)
    {
        if (!PartCode.HasVariant(code))
        {
            return;
        }

        if (PartCode.Variant(code) == 'b')
        {
            var first = Load(PartCode.ReplaceLast(code, 'a'));
            Put(HeadAcc2, main);
            Put(HeadAcc, first);
        }
        else
        {
            Put(HeadAcc, main);
            Put(HeadAcc2, transparent);
        }

        var crop = HatRules(code).HasFlag(ItemRules.CropsHair) ? 1f : 0f;
        FHair.SetFloat(CharacterMaterial.CropFloat, crop);
        SHair1.SetFloat(CharacterMaterial.CropFloat, crop);
        SHair2.SetFloat(CharacterMaterial.CropFloat, crop);
        EXHair.SetFloat(CharacterMaterial.CropFloat, crop);

        if (HatRules(code).HasFlag(ItemRules.HairColoured))
        {
            furacc = true;
            CharacterMaterial.CopyColour(FHair, HeadAcc);
            CharacterMaterial.CopyColour(FHair, HeadAcc2);
        }
        else
        {
            furacc = false;
            CharacterMaterial.SetDrawnColour(HeadAcc);
            CharacterMaterial.SetDrawnColour(HeadAcc2);
        }
    }

    private void Gloves(string code, Texture? main)
    {
        Put(Glove, main);
        Put(GloveB, Load(PartCode.Append(code, 'b')));
        ShowOneOf(!PartCode.IsOneOf(code, "BR03", "BR04", "BR05"), GloveB1, GloveB2);
    }

    private void MirrorEye(Material from, Material to, string prefix)
    {
        if (PartCode.MirroredEye(prefix, from.GetTexture(CharacterMaterial.Tex)?.Name) is not { } code)
        {
            return;
        }

        Put(to, Load(code));
        Decocan?.GetComponent<DecocanComponent>()?.select(code);
    }

    private Texture? Load(string name) => World.Resources.LoadTexture(name);
}
