/*
 * Paints one layer of one glove design for each call to Draw, which picks the design by number and
 * either the hand layer or the second layer by a flag. The hand, cuff and forearm masks are built
 * ahead of the switch, and each case trims, grows or adds to them before passing them to Paint. No
 * state is kept between calls; the two layers of a glove line up because both start from the same
 * masks and fixed canvas coordinates.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>
/// Type B's gloves (slot "R"): the code covers the hands, the "b" companion is the second layer. Gloves 3
/// to 5 run up the forearms under the sleeves; the others end in a cuff over the sleeves.
/// </summary>
public static class GloveArt
{
    private static Ramp R(string hex) => Ramp.Of(hex);

    /// <summary>
    /// Takes n from 1 to 8 and throws for other numbers. A complete glove needs two calls with the
    /// same n, one for each value of second.
    /// </summary>
    public static PixelCanvas Draw(int n, bool second)
    {
        var c = BodyArt.New();
        var hands = BodyShapes.LeftHand().Add(BodyShapes.RightHand());
        var cuff = Shapes.Rect(41, 97, 9, 4).Symmetric();
        var forearm = BodyShapes.Arms().Grown().Where((_, y) => y >= 86);
        var gold = R("e8c060");
        switch (n)
        {
            case 1:
                if (second)
                {
                    Paint.Shade(c, cuff, R("6a4430"), Lighting.Flat);
                }
                else
                {
                    Paint.Shade(c, hands.Grown(), R("8a5a3c"), Lighting.Small);
                }

                break;
            case 2:
                if (second)
                {
                    // The teeth are the even columns 40 to 50 on row 96, directly above the cuff's
                    // first row, 97. Filtering before Symmetric makes the other side a copy of
                    // these teeth, whatever its own column numbers are.
                    var frill = cuff.Clone().Add(Shapes.Rect(40, 96, 11, 1).Where((x, _) => x % 2 == 0).Symmetric());
                    Paint.Fill(c, frill, R("fdfbf7").Base);
                    Paint.Fill(c, frill.Clone().Where((x, y) => (x + y) % 2 == 0), R("e0d8e8").Base);
                }
                else
                {
                    var lace = hands.Grown();
                    Paint.Fill(c, lace, new Rgba32(250, 248, 255, 170));
                    lace.Where((x, y) => (x + y) % 2 == 0).ForEach((x, y) => c.Set(x, y, new Rgba32(255, 255, 255, 255)));
                    Paint.Edge(c, lace, R("e0d8e8").Shadow);
                }

                break;
            case 3:
                Paint.Shade(c, second ? forearm : hands.Grown(), R("2a2630"), Lighting.Small);
                if (!second)
                {
                    Paint.Fill(c, Shapes.Rect(42, 102, 2, 1).Symmetric(), R("2a2630").Light);
                }

                break;
            case 4:
                {
                    // Keeps the hand from one row above HandY downward, while case 5 keeps the
                    // part down to HandY + 2 and leaves the lower rows bare.
                    var warm = second ? forearm : hands.Grown().Where((_, y) => y >= Anatomy.HandY - 1);
                    Paint.Shade(c, warm, R("f0f0f0"), Lighting.Small);
                    ClothesStripes(c, warm, R("7a5aa0").Base);
                    break;
                }

            case 5:
                {
                    var wrap = second ? forearm : hands.Grown().Where((_, y) => y <= Anatomy.HandY + 2);
                    Paint.Shade(c, wrap, R("efe6d4"), Lighting.Small);
                    // The pattern moves two columns left for each row down: on row 100 it hits x =
                    // 45, on row 101 x = 43. That gives slanted wrapping lines.
                    wrap.Shrunk().Where((x, y) => (x + (2 * y)) % 5 == 0).ForEach((x, y) => c.Set(x, y, R("efe6d4").Shadow));
                    break;
                }

            case 6:
                if (second)
                {
                    Paint.Shade(c, Shapes.Rect(41, 96, 9, 2).Add(Shapes.Rect(41, 99, 9, 1)).Symmetric(), gold, Lighting.Flat);
                }
                else
                {
                    Paint.Shade(c, hands.Grown(), R("6a4a9c"), Lighting.Small);
                }

                break;
            case 7:
                if (second)
                {
                    Paint.Shade(c, cuff, R("3a2a48"), Lighting.Flat);
                    Paint.Fill(c, Shapes.Rect(45, 98, 2, 2).Symmetric(), R("d04060").Base);
                }
                else
                {
                    // Symmetric applies to the three claws alone, since hands already holds both
                    // sides.
                    var claws = hands.Grown().Add(Shapes.Polygon((41, 106), (43, 106), (41, 112)).Add(Shapes.Polygon((44, 107), (46, 107), (45, 113))).Add(Shapes.Polygon((47, 106), (49, 106), (49, 112))).Symmetric());
                    Paint.Shade(c, claws, R("2e2a36"), Lighting.Small);
                    // Keep limits the tint on rows 110 to 112 to pixels of the claws, so just
                    // their tips change colour.
                    Paint.Fill(c, Shapes.Rect(41, 110, 9, 3).Symmetric().Keep(claws), R("7a4aa0").Base);
                }

                break;
            case 8:
                if (second)
                {
                    var fluff = Shapes.Ellipse(45.5f, 98.5f, 5.5f, 2.8f).Symmetric();
                    Paint.Shade(c, fluff, R("fdfbf7"), Lighting.Small);
                }
                else
                {
                    Paint.Shade(c, hands.Grown(2), R("d0443c"), Lighting.Small);
                    Paint.Fill(c, Shapes.Rect(43, 104, 4, 1).Symmetric(), R("fdfbf7").Base);
                }

                break;

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        return c;
    }

    /// <summary>
    /// Marks one row in three, such as 87, 90 and 93. Shrinking the mask first keeps the stripes
    /// off the shaded edge.
    /// </summary>
    private static void ClothesStripes(PixelCanvas c, Mask m, Rgba32 colour) => m.Shrunk().Where((_, y) => y % 3 == 0).ForEach((x, y) => c.Set(x, y, colour));
}
