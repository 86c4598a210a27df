/*
 * Paints one of ten outfits onto a canvas taken from BodyArt and returns that canvas. Draw picks
 * the outfit by number, builds Mask silhouettes from the garment and Shapes helpers, and passes
 * them with colour ramps to the ClothKit and Paint calls. Each case works from back to front,
 * shoes first and trim after the garment it sits on, because later paint replaces what is beneath.
 * Mask's Add, Cut, Keep and Where change the mask they are called on, while Shrunk and Grown
 * return a new one, so the order of mask calls matters as well.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;
using static Lumadrift.Content.Characters.Clothes.ClothKit;

namespace Lumadrift.Content.Characters.Clothes;

/// <summary>Type C's street clothes for a rainy night; every top has long sleeves that cover the hands.</summary>
public static class ClothesC
{
    /// <summary>
    /// Takes n from 1 to 10. Positions are fixed canvas pixels with the centre line between columns
    /// 63 and 64, so column x pairs with 127 - x. Trim does not follow its garment: when a garment
    /// moves, the numbers of its trim have to move too.
    /// </summary>
    public static PixelCanvas Draw(int n)
    {
        var c = BodyArt.New();
        switch (n)
        {
            case 1:
                {
                    Shoes(c, Shoe.Sneaker, R("3a3f52"));
                    Piece(c, Pants(134), R("2c2f3e"));
                    // Built here but painted after the hoodie, so that it lies on top; the cut
                    // keeps it off the neck opening.
                    var hood = Shapes.Ellipse(Shapes.CentreX, 75, 12, 5).Cut(NeckHole(Neck.Round));
                    var hoodie = Piece(c, Top(Neck.Round, 108, 1).Add(Sleeves(Sleeve.Paw)), R("8392b8"));
                    Piece(c, hood, R("8392b8"), Lighting.Small);
                    Piece(c, Shapes.Rect(55, 96, 18, 8), R("8392b8"), Lighting.Small);
                    Paint.Fill(c, Shapes.Thin(60, 78, 60, 86).Add(Shapes.Thin(67, 78, 67, 86)), R("e8ecf4").Base);
                    // Where trims the mask in place, so from here on hoodie holds only rows 105
                    // and below. A step that needs the whole garment has to come before this one.
                    Hem(c, hoodie.Where((_, y) => y > 104), R("6f7ea6").Shadow, 2);
                    break;
                }

            case 2:
                {
                    Shoes(c, Shoe.Boot, R("4a6fd0"));
                    var coat = Piece(c, Dress(Neck.High, 124, 6).Add(Sleeves(Sleeve.Paw)), R("f5cf3c"));
                    Buttons(c, 60, R("fdf6d8"), 84, 92, 100, 108);
                    Paint.Fill(c, Shapes.Thin(63, 76, 63, 124), R("f5cf3c").Shadow);
                    // x - y is constant along a diagonal that falls to the right, so the streaks
                    // lie 17 columns apart. Negative differences match too: at (50, 84) it is -34,
                    // and -34 % 17 is 0. Shrunk returns a copy, which keeps the streaks off the
                    // outline and leaves coat whole.
                    coat.Shrunk(2).Where((x, y) => (x - y) % 17 == 0 && y < 118).ForEach((x, y) => c.Set(x, y, R("f5cf3c").Highlight));
                    break;
                }

            case 3:
                {
                    Shoes(c, Shoe.Sneaker, R("e8e8e8"), R("c0463c"));
                    Piece(c, Pants(134), R("4a6ea8"));
                    Piece(c, Top(Neck.Round, 104), R("f4f4f4"));
                    // The cut opens the front so that the shirt painted before shows through:
                    // columns 60 to 66 at row 78, narrowing to 61 to 65 at row 105.
                    var jacket = Top(Neck.Vee, 106).Add(Sleeves(Sleeve.Paw)).Cut(Shapes.Polygon((60, 78), (67, 78), (66, 106), (61, 106)));
                    var j = Piece(c, jacket, R("566046"));
                    Hem(c, j.Where((_, y) => y > 102), R("e07a36").Base, 2);
                    Piece(c, Shapes.Ellipse(Shapes.CentreX, 76, 9, 3).Cut(NeckHole(Neck.Round)), R("e07a36"), Lighting.Flat);
                    break;
                }

            case 4:
                {
                    Shoes(c, Shoe.Loafer, R("3a2a24"));
                    // Columns 54 to 62 mirror to 65 to 73, which leaves a gap of two columns
                    // between the legs.
                    Piece(c, Shapes.Rect(54, 122, 9, 12).Symmetric(), R("2c2c3c"), Lighting.Small);
                    var skirt = Piece(c, Skirt(99, 118, 7), R("6a6e80"));
                    Check(c, skirt, R("4a4e60").Base, 3);
                    Piece(c, Top(Neck.Vee, 100), R("f6f6f2"));
                    var cardigan = Top(Neck.Vee, 104).Add(Sleeves(Sleeve.Paw)).Cut(Shapes.Polygon((61, 82), (66, 82), (65, 104), (62, 104)));
                    Piece(c, cardigan, R("2f3a5c"));
                    Buttons(c, 59, R("e8e0c8"), 90, 96);
                    Bow(c, 63.5f, 82, 8, R("d04050"));
                    break;
                }

            case 5:
                {
                    Shoes(c, Shoe.Boot, R("2a2a2e"));
                    Piece(c, Skirt(100, 116, 4), R("24242c"));
                    Piece(c, Top(Neck.Round, 102), R("2e2e38"));
                    var jacket = Top(Neck.Vee, 104).Add(Sleeves(Sleeve.Paw)).Cut(Shapes.Polygon((60, 80), (67, 80), (66, 104), (61, 104)));
                    var j = Piece(c, jacket, R("5a80c0"));
                    VStripes(c, j.Where((_, y) => y > 96), R("7ea0dc").Base, 7, 1, 2);
                    Buttons(c, 55, R("d8c890"), 86);
                    Buttons(c, 71, R("d8c890"), 86);
                    Paint.Fill(c, Shapes.Rect(53, 85, 6, 1).Add(Shapes.Rect(69, 85, 6, 1)), R("5a80c0").Shadow);
                    break;
                }

            case 6:
                {
                    Shoes(c, Shoe.Sneaker, R("2e2e36"));
                    Piece(c, Pants(134), R("3a3a48"));
                    // Grown applies to the sleeves alone, before the union, so they swell by one
                    // pixel while the body keeps its shape.
                    var puffer = Top(Neck.High, 114, 3).Add(Sleeves(Sleeve.Paw).Grown());
                    var p = Piece(c, puffer, R("2c3550"));
                    Stripes(c, p, R("222a42").Base, 6, 1, 2);
                    Paint.Fill(c, Shapes.Thin(63, 72, 63, 114), R("a8b4d0").Base);
                    // Both tests must hold, so this sets single pixels and not lines: columns 50,
                    // 55, 60 and so on in rows 76, 82, 88 and so on.
                    p.Shrunk(2).Where((x, y) => y % 6 == 4 && x % 5 == 0).ForEach((x, y) => c.Set(x, y, R("2c3550").Light));
                    break;
                }

            case 7:
                {
                    Shoes(c, Shoe.Boot, R("3a2a24"));
                    var coat = Piece(c, Dress(Neck.Vee, 128, 7).Add(Sleeves(Sleeve.Paw)), R("c8a87a"));
                    Piece(c, Shapes.Polygon((52, 76), (60, 76), (64, 90), (54, 84)).Symmetric(), R("c8a87a"), Lighting.Small);
                    Piece(c, Shapes.Rect(50, 98, 28, 3), R("9a7a52"), Lighting.Small);
                    Buttons(c, 58, R("5a4030"), 88, 104, 112);
                    Buttons(c, 68, R("5a4030"), 88, 104, 112);
                    // Starts right below the band, which fills rows 98 to 100. Keep drops the
                    // pixels of the slanted line that miss the coat and only reads coat.
                    Paint.Fill(c, Shapes.Thin(63, 101, 65, 128).Keep(coat), R("c8a87a").Shadow);
                    break;
                }

            case 8:
                {
                    Shoes(c, Shoe.Sneaker, R("f0f0f0"));
                    var jeans = Piece(c, Pants(134), R("4a72b0"));
                    Paint.Fill(c, Shapes.Thin(58, 112, 58, 132).Add(Shapes.Thin(69, 112, 69, 132)), R("6890cc").Base);
                    var sweater = Piece(c, Top(Neck.High, 108, 2).Add(Sleeves(Sleeve.Paw)), R("efe4cc"));
                    VStripes(c, sweater.Where((_, y) => y > 78 && y < 104), R("dccdaf").Base, 5, 1);
                    Hem(c, sweater, R("dccdaf").Shadow, 2);
                    break;
                }

            case 9:
                {
                    Shoes(c, Shoe.Sneaker, R("f0f0f0"), R("2a2a2a"));
                    Piece(c, Pants(134), R("26262e"));
                    Paint.Fill(c, Shapes.Thin(53, 108, 53, 133).Symmetric(), R("f4f4f4").Base);
                    Piece(c, Top(Neck.High, 106).Add(Sleeves(Sleeve.Paw)), R("2c2c36"));
                    Paint.Fill(c, Shapes.Thin(63, 71, 63, 106), R("c8c8d0").Base);
                    // No Keep clips these lines to the garment, so their end points must stay
                    // within the sleeves.
                    Paint.Fill(c, Shapes.Thin(50, 82, 44, 102).Symmetric(), R("f4f4f4").Base);
                    break;
                }

            case 10:
                {
                    Shoes(c, Shoe.Boot, R("2a2a2e"));
                    Piece(c, Shorts(115), R("22222a"));
                    Piece(c, Shapes.Rect(54, 116, 9, 10).Symmetric(), R("2a2a34"), Lighting.Small);
                    var shirt = Piece(c, Top(Neck.Vee, 110, 3).Add(Sleeves(Sleeve.Paw)), R("b83a3a"));
                    Check(c, shirt, R("5a1e26").Base, 4);
                    // Comes after Check so that the rim ends up in the outline tone wherever the
                    // pattern reached it.
                    Paint.Edge(c, shirt, R("b83a3a").Outline);
                    Buttons(c, 63, R("f0e8d8"), 88, 96, 104);
                    break;
                }

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        return c;
    }
}
