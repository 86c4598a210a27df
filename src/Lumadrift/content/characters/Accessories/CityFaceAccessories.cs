/*
 * Draws type C's own versions of face accessories onto a canvas supplied by the caller.
 * FaceAccessoryArt.Draw asks here first; true means the item is finished, and false sends the same
 * canvas on to the shared drawings. Glasses and CrossPlaster come from FaceKit, Earrings from
 * FaceAccessoryArt, and the glowing stickers go through Neon. Items on both sides of the face
 * mirror one half or name both places, while cheek stickers and the eyepatch are drawn on one
 * side.
 */
using Lumadrift.Content.Art;
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;
using Lumadrift.Engine.Graphics;
using static Lumadrift.Content.Characters.Accessories.FaceKit;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>
/// The rainy night's own face accessories: black frames and tape, silver studs and rings, neon outlines that
/// glow like the signs outside. Each keeps its item's kind and place.
/// </summary>
internal static class CityFaceAccessories
{
    private static readonly Ramp Black = R("2a2a32");
    private static readonly Ramp Silver = R("c8ccd8");
    private static readonly Ramp Cyan = R("5af0e0");
    private static readonly Ramp Pink = R("ff4ad0");
    /// <summary>
    /// The last value is alpha: 215 of 255 makes a lens about 84 percent opaque, while 45 in Clear
    /// gives only a faint tint of about 18 percent.
    /// </summary>
    private static readonly Rgba32 Dark = new(30, 24, 50, 215);
    private static readonly Rgba32 Clear = new(220, 240, 255, 45);

