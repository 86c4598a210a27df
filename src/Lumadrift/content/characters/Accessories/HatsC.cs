/*
 * Paints one layer of one type C hat per call and returns it on its own canvas. Because hair is
 * drawn between the two layers, the choice of layer decides what the bangs cover, and moving a
 * part from one branch to the other changes the look even if its shape stays the same. Draw picks
 * the hat by number and the layer by letter, and FurEars serves the two pairs of pointed ears.
 * Domed hats follow the type's brim line through HatKit. The class keeps no state between calls.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Clothes;
using Lumadrift.Content.Characters.Drawing;
using Lumadrift.Content.Characters.Hair;
using static Lumadrift.Content.Characters.Accessories.HatKit;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>
/// Type C's hats: street caps and hoods. The front hair's second layer lies between the two layers, so
/// "a" holds what the bangs fall over and "b" what lies in front of everything; 1, 2, 3, 5, 16 and 18 crop
/// the hair, 13 to 15 are fur in the hair's colours.
/// </summary>
public static class HatsC
{
    /// <summary>
    /// Accepts 1 to 18 and throws for any other number. Hats 3, 5, 9, 16 and 18 ignore the layer
    /// and give the same picture for either letter.
    /// </summary>
    public static PixelCanvas Draw(int n, char layer)
    {
        var c = BodyArt.New();
        // Any letter other than 'a' selects the front layer.
        var back = layer == 'a';
        var hair = Palettes.Hair;
        switch (n)
        {
            case 1:
                if (back)
                {
                    Beanie(c, "C", R("4a4e5c"), 20);
                }
                else
                {
                    var pom = Shapes.Ellipse(Shapes.CentreX, 17, 6, 5.5f);
                    Paint.Shade(c, pom, R("e8e8ee"));
                    // Three times x leaves the same remainder as -x when divided by 4, so the
                    // wool's diagonals run down to the right: (60, 16) is dark, and so is (61,
                    // 17).
                    pom.Shrunk().Where((x, y) => (x * 3 + y) % 4 == 0).ForEach((x, y) => c.Set(x, y, R("e8e8ee").Shadow));
                }

                break;
            case 2:
                if (back)
                {
                    var dome = Dome("C", 21, 31);
                    Paint.Shade(c, dome, R("26262e"));
                    Paint.Fill(c, Shapes.Thin(63, 22, 63, 40), R("26262e").Light);
                    Paint.Fill(c, Shapes.Rect(70, 30, 7, 1).Add(Shapes.Rect(72, 27, 3, 7)), R("f0f0f0").Base);
                }
                else
                {
                    // The peak is in the front layer so that it lies over the bangs, while the
                    // dome in the back layer lets them fall over it.
                    Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 44, 25, 4).Where((_, y) => y >= 42), R("303038"), Lighting.Small);
                }

                break;
            case 3:
                Beanie(c, "C", R("d8a83a"), 22);
                break;
            case 4:
                if (back)
                {
                    Paint.Shade(c, Shapes.Ring(Shapes.CentreX, 50, 31, 26, 3).Where((_, y) => y <= 44), R("3a3a44"), Lighting.Flat);
                }
                else
                {
                    // This arch is two pixels larger each way than the one in the back layer and
                    // shares its centre, so the rear arch shows just inside it.
                    var band = Shapes.Ring(Shapes.CentreX, 50, 33, 28, 3).Where((_, y) => y <= 46);
                    Paint.Shade(c, band, R("3a3a44"), Lighting.Flat);
                    var cups = Shapes.Oval(27, 46, 10, 15).Symmetric();
                    // The cups are painted after the arch to cover its ends.
                    Paint.Shade(c, cups, R("2e2e36"));
                    Paint.Fill(c, Shapes.Rect(29, 50, 1, 7).Symmetric(), R("5af0e0").Base);
                }

                break;
            case 5:
                Beret(c, "C", R("2a2630"), 25, 59, 35, 10, 36, 62);
                break;

            case 6:
                if (back)
                {
                    Paint.Shade(c, Shapes.Spans(36, 34, 36, 37, 38), R("3e4a3a"), Lighting.Flat);
                }
                else
                {
                    var green = R("55654a");
                    // The whole hat lies in front of the hair. The returned mask is not needed
                    // because no pattern is laid over it.
                    BucketHat(c, green);
                    Paint.Fill(c, BucketBand(), green.Shadow);
                }

                break;
            case 7:
                if (back)
                {
                    Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 46, 40, 9).Where((_, y) => y >= 44), R("c8a030"), Lighting.Flat);
                }
                else
                {
                    var yellow = R("f5cf3c");
                    // Crown and brim are joined into one mask and shaded together, so no edge is
                    // drawn between them.
                    var hat = Shapes.Ellipse(Shapes.CentreX, 34, 27, 16).Where((_, y) => y <= 40).Add(Shapes.Spans(38, 30, 33, 35, 37, 38, 39, 39));
                    Paint.Shade(c, hat, yellow);
                    // The shine falls on diagonals 13 columns apart, for instance where x - y is
                    // 13 or 26. A negative difference does no harm, since an exact multiple still
                    // leaves 0.
                    hat.Shrunk(2).Where((x, y) => (x - y) % 13 == 0).ForEach((x, y) => c.Set(x, y, yellow.Highlight));
                }

                break;
            case 8:
                if (back)
                {
                    // The brim is split between the layers: the rear half here ends at row 36 and
                    // the front half starts at row 35, so the two overlap and leave no gap.
                    Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 36, 40, 6).Where((_, y) => y <= 36), R("3a3a42"), Lighting.Flat);
                }
                else
                {
                    var grey = R("5c5c66");
                    Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 37, 40, 5.5f).Where((_, y) => y >= 35), grey, new Lighting(1, 1, 1));
                    // The triangle cut from the top, down to row 24, gives the crown its pinch.
                    var crown = Shapes.Ellipse(Shapes.CentreX, 30, 22, 12).Where((_, y) => y <= 36).Cut(Shapes.Polygon((60, 17), (67, 17), (63.5f, 24)));
                    Paint.Shade(c, crown, grey);
                    Paint.Fill(c, crown.Clone().Where((_, y) => y is 32 or 33), R("1e1e24").Base);
                }

                break;
            case 9:
                {
                    var ring = Shapes.Ring(Shapes.CentreX, 15, 16, 4, 1.7f);
                    Glow(c, ring, new(90, 240, 255, 80), 2);
                    Paint.Fill(c, ring, R("8af4ff").Base);
                    // A pale core over the coloured ring gives the look of a lit tube, so plain
                    // fills are used instead of shading.
                    Paint.Fill(c, ring.Shrunk().Add(Shapes.Thin(52, 12, 58, 11)), R("e8ffff").Base);
                    break;
                }

            case 10:
                if (back)
                {
                    // The ribbon's tails are in the back layer, so the hair falls over them while
                    // the bow stays in front.
                    Paint.Shade(c, Shapes.Polygon((58, 28), (48, 44), (52, 45), (62, 30)).Symmetric(), R("1e1e24"), Lighting.Small);
                }
                else
                {
                    ClothKit.Bow(c, Shapes.CentreX, 25, 26, R("26262e"));
                }

                break;
            case 11:
                {
                    var horn = Shapes.Stroke(47, 32, 42, 22, 36, 14, 7, 1).Symmetric();
                    if (back)
                    {
                        // The dark copy is shifted after mirroring, so it moves right and down
                        // behind both horns; shifting before would send the right one the other
                        // way.
                        Paint.Shade(c, horn.Shifted(1, 1), R("3a1a24"), Lighting.Flat);
                    }
                    else
                    {
                        Paint.Shade(c, horn, R("d0343c"));
                        // The horns' tips are at row 14, so the brighter colour covers the part
                        // down to row 19.
                        Paint.Fill(c, horn.Clone().Where((_, y) => y < 20), R("ff7a5a").Base);
                    }

                    break;
                }

            case 12:
                if (back)
                {
                    Paint.Shade(c, Shapes.Ring(Shapes.CentreX, 48, 31, 22, 2).Where((_, y) => y <= 40), R("3a3a44"), Lighting.Flat);
                }
                else
                {
                    var stalks = Shapes.Stroke(54, 28, 50, 18, 44, 10, 1.5f, 1.5f).Symmetric();
                    Paint.Fill(c, stalks, R("3a3a44").Base);
                    var balls = Shapes.Ellipse(43.5f, 9, 3, 3).Symmetric();
                    Glow(c, balls, new(255, 90, 200, 70), 2);
                    Paint.Shade(c, balls, R("ff6ad0"), Lighting.Flat);
                    c.Set(42, 8, R("ffd8f4").Base);
                    // Mirroring 44 rather than 42 keeps this spark on the viewer's left of its
                    // ball, as on the first one, so both seem lit from the same side.
                    c.Set(Anatomy.Mirror(44), 8, R("ffd8f4").Base);
                }

                break;
            case 13:
                FurEars(c, back, hair, 44, 32, 14, 15, -3, tufts: false);
                break;
            case 14:
                FurEars(c, back, hair, 42, 33, 17, 21, -4, tufts: true);
                break;
            case 15:
                {
                    // The ears are not mirrored: the left one stands up to row 3, and the right
                    // one bends out to (84, 10). The inner strokes in the front layer follow the
                    // same curves and must be changed with them.
                    var ears = Shapes.Stroke(55, 30, 50, 16, 53, 3, 8, 6).Add(Shapes.Stroke(72, 30, 80, 20, 84, 10, 8, 6));
                    if (back)
                    {
                        Paint.Shade(c, ears, hair);
                    }
                    else
                    {
                        Paint.Fill(c, Shapes.Stroke(55, 27, 51, 16, 53, 8, 3, 2).Add(Shapes.Stroke(72, 27, 79, 20, 82, 13, 3, 2)), hair.Highlight);
                    }

                    break;
                }

            case 16:
                {
                    var red = R("b8343c");
                    var dome = Dome("C", 24, 32);
                    Paint.Shade(c, dome, red);
                    // The knot's end sticks out at the viewer's right, beyond the dome.
                    Paint.Shade(c, Shapes.Polygon((86, 40), (98, 44), (96, 50), (88, 46)), red, Lighting.Small);
                    // Dots are nine columns apart and move three columns to the left with each
                    // row, so the pattern repeats after three rows: row 30 has x = 54 and 63, row
                    // 31 has 51 and 60. Shrinking by two keeps them away from the edge.
                    dome.Shrunk(2).Where((x, y) => (x + (y * 3)) % 9 == 0).ForEach((x, y) => c.Set(x, y, R("f6e6d0").Base));
                    // The hem is painted after the dots so that it stays plain. With the brim line
                    // on row 40 it takes rows 40 and 41.
                    Paint.Fill(c, Band(dome, "C", 2), red.Shadow);
                    break;
                }

            case 17:
                if (back)
                {
                    Paint.Shade(c, Shapes.Ring(Shapes.CentreX, 48, 30, 20, 1.6f).Where((_, y) => y <= 40), R("e8e8f0"), Lighting.Flat);
                }
                else
                {
                    var tiara = Shapes.Polygon((50, 34), (53, 28), (57, 31), (60, 25), (63.5f, 20), (67, 25), (71, 31), (75, 28), (78, 34), (63.5f, 32));
                    Glow(c, tiara, new(255, 120, 220, 80), 2);
                    Paint.Fill(c, tiara, R("ff8ae0").Base);
                    Paint.Fill(c, tiara.Shrunk(), R("8af4ff").Base);
                }

                break;
            case 18:
                {
                    var grey = R("7c8496");
                    // The face opening is an ellipse, but only from one row above the brim line
                    // down, so its upper edge follows the line where the hair is cropped.
                    var hood = Shapes.Ellipse(Shapes.CentreX, 50, 36, 31).Where((_, y) => y <= 82)
                        .Cut(Shapes.Ellipse(Shapes.CentreX, 60, 24, 20).Where((x, y) => y >= HatMasks.BrimY("C", x) - 1));
                    Paint.Shade(c, hood, grey, new Lighting(2, 1, 1));
                    // The difference of two ellipses one pixel apart makes a thin lining around
                    // the opening; keeping only what lies on the hood drops the part above the
                    // brim line's cloth edge that has no hood under it.
                    Paint.Fill(c, Shapes.Ellipse(Shapes.CentreX, 60, 25, 21).Cut(Shapes.Ellipse(Shapes.CentreX, 60, 24, 20)).Keep(hood), grey.Shadow);
                    Paint.Fill(c, Shapes.Thin(57, 80, 56, 90).Add(Shapes.Thin(70, 80, 71, 90)), R("e8ecf4").Base);
                    break;
                }

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        return c;
    }

    /// <summary>
    /// Draws the outer ears in the back layer and the inner ears in the front layer. Both calls
    /// must get the same measures, since the ears are computed anew each time.
    /// </summary>
    private static void FurEars(PixelCanvas c, bool back, Ramp hair, float x, float baseY, float w, float h, float lean, bool tufts)
    {
        var (outer, inner) = PointedEars(x, baseY, w, h, lean);
        if (back)
        {
            Paint.Shade(c, outer, hair);
            if (tufts)
            {
                // Darkens the tips: with baseY = 33 and h = 21 the ears peak at row 12 and the
                // rows above 16 are filled.
                Paint.Fill(c, outer.Shrunk().Where((_, y) => y < baseY - h + 4), hair.Shadow);
            }
        }
        else
        {
            Paint.Fill(c, inner.Shrunk(), hair.Highlight);
            if (tufts)
            {
                // The tuft is one line in the left ear, mirrored for the right; for x = 42 and
                // baseY = 33 it runs from (40, 31) to (42, 26).
                Paint.Fill(c, Shapes.Thin((int)x - 2, (int)baseY - 2, (int)x, (int)baseY - 7).Symmetric(), hair.Light);
            }
        }
    }
}
