/*
 * Builds the viewer's left ear as a mask, mirrors it and shades both ears onto a new canvas in the
 * default skin colours. The style first selects the outline, then the line of the inner fold, and
 * Pierced adds metal on top of the Human shape. A style without an outline throws, so a new enum
 * value needs a case here.
 */
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Body;

/// <summary>Draws the ear designs (slot "Z"), skin coloured, both ears in one texture.</summary>
public static class EarArt
{
    public static PixelCanvas Draw(EarStyle style)
    {
        var c = BodyArt.New();
        var skin = Palettes.Skin;
        Mask ear;
        switch (style)
        {
            case EarStyle.Elf:
                ear = Shapes.Polygon((39, 54), (27, 47), (33, 57), (36, 64), (40, 65));
                break;
            case EarStyle.LongElf:
                ear = Shapes.Polygon((39, 53), (19, 42), (24, 50), (31, 58), (36, 64), (40, 65));
                break;
            case EarStyle.Fin:
                ear = Shapes.Polygon((39, 52), (30, 48), (28, 53), (31, 56), (29, 60), (33, 62), (31, 66), (40, 66));
                break;
            case EarStyle.Bat:
                ear = Shapes.Polygon((39, 52), (25, 44), (28, 50), (26, 53), (31, 56), (30, 60), (35, 63), (40, 65));
                break;
            case EarStyle.Human or EarStyle.Pierced:
                ear = Shapes.Oval(34, 54, 7, 11);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(style), style, "no drawing for this ear");
        }

        // Cut and Add change the mask in place. The cut clears columns 40 to 87, so the outline
        // ends at x = 39; the strip then puts back a root at x 38 to 40, which the head layer,
        // drawn later, overlaps.
        ear.Cut(Shapes.Rect(40, 0, 48, 148));
        ear.Add(Shapes.Rect(38, 55, 3, 9));
        var both = ear.Clone().Symmetric();
        Paint.Shade(c, both, skin, Lighting.Small);

        // The inner fold of the ear.
        var fold = style switch
        {
            EarStyle.Human or EarStyle.Pierced => Shapes.Rows(57, (36, 37), (36, 36), (36, 36), (36, 37), (37, 37)),
            EarStyle.Fin => Shapes.Thin(31, 53, 36, 56).Add(Shapes.Thin(31, 61, 36, 60)),
            _ => Shapes.Thin(30, 50, 37, 58).Add(Shapes.Thin(37, 58, 37, 62)),
        };
        // The fold must follow the shading, or the skin would cover it.
        Paint.Fill(c, fold.Clone().Symmetric(), skin.Shadow);
        if (style == EarStyle.Pierced)
        {
            var metal = Ramp.Hsl(220, 0.08f, 0.7f);
            foreach (var (x, y) in new[] { (34, 64), (34, 60), (35, 56) })
            {
                // Set reaches one pixel only, so each stud is mirrored by hand: 34 becomes 93.
                c.Set(x, y, metal.Light);
                c.Set(Anatomy.Mirror(x), y, metal.Light);
            }

            // The hoop's top is at y = 65.5, just below the lowest stud at 64.
            Paint.Shade(c, Shapes.Ring(35, 68, 2.5f, 2.5f, 1.1f).Symmetric(), metal, Lighting.Flat);
        }

        return c;
    }
}
