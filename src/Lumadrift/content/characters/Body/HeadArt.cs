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
                // Slim: a narrower face whose jaw narrows early to a soft point.
                for (var i = 12; i < rows.Length; i++)
                {
                    rows[i] = Math.Min(rows[i], 25);
                }

                int[] slim = [25, 24, 23, 22, 21, 19, 18, 16, 14, 12, 9, 6, 3];
                Array.Copy(slim, 0, rows, rows.Length - slim.Length, slim.Length);
                break;
            case 3:
                // Chubby: full cheeks bulging past the skull and a wide round chin.
                int[] full = [27, 27, 28, 28, 28, 28, 28, 28, 27, 27, 26, 25, 24, 22, 20, 17, 13];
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
            Paint.Fill(c, Shapes.Ellipse(43, 64, 2.5f, 1.5f).Keep(inner), skin.Light);
        }

        return c;
    }
}
