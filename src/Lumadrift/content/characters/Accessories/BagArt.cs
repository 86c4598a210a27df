/*
 * Paints one bag per call onto a fresh canvas, chosen by item number. Each case builds masks with
 * Shapes and colours them from back to front, so later paint hides the ends and joins of earlier
 * paint. Strap and Potion are helpers for the parts that repeat. The finished canvas is moved as a
 * whole at the end, so the coordinates in the cases and helpers are not the final ones.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>Type B's bags (slot "N"), worn on a strap across the body with the bag below the viewer's right hand.</summary>
public static class BagArt
{
    private static Ramp R(string hex) => Ramp.Of(hex);

    /// <summary>
    /// Accepts 1 to 8; any other number, 0 included, throws. To place something against the
    /// finished body, add the final shift of -4, 6: the satchel drawn at 74, 100 ends up at 70,
    /// 106.
    /// </summary>
    public static PixelCanvas Draw(int n)
    {
        var c = BodyArt.New();
        var gold = R("e8c060");
        switch (n)
        {
            case 1:
                {
                    // The strap goes on before the bag, which then covers its lower end at 80,
                    // 101.
                    Strap(c, R("6a4430"));
                    var bag = Shapes.Rect(74, 100, 16, 12);
                    Paint.Shade(c, bag, R("8a5a3c"));
                    Paint.Shade(c, Shapes.Rect(74, 100, 16, 6).Add(Shapes.Rect(80, 106, 4, 2)), R("9a6a48"), Lighting.Small);
                    Paint.Shade(c, Shapes.Rect(81, 105, 2, 3), gold, Lighting.Flat);
                    break;
                }

            case 2:
                {
                    var belt = Shapes.Rect(50, 98, 28, 3);
                    Paint.Shade(c, belt, R("6a4430"), Lighting.Flat);
                    // The hole cut in the buckle spans rows 98 to 100, exactly the belt's height,
                    // so the belt shows through it.
                    Paint.Shade(c, Shapes.Rect(62, 97, 4, 5).Cut(Shapes.Rect(63, 98, 2, 3)), gold, Lighting.Flat);
                    foreach (var (x, colour) in new[] { (53f, "e05a6a"), (70f, "5a8ae0"), (76f, "6ac070") })
                    {
                        // Row 102 leaves each cork on row 101, directly below the belt's last row,
                        // so the bottles appear to hang from it.
                        Potion(c, x, 102, R(colour));
                    }

                    break;
                }

            case 3:
                {
                    Strap(c, R("4a3466"));
                    var book = Shapes.Rect(73, 98, 18, 15);
                    Paint.Shade(c, book, R("5a3a8c"));
                    Paint.Fill(c, Shapes.Rect(73, 110, 18, 2), R("f2e6c8").Base);
                    // The corner pieces sit flush with the cover: 73 + 18 - 2 = 89 and 98 + 15 - 2
                    // = 111. They come after the page strip because the lower two overlap it on
                    // row 111.
                    foreach (var (x, y) in new[] { (73, 98), (89, 98), (73, 111), (89, 111) })
                    {
                        Paint.Fill(c, Shapes.Rect(x, y, 2, 2), gold.Base);
                    }

                    Paint.Shade(c, Shapes.Star(82, 104.5f, 3.6f), gold, Lighting.Flat);
                    Paint.Fill(c, Shapes.Rect(86, 97, 2, 17), R("3a2a48").Base);
                    break;
                }

            case 4:
                {
                    // This pouch has two short cords instead of the strap. They are painted first
                    // so that its neck, starting on row 100, hides their lower ends.
                    Paint.Fill(c, Shapes.Thin(78, 98, 80, 101).Add(Shapes.Thin(86, 98, 84, 101)), R("c8a060").Base);
                    var pouch = Shapes.Ellipse(82, 107, 6, 6).Add(Shapes.Rect(79, 100, 7, 4));
                    Paint.Shade(c, pouch, R("4a5aa0"));
                    Paint.Fill(c, Shapes.Rect(79, 103, 7, 1), R("c8a060").Base);
                    Paint.Shade(c, Shapes.Star(82, 108, 2.8f), gold, Lighting.Flat);
                    break;
                }

            case 5:
                {
                    // Only the ring's upper half is kept, as a handle rising from the basket's rim
                    // on row 100.
                    Paint.Fill(c, Shapes.Ring(84, 100, 7, 8, 1).Where((_, y) => y <= 100), R("a07a4a").Base);
                    var basket = Shapes.Polygon((75, 100), (93, 100), (91, 113), (77, 113));
                    Paint.Shade(c, basket, R("c89a5a"));
                    // The weave darkens each third row and diagonals between them: row 102 is dark
                    // throughout, row 103 at x = 80 and 83, row 104 at x = 79 and 82. Working on
                    // the shrunk mask leaves the basket's edge untouched.
                    basket.Shrunk().Where((x, y) => (x + y) % 3 == 0 || y % 3 == 0).ForEach((x, y) => c.Set(x, y, R("c89a5a").Shadow));
                    HatKit.Leaf(c, 78, 100, 74, 94, R("6aa060"));
                    HatKit.Leaf(c, 84, 100, 86, 92, R("6aa060"));
                    HatKit.Flower(c, 89, 97, 3, R("b08ae0"), R("ffe08a"));
                    break;
                }

            case 6:
                {
                    Strap(c, R("6a4430"));
                    var tube = Shapes.Line(44, 70, 88, 114, 7);
                    Paint.Shade(c, tube, R("8a5a3c"));
                    Paint.Shade(c, Shapes.Ellipse(44, 70, 4, 4), R("6a4430"), Lighting.Flat);
                    Paint.Fill(c, Shapes.Ellipse(44, 70, 2, 2), R("f2e6c8").Base);
                    foreach (var t in new[] { 0.35f, 0.75f })
                    {
                        // A point on the tube's axis at fraction t: 0.35 gives 59.4, 85.4 and 0.75
                        // gives 77, 103. The band crosses the axis at a right angle and is clipped
                        // to the tube, so its ends follow the tube's sides.
                        var x = 44 + (44 * t);
                        var y = 70 + (44 * t);
                        Paint.Fill(c, Shapes.Line(x - 3, y + 3, x + 3, y - 3, 1.5f).Keep(tube), gold.Base);
                    }

                    break;
                }

            case 7:
                {
                    Strap(c, R("3a5a30"));
                    var pumpkin = Shapes.Ellipse(79, 107, 5, 6.5f).Add(Shapes.Ellipse(86, 107, 5, 6.5f)).Add(Shapes.Ellipse(82.5f, 107, 5, 7));
                    Paint.Shade(c, pumpkin, R("f08a3a"));
                    // The two ribs run down the middle of the outer lobes, at x = 79 and 86.
                    Paint.Fill(c, Shapes.Thin(79, 102, 79, 112).Add(Shapes.Thin(86, 102, 86, 112)), R("f08a3a").Shadow);
                    Paint.Shade(c, Shapes.Rect(82, 98, 2, 3), R("5a7a3a"), Lighting.Flat);
                    Paint.Fill(c, Shapes.Polygon((80, 105), (82, 105), (81, 103)).Add(Shapes.Polygon((84, 105), (86, 105), (85, 103))).Add(Shapes.Rect(80, 109, 6, 1)), R("3a2a20").Base);
                    break;
                }

            case 8:
                {
                    Strap(c, R("2e2a36"));
                    var body = Shapes.Ellipse(82, 105, 6, 6);
                    // Wings, ears and eyes mirror around x = 82, the body's centre (77 and 87, 80
                    // and 84), so they have to move together. The wings are painted before the
                    // body, which covers their roots.
                    var wings = Shapes.Polygon((77, 103), (68, 97), (70, 103), (67, 106), (76, 109)).Add(Shapes.Polygon((87, 103), (96, 97), (94, 103), (97, 106), (88, 109)));
                    Paint.Shade(c, wings, R("5a3a7a"));
                    Paint.Shade(c, body, R("3a2a48"));
                    Paint.Fill(c, Shapes.Polygon((78, 100), (80, 96), (81, 100)).Add(Shapes.Polygon((83, 100), (84, 96), (86, 100))), R("3a2a48").Base);
                    c.Set(80, 104, R("ffd840").Base);
                    c.Set(84, 104, R("ffd840").Base);
                    break;
                }

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        // Drawn at the hip, then lowered to sit below the hand that rests on it.
        return Paint.Shifted(c, -4, 6);
    }

    /// <summary>The strap from the viewer's left shoulder down to the right hip.</summary>
    private static void Strap(PixelCanvas c, Ramp r)
    {
        var strap = Shapes.Line(53, 77, 80, 101, 2.2f);
        Paint.Fill(c, strap, r.Base);
        // Shades the pixels whose lower right neighbour lies outside the strap, which is its lower
        // right edge. The test reads the untouched strap while a clone is filtered.
        Paint.Fill(c, strap.Clone().Where((x, y) => !strap[x + 1, y + 1]), r.Shadow);
    }

    /// <summary>
    /// Takes the bulb's centre column and the neck's top row; with y = 102 the neck fills rows 102
    /// to 104 and the bulb centres on 107. The liquid is smaller than the bulb and half a pixel
    /// lower, which leaves a rim of glass. Outline and glint follow the liquid so that it cannot
    /// cover them.
    /// </summary>
    private static void Potion(PixelCanvas c, float x, float y, Ramp liquid)
    {
        var glass = Shapes.Ellipse(x, y + 5, 3, 3).Add(Shapes.Rect((int)x - 1, (int)y, 2, 3));
        Paint.Fill(c, glass, new Rgba32(230, 245, 255, 200));
        Paint.Fill(c, Shapes.Ellipse(x, y + 5.5f, 2.2f, 2.2f), liquid.Base);
        Paint.Fill(c, glass.Cut(glass.Shrunk()), liquid.Outline);
        Paint.Fill(c, Shapes.Rect((int)x - 1, (int)y - 1, 2, 1), R("a07a4a").Base);
        c.Set((int)x - 1, (int)y + 4, new Rgba32(255, 255, 255, 255));
    }
}
