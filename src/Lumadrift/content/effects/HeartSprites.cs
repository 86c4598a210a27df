/*
 * Builds the hearts from character maps and the pops from drawn discs and rings, each set once on
 * first use, and then hands out the same arrays. HeartPopEffect picks from both by index and
 * SampleOverlays strews the hearts, so the order within each array matters and callers must not
 * change the elements.
 */
using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Effects;

/// <summary>The heart pop's pictures: rising hearts in three sizes and the four frames of their pop.</summary>
public static class HeartSprites
{
    public static readonly Rgba32 Pink = Rgba32.Hex("ff86bb");
    public static readonly Rgba32 Light = Rgba32.Hex("ffc4dd");
    public static readonly Rgba32 Deep = Rgba32.Hex("e8609a");
    public static readonly Rgba32 Line = Rgba32.Hex("c8467e");

    /// <summary>
    /// Letters are keys into the palette in Make: o outline, p body, d shade, w shine. The odd
    /// width puts the tip in the middle column, which DrawCentred lands on the requested x.
    /// </summary>
    private static readonly string[] Small =
    [
        ".o.o.",
        "opopo",
        "oppdo",
        ".odo.",
        "..o..",
    ];

    private static readonly string[] Medium =
    [
        ".oo.oo.",
        "owpoppo",
        "opppppo",
        "oppppdo",
        ".oppdo.",
        "..odo..",
        "...o...",
    ];

    private static readonly string[] Large =
    [
        ".ooo.ooo.",
        "owwpopppo",
        "owppppppo",
        "oppppppdo",
        "oppppppdo",
        ".opppppo.",
        "..opppo..",
        "...odo...",
        "....o....",
    ];

    /// <summary>
    /// The order must stay small to large, because a rising heart uses the index below its own as
    /// its younger self.
    /// </summary>
    private static readonly Lazy<EffectSprite[]> HeartSet = new(() => [Make(Small), Make(Medium), Make(Large)]);
    private static readonly Lazy<EffectSprite[]> PopSet = new(() => [.. Enumerable.Range(0, 4).Select(Pop)]);

    /// <summary>Hearts from small to large.</summary>
    public static EffectSprite[] Hearts => HeartSet.Value;

    /// <summary>The pop, from the flash to the last sparks.</summary>
    public static EffectSprite[] Pops => PopSet.Value;

    /// <summary>
    /// The first row sets the canvas width, so the rows of a map must be equally long.
    /// </summary>
    private static EffectSprite Make(string[] rows)
    {
        var c = new PixelCanvas(rows[0].Length, rows.Length);
        c.Map(0, 0, rows, new Dictionary<char, Rgba32> { ['o'] = Line, ['p'] = Pink, ['d'] = Deep, ['w'] = Rgba32.White });
        return new EffectSprite(c);
    }

    /// <summary>Frame 0 a white flash ring, 1 and 2 a widening ring of sparks with tiny hearts, 3 the last fading sparks.</summary>
    private static EffectSprite Pop(int frame)
    {
        const int size = 15;
        // The centre of the 15-pixel canvas, equal to the 15 / 2 that DrawCentred subtracts, so
        // the pop stays centred as it widens.
        const int mid = 7;
        var c = new PixelCanvas(size, size);
        switch (frame)
        {
            case 0:
                Shapes.Disc(c, mid, mid, 4.2, Tone.Alpha(Light, 0.9));
                // Drawn second, so the tint of the larger disc shows only as a rim around the
                // white.
                Shapes.Disc(c, mid, mid, 2.6, Rgba32.White);
                break;
            case 1:
                Ring(c, 4, 8, Light, 1.0);
                Ring(c, 3, 8, Tone.Alpha(Rgba32.White, 0.8), 1.0, 0.4);
                break;
            case 2:
                Ring(c, 6, 8, Pink, 1.0);
                Ring(c, 5, 8, Tone.Alpha(Light, 0.7), 1.0, 0.4);
                // Drawn after the rings, since they overwrite the ring's top and bottom sparks.
                // Starting at mid - 1 = 6, the three columns 6 to 8 centre on 7; size - 3 = 12
                // fills the last three rows.
                TinyHeart(c, mid - 1, 0);
                TinyHeart(c, mid - 1, size - 3);
                break;
            default:
                Ring(c, 7, 8, Tone.Alpha(Light, 0.6), 1.0, 0.2);
                break;
        }

        return new EffectSprite(c);
    }

    /// <summary>
    /// Spaces count sparks evenly around the centre (7, 7). The turn is a fraction of one step:
    /// with 8 sparks, 0.4 rotates the ring by 0.4 * 45 = 18 degrees, so an inner ring falls between
    /// the outer sparks.
    /// </summary>
    private static void Ring(PixelCanvas c, double r, int count, Rgba32 colour, double size, double turn = 0)
    {
        for (var k = 0; k < count; k++)
        {
            var a = ((k + turn) / count) * 2 * Math.PI;
            var x = 7 + (int)Math.Round(Math.Cos(a) * r);
            var y = 7 + (int)Math.Round(Math.Sin(a) * r);
            c.Set(x, y, colour);
            // Every other spark is two pixels wide, which keeps the ring from looking uniform.
            if (size >= 1 && k % 2 == 0)
            {
                c.Set(x + 1, y, colour);
            }
        }
    }

    /// <summary>
    /// Fills a three-by-three box from its top-left corner, leaving the notch at the top and both
    /// bottom corners unset.
    /// </summary>
    private static void TinyHeart(PixelCanvas c, int x, int y)
    {
        c.Set(x, y, Pink);
        c.Set(x + 2, y, Pink);
        c.Set(x + 1, y + 1, Pink);
        c.Set(x, y + 1, Deep);
        c.Set(x + 2, y + 1, Deep);
        c.Set(x + 1, y + 2, Deep);
    }
}
