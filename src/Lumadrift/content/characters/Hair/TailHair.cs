/*
 * Draws one tail of a pair on a new character canvas. Design describes only the viewer's left
 * tail, as hair pieces plus details such as ties; Draw paints the pieces first and the details
 * over them, reflecting both for the right tail. Each call draws a single side, so a full pair
 * takes two calls with the same number.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>
/// The tails (slot "I"): layer "a" is the viewer's left tail, "b" the right one (its mirror image).
/// Designs 1, 2 and 12 are compact and stay still; 6 to 9 and 11 hang behind the back hair.
/// </summary>
public static class TailHair
{
    /// <summary>
    /// Accepts n from 1 to 12; Design throws for anything else.
    /// </summary>
    public static PixelCanvas Draw(string type, int n, bool left)
    {
        var c = BodyArt.New();
        var design = Design(n);
        // Pieces are mirrored before HairStyle.Apply, so the type's styling works on masks that
        // already lie on their final side.
        var pieces = HairStyle.Apply(type, left ? design.Pieces : design.Pieces.Select(m => m.Mirrored()));
        var hair = HairPainter.Paint(c, pieces, Palettes.Hair, splitFrom: 0.2f);
        // The details are stored in left-tail coordinates too, so they need the mirrored flag to
        // land on the right tail. They also need the painted hair, which is why this follows the
        // Paint call.
        design.PaintDetails(c, hair, Palettes.Hair, mirrored: !left);
        if (n == 10)
        {
            // Design 10 has no Tie in its table entry; this bow takes that place. It is positioned
            // by hand on both sides, at x 33 or at the canvas width less 33, because PaintDetails
            // does not handle it.
            HairKit.PaintBow(c, left ? 33 : CharacterCanvas.Width - 33, 39, 15);
        }

        return c;
    }

    /// <summary>The viewer's left tail of design <paramref name="n"/>.</summary>
    private static HairDesign Design(int n) => n switch
    {
        1 => new HairDesign().Stroke(33, 42, 22, 52, 22, 72, 13, 3).Stroke(32, 45, 27, 58, 28, 69, 7, 1).Tie(34, 42, 5, 7),
        2 => new HairDesign().Piece(Shapes.Ellipse(30, 36, 8.5f, 8.5f)).Stroke(30, 42, 25, 50, 26, 57, 7, 1).Stroke(27, 32, 31, 34, 34, 40, 4, 2)
            .Tie(36.5f, 40, 4, 7),
        3 => new HairDesign().Stroke(32, 40, 8, 68, 20, 120, 16, 3).Stroke(32, 44, 17, 76, 27, 112, 8, 1).Tie(33, 40, 5, 8),
        4 => new HairDesign().Piece(Shapes.Stroke(32, 40, 11, 56, 19, 80, 16, 11).Add(Shapes.Stroke(19, 80, 29, 96, 16, 118, 11, 2)))
            .Piece(Shapes.Stroke(31, 44, 19, 62, 25, 80, 7, 5).Add(Shapes.Stroke(25, 80, 32, 94, 23, 110, 5, 1))).Tie(33, 40, 5, 8),
        5 => new HairDesign().Braid((31, 46), (22, 76), (25, 104), 11, 10, 7).Stroke(25, 106, 24, 111, 25, 116, 6, 2).Tie(33, 42, 5, 8).Tie(25, 106, 6, 3),
        6 => new HairDesign().Stroke(36, 70, 22, 92, 28, 118, 12, 3).Stroke(35, 74, 27, 94, 31, 112, 6, 1).Tie(36, 70, 6, 5),
        7 => new HairDesign().Stroke(33, 40, 28, 44, 27, 50, 8, 8).Add(HairKit.Ringlet(27, 52, 8, 12, 7)).Tie(33, 40, 5, 7),
        8 => new HairDesign().Piece(Shapes.Ring(27, 52, 9, 12, 5)).Stroke(33, 42, 30, 44, 29, 43, 6, 4).Tie(34, 42, 5, 7),
        9 => new HairDesign().Braid((38, 62), (30, 96), (34, 130), 15, 7, 5).Stroke(34, 131, 33, 135, 34, 139, 5, 1).Tie(34, 131, 5, 3),
        10 => new HairDesign().Stroke(32, 40, 15, 62, 22, 96, 14, 3).Stroke(31, 44, 22, 66, 27, 90, 7, 1),
        11 => new HairDesign().Stroke(35, 68, 23, 76, 23, 90, 12, 2).Stroke(34, 70, 27, 78, 28, 86, 5, 1).Tie(35, 68, 6, 5),
        12 => new HairDesign().Stroke(38, 33, 30, 28, 27, 36, 8, 2).Stroke(37, 35, 31, 34, 29, 40, 5, 1).Tie(37.5f, 33.5f, 5, 5),
        _ => throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item"),
    };
}
