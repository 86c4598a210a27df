using Lumadrift.Engine.Graphics;
using static Lumadrift.Editor.CharacterMaterial;
using static Lumadrift.Editor.Parts;
using static Lumadrift.Editor.ResetSteps;
using DecocanComponent = Lumadrift.Deco.Decocan;

namespace Lumadrift.Editor;

/// <summary>
/// Reset and sample card of type C. The reset gives every hair layer one shared random hue and both eyes a
/// second one, empties the hair and the hand, restores the default body and clothes textures in their drawn
/// colours, puts every handle back at (0, 0, 0), and clears the canvas's frame, captions, item highlights and
/// effects. It leaves the hair gradients, the front hair's crop mask and the hand item's display objects alone.
/// </summary>
public sealed partial class C_Shifter
{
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

    /// <summary>Stores the step of the recording animation now shown, for the animated recorder's frame gate.</summary>
    public void QnumSet(int a) => World.Prefs.SetInt(RecordingStepKey, a);

    partial void OnReset()
    {
        var hairHue = World.Random.Range(0f, 1f);
        var eyeHue = World.Random.Range(0f, 1f);

        UnifyEyeBool(true);
        var canvas = Decocan?.GetComponent<DecocanComponent>();
        canvas?.resetFrame(2);
        canvas?.resetitems("reset");
        furacc = false;
        SetFloat(CropFloat2, 0f, FHair, FHair2, SHair1, SHair2, BHair);
        foreach (var hat in (ReadOnlySpan<Material>)[HeadAcc, HeadAcc2])
        {
            hat.SetFloat(Hue, 1f);
            hat.SetFloat(Sat, 1f);
            hat.SetFloat(Lum, 1f);
        }

        Hide(
            StaticPL, StaticPR, PRPin, PLPin, BackPL, BHairPin, PBHairPin, StaticBHair, StaticPBHair,
            StaticSHair1, StaticSHair2, SHair1Pin, SHair2Pin);

        Restore(Body, 1f, 1f, 1f, TBody);
        Restore(Ear, 1f, 1f, 1f, TEar);
        Restore(Head, 1f, 1f, 1f, THead);
        Restore(Hand, 1f, 1f, 1f, transparent);
        foreach (var hair in (ReadOnlySpan<Material>)[BHair, FHair, FHair2, PBHair, PLHair, PRHair, SHair1, SHair2])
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
        Home(Acc2pos);
        Put(FaceAcc2, transparent);
        Put(HeadAcc, transparent);
        Put(HeadAcc2, transparent);
        Put(HandAcc, transparent);
        Home(HandPos);
        Put(Cloth, DefCloth);
        Put(Skin, transparent);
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
