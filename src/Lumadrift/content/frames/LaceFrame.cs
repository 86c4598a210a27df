/*
 * Builds the picture for code "XQ01". Draw first shapes the lace from solid pixels and punched
 * holes, then Shade3D and the outline work from that finished shape, and the hearts and bow go on
 * last. Moving an ornament ahead of the shading would let Shade3D recolour its edges.
 */
using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Frames;

/// <summary>"XQ01": a pink lace border with a scalloped inner edge, eyelets, corner hearts and a bow on top.</summary>
public static class LaceFrame
{
    private static readonly Rgba32 Lace = Rgba32.Hex("ffd6e8");
    private static readonly Rgba32 LaceShade = Rgba32.Hex("f7b2d0");
    private static readonly Rgba32 Line = Rgba32.Hex("e58ab4");
    private static readonly Rgba32 Heart = Rgba32.Hex("ff7eb6");

    public static PixelCanvas Draw()
    {
        var c = FramePaint.Card();
        const int band = 7;
        FramePaint.Border(c, band, band, band, band, Lace);

        // Scallops: half-discs hanging off the band's inner edge, every eight pixels.
        for (var x = band + 4; x < c.Width - band - 2; x += 8)
        {
            Scallop(c, x, band, 0, 1);
            Scallop(c, x, c.Height - band - 1, 0, -1);
        }

        // The scallops are seven pixels wide at their base, so a step of eight leaves one pixel
        // between neighbours.
        for (var y = band + 4; y < c.Height - band - 2; y += 8)
        {
            Scallop(c, band, y, 1, 0);
            Scallop(c, c.Width - band - 1, y, -1, 0);
        }

        // Eyelets along the middle of the band.
        for (var x = 6; x < c.Width - 6; x += 8)
        {
            // Row 3 is the middle of the seven-row band. The holes must exist before Shade3D runs,
            // because it shades the lace to the left of and above an empty pixel.
            c.Set(x, 3, Rgba32.Transparent);
            c.Set(x, c.Height - 4, Rgba32.Transparent);
        }

        for (var y = 6; y < c.Height - 6; y += 8)
        {
            c.Set(3, y, Rgba32.Transparent);
            c.Set(c.Width - 4, y, Rgba32.Transparent);
        }

        Shade3D(c);
        c.Outline(_ => Line);
        // The hearts are 9 by 8, so these positions leave a one-pixel margin to the card's edge.
        foreach (var (x, y) in new[] { (1, 1), (c.Width - 10, 1), (1, c.Height - 9), (c.Width - 10, c.Height - 9) })
        {
            CornerHeart(c, x, y);
        }

        Bow(c, (c.Width / 2) - 9, 0);
        return c;
    }

    /// <summary>
    /// One of dx and dy is zero and the other is 1 or -1, giving the direction of growth. k steps
    /// that way while j spreads sideways; the limit of 10 gives rows 7, 5 and 3 pixels wide for k =
    /// 1, 2 and 3.
    /// </summary>
    private static void Scallop(PixelCanvas c, int x, int y, int dx, int dy)
    {
        for (var j = -3; j <= 3; j++)
        {
            for (var k = 1; k <= 3; k++)
            {
                if ((j * j) + (k * k) <= 10)
                {
                    c.Set(x + (dx * k) + (dy != 0 ? j : 0), y + (dy * k) + (dx != 0 ? j : 0), Lace);
                }
            }
        }
    }

    /// <summary>
    /// Light seems to come from the upper left: a filled pixel with an empty neighbour to the right
    /// or below takes the shade colour. Filled pixels stay filled, so changing the canvas during
    /// the scan does not alter later tests.
    /// </summary>
    private static void Shade3D(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                if (!c.IsEmpty(x, y) && (c.IsEmpty(x + 1, y) || c.IsEmpty(x, y + 1)))
                {
                    c.Set(x, y, LaceShade);
                }
            }
        }
    }

    private static void CornerHeart(PixelCanvas c, int x, int y)
    {
        var s = new PixelCanvas(9, 8);
        Shapes.Heart(s, 0, 0, 9, 8, Heart);
        s.Set(2, 1, Rgba32.White);
        s.Set(1, 2, Rgba32.Hex("ffc4dd"));
        c.Stamp(s, x, y);
    }

    private static void Bow(PixelCanvas c, int x, int y)
    {
        // The rows are 19 characters long, which is why Draw starts the bow nine pixels left of
        // the card's middle.
        string[] bow =
        [
            "oo..............oo.",
            "oppoo........ooppo.",
            "opppppoo..oopppppo.",
            "oplppppoooopppplpo.",
            "opppppoppppoppppppo",
            "oppppoopkkpooppppo.",
            "opppo..opppo..oppo.",
            ".ooo..opo.opo..oo..",
            "......oo...oo......",
        ];
        c.Map(x, y, bow, new Dictionary<char, Rgba32>
        {
            ['o'] = Line,
            ['p'] = Heart,
            ['l'] = Rgba32.Hex("ffc4dd"),
            ['k'] = Rgba32.Hex("e8609a"),
        });
    }
}
