using Lumadrift.Content.Art;
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>
/// The tails (slot "I"): layer "a" is the viewer's left tail, "b" the right one (its mirror image).
/// Designs 1, 2 and 12 are compact and stay still; 6 to 9 and 11 hang behind the back hair.
/// </summary>
public static class TailHair
{
    public static PixelCanvas Draw(string type, int n, bool left)
    {
        var c = BodyArt.New();
        var p = new List<Mask>();
        var ties = new List<(float X, float Y, float W, float H)>();
        var bow = false;
        switch (n)
        {
            case 1:
                p.Add(Shapes.Stroke(33, 42, 22, 52, 22, 72, 13, 3));
                p.Add(Shapes.Stroke(32, 45, 27, 58, 28, 69, 7, 1));
                ties.Add((34, 42, 5, 7));
                break;
            case 2:
                p.Add(Shapes.Ellipse(30, 36, 8.5f, 8.5f));
                p.Add(Shapes.Stroke(30, 42, 25, 50, 26, 57, 7, 1));
                p.Add(Shapes.Stroke(27, 32, 31, 34, 34, 40, 4, 2));
                ties.Add((36.5f, 40, 4, 7));
                break;
            case 3:
                p.Add(Shapes.Stroke(32, 40, 8, 68, 20, 120, 16, 3));
                p.Add(Shapes.Stroke(32, 44, 17, 76, 27, 112, 8, 1));
                ties.Add((33, 40, 5, 8));
                break;
            case 4:
                p.Add(Shapes.Stroke(32, 40, 11, 56, 19, 80, 16, 11).Add(Shapes.Stroke(19, 80, 29, 96, 16, 118, 11, 2)));
                p.Add(Shapes.Stroke(31, 44, 19, 62, 25, 80, 7, 5).Add(Shapes.Stroke(25, 80, 32, 94, 23, 110, 5, 1)));
                ties.Add((33, 40, 5, 8));
                break;
            case 5:
                p.AddRange(HairKit.Braid((31, 46), (22, 76), (25, 104), 11, 10, 7));
                p.Add(Shapes.Stroke(25, 106, 24, 111, 25, 116, 6, 2));
                ties.Add((33, 42, 5, 8));
                ties.Add((25, 106, 6, 3));
                break;
            case 6:
                p.Add(Shapes.Stroke(36, 70, 22, 92, 28, 118, 12, 3));
                p.Add(Shapes.Stroke(35, 74, 27, 94, 31, 112, 6, 1));
                ties.Add((36, 70, 6, 5));
                break;
            case 7:
                p.Add(Shapes.Stroke(33, 40, 28, 44, 27, 50, 8, 8));
                p.AddRange(HairKit.Ringlet(27, 52, 8, 12, 7));
                ties.Add((33, 40, 5, 7));
                break;
            case 8:
                p.Add(Shapes.Ring(27, 52, 9, 12, 5));
                p.Add(Shapes.Stroke(33, 42, 30, 44, 29, 43, 6, 4));
                ties.Add((34, 42, 5, 7));
                break;
            case 9:
                p.AddRange(HairKit.Braid((38, 62), (30, 96), (34, 130), 15, 7, 5));
                p.Add(Shapes.Stroke(34, 131, 33, 135, 34, 139, 5, 1));
                ties.Add((34, 131, 5, 3));
                break;
            case 10:
                p.Add(Shapes.Stroke(32, 40, 15, 62, 22, 96, 14, 3));
                p.Add(Shapes.Stroke(31, 44, 22, 66, 27, 90, 7, 1));
                bow = true;
                break;
            case 11:
                p.Add(Shapes.Stroke(35, 68, 23, 76, 23, 90, 12, 2));
                p.Add(Shapes.Stroke(34, 70, 27, 78, 28, 86, 5, 1));
                ties.Add((35, 68, 6, 5));
                break;
            case 12:
                p.Add(Shapes.Stroke(38, 33, 30, 28, 27, 36, 8, 2));
                p.Add(Shapes.Stroke(37, 35, 31, 34, 29, 40, 5, 1));
                ties.Add((37.5f, 33.5f, 5, 5));
                break;

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        var pieces = HairStyle.Apply(type, left ? p : p.Select(m => m.Mirrored()));
        var hair = HairPainter.Paint(c, pieces, Palettes.Hair, splitFrom: 0.2f);
        float X(float x) => left ? x : CharacterCanvas.Width - x;
        if (n == 5)
        {
            HairKit.PaintBraid(c, hair, Palettes.Hair, (X(31), 46), (X(22), 76), (X(25), 104), 11, 10, 7);
        }
        else if (n == 9)
        {
            HairKit.PaintBraid(c, hair, Palettes.Hair, (X(38), 62), (X(30), 96), (X(34), 130), 15, 7, 5);
        }

        foreach (var (x, y, w, h) in ties)
        {
            HairKit.PaintTie(c, left ? x : CharacterCanvas.Width - x, y, w, h);
        }

        if (bow)
        {
            HairKit.PaintBow(c, left ? 33 : CharacterCanvas.Width - 33, 39, 15);
        }

        return c;
    }
}
