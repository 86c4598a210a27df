using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.UI;
using static Lumadrift.Editor.CharacterMaterial;

namespace Lumadrift.Editor;

/// <summary>
/// Colour adjustment of type B: one setter per region and component, bound to the region's slider, and the
/// two couplings (all hair as one, both eyes as one). Values are written as given, never clamped.
/// </summary>
public sealed partial class B_Shifter
{
    public void SkinHue(float hue) => Recolour.Region(SkinH, hue, Hue, Body, Head, Arm1, Arm2, Hand, Ear);

    public void SkinSat(float sat) => Recolour.Region(SkinS, sat, Sat, Body, Head, Arm1, Arm2, Hand, Ear);

    public void SkinLum(float lum) => Recolour.Region(SkinL, lum, Lum, Body, Head, Arm1, Arm2, Hand, Ear);

    public void EyeLhue(float hue) => OneEye(Hue, hue, EyeLH, EyeL, EyeRH, EyeR);

    public void EyeLsat(float sat) => OneEye(Sat, sat, EyeLS, EyeL, EyeRS, EyeR);

    public void EyeLlum(float lum) => OneEye(Lum, lum, EyeLL, EyeL, EyeRL, EyeR);

    public void EyeRhue(float hue) => OneEye(Hue, hue, EyeRH, EyeR, EyeLH, EyeL);

    public void EyeRsat(float sat) => OneEye(Sat, sat, EyeRS, EyeR, EyeLS, EyeL);

    public void EyeRlum(float lum) => OneEye(Lum, lum, EyeRL, EyeR, EyeLL, EyeL);

    public void MouthHue(float hue) => Recolour.Region(MouthH, hue, Hue, Mouth);

    public void MouthSat(float sat) => Recolour.Region(MouthS, sat, Sat, Mouth);

    public void MouthLum(float lum) => Recolour.Region(MouthL, lum, Lum, Mouth);

    public void BrowHue(float hue) => Recolour.Region(BrowH, hue, Hue, Brow);

    public void BrowSat(float sat) => Recolour.Region(BrowS, sat, Sat, Brow);

    public void BrowLum(float lum) => Recolour.Region(BrowL, lum, Lum, Brow);

    public void FHairHue(float hue) => FrontHair(Hue, hue, FHairH, MasterHairHue);

    public void FHairSat(float sat) => FrontHair(Sat, sat, FHairS, MasterHairSat);

    public void FHairLum(float lum) => FrontHair(Lum, lum, FHairL, MasterHairLum);

    public void SHairHue(float hue) => HairGroup(Hue, hue, SHairH, MasterHairHue, SHair1, SHair2);

    public void SHairSat(float sat) => HairGroup(Sat, sat, SHairS, MasterHairSat, SHair1, SHair2);

    public void SHairLum(float lum) => HairGroup(Lum, lum, SHairL, MasterHairLum, SHair1, SHair2);

    public void BHairHue(float hue) => HairGroup(Hue, hue, BHairH, MasterHairHue, BHair, PBHair);

    public void BHairSat(float sat) => HairGroup(Sat, sat, BHairS, MasterHairSat, BHair, PBHair);

    public void BHairLum(float lum) => HairGroup(Lum, lum, BHairL, MasterHairLum, BHair, PBHair);

    public void PHairHue(float hue) => HairGroup(Hue, hue, PHairH, MasterHairHue, PLHair, PRHair, EXHair);

    public void PHairSat(float sat) => HairGroup(Sat, sat, PHairS, MasterHairSat, PLHair, PRHair, EXHair);

    public void PHairLum(float lum) => HairGroup(Lum, lum, PHairL, MasterHairLum, PLHair, PRHair, EXHair);

    /// <summary>Recolours all hair (and a worn fur hat) and moves the four hair hue sliders, whether or not <see cref="MasterHair"/> is on.</summary>
    public void MasterHairHue(float hue) => AllHair(Hue, hue, FHairH, BHairH, SHairH, PHairH);

