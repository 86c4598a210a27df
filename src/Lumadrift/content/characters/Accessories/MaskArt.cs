/*
 * Draws one mask item, picked by a type letter and a number, onto a canvas that Draw gets from
 * BodyArt.New and returns. Each switch arm either paints its shapes directly or calls a helper for
 * a shared base (mouth mask, bandana, eye mask, side mask) and then adds its own details. Paint
 * calls run from back to front, so a later call covers an earlier one and reordering them changes
 * the picture. Coordinates are canvas pixels with y growing downward, and left and right pairs are
 * balanced about x 63.5. No state is kept between calls.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;
using static Lumadrift.Content.Characters.Accessories.FaceKit;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>Masks (slot "T"): mouth masks, eye masks and masks worn on the side of the head, each type its own set.</summary>
public static class MaskArt
{
    private static readonly Rgba32 White = new(255, 255, 255, 255);

    /// <summary>
    /// Accepts types "A", "B" and "C", each with n from 1 to 12; other pairs throw. The tuple
    /// switch keeps each item in its own arm, so one can be redrawn without touching the rest,
    /// unless the change is made in a shared helper.
    /// </summary>
    public static PixelCanvas Draw(string type, int n)
    {
        var c = BodyArt.New();
        switch (type, n)
        {
            case ("A", 1):
                MouthMask(c, R("fdfbf7"));
                Paint.Shade(c, Shapes.Heart(Shapes.CentreX, 64, 7), R("f7a1b5"), Lighting.Flat);
                break;
            case ("A", 2):
                {
                    var bill = Shapes.Ellipse(Shapes.CentreX, 69, 9, 4.5f);
                    Paint.Shade(c, bill, R("ffc94a"));
                    // The dark line on row 69 runs through the ellipse's centre and splits it into
                    // an upper and a lower half. The two dots after it must follow the shading or
                    // they would be covered; 61 + 66 = 127 keeps them balanced about 63.5.
                    Paint.Fill(c, Shapes.Thin(56, 69, 71, 69), R("ffc94a").Shadow);
                    c.Set(61, 67, R("ffc94a").Outline);
                    c.Set(66, 67, R("ffc94a").Outline);
                    break;
                }

            case ("A", 3):
                MouthMask(c, R("d6bdf2"));
                Cat(c, R("e07a98").Base);
                break;
            case ("A", 4):
                Bandana(c, R("8ab6ec"), White);
                break;
            case ("A", 5):
                EyeMask(c, R("f7a1b5"), R("fde28a"));
                break;
            case ("A", 6):
                {
                    var goggles = Shapes.Ellipse(Shapes.CentreX, 60, 22, 9);
                    Paint.Fill(c, goggles, R("f49a8c").Base);
                    // Cutting the shape shrunk by 2 out of the full one leaves a rim two pixels
                    // thick. The tint that follows uses Blend with alpha 110 of 255, about 43
                    // percent, so the glass stays see-through instead of hiding what is under it.
                    Paint.Fill(c, goggles.Cut(goggles.Shrunk(2)), R("f49a8c").Shadow);
                    Paint.Blend(c, goggles.Shrunk(2), new Rgba32(180, 240, 255, 110));
                    Paint.Shade(c, Shapes.Stroke(84, 60, 94, 52, 92, 30, 4, 4), R("8ad8f0"));
                    Paint.Shade(c, Shapes.Rect(88, 26, 7, 4), R("f49a8c"), Lighting.Flat);
                    break;
                }

            case ("A", 7):
                {
                    // Keeps the returned shape so that the inner area can be derived from it. If
                    // the outline in MouthMask changes, this inner area follows without an edit
                    // here.
                    var m = MouthMask(c, R("8fd08a"));
                    var flesh = m.Shrunk(2);
                    Paint.Fill(c, flesh, R("f47c86").Base);
                    // Picks one pixel in seven on each row and moves the pattern two pixels right
                    // per row down: where x * 3 + y is 0 at (0, 0), it is 7 at (2, 1). The seeds
                    // therefore look scattered rather than stacked in columns.
                    flesh.Where((x, y) => (x * 3 + y) % 7 == 0).ForEach((x, y) => c.Set(x, y, R("3a2a30").Base));
                    break;
                }

            case ("A", 8):
                // SideMask passes its centre (90, 40), so the eye lands on (87, 39) and the tail
                // fin spans x 95 to 100. Offsets from cx and cy keep the details attached if the
                // centre moves.
                SideMask(c, R("8ad8f0"), (cx, cy) =>
                {
                    c.Set((int)cx - 3, (int)cy - 1, R("2a2a32").Base);
                    Paint.Shade(c, Shapes.Polygon((cx + 5, cy), (cx + 10, cy - 5), (cx + 10, cy + 5)), R("8ad8f0"), Lighting.Flat);
                });
                break;
            case ("A", 9):
                MouthMask(c, R("b4ead6"));
                Paint.Fill(c, Shapes.Rect(63, 63, 2, 3), R("f7a1b5").Base);
                Paint.Fill(c, Shapes.Thin(60, 67, 63, 69).Add(Shapes.Thin(67, 67, 64, 69)), R("b0a0a8").Base);
                break;
            case ("A", 10):
                {
                    var veil = Shapes.Spans(63, 18, 19, 19, 19, 18, 17, 15, 13, 10);
                    Paint.Blend(c, veil, new Rgba32(255, 240, 246, 160));
                    // Tints the diagonals where x + y divides by 3, on top of the even veil
                    // colour, which gives a woven look. Both layers are translucent, so the
                    // diagonals come out denser than the cloth between them.
                    veil.Where((x, y) => (x + y) % 3 == 0).ForEach((x, y) => c.Blend(x, y, new Rgba32(255, 200, 220, 150)));
                    HatKit.Flower(c, 46, 63, 3.5f, R("f9a8c0"), R("ffcf5a"));
                    HatKit.Flower(c, 81, 63, 3.5f, R("f9a8c0"), R("ffcf5a"));
                    break;
                }

            case ("A", 11):
                {
                    var snout = Shapes.Ellipse(Shapes.CentreX, 68, 8, 5);
                    Paint.Shade(c, snout, R("d8b08a"));
                    Paint.Fill(c, Shapes.Ellipse(Shapes.CentreX, 66, 2.5f, 1.5f), R("4a3030").Base);
                    Paint.Fill(c, Shapes.Thin(63, 67, 63, 70), R("4a3030").Base);
                    break;
                }

            case ("A", 12):
                EyeMask(c, R("fde28a"), R("f7a1b5"), star: true);
                break;

            case ("B", 1):
                EyeMask(c, R("4a3466"), R("e8c060"));
                break;
            case ("B", 2):
                {
                    var leather = R("8a6a4a");
                    var face = Shapes.Ellipse(Shapes.CentreX, 60, 20, 10);
                    Paint.Shade(c, face, leather);
                    var beak = Shapes.Polygon((56, 62), (71, 62), (66, 76), (63.5f, 82), (61, 76));
                    Paint.Shade(c, beak, leather);
                    // The x values 51 and 76 add up to 127, so the lenses are balanced. A radius 4
                    // disc under a radius 3 disc leaves a one-pixel rim. The glint is placed at x
                    // - 1 for both lenses, not mirrored, so the light seems to come from one side.
                    foreach (var x in new[] { 51f, 76f })
                    {
                        Paint.Fill(c, Shapes.Ellipse(x, 59, 4, 4), R("e8c060").Base);
                        Paint.Fill(c, Shapes.Ellipse(x, 59, 3, 3), new Rgba32(40, 60, 50, 230));
                        c.Set((int)x - 1, 58, White);
                    }

                    break;
                }

            case ("B", 3):
                Fox(c, R("f6f2ea"), R("d04060"));
                break;
            case ("B", 4):
                {
                    MouthMask(c, R("eee8dc"));
                    Paint.Fill(c, Shapes.Thin(50, 68, 77, 68), R("3a3048").Base);
                    // Nine stitches, at x 52, 55 and so on to 76, each cross the seam on row 68
                    // from row 66 to row 70. The seam itself runs two pixels further left and one
                    // further right than the outer stitches.
                    for (var x = 52; x <= 76; x += 3)
                    {
                        Paint.Fill(c, Shapes.Thin(x, 66, x, 70), R("3a3048").Base);
                    }

                    break;
                }

            case ("B", 5):
                {
                    var veil = Shapes.Spans(62, 19, 20, 20, 20, 19, 18, 16, 13, 9);
                    Paint.Blend(c, veil, new Rgba32(120, 60, 150, 150));
                    foreach (var x in new[] { 48, 54, 60, 66, 72, 78 })
                    {
                        Paint.Shade(c, Shapes.Ellipse(x, 62, 1.5f, 1.5f), R("e8c060"), Lighting.Flat);
                    }

                    break;
                }

            case ("B", 6):
                EyeMask(c, R("e8c060"), R("4a3466"), star: true);
                break;
            case ("B", 7):
                {
                    // Only the left half is listed; it starts on the centre line at x 63.5, so the
                    // mirrored half joins it without a gap. Eye holes are cut before shading, so
                    // the shading works on the final outline.
                    var bat = Shapes.Polygon((63.5f, 57), (56, 53), (44, 52), (36, 48), (38, 56), (42, 62), (52, 65), (60, 63)).Symmetric();
                    Paint.Shade(c, bat.Cut(Shapes.Ellipse(EyeX, EyeY, 4.5f, 3.5f).Symmetric()), R("3a2a48"));
                    break;
                }

            case ("B", 8):
                {
                    // The filter x >= 64 keeps the right half of the ellipse, so one eye hole is
                    // enough, placed by mirroring x 50 to that side.
                    var half = Shapes.Ellipse(Shapes.CentreX, 60, 26, 17).Where((x, _) => x >= 64).Cut(Shapes.Ellipse(Anatomy.Mirror(50) + 0.5f, EyeY, 4, 3.5f));
                    Paint.Shade(c, half, R("e6ecf8"));
                    // A slightly smaller disc, moved 1.5 right and 1 up, is cut from the first.
                    // What remains is a crescent that opens to the upper right.
                    var moon = Shapes.Ellipse(80, 68, 3, 3).Cut(Shapes.Ellipse(81.5f, 67, 2.6f, 2.6f));
                    Paint.Fill(c, moon, R("8a7ab0").Base);
                    break;
                }

            case ("B", 9):
                {
                    var wrap = R("efe6d4");
                    // Each strip is 4 pixels tall at both ends. The upper one drops 10 pixels from
                    // left to right (48 to 58) and the lower one only 2 (66 to 68), so the open
                    // gap between them narrows to the right.
                    Paint.Shade(c, Shapes.Polygon((38, 48), (90, 58), (90, 62), (38, 52)), wrap, Lighting.Small);
                    Paint.Shade(c, Shapes.Polygon((40, 66), (88, 68), (88, 72), (40, 70)), wrap, Lighting.Small);
                    break;
                }

            case ("B", 10):
                EyeMask(c, R("2e2a36"), R("b08ae0"), ears: true);
                break;
            case ("B", 11):
                {
                    EyeMask(c, R("6ad0c0"), R("e8c060"));
                    // Both feathers start near the mask's left edge and are painted after it, so
                    // their lower ends overlap it. They are not mirrored and appear on one side
                    // only.
                    Paint.Shade(c, Shapes.Stroke(40, 54, 30, 46, 30, 34, 5, 2), R("b08ae0"));
                    Paint.Shade(c, Shapes.Stroke(43, 53, 36, 44, 38, 32, 4, 1), R("6ad0c0"));
                    break;
                }

            case ("B", 12):
                {
                    var crystal = Shapes.Polygon((40, 52), (63.5f, 55), (87, 52), (84, 62), (70, 64), (63.5f, 61), (57, 64), (43, 62));
                    Paint.Blend(c, crystal.Cut(Shapes.Ellipse(EyeX, EyeY, 4, 3.5f).Symmetric()), new Rgba32(150, 220, 255, 170));
                    Paint.Fill(c, crystal.Cut(crystal.Shrunk()), R("8ad8ff").Light);
                    Paint.Fill(c, Shapes.Thin(48, 54, 52, 62).Symmetric(), new Rgba32(230, 250, 255, 200));
                    break;
                }

            case ("C", 1):
                MouthMask(c, R("26262e"));
                break;
            case ("C", 2):
                MouthMask(c, R("f4f4f4"));
                break;
            case ("C", 3):
                MouthMask(c, R("26262e"));
                Paint.Fill(c, Shapes.Thin(51, 67, 76, 67), R("f4f4f4").Base);
                // Eight teeth start at x 53, 56 and so on to 74. Each is 2 wide in a step of 3,
                // which leaves a one-pixel gap, and the line on row 67 joins them through the
                // middle of rows 65 to 69.
                for (var x = 53; x <= 74; x += 3)
                {
                    Paint.Fill(c, Shapes.Rect(x, 65, 2, 5), R("f4f4f4").Base);
                }

                break;
            case ("C", 4):
                {
                    var gas = Shapes.Ellipse(Shapes.CentreX, 66, 14, 9);
                    Paint.Shade(c, gas, R("4a5048"));
                    Paint.Shade(c, Shapes.Ellipse(54, 70, 5, 4.5f).Symmetric(), R("2e322e"));
                    Paint.Fill(c, Shapes.Ring(54, 70, 3, 3, 1).Symmetric(), R("6a706a").Base);
                    Paint.Fill(c, Shapes.Thin(43, 62, 38, 58).Symmetric(), R("2e322e").Base);
                    break;
                }

            case ("C", 5):
                // Violet, so the cat mask is not the plain black one with a detail too small for its button.
                MouthMask(c, R("4a3a78"));
                Cat(c, R("f4f4f4").Base);
                break;
            case ("C", 6):
                MouthMask(c, R("5a6a80"));
                // Each triangle is 3 wide and the step is also 3, so one tooth begins where the
                // last ended: 52 to 55, 55 to 58, up to 73 to 76.
                for (var x = 52; x <= 75; x += 3)
                {
                    Paint.Fill(c, Shapes.Polygon((x, 66), (x + 3, 66), (x + 1.5f, 69)), R("f4f4f4").Base);
                }

                break;
            case ("C", 7):
                Bandana(c, R("26262e"), R("c8ccd8").Base);
                break;
            case ("C", 8):
                SideMask(c, R("d0343c"), (cx, cy) =>
                {
                    Paint.Fill(c, Shapes.Stroke(cx - 6, cy - 6, cx - 8, cy - 11, cx - 6, cy - 14, 2.5f, 1), R("f0e6d0").Base);
                    Paint.Fill(c, Shapes.Stroke(cx + 6, cy - 6, cx + 8, cy - 11, cx + 6, cy - 14, 2.5f, 1), R("f0e6d0").Base);
                    Paint.Fill(c, Shapes.Rect((int)cx - 4, (int)cy + 3, 9, 1), R("f0e6d0").Base);
                    c.Set((int)cx - 3, (int)cy - 2, R("ffd840").Base);
                    c.Set((int)cx + 3, (int)cy - 2, R("ffd840").Base);
                });
                break;
            case ("C", 9):
                {
                    MouthMask(c, R("8a6a52"));
                    Paint.Fill(c, Shapes.Ellipse(Shapes.CentreX, 65, 2.5f, 1.5f), R("2a2020").Base);
                    Paint.Fill(c, Shapes.Thin(63, 66, 63, 69).Add(Shapes.Thin(60, 69, 67, 69)), R("2a2020").Base);
                    break;
                }

            case ("C", 10):
                {
                    var hockey = Shapes.Ellipse(Shapes.CentreX, 59, 22, 16);
                    Paint.Shade(c, hockey, R("f0eee6"));
                    Paint.Fill(c, Shapes.Ellipse(EyeX, EyeY, 4, 3).Symmetric(), new Rgba32(20, 20, 24, 255));
                    foreach (var (x, y) in new[] { (60, 68), (63, 70), (66, 68), (58, 71), (69, 71), (63, 66) })
                    {
                        c.Set(x, y, R("3a3a40").Base);
                    }

                    Paint.Fill(c, Shapes.Thin(47, 48, 51, 52).Add(Shapes.Thin(80, 48, 76, 52)), R("d0343c").Base);
                    break;
                }

            case ("C", 11):
                MouthMask(c, R("26262e"));
                // Grown thickens the two crossing strokes, and Keep then limits the result to x 57
                // to 70 and y 62 to 71.
                Paint.Fill(c, Shapes.Thin(59, 63, 68, 70).Add(Shapes.Thin(68, 63, 59, 70)).Grown().Keep(Shapes.Rect(57, 62, 14, 10)), R("ff4ad0").Base);
                break;
            case ("C", 12):
                Fox(c, R("f6f2ea"), R("d04060"));
                break;
            // Type and number are matched together, so an unknown type ends up here just as an
            // unknown number does.
            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        return c;
    }

    /// <summary>A pleated cloth mask over the nose and mouth with loops to the ears; returns its shape.</summary>
    private static Mask MouthMask(PixelCanvas c, Ramp r)
    {
        var m = Shapes.Spans(61, 15, 18, 19, 19, 19, 19, 19, 18, 17, 15, 12, 8);
        // Ear loops go first so that the mask, shaded next, covers their inner ends.
        Paint.Fill(c, Shapes.Thin(45, 62, 38, 58).Add(Shapes.Thin(45, 68, 38, 62)).Symmetric(), r.Shadow);
        Paint.Shade(c, m, r, new Lighting(2, 1, 1));
        // Pleats on rows 66 and 69 are clipped to the shrunk shape, which keeps them off the outer
        // edge if the outline is made narrower.
        Paint.Fill(c, Shapes.Thin(48, 66, 79, 66).Add(Shapes.Thin(50, 69, 77, 69)).Keep(m.Shrunk()), r.Shadow);
        return m;
    }

    /// <summary>
    /// Draws two shallow dips side by side, 59 to 63 and 64 to 68, between rows 67 and 68. Call it
    /// after MouthMask, whose shading would otherwise cover it.
    /// </summary>
    private static void Cat(PixelCanvas c, Rgba32 ink)
    {
        Paint.Fill(c, Shapes.Thin(59, 67, 61, 68).Add(Shapes.Thin(61, 68, 63, 67)).Add(Shapes.Thin(64, 67, 66, 68)).Add(Shapes.Thin(66, 68, 68, 67)), ink);
    }

    private static void Bandana(PixelCanvas c, Ramp r, Rgba32 dots)
    {
        var b = Shapes.Polygon((38, 61), (89, 61), (63.5f, 82));
        Paint.Shade(c, b, r, new Lighting(2, 1, 1));
        // Dots sit on every third row, five pixels apart, and move one pixel left from one dotted
        // row to the next: x 44 on row 63, x 43 on row 66. Shrinking by 2 first keeps them clear
        // of the edge.
        b.Shrunk(2).Where((x, y) => (x + (y * 2)) % 5 == 0 && y % 3 == 0).ForEach((x, y) => c.Set(x, y, dots));
    }

    /// <summary>
    /// Builds the whole outline first, then cuts the eye holes and paints, so shading and trim both
    /// follow the chosen variant.
    /// </summary>
    private static void EyeMask(PixelCanvas c, Ramp r, Ramp trim, bool star = false, bool ears = false)
    {
        var mask = Shapes.Ellipse(EyeX - 1, EyeY, 9, 6.5f).Symmetric().Add(Shapes.Rect(56, 55, 16, 6));
        // The star pair replaces the oval pair instead of joining it, and gets a bridge one row
        // shorter. Ears are handled afterwards, because this assignment would discard anything
        // added earlier.
        if (star)
        {
            mask = Shapes.Star(EyeX, EyeY, 10, 0.55f).Symmetric().Add(Shapes.Rect(56, 56, 16, 5));
        }

        if (ears)
        {
            mask.Add(Shapes.Polygon((40, 56), (43, 47), (48, 54)).Symmetric());
        }

        mask.Cut(Shapes.Ellipse(EyeX, EyeY + 0.5f, 4.5f, 3.5f).Symmetric());
        Paint.Shade(c, mask, r);
        // The trim is the band between a 5.5 by 4.5 ellipse and the 4.5 by 3.5 eye hole, about one
        // pixel wide. Keep(mask) stops it from spilling past the mask where the outline runs close
        // to the eye.
        Paint.Fill(c, Shapes.Ellipse(EyeX, EyeY + 0.5f, 5.5f, 4.5f).Symmetric().Cut(Shapes.Ellipse(EyeX, EyeY + 0.5f, 4.5f, 3.5f).Symmetric()).Keep(mask), trim.Base);
        Paint.Fill(c, Shapes.Thin(40, 58, 37, 56).Symmetric(), r.Outline);
    }

    /// <summary>A mask worn turned to the side of the head, over the viewer's right temple.</summary>
    private static void SideMask(PixelCanvas c, Ramp r, Action<float, float> details)
    {
        // The one place that sets the position; callers get it through the details callback.
        const float cx = 90, cy = 40;
        var face = Shapes.Ellipse(cx, cy, 11, 12);
        // The strap starts at (80, 36), inside the face ellipse, and is painted first so the face
        // hides that end.
        Paint.Fill(c, Shapes.Thin(80, 36, 66, 30), r.Shadow);
        Paint.Shade(c, face, r);
        // Runs last, so details lie on top of the shaded face. They may also reach outside it, as
        // horns and ears do.
        details(cx, cy);
    }

    /// <summary>
    /// Used by B 3 and C 12 with the same two colours, so a change here shows in both items.
    /// </summary>
    private static void Fox(PixelCanvas c, Ramp white, Ramp red)
    {
        SideMask(c, white, (cx, cy) =>
        {
            // Ears are pairs with opposite x offsets from cx. They rise to cy - 17, five pixels
            // above the top of the face at cy - 12, and their red insides must be filled after the
            // white.
            Paint.Shade(c, Shapes.Polygon((cx - 10, cy - 6), (cx - 9, cy - 17), (cx - 3, cy - 10)).Add(Shapes.Polygon((cx + 10, cy - 6), (cx + 9, cy - 17), (cx + 3, cy - 10))), white, Lighting.Small);
            Paint.Fill(c, Shapes.Polygon((cx - 9, cy - 8), (cx - 8.5f, cy - 14), (cx - 5, cy - 10)).Add(Shapes.Polygon((cx + 9, cy - 8), (cx + 8.5f, cy - 14), (cx + 5, cy - 10))), red.Base);
            Paint.Fill(c, Shapes.Thin((int)cx - 7, (int)cy - 1, (int)cx - 3, (int)cy + 1).Add(Shapes.Thin((int)cx + 7, (int)cy - 1, (int)cx + 3, (int)cy + 1)), red.Base);
            Paint.Fill(c, Shapes.Rect((int)cx, (int)cy + 5, 1, 2).Add(Shapes.Rect((int)cx - 2, (int)cy + 8, 5, 1)), red.Base);
            c.Set((int)cx, (int)cy - 6, red.Base);
        });
    }
}
