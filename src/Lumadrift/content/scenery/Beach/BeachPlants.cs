/*
 * Draws four plant sprites from discs, curves and single pixels, and returns each as a texture.
 * Make chooses the builder; a builder opens a canvas of its own size, paints back to front, calls
 * FinishOutline once all colours are in place and converts the result. The canvas sizes equal the
 * widths and heights listed in BeachLayout.Plants and need to change with them. The bark, petal
 * and peach colours also act as keys: FinishOutline picks a line colour by comparing pixels with
 * them.
 */
namespace Lumadrift.Content.Scenery.Beach;

/// <summary>
/// The four plants of the beach, each its own sprite so that night mode can tint them. They are drawn
/// in their day colours; the scene's night tint darkens them.
/// </summary>
public static class BeachPlants
{
    private static readonly Rgba32 Leaf = Rgba32.Hex("8ed8a4");
    private static readonly Rgba32 LeafLight = Rgba32.Hex("b9eec2");
    private static readonly Rgba32 LeafShade = Rgba32.Hex("67bf8e");
    private static readonly Rgba32 LeafLine = Rgba32.Hex("4a9d7a");
    private static readonly Rgba32 Bark = Rgba32.Hex("e2bd93");
    private static readonly Rgba32 BarkShade = Rgba32.Hex("c99c76");
    private static readonly Rgba32 BarkLine = Rgba32.Hex("a87a5e");
    private static readonly Rgba32 Petal = Rgba32.Hex("ff9fc4");
    private static readonly Rgba32 PetalLight = Rgba32.Hex("ffc9de");
    private static readonly Rgba32 PetalShade = Rgba32.Hex("ef7eaa");
    private static readonly Rgba32 Peach = Rgba32.Hex("ffc39e");
    private static readonly Rgba32 PeachShade = Rgba32.Hex("f5a27c");
    private static readonly Rgba32 Pollen = Rgba32.Hex("fff1a8");

