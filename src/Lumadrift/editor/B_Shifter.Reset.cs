/*
 * Describes type B's reset as data and builds the sample look on top of it. The sample card resets
 * first, then sets positions, colours, display objects and textures directly, without going
 * through the slot table. Whatever a slot handler would work out from a code, such as cloth layers
 * or the static or pinned choice, is therefore spelled out here.
 */
using static Lumadrift.Editor.CharacterMaterial;
using static Lumadrift.Editor.Parts;
using static Lumadrift.Editor.ResetSteps;

namespace Lumadrift.Editor;

/// <summary>Reset and sample card of type B; the reset leaves the accessories' colours and the sample card's objects alone.</summary>
public sealed partial class B_Shifter
{
    /// <summary>
    /// Hidden holds each hair piece's static, pinned and back objects, so a display rule or the
    /// sample card must show one again. The default outfit has two cloth layers, which is why
    /// Cloth3 goes transparent.
    /// </summary>
    private protected override ResetPlan Plan() => new(
        Opening: [ResetStep.ClearFur, ResetStep.DrawHues, ResetStep.ClearCanvas, ResetStep.ClearCrop, ResetStep.HideDisplays, ResetStep.UnifyEyes],
        Hidden:
        [
            BHairStatic, BHairPin, StaticSHair1, StaticSHair2, SHair1Pin, SHair2Pin, StaticPR, StaticPL,
            PRPin, PLPin, PRPinBack, PLPinBack, EXHairPin, StaticEXHair,
        ],
        Body: [new(Body, TBody), new(Arm1, TArm1), new(Arm2, TArm2), new(Ear, TEar), new(Hand, THand), new(Head, THead)],
        Hair: [BHair, FHair, PBHair, PLHair, PRHair, SHair1, SHair2, EXHair],
        Rest:
        [
            new(FaceAcc1, transparent, Acc2Pos), new(FaceAcc2, transparent), new(HeadAcc, transparent), new(HeadAcc2, transparent),
            new(Mask, transparent), new(Bag, TBag), new(Cloth, DefCloth), new(Cloth2, DefCloth2), new(Cloth3, transparent),
            new(Glove, transparent), new(GloveB, transparent), new(Skin, transparent),
        ]);

    public override void SampleCard() => samplecardB();

    /// <summary>Dresses the character in type B's ready-made look, starting from a reset.</summary>
    public void samplecardB()
    {
        resetMaterial();
        // One step down in type B's eye range, which runs from 3 to -3 in steps of 0.5.
        Place(EyePos, 0f, -0.5f);

        var eyeL = Load("BC05");
        var eyeR = Load("BD05");
        var mouth = Load("BE09");
        var front = Load("BF05");
        var extra = Load("BS01");
        var back = Load("BH02a");
        // All three layers are loaded by name, the same set the clothes handler would derive from
        // "BJ06c".
        var cloth = Load("BJ06a");
        var cloth2 = Load("BJ06b");
        var cloth3 = Load("BJ06c");
        var bag = Load("BN03");
        var skin = Load("BY02");
        var brow = Load("BB03");

        MasterHairHue(0.2020304f);
        MasterHairSat(0.1128032f);
        MasterHairLum(2.484703f);

        // Straight into the materials: the eye sliders keep showing the reset's hue until the user moves them.
        SetFloat(Hue, 0.7741064f, EyeL, EyeR);

        // Matches the dispatch rules: BH02a is listed for the static back hair, while BS01 is not
        // listed for the static extra piece and so uses the pin.
        Show(EXHairPin, BHairStatic);
        Place(BrowPos, 0f, -0.05f);

        Put(Skin, skin);
        Put(Brow, brow);
        Put(EyeL, eyeL);
        Put(EyeR, eyeR);
        Put(Mouth, mouth);
        Put(FHair, front);
        Put(EXHair, extra);
        Put(BHair, back);
        Put(Cloth, cloth);
        Put(Cloth2, cloth2);
        Put(Cloth3, cloth3);
        Put(Bag, bag);

        Show(vignette, Ghosts);
    }
}
