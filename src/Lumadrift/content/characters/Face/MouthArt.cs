using Lumadrift.Content.Art;
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Content.Characters.Face;

/// <summary>
/// The mouths (slot "E"), hand-drawn maps centred under the nose, in the type's own lip colour: coral on the
/// beach, berry in the wizards' shop, cool rose in the rainy night.
/// </summary>
public static class MouthArt
{
    public static PixelCanvas Draw(string type, int n)
    {
        var c = BodyArt.New();
        if (!PixelMaps.Load("mouths.txt").TryGetValue($"{n:00}", out var rows))
        {
            return c;
        }

        var m = Palettes.MouthOf(type);
        var palette = new Dictionary<char, Rgba32>
        {
            ['K'] = m.Outline,
            ['d'] = m.Shadow,
            ['r'] = m.Base,
            ['l'] = m.Light,
            ['w'] = Palettes.White.Base,
        };
        var width = rows.Max(r => r.Length);
        var x = (int)MathF.Round(Shapes.CentreX - (width / 2f));
        var y = rows.Length >= 4 ? Anatomy.MouthY - 1 : Anatomy.MouthY;
        c.Map(x, y, rows, palette);
        return c;
    }
}
