/*
 * Draws one layer of a side-lock design on a new character canvas. Draw fetches the design's masks
 * for the viewer's left, picks either the back mass or the front locks, appends mirrored copies
 * and has HairStyle and HairPainter turn them into painted hair. Strands, braid shading and ties
 * for particular designs go on last, over that hair, so their coordinates have to agree with the
 * masks in Design. Nothing is kept between calls.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>
/// The side locks (slot "G"), two layers: "a" lies behind the head (the mass at the sides), "b" falls in
/// front of the cheeks. Both layers of a design are drawn on both sides unless the design is one-sided.
/// </summary>
public static class SideHair
{
    /// <summary>
    /// Accepts n from 1 to 10; anything else makes Design throw. PartArt answers number 0 with a
    /// blank canvas before it gets here.
    /// </summary>
    public static PixelCanvas Draw(string type, int n, bool front)
    {
        var c = BodyArt.New();
        var (back, locks) = Design(n);
        List<Mask> pieces = front ? [.. locks] : [back];
        // Design 7 is the one-sided one: its pieces stay on the viewer's left and get no mirrored
        // copy.
        var both = n != 7;
        if (both)
        {
            // The count is taken before the loop because the loop appends to the same list;
            // testing pieces.Count instead would never end. Two locks become four: the originals
            // at 0 and 1, their mirrors at 2 and 3.
            var count = pieces.Count;
            for (var i = 0; i < count; i++)
            {
                pieces.Add(pieces[i].Mirrored());
            }
        }

        var ramp = front ? Palettes.Hair : HairKit.Back(Palettes.Hair);
        var hair = HairPainter.Paint(c, HairStyle.Apply(type, pieces), ramp, splitFrom: 0.25f);
        if (front && n is 2 or 6 or 7)
        {
            HairPainter.Strands(c, hair, ramp, (38, 60, 36, 80), (Anatomy.Mirror(38), 60, Anatomy.Mirror(36), 80));
        }

        if (front && n == 5)
        {
            // These points and widths repeat the HairKit.Braid call of design 5 in Design. Change
            // both together, or the shading no longer lies on the braid's mask.
            HairKit.PaintBraid(c, hair, ramp, (39, 54), (36, 78), (39, 100), 10, 8, 6);
            // The right braid takes the left one's x values through Anatomy.Mirror and then one
            // pixel further right; its tie below uses the same offset.
            HairKit.PaintBraid(c, hair, ramp, (Anatomy.Mirror(39) + 1, 54), (Anatomy.Mirror(36) + 1, 78), (Anatomy.Mirror(39) + 1, 100), 10, 8, 6);
            HairKit.PaintTie(c, 39, 99, 6, 3);
            HairKit.PaintTie(c, Anatomy.Mirror(39) + 1, 99, 6, 3);
        }

        if (front && n == 9)
        {
            foreach (var y in new[] { 70, 78, 86 })
            {
                // The ties drift inwards by 0.05 per row to follow the lock: x is 37.5 at row 70,
                // 37.9 at row 78 and 38.3 at row 86. The right side subtracts the same amounts
                // from the canvas width.
                HairKit.PaintTie(c, 37.5f + ((y - 70) * 0.05f), y, 4, 4);
                HairKit.PaintTie(c, CharacterCanvas.Width - 37.5f - ((y - 70) * 0.05f), y, 4, 4);
            }
        }

        return c;
    }

    /// <summary>The back mass (layer "a") and the front locks (layer "b") of design <paramref name="n"/> on the viewer's left.</summary>
    private static (Mask Back, Mask[] Locks) Design(int n) => n switch
    {
        1 => (Shapes.Stroke(38, 40, 32, 56, 35, 72, 10, 4), [Lock(41, 42, 36, 58, 40, 74, 8, 2), Lock(38, 45, 33, 60, 35, 70, 6, 1)]),
        2 => (Shapes.Stroke(38, 40, 29, 70, 33, 106, 13, 5), [Lock(41, 42, 35, 70, 40, 102, 9, 2), Lock(38, 46, 32, 74, 35, 96, 6, 1)]),
        3 => (Shapes.Stroke(38, 40, 31, 56, 33, 72, 11, 7), [Lock(40, 42, 36, 48, 37, 54, 8, 7), .. HairKit.Ringlet(37, 55, 6, 10, 6)]),
        4 => (Shapes.Polygon((38, 38), (33, 44), (31, 76), (41, 76), (41, 40)),
            [Shapes.Polygon((37, 42), (45, 41), (46, 76), (36, 76)), Shapes.Polygon((41, 42), (46, 42), (46, 76), (42, 76))]),
        5 => (Shapes.Stroke(38, 40, 31, 54, 34, 66, 10, 5), [Lock(41, 42, 37, 48, 39, 54, 8, 6), .. HairKit.Braid((39, 54), (36, 78), (39, 100), 10, 8, 6)]),
        6 => (Shapes.Stroke(38, 40, 29, 62, 35, 80, 12, 6).Add(Shapes.Stroke(35, 80, 41, 92, 33, 100, 6, 2)),
            [Lock(41, 42, 32, 60, 40, 76, 8, 5).Add(Shapes.Stroke(40, 76, 47, 88, 38, 98, 5, 1)), Lock(38, 46, 31, 62, 35, 74, 5, 1)]),
        7 => (Shapes.Stroke(40, 38, 27, 74, 34, 112, 14, 5), [Lock(44, 40, 34, 72, 42, 110, 12, 2), Lock(40, 44, 32, 76, 36, 104, 7, 1)]),
        8 => (Shapes.Stroke(38, 40, 30, 62, 40, 76, 11, 6), [Lock(41, 42, 33, 64, 47, 76, 9, 3), Lock(38, 46, 33, 62, 39, 72, 5, 1)]),
        9 => (Shapes.Stroke(38, 40, 31, 54, 34, 64, 10, 5), [Lock(40, 43, 35, 62, 38, 90, 5, 3), Lock(38, 45, 34, 56, 35, 62, 5, 1)]),
        10 => (Shapes.Stroke(38, 40, 32, 60, 28, 68, 10, 2), [Lock(41, 42, 36, 62, 27, 73, 8, 1), Lock(39, 46, 35, 60, 31, 66, 5, 1)]),
        _ => throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item"),
    };

    private static Mask Lock(float x0, float y0, float cx, float cy, float x1, float y1, float w0, float w1) => Shapes.Stroke(x0, y0, cx, cy, x1, y1, w0, w1);
}
