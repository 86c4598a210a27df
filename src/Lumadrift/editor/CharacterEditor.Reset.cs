using static Lumadrift.Editor.ResetSteps;

namespace Lumadrift.Editor;

/// <summary>
/// The reset the three editors share, run from the type's <see cref="ResetPlan"/>: the opening steps in the
/// type's order, then the default layers (body, hair, face, the rest), then the sliders read back from the
/// materials, all hair as one and the canvas's effects off. Every hair layer gets one shared random hue and
/// both eyes a second one; the hair gradients are left alone (the gradient lab clears those).
/// </summary>
public abstract partial class CharacterEditor
{
    public Texture? TBody;
    public Texture? TEar;
    public Texture? THead;
    public Texture? TeyeL;
    public Texture? TeyeR;

    // Position handles: only their local position is used, in character units.
    public SceneObject? EyePos;
    public SceneObject? MouthPos;
    public SceneObject? BrowPos;

    /// <summary>The type's reset, made afresh at each reset from the editor's current references.</summary>
    private protected abstract ResetPlan Plan();

    /// <summary>Puts the character back to its default look (and clears the canvas's frame, highlights and effects).</summary>
    public void resetMaterial()
    {
        var plan = Plan();
        var (hairHue, eyeHue) = (0f, 0f);
        var canvas = Canvas;
        foreach (var step in plan.Opening)
        {
            switch (step)
            {
                case ResetStep.ClearFur:
                    furacc = false;
                    break;
                case ResetStep.DrawHues:
                    hairHue = World.Random.Range(0f, 1f);
                    eyeHue = World.Random.Range(0f, 1f);
                    break;
                case ResetStep.UnifyEyes:
                    UnifyEyeBool(true);
                    break;
                case ResetStep.ClearCanvas:
                    canvas?.resetFrame(2);
                    canvas?.resetitems("reset");
                    break;
                case ResetStep.ClearCrop:
                    SetFloat(HairCrop.Property, 0f, HairCrop.Materials);
                    break;
                case ResetStep.HatColours:
                    plan.HatColours();
                    break;
                case ResetStep.HideDisplays:
                    Hide(plan.Hidden);
                    break;
            }
        }

        foreach (var layer in plan.Body)
        {
            Restore(layer.Material, 1f, 1f, 1f, layer.Texture);
            Home(layer.ThenHome);
        }

        foreach (var hair in plan.Hair)
        {
            Restore(hair, 1f, 1f, hairHue, transparent);
        }

        var colours = Colours;
        Home(BrowPos);
        Restore(colours.Brow, 1f, 0f, 1f, transparent);
        Home(EyePos);
        Restore(colours.EyeL, 1f, 1f, eyeHue, TeyeL);
        Restore(colours.EyeR, 1f, 1f, eyeHue, TeyeR);
        Home(MouthPos);
        Restore(colours.Mouth, 1f, 1f, 1f, transparent);
        foreach (var layer in plan.Rest)
        {
            Parts.Put(layer.Material, layer.Texture);
            Home(layer.ThenHome);
        }

        ReadBackSliders(colours);
        MasterHairBool(true);
        canvas?.resetEF();
    }

    /// <summary>Stores the step of the recording animation now shown, for the animated recorder's frame gate.</summary>
    public void QnumSet(int a) => World.Prefs.SetInt(Export.FramereelCapture.QnKey, a);

    /// <summary>The skin sliders follow the body, each hair group's its first material.</summary>
    private void ReadBackSliders(ColourRegions colours)
    {
        ReadBack(colours.Skin[0], SkinH, SkinS, SkinL);
        ReadBack(colours.EyeL, EyeLH, EyeLS, EyeLL);
        ReadBack(colours.EyeR, EyeRH, EyeRS, EyeRL);
        ReadBack(colours.Brow, BrowH, BrowS, BrowL);
        ReadBack(colours.FrontHair[0], FHairH, FHairS, FHairL);
        ReadBack(colours.SideHair[0], SHairH, SHairS, SHairL);
        ReadBack(colours.BackHair[0], BHairH, BHairS, BHairL);
        ReadBack(colours.Tails[0], PHairH, PHairS, PHairL);
        ReadBack(colours.Mouth, MouthH, MouthS, MouthL);
    }
}
