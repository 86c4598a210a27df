/*
 * Draws one numbered accessory straight onto the caller's canvas, in fixed canvas coordinates.
 * Draw picks the case for the number, builds masks from Shapes and FaceKit, paints them with the
 * shared colour ramps, and returns true. Later strokes go over earlier ones, so the order of calls
 * within a case is part of the picture. Chain, Gem and Seal hold the details that several items
 * repeat: links, small stones and gold-rimmed stickers. A number without a case returns false
 * before anything is painted, so the caller can tell that the canvas is unchanged.
 */
using Lumadrift.Content.Art;
using Lumadrift.Content.Characters.Drawing;
using Lumadrift.Engine.Graphics;
using static Lumadrift.Content.Characters.Accessories.FaceKit;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>
/// The wizards' shop's own face accessories: gold wire and violet glass, crystals, stars and crescents,
/// parchment and wax where the beach has plasters and stickers. Each keeps its item's kind and place.
/// </summary>
internal static class ShopFaceAccessories
{
    private static readonly Ramp Gold = R("d8a840");
    private static readonly Ramp Violet = R("a070e0");
    private static readonly Ramp Parchment = R("f0dca8");
    private static readonly Ramp Wax = R("c04050");
    private static readonly Ramp Amber = R("ffb840");
    /// <summary>
    /// The fourth value is the alpha: 215 of 255 makes a lens about 84% opaque, while Clear at 55
    /// is about 22% and leaves the eyes visible.
    /// </summary>
    private static readonly Rgba32 Smoke = new(60, 30, 90, 215);
    private static readonly Rgba32 Clear = new(220, 240, 255, 55);

