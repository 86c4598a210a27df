/*
 * Builds the hair behind the head, or the locks in front of the shoulders, as a list of masks and
 * hands them to HairPainter. Draw picks Mass or FrontLocks by layer, passes the pieces through
 * HairStyle.Apply for the type, then paints them. Most masses come from Silhouette, which extends
 * a shared crown downward; locks are described on one side and mirrored. Both methods number the
 * designs alike, so a design's two layers must be changed together.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>
/// The back hair (slot "H"). Layer "a" is the mass behind the head and body; two-layer designs add
/// layer "b", the locks that fall forward over the shoulders, in front of the clothes.
/// </summary>
public static class BackHair
{
    public static PixelCanvas Draw(string type, int n, bool front)
    {
        var c = BodyArt.New();
        var ramp = front ? Palettes.Hair : HairKit.Back(Palettes.Hair);
        var pieces = front ? FrontLocks(n) : Mass(n);
        // Designs without front locks give a blank canvas here. An unknown number does the same
        // for the front layer, while Mass throws for it.
        if (pieces.Count == 0)
        {
            return c;
        }

        var hair = HairPainter.Paint(c, HairStyle.Apply(type, pieces), ramp, splitFrom: 0.15f);
        if (!front)
        {
            // Needs the mask returned by Paint, and goes over the painted hair, so it has to come
            // second.
            HairPainter.Shine(c, hair, ramp, Shapes.CentreX, 56, 31, 30, 0.12f, 0.4f);
        }

        return c;
    }

    private static List<Mask> Mass(int n)
    {
        var p = new List<Mask>();
        var crown = Shapes.Ellipse(Shapes.CentreX, 53, 32, 30);
        switch (n)
        {
            case 1:
                // Half width 31 down to row 66, then one pixel less every three rows, reaching 28
                // at row 76.
                p.Add(Silhouette(crown, 76, y => y < 66 ? 31 : 31 - ((y - 66) / 3), 5, 2));
                break;
            case 2:
                p.Add(Silhouette(crown, 90, y => 31 + Math.Max(0, (y - 70) / 6), 6, 3));
                break;
            case 3:
                p.Add(Silhouette(crown, 66, y => 29, 4, 2));
                break;
            case 4:
                // Flares from row 76 on, to a half width of 37 at row 84; the negative depth asks
                // for flicked ends.
                p.Add(Silhouette(crown, 84, y => y < 76 ? 31 : 31 + ((y - 76) * 3 / 4), 5, -3));
                break;
            case 5:
                p.Add(Silhouette(crown, 126, y => 31 + Math.Min(4, Math.Max(0, (y - 70) / 8)), 6, 4));
                break;
            case 6:
                p.Add(Silhouette(crown, 122, y => 32 + (int)MathF.Round(3 * MathF.Sin(y / 6.5f)) + Math.Max(0, (y - 80) / 12), 7, 4));
                break;
            case 7:
                p.Add(Silhouette(crown, 128, y => 32, 4, 1));
                break;
            case 8:
                var cloud = crown.Clone();
                foreach (var (x, y, r) in new[] { (30f, 58f, 9f), (28f, 72f, 10f), (31f, 86f, 9f), (40f, 94f, 7f), (34f, 44f, 8f) })
                {
                    cloud.Add(Shapes.Ellipse(x, y, r, r)).Add(Shapes.Ellipse(CharacterCanvas.Width - x, y, r, r));
                }

                cloud.Add(Shapes.Rect(36, 50, 56, 44));
                p.Add(cloud);
                break;
            case 9:
                // Widens by up to 3 until row 100, then tapers from row 125 to a half width of 31
                // at the bottom.
                p.Add(Silhouette(crown, 145, y => 32 + Math.Min(3, Math.Max(0, (y - 70) / 10)) - Math.Max(0, (y - 125) / 5), 6, 4));
                break;
            case 10:
                // The outline steps between half widths 33 and 31 every seven rows, giving a
                // ragged side.
                var wolf = Silhouette(crown, 94, y => 31 + ((y % 14) < 7 ? 2 : 0), 7, 6);
                foreach (var y in new[] { 62, 76 })
                {
                    wolf.Add(Shapes.Polygon((34, y - 8), (25, y + 4), (35, y)).Symmetric());
                }

                p.Add(wolf);
                break;

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        // Lock separations inside the mass.
        var mass = p[0];
        var bottom = mass.MaxY;
        if (bottom > 80)
        {
            foreach (var x in new[] { 36f, 44f, 52f })
            {
                // Strands stop six rows above the lowest point: a mass ending at row 90 gets
                // strands from row 60 to 84, bending at 72.
                var tip = bottom - 6;
                p.Add(Shapes.Stroke(x + 4, 60, x, (60 + tip) / 2f, x - 1, tip, 9, 2).Keep(mass));
                p.Add(Shapes.Stroke(CharacterCanvas.Width - x - 4, 60, CharacterCanvas.Width - x, (60 + tip) / 2f, CharacterCanvas.Width - x + 1, tip, 9, 2).Keep(mass));
            }
        }

        return p;
    }

    private static List<Mask> FrontLocks(int n)
    {
        var p = new List<Mask>();
        switch (n)
        {
            case 5:
                p.Add(Shapes.Stroke(42, 66, 40, 92, 43, 120, 10, 3));
                p.Add(Shapes.Stroke(46, 68, 45, 90, 48, 112, 7, 1));
                break;
            case 6:
                p.Add(Shapes.Stroke(42, 66, 34, 82, 42, 96, 10, 7).Add(Shapes.Stroke(42, 96, 49, 108, 41, 118, 7, 2)));
                p.Add(Shapes.Stroke(46, 68, 41, 82, 47, 96, 6, 2));
                break;
            case 7:
                p.Add(Shapes.Polygon((39, 66), (48, 66), (49, 118), (40, 118)));
                p.Add(Shapes.Polygon((45, 66), (50, 66), (50, 116), (46, 116)));
                break;
            case 8:
                p.Add(Shapes.Ellipse(43, 80, 6, 6));
                p.AddRange(HairKit.Ringlet(43, 84, 3, 9, 6));
                break;
            case 10:
                p.Add(Shapes.Stroke(44, 66, 42, 78, 44, 90, 9, 1));
                p.Add(Shapes.Stroke(49, 68, 48, 76, 51, 84, 6, 1));
                break;
        }

        // The count is taken before the loop because the list grows inside it; testing p.Count
        // directly would never end.
        var count = p.Count;
        for (var i = 0; i < count; i++)
        {
            p.Add(p[i].Mirrored());
        }

        return p;
    }

    /// <summary>
    /// A symmetric hair mass: the crown, then rows of the given half width down to <paramref name="bottom"/>,
    /// with pointed tips <paramref name="period"/> pixels apart and <paramref name="depth"/> deep (a negative
    /// depth flicks the ends outward).
    /// </summary>
    private static Mask Silhouette(Mask crown, int bottom, Func<int, int> halfWidth, int period, int depth)
    {
        // Works on a copy, so the caller's crown stays as it was.
        var m = crown.Clone();
        for (var y = 44; y <= bottom; y++)
        {
            var hw = halfWidth(y);
            for (var x = (int)(Shapes.CentreX - hw); x < (int)(Shapes.CentreX + hw); x++)
            {
                // A triangle wave from 0 to 1 that repeats every 2 * period columns; the second
                // modulo keeps it valid left of column 32. With period 5 and depth 2, column 32 is
                // cut by two rows, column 37 reaches the full bottom and column 42 is cut again,
                // so tips stand 10 columns apart.
                var phase = Math.Abs((((x - 32) % (2 * period)) + (2 * period)) % (2 * period) - period) / (float)period;
                var cut = depth >= 0 ? (int)MathF.Round(depth * phase) : 0;
                if (y <= bottom - cut)
                {
                    m[x, y] = true;
                }
            }
        }

        // Depth -3 adds five 2x2 blocks per side, each one column further out and one row higher
        // than the last.
        if (depth < 0)
        {
            // Flicked ends: the outermost columns curl out and up.
            for (var k = 1; k <= -depth + 2; k++)
            {
                var hw = halfWidth(bottom);
                m.Add(Shapes.Rect((int)(Shapes.CentreX - hw) - k, bottom - k, 2, 2).Symmetric());
            }
        }

        return m;
    }
}
