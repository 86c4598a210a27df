/*
 * Turns a character type and item number, or a mark directly, into a new canvas that holds only
 * that mark. The first Draw looks up the type's list in Order and lets Designs.Pick choose the
 * entry; the second paints it at fixed face coordinates. Marks on both cheeks are described on the
 * viewer's left and mirrored, through Symmetric for masks and Both for single pixels, while
 * one-sided marks are painted where they stand.
 */
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Body;

/// <summary>Draws the skin marks (slot "Y"): each type offers its own choice of marks, listed in item order.</summary>
public static class SkinOverlayArt
{
    /// <summary>
    /// The position in a list decides which item shows the mark, so moving an entry changes
    /// existing items. The same mark has a different place per type: Freckles is first for A, third
    /// for B and second for C.
    /// </summary>
    private static readonly Dictionary<string, SkinMark[]> Order = new(StringComparer.Ordinal)
    {
        ["A"] =
        [
            SkinMark.Freckles, SkinMark.BlushRound, SkinMark.BlushLines, SkinMark.HeartCheeks, SkinMark.Sunscreen, SkinMark.Bandage,
            SkinMark.TearMole, SkinMark.StarPaint, SkinMark.Sweat, SkinMark.NoseFlush, SkinMark.Glitter,
        ],
        ["B"] =
        [
            SkinMark.BlushRound, SkinMark.Moon, SkinMark.Freckles, SkinMark.BlushLines, SkinMark.Runes, SkinMark.TearMole,
            SkinMark.StarPaint, SkinMark.Bandage, SkinMark.DarkCircles, SkinMark.Glitter, SkinMark.HeartCheeks,
        ],
        ["C"] =
        [
            SkinMark.BlushRound, SkinMark.Freckles, SkinMark.Bandage, SkinMark.DarkCircles, SkinMark.Scar, SkinMark.TearMole,
            SkinMark.NoseFlush, SkinMark.Tears, SkinMark.Sweat, SkinMark.BlushLines, SkinMark.Raindrops,
        ],
    };

    /// <summary>
    /// The alpha of 150 is about 59%, so the skin layer below shows through the blush.
    /// </summary>
    private static readonly Rgba32 Pink = new(246, 132, 150, 150);
    private static readonly Rgba32 PinkLight = new(255, 178, 190, 140);
    private static readonly Rgba32 White = new(255, 255, 255, 255);

    /// <summary>
    /// A type other than A, B or C has no list, and the lookup throws KeyNotFoundException.
    /// </summary>
    public static PixelCanvas Draw(string type, int n) => Draw(Designs.Pick(Order[type], n));

