/*
 * Describes type A's reset as data and builds the sample look on top of it. The plan lists the
 * opening steps, the objects to hide and the texture each material returns to. The sample card
 * runs the reset first, then loads its textures by full code and puts them straight on the
 * materials. That path bypasses the slot table, so it has to name companions and choose display
 * objects itself.
 */
using static Lumadrift.Editor.CharacterMaterial;
using static Lumadrift.Editor.Parts;
using static Lumadrift.Editor.ResetSteps;

namespace Lumadrift.Editor;

/// <summary>
/// Reset and sample card of type A. The reset restores the default body textures in their drawn colours and
/// leaves the accessories' colours, <c>HP</c> and <c>BL</c> alone.
/// </summary>
public sealed partial class A_Shifter
{
    /// <summary>
    /// The HatColours step in Opening relies on the delegate set in the initializer below, so keep
    /// the two together. Both hands get their own textures back because a hand item replaces the
    /// hand's texture too.
    /// </summary>
    private protected override ResetPlan Plan() => new(
        Opening: [ResetStep.ClearFur, ResetStep.DrawHues, ResetStep.UnifyEyes, ResetStep.ClearCanvas, ResetStep.HideDisplays, ResetStep.ClearCrop, ResetStep.HatColours],
        Hidden: [StaticPLHair, PLHairPin, StaticPRHair, PRHairPin, StaticEXHair, EXHairPin],
        Body: [new(Body, TBody), new(Ear, TEar), new(LHand, TLHand, LHandPos), new(RHand, TRHand, RHandPos), new(Head, THead)],
        Hair: [BHair, FHair, PBHair, PLHair, PRHair, SHair1, SHair2, EXHair],
        Rest:
        [
            new(FaceAcc1, transparent, Acc2Pos), new(FaceAcc2, transparent), new(HeadAcc, transparent), new(Skin, transparent),
            new(RHandAcc, transparent), new(LHandAcc, transparent), new(Cloth, TCloth), new(Mask, transparent),
        ])
    {
        HatColours = () => SetDrawnColour(HeadAcc),
    };

    public override void SampleCard() => samplecardA();

    /// <summary>Dresses the character in type A's ready-made look, starting from a reset.</summary>
    public void samplecardA()
    {
        // Has to come first: run later, the reset would put the default textures back over the
        // look.
        resetMaterial();
        Show(HP, BL);

        var eyeR = Load("AD13");
        var eyeL = Load("AC13");
        var mouth = Load("AE05");
        var front = Load("AF02");
        var side1 = Load("AG01a");
        var side2 = Load("AG01b");
        var tailL = Load("AI04a");
        var tailR = Load("AI04b");
        var extra = Load("AS04");
        var cloth = Load("AJ04");
        var skin = Load("AY03");
        var brow = Load("AB02");
        var faceAcc = Load("AL28");

        SkinHue(0.9450154f);
        SkinSat(1.618121f);
        SkinLum(1f);
        MasterHairHue(0.9251416f);
        MasterHairSat(1.494577f);
        MasterHairLum(2f);

        // The reset hides the static and the pinned objects alike, and Put shows neither. The pins
        // are right here because AI04a and AS04 are not among the codes listed for the static
        // objects.
        Show(PLHairPin, PRHairPin, EXHairPin);
        Place(BrowPos, 0f, -0.05f);

        Put(Skin, skin);
        Put(Brow, brow);
        Put(EyeR, eyeR);
        Put(EyeL, eyeL);
        Put(Mouth, mouth);
        Put(FHair, front);
        Put(SHair1, side1);
        Put(SHair2, side2);
        Put(PLHair, tailL);
        Put(PRHair, tailR);
        Put(EXHair, extra);
        Put(FaceAcc1, faceAcc);
        Put(Cloth, cloth);

        FHair.SetTexture(GraTex, GraT);
        SHair1.SetTexture(GraTex, GraT);
        SHair2.SetTexture(GraTex, GraT);
        PLHair.SetTexture(GraTex, GraT2);
        PRHair.SetTexture(GraTex, GraT2);
        SetFloat(GraHue, 131.2632f, FHair, SHair1, SHair2);
        SetFloat(GraHue, 360f, PLHair, PRHair);
    }
}
