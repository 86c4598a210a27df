/*
 * Draws the extra hair piece by looking up a numbered recipe and painting it on a new canvas.
 * Design builds a fresh HairDesign per call, Draw hands its pieces to HairPainter, and the mask
 * that comes back tells PaintDetails where a braid's weave may go.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>The extra hair piece (slot "S" of types A and B): antennae, buns, a side braid, a ponytail. Designs 3 and 7 stay still.</summary>
public static class ExtraHair
{
    public static PixelCanvas Draw(string type, int n)
    {
        var c = BodyArt.New();
        var design = Design(n);
        // Shadow lines between overlapping pieces start a fifth of the way down each one, sooner
        // than the painter's default of 0.35.
        var hair = HairPainter.Paint(c, design.Pieces, Palettes.Hair, splitFrom: 0.2f);
        // Has to follow Paint, which would otherwise cover the weave and the ties.
        design.PaintDetails(c, hair, Palettes.Hair, mirrored: false);
        return c;
    }

    /// <summary>
    /// Accepts 1 to 8; other numbers throw.
    /// </summary>
    private static HairDesign Design(int n) => n switch
    {
        1 => new HairDesign().Stroke(62, 30, 59, 16, 71, 11, 5, 1),
        2 => new HairDesign().Stroke(59, 30, 53, 17, 59, 11, 4, 1).Stroke(67, 30, 74, 18, 68, 11, 4, 1),
        3 => new HairDesign().Piece(Shapes.Ellipse(Shapes.CentreX, 19, 9.5f, 8.5f)).Stroke(58, 16, 62, 13, 67, 15, 4, 2).Tie(Shapes.CentreX, 27, 16, 4),
        4 => new HairDesign().Stroke(88, 44, 92, 50, 92, 56, 9, 8).Braid((92, 56), (96, 80), (88, 102), 10, 9, 6).Stroke(88, 104, 87, 109, 89, 114, 6, 2)
            .Tie(88, 104, 6, 3),
        5 => new HairDesign().Stroke(64, 26, 88, 6, 99, 38, 13, 7).Stroke(99, 38, 104, 58, 97, 76, 7, 1).Stroke(66, 25, 86, 12, 94, 34, 6, 2).Tie(63.5f, 26, 8, 6),
        6 => new HairDesign().Stroke(64, 28, 68, 14, 80, 16, 10, 2).Stroke(63, 27, 62, 18, 70, 14, 5, 1).Tie(64, 28, 7, 5),
        7 => new HairDesign().Piece(Shapes.Ellipse(44, 25, 6.5f, 6)).Piece(Shapes.Ellipse(83, 25, 6.5f, 6)).Tie(48, 30, 5, 4).Tie(79, 30, 5, 4),
        8 => new HairDesign().Stroke(63, 30, 60, 17, 67, 12, 4, 2).Piece(Shapes.Ring(70.5f, 12.5f, 4, 4, 2)),
        _ => throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item"),
    };
}