    public void MasterHairSat(float sat) => AllHair(Sat, sat, FHairS, BHairS, SHairS, PHairS);

    public void MasterHairLum(float lum) => AllHair(Lum, lum, FHairL, BHairL, SHairL, PHairL);

    /// <summary>
    /// One colour for all hair on or off (the hair toggle's handler). Switching it on gives every hair group the
    /// colour of the hair tab on screen, looked for in the order front, back, tails, side; with none on screen
    /// only the switch changes. Switching it off keeps the colours.
    /// </summary>
    public void MasterHairBool(bool Master)
    {
        MasterHair = Master;
        if (HairToggle is not null)
        {
            HairToggle.IsOn = Master;
        }

        if (!Master)
        {
            return;
        }

        var source = Recolour.IsShown(FHairTab) ? FHair
            : Recolour.IsShown(BHairTab) ? BHair
            : Recolour.IsShown(PHairTab) ? PLHair
            : Recolour.IsShown(SHairTab) ? SHair1
            : null;
        if (source is null)
        {
            return;
        }

        var (hue, sat, lum) = (source.GetFloat(Hue), source.GetFloat(Sat), source.GetFloat(Lum));
        MasterHairHue(hue);
        MasterHairSat(sat);
        MasterHairLum(lum);
    }

    /// <summary>
    /// Eyes as one on or off (the eye toggles' handler). Switching it on copies the colour and the item of the
    /// eye whose tab is on screen (the left one first) to the other eye; with neither on screen only the switch
    /// and the toggles change.
    /// </summary>
    public void UnifyEyeBool(bool Eye)
    {
        UnifyEye = Eye;
        if (LeyeToggle is not null)
        {
            LeyeToggle.IsOn = Eye;
        }

        if (ReyeToggle is not null)
        {
            ReyeToggle.IsOn = Eye;
        }

        if (!Eye)
        {
            return;
        }

        if (Recolour.IsShown(LEyeTab))
        {
            Recolour.CopyColour(EyeL, EyeR, EyeRH, EyeRS, EyeRL, lumFirst: false);
            Sym("TLtoR");
        }
        else if (Recolour.IsShown(REyeTab))
        {
            Recolour.CopyColour(EyeR, EyeL, EyeLH, EyeLS, EyeLL, lumFirst: false);
            Sym("TRtoL");
        }
    }

    partial void CopyEyeColour(bool leftToRight)
    {
        if (leftToRight)
        {
            Recolour.CopyColour(EyeL, EyeR, EyeRH, EyeRS, EyeRL, lumFirst: true);
        }
        else
        {
            Recolour.CopyColour(EyeR, EyeL, EyeLH, EyeLS, EyeLL, lumFirst: true);
        }
    }

    private void OneEye(string property, float value, Slider? own, Material eye, Slider? otherSlider, Material other)
    {
        Recolour.Region(own, value, property, eye);
        if (UnifyEye)
        {
            Recolour.Region(otherSlider, value, property, other);
        }
    }

    private void FrontHair(string property, float value, Slider? slider, Action<float> master)
    {
        if (MasterHair)
        {
            master(value);
            return;
        }

        Recolour.Region(slider, value, property, FHair);
        if (furacc)
        {
            Recolour.Write(value, property, HeadAcc, HeadAcc2);
        }
    }

    private void HairGroup(string property, float value, Slider? slider, Action<float> master, params ReadOnlySpan<Material> group)
    {
        if (MasterHair)
        {
            master(value);
            return;
        }

        Recolour.Region(slider, value, property, group);
    }

    private void AllHair(string property, float value, Slider? front, Slider? back, Slider? side, Slider? tails)
    {
        Recolour.Move(front, value);
        Recolour.Move(back, value);
        Recolour.Move(side, value);
        Recolour.Move(tails, value);
        Recolour.Write(value, property, FHair, BHair, SHair1, SHair2, PBHair, PLHair, PRHair, EXHair);
        if (furacc)
        {
            Recolour.Write(value, property, HeadAcc, HeadAcc2);
        }
    }
}
