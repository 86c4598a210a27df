using Lumadrift.Engine.Graphics;
using static Lumadrift.Editor.CharacterMaterial;
using static Lumadrift.Editor.Parts;
using static Lumadrift.Editor.ResetSteps;
using DecocanComponent = Lumadrift.Deco.Decocan;

namespace Lumadrift.Editor;

/// <summary>
/// Reset and sample card of type A. The reset gives every hair layer one shared random hue and both eyes a
/// second one, empties the hair, restores the default body textures in their drawn colours, puts every handle
/// back at (0, 0, 0), and clears the canvas's frame, captions, item highlights and effects. It leaves the hair
/// gradients alone (the gradient lab clears those).
/// </summary>
public sealed partial class A_Shifter
{
    public override void SampleCard() => samplecardA();

    /// <summary>Dresses the character in type A's ready-made look, starting from a reset.</summary>
    public void samplecardA()
    {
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

    /// <summary>Stores the step of the recording animation now shown, for the animated recorder's frame gate.</summary>
    public void QnumSet(int a) => World.Prefs.SetInt(RecordingStepKey, a);

    partial void OnReset()
    {
        furacc = false;
        var hairHue = World.Random.Range(0f, 1f);
        var eyeHue = World.Random.Range(0f, 1f);

        UnifyEyeBool(true);
        var canvas = Decocan?.GetComponent<DecocanComponent>();
        canvas?.resetFrame(2);
        canvas?.resetitems("reset");

        Hide(StaticPLHair, PLHairPin, StaticPRHair, PRHairPin, StaticEXHair, EXHairPin);
        SetFloat(CropFloat, 0f, FHair, SHair1, SHair2, EXHair);
        SetDrawnColour(HeadAcc);

        Restore(Body, 1f, 1f, 1f, TBody);
        Restore(Ear, 1f, 1f, 1f, TEar);
        Restore(LHand, 1f, 1f, 1f, TLHand);
        Home(LHandPos);
        Restore(RHand, 1f, 1f, 1f, TRHand);
        Home(RHandPos);
        Restore(Head, 1f, 1f, 1f, THead);
        foreach (var hair in (ReadOnlySpan<Material>)[BHair, FHair, PBHair, PLHair, PRHair, SHair1, SHair2, EXHair])
        {
            Restore(hair, 1f, 1f, hairHue, transparent);
        }

        Home(BrowPos);
        Restore(Brow, 1f, 0f, 1f, transparent);
        Home(EyePos);
        Restore(EyeL, 1f, 1f, eyeHue, TeyeL);
        Restore(EyeR, 1f, 1f, eyeHue, TeyeR);
        Home(MouthPos);
        Restore(Mouth, 1f, 1f, 1f, transparent);
        Put(FaceAcc1, transparent);
        Home(Acc2Pos);
        Put(FaceAcc2, transparent);
        Put(HeadAcc, transparent);
        Put(Skin, transparent);
        Put(RHandAcc, transparent);
        Put(LHandAcc, transparent);
        Put(Cloth, TCloth);
        Put(Mask, transparent);

        ReadBackSliders();
        MasterHairBool(true);
        canvas?.resetEF();
    }

    private void ReadBackSliders()
    {
        ReadBack(Body, SkinH, SkinS, SkinL);
        ReadBack(EyeL, EyeLH, EyeLS, EyeLL);
        ReadBack(EyeR, EyeRH, EyeRS, EyeRL);
        ReadBack(Brow, BrowH, BrowS, BrowL);
        ReadBack(FHair, FHairH, FHairS, FHairL);
        ReadBack(SHair1, SHairH, SHairS, SHairL);
        ReadBack(BHair, BHairH, BHairS, BHairL);
        ReadBack(PLHair, PHairH, PHairS, PHairL);
        ReadBack(Mouth, MouthH, MouthS, MouthL);
    }
}
