using System.Numerics;
using Lumadrift.Desktop.Input;
using Lumadrift.Desktop.Text;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Raylib_cs;
using EngineImage = Lumadrift.Engine.UI.Image;
using EngineTexture = Lumadrift.Engine.Graphics.Texture;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// Draws the interface from the scene's interface models, in hierarchy order (see <see cref="UiLayout"/> for
/// where each rectangle is). Per object, in this order: its <see cref="EngineImage"/> (the sprite stretched to
/// the rectangle, nine-sliced when <c>SliceBorder</c> is above 0, or a plain rectangle of its colour); the look
/// of its control (a button without an image gets a plain framed face; a slider gets its track, unless it has
/// an image, and its knob; a toggle without an image is a switch, one with an image gets a frame while on; an
/// input field gets a box unless it has an image, then its text or placeholder and, while focused, a caret);
/// then its <see cref="TextLabel"/> (an input field's label only styles the field's text). A button's image is
/// darkened while pressed and greyed while not interactable. A <see cref="ScrollView"/> clips what lies under it.
/// An image whose sprite is the card (<see cref="CardCompositor.Card"/>) is the card view: the card is
/// composed just before that frame's drawing.
/// </summary>
public sealed class UiPainter(GpuTextures textures, TextPainter text, Scissor scissor, UiInput input, CardCompositor card)
{
    private bool cardComposed;
    private double time;

    /// <summary>Window pixels a reference pixel: the card view uses it to draw the card on whole window pixels.</summary>
    public int Scale { get; set; } = 1;

    /// <summary>Draws every shown interface object; the caret blinks with the engine clock, so shots are repeatable.</summary>
    public void Draw(World world)
    {
        cardComposed = false;
        time = world.Clock.Time;
        foreach (var root in world.Roots)
        {
            DrawTree(root, UiLayout.ScreenOf(world));
        }
    }

    private void DrawTree(SceneObject o, UiRect clip)
    {
        if (!o.ActiveSelf)
        {
            return;
        }

        var rect = UiLayout.RectOf(o);
        if (!clip.IsEmpty)
        {
            DrawObject(o, rect, clip);
        }

        if (o.Children.Count == 0)
        {
            return;
        }

        var clips = o.GetComponent<ScrollView>() is not null;
        var inner = clips ? clip.Intersect(rect) : clip;
        if (clips)
        {
            scissor.Push(inner);
        }

        foreach (var child in o.Children.ToArray())
        {
            DrawTree(child, inner);
        }

        if (clips)
        {
            scissor.Pop();
        }
    }

    private void DrawObject(SceneObject o, UiRect rect, UiRect clip)
    {
        var image = o.GetComponent<EngineImage>();
        var button = o.GetComponent<Button>();
        var pressed = input.Pressed == o;
        var light = button is { Interactable: false } ? 0.7f : pressed ? 0.85f : 1f;
        var alpha = button is { Interactable: false } ? 0.75f : 1f;
        if (image is { Enabled: true })
        {
            DrawImage(image, rect, Palette.Shade(Palette.From(image.Color), light, alpha));
        }
        else if (button is not null)
        {
            Framed(Whole(rect), Palette.Shade(Palette.Paper, light, alpha), Palette.Shade(Palette.Ink, 1f, alpha));
        }

        var field = o.GetComponent<InputField>();
        var label = o.GetComponent<TextLabel>();
        if (o.GetComponent<Slider>() is { } slider)
        {
            DrawSlider(slider, rect, image is { Enabled: true });
        }

        if (o.GetComponent<Toggle>() is { } toggle)
        {
            DrawToggle(toggle, rect, image is { Enabled: true });
        }

        if (field is not null)
        {
            DrawField(field, label, rect, clip, image is { Enabled: true });
        }
        else if (label is not null)
        {
            text.Draw(label.Text, rect, label.FontSize, label.Align, label.Wrap, Palette.From(label.Color), clip, centreVertically: !label.Wrap);
        }
    }

    private void DrawImage(EngineImage image, UiRect rect, Color tint)
    {
        if (tint.A == 0 || rect.IsEmpty)
        {
            return;
        }

        var dst = ReferenceEquals(image.Sprite, card.Card) ? Exact(CardFit.Rect(rect, Scale)) : Whole(rect);
        if (image.Sprite is not { } sprite)
        {
            Raylib.DrawRectangleRec(dst, tint);
            return;
        }

        var gpu = Upload(sprite);
        var src = new Rectangle(0, 0, sprite.Width, sprite.Height);
        var border = Math.Min(image.SliceBorder, Math.Min(sprite.Width, sprite.Height) / 2);
        if (border > 0)
        {
            var patch = new NPatchInfo { Source = src, Left = border, Top = border, Right = border, Bottom = border, Layout = NPatchLayout.NinePatch };
            Raylib.DrawTextureNPatch(gpu, patch, dst, Vector2.Zero, 0, tint);
        }
        else
        {
            Raylib.DrawTexturePro(gpu, src, dst, Vector2.Zero, 0, tint);
        }
    }

