using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>
/// The crop masks. A type's hat mask covers the crown above the brim line that every cropping hat of the
/// type reaches down to; hair inside it is left out while such a hat is worn. Type C's front-hair crop
/// masks ("CF14T") cover the same crown but stop a few rows higher where the bangs should fall over the hat's edge.
/// </summary>
public static class HatMasks
{
    private static readonly Engine.Graphics.Rgba32 White = new(255, 255, 255, 255);

    /// <summary>The lowest row the crop reaches in column x: the brim line of the type's cropping hats.</summary>
    public static int BrimY(string type, int x)
    {
        var u = Math.Clamp((x + 0.5f - Shapes.CentreX) / 30f, -1f, 1f);

        // Type B's cropping hats are mostly brimmed witch hats, whose brim lies flatter than a cap's edge.
        return type == "B" ? 40 + (int)MathF.Round(3f * u * u) : 41 + (int)MathF.Round(7f * u * u);
    }

    public static PixelCanvas Draw(string type)
    {
        var c = BodyArt.New();
        Paint.Fill(c, Shapes.Where((x, y) => y < BrimY(type, x)), White);
        return c;
    }

    /// <summary>The crop mask of type C's second front-hair layer for front hair number n.</summary>
    public static PixelCanvas FrontHairCrop(string type, int n)
    {
        var lift = FrontHair.BangLift(type, n);
        var c = BodyArt.New();
        Paint.Fill(c, Shapes.Where((x, y) => y < BrimY(type, x) - lift), White);
        return c;
    }
}
