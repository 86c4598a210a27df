using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Face;

/// <summary>
/// The mouths (slot "E"), hand-drawn maps centred under the nose, one set per type in its own style and lip
/// colour: soft and round in coral on the beach, crooked and fanged in berry in the wizards' shop, small and
/// blunt in cool rose in the rainy night. A number means the same expression in every set.
/// </summary>
public static class MouthArt
{
    public static PixelCanvas Draw(string type, int n)
    {
        var c = BodyArt.New();
        if (!PixelMaps.Load(MapFile(type)).TryGetValue($"{n:00}", out var rows))
        {
            throw new ArgumentOutOfRangeException(nameof(n), n, "no drawing for this item");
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

    // Any type without a set of its own wears the beach's, as it wears the beach's lip colour.
    private static string MapFile(string type) => type is "B" or "C" ? "mouths-" + type.ToLowerInvariant() + ".txt" : "mouths-a.txt";
}
