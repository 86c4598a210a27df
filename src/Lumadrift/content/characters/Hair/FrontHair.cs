/*
 * Draws the front layer of a character's hair, choosing a fringe from a type letter and a design
 * number. StyleOf looks the style up in Order; Draw then asks Pieces for the shapes, has
 * HairPainter paint them as one mass, and adds the shine and the style's own details on top.
 * Pieces starts from the list made by Locks, crown first, then slips in temple locks, appends the
 * Crest and cuts out the Parting. List order is painting order, so later masks lie over earlier
 * ones.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>The fringe designs (slot "F"): the crown of the head and the bangs over the forehead.</summary>
public enum FrontStyle
{
    Blunt,
    Swept,
    Parted,
    Fluffy,
    Short,
    Wavy,
    MShape,
    Sparse,
    Braid,
    Bowl,
    OneEye,
    Spiky,
    Antenna,
    Back,
    Curtain,
    Diagonal,
}

/// <summary>
/// Coordinates are canvas pixels with y growing downward. Hand-written left and right pairs have x
/// values that add up to 127, such as 40 and 87, so they mirror around 63.5.
/// </summary>
public static class FrontHair
{
    /// <summary>
    /// Each type offers 14 of the 16 styles in its own order: A leaves out Curtain and Diagonal, B
    /// leaves out Short and Bowl, C leaves out Braid and Antenna. Moving an entry changes which
    /// fringe a design number means, for Draw and BangLift alike.
    /// </summary>
    private static readonly Dictionary<string, FrontStyle[]> Order = new(StringComparer.Ordinal)
    {
        ["A"] =
        [
            FrontStyle.Blunt, FrontStyle.Swept, FrontStyle.Parted, FrontStyle.Fluffy, FrontStyle.Short, FrontStyle.Wavy, FrontStyle.MShape,
            FrontStyle.Sparse, FrontStyle.Braid, FrontStyle.Bowl, FrontStyle.OneEye, FrontStyle.Spiky, FrontStyle.Antenna, FrontStyle.Back,
        ],
        ["B"] =
        [
            FrontStyle.Parted, FrontStyle.Blunt, FrontStyle.OneEye, FrontStyle.Swept, FrontStyle.Curtain, FrontStyle.Spiky, FrontStyle.Wavy,
            FrontStyle.Back, FrontStyle.MShape, FrontStyle.Diagonal, FrontStyle.Braid, FrontStyle.Fluffy, FrontStyle.Sparse, FrontStyle.Antenna,
        ],
        ["C"] =
        [
            FrontStyle.Swept, FrontStyle.Fluffy, FrontStyle.Blunt, FrontStyle.Diagonal, FrontStyle.OneEye, FrontStyle.Sparse, FrontStyle.Parted,
            FrontStyle.Short, FrontStyle.Back, FrontStyle.Curtain, FrontStyle.Wavy, FrontStyle.MShape, FrontStyle.Bowl, FrontStyle.Spiky,
        ],
    };

    /// <summary>
    /// The type must match a key exactly, case included; an unknown one throws
    /// KeyNotFoundException.
    /// </summary>
    public static FrontStyle StyleOf(string type, int n) => Designs.Pick(Order[type], n);

    /// <summary>How many rows above a cropping hat's brim the bangs of this fringe stay in front of the hat.</summary>
    public static int BangLift(string type, int n) => StyleOf(type, n) switch
    {
        FrontStyle.Back or FrontStyle.Braid => 0,
        FrontStyle.Short or FrontStyle.Sparse => 1,
        FrontStyle.Parted or FrontStyle.MShape or FrontStyle.Antenna or FrontStyle.Curtain => 2,
        _ => 3,
    };

    public static PixelCanvas Draw(string type, int n)
    {
        var c = BodyArt.New();
        var style = StyleOf(type, n);
        var pieces = Pieces(style);
        var hair = HairPainter.Paint(c, pieces, Palettes.Hair);
        // Comes after Paint because Shine only recolours pixels that already have the base or
        // light tone. With these numbers the band spans columns 50 to 70, at row 32 in the middle
        // and row 34 at both ends.
        HairPainter.Shine(c, hair, Palettes.Hair, 60, 54, 24, 22, 0.3f, 0.72f);
        Details(c, style, hair);
        return c;
    }

    /// <summary>The hair mass over the skull, down to <paramref name="bottom"/> at the temples.</summary>
    public static Mask Crown(int volume = 0, int bottom = 46)
    {
        // Volume lifts the centre and widens the radius by the same amount, so the top rises twice
        // as fast as the sides spread: volume 3 moves the top from row 24 to row 18. OnCrown
        // repeats this circle, so change both together.
        return Shapes.Ellipse(Shapes.CentreX, 54 - volume, 30f + volume, 30f + volume).Where((_, y) => y <= bottom);
    }

    /// <summary>A lock from its root to a pointed tip, bowed sideways by <paramref name="bend"/>.</summary>
    public static Mask Lock(float rootX, float rootY, float tipX, float tipY, float width, float bend = 0, float tipWidth = 1)
    {
        // The control point is the midpoint of root and tip, moved sideways by the bend; negative
        // bends bow to the left. Root (39, 38), tip (35.5, 55) and bend -1 give (36.25, 46.5).
        return Shapes.Stroke(rootX, rootY, ((rootX + tipX) / 2) + bend, (rootY + tipY) / 2, tipX, tipY, width, tipWidth);
    }

    private static List<Mask> Pieces(FrontStyle style)
    {
        // A new list on each call, so the inserts and cuts below affect this drawing alone.
        var p = Locks(style);

        // Locks at the temples end the crown in points, so it never shows a cut edge over the side hair.
        if (style is not (FrontStyle.Back or FrontStyle.Braid or FrontStyle.Bowl))
        {
            // Index 1 keeps the crown at the bottom and puts the temple locks under the bangs. It
            // relies on Locks having added at least the crown, since inserting at 1 into an empty
            // list throws.
            p.Insert(1, Lock(39, 38, 35.5f, 55, 7, -1));
            p.Insert(2, Lock(39, 38, 35.5f, 55, 7, -1).Mirrored());
        }

        // Added before the cut, so the parting applies to the crest as well.
        p.AddRange(Crest(style));
        if (Parting(style) is { } parting)
        {
            // Every piece must lose the parting, because the painter joins them all and one uncut
            // piece would fill the gap again. Cutting shapes rather than paint also lets the
            // outline follow the new edge.
            foreach (var piece in p)
            {
                piece.Cut(parting);
            }
        }

        return p;
    }

    // What rises over the crown's outline, so fringes that share a crown still differ in silhouette at a glance:
    // a cowlick, spikes, puffs of volume, a bun, a quiff.
    private static IEnumerable<Mask> Crest(FrontStyle style) => style switch
    {
        FrontStyle.Antenna => [Shapes.Stroke(62, 27, 59, 15, 71, 8, 5, 1.5f)],
        FrontStyle.Spiky => new[] { -62f, -36f, -12f, 12f, 36f, 62f }.Select(a => Shapes.Polygon(OnCrown(2, a - 9, 0), OnCrown(2, a + 9, 0), OnCrown(2, a, 12))),
        FrontStyle.Fluffy => new[] { -68f, -44f, -18f, 8f, 32f, 56f, 76f }.Select(a => OnCrown(3, a, 0)).Select(c => Shapes.Ellipse(c.X, c.Y, 7, 6.5f)),
        FrontStyle.Back => [Shapes.Ellipse(Shapes.CentreX, 21, 9, 7.5f)],
        FrontStyle.Short => [Shapes.Ellipse(78, 27, 9, 6.5f)],
        _ => [],
    };

    // A point on the crown's outline (angle in degrees from the top, toward the viewer's right), lifted off it.
    private static (float X, float Y) OnCrown(int volume, float degrees, float lift)
    {
        var a = degrees * MathF.PI / 180;
        // The volume passed in has to equal the one the style gives Crown in Locks (2 for Spiky, 3
        // for Fluffy), or the crest floats off the hair or sinks into it. At volume 2 and 0
        // degrees the radius is 32 and the point is on row 20; a lift of 12 raises it to row 8.
        var r = 30f + volume + lift;
        return (Shapes.CentreX + (r * MathF.Sin(a)), 54 - volume - (r * MathF.Cos(a)));
    }

    // Forehead that shows through the fringe: a wide centre parting, two notches of an M, a curtain's opening,
    // the side a swept fringe leaves bare.
    private static Mask? Parting(FrontStyle style) => style switch
    {
        FrontStyle.Parted => Shapes.Polygon((63.5f, 38), (56, 56), (71, 56)),
        FrontStyle.Curtain => Shapes.Polygon((63.5f, 35), (50, 60), (77, 60)),
        FrontStyle.MShape => Shapes.Polygon((54, 40), (46, 57), (60, 57)).Add(Shapes.Polygon((73, 40), (67, 57), (81, 57))),
        FrontStyle.Swept => Shapes.Polygon((34, 36), (34, 60), (62, 60), (46, 44)),
        _ => null,
    };

    /// <summary>
    /// Each case adds its crown first, then the locks that go over it.
    /// </summary>
    private static List<Mask> Locks(FrontStyle style)
    {
        var p = new List<Mask>();
        switch (style)
        {
            case FrontStyle.Blunt:
                p.Add(Crown(0, 47));
                for (var i = 0; i < 6; i++)
                {
                    var x = 37.5f + (i * 8.9f);
                    // Strips 2 and 4 hang one pixel lower than the others, which keeps the
                    // straight fringe from looking ruled. Strips are 9.5 wide but 8.9 apart, so
                    // neighbours overlap and leave no gap.
                    var drop = i is 0 or 5 ? 1 : i % 2;
                    p.Add(Shapes.Polygon((x, 33), (x + 9.5f, 33), (x + 9.5f, 52 - drop), (x + 7.5f, 53.5f - drop), (x + 2f, 53.5f - drop), (x, 52 - drop)));
                }

                break;
            case FrontStyle.Swept:
                p.Add(Crown(1, 46));
                p.Add(Lock(40, 38, 36, 53, 7, -1));
                p.Add(Lock(46, 34, 41, 54, 9, -1));
                // From here the locks run from right to left, so each one overlaps the neighbour
                // on its right.
                p.Add(Lock(78, 34, 91, 48, 9, 2));
                p.Add(Lock(70, 32, 86, 51, 11, 3));
                p.Add(Lock(61, 31, 77, 53, 12, 4));
                p.Add(Lock(52, 31, 64, 54, 12, 3));
                break;
            case FrontStyle.Parted:
                p.Add(Crown(0, 46));
                foreach (var side in new[] { false, true })
                {
                    p.Add(M(side, Lock(45, 36, 37, 54, 8, -1)));
                    p.Add(M(side, Lock(53, 33, 44, 55, 10, -2)));
                    p.Add(M(side, Lock(61, 30, 53, 52, 9, -3)));
                }

                break;
            case FrontStyle.Fluffy:
                p.Add(Crown(3, 48));
                for (var i = 0; i < 7; i++)
                {
                    var x = 39f + (i * 8f);
                    var len = i is 0 or 6 ? 52 : i % 2 == 0 ? 53 : 51;
                    // The bend runs from -2.4 at the first lock through 0 at the middle one to 2.4
                    // at the last, fanning the fringe outward. The tip width of 4 keeps the ends
                    // round.
                    p.Add(Lock(x + 3, 34, x + 2 + ((i - 3) * 0.6f), len, 11, (i - 3) * 0.8f, 4));
                }

                break;
            case FrontStyle.Short:
                p.Add(Crown(0, 45));
                for (var i = 0; i < 9; i++)
                {
                    var x = 39f + (i * 5.8f);
                    // Tips alternate between rows 45 and 46, right at the crown's cut, so the
                    // forehead stays open.
                    p.Add(Lock(x + 3, 36, x + 2.5f, 45 + (i % 2), 7, 0, 2));
                }

                break;
            case FrontStyle.Wavy:
                p.Add(Crown(2, 47));
                for (var i = 0; i < 6; i++)
                {
                    var x = 40f + (i * 9.2f);
                    var dir = i < 3 ? -1 : 1;
                    // The control point pushes five pixels outward and the tip swings back in,
                    // which makes the wave; the left three locks go left, the right three go
                    // right.
                    p.Add(Shapes.Stroke(x + 4, 33, x + 4 + (5 * dir), 44, x + 2 - (2 * dir), 54, 11, 2));
                }

                break;
            case FrontStyle.MShape:
                p.Add(Crown(0, 46));
                // This lock and the next meet near x 64 on row 58, forming the middle point of the
                // M between the two notches that Parting cuts.
                p.Add(Lock(58, 33, 63.5f, 58, 10, 2));
                p.Add(Lock(69, 33, 64f, 58, 10, -2));
                foreach (var side in new[] { false, true })
                {
                    p.Add(M(side, Lock(52, 33, 47, 54, 11, -3)));
                    p.Add(M(side, Lock(43, 37, 37, 53, 8, -1)));
                }

                break;
            case FrontStyle.Sparse:
                // A few thin locks over a bare forehead, wide apart so the skin shows between them.
                p.Add(Crown(0, 41));
                foreach (var (root, tip, len) in new[] { (43f, 41f, 54f), (53f, 52f, 55f), (63.5f, 63.5f, 53f), (74f, 75f, 55f), (84f, 86f, 54f) })
                {
                    p.Add(Lock(root, 36, tip, len, 5, 0, 1.5f));
                }

                break;
            case FrontStyle.Braid:
                p.Add(Crown(1, 44).Where((_, y) => y <= 42));
                p.Add(Lock(37, 38, 35, 52, 6, -1));
                p.Add(Lock(90, 38, 92, 52, 6, 1));
                break;
            case FrontStyle.Bowl:
                // Row 52 is the centre of this enlarged crown and so its widest row; the bowl ends
                // there, before the sides curve back in.
                p.Add(Crown(2, 52));
                // Limited to the crown grown by two pixels, so the band's corners can't stick out
                // past the head's curve.
                p.Add(Shapes.Rect(35, 40, 58, 11).Keep(Crown(2, 52).Grown(2)));
                break;
            case FrontStyle.OneEye:
                p.Add(Crown(1, 46));
                p.Add(Lock(84, 35, 90, 50, 9, 1));
                p.Add(Lock(74, 32, 80, 50, 11, 1));
                p.Add(Lock(64, 31, 66, 51, 11, 1));
                // The last two locks reach rows 66 and 64 while the others stop near 50; painted
                // last, they lie on top and cover one side of the face.
                p.Add(Lock(54, 31, 50, 66, 14, -2, 3));
                p.Add(Lock(45, 34, 40, 64, 10, -2, 2));
                break;
            case FrontStyle.Spiky:
                p.Add(Crown(2, 46));
                foreach (var (root, tip, len, w) in new[] { (40f, 34f, 50f, 8f), (47f, 43f, 55f, 9f), (55f, 53f, 51f, 9f), (63f, 64f, 56f, 9f), (71f, 74f, 50f, 9f), (79f, 84f, 55f, 9f), (86f, 93f, 49f, 8f) })
                {
                    p.Add(Lock(root, 34, tip, len, w, 0));
                }

                break;
            case FrontStyle.Antenna:
                p.Add(Crown(0, 46));
                for (var i = 0; i < 6; i++)
                {
                    var x = 40f + (i * 9.3f);
                    p.Add(Lock(x + 4, 35, x + 4 + ((i - 2.5f) * 0.8f), 51 + (i % 2), 10, 0));
                }

                p.Add(Shapes.Stroke(40, 44, 32, 58, 37, 70, 3, 1.5f));
                p.Add(Shapes.Stroke(87, 44, 95, 58, 90, 70, 3, 1.5f));
                break;
            case FrontStyle.Back:
                // The hairline arches: it ends at row 40 in the centre, 41 from six columns out
                // and 42 from twelve, where the crown's own cut stops it from dropping further.
                p.Add(Crown(1, 42).Where((x, y) => y <= 40 + (int)(MathF.Abs(x - 63.5f) / 6)));
                p.Add(Lock(40, 34, 36, 48, 6, -1));
                p.Add(Lock(87, 34, 91, 48, 6, 1));
                break;
            case FrontStyle.Curtain:
                p.Add(Crown(0, 46));
                foreach (var side in new[] { false, true })
                {
                    p.Add(M(side, Lock(45, 38, 36, 62, 9, -2)));
                    p.Add(M(side, Lock(55, 33, 42, 60, 11, -5)));
                    p.Add(M(side, Lock(62, 31, 51, 48, 8, -4)));
                }

                break;
            case FrontStyle.Diagonal:
                p.Add(Crown(1, 46));
                for (var i = 0; i < 7; i++)
                {
                    var x = 39f + (i * 7.6f);
                    // Each tip ends 1.7 rows above the previous one, from row 57 on the left to
                    // 46.8 on the right, which gives the slanted edge.
                    p.Add(Lock(x + 4, 34, x + 3, 57 - (i * 1.7f), 9, 0, 2));
                }

                break;
        }

        return p;
    }

    private static void Details(PixelCanvas c, FrontStyle style, Mask hair)
    {
        var r = Palettes.Hair;
        switch (style)
        {
            case FrontStyle.Braid:
                // A braid across the crown, like a headband.
                for (var i = 0; i < 9; i++)
                {
                    // Nine knots divided by 8 make t reach both 0 and 1, so x runs from 38 to 90
                    // in steps of 6.5. Each knot is 7.2 wide and overlaps the last.
                    var t = i / 8f;
                    var x = 38 + (t * 52);
                    var u = (x - 63.5f) / 30f;
                    // The braid follows a flattened arc, from row 38 in the middle to about row 43
                    // at the ends. Max keeps the square root valid if the span ever grows beyond
                    // 30 pixels from the centre.
                    var y = 42 - (10 * MathF.Sqrt(Math.Max(0, 1 - (u * u)))) + 6;
                    var knot = Shapes.Ellipse(x, y, 3.6f, 2.8f);
                    Drawing.Paint.Shade(c, knot, r, Lighting.Small);
                }

                break;
            case FrontStyle.Bowl:
                // Strands draws only inside the hair mask shrunk from its edge, so these lines
                // leave the outline whole.
                HairPainter.Strands(c, hair, r, (44, 42, 43, 49), (52, 41, 52, 49), (60, 41, 60, 49), (68, 41, 68, 49), (76, 41, 77, 49), (84, 42, 85, 49));
                break;
        }
    }

    private static Mask M(bool mirror, Mask m) => mirror ? m.Mirrored() : m;
}
