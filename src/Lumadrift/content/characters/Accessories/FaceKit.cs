using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Accessories;

/// <summary>Shapes for things worn on the face: glasses frames, lenses, stickers, earrings.</summary>
public static class FaceKit
{
    /// <summary>Centre of the viewer's left eye.</summary>
    public const float EyeX = 49.5f;

    public const float EyeY = 59.5f;

    public static Ramp R(string hex) => Ramp.Of(hex);

    /// <summary>Glasses: a lens shape around each eye, its frame, a bridge and the arms toward the ears.</summary>
    public static void Glasses(PixelCanvas c, Mask leftLens, Ramp frame, Rgba32? tint = null, bool arms = true, bool topOnly = false)
    {
        var lenses = leftLens.Clone().Symmetric();
        if (tint is { } t)
        {
            Paint.Blend(c, lenses.Shrunk(), t);
            var glint = lenses.Shrunk().Where((x, y) => x - lenses.MinX - (y - lenses.MinY) is 2 or 3 && y < EyeY);
            Paint.Blend(c, glint.Add(glint.Mirrored()), new Rgba32(255, 255, 255, 150));
        }

        var rim = lenses.Clone().Cut(lenses.Shrunk());
        if (topOnly)
        {
            rim = rim.Where((_, y) => y <= EyeY - 2);
        }

        Paint.Fill(c, rim, frame.Base);
        Paint.Fill(c, rim.Where((x, y) => y < EyeY && x < 64 == (x < EyeX)), frame.Light);
        var bridgeY = (int)EyeY - 3;
        Paint.Fill(c, Shapes.Rect(leftLens.MaxX + 1, bridgeY, Anatomy.Mirror(leftLens.MaxX) - leftLens.MaxX - 1, 1), frame.Base);
        if (arms)
        {
            Paint.Fill(c, Shapes.Thin(leftLens.MinX - 1, bridgeY, 38, bridgeY - 1).Symmetric(), frame.Shadow);
        }
    }

    public static Mask RoundLens(float rx = 6.5f, float ry = 6) => Shapes.Ellipse(EyeX, EyeY, rx, ry);

    public static Mask SquareLens() => Shapes.Rect(42, 55, 15, 10);

    /// <summary>A small sticker shape with a white border (stickers on the cheek).</summary>
    public static void Sticker(PixelCanvas c, Mask shape, Ramp r)
    {
        Paint.Fill(c, shape.Grown(), new Rgba32(255, 255, 255, 255));
        Paint.Around(c, shape.Grown(), r.Shadow.WithAlpha(120));
        Paint.Shade(c, shape, r, Lighting.Flat);
        c.Set(shape.MinX + 1, shape.MinY + 1, r.Highlight);
    }

    /// <summary>Two plasters crossed on the viewer's right cheek.</summary>
    public static Mask CrossPlaster() =>
        Shapes.Polygon((75, 62), (77, 62), (84, 69), (82, 69)).Add(Shapes.Polygon((82, 62), (84, 62), (77, 69), (75, 69)));

    /// <summary>A four-pointed sparkle of radius r.</summary>
    public static Mask Sparkle(float cx, float cy, float r)
    {
        var w = r * 0.32f;
        return Shapes.Polygon((cx, cy - r), (cx + w, cy - w), (cx + r, cy), (cx + w, cy + w), (cx, cy + r), (cx - w, cy + w), (cx - r, cy), (cx - w, cy - w));
    }

    /// <summary>The ear lobes, where earrings hang: the viewer's left one.</summary>
    public static (int X, int Y) Lobe => (35, 65);
}
