using Lumadrift.Content.Catalog;
using Lumadrift.Content.Characters;
using static Lumadrift.Editor.CharacterMaterial;

namespace Lumadrift.Editor;

/// <summary>
/// What the three character editors share: the colour controls the scene builder sets (one slider per region
/// and component, the hair and eye toggles, the editing tabs), the couplings' switches, and the colour
/// adjustment itself: one setter per region and component, bound to the region's slider, and the two
/// couplings (all hair as one, both eyes as one). Values are written as given, never clamped. Each type
/// supplies its materials per region (<see cref="Colours"/>) and its eye mirroring (<see cref="Sym"/>).
/// </summary>
public abstract partial class CharacterEditor : Component, ICharacterEditor
{
    public Slider? SkinH;
    public Slider? SkinS;
    public Slider? SkinL;
    public Slider? EyeLH;
    public Slider? EyeLS;
    public Slider? EyeLL;
    public Slider? EyeRH;
    public Slider? EyeRS;
    public Slider? EyeRL;
    public Slider? BrowH;
    public Slider? BrowS;
    public Slider? BrowL;
    public Slider? MouthH;
    public Slider? MouthS;
    public Slider? MouthL;
    public Slider? FHairH;
    public Slider? FHairS;
    public Slider? FHairL;
    public Slider? SHairH;
    public Slider? SHairS;
    public Slider? SHairL;
    public Slider? BHairH;
    public Slider? BHairS;
    public Slider? BHairL;
    public Slider? PHairH;
    public Slider? PHairS;
    public Slider? PHairL;

    public Toggle? HairToggle;
    public Toggle? LeyeToggle;
    public Toggle? ReyeToggle;

    // The editing panel shown is the one the user is editing.
    public SceneObject? FHairTab;
    public SceneObject? SHairTab;
    public SceneObject? BHairTab;
    public SceneObject? PHairTab;
    public SceneObject? REyeTab;
    public SceneObject? LEyeTab;

    /// <summary>The hair sliders act on all hair groups together.</summary>
    public bool MasterHair;

    /// <summary>The two eyes are edited as one; while on, an eye texture is mirrored to the other eye.</summary>
    public bool UnifyEye;

    /// <summary>The worn hat is a fur hat that takes the front-hair colour.</summary>
    public bool furacc;

    /// <summary>The editor's character type.</summary>
    public CharacterType Kind => CharacterKind;

    protected abstract CharacterType CharacterKind { get; }

    /// <summary>The type's materials per colour region, read afresh at each change.</summary>
    protected abstract ColourRegions Colours { get; }

    public abstract void SampleCard();

    public void SkinHue(float hue) => Recolour.Region(SkinH, hue, Hue, Colours.Skin);

    public void SkinSat(float sat) => Recolour.Region(SkinS, sat, Sat, Colours.Skin);

    public void SkinLum(float lum) => Recolour.Region(SkinL, lum, Lum, Colours.Skin);

    public void EyeLhue(float hue) => OneEye(Hue, hue, EyeLH, Colours.EyeL, EyeRH, Colours.EyeR);

    public void EyeLsat(float sat) => OneEye(Sat, sat, EyeLS, Colours.EyeL, EyeRS, Colours.EyeR);

    public void EyeLlum(float lum) => OneEye(Lum, lum, EyeLL, Colours.EyeL, EyeRL, Colours.EyeR);

    public void EyeRhue(float hue) => OneEye(Hue, hue, EyeRH, Colours.EyeR, EyeLH, Colours.EyeL);

    public void EyeRsat(float sat) => OneEye(Sat, sat, EyeRS, Colours.EyeR, EyeLS, Colours.EyeL);

    public void EyeRlum(float lum) => OneEye(Lum, lum, EyeRL, Colours.EyeR, EyeLL, Colours.EyeL);

    public void MouthHue(float hue) => Recolour.Region(MouthH, hue, Hue, Colours.Mouth);

    public void MouthSat(float sat) => Recolour.Region(MouthS, sat, Sat, Colours.Mouth);

    public void MouthLum(float lum) => Recolour.Region(MouthL, lum, Lum, Colours.Mouth);

    public void BrowHue(float hue) => Recolour.Region(BrowH, hue, Hue, Colours.Brow);

    public void BrowSat(float sat) => Recolour.Region(BrowS, sat, Sat, Colours.Brow);

    public void BrowLum(float lum) => Recolour.Region(BrowL, lum, Lum, Colours.Brow);

    public void FHairHue(float hue) => FrontHair(Hue, hue, FHairH, MasterHairHue);

    public void FHairSat(float sat) => FrontHair(Sat, sat, FHairS, MasterHairSat);

    public void FHairLum(float lum) => FrontHair(Lum, lum, FHairL, MasterHairLum);

    public void SHairHue(float hue) => HairGroup(Hue, hue, SHairH, MasterHairHue, Colours.SideHair);

    public void SHairSat(float sat) => HairGroup(Sat, sat, SHairS, MasterHairSat, Colours.SideHair);

    public void SHairLum(float lum) => HairGroup(Lum, lum, SHairL, MasterHairLum, Colours.SideHair);

    public void BHairHue(float hue) => HairGroup(Hue, hue, BHairH, MasterHairHue, Colours.BackHair);

    public void BHairSat(float sat) => HairGroup(Sat, sat, BHairS, MasterHairSat, Colours.BackHair);

    public void BHairLum(float lum) => HairGroup(Lum, lum, BHairL, MasterHairLum, Colours.BackHair);

    public void PHairHue(float hue) => HairGroup(Hue, hue, PHairH, MasterHairHue, Colours.Tails);

    public void PHairSat(float sat) => HairGroup(Sat, sat, PHairS, MasterHairSat, Colours.Tails);

    public void PHairLum(float lum) => HairGroup(Lum, lum, PHairL, MasterHairLum, Colours.Tails);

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

        var colours = Colours;
        var source = Recolour.IsShown(FHairTab) ? colours.FrontHair[0]
            : Recolour.IsShown(BHairTab) ? colours.BackHair[0]
            : Recolour.IsShown(PHairTab) ? colours.Tails[0]
            : Recolour.IsShown(SHairTab) ? colours.SideHair[0]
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
            Recolour.CopyColour(Colours.EyeL, Colours.EyeR, EyeRH, EyeRS, EyeRL, lumFirst: false);
            Sym("TLtoR");
        }
        else if (Recolour.IsShown(REyeTab))
        {
            Recolour.CopyColour(Colours.EyeR, Colours.EyeL, EyeLH, EyeLS, EyeLL, lumFirst: false);
            Sym("TRtoL");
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

        Recolour.Region(slider, value, property, Colours.FrontHair);
        if (furacc)
        {
            Recolour.Write(value, property, Colours.FurHat);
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
        Recolour.Write(value, property, Colours.AllHair);
        if (furacc)
        {
            Recolour.Write(value, property, Colours.FurHat);
        }
    }
}
