/*
 * Paints one hand per call onto the caller's canvas by building a mask around (x, y) and shading
 * it with the skin ramp. Grip and Palm are built from ellipses in place, while Rest reuses the
 * body's own hand and moves it, so a resting hand matches the one in BodyShapes.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>The skin-coloured hands that hold items; they are recoloured with the skin.</summary>
public static class Hands
{
    /// <summary>A hand in the pose, centred on (x, y); <paramref name="thumbRight"/> puts the thumb on the viewer's right.</summary>
    public static void Draw(PixelCanvas c, HandPose pose, float x, float y, bool thumbRight)
    {
        var skin = Palettes.Skin;
        // The sign carries the thumb's side into the offsets: 3.2 puts the fist's thumb at x + 3.2
        // or x - 3.2.
        var side = thumbRight ? 1 : -1;
        switch (pose)
        {
            case HandPose.Grip:
                {
                    var fist = Shapes.Ellipse(x, y, 4.6f, 4.3f).Add(Shapes.Ellipse(x + (side * 3.2f), y - 1.5f, 2.2f, 2.2f));
                    Paint.Shade(c, fist, skin, Lighting.Small);
                    // Three shadow pixels part the fingers on the side away from the thumb, at
                    // rows y - 2, y and y + 2.
                    for (var k = -1; k <= 1; k++)
                    {
                        c.Set((int)(x - (side * 1.5f)), (int)(y + (k * 2)), skin.Shadow);
                    }

                    break;
                }

            case HandPose.Palm:
                {
                    var palm = Shapes.Ellipse(x, y + 1, 5.5f, 3.6f).Add(Shapes.Ellipse(x + (side * 4.5f), y - 1.5f, 2, 2.5f));
                    Paint.Shade(c, palm, skin, Lighting.Small);
                    break;
                }

            case HandPose.Rest:
                {
                    var hand = thumbRight ? BodyShapes.LeftHand() : BodyShapes.LeftHand().Mirrored();
                    // The anchor is mirrored along with the shape; otherwise the mirrored hand
                    // would be shifted from the wrong side.
                    var dx = (int)MathF.Round(x - (thumbRight ? Anatomy.HandX : Anatomy.Mirror(Anatomy.HandX)));
                    Paint.Shade(c, hand.Shifted(dx, (int)MathF.Round(y - Anatomy.HandY)), skin, Lighting.Small);
                    break;
                }

            default:
                throw new ArgumentOutOfRangeException(nameof(pose), pose, "no drawing for this pose");
        }
    }
}
