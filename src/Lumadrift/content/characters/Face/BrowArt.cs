/*
 * Paints both brows of one design onto a fresh canvas. Draw builds the viewer's left brow as a
 * mask relative to Anatomy.BrowY, mirrors a copy of it, then colours the pair in two passes that
 * must keep their order, because the second repaints the inside of the first.
 */
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Face;

/// <summary>The brows (slot "B"): the viewer's left brow from its outer to its inner end, and its mirror.</summary>
public static class BrowArt
{
    public static PixelCanvas Draw(BrowStyle s)
    {
        var c = BodyArt.New();
        var y = Anatomy.BrowY;
        // Soft has no arm of its own and takes the default stroke, as would a value outside the
        // enum.
        var brow = s switch
        {
            BrowStyle.Straight => Shapes.Stroke(45, y + 0.5f, 49.5f, y + 0.5f, 54, y + 0.5f, 2.2f, 2.4f),
            BrowStyle.Round => Shapes.Ellipse(51, y + 0.5f, 2.6f, 1.7f),
            BrowStyle.Thick => Shapes.Stroke(44, y + 1.5f, 49, y - 1.5f, 55, y, 2.6f, 3.6f),
            BrowStyle.Worried => Shapes.Stroke(45, y + 1.5f, 50, y + 0.5f, 54, y - 1.5f, 1.6f, 2.4f),
            BrowStyle.Angry => Shapes.Stroke(45, y - 1.5f, 50, y, 55, y + 2, 1.6f, 2.8f),
            BrowStyle.Arch => Shapes.Stroke(45, y + 1, 48, y - 3.5f, 54, y - 0.5f, 1.4f, 2.1f),
            BrowStyle.Short => Shapes.Stroke(50, y, 52, y - 0.3f, 54.5f, y, 1.8f, 2.4f),
            BrowStyle.Raised => Shapes.Stroke(45, y - 1, 49, y - 3.5f, 54, y - 2, 1.6f, 2.2f),
            BrowStyle.Dot => Shapes.Rect(49, y, 2, 2).Add(Shapes.Rect(52, y, 2, 2)),
            BrowStyle.Thin => Shapes.Thin(45, y + 1, 47, y).Add(Shapes.Thin(47, y, 52, y - 1)).Add(Shapes.Thin(52, y - 1, 54, y)),
            BrowStyle.Split => Shapes.Stroke(44, y + 0.5f, 49.5f, y - 0.5f, 55, y + 0.5f, 2.4f, 2.6f).Cut(Shapes.Rect(48, y - 3, 1, 6)),
            _ => Shapes.Stroke(45, y + 1, 49, y - 1, 54, y, 1.5f, 2.3f),
        };
        var both = brow.Clone().Symmetric();
        var r = Palettes.Brow;
        // Edge pixels with brow beneath them get the base tone, the others the outline tone: each
        // 2x2 square of Dot has a base row over an outline row.
        both.ForEach((x, yy) => c.Set(x, yy, both.IsEdge(x, yy) && both[x, yy + 1] ? r.Base : r.Outline));
        both.Shrunk().ForEach((x, yy) => c.Set(x, yy, r.Light));
        return c;
    }
}