    public static Texture Make(int index, string name) => index switch
    {
        1 => TallPalm(name),
        2 => Grass(name),
        3 => Hibiscus(name),
        4 => SmallPalm(name),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "no such plant"),
    };

    private static Texture TallPalm(string name)
    {
        var c = new PixelCanvas(64, 112);
        Trunk(c, baseX: 18, baseY: 111, crownX: 32, crownY: 24, bend: 9, width: 7);
        // Angles are in screen terms with y pointing down, so -120 points up and left and 40 down
        // and right. Crown treats the first two entries as the rear fronds, so those must lead the
        // list.
        Crown(c, 32, 22, [(-120, 17, 0.6), (-55, 17, 0.6), (-178, 29, 1.3), (0, 29, 1.3), (140, 22, 1.6), (40, 22, 1.6)]);
        Coconuts(c, 32, 25);
        FinishOutline(c);
        return c.ToTexture(name);
    }

    private static Texture SmallPalm(string name)
    {
        var c = new PixelCanvas(34, 74);
        Trunk(c, baseX: 22, baseY: 73, crownX: 16, crownY: 18, bend: -5, width: 5);
        Crown(c, 16, 16, [(-115, 12, 0.5), (-60, 12, 0.5), (-178, 16, 1.1), (0, 16, 1.1), (140, 12, 1.4), (40, 12, 1.4)]);
        FinishOutline(c);
        return c.ToTexture(name);
    }

    private static void Trunk(PixelCanvas c, int baseX, int baseY, int crownX, int crownY, double bend, int width)
    {
        var steps = baseY - crownY;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (double)steps;
            var y = baseY - i;
            // The sine term is 0 at both ends, so the trunk meets its base and crown and bows out
            // between: halfway up the tall palm x is 18 + 7 + 9 = 34. baseY must be greater than
            // crownY, or there are no steps to divide by.
            var x = baseX + ((crownX - baseX) * t) + (bend * Math.Sin(t * Math.PI));
            var w = width - (int)Math.Round(t * 2);
            var ring = (i % 5) < 2;
            for (var k = 0; k < w; k++)
            {
                var px = (int)Math.Round(x - (w / 2.0) + k);
                var col = k >= w - 2 ? BarkShade : Bark;
                if (ring)
                {
                    col = k == 0 ? Bark : BarkShade;
                }

                c.Set(px, y, col);
            }
        }
    }

    /// <summary>
    /// Fronds as drooping feathers: (angle in degrees, length, droop). Each frond is a tapered blade around
    /// a curved rib, combed into slanted leaflets, lit on its upper side. Later fronds lie in front.
    /// </summary>
    private static void Crown(PixelCanvas c, int cx, int cy, (double Angle, double Length, double Droop)[] fronds)
    {
        for (var f = 0; f < fronds.Length; f++)
        {
            var (angle, length, droop) = fronds[f];
            // A separate layer lets Outline trace this frond alone, so its dark edge still shows
            // where it crosses fronds already stamped on c.
            var layer = new PixelCanvas(c.Width, c.Height);
            Frond(layer, cx, cy, angle * Math.PI / 180, length, droop, back: f < 2);
            layer.Outline(_ => LeafLine);
            c.Stamp(layer, 0, 0);
        }
    }

    private static void Frond(PixelCanvas c, int cx, int cy, double a, double length, double droop, bool back)
    {
        const int n = 48;
        var px = new double[n + 1];
        var py = new double[n + 1];
        for (var i = 0; i <= n; i++)
        {
            var s = i / (double)n;
            px[i] = cx + (Math.Cos(a) * length * s);
            // The droop grows with the square of s, so a frond leaves the crown straight and bends
            // toward its tip. For length 29 and droop 1.3 it adds about 5 pixels of fall halfway
            // and 21 at the end.
            py[i] = cy + (Math.Sin(a) * length * s) + (droop * length * 0.55 * s * s);
        }

        var maxW = Math.Max(3, length / 4.2);
        var light = back ? Leaf : LeafLight;
        var mid = back ? LeafShade : Leaf;
        var dark = back ? LeafLine : LeafShade;
        var minX = (int)Math.Floor(Math.Min(px.Min(), px.Max()) - maxW - 1);
        var maxX = (int)Math.Ceiling(px.Max() + maxW + 1);
        var minY = (int)Math.Floor(py.Min() - maxW - 1);
        var maxY = (int)Math.Ceiling(py.Max() + maxW + 1);
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var best = double.MaxValue;
                var k = 0;
                for (var i = 0; i <= n; i++)
                {
                    var d = ((x - px[i]) * (x - px[i])) + ((y - py[i]) * (y - py[i]));
                    if (d < best)
                    {
                        best = d;
                        k = i;
                    }
                }

                var dist = Math.Sqrt(best);
                var s = k / (double)n;
                // Half-width of the blade at this point: about half of maxW at the base, full
                // where 0.15 + 0.9 s is 0.5, and nothing at the tip. The cap at 1 keeps the sine
                // from turning negative, which Pow would turn into NaN.
                var width = maxW * Math.Pow(Math.Sin(Math.PI * Math.Min(1, 0.15 + (s * 0.9))), 0.8);
                // Pixels whose nearest rib point is the last one lie at or beyond the tip and are
                // dropped.
                if (k == n || dist > width)
                {
                    continue;
                }

                var tx = px[Math.Min(k + 1, n)] - px[Math.Max(k - 1, 0)];
                var ty = py[Math.Min(k + 1, n)] - py[Math.Max(k - 1, 0)];
                var cross = (tx * (y - py[k])) - (ty * (x - px[k]));
                // With y pointing down, a positive cross product means below the rib when the
                // frond runs right and above it when it runs left, so the sign test flips with tx.
                var below = tx >= 0 ? cross > 0 : cross < 0;
                // Position along the rib, pulled back as dist grows, which makes the gaps slant.
                // Every third unit is left empty outside the inner 45 percent of the blade: 10
                // along and 3 out gives 6.7, floored to 6, a gap. Floor keeps the spacing even
                // where the value is negative.
                var along = (s * length * 1.2) - (dist * 1.1);
                if (dist > width * 0.45 && (int)Math.Floor(along) % 3 == 0)
                {
                    continue;
                }

                var col = dist < 0.9 ? dark : below ? mid : light;
                c.Set(x, y, col);
            }
        }
    }

    private static void Coconuts(PixelCanvas c, int x, int y)
    {
        // These two tones have no field; FinishOutline knows them by its range test on red, green
        // and blue, so a new nut colour must stay inside that range.
        var nut = Rgba32.Hex("c9956f");
        var nutLight = Rgba32.Hex("e0b08a");
        Shapes.Disc(c, x - 3, y + 2, 2.2, nut);
        Shapes.Disc(c, x + 2, y + 3, 2.2, nut);
        c.Set(x - 4, y + 1, nutLight);
        c.Set(x + 1, y + 2, nutLight);
    }

    private static Texture Grass(string name)
    {
        var c = new PixelCanvas(36, 30);
        double[] blades = [-0.9, -0.6, -0.35, -0.1, 0.1, 0.3, 0.55, 0.8, 1.0];
        for (var b = 0; b < blades.Length; b++)
        {
            var lean = blades[b];
            var height = 14 + (int)(Noise.Hash(b, 0, 5) % 10);
            var x0 = 10 + (b * 2);
            for (var i = 0; i < height; i++)
            {
                var t = i / (double)height;
                // Lean grows with the square of the height, so blades stand upright at the root
                // and curl outward at the top.
                var x = (int)Math.Round(x0 + (lean * 12 * t * t));
                var col = b % 3 == 0 ? LeafShade : t > 0.6 ? LeafLight : Leaf;
                c.Set(x, 29 - i, col);
                if (t < 0.4)
                {
                    c.Set(x + 1, 29 - i, LeafShade);
                }
            }
        }

        Flower(c, 7, 10, Petal, PetalShade);
        Flower(c, 27, 6, Peach, PeachShade);
        Flower(c, 19, 3, PetalLight, Petal);
        FinishOutline(c);
        return c.ToTexture(name);
    }

    private static void Flower(PixelCanvas c, int x, int y, Rgba32 petal, Rgba32 shade)
    {
        c.Set(x, y - 1, petal);
        c.Set(x - 1, y, petal);
        c.Set(x + 1, y, shade);
        c.Set(x, y + 1, shade);
        c.Set(x, y, Pollen);
    }

    private static Texture Hibiscus(string name)
    {
        var c = new PixelCanvas(44, 40);

        // The bush: overlapping leaf blobs, darker at the bottom.
        (int X, int Y, double R)[] blobs = [(10, 30, 9), (22, 26, 11), (34, 30, 9), (16, 34, 7), (29, 35, 7), (22, 17, 7)];
        foreach (var (x, y, r) in blobs)
        {
            Shapes.Disc(c, x, y, r, Leaf);
        }

        for (var y = 0; y < 40; y++)
        {
            for (var x = 0; x < 44; x++)
            {
                if (c.IsEmpty(x, y))
                {
                    continue;
                }

                // Cases are tried in order: the lit rim first, then shade that thickens from row
                // 31 downward, then scattered dark specks in what is left. Only colours change, so
                // the emptiness tests hold throughout the scan.
                if (c.IsEmpty(x, y - 1) || c.IsEmpty(x - 1, y - 1))
                {
                    c.Set(x, y, LeafLight);
                }
                else if (y > 30 && Dither.Second(x, y, (y - 30) / 8.0))
                {
                    c.Set(x, y, LeafShade);
                }
                else if (Noise.Hash(x, y, 9) % 11 == 0)
                {
                    c.Set(x, y, LeafShade);
                }
            }
        }

        // Drawn after the shading pass so that the pass does not recolour the petals.
        BigFlower(c, 14, 22, Petal, PetalLight, PetalShade);
        BigFlower(c, 30, 24, Peach, Rgba32.Hex("ffdcc4"), PeachShade);
        BigFlower(c, 22, 12, PetalLight, Rgba32.Hex("ffe6ef"), Petal);
        FinishOutline(c);
        return c.ToTexture(name);
    }

    /// <summary>A five-petal hibiscus about 9 px across with a long pistil.</summary>
    private static void BigFlower(PixelCanvas c, int cx, int cy, Rgba32 petal, Rgba32 light, Rgba32 shade)
    {
        for (var k = 0; k < 5; k++)
        {
            // Starts straight up and turns 72 degrees per petal; the second petal, at -18 degrees,
            // lands at offset (3, -1).
            var a = (k * 2 * Math.PI / 5) - (Math.PI / 2);
            var px = cx + (int)Math.Round(Math.Cos(a) * 3);
            var py = cy + (int)Math.Round(Math.Sin(a) * 3);
            Shapes.Disc(c, px, py, 2.3, petal);
            c.Set(px - 1, py - 1, light);
        }

        c.Set(cx, cy, shade);
        c.Set(cx + 1, cy, shade);
        c.Set(cx, cy + 1, shade);
        c.Set(cx + 1, cy - 1, Pollen);
        c.Set(cx + 2, cy - 2, Pollen);
    }

    /// <summary>A one-step-darker line around every shape, keyed by the colour it borders.</summary>
    private static void FinishOutline(PixelCanvas c) => c.Outline(src =>
        src == Bark || src == BarkShade ? BarkLine
        : src == Petal || src == PetalLight || src == PetalShade ? Rgba32.Hex("d9678f")
        : src == Peach || src == PeachShade ? Rgba32.Hex("dc8a66")
        : src.R > 180 && src.G < 200 && src.B < 160 ? Rgba32.Hex("a06a52")
        : LeafLine);
}
