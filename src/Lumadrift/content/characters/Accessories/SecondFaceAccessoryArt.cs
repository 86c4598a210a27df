/*
 * Draws one of ten accessories, picked by number, in a variant picked by type, and returns the
 * canvas it painted. The number selects the kind of object; inside each case the type selects
 * colours and often a different shape. Layers are painted from back to front, and frames are
 * usually made by filling a full shape and then covering a shrunken copy of it with the lens
 * colour. Mirrored details are balanced about x 63.5, and y grows downward.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Clothes;
using Lumadrift.Content.Characters.Drawing;
using static Lumadrift.Content.Characters.Accessories.FaceKit;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>
/// The second face accessory (slot "M"), which the user can slide up and down: goggles, glasses pushed up,
/// hair clips and bands. Drawn over the front hair.
/// </summary>
public static class SecondFaceAccessoryArt
{
    /// <summary>
    /// Takes n from 1 to 10 and type "A", "B" or "C". Only n is checked: many type switches use the
    /// C look as their fallback while other tests name "C" outright, so callers must pass one of
    /// the three letters.
    /// </summary>
    public static PixelCanvas Draw(string type, int n)
    {
        var c = BodyArt.New();
        // Shared by several B items, among them the goggles, the round glasses and the moon, so
        // changing the B colour here recolours them together.
        var metal = type switch { "A" => R("f0d890"), "B" => R("e8c060"), _ => R("c8ccd8") };
        switch (n)
        {
            case 1:
                {
                    var strap = type switch { "A" => R("8ad8f0"), "B" => R("7a5a3a"), _ => R("2a2a32") };
                    // Keeps only the part of the flat ellipse from row 43 down, so the strap reads
                    // as a band seen from the front. The lenses painted next cover its middle.
                    Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 44, 29, 3).Where((_, y) => y >= 43), strap, Lighting.Flat);
                    var lens = Shapes.Ellipse(52, 43, 6.5f, 5).Symmetric();
                    // Type C swaps the mirrored pair for a single wide lens; the steps below work
                    // on either shape.
                    if (type == "C")
                    {
                        lens = Shapes.Ellipse(Shapes.CentreX, 43, 20, 5.5f);
                    }

                    Paint.Shade(c, lens, type == "B" ? metal : strap);
                    var tint = type switch { "A" => new Rgba32(150, 230, 255, 210), "B" => new Rgba32(120, 200, 150, 220), _ => new Rgba32(255, 140, 80, 220) };
                    Paint.Fill(c, lens.Shrunk(), tint);
                    // White pixels where x + y divides by 9 form thin diagonal streaks, for
                    // example (47, 43) and then (46, 44). Working on the shrunken lens keeps them
                    // off the frame.
                    lens.Shrunk().Where((x, y) => (x + y) % 9 == 0).ForEach((x, y) => c.Set(x, y, new Rgba32(255, 255, 255, 255)));
                    break;
                }

            case 2:
                {
                    var frame = type == "A" ? R("f0a0b8") : R("2a2a32");
                    var lens = Shapes.Ellipse(51, 37, 6.5f, 4.5f).Symmetric();
                    Paint.Fill(c, lens, frame.Base);
                    Paint.Fill(c, lens.Shrunk(), new Rgba32(40, 30, 50, 235));
                    Paint.Fill(c, Shapes.Rect(57, 35, 14, 1), frame.Base);
                    c.Set(48, 35, new Rgba32(255, 255, 255, 200));
                    // Mirrors x 54, not 48. The left glint is 3 pixels left of its lens centre at
                    // 51, and mirroring the point 3 pixels right of it puts this glint on the left
                    // of its own lens too, so both are lit from the same side.
                    c.Set(Anatomy.Mirror(54), 35, new Rgba32(255, 255, 255, 200));
                    break;
                }

            case 3:
                {
                    var colours = type switch
                    {
                        "A" => new[] { R("f9a8c0"), R("8ad8f0"), R("fde28a") },
                        "B" => new[] { R("f6f0e6"), R("b08ae0"), R("6ad0c0") },
                        _ => new[] { R("2a2a32"), R("2a2a32"), R("ff4ad0") },
                    };
                    // Type B is a single feather with a round clasp over its base, and it leaves
                    // the switch here, so the loop below runs for the clips of the other types.
                    if (type == "B")
                    {
                        Paint.Shade(c, Shapes.Stroke(84, 44, 92, 34, 98, 22, 5, 2), colours[0]);
                        Paint.Fill(c, Shapes.Thin(85, 43, 97, 24), colours[0].Shadow);
                        Paint.Shade(c, Shapes.Ellipse(84, 44, 2.5f, 2.5f), colours[1], Lighting.Flat);
                        break;
                    }

                    // Clips sit at y 40, 44 and 48. For type A each bar starts one pixel further
                    // left than the one above: x 81, 80, 79.
                    for (var i = 0; i < 3; i++)
                    {
                        var y = 40 + (i * 4);
                        var clip = type == "C" ? Shapes.Thin(80, y + 2, 88, y - 1) : Shapes.Rect(81 - i, y, 8, 2);
                        // The third clip slants the other way: with y 48 it falls from (80, 47) to
                        // (88, 50), while the second rises from (80, 46) to (88, 43), so the two
                        // spread apart.
                        if (type == "C" && i == 2)
                        {
                            clip = Shapes.Thin(80, y - 1, 88, y + 2);
                        }

                        Paint.Shade(c, type == "C" ? clip : clip, colours[i], Lighting.Flat);
                    }

                    break;
                }

            case 4:
                {
                    var band = type switch { "A" => R("f7a1b5"), "B" => R("4a3466"), _ => R("f0f0f0") };
                    if (type == "C")
                    {
                        // Subtracting the same ellipse moved 3 pixels down leaves a curved band, 3
                        // pixels thick at the top and thinning towards the sides; y <= 44 trims
                        // the ends. The stripe is then clipped to the grown band so it cannot run
                        // past it.
                        var sport = Shapes.Ellipse(Shapes.CentreX, 52, 30, 12).Cut(Shapes.Ellipse(Shapes.CentreX, 55, 30, 12)).Where((_, y) => y <= 44);
                        Paint.Shade(c, sport.Grown(), band, Lighting.Flat);
                        Paint.Fill(c, Shapes.Thin(40, 43, 88, 43).Keep(sport.Grown()), R("3a70d0").Base);
                        break;
                    }

                    // The ring is centred on y 46 with a vertical radius of 20, so its top is at y
                    // 26, and the filter keeps just the upper arc. The type B stone at y 26.5 sits
                    // on that top point and must move with it.
                    var arc = Shapes.Ring(Shapes.CentreX, 46, 31, 20, 2.5f).Where((_, y) => y <= 40);
                    Paint.Shade(c, arc, band, Lighting.Flat);
                    if (type == "B")
                    {
                        Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 26.5f, 2.5f, 2.5f), R("d04060"), Lighting.Flat);
                        foreach (var x in new[] { 48, 79 })
                        {
                            Paint.Fill(c, Shapes.Rect(x, 30, 2, 2), metal.Base);
                        }
                    }

                    break;
                }

            case 5:
                {
                    // Only the shape and its colour differ by type; type C is a zigzag bolt given
                    // point by point, and the same shading call serves all three.
                    Mask star = type switch
                    {
                        "A" => Shapes.Star(82, 40, 6, 0.55f),
                        "B" => Shapes.Star(82, 40, 5, 0.45f),
                        _ => Shapes.Polygon((84, 33), (78, 41), (82, 41), (79, 48), (87, 39), (83, 39)),
                    };
                    Paint.Shade(c, star, type switch { "A" => R("ffa07a"), "B" => metal, _ => R("ffd840") }, Lighting.Small);
                    if (type == "A")
                    {
                        star.Shrunk().Where((x, y) => (x + y) % 3 == 0).ForEach((x, y) => c.Set(x, y, R("ffa07a").Light));
                    }

                    break;
                }

            case 6:
                {
                    var frame = type switch { "A" => R("c9a07a"), "B" => metal, _ => R("1e1e24") };
                    var lens = Shapes.Ellipse(EyeX, EyeY, 8.5f, 8).Symmetric();
                    // The faint tint, alpha 50 of 255, reaches one pixel in from the edge, while
                    // the frame is two pixels thick and painted later. The overlap prevents a bare
                    // gap between glass and frame.
                    Paint.Blend(c, lens.Shrunk(), new Rgba32(220, 240, 255, 50));
                    Paint.Fill(c, lens.Cut(lens.Shrunk(2)), frame.Base);
                    Paint.Fill(c, Shapes.Rect(58, 57, 12, 1), frame.Base);
                    break;
                }

            case 7:
                if (type == "B")
                {
                    var gem = Shapes.Polygon((63.5f, 40), (67, 45), (63.5f, 50), (60, 45));
                    // The chain's arc peaks at about y 41 and the gem covers y 40 to 50, so the
                    // gem is shaded after it and hides the middle of the chain.
                    Paint.Fill(c, Shapes.Ring(Shapes.CentreX, 55, 28, 14, 1).Where((_, y) => y <= 45), metal.Base);
                    Paint.Shade(c, gem, R("8ad8ff"), Lighting.Small);
                    c.Set(62, 44, new Rgba32(255, 255, 255, 255));
                }
                else
                {
                    foreach (var (x, y, r) in new[] { (80f, 38f, 3.8f), (86f, 44f, 3f), (78f, 46f, 2.6f) })
                    {
                        Paint.Shade(c, Shapes.Star(x, y, r), type == "A" ? R("fde28a") : R("f0f0f0"), Lighting.Flat);
                    }
                }

                break;
            case 8:
                ClothKit.Bow(c, 82, 40, 12, type switch { "A" => R("f7a1b5"), "B" => R("6a3a8c"), _ => R("d04050") });
                break;
            case 9:
                {
                    var cloth = type switch { "A" => R("8ab6ec"), "B" => R("3a2a48"), _ => R("c0343c") };
                    // Made like the sport band of item 4, but with a 4-pixel shift for a broader
                    // cloth, then grown. Later steps rely on the grown shape.
                    var band = Shapes.Ellipse(Shapes.CentreX, 50, 31, 11).Cut(Shapes.Ellipse(Shapes.CentreX, 54, 31, 11)).Where((_, y) => y <= 46);
                    band = band.Grown();
                    Paint.Shade(c, band, cloth, Lighting.Small);
                    if (type == "B")
                    {
                        // The positions pair up (46 + 81 and 56 + 71 are both 127), but each mark
                        // leans right by two pixels, so the slants are repeated rather than
                        // mirrored.
                        foreach (var x in new[] { 46, 56, 71, 81 })
                        {
                            Paint.Fill(c, Shapes.Thin(x, 42, x + 2, 40).Keep(band.Shrunk()), R("6ad0c0").Base);
                        }
                    }
                    else
                    {
                        ClothKit.Dots(c, band, new Rgba32(255, 255, 255, 255), 3);
                        Paint.Shade(c, Shapes.Polygon((92, 44), (99, 42), (97, 49)), cloth, Lighting.Flat);
                    }

                    break;
                }

            case 10:
                if (type == "A")
                {
                    // Uses the same ring and cut-off as the plain band of item 4; change both if
                    // the two bands should keep matching.
                    var arc = Shapes.Ring(Shapes.CentreX, 46, 31, 20, 2.5f).Where((_, y) => y <= 40);
                    Paint.Shade(c, arc, R("f8f4ee"), Lighting.Flat);
                    Paint.Shade(c, Shapes.Polygon((72, 32), (84, 32), (85, 26), (78, 22), (71, 26)), R("fbc9cf"), Lighting.Small);
                    Paint.Fill(c, Shapes.Thin(78, 31, 75, 24).Add(Shapes.Thin(78, 31, 82, 24)), R("fbc9cf").Shadow);
                }
                else if (type == "B")
                {
                    // Cutting a smaller disc moved 2 right and 1.5 up leaves a crescent open to
                    // the upper right.
                    var moon = Shapes.Ellipse(82, 40, 5, 5).Cut(Shapes.Ellipse(84, 38.5f, 4.5f, 4.5f));
                    Paint.Shade(c, moon, metal, Lighting.Flat);
                }
                else
                {
                    // The ellipse has a half width of 27 against the bar's 26, so it rounds the
                    // ends. The translucent fill goes first, then the solid rim, then the bright
                    // line on row 57.
                    var visor = Shapes.Rect(38, 55, 52, 8).Add(Shapes.Ellipse(Shapes.CentreX, 59, 27, 4));
                    Paint.Fill(c, visor, new Rgba32(40, 220, 255, 150));
                    Paint.Fill(c, visor.Cut(visor.Shrunk()), R("5af0ff").Base);
                    Paint.Fill(c, Shapes.Thin(42, 57, 86, 57), new Rgba32(230, 255, 255, 220));
                }

                break;

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        return c;
    }
}
