using Lumadrift.Engine.Graphics;
using static Lumadrift.Editor.CharacterMaterial;
using static Lumadrift.Editor.Parts;
using static Lumadrift.Editor.ResetSteps;
using DecocanComponent = Lumadrift.Deco.Decocan;

namespace Lumadrift.Editor;

/// <summary>
/// Reset and sample card of type B. The reset gives every hair layer one shared random hue and both eyes a
/// second one, empties the hair, restores the default body, bag and clothes textures in their drawn colours,
/// puts every handle back at (0, 0, 0), and clears the canvas's frame, captions, item highlights and effects.
/// It leaves the hair gradients, the hat colours and the glove's display objects alone.
/// </summary>
public sealed partial class B_Shifter
{
    public override void SampleCard() => samplecardB();

    /// <summary>Dresses the character in type B's ready-made look, starting from a reset.</summary>
    public void samplecardB()
    {
        resetMaterial();
        Place(EyePos, 0f, -0.5f);

        var eyeL = Load("BC05");
        var eyeR = Load("BD05");
        var mouth = Load("BE09");
        var front = Load("BF05");
        var extra = Load("BS01");
        var back = Load("BH02a");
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

    /// <summary>Stores the step of the recording animation now shown, for the animated recorder's frame gate.</summary>
    public void QnumSet(int a) => World.Prefs.SetInt(RecordingStepKey, a);

    partial void OnReset()
    {
        furacc = false;
        var hairHue = World.Random.Range(0f, 1f);
        var eyeHue = World.Random.Range(0f, 1f);

        var canvas = Decocan?.GetComponent<DecocanComponent>();
        canvas?.resetFrame(2);
        canvas?.resetitems("reset");
        SetFloat(CropFloat, 0f, FHair, SHair1, SHair2, EXHair);
        Hide(
            BHairStatic, BHairPin, StaticSHair1, StaticSHair2, SHair1Pin, SHair2Pin, StaticPR, StaticPL,
            PRPin, PLPin, PRPinBack, PLPinBack, EXHairPin, StaticEXHair);
        UnifyEyeBool(true);

        Restore(Body, 1f, 1f, 1f, TBody);
        Restore(Arm1, 1f, 1f, 1f, TArm1);
        Restore(Arm2, 1f, 1f, 1f, TArm2);
        Restore(Ear, 1f, 1f, 1f, TEar);
        Restore(Hand, 1f, 1f, 1f, THand);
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
        Put(HeadAcc2, transparent);
        Put(Mask, transparent);
        Put(Bag, TBag);
        Put(Cloth, DefCloth);
        Put(Cloth2, DefCloth2);
        Put(Cloth3, transparent);
        Put(Glove, transparent);
        Put(GloveB, transparent);
        Put(Skin, transparent);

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
