using Lumadrift.Content.Catalog;
using Lumadrift.Engine.Graphics;
using static Lumadrift.Editor.Parts;
using DecocanComponent = Lumadrift.Deco.Decocan;
using SoundEffects = Lumadrift.Sound.SE;

namespace Lumadrift.Editor;

/// <summary>Part dispatch of type A: a part code's texture into the material(s) of its slot.</summary>
public sealed partial class A_Shifter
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
                TwoLayers(TexName, main, SHair1, SHair2);
                break;
            case 'H':
                BackHair(TexName, main);
                break;
            case 'I':
                Tails(TexName, main);
                break;
            case 'J':
                Put(Cloth, main);
                break;
            case 'L':
                Put(FaceAcc1, main);
                break;
            case 'M':
                Put(FaceAcc2, main);
                break;
            case 'N':
                Put(LHandAcc, main);
                Put(LHand, Load(PartCode.Append(TexName, 'h')));
                break;
            case 'R':
                Put(RHandAcc, main);
                Put(RHand, Load(PartCode.Append(TexName, 'h')));
                break;
            case 'O':
                Hat(TexName, main);
                break;
            case 'Y':
                Put(Skin, main);
                break;
            case 'S':
                Put(EXHair, main);
                ShowOneOf(PartCode.IsOneOf(TexName, "AS03", "AS07"), StaticEXHair, EXHairPin);
                break;
            case 'T':
                Put(Mask, main);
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
            MirrorEye(EyeL, EyeR, "AD");
        }

        if (eyechange == "TRtoL")
        {
            MirrorEye(EyeR, EyeL, "AC");
        }
    }

    private void BackHair(string code, Texture? main)
    {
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

        if (code == "AI00a")
        {
            // Removing the tails removes the extra hair piece too.
            Put(EXHair, transparent);
        }

        var isStatic = PartCode.IsOneOf(code, "AI01a", "AI02a", "AI12a");
        ShowOneOf(isStatic, StaticPLHair, PLHairPin);
        ShowOneOf(isStatic, StaticPRHair, PRHairPin);
        Put(PLHair, main);
        Put(PRHair, Load(PartCode.ReplaceLast(code, 'b')));
    }

    private void Hat(string code, Texture? main)
    {
        Put(HeadAcc, main);

        var crop = HatRules(code).HasFlag(ItemRules.CropsHair) ? 1f : 0f;
        FHair.SetFloat(CharacterMaterial.CropFloat, crop);
        SHair1.SetFloat(CharacterMaterial.CropFloat, crop);
        SHair2.SetFloat(CharacterMaterial.CropFloat, crop);
        EXHair.SetFloat(CharacterMaterial.CropFloat, crop);

        if (HatRules(code).HasFlag(ItemRules.HairColoured))
        {
            furacc = true;
            CharacterMaterial.CopyColour(FHair, HeadAcc);
        }
        else
        {
            furacc = false;
            CharacterMaterial.SetDrawnColour(HeadAcc);
        }
    }

    private void TwoLayers(string code, Texture? main, Material first, Material second)
    {
        if (!PartCode.HasVariant(code))
        {
            return;
        }

        Put(first, main);
        Put(second, Load(PartCode.ReplaceLast(code, 'b')));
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
