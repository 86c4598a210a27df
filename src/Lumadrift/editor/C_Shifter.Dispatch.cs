using Lumadrift.Content.Catalog;
using Lumadrift.Engine.Graphics;
using static Lumadrift.Editor.Parts;
using DecocanComponent = Lumadrift.Deco.Decocan;
using SoundEffects = Lumadrift.Sound.SE;

namespace Lumadrift.Editor;

/// <summary>Part dispatch of type C: a part code's texture into the material(s) of its slot.</summary>
public sealed partial class C_Shifter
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
            case 'E':
                Put(Mouth, main);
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
            case 'F':
                // The second front-hair layer is cut by a mask of its own, named by the code + "T".
                Put(FHair, main);
                Put(FHair2, main);
                FHair2.SetTexture(CharacterMaterial.CropTex, Load(PartCode.Append(TexName, 'T')));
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
                Put(Cloth, main);
                break;
            case 'L':
                Put(FaceAcc1, main);
                break;
            case 'M':
                Put(FaceAcc2, main);
                break;
            case 'N':
                Put(HandAcc, main);
                Put(Hand, Load(PartCode.Append(TexName, 'h')));
                ShowOneOf(PartCode.IsOneOf(TexName, "CN13", "CN15", "CN16", "CN17"), HandAccStatic, HandAccPin);
                break;
            case 'O':
                Hat(TexName, main);
                break;
            case 'Y':
                Put(Skin, main);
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
            MirrorEye(EyeL, EyeR, "CD");
        }

        if (eyechange == "TRtoL")
        {
            MirrorEye(EyeR, EyeL, "CC");
        }
    }

    private void SideHair(string code, Texture? main)
    {
        if (!PartCode.HasVariant(code))
        {
            return;
        }

        var isStatic = PartCode.IsOneOf(code, "CG04a", "CG09a");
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

        if (PartCode.IsOneOf(code, "CH01a", "CH02a", "CH03a", "CH04a", "CH08b"))
        {
            BHairPin?.Hide();
            PBHairPin?.Hide();
            StaticBHair?.Show();
            StaticPBHair?.Show();
        }
        else
        {
            BHairPin?.Show();
            PBHairPin?.Show();
            StaticBHair?.Hide();
            StaticPBHair?.Hide();
        }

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

    // Type C has no extra hair piece, so its empty tails code needs no rule of its own.
    private void Tails(string code, Texture? main)
    {
        if (!PartCode.HasVariant(code))
        {
            return;
        }

        var isStatic = PartCode.IsOneOf(code, "CI01a", "CI02a", "CI12a");
        StaticPL?.SetActive(isStatic);
        StaticPR?.SetActive(isStatic);
        PRPin?.SetActive(!isStatic);
        PLPin?.SetActive(!isStatic);
        BackPL?.Hide();
        Put(PLHair, main);
        Put(PRHair, Load(PartCode.ReplaceLast(code, 'b')));

        // These tails hang behind the character.
        if (PartCode.IsOneOf(code, "CI06a", "CI07a", "CI08a", "CI09a", "CI11a"))
        {
            PLPin?.Hide();
            PRPin?.Hide();
            BackPL?.Show();
        }
    }

    private void Hat(string code, Texture? main)
    {
        if (!PartCode.HasVariant(code))
        {
            return;
        }

        var variant = PartCode.Variant(code);
        if (variant == 'a')
        {
            Put(HeadAcc, main);
            Put(HeadAcc2, transparent);
        }
        else if (variant == 'b')
        {
            var first = Load(PartCode.ReplaceLast(code, 'a'));
            Put(HeadAcc2, main);
            Put(HeadAcc, first);
        }

        // Type C's hats also cut the back hair.
        var crop = HatRules(code).HasFlag(ItemRules.CropsHair) ? 1f : 0f;
        FHair.SetFloat(CharacterMaterial.CropFloat2, crop);
        FHair2.SetFloat(CharacterMaterial.CropFloat2, crop);
        SHair1.SetFloat(CharacterMaterial.CropFloat2, crop);
        SHair2.SetFloat(CharacterMaterial.CropFloat2, crop);
        BHair.SetFloat(CharacterMaterial.CropFloat2, crop);

        if (HatRules(code).HasFlag(ItemRules.HairColoured))
        {
            CharacterMaterial.CopyColour(FHair, HeadAcc);
            CharacterMaterial.CopyColour(FHair, HeadAcc2);
            furacc = true;
        }
        else
        {
            CharacterMaterial.SetDrawnColour(HeadAcc);
            CharacterMaterial.SetDrawnColour(HeadAcc2);
            furacc = false;
        }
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
