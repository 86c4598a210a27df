using Lumadrift.Content.Art;
using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Body;

/// <summary>The three face shapes (slot "A"); the eyes, brows and mouth sit on every one of them alike.</summary>
public static class HeadArt
{
    public static PixelCanvas Draw(int number)
    {
        var rows = (int[])Anatomy.HeadRows.Clone();
        switch (number)
        {
            case 2:
                // Slim: the jaw narrows early to a soft point.
                int[] slim = [26, 25, 24, 23, 22, 20, 19, 17, 15, 13, 10, 7, 4];
                Array.Copy(slim, 0, rows, rows.Length - slim.Length, slim.Length);
                break;
            case 3:
                // Chubby: full cheeks and a wide round chin.
                int[] full = [27, 27, 27, 27, 27, 26, 26, 25, 24, 23, 21, 19, 16, 12];
                Array.Copy(full, 0, rows, rows.Length - full.Length, full.Length);
                break;
        }

        var c = BodyArt.New();
        var skin = Palettes.Skin;
        var head = Shapes.Spans(Anatomy.HeadTop, rows);
        Paint.Shade(c, head, skin, new Lighting(2, 1, 0, SoftTop: false));

        // Soft shade along the viewer's right cheek and under the jaw; a nose pixel.
        var inner = head.Shrunk();
        inner.ForEach((x, y) =>
        {
            var hw = rows[y - Anatomy.HeadTop];
            if (x >= 63 + hw - 3 && y > Anatomy.EyeTop - 6)
            {
                c.Set(x, y, skin.Shadow);
            }
        });
        c.Set(64, Anatomy.MouthY - 2, skin.Shadow);
        c.Set(63, Anatomy.MouthY - 2, skin.Light);
        if (number == 3)
        {
            Paint.Fill(c, Shapes.Ellipse(46, 66, 3, 1.5f).Keep(inner), skin.Light);
        }

        return c;
    }
}
