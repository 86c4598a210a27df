/*
 * Draws one face accessory for a character type and item number on a fresh canvas. Types B and C
 * first offer the item to their own class; when that returns false, or for type A, the switch here
 * paints it in colours picked by type. Some items change only their colours between types, others
 * have a different design for each. Glasses, Sticker and the eye and lobe positions come from
 * FaceKit, while Monocle and Earrings are kept here as internal helpers so that code outside this
 * class can call them.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;
using static Lumadrift.Content.Characters.Accessories.FaceKit;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>
/// Face accessories (slot "L"): glasses, stickers, piercings, earrings. The beach's soft, round pastel designs
/// are drawn here; the wizards' shop and the rainy night draw most items in their own style
/// (<see cref="ShopFaceAccessories"/>, <see cref="CityFaceAccessories"/>), and what they leave to this set
/// takes their colours (gold and violet for B, black, silver and neon for C).
/// </summary>
public static class FaceAccessoryArt
{
    private static readonly Rgba32 WhiteA = new(255, 255, 255, 255);

    /// <summary>
    /// Accepts item numbers 1 to 28. The type is compared with "A", "B" and "C" only; any other
    /// string skips both style classes and gets the same colours and designs as C.
    /// </summary>
    public static PixelCanvas Draw(string type, int n)
    {
        var c = BodyArt.New();
        // The style class paints straight onto c and reports whether it handled the item. After
        // false the same canvas is used below, so a style class has to decline before it paints
        // anything.
        if (type switch { "B" => ShopFaceAccessories.Draw(c, n), "C" => CityFaceAccessories.Draw(c, n), _ => false })
        {
            return c;
        }

        // The three ramps carry the type's look through the shared items: frame for glasses, metal
        // for rings, chains and earring studs, accent for gems and small marks.
        var frame = type switch { "A" => R("e07a98"), "B" => R("d8a840"), _ => R("2a2a32") };
        var metal = type switch { "A" => R("f0d890"), "B" => R("e8c060"), _ => R("c8ccd8") };
        var accent = type switch { "A" => R("8ad8f0"), "B" => R("a070e0"), _ => R("5af0e0") };
        var pink = R("ff8aa8");
        switch (n)
        {
            case 1:
                Glasses(c, RoundLens(), frame, new Rgba32(220, 240, 255, 60));
                break;
            case 2:
                Glasses(c, SquareLens(), frame, new Rgba32(220, 240, 255, 60));
                break;
            // The guarded case has to stand before the plain case 3, which matches type B too.
            // Keeping only the rows from EyeY down cuts the ellipse to its lower half.
            case 3 when type == "B":
                // Half-moon reading glasses low on the nose.
                Glasses(c, Shapes.Ellipse(EyeX, EyeY + 2, 6.5f, 4.5f).Where((_, y) => y >= EyeY), frame, new Rgba32(220, 240, 255, 50));
                break;
            case 3:
                Glasses(c, Shapes.Ellipse(EyeX, EyeY + 0.5f, 7, 5.5f), frame, new Rgba32(220, 240, 255, 50), topOnly: true);
                break;
            case 4:
                // Alpha 225 makes these lenses nearly opaque, against 50 or 60 for the clear
                // glasses above.
                Glasses(c, Shapes.Ellipse(EyeX, EyeY, 7, 5.5f), type == "A" ? R("f0a0b8") : frame, new Rgba32(30, 24, 40, 225));
                break;
            case 5:
                Glasses(c, Shapes.Polygon((42, 54), (55, 56), (56, 62), (50, 65), (43, 62), (40, 55)), frame, new Rgba32(220, 240, 255, 50));
                break;
            case 6:
                Glasses(c, Shapes.Star(EyeX, EyeY + 0.5f, 8, 0.55f), type == "C" ? R("ffd040") : R("ffb840"), new Rgba32(60, 30, 80, 200));
                break;
            case 7:
                if (type == "A")
                {
                    // Mirror(50) + 0.5f centres the ring on the eye at the viewer's right. Ring
                    // and chain use the same numbers as Monocle but without its tinted lens, so a
                    // change of position has to be made in both.
                    var ring = Shapes.Ring(Anatomy.Mirror(50) + 0.5f, EyeY, 6.5f, 6.5f, 1.2f);
                    Paint.Fill(c, ring, metal.Base);
                    Paint.Fill(c, Shapes.Stroke(84, 62, 90, 74, 84, 86, 1, 1), metal.Shadow);
                }
                else if (type == "B")
                {
                    Monocle(c, metal);
                }
                else
                {
                    Glasses(c, Shapes.Rect(41, 54, 17, 11), frame, new Rgba32(220, 240, 255, 40));
                    // Covers the top two rows of the lens, 54 and 55, with the frame's darkest
                    // line to give a heavy upper rim.
                    Paint.Fill(c, Shapes.Rect(41, 54, 17, 2).Symmetric(), frame.Outline);
                }

                break;
            case 8:
                {
                    var patch = Shapes.Ellipse(EyeX, EyeY + 0.5f, 7, 6.5f);
                    // The cords are painted before the patch, though its mask is already built, so
                    // the patch covers their inner ends.
                    Paint.Fill(c, Shapes.Thin(42, 55, 38, 53).Add(Shapes.Thin(56, 55, 89, 47)), R("2a2a32").Base);
                    Paint.Shade(c, patch, type == "A" ? R("f7a1b5") : R("2e2a36"));
                    if (type == "A")
                    {
                        Paint.Shade(c, Shapes.Heart(EyeX, EyeY - 2.5f, 6), R("fdfbf7"), Lighting.Flat);
                    }

                    break;
                }

            case 9:
                {
                    var band = Shapes.Rect(57, 62, 14, 4);
                    Paint.Shade(c, band, R("f0c89a"), Lighting.Small);
                    // The pad is centred on the plaster: columns 62 to 65 within 57 to 70, and
                    // rows 63 and 64 within 62 to 65.
                    Paint.Fill(c, Shapes.Rect(62, 63, 4, 2), R("fbe6cc").Base);
                    break;
                }

            case 10:
                Sticker(c, Shapes.Heart(79, 64, 6), pink);
                break;
            case 11:
                Sticker(c, Shapes.Star(79, 67, 3.6f), R("ffd45a"));
                break;
            case 12:
                // The three gems step down and inwards around the outer side of the eye. Symmetric
                // mirrors the gem's mask only; a glint is a single pixel set directly, so the
                // other side needs its own call.
                foreach (var (x, y) in new[] { (41, 57), (42, 61), (43, 64) })
                {
                    Paint.Fill(c, Shapes.Polygon((x, y - 1.5f), (x + 1.5f, y), (x, y + 1.5f), (x - 1.5f, y)).Symmetric(), accent.Base);
                    c.Set(x, y - 1, WhiteA);
                    c.Set(Anatomy.Mirror(x), y - 1, WhiteA);
                }

                break;
            case 13:
                // The drop is an ellipse with a triangle on top. The triangle's base at y + 4.5
                // lies inside the ellipse, so the two join without a gap.
                Earrings(c, (x, y) => Shapes.Ellipse(x, y + 5, 1.8f, 2.4f).Add(Shapes.Polygon((x - 1.5f, y + 4.5f), (x + 1.5f, y + 4.5f), (x, y + 1))), accent, metal);
                break;
            case 14:
                // With its centre at y + 3.5 and a radius of 3.5, the hoop's top reaches y, the
                // row of the lobe's stud, and so appears to hang from it.
                Earrings(c, (x, y) => Shapes.Ring(x, y + 3.5f, 3, 3.5f, 1), metal, metal);
                break;
            case 15:
                Paint.Fill(c, Shapes.Ring(66.5f, 66.5f, 1.7f, 1.7f, 0.8f), metal.Base);
                break;
            case 16:
                Paint.Fill(c, Shapes.Ring(66.5f, 72, 1.7f, 1.7f, 0.8f), metal.Base);
                break;
            case 17:
                foreach (var (dy, dx) in new[] { (-1, -1), (1, 0), (3, 1) })
                {
                    // Both offsets move rows, not columns, and dx counts double at the outer end,
                    // which spreads the whiskers: rows 64 to 62, 67 to 66, and a level 70 to 70.
                    Paint.Fill(c, Shapes.Thin(44, 66 + dy + dx, 37, 65 + dy + (dx * 2)).Symmetric(), R("4a3a40").Base);
                }

                c.Set(63, 66, R("f08aa0").Base);
                c.Set(64, 66, R("f08aa0").Base);
                break;
            case 18:
                Earrings(
                    c,
                    (x, y) => type switch
                    {
                        "A" => Shapes.Ellipse(x, y + 3, 2.6f, 2.6f),
                        "B" => Shapes.Stroke(x, y + 1, x - 2, y + 6, x, y + 11, 3, 1),
                        _ => Shapes.Rect((int)x, (int)y + 1, 1, 8).Add(Shapes.Rect((int)x - 2, (int)y + 3, 5, 1)),
                    },
                    type switch { "A" => R("f9a8c0"), "B" => R("6ad0c0"), _ => metal },
                    metal);
                break;
            case 19:
                if (type == "A")
                {
                    Sticker(c, Shapes.Polygon((75, 69), (83, 69), (84, 65), (79, 62), (74, 65)), R("fbc9cf"));
                }
                else if (type == "B")
                {
                    // Cutting out a smaller circle, shifted up and to the right, leaves a
                    // crescent.
                    Sticker(c, Shapes.Ellipse(79, 66, 3.5f, 3.5f).Cut(Shapes.Ellipse(80.5f, 65, 3, 3)), R("f6e6a0"));
                }
                else
                {
                    foreach (var (x, y, tilt) in new[] { (47f, 67f, -1f), (79f, 66f, 1f) })
                    {
                        // Tilt raises one end and lowers the other. For 47, 67 with -1 the upper
                        // edge runs from row 65 down to row 67; for 79, 66 with 1 it runs from row
                        // 66 up to row 64. The outer end is therefore the higher one on both
                        // cheeks.
                        var band = Shapes.Polygon((x - 4, y - 1 + tilt), (x + 4, y - 1 - tilt), (x + 4, y + 1 - tilt), (x - 4, y + 1 + tilt));
                        Paint.Shade(c, band, R("f0c89a"), Lighting.Flat);
                    }
                }

                break;
            case 20:
                if (type == "A")
                {
                    // The triangle starts at x = 82, inside the ellipse that ends at 82.5, so body
                    // and tail form one mask and Sticker treats them as a single shape.
                    Sticker(c, Shapes.Ellipse(79, 66, 3.5f, 2.2f).Add(Shapes.Polygon((82, 66), (85, 63.5f), (85, 68.5f))), R("8ad8f0"));
                }
                else if (type == "B")
                {
                    Sticker(c, Shapes.Polygon((74, 66), (77, 63), (79, 65), (81, 63), (84, 66), (79, 68)), R("7a5aa0"));
                }
                else
                {
                    Sticker(c, Shapes.Polygon((80, 61), (76, 66), (79, 66), (77, 71), (82, 65), (79, 65)), R("ffd840"));
                }

                break;
            case 21:
                if (type == "A")
                {
                    var wing = Shapes.Polygon((43, 54), (37, 50), (36, 56), (40, 58)).Add(Shapes.Polygon((43, 63), (37, 66), (39, 61)));
                    // Blended at alpha 170 so the skin shows through the wings; the pale lines
                    // that follow are nearly opaque and stay readable on top.
                    Paint.Blend(c, wing.Symmetric(), new Rgba32(160, 120, 240, 170));
                    Paint.Fill(c, Shapes.Thin(38, 51, 42, 56).Symmetric(), new Rgba32(255, 240, 255, 220));
                }
                else if (type == "B")
                {
                    Paint.Fill(c, Shapes.Thin(45, 67, 47, 69).Add(Shapes.Thin(47, 69, 49, 67)).Add(Shapes.Rect(51, 67, 1, 3)).Symmetric(), accent.Light);
                    Paint.Fill(c, Shapes.Rect(63, 46, 2, 2), accent.Light);
                }
                else
                {
                    // The thin line along the upper lid starts within the wing's inner part, so
                    // both fill as one stroke.
                    var wing = Shapes.Polygon((46, 54), (42, 55.5f), (35, 51), (43, 53.5f)).Add(Shapes.Thin(43, 54, 52, 53));
                    Paint.Fill(c, wing.Symmetric(), R("1a1a22").Base);
                    Paint.Fill(c, Shapes.Rect(47, 66, 1, 1).Symmetric(), R("ff4ad0").Base);
                }

                break;
            case 22:
                {
                    // The triangle's base overlaps the ellipse at row 67.5 and its point reaches
                    // row 65, which makes a small hanging tear.
                    var gem = Shapes.Ellipse(79, 68, 1.6f, 1.8f).Add(Shapes.Polygon((77.6f, 67.5f), (80.4f, 67.5f), (79, 65)));
                    Paint.Shade(c, gem, accent, Lighting.Flat);
                    c.Set(78, 67, WhiteA);
                    break;
                }

            case 23:
                {
                    // The stick goes first; its end at 75, 66 lies inside the candy and disappears
                    // under it.
                    Paint.Fill(c, Shapes.Thin(67, 70, 75, 66), R("f4f1ea").Base);
                    var candy = Shapes.Ellipse(77.5f, 64.5f, 3.5f, 3.5f);
                    Paint.Shade(c, candy, pink, Lighting.Flat);
                    Paint.Fill(c, Shapes.Ring(77.5f, 64.5f, 2.3f, 2.3f, 0.8f), R("fdfbf7").Base);
                    break;
                }

            case 24:
                if (type == "C")
                {
                    // Placed from the face's centre line, just over the mouth, and not on the
                    // cheek like the stickers. The two white pixels are its glint, so they must be
                    // moved along with it.
                    var bubble = Shapes.Ellipse(Shapes.CentreX + 1, 72, 5, 4.5f);
                    Paint.Shade(c, bubble, R("ff9ad8"), Lighting.Small);
                    c.Set(62, 70, WhiteA);
                    c.Set(63, 70, WhiteA);
                }
                else
                {
                    // Types A and B share this stem, held in the mouth. What follows sits along it
                    // or at its far end near 78, 72: a flower for A, two leaves for B.
                    Paint.Shade(c, Shapes.Stroke(64, 70, 72, 69, 78, 72, 1.5f, 1), R("6aa060"), Lighting.Flat);
                    if (type == "A")
                    {
                        HatKit.Flower(c, 79, 71, 4, R("f9a8c0"), R("ffcf5a"));
                    }
                    else
                    {
                        HatKit.Leaf(c, 72, 69, 79, 66, R("6aa060"));
                        HatKit.Leaf(c, 75, 71, 82, 71, R("6aa060"));
                    }
                }

                break;
            case 25:
                {
                    // The mask is the same one CityFaceAccessories uses for type C, so a change to
                    // CrossPlaster alters both versions.
                    var x = CrossPlaster();
                    Paint.Shade(c, x, R("f0c89a"), Lighting.Flat);
                    break;
                }

            case 26:
                {
                    var gem = Shapes.Polygon((63.5f, 45), (66, 48), (63.5f, 51), (61, 48));
                    Paint.Shade(c, gem, type == "C" ? R("ff5ab0") : R("e04060"), Lighting.Flat);
                    // One row above the gem's centre at 63.5, 48 and just left of it, so the gem
                    // looks lit from the upper left.
                    c.Set(63, 47, WhiteA);
                    break;
                }

            case 27:
                Earrings(
                    c,
                    (x, y) => type switch
                    {
                        "A" => Shapes.Ellipse(x, y + 2, 2, 2),
                        "B" => Shapes.Polygon((x, y), (x + 2, y + 4), (x, y + 9), (x - 2, y + 4)),
                        _ => Shapes.Rect((int)x, (int)y + 1, 1, 3).Add(Shapes.Rect((int)x, (int)y + 5, 1, 3)).Add(Shapes.Ring(x, y + 10, 1.8f, 1.8f, 0.8f)),
                    },
                    type switch { "A" => R("f8f4ee"), "B" => R("b08ae0"), _ => metal },
                    metal);
                break;
            case 28:
                if (type == "A")
                {
                    Glasses(c, Shapes.Heart(EyeX, EyeY - 6, 15), R("f27a9a"), new Rgba32(255, 130, 170, 90));
                }
                else if (type == "B")
                {
                    Glasses(c, Shapes.Star(EyeX, EyeY + 0.5f, 8.5f, 0.6f), metal, new Rgba32(180, 140, 255, 80));
                }
                else
                {
                    var lens = Shapes.Rect(40, 56, 19, 7);
                    Glasses(c, lens, R("ff4ad0"), new Rgba32(30, 20, 50, 210));
                    // The bright stripe keeps two columns clear at each end of the lens, which
                    // spans 40 to 58. It has to follow Glasses, whose dark lens would cover it.
                    Paint.Fill(c, Shapes.Thin(42, 60, 56, 60).Symmetric(), R("5af0ff").Base);
                }

                break;

            // Reached by 0 as well as by numbers above 28, so a caller with no accessory to draw
            // must not call Draw.
            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        return c;
    }

    /// <summary>
    /// Paints a single lens over the eye at the viewer's right, with a chain curving down beside
    /// the face. The tint's radius of 5.5 reaches slightly under the ring, whose inner edge is at
    /// 6.5 - 1.2 = 5.3; painted second, the ring hides the tint's border and no gap shows between
    /// them.
    /// </summary>
    internal static void Monocle(PixelCanvas c, Ramp metal)
    {
        var x = Anatomy.Mirror(50) + 0.5f;
        Paint.Blend(c, Shapes.Ellipse(x, EyeY, 5.5f, 5.5f), new Rgba32(220, 240, 255, 60));
        Paint.Fill(c, Shapes.Ring(x, EyeY, 6.5f, 6.5f, 1.2f), metal.Base);
        Paint.Fill(c, Shapes.Stroke(84, 62, 90, 74, 84, 86, 1, 1), metal.Shadow);
    }

    /// <summary>
    /// Calls shape once for each ear with the middle of the lobe's pixel column and the lobe's row.
    /// The second earring is built anew and not mirrored, so an offset such as x - 1 goes to the
    /// viewer's left on both ears. The studs are set first, and a shape that reaches the lobe's row
    /// paints over them.
    /// </summary>
    internal static void Earrings(PixelCanvas c, Func<float, float, Mask> shape, Ramp r, Ramp metal)
    {
        var (x, y) = Lobe;
        c.Set(x, y, metal.Base);
        c.Set(Anatomy.Mirror(x), y, metal.Base);
        // Both earrings are joined into one mask, so a single Shade call colours the pair.
        var m = shape(x + 0.5f, y).Add(shape(Anatomy.Mirror(x) + 0.5f, y));
        Paint.Shade(c, m, r, Lighting.Flat);
    }
}
