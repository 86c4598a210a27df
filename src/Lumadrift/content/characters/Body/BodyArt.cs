using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Body;

/// <summary>The default skin textures of the three figures.</summary>
public static class BodyArt
{
    /// <summary>Neck, torso and legs; with the arms unless the type draws its arms as layers of their own.</summary>
    public static PixelCanvas Body(bool withArms)
    {
        var c = New();
        var skin = Palettes.Skin;
        Paint.Shade(c, BodyShapes.Legs(), skin);
        if (withArms)
        {
            Paint.Shade(c, BodyShapes.Arms(), skin);
        }

        var torso = BodyShapes.Torso();
        Paint.Shade(c, torso, skin, new Lighting(2, 1, 1));
        var neck = BodyShapes.Neck();
        Paint.Shade(c, neck, skin);

        // The chin casts a shadow on the neck.
        Paint.Fill(c, Shapes.Rect(59, 72, 10, 2).Keep(neck.Shrunk()), skin.Shadow);
        return c;
    }

    public static PixelCanvas Arm(bool left)
    {
        var c = New();
        Paint.Shade(c, left ? BodyShapes.LeftArm() : BodyShapes.RightArm(), Palettes.Skin);
        return c;
    }

    public static PixelCanvas Hand(bool left, bool right)
    {
        var c = New();
        if (left)
        {
            Paint.Shade(c, BodyShapes.LeftHand(), Palettes.Skin, Lighting.Small);
        }

        if (right)
        {
            Paint.Shade(c, BodyShapes.RightHand(), Palettes.Skin, Lighting.Small);
        }

        return c;
    }

    public static PixelCanvas New() => new(CharacterCanvas.Width, CharacterCanvas.Height);
}
