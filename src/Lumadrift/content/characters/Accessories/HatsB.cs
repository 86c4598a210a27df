/*
 * Paints one layer of one type B hat per call and returns it on its own canvas. Draw picks the hat
 * by number and the layer by letter; the two pictures of a layered hat are meant to be stacked, so
 * trimmings in the front layer use coordinates that fit the hat in the back layer. Moving or
 * resizing one layer therefore means checking the other. The domed hats follow the type's brim
 * line through HatKit's Dome, and WitchHat builds the two regular pointed hats. The class keeps no
 * state between calls.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Clothes;
using Lumadrift.Content.Characters.Drawing;
using static Lumadrift.Content.Characters.Accessories.HatKit;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>
/// Type B's hats: pointed witch hats and other wizardry. Two-layer hats draw the hat in "a" and its
/// trimmings in "b"; 1, 2, 3, 12, 14 and 15 crop the hair, 16 and 17 are fur in the hair's colours.
/// </summary>
public static class HatsB
{
    /// <summary>
    /// Accepts 1 to 18 and throws for any other number. Hats 4, 5, 6, 8, 10, 12, 13 and 18 ignore
    /// the layer and give the same picture for either letter.
    /// </summary>
    public static PixelCanvas Draw(int n, char layer)
    {
        var c = BodyArt.New();
        // Any letter other than 'a' counts as the front layer; there is no check for a wrong one.
        var back = layer == 'a';
        var hair = Palettes.Hair;
        var gold = R("f0c868");
        switch (n)
        {
            case 1:
                if (back)
                {
                    WitchHat(c, R("4a3466"), 82, 2, 6, -4);
                }
                else
                {
                    // The band narrows from 45 to 82 at its foot to 47 to 80 at its top, following
                    // the slope of the cone in the back layer.
                    var band = Shapes.Polygon((45, 33), (82, 33), (80, 28), (47, 28));
                    Paint.Shade(c, band, R("c0508a"), Lighting.Small);
                    // Cutting the inner rectangle leaves a hollow buckle with a frame two pixels
                    // thick.
                    Paint.Shade(c, Shapes.Rect(59, 27, 9, 7).Cut(Shapes.Rect(61, 29, 5, 3)), gold, Lighting.Flat);
                }

                break;
            case 2:
                if (back)
                {
                    // The bend is nearly nil and the brim narrower than the default 44, so this
                    // hat stands almost straight.
                    WitchHat(c, R("2f3f8c"), 64, 0, 2, 0, 38);
                }
                else
                {
                    foreach (var (x, y, r) in new[] { (56f, 24f, 3f), (70f, 16f, 2.5f), (62f, 9f, 2f), (66f, 28f, 2.2f), (64f, 1.5f, 2.5f) })
                    {
                        Paint.Shade(c, Shapes.Star(x, y, r + 0.8f), gold, Lighting.Flat);
                    }

                    // The disc that is cut out lies up and to the right, which leaves a crescent
                    // thickest at the lower left.
                    var moon = Shapes.Ellipse(52, 32, 3.5f, 3.5f).Cut(Shapes.Ellipse(53.5f, 31, 3, 3));
                    Paint.Fill(c, moon, R("f6f0d0").Base);
                }

                break;
            case 3:
                if (back)
                {
                    var cloth = R("5a4a3a");
                    var brim = Shapes.Ellipse(Shapes.CentreX, 38, 43, 6.5f);
                    Paint.Shade(c, brim, cloth, new Lighting(1, 1, 1));
                    // The bend lifts the control points to row 6.5, for (35 + 14) / 2 - 18, well
                    // above the tip on row 14. The cone thus rises a little past its tip and
                    // droops towards it on the right.
                    var cone = Cone(46, 81, 35, 100, 14, -8, -18);
                    // Cone and dome are joined before shading, so they are lit as one piece of
                    // cloth. The dome brings the hat down to the brim line, and the limit at row
                    // 37 keeps it from covering the front of the brim.
                    Paint.Shade(c, cone.Add(Dome("B", 24, 31, 0).Where((_, y) => y <= 37)), cloth);
                }
                else
                {
                    Paint.Shade(c, Shapes.Rect(56, 22, 8, 7), R("7aa05a"), Lighting.Small);
                    Paint.Fill(c, Shapes.Thin(56, 22, 63, 28).Add(Shapes.Thin(63, 22, 56, 28)), R("f2e6c8").Base);
                    Paint.Shade(c, Shapes.Polygon((46, 34), (81, 34), (80, 30), (47, 30)), R("d07a3a"), Lighting.Flat);
                }

                break;
            case 4:
                {
                    Paint.Shade(c, Shapes.Ring(Shapes.CentreX, 46, 30, 18, 1.8f).Where((_, y) => y <= 34), R("8a7ab0"), Lighting.Flat);
                    var moon = Shapes.Ellipse(Shapes.CentreX, 22, 7, 7).Cut(Shapes.Ellipse(67, 19, 6, 6));
                    // The glow is cut to the crescent's outline, so it also shines into the hollow
                    // of the moon.
                    Glow(c, moon, new(255, 240, 180, 70));
                    Paint.Shade(c, moon, R("f6e6a0"), Lighting.Small);
                    break;
                }

            case 5:
                {
                    var crown = Shapes.Polygon((60, 31), (61, 20), (65, 25), (69, 17), (73, 25), (77, 20), (78, 31));
                    Paint.Shade(c, crown, gold);
                    Paint.Fill(c, Shapes.Rect(61, 28, 17, 1), gold.Shadow);
                    Paint.Shade(c, Shapes.Ellipse(69, 27.5f, 1.8f, 1.8f), R("d04060"), Lighting.Flat);
                    // The two stones are single pixels on the crown's outer points, so they must
                    // move with the polygon's points at (61, 20) and (77, 20).
                    c.Set(61, 20, R("8ad8ff").Light);
                    c.Set(77, 20, R("8ad8ff").Light);
                    break;
                }

            case 6:
                {
                    // The second ellipse is one row lower and one pixel narrower, so the cut
                    // leaves a thin arc; rows below 44 are dropped to keep only its upper part.
                    var band = Shapes.Ellipse(Shapes.CentreX, 50, 29, 10).Cut(Shapes.Ellipse(Shapes.CentreX, 51, 28, 10)).Where((_, y) => y <= 44);
                    Paint.Fill(c, band, gold.Base);
                    // Taking the band out of its own copy, moved one row down, leaves just the
                    // pixels directly beneath it as a shadow.
                    Paint.Fill(c, band.Shifted(0, 1).Cut(band), gold.Shadow);
                    Paint.Shade(c, Shapes.Polygon((63.5f, 37), (67, 41), (63.5f, 46), (60, 41)), R("6ad0c0"), Lighting.Small);
                    break;
                }

            case 7:
                if (back)
                {
                    Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 38, 30, 4), R("efe3c8"), Lighting.Small);
                    // The gills are marked on every third column of row 38, the first row that the
                    // cap in the front layer, cut at row 37, leaves uncovered.
                    Paint.Fill(c, Shapes.Thin(38, 38, 89, 38).Where((x, _) => x % 3 == 0), R("efe3c8").Shadow);
                }
                else
                {
                    var cap = Shapes.Ellipse(Shapes.CentreX, 36, 37, 18).Where((_, y) => y <= 37);
                    Paint.Shade(c, cap, R("d0443c"));
                    foreach (var (x, y, r) in new[] { (48f, 30f, 3.5f), (63f, 24f, 4f), (78f, 31f, 3f), (70f, 34f, 2f), (38f, 35f, 2f), (90f, 35f, 2f) })
                    {
                        // The spots are flattened to 0.8 of their width.
                        Paint.Shade(c, Shapes.Ellipse(x, y, r, r * 0.8f), R("f6f0e6"), Lighting.Flat);
                    }
                }

                break;
            case 8:
                {
                    // The second ellipse opens the veil around the face, from row 36 to row 80.
                    var veil = Shapes.Ellipse(Shapes.CentreX, 52, 36, 30).Cut(Shapes.Ellipse(Shapes.CentreX, 58, 25, 22)).Where((_, y) => y <= 92);
                    Paint.Blend(c, veil, new(40, 30, 50, 150));
                    // A second translucent coat on every third diagonal turns the even veil into a
                    // mesh; pixels between the diagonals keep the first coat alone.
                    veil.Where((x, y) => (x + y) % 3 == 0).ForEach((x, y) => c.Blend(x, y, new(90, 70, 110, 120)));
                    HatKit.Flower(c, 80, 30, 6, R("3a2a48"), R("c0508a"));
                    break;
                }

            case 9:
                if (back)
                {
                    var hat = Shapes.Ellipse(Shapes.CentreX, 33, 20, 4).Add(Shapes.Rect(52, 24, 24, 9));
                    Paint.Shade(c, hat, R("3a3048"));
                    Paint.Shade(c, Shapes.Rect(60, 13, 8, 12), R("f6eed8"));
                    Paint.Fill(c, Shapes.Rect(61, 13, 2, 5).Add(Shapes.Rect(65, 13, 1, 3)), R("f6eed8").Light);
                    // The wick fills rows 10 to 12 and so meets the candle, which starts at row
                    // 13; the flame in the front layer is placed around it.
                    Paint.Fill(c, Shapes.Rect(63, 10, 1, 3), R("3a3048").Outline);
                }
                else
                {
                    var flame = Shapes.Ellipse(63.5f, 7, 2.5f, 3.5f).Add(Shapes.Polygon((61, 7), (66, 7), (63.5f, 1)));
                    // The glow is built from the grown flame, so it starts a little away from the
                    // flame itself.
                    Glow(c, flame.Grown(), new(255, 200, 90, 60), 3);
                    Paint.Fill(c, flame, R("ffb040").Base);
                    Paint.Fill(c, Shapes.Ellipse(63.5f, 8, 1.2f, 1.8f), R("fff0a0").Base);
                }

                break;
            case 10:
                {
                    var skull = Shapes.Ellipse(86, 34, 5, 4.5f).Add(Shapes.Rect(83, 36, 6, 4));
                    Paint.Shade(c, skull, R("eee8dc"), Lighting.Small);
                    // The sockets are two pixels wide each and leave column 86, the skull's
                    // centre, as the bridge between them.
                    c.Set(84, 34, R("3a3048").Base);
                    c.Set(85, 34, R("3a3048").Base);
                    c.Set(87, 34, R("3a3048").Base);
                    c.Set(88, 34, R("3a3048").Base);
                    // Even columns only: 84, 86 and 88 are darkened, which parts the teeth on the
                    // jaw's last row.
                    Paint.Fill(c, Shapes.Rect(84, 39, 5, 1).Where((x, _) => x % 2 == 0), R("eee8dc").Shadow);
                    break;
                }

            case 11:
                if (back)
                {
                    Paint.Shade(c, Shapes.Ring(Shapes.CentreX, 46, 30, 18, 2).Where((_, y) => y <= 36), R("4a3466"), Lighting.Flat);
                }
                else
                {
                    // Only the left wing is described; both it and its creases are mirrored, so a
                    // change here reaches the two wings alike.
                    var wing = Shapes.Polygon((38, 34), (26, 20), (24, 26), (18, 24), (20, 32), (15, 33), (22, 38), (34, 40));
                    Paint.Shade(c, wing.Symmetric(), R("5a3a7a"));
                    Paint.Fill(c, Shapes.Thin(36, 36, 25, 24).Add(Shapes.Thin(34, 38, 20, 31)).Symmetric(), R("5a3a7a").Shadow);
                }

                break;
            case 12:
                // Unlike the type A beret, this one has its disc centred on column 68, so it
                // slouches to the viewer's right.
                Beret(c, "B", R("8a2f4a"), 25, 68, 34, 9, 35, 70);
                break;

            case 13:
                {
                    var horn = R("d8c8a8");
                    foreach (var side in new[] { false, true })
                    {
                        // Two strokes form the curl. The second starts where the first ends, at
                        // (24, 38), and with the same width of 5, so the joint does not show.
                        var spiral = Shapes.Stroke(42, 38, 30, 24, 24, 38, 7, 5).Add(Shapes.Stroke(24, 38, 22, 48, 31, 46, 5, 2));
                        // The mask is mirrored before it is shaded, so the light is worked out for
                        // each horn as it stands.
                        Paint.Shade(c, side ? spiral.Mirrored() : spiral, horn);
                    }

                    break;
                }

            case 14:
                if (back)
                {
                    var cap = Dome("B", 30, 30);
                    Paint.Shade(c, cap, R("2a2a34"));
                    // The board is painted over the cap and hides its top.
                    var board = Shapes.Polygon((34, 28), (63.5f, 20), (93, 28), (63.5f, 34));
                    Paint.Shade(c, board, R("2a2a34"), Lighting.Small);
                }
                else
                {
                    Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 27, 2, 1.5f), gold, Lighting.Flat);
                    // The cord runs from the button to (86, 32), where the tassel's rectangle
                    // begins.
                    Paint.Shade(c, Shapes.Stroke(64, 27, 80, 26, 86, 32, 1.5f, 1.5f).Add(Shapes.Rect(85, 32, 3, 8)), gold, Lighting.Flat);
                }

                break;
            case 15:
                if (back)
                {
                    var turban = Dome("B", 16, 33);
                    Paint.Shade(c, turban, R("3a8a8a"));
                    foreach (var k in new[] { 0, 1, 2 })
                    {
                        // Each fold is six rows above the last, from 38 to 26 for k = 0 up to 26
                        // to 14 for k = 2. Keeping only the turban's shrunk mask trims the ends
                        // that would stick out.
                        Paint.Fill(c, Shapes.Thin(36, 38 - (k * 6), 90, 26 - (k * 6)).Keep(turban.Shrunk()), R("3a8a8a").Shadow);
                    }
                }
                else
                {
                    // The feather comes before the jewel, which covers its foot.
                    Paint.Shade(c, Shapes.Stroke(63, 26, 72, 12, 66, 2, 5, 2), R("f6f0e6"), Lighting.Small);
                    Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 30, 3.5f, 4), R("d04060"), Lighting.Small);
                    Paint.Fill(c, Shapes.Ring(Shapes.CentreX, 30, 4.5f, 5, 1), gold.Base);
                }

                break;
            case 16:
                {
                    // Both layers compute the same pair of ears, so the inner ones always line up
                    // with the outer. Here the outer tip is at (40, 14), and the inner tip at
                    // about (40.4, 21.2), from 0.8 of the lean and 0.62 of the height.
                    var (outer, inner) = PointedEars(42, 33, 16, 19, -2);
                    if (back)
                    {
                        Paint.Shade(c, outer, hair);
                    }
                    else
                    {
                        Paint.Fill(c, inner, hair.Highlight);
                        Paint.Fill(c, Shapes.Thin(40, 31, 43, 26).Add(Shapes.Thin(44, 31, 45, 25)).Symmetric(), hair.Light);
                    }

                    break;
                }

            case 17:
                {
                    var (outer, inner) = PointedEars(44, 32, 14, 15, -3);
                    if (back)
                    {
                        Paint.Shade(c, outer, hair);
                    }
                    else
                    {
                        // The inner ears are shrunk here, which leaves more fur around them than
                        // in hat 16.
                        Paint.Fill(c, inner.Shrunk(), hair.Highlight);
                        Paint.Fill(c, Shapes.Rect(41, 32, 1, 2).Add(Shapes.Rect(46, 32, 1, 2)).Symmetric(), hair.Light);
                    }

                    break;
                }

            case 18:
                {
                    // Eleven leaves follow the upper half of an ellipse, with i = 5 at the top on
                    // row 30.
                    for (var i = 0; i <= 10; i++)
                    {
                        var a = MathF.PI * (i / 10f);
                        var x = Shapes.CentreX - (29 * MathF.Cos(a));
                        var y = 39 - (9 * MathF.Sin(a));
                        // Leaves on the left half point right and the others left, so both sides
                        // climb towards the top.
                        Leaf(c, x, y, x + (i < 5 ? 5 : -5), y - 2, R("6aa060"));
                        // This holds for i = 1, 4, 7 and 10, which gives four berries.
                        if (i % 3 == 1)
                        {
                            Paint.Fill(c, Shapes.Ellipse(x + 1, y - 1, 1.6f, 1.6f), R("b08ae0").Base);
                        }
                    }

                    break;
                }

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        return c;
    }

    /// <summary>A pointed hat: a wide brim on the crop line and a cone rising to (tipX, tipY), bowed sideways.</summary>
    private static void WitchHat(PixelCanvas c, Ramp cloth, float tipX, float tipY, float bendX, float bendY, float brimHalfWidth = 44)
    {
        // The brim goes first so that the cone can stand in front of its rear half.
        var brim = Shapes.Ellipse(Shapes.CentreX, 38, brimHalfWidth, 6.5f);
        Paint.Shade(c, brim, cloth, new Lighting(1, 1, 1));
        // For the tip (82, 2) and the bend (6, -4), the cone's left edge is bowed by a control
        // point at (70, 15). The dome closes the gap between the cone and the crop line and stops
        // at row 37, so the front of the brim stays free.
        var cone = Cone(46, 81, 36, tipX, tipY, bendX, bendY).Add(Dome("B", 24, 31, 0).Where((_, y) => y <= 37));
        Paint.Shade(c, cone, cloth);
        Paint.Fill(c, Shapes.Thin(48, 36, 80, 36), cloth.Shadow);
        // Darkens the brim's lower rows, from 40 down, inside its edge.
        Paint.Fill(c, brim.Where((_, y) => y > 39).Shrunk(), cloth.Shadow);
    }
}