    /// <summary>Draws item <paramref name="n"/> in the shop's style; false for an item the three types share.</summary>
    public static bool Draw(PixelCanvas c, int n)
    {
        // Numbers 3, 18 to 21 and 24 have no case and end in the default branch.
        switch (n)
        {
            case 1:
                // Wire spectacles on a chain that hangs from the arms.
                Glasses(c, RoundLens(6, 5.5f), Gold, Clear);
                // The coordinates describe the viewer's left chain only; Symmetric supplies the
                // other side, where x = 39 becomes 88.
                Chain(c, Shapes.Stroke(39, 57, 35, 63, 37, 70, 1, 1).Symmetric());
                return true;
            case 2:
                FaceAccessoryArt.Monocle(c, R("e8c060"));
                // There is no Symmetric here, because the monocle's chain hangs on the viewer's
                // right side alone.
                Chain(c, Shapes.Stroke(84, 62, 90, 74, 84, 86, 1, 1));
                return true;
            case 4:
                // The hexagon spans x 42.5 to 56.5 and y 52.5 to 65.5, enough to enclose the
                // viewer's left eye box (x 44 to 54, y 54 to 65).
                Glasses(c, Shapes.Polygon((42.5f, 55.5f), (49.5f, 52.5f), (56.5f, 55.5f), (56.5f, 62.5f), (49.5f, 65.5f), (42.5f, 62.5f)), Gold, Smoke);
                return true;
            case 5:
                Glasses(c, Shapes.Polygon((38, 51), (47, 55), (56, 56), (55, 62), (49, 64.5f), (43, 62), (41, 56)), R("5a3a8a"), Clear);
                Gem(c, 38, 51);
                Gem(c, 89, 51);
                return true;
            case 6:
                Glasses(c, Sparkle(EyeX, EyeY, 8.5f), Gold, new Rgba32(120, 60, 200, 150));
                return true;
            case 7:
                // Gold-rimmed glasses with a violet stone on the bridge and curled ends.
                Glasses(c, RoundLens(7, 6.5f), Gold, Clear);
                // The dark inner line and the stone come after Glasses so that they lie on top of
                // the finished frame.
                Paint.Fill(c, Shapes.Ring(EyeX, EyeY, 7.6f, 7.1f, 0.8f).Symmetric(), Gold.Shadow);
                Paint.Shade(c, Shapes.Ellipse(64, 56.5f, 1.6f, 1.6f), Violet, Lighting.Flat);
                return true;
            case 8:
                // The strap is two pieces with a gap from x = 42 to 56. That is 14 pixels, twice
                // the patch's radius of 7, so the patch drawn next closes the gap and meets both
                // ends.
                Paint.Fill(c, Shapes.Thin(42, 55, 38, 52).Add(Shapes.Thin(56, 55, 89, 46)), R("6a4a30").Base);
                Paint.Shade(c, Shapes.Ellipse(EyeX, EyeY + 0.5f, 7, 6.5f), R("4a3040"));
                Paint.Fill(c, Shapes.Star(EyeX, EyeY + 0.5f, 3.8f, 0.45f), Gold.Light);
                return true;
            case 9:
                // A paper charm over the nose, lettered in wax red.
                Paint.Shade(c, Shapes.Rect(57, 61, 14, 5), Parchment, Lighting.Small);
                foreach (var x in new[] { 59, 62, 65, 68 })
                {
                    c.Set(x, 63, Wax.Base);
                    // Odd columns move one pixel right and even ones stay, which makes the strokes
                    // look uneven like lettering: 59 gives (60, 62), 62 gives (62, 62).
                    c.Set(x + (x % 2), 62 + (x % 3 == 0 ? 2 : 0), Wax.Base);
                }

                return true;
            case 10:
                Seal(c, Shapes.Heart(79, 63, 7), Violet);
                return true;
            case 11:
                Seal(c, Sparkle(79, 67, 4.6f), Amber);
                return true;
            case 12:
                foreach (var (x, y) in new[] { (41, 56), (40, 61), (42, 65) })
                {
                    Paint.Fill(c, Sparkle(x, y, 2.2f).Symmetric(), Gold.Light);
                }

                return true;
            case 13:
                // The lambda builds the shape from the point Earrings passes in. The drop reaches
                // from y + 3 to y + 9, and the small cap at y + 2 joins its top. Rect takes whole
                // pixels, hence the casts.
                FaceAccessoryArt.Earrings(c, (x, y) => Shapes.Ellipse(x, y + 6, 2.2f, 3).Add(Shapes.Rect((int)x - 1, (int)y + 2, 2, 2)), Amber, R("e8c060"));
                return true;
            case 14:
                // The ring's centre is 4.5 below the point and its vertical radius is also 4.5, so
                // its top edge touches the point it hangs from.
                FaceAccessoryArt.Earrings(c, (x, y) => Shapes.Ring(x, y + 4.5f, 4, 4.5f, 1.3f), Gold, Gold);
                return true;
            case 15:
                Paint.Fill(c, Shapes.Ring(66.5f, 66.5f, 2.3f, 2.3f, 1), Gold.Base);
                // The bead sits on the lower rim of the ring, so it has to be set after the ring.
                c.Set(67, 68, Violet.Light);
                return true;
            case 16:
                Paint.Fill(c, Shapes.Ring(64, 72.5f, 2.2f, 2.2f, 1), Gold.Base);
                c.Set(64, 74, Violet.Base);
                return true;
            case 17:
                foreach (var dy in new[] { -2, 1, 4 })
                {
                    // The offset dy counts once at the root, 1.4 times in the middle and 1.8 times
                    // at the tip, so the whiskers fan out. For dy = 4 the root is at y = 69 and
                    // the tip at 72.2.
                    var whisker = Shapes.Stroke(44, 65 + dy, 40, 63 + (dy * 1.4f), 36, 65 + (dy * 1.8f), 1, 1);
                    Paint.Fill(c, whisker.Symmetric(), R("5a3a6a").Base);
                    // The tips are set by hand on column 36 and its mirror 91. The cast cuts
                    // toward zero: dy = -2 gives -3.6, then -3, so y = 61.
                    c.Set(36, 64 + (int)(dy * 1.8f), R("5a3a6a").Base);
                    c.Set(91, 64 + (int)(dy * 1.8f), R("5a3a6a").Base);
                }

                // Columns 63 and 64 lie on either side of the centre line at 63.5, so the nose
                // needs both to stay centred.
                c.Set(63, 66, Violet.Base);
                c.Set(64, 66, Violet.Base);
                return true;
            case 22:
                {
                    // The triangle's base at y = 68.5 lies inside the ellipse, which joins the
                    // point and the round end without a gap.
                    var tear = Shapes.Ellipse(79, 69, 1.8f, 2.2f).Add(Shapes.Polygon((77.4f, 68.5f), (80.6f, 68.5f), (79, 65)));
                    Paint.Shade(c, tear, Violet, Lighting.Flat);
                    c.Set(79, 64, Gold.Light);
                    c.Set(78, 68, new Rgba32(255, 255, 255, 255));
                    return true;
                }

            case 23:
                Paint.Fill(c, Shapes.Thin(67, 70, 75, 66), Parchment.Shadow);
                // The star follows the stick so that it covers the stick where the two meet.
                Paint.Shade(c, Shapes.Star(78, 63.5f, 5, 0.5f), Amber, Lighting.Small);
                c.Set(77, 62, Amber.Highlight);
                return true;
            case 25:
                {
                    // This x is the mask of the crossed strips, not a column; the wax dot is
                    // painted over it afterwards.
                    var x = CrossPlaster();
                    Paint.Shade(c, x, Parchment, Lighting.Flat);
                    Paint.Shade(c, Shapes.Ellipse(79.5f, 65.5f, 1.6f, 1.6f), Wax, Lighting.Flat);
                    return true;
                }

            case 26:
                // A circlet across the brow with its stone at the middle.
                Paint.Fill(c, Shapes.Stroke(38, 47, 63.5f, 40, 89, 47, 1, 1), Gold.Base);
                Paint.Shade(c, Shapes.Polygon((63.5f, 42), (66.5f, 45.5f), (63.5f, 49), (60.5f, 45.5f)), Violet, Lighting.Flat);
                c.Set(63, 44, new Rgba32(255, 255, 255, 255));
                return true;
            default:
                return false;
        }
    }

    // Every other pixel of a line in the light tone, so it reads as links.
    private static void Chain(PixelCanvas c, Mask line) =>
        line.ForEach((x, y) => c.Set(x, y, (x + y) % 2 == 0 ? Gold.Light : Gold.Shadow));

    /// <summary>
    /// The given point is the top left pixel of a 2 by 2 stone, lit from the top left and darkest
    /// at the bottom right.
    /// </summary>
    private static void Gem(PixelCanvas c, int x, int y)
    {
        c.Set(x, y, Violet.Light);
        c.Set(x + 1, y, Violet.Base);
        c.Set(x, y + 1, Violet.Base);
        c.Set(x + 1, y + 1, Violet.Shadow);
    }

    // A sticker of the shop: a gold rim instead of a paper border.
    private static void Seal(PixelCanvas c, Mask shape, Ramp fill)
    {
        // The enlarged shape is laid down in gold first and the real shape painted over it, so
        // only the extra border stays visible as the rim. Reversing the steps would bury the fill
        // under gold.
        Paint.Fill(c, shape.Grown(), Gold.Base);
        Paint.Around(c, shape.Grown(), Gold.Shadow.WithAlpha(140));
        Paint.Shade(c, shape, fill, Lighting.Flat);
        c.Set(shape.MinX + 1, shape.MinY + 1, fill.Highlight);
    }
}
