/*
 * Draws type B's ten clothes items one layer at a time: each call to Draw returns a picture of
 * just the layer asked for, on its own canvas from BodyArt. Item number and layer letter together
 * choose the case, which shapes and paints masks with ClothKit from the bottom up. OpenRobe and
 * Cape hold the two outer garments that more than one item uses, differing in colour and length.
 * Shoes belong to the innermost layer, so they are painted before the clothes that may cover them.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;
using static Lumadrift.Content.Characters.Clothes.ClothKit;

namespace Lumadrift.Content.Characters.Clothes;

/// <summary>
/// Type B's wizard clothes in up to three layers: "a" the inner dress or shirt with shoes, "b" a robe,
/// coat, vest or apron over it, "c" a cape or cloak on top.
/// </summary>
public static class ClothesB
{
    public static PixelCanvas Draw(int n, char layer)
    {
        var c = BodyArt.New();
        // The cases with a letter stand before the catch-all of the same item, which takes any
        // other letter. Items 2, 5 and 8 have only a catch-all and so give the same full outfit
        // for each letter; in items 3, 6 and 9 it is the cape or cloak.
        switch (n, layer)
        {
            case (1, 'a'):
                Shoes(c, Shoe.Boot, R("6e4a3a"));
                Piece(c, Dress(Neck.Round, 126, 5).Add(Sleeves(Sleeve.Long)), R("e9dcc0"));
                Piece(c, Shapes.Rect(51, 97, 26, 3), R("8c5a3c"), Lighting.Small);
                break;
            case (1, _):
                // The robe ends at row 134, below the inner dress's 126, and its open front leaves
                // that dress visible.
                OpenRobe(c, R("6a4a9c"), R("e8c060"), 134, Sleeve.Wide);
                break;
            case (2, _):
                {
                    Shoes(c, Shoe.Boot, R("3b3350"));
                    var dress = Piece(c, Dress(Neck.High, 124, 6).Add(Sleeves(Sleeve.Long)), R("3f4a7c"));
                    var collar = Shapes.Polygon((54, 75), (73, 75), (70, 81), (63.5f, 79), (57, 81));
                    Piece(c, collar, R("f2ecdf"), Lighting.Small);
                    var apron = Shapes.Polygon((55, 92), (72, 92), (75, 118), (52, 118));
                    Piece(c, apron, R("f2ecdf"));
                    // The whole dress is passed, so the gold line runs along the sleeve ends as
                    // well as the skirt; the apron stops at row 118 and is not touched.
                    Hem(c, dress, R("e8c060").Base);
                    break;
                }

            case (3, 'a'):
                Shoes(c, Shoe.Boot, R("5a3a2c"));
                Piece(c, Pants(128), R("7a5a44"));
                Piece(c, Top(Neck.Vee, 104).Add(Sleeves(Sleeve.Long)), R("f4efe4"));
                break;
            case (3, 'b'):
                {
                    // The cut removes x 40 to 51 and its mirror, which narrows the top to x 52 to
                    // 75 and leaves the shirt sleeves of layer "a" free.
                    var vest = Top(Neck.Vee, 106).Cut(Shapes.Rect(40, 70, 12, 40).Symmetric());
                    Piece(c, vest, R("8c2f3e"));
                    Buttons(c, 63, R("e8c060"), 90, 96, 102);
                    break;
                }

            case (3, _):
                Cape(c, R("2f5a48"), R("e8c060"), 96);
                break;
            case (4, 'a'):
                Shoes(c, Shoe.MaryJane, R("3b2a40"));
                Piece(c, Skirt(98, 130, 9), R("4a2f66"));
                // The long sleeve is used only below row 86, under the puff, and all parts join
                // into one mask so that a single outline encloses them.
                Piece(c, Top(Neck.Round, 100).Add(Sleeves(Sleeve.Puff)).Add(Sleeves(Sleeve.Long).Where((_, y) => y > 86)), R("f6f2ea"));
                break;
            case (4, _):
                {
                    var corset = Shapes.Spans(86, 12, 12, 12, 12, 12, 12, 12, 12, 12, 12, 12, 12, 13, 13, 13, 13, 13);
                    Piece(c, corset, R("7a4a34"));
                    // Each cross of lacing is three rows high and the step is three, so they stack
                    // without a gap: rows 88 to 90, 91 to 93, and so on to 100 to 102.
                    for (var y = 88; y <= 100; y += 3)
                    {
                        Paint.Fill(c, Shapes.Thin(61, y, 66, y + 2).Add(Shapes.Thin(66, y, 61, y + 2)), R("f2d8a0").Base);
                    }

                    break;
                }

            case (5, _):
                {
                    Shoes(c, Shoe.Loafer, R("3b2f5a"));
                    var robe = Piece(c, Dress(Neck.Vee, 138, 9).Add(Sleeves(Sleeve.Wide)), R("35408a"));
                    Scatter(c, robe, (x, y) => Shapes.Star(x, y, 2.5f, 0.45f), R("f2cf6a"), 9, 1);
                    // The belt comes after the stars and covers those that fall on the waist.
                    Piece(c, Shapes.Rect(51, 97, 26, 3), R("f2cf6a"), Lighting.Small);
                    Hem(c, robe, R("f2cf6a").Base, 1);
                    break;
                }

            case (6, 'a'):
                {
                    Shoes(c, Shoe.Boot, R("4a3460"));
                    var dress = Piece(c, Dress(Neck.Round, 128, 6).Add(Sleeves(Sleeve.Long)), R("c9b3e8"));
                    Hem(c, dress.Where((_, y) => y > 110), R("f2e9ff").Base);
                    break;
                }

            case (6, 'b'):
                OpenRobe(c, R("5c3a8c"), R("f0c868"), 136, Sleeve.Wide);
                break;
            case (6, _):
                {
                    Cape(c, R("3c2660"), R("f0c868"), 94);
                    // The collar is painted after the cape to stand over its upper edge, and then
                    // gets its rim in the clasp's colour to set it off from cloth of the same
                    // ramp.
                    var collar = Shapes.Polygon((52, 70), (57, 74), (70, 74), (75, 70), (76, 78), (51, 78));
                    Piece(c, collar, R("3c2660"), Lighting.Small);
                    Paint.Edge(c, collar, R("f0c868").Shadow);
                    break;
                }

            case (7, 'a'):
                Shoes(c, Shoe.Boot, R("5a4230"));
                Piece(c, Dress(Neck.Round, 122, 6).Add(Sleeves(Sleeve.Long)), R("6f7d46"));
                break;
            case (7, _):
                {
                    // The bib and the wider waistband are one mask, so the outline follows the
                    // step between them.
                    var apron = Shapes.Polygon((54, 80), (73, 80), (76, 120), (51, 120)).Add(Shapes.Rect(50, 95, 28, 3));
                    Piece(c, apron, R("efe3c8"));
                    Piece(c, Shapes.Rect(56, 104, 7, 6).Add(Shapes.Rect(66, 104, 6, 6)), R("efe3c8"), Lighting.Small);
                    Paint.Fill(c, Shapes.Ellipse(67, 88, 2, 1.5f).Add(Shapes.Ellipse(58, 113, 1.5f, 1)), R("8fd07a").Shadow);
                    // Two short strings lead from near the bib's top corners up and outwards to
                    // the shoulders.
                    Paint.Fill(c, Shapes.Thin(56, 80, 52, 76).Add(Shapes.Thin(71, 80, 75, 76)), R("efe3c8").Outline);
                    break;
                }

            case (8, _):
                {
                    Shoes(c, Shoe.MaryJane, R("2c2f5a"));
                    var dress = Piece(c, Dress(Neck.Wide, 132, 10).Add(Sleeves(Sleeve.Puff)), R("2e3c7a"));
                    // Limited to the rows below 118, so the bands, one every three rows, stay near
                    // the foot of the skirt.
                    Stripes(c, dress.Where((_, y) => y > 118), R("3d52a0").Base, 3, 1);
                    // A disc with a slightly smaller one cut out of its upper right leaves a
                    // crescent open to that side.
                    var moon = Shapes.Ellipse(70, 110, 5, 5).Cut(Shapes.Ellipse(72, 108.5f, 4.5f, 4.5f));
                    Paint.Fill(c, moon, R("e6ecf8").Base);
                    Scatter(c, dress.Where((_, y) => y > 100), (x, y) => Shapes.Rect(x, y, 1, 1), R("e6ecf8"), 6, 2);
                    Hem(c, dress, R("c8d4f0").Base);
                    break;
                }

            case (9, 'a'):
                {
                    Shoes(c, Shoe.Loafer, R("3a2a24"));
                    var skirt = Piece(c, Skirt(99, 118, 7), R("a8343c"));
                    Check(c, skirt, R("7a2430").Base, 3);
                    // The shirt reaches row 100 and the skirt starts at row 99, so the skirt and
                    // its checks must be painted first for the shirt to cover the waistband.
                    Piece(c, Top(Neck.Vee, 100).Add(Sleeves(Sleeve.Long)), R("f6f4ee"));
                    Paint.Fill(c, Shapes.Polygon((62, 80), (65, 80), (64.5f, 90), (62.5f, 90)), R("a8343c").Base);
                    break;
                }

            case (9, 'b'):
                {
                    var vest = Top(Neck.Vee, 101).Cut(Shapes.Rect(40, 70, 12, 40).Symmetric());
                    var v = Piece(c, vest, R("2f3a66"));
                    Hem(c, v, R("e8c060").Base);
                    break;
                }

            case (9, _):
                {
                    // One outline goes down the outer right side, back up to row 84 and down again
                    // on the left, so the cloak hangs in two panels with the middle open below the
                    // shoulders.
                    var cloak = Shapes.Polygon((50, 76), (77, 76), (92, 132), (84, 134), (72, 84), (55, 84), (43, 134), (35, 132));
                    Piece(c, cloak, R("24202c"));
                    // The lining is a thin strip along the inner edge of the left panel, mirrored
                    // onto the right one.
                    Paint.Fill(c, Shapes.Polygon((44, 130), (55, 86), (57, 86), (47, 132)).Symmetric(), R("a8343c").Base);
                    Piece(c, Shapes.Ellipse(Shapes.CentreX, 79, 3, 2.5f), R("e8c060"), Lighting.Small);
                    break;
                }

            case (10, 'a'):
                {
                    Shoes(c, Shoe.Boot, R("3a2a24"));
                    var coat = Piece(c, Dress(Neck.High, 128, 5).Add(Sleeves(Sleeve.Long)), R("8a5e3c"));
                    Buttons(c, 60, R("e8c060"), 86, 94, 102, 110);
                    // The second row of buttons: x 66 and 67 mirror 61 and 60, which makes the
                    // front double-breasted.
                    Buttons(c, 66, R("e8c060"), 86, 94, 102, 110);
                    Hem(c, coat, R("6a4430").Base);
                    break;
                }

            case (10, _):
                {
                    var scarf = Shapes.Ellipse(Shapes.CentreX, 75, 10, 4).Add(Shapes.Polygon((66, 76), (72, 76), (74, 100), (67, 100)));
                    var s = Piece(c, scarf, R("c83c3c"));
                    Stripes(c, s, R("f2e6d0").Base, 4, 1);
                    // Only the even columns of the scarf's last row are darkened, which reads as a
                    // fringe.
                    Paint.Fill(c, Shapes.Rect(67, 100, 7, 1).Where((x, _) => x % 2 == 0), R("c83c3c").Shadow);
                    break;
                }

            default:
                // Reached only for a number outside 1 to 10, because each of the ten items has a
                // catch-all; an unknown layer letter does not throw.
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        return c;
    }

    /// <summary>A robe open at the front, long sleeves, trimmed along its opening and hem.</summary>
    private static void OpenRobe(PixelCanvas c, Ramp cloth, Ramp trim, int hem, Sleeve sleeve)
    {
        var robe = Dress(Neck.Vee, hem, 9).Add(Sleeves(sleeve));
        // The opening widens from x 60 to 67 at row 78 to x 53 to 74 two rows below the hem, so it
        // cuts right through the robe's lower edge.
        var opening = Shapes.Polygon((60, 78), (67, 78), (74, hem + 2), (53, hem + 2));
        robe.Cut(opening);
        Piece(c, robe, cloth);
        // Growing the opening by a pixel and keeping what is still robe leaves a thin line on
        // either side of it. This needs the cut to have been made, or the whole opening would be
        // filled, and the robe to be painted, or its outline would cover the trim.
        opening.Grown().Keep(robe).ForEach((x, y) => c.Set(x, y, trim.Base));
        Hem(c, robe, trim.Shadow);
        // The robe's hem pass has already put the shadow tone on the sleeve ends; this one paints
        // the cuffs over in the brighter base tone.
        Hem(c, Sleeves(sleeve), trim.Base);
    }

    /// <summary>A capelet over the shoulders, closed with a clasp.</summary>
    private static void Cape(PixelCanvas c, Ramp cloth, Ramp clasp, int hem)
    {
        // Shoulders slope out from 9 per side by one and a half pixels a row, rounded down, until
        // the cap: rows 75 to 78 give 9, 10, 12 and 13, and from row 84 on the width stays 22. The
        // last span falls on the hem row.
        var cape = Shapes.Spans(75, Enumerable.Range(0, hem - 74).Select(i => Math.Min(22, 9 + (i * 3 / 2))).ToArray());
        cape.Cut(Shapes.Ellipse(Shapes.CentreX, 74.5f, 5, 3));
        Piece(c, cape, cloth, new Lighting(2, 1, 1));
        Paint.Fill(c, Shapes.Thin(63, 82, 63, hem), cloth.Shadow);
        // The clasp is painted last so that it covers the top of the centre fold, which starts at
        // row 82.
        Piece(c, Shapes.Ellipse(Shapes.CentreX, 81, 3, 2.5f), clasp, Lighting.Small);
    }
}
