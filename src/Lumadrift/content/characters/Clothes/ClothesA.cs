/*
 * Draws one of type A's ten clothes items, each as a single picture that includes its shoes. Draw
 * takes a fresh canvas from BodyArt, and the case for the item number builds masks with ClothKit
 * and paints them from the bottom layer up: shoes, lower garment, upper garment, then collars,
 * patterns and fastenings. The order within a case matters, since later paint covers earlier
 * paint. Coordinates are canvas pixels, mirrored about x 63.5.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;
using static Lumadrift.Content.Characters.Clothes.ClothKit;

namespace Lumadrift.Content.Characters.Clothes;

/// <summary>Type A's beach clothes in pastels.</summary>
public static class ClothesA
{
    public static PixelCanvas Draw(int n)
    {
        var c = BodyArt.New();
        switch (n)
        {
            case 1:
                {
                    Shoes(c, Shoe.Sandal, R("f49a8c"));
                    Piece(c, Shorts(115), R("8fc3ee"));
                    // Body and sleeves are joined before painting, so one outline runs round both
                    // with no seam at the shoulder.
                    var top = Piece(c, Top(Neck.Round, 104).Add(Sleeves(Sleeve.Short)), R("fbf4e6"));
                    Stripes(c, top, R("f5a3b5").Base, 4, 2, 1);
                    Paint.Edge(c, top, R("fbf4e6").Outline);
                    break;
                }

            case 2:
                {
                    Shoes(c, Shoe.MaryJane, R("5a86c9"));
                    var dress = Piece(c, Dress(Neck.Vee, 120, 6).Add(Sleeves(Sleeve.Puff)), R("fdfbf7"));
                    // Only rows below 110 are passed, so the two-row trim goes on the skirt and
                    // not on the puff sleeves.
                    Hem(c, dress.Where((_, y) => y > 110), R("8ab6ec").Base, 2);
                    // Cut with the dress's own neck hole, since the collar would otherwise paint
                    // over the open neck.
                    var collar = Shapes.Polygon((50, 77), (77, 77), (74, 86), (63.5f, 92), (53, 86)).Cut(NeckHole(Neck.Vee));
                    Piece(c, collar, R("8ab6ec"), Lighting.Small);
                    Paint.Fill(c, Shapes.Thin(53, 84, 62, 90).Add(Shapes.Thin(74, 84, 65, 90)), R("fdfbf7").Base);
                    Bow(c, 63.5f, 88, 9, R("f47f98"));
                    break;
                }

            case 3:
                {
                    Shoes(c, Shoe.Slipper, R("ffd27a"));
                    // The cut clears rows 74 to 81 across the whole chest, and the two straps are
                    // put back afterwards; in the reverse order they would be lost.
                    var suit = Top(Neck.Wide, 108).Cut(Shapes.Rect(40, 74, 48, 8)).Add(Shapes.Rect(53, 78, 3, 4).Symmetric());
                    Piece(c, suit, R("f7a6c4"));
                    var frill = Skirt(102, 112, 4);
                    Piece(c, frill, R("fbc9dc"));
                    Piece(c, Frill(frill, 4), R("fbc9dc"), Lighting.Flat);
                    // The rectangle is never painted and only lends its bottom edge, row 81, so
                    // the scallops hang in rows 82 and 83.
                    Piece(c, Frill(Shapes.Rect(52, 80, 24, 2), 3), R("fde3ec"), Lighting.Flat);
                    // The dots stop above row 100 because the skirt, painted earlier from row 102
                    // down, covers the lower part of the suit and would be dotted too.
                    Dots(c, suit.Where((_, y) => y < 100), R("fde3ec").Light, 5);
                    break;
                }

            case 4:
                {
                    Shoes(c, Shoe.Sandal, R("e8c07a"));
                    // Clears the shoulders outside x 53 to 74 down to row 82, which makes the
                    // dress sleeveless.
                    var dress = Dress(Neck.Square, 121, 8).Cut(Shapes.Rect(40, 74, 13, 9).Symmetric());
                    dress.Add(Shapes.Rect(54, 76, 2, 5).Symmetric());
                    Piece(c, dress, R("9fe3cf"));
                    Dots(c, dress.Where((_, y) => y > 100), R("e9fff8").Base, 5);
                    Hem(c, dress, R("e9fff8").Base, 1);
                    // The sash goes on after the dots and the hem, so it lies clean over the
                    // waist, and the bow then sits on it.
                    Piece(c, Shapes.Rect(50, 96, 28, 4), R("f7a8b8"), Lighting.Small);
                    Bow(c, 63.5f, 97, 12, R("f7a8b8"));
                    break;
                }

            case 5:
                {
                    Shoes(c, Shoe.Sneaker, R("8fc3ee"));
                    Piece(c, Top(Neck.Round, 100).Add(Sleeves(Sleeve.Short)), R("fdfbf7"));
                    // The bib runs to row 101 and the shorts start at row 100, so the two overlap
                    // and are outlined as one piece.
                    var overall = Shorts(116).Add(Shapes.Rect(55, 88, 18, 14));
                    Piece(c, overall, R("ffe08a"));
                    Piece(c, Shapes.Rect(53, 79, 3, 11).Symmetric(), R("ffe08a"), Lighting.Flat);
                    Buttons(c, 54, R("f49a8c"), 88);
                    // Buttons does not mirror, so the right one is placed by hand: x 72 and 73 are
                    // the mirror of 54 and 55, and both buttons keep their light on the left.
                    Buttons(c, 72, R("f49a8c"), 88);
                    Piece(c, Shapes.Rect(59, 92, 10, 6), R("ffe08a"), Lighting.Small);
                    break;
                }

            case 6:
                {
                    Shoes(c, Shoe.Sandal, R("7ab8a8"));
                    Piece(c, Shorts(114), R("fbf7ee"));
                    var shirt = Piece(c, Top(Neck.Vee, 106, 1).Add(Sleeves(Sleeve.Short)), R("f8a9a0"));
                    Scatter(c, shirt, (x, y) => Shapes.Star(x, y, 2.4f, 0.6f), R("fff1d6"), 7);
                    // The front closing runs from the point of the V neck, row 87, to the hem, and
                    // is drawn after the stars so that none interrupts it.
                    Paint.Fill(c, Shapes.Thin(63, 87, 63, 106), R("f8a9a0").Shadow);
                    Piece(c, Shapes.Polygon((55, 76), (60, 76), (63, 86), (58, 82)).Symmetric(), R("fbd0c8"), Lighting.Flat);
                    break;
                }

            case 7:
                {
                    Shoes(c, Shoe.Slipper, R("8fd6c8"));
                    Piece(c, Shorts(117), R("8fd6c8"));
                    var guard = Piece(c, Top(Neck.High, 104).Add(Sleeves(Sleeve.Long)), R("c9b5f0"));
                    Paint.Fill(c, Shapes.Thin(63, 71, 63, 103), R("fdfbf7").Base);
                    // The sleeves are built again because guard has them merged with the body,
                    // where the same stripes would cross the chest. Of the rows below 94, those
                    // divisible by 3 are painted.
                    Stripes(c, Sleeves(Sleeve.Long).Where((_, y) => y > 94), R("fdfbf7").Base, 3, 1);
                    // Side panels, clipped to the shrunken mask so that they cannot cover the
                    // outline.
                    Paint.Fill(c, Shapes.Rect(51, 88, 3, 12).Symmetric().Keep(guard.Shrunk()), R("b39de6").Base);
                    break;
                }

            case 8:
                {
                    Shoes(c, Shoe.MaryJane, R("d65a6e"));
                    var dress = Piece(c, Dress(Neck.Round, 119, 7).Add(Sleeves(Sleeve.Puff)), R("f47f8e"));
                    // A one-pixel motif turns Scatter into a fine speckle, too small for its
                    // highlight.
                    Scatter(c, dress.Where((_, y) => y > 84), (x, y) => Shapes.Rect(x, y, 1, 1), R("fff3c4"), 4);
                    var collar = Shapes.Ellipse(Shapes.CentreX, 78, 10, 4.5f).Cut(NeckHole(Neck.Round)).Where((_, y) => y >= 76);
                    Piece(c, collar, R("9ad68a"), Lighting.Small);
                    Hem(c, dress, R("ffd2d8").Base, 1);
                    break;
                }

            case 9:
                {
                    Shoes(c, Shoe.Loafer, R("a07b62"));
                    var skirt = Piece(c, Skirt(99, 117, 6), R("9dc7f0"));
                    Paint.Fill(c, Shapes.Thin(56, 101, 53, 116).Add(Shapes.Thin(63, 101, 63, 117)).Add(Shapes.Thin(71, 101, 74, 116)), R("9dc7f0").Shadow);
                    // Painted after the skirt to cover its waistband, and before the cardigan,
                    // whose front opening shows it.
                    Piece(c, Top(Neck.Round, 100), R("fdfbf7"));
                    // The narrow wedge taken from the front holds the cardigan open from row 80 to
                    // its hem.
                    var cardigan = Top(Neck.Vee, 104).Add(Sleeves(Sleeve.Long)).Cut(Shapes.Polygon((62, 80), (65, 80), (64, 104), (63, 104)));
                    Piece(c, cardigan, R("fde7a0"));
                    Buttons(c, 60, R("fdfbf7"), 91, 96, 101);
                    // Cuffs only: passing the sleeves by themselves keeps the trim off the
                    // cardigan's lower edge.
                    Hem(c, Sleeves(Sleeve.Long), R("f6d77c").Shadow, 1);
                    break;
                }

            case 10:
                {
                    Shoes(c, Shoe.Sandal, R("ffb27a"));
                    // The triangle cut from the lower right leaves a slit in the wrap.
                    var sarong = Skirt(101, 119, 5).Cut(Shapes.Polygon((70, 110), (80, 120), (70, 120)));
                    Piece(c, sarong, R("8ad8e0"));
                    Paint.Fill(c, Shapes.Thin(52, 108, 56, 106).Add(Shapes.Thin(56, 106, 60, 108)).Add(Shapes.Thin(62, 112, 66, 110)).Add(Shapes.Thin(66, 110, 70, 112)), R("e6fbfd").Base);
                    Piece(c, Shapes.Ellipse(69, 102, 3, 2.5f), R("8ad8e0"), Lighting.Small);
                    // The top and the sarong are separate pieces with nothing painted between
                    // them, so the waist stays bare.
                    var bikini = Shapes.Ellipse(58, 84, 5.5f, 3.5f).Symmetric().Add(Shapes.Rect(54, 78, 2, 4).Symmetric());
                    Piece(c, bikini, R("ff9e8a"), Lighting.Small);
                    Dots(c, bikini, R("fff1e8").Base, 3);
                    break;
                }

            default:
                // Reached for any number outside 1 to 10.
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        return c;
    }
}
