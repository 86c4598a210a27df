using Lumadrift.Content.Frames;
using Lumadrift.Engine.Drawing;
using Lumadrift.Platform;

namespace Lumadrift.Deco.Layers;

/// <summary>
/// One frame layer of the card: its object (shown while the frame is chosen), the image holding its picture,
/// and the labels whose text it prints, in the order of the frame's caption and number boxes.
/// </summary>
public sealed record FrameEntry(SceneObject Frame, Image Picture, TextLabel?[] Captions, TextLabel?[] Numbers);

/// <summary>
/// Draws the shown frame over the card with its captions and numbers printed in their boxes. The picture with
/// its text is put together once and kept until the frame, its picture or a text changes; a frame of the card
/// then costs one blend of the kept picture.
/// </summary>
public sealed class FrameLayer(IReadOnlyList<FrameEntry> frames, ICardTextRenderer text) : ICardLayer
{
    private readonly List<string> texts = [];
    private FrameEntry? keptFrame;
    private Texture? keptPicture;
    private readonly OverlaySpans kept = new();

    public void Draw(Texture card)
    {
        FrameEntry? shown = null;
        foreach (var f in frames)
        {
            if (f.Frame.ActiveInHierarchy)
            {
                shown = f;
                break;
            }
        }

        if (shown?.Picture.Sprite is not { } picture)
        {
            return;
        }

        if (!IsKept(shown, picture))
        {
            kept.Prepare(Compose(shown, picture));
        }

        kept.Draw(card);
    }

    private bool IsKept(FrameEntry shown, Texture picture)
    {
        if (!ReferenceEquals(shown, keptFrame) || !ReferenceEquals(picture, keptPicture))
        {
            return false;
        }

        return Same(shown.Captions, 0) && Same(shown.Numbers, shown.Captions.Length);
    }

    private bool Same(TextLabel?[] labels, int from)
    {
        for (var i = 0; i < labels.Length; i++)
        {
            if (!string.Equals(labels[i]?.Text ?? "", texts[from + i], StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }

    private Texture Compose(FrameEntry shown, Texture picture)
    {
        keptFrame = shown;
        keptPicture = picture;
        texts.Clear();
        var t = kept.Picture is { } old && old.Width == picture.Width && old.Height == picture.Height
            ? old
            : new Texture(picture.Name + "#captioned", picture.Width, picture.Height);
        picture.Pixels.AsSpan().CopyTo(t.Pixels);

        // A picture is named by its frame code ("XQ09b" for the type pictures), which places its boxes.
        var ink = FrameLayout.Ink(picture.Name);
        Print(t, shown.Captions, FrameLayout.CaptionRects(picture.Name), ink);
        Print(t, shown.Numbers, FrameLayout.NumberRects(picture.Name), ink);
        t.MarkChanged();
        return t;
    }

    private void Print(Texture t, TextLabel?[] labels, IReadOnlyList<PixelRect> boxes, Rgba32 ink)
    {
        var drawn = new bool[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            var s = labels[i]?.Text ?? "";
            texts.Add(s);
            if (i >= boxes.Count || s.Length == 0 || drawn[i])
            {
                continue;
            }

            // A caption repeated along a row (the ribbon) that does not fit one box is written once across the
            // whole row, so every repeat on the card reads whole instead of a row of cut-off copies.
            var row = RowOf(labels, boxes, i, s);
            var r = boxes[i];
            if (row.Count > 1 && text.Measure(s) > r.Width)
            {
                var left = row.Min(k => boxes[k].X);
                var right = row.Max(k => boxes[k].X + boxes[k].Width);
                r = new PixelRect(left, r.Y, right - left, r.Height);
                row.ForEach(k => drawn[k] = true);
            }

            text.Draw(t, s, new CardTextBox(r.X, r.Y, r.Width, r.Height), ink, CardTextFit.Clip);
        }
    }

    // The boxes on the same line as box i that carry the same text.
    private static List<int> RowOf(TextLabel?[] labels, IReadOnlyList<PixelRect> boxes, int i, string s)
    {
        var row = new List<int>();
        for (var k = 0; k < Math.Min(labels.Length, boxes.Count); k++)
        {
            if (boxes[k].Y == boxes[i].Y && string.Equals(labels[k]?.Text ?? "", s, StringComparison.Ordinal))
            {
                row.Add(k);
            }
        }

        return row;
    }
}