    /// <summary>Draws item <paramref name="n"/> in the night's style; false for an item the three types share.</summary>
    public static bool Draw(PixelCanvas c, int n)
    {
        // Numbers without a case (7, 18 to 21, 24, 27 and 28 among the shared items) return false
        // with nothing painted. That must stay so, because the caller goes on drawing on this
        // canvas.
        switch (n)
        {
            case 1:
                // Small round shades on a thin silver wire.
                Glasses(c, RoundLens(5, 5), Silver, Dark);
                return true;
            case 2:
                Glasses(c, Shapes.Rect(41, 56, 17, 7), Black, new Rgba32(90, 240, 224, 70));
                return true;
            case 3:
                Glasses(c, Shapes.Rect(42, 55, 15, 9), Black, Clear, topOnly: true);
                // The lens covers columns 42 to 56 and rows 55 to 63. The heavy brow bar overhangs
                // it by a pixel on each side, and the thin silver rim lies on its last row, a
                // pixel short at each end.
                Paint.Fill(c, Shapes.Rect(41, 54, 17, 2).Symmetric(), Black.Base);
                Paint.Fill(c, Shapes.Rect(43, 63, 13, 1).Symmetric(), Silver.Base);
                return true;
            case 4:
                {
                    // One visor across both eyes, with a streak of the signs' light on it.
                    var visor = Shapes.Polygon((39, 54), (88, 54), (87, 62), (67, 63), (64, 60), (60, 63), (40, 62));
                    // Keeps Dark's colour but lowers its alpha from 215 to 175, as this single
                    // pane spans the whole eye area and the eyes should still show.
                    Paint.Blend(c, visor, Dark with { A = 175 });
                    Paint.Around(c, visor, Black.Base);
                    Paint.Fill(c, Shapes.Thin(44, 56, 52, 56).Add(Shapes.Thin(75, 56, 83, 56)), Cyan.Light);
                    return true;
                }

            case 5:
                Glasses(c, Shapes.Polygon((39, 52), (55, 55), (56, 61), (50, 64), (43, 62)), Black, Dark);
                Paint.Fill(c, Shapes.Thin(40, 53, 54, 55).Symmetric(), Pink.Base);
                return true;
            case 6:
                Glasses(c, Shapes.Star(EyeX, EyeY + 0.5f, 8, 0.55f), Pink, Dark);
                return true;
            case 8:
                // The two cords come first so that the patch covers the ends that meet it.
                Paint.Fill(c, Shapes.Thin(42, 55, 38, 53).Add(Shapes.Thin(56, 55, 89, 47)), Black.Base);
                Paint.Shade(c, Shapes.Ellipse(EyeX, EyeY + 0.5f, 7, 6.5f), R("2e2a36"));
                Paint.Fill(c, Shapes.Thin(46, 56, 53, 63).Add(Shapes.Thin(53, 56, 46, 63)), Cyan.Base);
                return true;
            case 9:
                Paint.Shade(c, Shapes.Rect(56, 62, 16, 4), Black, Lighting.Small);
                // The studs sit evenly around the tape's middle at 63.5: single columns at 58 and
                // 69, and a pair at 63 and 64.
                Paint.Fill(c, Shapes.Rect(58, 63, 1, 2).Add(Shapes.Rect(63, 63, 2, 2)).Add(Shapes.Rect(69, 63, 1, 2)), Silver.Light);
                return true;
            case 10:
                Neon(c, Shapes.Heart(79, 62, 9), Pink);
                return true;
            case 11:
                Neon(c, Shapes.Star(79, 66.5f, 5.5f, 0.5f), Cyan);
                return true;
            case 12:
                foreach (var (x, y) in new[] { (42, 65), (46, 66), (50, 66) })
                {
                    Paint.Fill(c, Shapes.Rect(x, y, 2, 2).Symmetric(), Silver.Base);
                    c.Set(x, y, Silver.Highlight);
                    // Mirroring turns a stud's left column into its right one. Subtracting 1 puts
                    // the glint back on the left, so the studs on both cheeks are lit from the
                    // same side.
                    c.Set(Anatomy.Mirror(x) - 1, y, Silver.Highlight);
                }

                return true;
            case 13:
                FaceAccessoryArt.Earrings(c, (x, y) => Shapes.Polygon((x - 2.5f, y + 3), (x + 2.5f, y + 3), (x, y + 9)), Cyan, Silver);
                return true;
            case 14:
                // Two small hoops up the ear's edge.
                FaceAccessoryArt.Earrings(c, (x, y) => Shapes.Ring(x, y + 3, 2.2f, 2.2f, 0.9f).Add(Shapes.Ring(x - 1, y - 4, 2, 2, 0.9f)), Silver, Silver);
                return true;
            case 15:
                Paint.Fill(c, Shapes.Ring(66.5f, 66.5f, 1.7f, 1.7f, 0.8f), Silver.Base);
                c.Set(61, 66, Silver.Highlight);
                return true;
            case 16:
                // Rings at both corners of the mouth.
                Paint.Fill(c, Shapes.Ring(59.5f, 72.5f, 1.6f, 1.6f, 0.8f).Add(Shapes.Ring(68.5f, 72.5f, 1.6f, 1.6f, 0.8f)), Silver.Base);
                return true;
            case 17:
                foreach (var dy in new[] { -1, 2 })
                {
                    // Doubling dy at the outer end fans the whiskers out: they start on rows 64
                    // and 67, three apart, and end on rows 62 and 68, six apart.
                    Paint.Fill(c, Shapes.Thin(45, 65 + dy, 37, 64 + (dy * 2)).Symmetric(), Cyan.Base);
                }

                return true;
            case 22:
                {
                    var tear = Shapes.Polygon((79, 65), (81.5f, 68), (79, 71), (76.5f, 68));
                    // The halo is blended before the gem, which would otherwise be tinted by it.
                    Paint.Blend(c, tear.Grown(), Cyan.Base.WithAlpha(90));
                    Paint.Shade(c, tear, Cyan, Lighting.Flat);
                    c.Set(78, 67, new Rgba32(255, 255, 255, 255));
                    return true;
                }

            case 23:
                // The stick runs from the mouth to 75, 66, inside the candy's radius of 3.5, so
                // the candy painted next hides its tip.
                Paint.Fill(c, Shapes.Thin(67, 70, 75, 66), Black.Light);
                Paint.Shade(c, Shapes.Ellipse(77.5f, 64.5f, 3.5f, 3.5f), Cyan, Lighting.Flat);
                Paint.Fill(c, Shapes.Ring(77.5f, 64.5f, 2.3f, 2.3f, 0.8f), Pink.Base);
                return true;
            case 25:
                {
                    var x = CrossPlaster();
                    Paint.Shade(c, x, Black, Lighting.Flat);
                    c.Set(79, 65, Silver.Highlight);
                    c.Set(80, 66, Silver.Highlight);
                    return true;
                }

            case 26:
                Paint.Shade(c, Shapes.Polygon((63.5f, 44), (66, 47), (63.5f, 50), (61, 47)), Pink, Lighting.Flat);
                // The dots lie 5.5 pixels to either side of the gem's centre at 63.5.
                c.Set(58, 47, Cyan.Base);
                c.Set(69, 47, Cyan.Base);
                return true;
            default:
                return false;
        }
    }

    // An outline that glows: the shape's edge in the bright tone over a faint halo, its inside left clear.
    private static void Neon(PixelCanvas c, Mask shape, Ramp r)
    {
        // The halo fills the whole grown shape, so the skin inside takes its faint tint as well.
        // The bright edge comes next: the shape minus its shrunk self. A half-clear highlight then
        // lines it one step further in, between the first and second shrink. Painting the halo
        // last would dull both lines.
        Paint.Blend(c, shape.Grown(), r.Base.WithAlpha(70));
        Paint.Fill(c, shape.Clone().Cut(shape.Shrunk()), r.Base);
        Paint.Fill(c, shape.Shrunk().Clone().Cut(shape.Shrunk(2)), r.Highlight.WithAlpha(150));
    }
}
