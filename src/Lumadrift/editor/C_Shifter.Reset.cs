using static Lumadrift.Editor.CharacterMaterial;
using static Lumadrift.Editor.Parts;
using static Lumadrift.Editor.ResetSteps;

namespace Lumadrift.Editor;

/// <summary>Reset and sample card of type C; the reset leaves the accessories' colours and the sample card's objects alone.</summary>
public sealed partial class C_Shifter
{
    private protected override ResetPlan Plan() => new(
        Opening: [ResetStep.DrawHues, ResetStep.UnifyEyes, ResetStep.ClearCanvas, ResetStep.ClearFur, ResetStep.ClearCrop, ResetStep.HatColours, ResetStep.HideDisplays],
        Hidden:
        [
            StaticPL, StaticPR, PRPin, PLPin, BackPL, BHairPin, PBHairPin, StaticBHair, StaticPBHair,
            StaticSHair1, StaticSHair2, SHair1Pin, SHair2Pin,
        ],
        Body: [new(Body, TBody), new(Ear, TEar), new(Head, THead), new(Hand, transparent)],
        Hair: [BHair, FHair, FHair2, PBHair, PLHair, PRHair, SHair1, SHair2],
        Rest:
        [
            new(FaceAcc1, transparent, Acc2pos), new(FaceAcc2, transparent), new(HeadAcc, transparent), new(HeadAcc2, transparent),
            new(HandAcc, transparent, HandPos), new(Cloth, DefCloth), new(Skin, transparent), new(Mask, transparent),
        ])
    {
        // Type C's hats are reset hue first.
        HatColours = () =>
        {
            foreach (var hat in (ReadOnlySpan<Material>)[HeadAcc, HeadAcc2])
            {
                hat.SetFloat(Hue, 1f);
                hat.SetFloat(Sat, 1f);
                hat.SetFloat(Lum, 1f);
            }
        },
    };

    public override void SampleCard() => samplecardC();

    /// <summary>Dresses the character in type C's ready-made look, starting from a reset.</summary>
    public void samplecardC()
    {
        resetMaterial();

        var eyeL = Load("CC06");
        var eyeR = Load("CD06");
        var mouth = Load("CE23");
        var front = Load("CF14");
        var cloth = Load("CJ04");
        var skin = Load("CY11");
        var brow = Load("CB10");
        var hand = Load("CN14h");
        var handAcc = Load("CN14");
        var mask = Load("CT12");

        SkinHue(1f);
        SkinSat(0.8214954f);
        SkinLum(0.8900307f);
        MasterHairHue(0.6040429f);
        MasterHairSat(0.06166245f);
        MasterHairLum(4.429674f);

        // Straight into the materials: the eye sliders keep showing the reset's hue until the user moves them.
        SetFloat(Hue, 0.7741064f, EyeL, EyeR);

        Place(EyePos, 0f, -2f);
        Place(BrowPos, 0f, -15f);

        Put(Skin, skin);
        Put(Brow, brow);
        Put(EyeL, eyeL);
        Put(EyeR, eyeR);
        Put(Mouth, mouth);
        Put(Hand, hand);
        Put(HandAcc, handAcc);
        Hide(HandAccStatic);
        Put(FHair, front);
        Put(FHair2, front);
        Put(Cloth, cloth);
        Put(Mask, mask);

        Show(vignette, rain);
    }
}
