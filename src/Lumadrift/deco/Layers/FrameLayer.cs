using Lumadrift.Content.Frames;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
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
        for (var i = 0; i < labels.Length; i++)
        {
            var s = labels[i]?.Text ?? "";
            texts.Add(s);
            if (i < boxes.Count && s.Length > 0)
            {
                var r = boxes[i];
                text.Draw(t, s, new CardTextBox(r.X, r.Y, r.Width, r.Height), ink, CardTextFit.Clip);
            }
        }
    }
}
