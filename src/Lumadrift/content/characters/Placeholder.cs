using Lumadrift.Content.Art;
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters;

/// <summary>Temporary stand-in art while a generator is being written.</summary>
internal static class Placeholder
{
    public static PixelCanvas Draw(int x, int y, int w, int h, int n)
    {
        var c = BodyArt.New();
        Paint.Shade(c, Shapes.Rect(x, y, w, h), Ramp.Hsl(n * 37 % 360, 0.5f, 0.6f));
        return c;
    }
}
