/*
 * Draws held items and the matching hands as separate layers, with DrawA serving either side and
 * DrawC a single side. Each call computes a hand anchor from Anatomy, then returns either the hand
 * in a pose or the item chosen by number. Both layers use the same anchor, which is what makes an
 * item sit in its hand, so a change to the anchor must reach both. LeftItem, RightItem and ItemC
 * hold one case per item and share Balloon, Shell, Carton and Umbrella for larger shapes. Most
 * parts are offsets from the anchor, with y growing downward, while balloons and canopies sit at
 * fixed canvas positions. Within a case the paint order matters, because later parts cover earlier
 * ones.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Clothes;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>
/// Hand items and the hands that hold them: type A's left ("N") and right ("R") hands, type C's one
/// hand ("N"). The item texture is the code, the hand texture the code with "h"; the hand is drawn over
/// the item so handles pass behind the fingers.
/// </summary>
public static class HandItemArt
{
    private static readonly Rgba32 White = new(255, 255, 255, 255);

    private static Ramp R(string hex) => Ramp.Of(hex);

    /// <summary>
    /// Number 1 gives an empty item layer and a resting hand. The hand layer accepts numbers the
    /// item tables don't list, because the pose tables fall back to Grip, whereas the item layer
    /// throws for them.
    /// </summary>
    public static PixelCanvas DrawA(int n, bool left, bool hand)
    {
        var c = BodyArt.New();
        // The right anchor is the mirrored column plus one. DrawC uses the same expression, so its
        // items and type A's right-hand items share one anchor.
        float hx = left ? Anatomy.HandX : Anatomy.Mirror(Anatomy.HandX) + 1, hy = Anatomy.HandY;
        var pose = left ? LeftPose(n) : RightPose(n);
        if (hand)
        {
            Hands.Draw(c, pose, hx, hy, thumbRight: left);
            return c;
        }

        if (left)
        {
            LeftItem(c, n, hx, hy);
        }
        else
        {
            RightItem(c, n, hx, hy);
        }

        return c;
    }

    public static PixelCanvas DrawC(int n, bool hand)
    {
        var c = BodyArt.New();
        float hx = Anatomy.Mirror(Anatomy.HandX) + 1, hy = Anatomy.HandY;
        if (hand)
        {
            Hands.Draw(c, HandPose.Grip, hx, hy, thumbRight: false);
            return c;
        }

        ItemC(c, n, hx, hy);
        return c;
    }

    /// <summary>
    /// The Palm numbers are the items that rest on an open hand, drawn from just around the anchor
    /// upward. This table must be kept in step with LeftItem: an item given a handle needs Grip to
    /// look held.
    /// </summary>
    private static HandPose LeftPose(int n) => n switch
    {
        1 => HandPose.Rest,
        4 or 5 or 6 or 12 => HandPose.Palm,
        _ => HandPose.Grip,
    };

    /// <summary>
    /// Follows the numbering of RightItem, which differs from LeftItem's: 5 and 10 are the two
    /// items here that sit above the anchor without a handle.
    /// </summary>
    private static HandPose RightPose(int n) => n switch
    {
        1 => HandPose.Rest,
        5 or 10 => HandPose.Palm,
        _ => HandPose.Grip,
    };

    private static void LeftItem(PixelCanvas c, int n, float x, float y)
    {
        switch (n)
        {
            case 1:
                break;
            case 2:
                Balloon(c, x, y, Shapes.Heart(26, 42, 17), R("ff8aa8"), 26, 57);
                break;
            case 3:
                {
                    var cone = Shapes.Polygon((x - 4.5f, y - 8), (x + 4.5f, y - 8), (x, y + 6));
                    Paint.Shade(c, cone, R("e8b070"), Lighting.Small);
                    // The sum i + j stays equal when moving one row down and one column left, so
                    // every third value gives diagonal lines across the cone.
                    cone.Shrunk().Where((i, j) => (i + j) % 3 == 0).ForEach((i, j) => c.Set(i, j, R("e8b070").Shadow));
                    // The scoop reaches down to about y - 6 while the cone's mouth is at y - 8, so
                    // it has to be painted after the cone to cover the opening.
                    var scoop = Shapes.Ellipse(x, y - 11, 6, 5).Add(Shapes.Ellipse(x - 3, y - 7.5f, 2, 1.5f));
                    Paint.Shade(c, scoop, R("ffb0c8"));
                    foreach (var (i, j) in new[] { (-2, -13), (2, -12), (0, -10), (3, -9) })
                    {
                        // Even row offsets, -12 and -10, get the blue colour. The odd ones, -13
                        // and -9, leave a remainder of -1 and get the yellow.
                        c.Set((int)x + i, (int)y + j, j % 2 == 0 ? R("8ad8f0").Base : R("fde28a").Base);
                    }

                    break;
                }

            case 4:
                // Centred seven rows above the anchor, so the hinge Shell draws at its own y + 3
                // to y + 5 lands on y - 4 to y - 2, just above the palm.
                Shell(c, x, y - 7, R("fbc9cf"));
                break;
            case 5:
                {
                    var star = Shapes.Star(x, y - 7, 7.5f, 0.5f);
                    Paint.Shade(c, star, R("ffa07a"));
                    star.Shrunk().Where((i, j) => (i + j) % 3 == 0).ForEach((i, j) => c.Set(i, j, R("ffd0b0").Base));
                    break;
                }

            case 6:
                {
                    float bx = x - 1, by = y - 10;
                    var ball = Shapes.Ellipse(bx, by, 8.5f, 8.5f);
                    var colours = new[] { R("ff8a8a"), R("fdfbf7"), R("8ab6ec"), R("fdfbf7"), R("fde28a"), R("fdfbf7") };
                    ball.ForEach((i, j) =>
                    {
                        // Atan2 returns -π to π, so adding π gives 0 to 2π, and dividing by a
                        // sixth of a turn gives the sector. A pixel straight below the centre has
                        // π/2, which becomes 3π/2, then 4.5, and so sector 4, the yellow one. An
                        // angle of exactly 2π would give 6, which the remainder wraps to 0.
                        var a = MathF.Atan2(j + 0.5f - by, i + 0.5f - bx) + MathF.PI;
                        c.Set(i, j, colours[(int)(a / (MathF.Tau / 6)) % 6].Base);
                    });
                    Paint.Fill(c, Shapes.Ellipse(bx, by, 2, 2), R("fdfbf7").Base);
                    // Shades a crescent at the lower right: the ball's pixels whose neighbour two
                    // right and two down lies outside it. An offset of (5, 4) from the centre
                    // qualifies because (7, 6) is about 9.2 away, beyond the radius of 8.5. Edge
                    // pixels are cut out, and the outline is painted next.
                    Paint.Fill(c, ball.Clone().Where((i, j) => !ball[i + 2, j + 2]).Cut(ball.Shrunk(0).Where((i, j) => ball.IsEdge(i, j))), R("8ab6ec").Shadow.WithAlpha(90));
                    Paint.Edge(c, ball, R("8ab6ec").Outline);
                    c.Set((int)bx - 4, (int)by - 5, White);
                    c.Set((int)bx - 3, (int)by - 5, White);
                    c.Set((int)bx - 4, (int)by - 4, White);
                    break;
                }

            case 7:
                {
                    var slice = Shapes.Polygon((x - 8, y - 6), (x + 8, y - 6), (x, y - 17));
                    var rind = Shapes.Rect((int)x - 8, (int)y - 6, 17, 3);
                    Paint.Shade(c, slice, R("ff6a7a"), Lighting.Small);
                    Paint.Shade(c, rind, R("6ac070"), Lighting.Flat);
                    // This pale row lies on y - 7, between the flesh and the rind, whose first row
                    // is y - 6. It replaces the lowest full row of flesh, so it comes after the
                    // slice.
                    Paint.Fill(c, Shapes.Rect((int)x - 7, (int)y - 7, 15, 1), R("fdfbf7").Base);
                    foreach (var (i, j) in new[] { (-3, -9), (1, -10), (3, -8), (-1, -13) })
                    {
                        c.Set((int)x + i, (int)y + j, R("2a2a32").Base);
                    }

                    break;
                }

            case 8:
                {
                    // Painted before the canopy, which then covers the upper end of the pole.
                    Paint.Fill(c, Shapes.Thin((int)x, (int)y + 4, 27, 40), R("c9a07a").Shadow);
                    var canopy = Shapes.Ellipse(26, 42, 21, 11).Where((_, j) => j <= 42);
                    canopy.Add(Shapes.Rect(5, 42, 43, 1).Where((i, _) => (i + 1) % 6 < 4));
                    Paint.Shade(c, canopy, R("fbc9dc"));
                    // Integer division rounds toward zero, so the middle stripe covers offsets -4
                    // to 4 and is nine columns wide. The others are five wide: offsets 5 to 9 give
                    // 1 and are skipped, 10 to 14 give 2 and are painted.
                    canopy.Shrunk().Where((i, _) => ((i - 26) / 5 % 2) == 0).ForEach((i, j) => c.Set(i, j, R("fdfbf7").Base));
                    Paint.Fill(c, Shapes.Rect(26, 29, 2, 3), R("c9a07a").Base);
                    break;
                }

            case 9:
                {
                    var gun = Shapes.Rect((int)x - 6, (int)y - 10, 16, 6).Add(Shapes.Rect((int)x + 10, (int)y - 9, 4, 3));
                    Paint.Shade(c, gun, R("8ad8f0"), Lighting.Small);
                    Paint.Shade(c, Shapes.Ellipse(x - 1, y - 14, 4, 3.5f), R("ffd04a"), Lighting.Small);
                    // The grip starts on the body's last row, y - 5, and runs down to y + 2,
                    // through the anchor where the fist closes.
                    Paint.Shade(c, Shapes.Rect((int)x - 2, (int)y - 5, 4, 8), R("8ad8f0"), Lighting.Small);
                    break;
                }

            case 10:
                Paint.Shade(c, Shapes.Rect((int)x - 1, (int)y - 14, 3, 16), R("f0a0b8"), Lighting.Flat);
                Paint.Shade(c, Shapes.Polygon((x - 6, y + 3), (x + 7, y + 3), (x + 5, y + 13), (x - 4, y + 13)), R("fde28a"), Lighting.Small);
                Paint.Shade(c, Shapes.Rect((int)x - 3, (int)y - 17, 7, 3), R("f0a0b8"), Lighting.Flat);
                break;
            case 11:
                {
                    Paint.Fill(c, Shapes.Rect((int)x, (int)y - 20, 1, 24), R("c9a07a").Base);
                    var cx = x;
                    var cy = y - 22;
                    var colours = new[] { R("ff8aa8"), R("8ad8f0"), R("fde28a"), R("9fe3cf") };
                    for (var i = 0; i < 4; i++)
                    {
                        var a = i * MathF.PI / 2;
                        // Each blade spans 0.9 radians, about 52 degrees, out of the quarter turn
                        // it is given, which leaves a gap before the next one. As y grows
                        // downward, the blades run right, down, left, up, and each takes the
                        // colour at its own index, so the loop count and the colour array must
                        // match.
                        var blade = Shapes.Polygon((cx, cy), (cx + (9 * MathF.Cos(a)), cy + (9 * MathF.Sin(a))), (cx + (6 * MathF.Cos(a + 0.9f)), cy + (6 * MathF.Sin(a + 0.9f))));
                        Paint.Shade(c, blade, colours[i], Lighting.Flat);
                    }

                    Paint.Fill(c, Shapes.Ellipse(cx + 0.5f, cy + 0.5f, 1.3f, 1.3f), R("fdfbf7").Base);
                    break;
                }

            case 12:
                {
                    var conch = Shapes.Polygon((x - 7, y - 2), (x + 6, y - 4), (x + 4, y - 12), (x - 1, y - 17), (x - 5, y - 10));
                    Paint.Shade(c, conch, R("f8d8c0"));
                    foreach (var k in new[] { 0, 4, 8 })
                    {
                        // Each band is four rows higher than the last, and k / 4 moves its left
                        // end one column right each time, following the shape as it narrows.
                        Paint.Fill(c, Shapes.Thin((int)x - 5 + (k / 4), (int)y - 4 - k, (int)x + 4, (int)y - 6 - k), R("e8a090").Base);
                    }

                    Paint.Fill(c, Shapes.Ellipse(x - 3, y - 4, 2, 1.5f), R("ff9ab0").Base);
                    break;
                }

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }
    }

    private static void RightItem(PixelCanvas c, int n, float x, float y)
    {
        switch (n)
        {
            case 1:
                break;
            case 2:
                {
                    var cup = Shapes.Polygon((x - 5, y - 16), (x + 5, y - 16), (x + 4, y + 4), (x - 4, y + 4));
                    Paint.Blend(c, cup, new Rgba32(230, 250, 255, 150));
                    // The drink is painted over the translucent glass. Shrinking the cup keeps the
                    // drink off the walls, and the row test leaves the top of the glass unfilled.
                    Paint.Fill(c, cup.Shrunk().Where((_, j) => j > y - 12), R("ffa84a").Base);
                    Paint.Fill(c, cup.Clone().Cut(cup.Shrunk()), R("8ad8f0").Light);
                    Paint.Fill(c, Shapes.Thin((int)x + 1, (int)y - 14, (int)x + 6, (int)y - 24), R("ff8aa8").Base);
                    Paint.Shade(c, Shapes.Polygon((x - 6, y - 19), (x + 2, y - 23), (x + 1, y - 19)), R("9fe3cf"), Lighting.Flat);
                    Paint.Shade(c, Shapes.Ellipse(x - 5, y - 15, 3, 3).Where((i, _) => i <= x - 4), R("ffe08a"), Lighting.Flat);
                    break;
                }

            case 3:
                Paint.Fill(c, Shapes.Rect((int)x, (int)y - 6, 2, 10), R("e8c89a").Base);
                // The row test flattens the bottom at y - 6, which is also the stick's first row,
                // so the two parts meet without a gap.
                Paint.Shade(c, Shapes.Oval((int)x - 3, (int)y - 22, 8, 17).Where((_, j) => j <= y - 6), R("ff9ab8"));
                Paint.Fill(c, Shapes.Rect((int)x - 2, (int)y - 11, 6, 4), R("fdf0c8").Base);
                break;
            case 4:
                {
                    Paint.Fill(c, Shapes.Rect((int)x, (int)y - 14, 1, 18), R("fdfbf7").Shadow);
                    // The three ellipses become one mask before shading, so they are lit as a
                    // single puff instead of three separate balls.
                    var fluff = Shapes.Ellipse(x + 1, y - 20, 9, 8).Add(Shapes.Ellipse(x - 5, y - 18, 5, 5)).Add(Shapes.Ellipse(x + 6, y - 25, 5, 4));
                    Paint.Shade(c, fluff, R("ffc0dc"), new Lighting(2, 2));
                    break;
                }

            case 5:
                {
                    var crab = Shapes.Ellipse(x, y - 7, 7, 4.5f);
                    var claws = Shapes.Ellipse(x - 8, y - 13, 3, 3).Add(Shapes.Ellipse(x + 8, y - 13, 3, 3));
                    // Claws and arms are painted before the body so that the body covers the inner
                    // ends of the arms. The eyes follow on row y - 12, just above the body's top
                    // at about y - 11.5.
                    Paint.Shade(c, claws.Add(Shapes.Thin((int)x - 6, (int)y - 9, (int)x - 8, (int)y - 11)).Add(Shapes.Thin((int)x + 6, (int)y - 9, (int)x + 8, (int)y - 11)), R("ff7a6a"), Lighting.Flat);
                    Paint.Shade(c, crab, R("ff7a6a"));
                    c.Set((int)x - 2, (int)y - 12, R("2a2a32").Base);
                    c.Set((int)x + 2, (int)y - 12, R("2a2a32").Base);
                    break;
                }

            case 6:
                Balloon(c, x, y, Shapes.Star(102, 52, 10, 0.5f), R("ffd86a"), 102, 60);
                break;
            case 7:
                {
                    var fan = Shapes.Ellipse(x + 2, y - 4, 12, 12).Where((_, j) => j <= y - 6).Cut(Shapes.Ellipse(x + 2, y - 4, 3, 3));
                    Paint.Shade(c, fan, R("c9b5f0"));
                    // The steps run 0.2, 0.65, 1.1 and so on to 2.9, which makes seven ribs. The
                    // minus before the cosine starts them at the left. Keep clips each rib to the
                    // fan, so the cut-out around the pivot stays open.
                    for (var a = 0.2f; a < MathF.PI; a += 0.45f)
                    {
                        Paint.Fill(c, Shapes.Thin((int)x + 2, (int)y - 5, (int)(x + 2 - (11 * MathF.Cos(a))), (int)(y - 4 - (11 * MathF.Sin(a)))).Keep(fan), R("c9b5f0").Shadow);
                    }

                    break;
                }

            case 8:
                Paint.Shade(c, Shapes.Stroke(x, y + 4, x - 1, y - 8, x + 1, y - 18, 2, 1.5f), R("6aa060"), Lighting.Flat);
                HatKit.Leaf(c, x, y - 8, x + 6, y - 11, R("6aa060"));
                // Painted last so that the flower, centred at y - 21 with size 6, hides the end of
                // the stem at y - 18.
                HatKit.Flower(c, x + 1, y - 21, 6, R("ff8aa8"), R("ffe08a"));
                break;
            case 9:
                {
                    // Only the upper half of the ring is kept, giving a handle that arches to
                    // about y - 3 through the hand. Its radius of 7 matches the bucket's half
                    // width at y + 4, so both ends meet the rim.
                    Paint.Fill(c, Shapes.Ring(x, y + 4, 7, 6, 1).Where((_, j) => j <= y + 4), R("8ab6ec").Shadow);
                    var bucket = Shapes.Polygon((x - 7, y + 4), (x + 7, y + 4), (x + 5, y + 16), (x - 5, y + 16));
                    Paint.Shade(c, bucket, R("8ab6ec"));
                    Paint.Fill(c, Shapes.Rect((int)x - 6, (int)y + 5, 13, 1), R("fdfbf7").Base);
                    break;
                }

            case 10:
                {
                    var body = Shapes.Rect((int)x - 7, (int)y - 14, 15, 11);
                    Paint.Shade(c, body, R("9fe3cf"));
                    // The body is 15 pixels wide, from x - 7 to x + 7, so its true middle is x +
                    // 0.5, the middle of pixel x.
                    Paint.Shade(c, Shapes.Ellipse(x + 0.5f, y - 8.5f, 3.5f, 3.5f), R("4a4a58"), Lighting.Flat);
                    c.Set((int)x - 1, (int)y - 10, White);
                    Paint.Fill(c, Shapes.Rect((int)x - 6, (int)y - 13, 3, 2), R("ff8aa8").Base);
                    break;
                }

            case 11:
                {
                    var fish = Shapes.Ellipse(102, 52, 10, 6.5f).Add(Shapes.Polygon((110, 52), (118, 45), (118, 59)));
                    Balloon(c, x, y, fish, R("8ad8f0"), 100, 58);
                    // The eye has to follow Balloon, which shades the whole fish and would paint
                    // over it. Like the fish, it uses canvas coordinates, so moving one means
                    // moving the other.
                    c.Set(97, 51, R("2a2a32").Base);
                    break;
                }

            case 12:
                {
                    // The stick is painted first over its full length; the three shapes then cover
                    // it, leaving it visible between and below them.
                    Paint.Fill(c, Shapes.Rect((int)x, (int)y - 26, 1, 30), R("e8c89a").Shadow);
                    Paint.Shade(c, Shapes.Heart(x + 0.5f, y - 27, 7), R("ff6a7a"), Lighting.Small);
                    Paint.Shade(c, Shapes.Rect((int)x - 3, (int)y - 19, 7, 5), R("ffd04a"), Lighting.Small);
                    Paint.Shade(c, Shapes.Ellipse(x + 0.5f, y - 10, 3.5f, 3.5f), R("a070e0"), Lighting.Small);
                    break;
                }

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }
    }

    /// <summary>
    /// Handles 1 to 17 and throws otherwise. DrawC pairs each of these with a Grip hand, so an item
    /// added here must look right in a closed fist.
    /// </summary>
    private static void ItemC(PixelCanvas c, int n, float x, float y)
    {
        switch (n)
        {
            case 1:
                {
                    var cup = Shapes.Polygon((x - 5.5f, y - 16), (x + 5.5f, y - 16), (x + 4.5f, y + 5), (x - 4.5f, y + 5));
                    Paint.Fill(c, cup, R("c89a70").Base);
                    Paint.Fill(c, cup.Clone().Where((_, j) => j < y - 12), R("e8d0b8").Base);
                    cup.Shrunk().Where((i, j) => j > y && (i + j) % 3 == 0).ForEach((i, j) => c.Set(i, j, R("3a2a2a").Base));
                    // Cut changes the mask it is called on, so from here cup holds just its
                    // outline. Steps that need the whole cup, such as the pale top and the dark
                    // dots, have to come before this.
                    Paint.Fill(c, cup.Cut(cup.Shrunk()), R("e8f4ff").Shadow);
                    Paint.Shade(c, Shapes.Ellipse(x, y - 16, 6, 3).Where((_, j) => j <= y - 16), R("f4f8ff"), Lighting.Flat);
                    Paint.Shade(c, Shapes.Rect((int)x + 1, (int)y - 27, 3, 11), R("ff8ab8"), Lighting.Flat);
                    break;
                }

            case 2:
                {
                    var cup = Shapes.Polygon((x - 5, y - 14), (x + 5, y - 14), (x + 4, y + 5), (x - 4, y + 5));
                    Paint.Shade(c, cup, R("f4f0e8"));
                    // The sleeve is a straight rectangle on a tapering cup; Keep trims its sides
                    // to the slightly grown cup so it follows the slant.
                    Paint.Shade(c, Shapes.Rect((int)x - 5, (int)y - 7, 11, 6).Keep(cup.Grown()), R("a87a52"), Lighting.Flat);
                    Paint.Shade(c, Shapes.Rect((int)x - 6, (int)y - 17, 13, 3), R("3a3a40"), Lighting.Flat);
                    Paint.Blend(c, Shapes.Stroke(x - 1, y - 19, x - 4, y - 23, x, y - 28, 1, 1).Add(Shapes.Stroke(x + 2, y - 19, x + 5, y - 24, x + 2, y - 29, 1, 1)), new Rgba32(255, 255, 255, 110));
                    break;
                }

            case 3:
                {
                    var can = Shapes.Rect((int)x - 4, (int)y - 12, 9, 16);
                    Paint.Shade(c, can, R("5ad0e0"));
                    Paint.Fill(c, Shapes.Rect((int)x - 4, (int)y - 13, 9, 1).Add(Shapes.Rect((int)x - 4, (int)y + 4, 9, 1)), R("c8ccd8").Base);
                    Paint.Fill(c, Shapes.Star(x + 0.5f, y - 4, 2.6f), R("fdfbf7").Base);
                    break;
                }

            case 4:
                Carton(c, x, y, R("f4f4f8"), R("4a7ad0"));
                break;
            case 5:
                {
                    var phone = Shapes.Rect((int)x - 5, (int)y - 16, 10, 19);
                    Paint.Shade(c, phone, R("2a2a32"), Lighting.Flat);
                    var screen = Shapes.Rect((int)x - 4, (int)y - 15, 8, 16);
                    Paint.Fill(c, screen, R("6ab0ff").Base);
                    // Recolours the screen's top five rows, y - 15 to y - 11, over the blue.
                    Paint.Fill(c, screen.Clone().Where((i, j) => j < y - 10), R("ff8ad8").Base);
                    HatKit.Glow(c, screen.Grown(), new Rgba32(120, 190, 255, 50), 3);
                    break;
                }

            case 6:
                {
                    var fish = Shapes.Ellipse(x - 1, y - 9, 9, 5.5f).Add(Shapes.Polygon((x + 6, y - 9), (x + 12, y - 15), (x + 12, y - 3)));
                    Paint.Shade(c, fish, R("d89a4a"));
                    fish.Shrunk(2).Where((i, j) => (i + j) % 4 == 0).ForEach((i, j) => c.Set(i, j, R("d89a4a").Shadow));
                    c.Set((int)x - 6, (int)y - 11, R("3a2a20").Base);
                    break;
                }

            case 7:
                {
                    Paint.Fill(c, Shapes.Rect((int)x, (int)y - 28, 1, 32), R("e8c89a").Shadow);
                    foreach (var k in new[] { 0, 1, 2 })
                    {
                        // The pieces are six rows high at a spacing of seven, so one row of the
                        // stick shows between neighbours: the first ends at y - 22 and the second
                        // starts at y - 20.
                        var cake = Shapes.Rect((int)x - 4, (int)y - 27 + (k * 7), 9, 6);
                        Paint.Shade(c, cake, R("f0c898"), Lighting.Small);
                        Paint.Fill(c, Shapes.Thin((int)x - 3, (int)y - 24 + (k * 7), (int)x + 3, (int)y - 24 + (k * 7)), R("f0c898").Shadow);
                    }

                    break;
                }

            case 8:
                {
                    Paint.Fill(c, Shapes.Rect((int)x, (int)y - 14, 1, 18), R("f4f4f4").Shadow);
                    var pop = Shapes.Ellipse(x + 0.5f, y - 20, 8, 8);
                    Paint.Shade(c, pop, R("ff8ad8"));
                    // Traces a spiral whose radius grows by 0.6 per radian, about 1.75 turns in
                    // all. It ends at a radius of about 6.6, inside the ball's 8. At that point a
                    // step of 0.1 moves about 0.66 pixels, small enough to leave no holes in the
                    // line.
                    for (var t = 0f; t < 11; t += 0.1f)
                    {
                        var r = t * 0.6f;
                        c.Set((int)(x + 0.5f + (r * MathF.Cos(t))), (int)(y - 20 + (r * MathF.Sin(t))), R("fdfbf7").Base);
                    }

                    break;
                }

            case 9:
                {
                    var ball = Shapes.Polygon((x - 8, y + 2), (x + 8, y + 2), (x, y - 14));
                    Paint.Shade(c, ball, R("f8f8f4"));
                    Paint.Shade(c, Shapes.Rect((int)x - 4, (int)y - 4, 9, 7), R("2a3a30"), Lighting.Flat);
                    break;
                }

            case 10:
                {
                    var body = Shapes.Rect((int)x - 8, (int)y - 13, 16, 10);
                    Paint.Shade(c, body, R("2a2a32"));
                    Paint.Shade(c, Shapes.Ellipse(x, y - 8, 3.5f, 3.5f), R("5a5a68"), Lighting.Flat);
                    c.Set((int)x - 1, (int)y - 10, White);
                    Paint.Fill(c, Shapes.Rect((int)x + 4, (int)y - 12, 3, 2), R("f0f0f0").Base);
                    break;
                }

            case 11:
                {
                    var paper = Shapes.Polygon((x - 3, y + 4), (x + 3, y + 4), (x + 9, y - 14), (x - 9, y - 14));
                    Paint.Shade(c, paper, R("e8dcc8"));
                    HatKit.Flower(c, x - 4, y - 17, 4, R("ff8a9a"), R("ffe08a"));
                    HatKit.Flower(c, x + 4, y - 18, 4, R("fdfbf7"), R("ffe08a"));
                    // The middle flower sits highest and is painted last, so it lies over the
                    // other two where they touch.
                    HatKit.Flower(c, x, y - 22, 4, R("b08ae0"), R("ffe08a"));
                    break;
                }

            case 12:
                {
                    Paint.Fill(c, Shapes.Ring(x, y + 3, 4, 4, 1).Where((_, j) => j <= y + 3), new Rgba32(240, 240, 245, 220));
                    var bag = Shapes.Polygon((x - 8, y + 4), (x + 8, y + 4), (x + 7, y + 20), (x - 7, y + 20));
                    Paint.Fill(c, Shapes.Rect((int)x - 4, (int)y + 8, 4, 10), R("ff8ad8").Base);
                    Paint.Fill(c, Shapes.Rect((int)x + 1, (int)y + 6, 4, 12), R("5ad0e0").Base);
                    // The two items inside are already painted, so blending the bag over them
                    // makes them show through as if behind film. The outline comes last because
                    // Cut reduces the bag mask to its border.
                    Paint.Blend(c, bag, new Rgba32(245, 245, 250, 170));
                    Paint.Fill(c, bag.Cut(bag.Shrunk()), new Rgba32(200, 205, 215, 255));
                    break;
                }

            case 13:
                // The fill has an alpha of 110, so the pole painted earlier shows through this
                // canopy.
                Umbrella(c, x, y, new Rgba32(235, 245, 255, 110), R("e8f0ff"), R("c8ccd8"), dots: false);
                break;
            case 14:
                Carton(c, x, y, R("ffb8cc"), R("ff6a90"));
                break;
            case 15:
                Umbrella(c, x, y, R("2a2a32").Base, R("3a3a44"), R("8a6a4a"), dots: false);
                break;
            case 16:
                Umbrella(c, x, y, R("ffd040").Base, R("ffd040"), R("3a3a44"), dots: true);
                break;
            case 17:
                {
                    var body = Shapes.Ellipse(x + 4, y + 20, 9, 7).Add(Shapes.Ellipse(x + 4, y + 11, 6.5f, 5.5f));
                    Paint.Fill(c, Shapes.Rect((int)x + 3, (int)y - 22, 3, 30), R("5a3a2a").Base);
                    Paint.Shade(c, Shapes.Rect((int)x + 2, (int)y - 27, 5, 6), R("3a2a24"), Lighting.Flat);
                    // The body reaches up to about y + 5.5 and the neck runs down to y + 7, so
                    // shading the body after the neck hides the joint.
                    Paint.Shade(c, body, R("d04a3a"));
                    Paint.Fill(c, Shapes.Ellipse(x + 4, y + 13, 2, 2), R("2a2020").Base);
                    Paint.Fill(c, Shapes.Rect((int)x + 1, (int)y + 21, 7, 2), R("3a2a24").Base);
                    break;
                }

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }
    }

    /// <summary>A balloon on a string from the hand.</summary>
    private static void Balloon(PixelCanvas c, float hx, float hy, Mask shape, Ramp r, float tieX, float tieY)
    {
        // The string's middle point is moved four pixels right and four down from halfway between
        // hand and knot, which bends the line so that it hangs loosely.
        Paint.Fill(c, Shapes.Stroke(hx, hy - 2, ((hx + tieX) / 2) + 4, ((hy + tieY) / 2) + 4, tieX, tieY, 1, 1), R("e8e4f0").Shadow);
        Paint.Shade(c, shape, r, new Lighting(2, 2));
        Paint.Fill(c, Shapes.Polygon((tieX - 1.5f, tieY + 1), (tieX + 1.5f, tieY + 1), (tieX, tieY - 1)), r.Shadow);
        // The glint is measured from the top left of the shape's bounding box and follows the
        // shading, which would otherwise cover it.
        c.Set(shape.MinX + 3, shape.MinY + 3, White);
        c.Set(shape.MinX + 4, shape.MinY + 3, White);
        c.Set(shape.MinX + 3, shape.MinY + 4, White);
    }

    private static void Shell(PixelCanvas c, float x, float y, Ramp r)
    {
        var shell = Shapes.Polygon((x - 6, y + 4), (x + 6, y + 4), (x + 7, y - 2), (x + 4, y - 6), (x, y - 7), (x - 4, y - 6), (x - 7, y - 2));
        Paint.Shade(c, shell, r);
        foreach (var dx in new[] { -4, -1.5f, 1.5f, 4 })
        {
            // The ribs fan out from one point at the base. The cast drops the fraction, so with x
            // = 30 they end at columns 26, 28, 31 and 34. The hinge painted afterwards covers the
            // point where they meet.
            Paint.Fill(c, Shapes.Thin((int)x, (int)y + 3, (int)(x + dx), (int)y - 5), r.Shadow);
        }

        Paint.Shade(c, Shapes.Rect((int)x - 2, (int)y + 3, 5, 3), r, Lighting.Flat);
    }

    private static void Carton(PixelCanvas c, float x, float y, Ramp box, Ramp label)
    {
        // The rectangle fills pixels x - 5 to x + 5, whose outer edges are x - 5 and x + 6. The
        // gable uses those edges as its corners and their middle, x + 0.5, as its peak.
        var carton = Shapes.Rect((int)x - 5, (int)y - 12, 11, 17).Add(Shapes.Polygon((x - 5, y - 12), (x + 6, y - 12), (x + 0.5f, y - 17)));
        Paint.Shade(c, carton, box);
        Paint.Fill(c, Shapes.Rect((int)x - 4, (int)y - 7, 9, 6), label.Base);
        Paint.Fill(c, Shapes.Heart(x + 0.5f, y - 6.5f, 4), box.Light);
        Paint.Fill(c, Shapes.Thin((int)x + 2, (int)y - 15, (int)x + 5, (int)y - 24), R("fdfbf7").Shadow);
    }

    /// <summary>An umbrella held up from the hand, its canopy above the head.</summary>
    private static void Umbrella(PixelCanvas c, float hx, float hy, Rgba32 fill, Ramp rim, Ramp handle, bool dots)
    {
        // The canopy is fixed on the canvas and spans columns 58 to 126; just the pole's lower end
        // and the hook follow the hand. Moving the anchor therefore changes the pole's slant, not
        // the canopy.
        const float cx = 92, cy = 24, rx = 34;
        Paint.Fill(c, Shapes.Thin((int)hx, (int)hy + 3, (int)cx + 8, (int)cy - 12), handle.Shadow);
        // Keeps the lower half of the ring, which forms a hook opening upward beneath the hand.
        Paint.Fill(c, Shapes.Ring(hx + 2.5f, hy + 4, 2.5f, 2.5f, 1).Where((_, y) => y >= hy + 4), handle.Base);
        var canopy = Shapes.Ellipse(cx, cy, rx, 17).Where((_, y) => y <= cy);
        for (var x = (int)(cx - rx); x <= cx + rx; x += 11)
        {
            // Cut works in place, so its result needs no assignment. The steps start at 58, 69, 80
            // and so on to 124, and each removes a shallow arch from the canopy's bottom, leaving
            // points between them.
            canopy.Cut(Shapes.Ellipse(x + 5.5f, cy + 2.5f, 5.5f, 3));
        }

        Paint.Blend(c, canopy, fill);
        if (dots)
        {
            // Two grids offset by half a step give staggered dots: (96, 12) fits the first, (100,
            // 15) the second, and (104, 12) the first again. Each dot also paints x + 1, and
            // shrinking by 2 leaves room for that pixel inside the canopy.
            canopy.Shrunk(2).Where((x, y) => (x % 8 == 0 && y % 6 == 0) || ((x + 4) % 8 == 0 && (y + 3) % 6 == 0)).ForEach((x, y) =>
            {
                c.Set(x, y, new Rgba32(255, 255, 255, 255));
                c.Set(x + 1, y, new Rgba32(255, 255, 255, 255));
            });
        }

        Paint.Fill(c, canopy.Cut(canopy.Shrunk()), rim.Shadow);
        for (var x = (int)(cx - rx + 6); x <= cx + rx - 6; x += 11)
        {
            Paint.Fill(c, Shapes.Thin((int)cx, (int)(cy - 16), x, (int)cy).Keep(canopy), rim.Shadow);
        }

        // The tip covers rows 4 to 7, directly above the canopy, whose top is at 24 - 17 = 7.
        Paint.Fill(c, Shapes.Rect((int)cx, (int)(cy - 20), 1, 4), handle.Base);
    }
}