    private Texture2D Upload(EngineTexture sprite)
    {
        if (ReferenceEquals(sprite, card.Card) && !cardComposed)
        {
            card.Compose();
            cardComposed = true;
        }

        return textures.Get(sprite);
    }

    private static void DrawSlider(Slider slider, UiRect rect, bool hasImage)
    {
        var r = Whole(rect);
        var dim = slider.Interactable ? 1f : 0.7f;
        var knobX = (int)MathF.Round(SliderGeometry.KnobCentreX(rect, slider.Normalized));
        var midY = (int)(r.Y + (r.Height / 2));
        if (!hasImage)
        {
            var track = new Rectangle(r.X, midY - 2, r.Width, 4);
            Framed(track, Palette.Shade(Palette.Track, dim), Palette.Shade(Palette.Ink, dim));
            Raylib.DrawRectangle((int)r.X + 1, midY - 1, Math.Max(0, knobX - (int)r.X - 1), 2, Palette.Shade(Palette.Accent, dim));
        }

        var knobH = (int)Math.Min(r.Height, 12);
        var half = (int)(SliderGeometry.KnobWidth / 2);
        Framed(new Rectangle(knobX - half, midY - (knobH / 2), SliderGeometry.KnobWidth, knobH), Palette.Shade(Palette.Knob, dim), Palette.Shade(Palette.Ink, dim));
    }

    private static void DrawToggle(Toggle toggle, UiRect rect, bool hasImage)
    {
        var r = Whole(rect);
        var dim = toggle.Interactable ? 1f : 0.7f;
        if (hasImage)
        {
            if (toggle.IsOn)
            {
                Raylib.DrawRectangleLinesEx(r, 2, Palette.Shade(Palette.Accent, dim));
            }

            return;
        }

        Framed(r, Palette.Shade(toggle.IsOn ? Palette.Accent : Palette.Track, dim), Palette.Shade(Palette.Ink, dim));
        var size = (int)Math.Max(0, r.Height - 4);
        var x = toggle.IsOn ? (int)(r.X + r.Width) - 2 - size : (int)r.X + 2;
        Framed(new Rectangle(x, r.Y + 2, size, size), Palette.Shade(Palette.Knob, dim), Palette.Shade(Palette.Ink, dim));
    }

    private void DrawField(InputField field, TextLabel? style, UiRect rect, UiRect clip, bool hasImage)
    {
        if (!hasImage)
        {
            Framed(Whole(rect), Palette.Paper, field.Interactable ? Palette.Ink : Palette.Muted);
        }

        const int pad = 3;
        var inner = new UiRect(rect.X + pad, rect.Y, Math.Max(0, rect.Width - (2 * pad)), rect.Height);
        var fontSize = style?.FontSize ?? PixelFont.ReferenceEm;
        var colour = style is null ? Palette.Ink : Palette.From(style.Color);
        var focused = input.Focused == field;
        var shown = field.Text.Length > 0 ? field.Text : field.Placeholder;
        var paint = field.Text.Length > 0 ? colour : Palette.Muted;
        var width = text.Measure(field.Text, fontSize);

        // While typing, the end of a long text stays in view.
        var shift = focused && width > inner.Width - 2 ? width - (inner.Width - 2) : 0;
        var align = style?.Align ?? TextAlign.Left;
        if (focused || width > inner.Width)
        {
            align = TextAlign.Left;
        }

        var box = clip.Intersect(inner);
        scissor.Push(box);
        text.Draw(shown, new UiRect(inner.X - shift, inner.Y, Math.Max(inner.Width, width + 2), inner.Height), fontSize, align, false, paint, box, centreVertically: true);
        if (focused && ((int)(time * 2) % 2 == 0))
        {
            var caretX = (int)MathF.Floor(inner.X - shift + width);
            var h = text.Font.LineHeight * PixelFont.ScaleFor(fontSize) - 2;
            Raylib.DrawRectangle(caretX, (int)(rect.Y + ((rect.Height - h) / 2)), 1, h, colour);
        }

        scissor.Pop();
    }

    private static void Framed(Rectangle r, Color fill, Color edge)
    {
        Raylib.DrawRectangleRec(r, fill);
        Raylib.DrawRectangleLinesEx(r, 1, edge);
    }

    private static Rectangle Exact(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Rectangle Whole(UiRect r)
    {
        var x = MathF.Floor(r.X);
        var y = MathF.Floor(r.Y);
        return new Rectangle(x, y, MathF.Round(r.Right) - x, MathF.Round(r.Bottom) - y);
    }
}
