using Lumadrift.Engine.Drawing;

namespace Lumadrift.Deco.Layers;

/// <summary>
/// A card-sized picture prepared for laying over the card every frame: its rows as runs of clear, opaque and
/// see-through pixels, so clear runs are skipped, opaque runs copied and only the see-through ones blended.
/// </summary>
public sealed class OverlaySpans
{
    private readonly List<(int Start, int Length, bool Opaque)> runs = [];

    public Texture? Picture { get; private set; }

    /// <summary>Takes a picture's runs (the picture must not change while it is used).</summary>
    public void Prepare(Texture picture)
    {
        Picture = picture;
        runs.Clear();
        var px = picture.Pixels;
        var i = 0;
        while (i < px.Length)
        {
            var rowEnd = ((i / picture.Width) + 1) * picture.Width;
            var a = px[i].A;
            if (a == 0)
            {
                i++;
                continue;
            }

            var opaque = a == 255;
            var start = i;
            while (i < rowEnd && px[i].A != 0 && (px[i].A == 255) == opaque)
            {
                i++;
            }

            runs.Add((start, i - start, opaque));
        }
    }

    /// <summary>Lays the picture over <paramref name="card"/> at (0, 0); a card of another size gets a clipped blend.</summary>
    public void Draw(Texture card)
    {
        if (Picture is not { } picture)
        {
            return;
        }

        if (card.Width != picture.Width || card.Height != picture.Height)
        {
            Blit.Over(card, picture, 0, 0);
            return;
        }

        var src = picture.Pixels;
        var dst = card.Pixels;
        foreach (var (start, length, opaque) in runs)
        {
            if (opaque)
            {
                src.AsSpan(start, length).CopyTo(dst.AsSpan(start, length));
                continue;
            }

            for (var i = start; i < start + length; i++)
            {
                dst[i] = Blit.Mix(src[i], dst[i]);
            }
        }
    }
}
