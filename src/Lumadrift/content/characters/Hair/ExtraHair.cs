using Lumadrift.Content.Art;
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>The extra hair piece (slot "S" of types A and B): antennae, buns, a side braid, a ponytail. Designs 3 and 7 stay still.</summary>
public static class ExtraHair
{
    public static PixelCanvas Draw(string type, int n)
    {
        var c = BodyArt.New();
        var p = new List<Mask>();
        var ties = new List<(float X, float Y, float W, float H)>();
        switch (n)
        {
            case 1:
                p.Add(Shapes.Stroke(62, 30, 59, 16, 71, 11, 5, 1));
                break;
            case 2:
                p.Add(Shapes.Stroke(59, 30, 53, 17, 59, 11, 4, 1));
                p.Add(Shapes.Stroke(67, 30, 74, 18, 68, 11, 4, 1));
                break;
            case 3:
                p.Add(Shapes.Ellipse(Shapes.CentreX, 19, 9.5f, 8.5f));
                p.Add(Shapes.Stroke(58, 16, 62, 13, 67, 15, 4, 2));
                ties.Add((Shapes.CentreX, 27, 16, 4));
                break;
            case 4:
                p.Add(Shapes.Stroke(88, 44, 92, 50, 92, 56, 9, 8));
                p.AddRange(HairKit.Braid((92, 56), (96, 80), (88, 102), 10, 9, 6));
                p.Add(Shapes.Stroke(88, 104, 87, 109, 89, 114, 6, 2));
                ties.Add((88, 104, 6, 3));
                break;
            case 5:
                p.Add(Shapes.Stroke(64, 26, 88, 6, 99, 38, 13, 7));
                p.Add(Shapes.Stroke(99, 38, 104, 58, 97, 76, 7, 1));
                p.Add(Shapes.Stroke(66, 25, 86, 12, 94, 34, 6, 2));
                ties.Add((63.5f, 26, 8, 6));
                break;
            case 6:
                p.Add(Shapes.Stroke(64, 28, 68, 14, 80, 16, 10, 2));
                p.Add(Shapes.Stroke(63, 27, 62, 18, 70, 14, 5, 1));
                ties.Add((64, 28, 7, 5));
                break;
            case 7:
                p.Add(Shapes.Ellipse(44, 25, 6.5f, 6));
                p.Add(Shapes.Ellipse(83, 25, 6.5f, 6));
                ties.Add((48, 30, 5, 4));
                ties.Add((79, 30, 5, 4));
                break;
            case 8:
                p.Add(Shapes.Stroke(63, 30, 60, 17, 67, 12, 4, 2));
                p.Add(Shapes.Ring(70.5f, 12.5f, 4, 4, 2));
                break;

            default:
                throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
        }

        var hair = HairPainter.Paint(c, p, Palettes.Hair, splitFrom: 0.2f);
        if (n == 4)
        {
            HairKit.PaintBraid(c, hair, Palettes.Hair, (92, 56), (96, 80), (88, 102), 10, 9, 6);
        }

        foreach (var (x, y, w, h) in ties)
        {
            HairKit.PaintTie(c, x, y, w, h);
        }

        return c;
    }
}
