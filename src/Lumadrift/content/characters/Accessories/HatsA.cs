/*
 * Paints one type A hat per call and returns the finished canvas. HatArt calls Draw without
 * passing on a layer, so a hat here is a single picture. The cases build masks with Shapes and the
 * HatKit helpers and paint them from back to front, so a later call covers an earlier one where
 * they overlap. Most colours are ramps made from hex strings by R, while the fur ears take theirs
 * from the hair palette. The class keeps no state between calls.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Clothes;
using Lumadrift.Content.Characters.Drawing;
using static Lumadrift.Content.Characters.Accessories.HatKit;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>Type A's hats: sun hats, crowns of flowers, ribbons; 6 to 8 crop the hair, 11, 12, 17 and 18 are fur in the hair's colours.</summary>
public static class HatsA
{
    /// <summary>
    /// Accepts 1 to 18 and throws for any other number. Rows grow downwards, so a filter such as y
    /// &lt;= 37 keeps the upper part of a shape.
    /// </summary>
    public static PixelCanvas Draw(int n)
    {
        var c = BodyArt.New();
        var hair = Palettes.Hair;
        switch (n)
        {
            case 1:
                {
                    var straw = R("f1d391");
                    var brim = Shapes.Ellipse(Shapes.CentreX, 37, 42, 6.5f);
                    Paint.Shade(c, brim, straw, new Lighting(1, 1, 1));
                    // The crown stops at row 37, the brim's centre row, so the front half of the
                    // brim stays visible below it.
                    var crown = Shapes.Ellipse(Shapes.CentreX, 33, 21, 11.5f).Where((_, y) => y <= 37);
                    Paint.Shade(c, crown, straw);
                    // The weave runs in diagonals four pixels apart; shrinking the mask first
                    // keeps it off the crown's edge.
                    crown.Shrunk().Where((x, y) => (x + y) % 4 == 0).ForEach((x, y) => c.Set(x, y, straw.Shadow));
                    // Cutting the crown out keeps the brim's sparser weave from being dotted over
                    // the straw already painted there.
                    brim.Shrunk().Cut(crown).Where((x, y) => x % 5 == 0 && y % 2 == 0).ForEach((x, y) => c.Set(x, y, straw.Shadow));
                    var ribbon = crown.Clone().Where((_, y) => y is >= 32 and <= 35);
                    Paint.Shade(c, ribbon, R("f7a1b5"), Lighting.Flat);
                    ClothKit.Bow(c, 80, 33, 10, R("f7a1b5"));
                    break;
                }

            case 2:
                {
                    var mint = R("9fe6d2");
                    // The shade is painted before the band, whose rows 37 to 43 then hide the
                    // straight cut at row 41.
                    Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 43, 23, 4.5f).Where((_, y) => y >= 41), mint.WithAlpha(235), Lighting.Small);
                    Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 40, 31, 3), mint, Lighting.Flat);
                    Paint.Fill(c, Shapes.Thin(40, 40, 87, 40), R("fdfbf7").Base);
                    break;
                }

            case 3:
                {
                    var colours = new[] { R("f9a8c0"), R("fde28a"), R("fdfbf7"), R("c9b5f0") };
                    // Nine points follow the upper half of an ellipse from left to right: i = 0
                    // gives the left end on row 39, i = 4 the top on row 30, and i = 8 the right
                    // end. The leaves get a loop of their own so that none of them covers a
                    // neighbouring flower.
                    for (var i = 0; i <= 8; i++)
                    {
                        var a = MathF.PI * (i / 8f);
                        var x = Shapes.CentreX - (29 * MathF.Cos(a));
                        var y = 39 - (9 * MathF.Sin(a));
                        Leaf(c, x, y + 1, x + 5, y + 3, R("8fd08a"));
                    }

                    for (var i = 0; i <= 8; i++)
                    {
                        var a = MathF.PI * (i / 8f);
                        var x = Shapes.CentreX - (29 * MathF.Cos(a));
                        var y = 38 - (9 * MathF.Sin(a));
                        // Large and small flowers alternate while the four colours repeat, so
                        // flowers 0, 4 and 8 (both ends and the middle) share the first colour.
                        Flower(c, x, y, i % 2 == 0 ? 4.2f : 3.4f, colours[i % 4], R("ffcf5a"));
                    }

                    break;
                }

            case 4:
                ClothKit.Bow(c, 80, 27, 22, R("f7a1b5"));
                break;
            case 5:
                {
                    var top = Shapes.Ellipse(72, 22, 13, 4.5f);
                    // The band is shaded before the white top, which overlaps its upper rows; the
                    // whole hat sits around column 72, to one side of the head.
                    var band = Shapes.Rect(59, 22, 27, 7).Add(Shapes.Ellipse(72, 29, 13.5f, 2.5f)).Cut(Shapes.Rect(0, 0, 128, 22));
                    Paint.Shade(c, band, R("6f8fd8"));
                    Paint.Shade(c, top, R("fdfbf7"), Lighting.Small);
                    Paint.Fill(c, Shapes.Thin(60, 25, 84, 25), R("fdfbf7").Base);
                    Paint.Shade(c, Shapes.Stroke(84, 28, 90, 33, 89, 38, 2.5f, 1.5f), R("6f8fd8"), Lighting.Flat);
                    break;
                }

            case 6:
                Beanie(c, "A", R("c9b5f0"), 20, fold: R("b9a2e8"));
                break;

            case 7:
                // The disc is centred on column 59, so the beret slouches to the viewer's left,
                // and it ends flat at row 36 instead of running on to row 41.
                Beret(c, "A", R("f49a8c"), 26, 59, 35, 10, 36, 62);
                break;

            case 8:
                {
                    var blue = R("9cc8f2");
                    var dome = Dome("A", 21, 31);
                    Paint.Shade(c, dome, blue);
                    Paint.Fill(c, Shapes.Thin(63, 22, 63, 40), blue.Shadow);
                    // The peak keeps only the rows from 42 down and is painted after the dome, so
                    // it overlaps the dome's lower edge.
                    Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 44, 25, 4).Where((_, y) => y >= 42), R("86b6e8"), Lighting.Small);
                    Paint.Shade(c, Shapes.Heart(Shapes.CentreX + 8, 29, 7), R("fdfbf7"), Lighting.Flat);
                    break;
                }

            case 9:
                // The argument is evaluated first, so the hat is already painted when the dots go
                // on, and the returned mask spreads them over crown and brim alike. The band comes
                // last so that no dot breaks it.
                ClothKit.Dots(c, BucketHat(c, R("fde08a")), R("fdfbf7").Base, 5);
                Paint.Fill(c, BucketBand(), R("f7a1b5").Base);
                break;

            case 10:
                {
                    var silver = R("e4e8f2");
                    var tiara = Shapes.Polygon((49, 36), (52, 30), (56, 33), (60, 27), (63.5f, 22), (67, 27), (71, 33), (75, 30), (78, 36), (70, 35), (63.5f, 34), (57, 35));
                    Paint.Shade(c, tiara, silver, Lighting.Small);
                    Paint.Shade(c, Shapes.Ellipse(Shapes.CentreX, 29, 2.2f, 2.6f), R("f98ab0"), Lighting.Flat);
                    // The two blue stones are single pixels in columns 53 and 74, mirror images
                    // about 63.5 like the tiara's own points.
                    Paint.Fill(c, Shapes.Rect(53, 32, 1, 1).Add(Shapes.Rect(74, 32, 1, 1)), R("8ad8ff").Base);
                    break;
                }

            case 11:
                {
                    // The negative lean moves the left ear's tip outwards, to (41, 16), and the
                    // mirrored ear leans the other way.
                    var (outer, inner) = PointedEars(44, 32, 15, 16, -3);
                    Paint.Shade(c, outer, hair);
                    Paint.Fill(c, inner.Shrunk(), hair.Highlight);
                    break;
                }

            case 12:
                {
                    var ears = Shapes.Ellipse(42, 30, 7, 7).Symmetric();
                    Paint.Shade(c, ears, hair);
                    Paint.Fill(c, Shapes.Ellipse(42, 30.5f, 3.5f, 3.5f).Symmetric(), hair.Highlight);
                    break;
                }

            case 13:
                {
                    var red = R("f47c86");
                    var berry = Shapes.Ellipse(Shapes.CentreX, 40, 33, 20).Where((_, y) => y <= 42);
                    Paint.Shade(c, berry, red);
                    // Seeds lie on every fourth row, six columns apart. Four rows further down, y
                    // * 2 has grown by 8, so the columns shift and the seeds are staggered: x % 6
                    // is 0 on row 24 and 4 on row 28.
                    berry.Shrunk(2).Where((x, y) => y % 4 == 0 && (x + (y * 2)) % 6 == 0).ForEach((x, y) => c.Set(x, y, R("fff1b0").Base));
                    var leaves = Shapes.Star(Shapes.CentreX, 22, 9, 0.35f).Where((_, y) => y <= 26);
                    Paint.Shade(c, leaves, R("8fd08a"), Lighting.Small);
                    Paint.Shade(c, Shapes.Rect(63, 14, 2, 5), R("6fae6a"), Lighting.Flat);
                    break;
                }

            case 14:
                {
                    var shell = Shapes.Polygon((78, 39), (90, 39), (92, 33), (88, 28), (84, 27), (80, 28), (76, 33));
                    Paint.Shade(c, shell, R("fbc9cf"), Lighting.Small);
                    // The ribs fan out from one foot at (84, 38) to three points on row 29; the
                    // small base painted afterwards covers that foot.
                    foreach (var x in new[] { 80, 84, 88 })
                    {
                        Paint.Fill(c, Shapes.Thin(84, 38, x, 29), R("fbc9cf").Shadow);
                    }

                    Paint.Shade(c, Shapes.Rect(82, 38, 5, 3), R("fbc9cf"), Lighting.Flat);
                    c.Set(81, 31, R("fbc9cf").Highlight);
                    break;
                }

            case 15:
                {
                    var ring = Shapes.Ring(Shapes.CentreX, 15, 16, 4, 1.7f);
                    // The glow touches only pixels outside the ring, including those in its hole.
                    Glow(c, ring, new(255, 236, 150, 70), 2);
                    Paint.Shade(c, ring, R("ffd86a"), Lighting.Flat);
                    Paint.Fill(c, Shapes.Thin(52, 12, 58, 11), R("ffd86a").Highlight);
                    break;
                }

            case 16:
                {
                    var white = R("fdfbf7");
                    // The ears are two separate strokes rather than a mirrored pair because they
                    // differ: the left tip ends at (51, 4), the right one at (78, 6).
                    var ears = Shapes.Stroke(55, 30, 49, 16, 51, 4, 8, 6).Add(Shapes.Stroke(72, 30, 80, 18, 78, 6, 8, 6));
                    Paint.Shade(c, ears, white);
                    Paint.Fill(c, Shapes.Stroke(55, 27, 50, 16, 52, 8, 3, 2).Add(Shapes.Stroke(72, 27, 79, 18, 77, 10, 3, 2)), R("f9b8c8").Base);
                    // The headband is painted last to cover the feet of the ears, which start at
                    // row 30.
                    Paint.Shade(c, Shapes.Ring(Shapes.CentreX, 46, 31, 18, 2).Where((_, y) => y <= 34), white, Lighting.Flat);
                    break;
                }

            case 17:
                {
                    var (outer, inner) = PointedEars(42, 33, 17, 21, -4);
                    Paint.Shade(c, outer, hair);
                    Paint.Fill(c, inner.Shrunk(), hair.Highlight);
                    // The ears' tips are at row 12, so this darkens rows up to 16, inside the edge
                    // that shrinking leaves alone.
                    Paint.Fill(c, outer.Shrunk().Where((_, y) => y < 17), hair.Shadow);
                    break;
                }

            case 18:
                {
                    // The stroke leaves the head at (40, 30), bends outwards and ends lower, at
                    // (32, 60), which makes the ears hang.
                    var ears = Shapes.Stroke(40, 30, 27, 38, 32, 60, 10, 8).Symmetric();
                    Paint.Shade(c, ears, hair, new Lighting(2, 1, 2));
                    Paint.Fill(c, Shapes.Thin(35, 38, 33, 54).Symmetric(), hair.Shadow);
                    break;
                }

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        return c;
    }
}