    /// <summary>
    /// A mark without a case gives an empty canvas and no error, so a new enum value needs a case
    /// here as well as a place in Order.
    /// </summary>
    public static PixelCanvas Draw(SkinMark mark)
    {
        var c = BodyArt.New();
        switch (mark)
        {
            case SkinMark.Freckles:
                foreach (var (x, y) in new[] { (43, 67), (46, 68), (49, 67), (45, 66), (48, 69), (51, 68), (44, 69) })
                {
                    Both(c, x, y, new Rgba32(160, 96, 70, 235));
                }

                // The strip covers x 62 to 65, which is already even about 63.5, so the nose needs
                // no mirroring.
                Paint.Blend(c, Shapes.Rect(62, 66, 4, 1), new Rgba32(160, 96, 70, 200));

                break;
            case SkinMark.BlushRound:
                Paint.Blend(c, Shapes.Ellipse(47, 68, 4.5f, 2).Symmetric(), Pink);
                Both(c, 45, 67, PinkLight);
                break;
            case SkinMark.BlushLines:
                // A weaker flush than BlushRound's goes down first, so that the three slanted
                // lines stand out against it.
                Paint.Blend(c, Shapes.Ellipse(47, 68, 4.5f, 2).Symmetric(), PinkLight.WithAlpha(90));
                foreach (var x in new[] { 44, 47, 50 })
                {
                    Paint.Fill(c, Shapes.Thin(x, 69, x + 1, 67).Symmetric(), new Rgba32(232, 96, 120, 230));
                }

                break;
            case SkinMark.HeartCheeks:
                Paint.Shade(c, Shapes.Heart(46.5f, 66, 6).Symmetric(), Ramp.Of("ff8aa8"), Lighting.Flat);
                break;
            case SkinMark.Sunscreen:
                // The strips are joined into one mask and blended in a single call, which gives
                // them one even strength.
                Paint.Blend(c, Shapes.Rect(43, 67, 7, 1).Add(Shapes.Rect(44, 69, 6, 1)).Symmetric().Add(Shapes.Rect(62, 66, 4, 1)), White.WithAlpha(220));
                break;
            case SkinMark.Bandage:
                {
                    // The strip falls 3 pixels over its 10 pixel length, and the lighter pad is
                    // painted on its middle afterwards.
                    var band = Shapes.Polygon((74, 65), (84, 68), (83, 71), (73, 68));
                    Paint.Shade(c, band, Ramp.Of("f0c89a"), Lighting.Small);
                    Paint.Fill(c, Shapes.Rect(77, 67, 3, 2), Ramp.Of("fbe6cc").Base);
                    break;
                }

            case SkinMark.TearMole:
                // The mole sits two rows below the eye box, which ends at y = 65, and a fainter
                // pixel beside it softens its edge.
                c.Set(83, 67, new Rgba32(92, 56, 48, 255));
                c.Set(82, 68, new Rgba32(150, 96, 84, 160));
                break;
            case SkinMark.StarPaint:
                Paint.Shade(c, Shapes.Star(82, 69, 3.6f), Ramp.Of("ffd45a"), Lighting.Flat);
                Paint.Fill(c, Shapes.Rect(44, 68, 1, 1).Add(Shapes.Rect(46, 67, 1, 1)), Ramp.Of("8ad0ff").Base);
                break;
            case SkinMark.Sweat:
                {
                    // The triangle starts inside the ellipse and narrows to a point at y = 45,
                    // which gives one closed drop.
                    var drop = Shapes.Ellipse(86, 50, 2.2f, 2.5f).Add(Shapes.Polygon((84.3f, 49.5f), (87.7f, 49.5f), (86, 45)));
                    Paint.Shade(c, drop, Ramp.Of("9fd8ff"), Lighting.Flat);
                    c.Set(85, 49, White);
                    break;
                }

            case SkinMark.NoseFlush:
                // The ellipse is centred on the face, so only the cheek flush below is mirrored.
                Paint.Blend(c, Shapes.Ellipse(Shapes.CentreX, 66, 4, 1.5f), Pink);
                Paint.Blend(c, Shapes.Ellipse(47, 68, 3, 1.5f).Symmetric(), PinkLight.WithAlpha(100));
                break;
            case SkinMark.Glitter:
                foreach (var (x, y) in new[] { (44, 68), (48, 69), (50, 67), (42, 65) })
                {
                    Both(c, x, y, White);
                    // The paler pixels on both sides turn each white point into a glint three
                    // pixels wide.
                    Both(c, x + 1, y, new Rgba32(255, 196, 230, 200));
                    Both(c, x - 1, y, new Rgba32(255, 196, 230, 200));
                }

                break;
            case SkinMark.Moon:
                {
                    // The circle cut away is smaller and moved 1.5 right and 1 up, which leaves a
                    // crescent that is thickest at the lower left.
                    var moon = Shapes.Ellipse(83, 68, 3, 3).Cut(Shapes.Ellipse(84.5f, 67, 2.6f, 2.6f));
                    Paint.Fill(c, moon, new Rgba32(200, 170, 255, 255));
                    c.Set(86, 65, new Rgba32(230, 215, 255, 255));
                    break;
                }

            case SkinMark.Runes:
                // Each cheek gets a V from x 43 to 47 and a small cross at 49; mirroring the
                // joined mask turns the order around on the other cheek.
                Paint.Fill(c, Shapes.Thin(43, 66, 45, 69).Add(Shapes.Thin(45, 69, 47, 66)).Add(Shapes.Thin(49, 66, 49, 69)).Add(Shapes.Rect(48, 67, 3, 1)).Symmetric(), new Rgba32(126, 220, 220, 220));
                break;
            case SkinMark.DarkCircles:
                // The two rows lie directly under the eye box, the lower one a pixel shorter at
                // each end so that the shade tapers.
                Paint.Blend(c, Shapes.Thin(45, 66, 53, 66).Add(Shapes.Thin(46, 67, 52, 67)).Symmetric(), new Rgba32(120, 96, 150, 90));
                break;
            case SkinMark.Scar:
                Paint.Fill(c, Shapes.Thin(76, 65, 84, 71), new Rgba32(214, 130, 132, 255));
                foreach (var x in new[] { 78, 81 })
                {
                    // The stitches step down with the scar, which falls 6 over 8 pixels, or 3/4.
                    // Whole-number division gives 0 for x = 78 and 9 / 4 = 2 for x = 81, so the
                    // second starts at y = 70 instead of 68.
                    Paint.Fill(c, Shapes.Thin(x - 1, 68 + ((x - 78) * 3 / 4), x + 1, 66 + ((x - 78) * 3 / 4)), new Rgba32(190, 110, 116, 255));
                }

                break;
            case SkinMark.Tears:
                // Both rectangles contain (47, 70); joining them first means that this pixel is
                // blended once and does not come out denser.
                Paint.Blend(c, Shapes.Rect(46, 65, 2, 6).Add(Shapes.Rect(47, 70, 1, 2)).Symmetric(), new Rgba32(150, 210, 255, 200));
                Both(c, 46, 66, White);
                break;
            case SkinMark.Raindrops:
                foreach (var (x, y, r) in new[] { (45f, 68f, 1.6f), (83f, 69f, 1.4f), (56f, 44f, 1.3f), (74f, 46f, 1.6f) })
                {
                    // The casts put the trail on whole pixels. The first drop, at (45, 68) with
                    // radius 1.6, gets a trail from y = 64, cut down from 64.4, to 68.
                    var drop = Shapes.Ellipse(x, y, r, r + 0.3f).Add(Shapes.Thin((int)x, (int)(y - r - 2), (int)x, (int)y));
                    Paint.Blend(c, drop, new Rgba32(170, 220, 255, 200));
                    c.Set((int)x - 1, (int)y, White);
                }

                break;
        }

        return c;
    }

    /// <summary>
    /// Blends a pixel and its mirror, so 43 also paints 84. The two columns add up to 127, an odd
    /// number, so they can never be the same pixel and a translucent colour is not applied twice.
    /// </summary>
    private static void Both(PixelCanvas c, int x, int y, Rgba32 colour)
    {
        c.Blend(x, y, colour);
        c.Blend(Anatomy.Mirror(x), y, colour);
    }
}
