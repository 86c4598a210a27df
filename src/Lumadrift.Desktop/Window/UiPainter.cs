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
/// Draws the interface from a <see cref="DrawList"/> (see <see cref="UiLayout"/> for where each rectangle is), in
/// its order, into one part of the window at a time: only the objects whose bounds meet the part are drawn, and
/// none that lie wholly under an opaque one (the card). Per object, in this order: its <see cref="EngineImage"/> (the
/// sprite stretched to the rectangle, nine-sliced when <c>SliceBorder</c> is above 0, or a plain rectangle of its
/// colour); the look of its control (a button without an image gets a plain framed face; a slider gets its
/// track, unless it has an image, and its knob; a toggle without an image is a switch, one with an image gets a
/// frame while on; an input field gets a box unless it has an image, then its text or placeholder and, while
/// focused, a caret); then its <see cref="TextLabel"/> (an input field's label only styles the field's text). A
/// button's image is darkened while pressed and greyed while not interactable. A <see cref="ScrollView"/> clips
/// what lies under it. An image whose sprite is the card is the card view, drawn at the card's own whole scale.
/// </summary>
public sealed class UiPainter(GpuTextures textures, TextPainter text, Scissor scissor, UiInput input, CardPicture card)
{
    private readonly ColourStrips strips = new();
    private double time;

    /// <summary>Window pixels a reference pixel: the card view uses it to draw the card on whole window pixels.</summary>
    public int Scale { get; set; } = 1;

    /// <summary>
    /// Draws what of the list lies in <paramref name="part"/> of the window (the scissor is held to it), from the
    /// item <paramref name="covering"/> that covers the part whole (see <see cref="Covering"/>; -1 for none); the
    /// caret blinks with the engine clock, so shots are repeatable.
    /// </summary>
    public void Paint(DrawList list, PixelRect part, int covering, double clockTime)
    {
        time = clockTime;
        var items = list.Items;
        var first = Math.Max(0, covering);
        UiRect? clip = null;
        for (var k = first; k < items.Length; k++)
        {
            ref readonly var item = ref items[k];
            if (!item.Bounds.Intersects(part))
            {
                continue;
            }

            if (clip != item.Clip)
            {
                if (clip is not null)
                {
                    scissor.Pop();
                }

                scissor.Push(item.Clip);
                clip = item.Clip;
            }

            DrawObject(item);
        }

        if (clip is not null)
        {
            scissor.Pop();
        }
    }

    /// <summary>
    /// The last object that paints the whole of <paramref name="part"/> opaquely (the card view, when the part lies
    /// inside it), or -1: nothing under it shows there, not even the bars' colour.
    /// </summary>
    public static int Covering(DrawList list, PixelRect part)
    {
        var items = list.Items;
        for (var k = items.Length - 1; k >= 0; k--)
        {
            if (!items[k].Cover.IsEmpty && items[k].Cover.Contains(part))
            {
                return k;
            }
        }

        return -1;
    }

    /// <summary>
    /// Draws an opaque texture (the card) without blending: the same pixels, and a software GL need not read what
    /// lies under it.
    /// </summary>
    public static void DrawOpaque(Texture2D gpu, Rectangle src, Rectangle dst, Color tint)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(gpu, src, dst, Vector2.Zero, 0, tint);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>A button that cannot be pressed shows faded.</summary>
    public static float Alpha(Button? button) => button is { Interactable: false } ? 0.75f : 1f;

    /// <summary>Whether an image draws anything at all: enabled, not wholly clear, with room.</summary>
    public static bool Draws(EngineImage image, Button? button, UiRect rect) =>
        image.Enabled && !rect.IsEmpty && Palette.Shade(Palette.From(image.Color), 1f, Alpha(button)).A != 0;

    /// <summary>What is on screen stays on the GPU, drawn this frame or shown from the kept frame.</summary>
    public void KeepShown(DrawList list)
    {
        foreach (ref readonly var item in list.Items)
        {
            if (item.Image is { Enabled: true, Sprite: { } sprite })
            {
                textures.Keep(sprite);
            }
        }
    }

    private void DrawObject(in DrawItem item)
    {
        var (o, rect, clip, theme) = (item.Object, item.Rect, item.Clip, item.Theme);
        var image = item.Image;
        var button = item.Button;
        var pressed = input.Pressed == o;
        var light = button is { Interactable: false } ? 0.7f : pressed ? 0.85f : 1f;
        var alpha = Alpha(button);
        if (image is { Enabled: true })
        {
            DrawImage(image, rect, Palette.Shade(Palette.From(image.Color), light, alpha));
            if (image.Outline is { } outline && !rect.IsEmpty)
            {
                Raylib.DrawRectangleLinesEx(Whole(rect), image.OutlineWidth, Palette.Shade(Palette.From(outline), 1f, alpha));
            }
        }
        else if (button is not null)
        {
            var look = ControlColours.For(theme, button.Interactable);
            Framed(Whole(rect), Palette.Shade(Palette.From(look.Face), light, alpha), Palette.From(look.Edge));
        }

        var field = item.Field;
        var label = item.Label;
        if (item.Slider is { } slider)
        {
            DrawSlider(slider, rect, image is { Enabled: true }, theme);
        }

        var labelRect = rect;
        if (item.Toggle is { } toggle)
        {
            labelRect = DrawToggle(toggle, rect, image is { Enabled: true }, label is { Text.Length: > 0 }, theme);
        }

        if (field is not null)
        {
            DrawField(field, label, rect, clip, image is { Enabled: true }, theme);
        }
        else if (label is not null)
        {
            if (label.PaddingLeft > 0 || label.PaddingRight > 0)
            {
                labelRect = new UiRect(labelRect.X + label.PaddingLeft, labelRect.Y, Math.Max(0, labelRect.Width - label.PaddingLeft - label.PaddingRight), labelRect.Height);
            }

            text.Draw(label.Text, labelRect, label.FontSize, label.Align, label.Wrap, Palette.From(label.Color), clip, centreVertically: !label.Wrap);
        }
    }

    private void DrawImage(EngineImage image, UiRect rect, Color tint)
    {
        if (tint.A == 0 || rect.IsEmpty)
        {
            return;
        }

        var dst = card.Shows(image) ? Exact(CardFit.Rect(rect, Scale)) : Whole(rect);
        if (image.Sprite is not { } sprite)
        {
            Raylib.DrawRectangleRec(dst, tint);
            return;
        }

        var gpu = textures.Get(sprite);
        var src = new Rectangle(0, 0, sprite.Width, sprite.Height);
        var border = Math.Min(image.SliceBorder, Math.Min(sprite.Width, sprite.Height) / 2);
        if (border > 0)
        {
            var patch = new NPatchInfo { Source = src, Left = border, Top = border, Right = border, Bottom = border, Layout = NPatchLayout.NinePatch };
            Raylib.DrawTextureNPatch(gpu, patch, dst, Vector2.Zero, 0, tint);
        }
        else if (card.Shows(image) && tint.A == 255)
        {
            DrawOpaque(gpu, src, dst, tint);
        }
        else
        {
            Raylib.DrawTexturePro(gpu, src, dst, Vector2.Zero, 0, tint);
        }
    }

    private void DrawSlider(Slider slider, UiRect rect, bool hasImage, UiTheme theme)
    {
        var look = ControlColours.For(theme, slider.Interactable);
        var r = Whole(rect);
        var knobX = (int)MathF.Round(SliderGeometry.KnobCentreX(rect, slider.Normalized));
        var midY = (int)(r.Y + (r.Height / 2));
        if (!hasImage)
        {
            var pictured = slider.Track != SliderTrack.Fill;
            var grooveHeight = pictured ? Math.Min(8, (int)r.Height) : 4;
            var groove = new Rectangle(r.X, midY - (grooveHeight / 2), r.Width, grooveHeight);
            Framed(groove, Palette.From(look.Groove), Palette.From(look.Edge));
            if (pictured)
            {
                DrawColourRange(slider, groove);
            }
            else
            {
                Raylib.DrawRectangle((int)r.X + 1, midY - 1, Math.Max(0, knobX - (int)r.X - 1), 2, Palette.From(look.Fill));
            }
        }

        var knobH = (int)Math.Min(r.Height, 12);
        var half = (int)(SliderGeometry.KnobWidth / 2);
        var knob = new Rectangle(knobX - half, midY - (knobH / 2), SliderGeometry.KnobWidth, knobH);
        Framed(knob, Palette.From(look.Knob), Palette.From(look.Edge));
        Raylib.DrawRectangle(knobX - 1, midY - (knobH / 2) + 3, 2, Math.Max(0, knobH - 6), Palette.From(look.Fill));
    }

    // The groove pictures what the slider's range does to a colour, column by column.
    private void DrawColourRange(Slider slider, Rectangle groove)
    {
        var width = (int)groove.Width - 2;
        var height = (int)groove.Height - 2;
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var strip = textures.Get(strips.For(slider, width));
        var dst = new Rectangle((int)groove.X + 1, (int)groove.Y + 1, width, height);
        Raylib.DrawTexturePro(strip, new Rectangle(0, 0, width, 1), dst, Vector2.Zero, 0, Color.White);
    }

    // A labelled switch sits at the right end of its row, the label padded clear of the edge and of the switch;
    // the rectangle left for the label is returned.
    private static UiRect DrawToggle(Toggle toggle, UiRect rect, bool hasImage, bool labelled, UiTheme theme)
    {
        var look = ControlColours.For(theme, toggle.Interactable);
        var r = Whole(rect);
        if (hasImage)
        {
            if (toggle.IsOn)
            {
                Raylib.DrawRectangleLinesEx(r, 2, Palette.From(look.Frame));
            }

            return rect;
        }

        var track = r;
        var labelRect = rect;
        if (labelled)
        {
            const int pad = 4;
            const int gap = 2;
            Framed(r, Palette.From(look.Face), Palette.From(theme.Disabled));
            var h = (int)Math.Max(0, Math.Min(8, r.Height - 8));
            var w = h * 2;
            track = new Rectangle(r.X + r.Width - pad - w, r.Y + ((r.Height - h) / 2), w, h);
            labelRect = new UiRect(rect.X + pad, rect.Y, Math.Max(0, rect.Width - w - (2 * pad) - gap), rect.Height);
        }

        Framed(track, Palette.From(toggle.IsOn ? look.SwitchOn : look.SwitchOff), Palette.From(look.Edge));
        var size = (int)Math.Max(0, track.Height - 4);
        var x = toggle.IsOn ? (int)(track.X + track.Width) - 2 - size : (int)track.X + 2;
        Framed(new Rectangle(x, track.Y + 2, size, size), Palette.From(look.Knob), Palette.From(look.Edge));
        return labelRect;
    }

    private void DrawField(InputField field, TextLabel? style, UiRect rect, UiRect clip, bool hasImage, UiTheme theme)
    {
        var look = ControlColours.For(theme, field.Interactable);
        var focused = input.Focused == field;
        if (!hasImage)
        {
            Framed(Whole(rect), Palette.From(look.Face), Palette.From(focused ? look.Fill : look.Edge));
        }

        const int pad = 3;
        var fontSize = style?.FontSize ?? InterfaceFont.ReferenceEm;
        var colour = style is null ? Palette.From(look.Text) : Palette.From(style.Color);

        // How many characters are left of the limit, small at the right end, so the limit never comes as a surprise.
        var counterWidth = 0;
        if (field.CharacterLimit > 0)
        {
            var left = Math.Max(0, field.CharacterLimit - new System.Globalization.StringInfo(field.Text).LengthInTextElements);
            var counter = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            counterWidth = text.Measure(counter, InterfaceFont.ReferenceEm) + pad;
            var counterRect = new UiRect(rect.X, rect.Y, Math.Max(0, rect.Width - pad), rect.Height);
            text.Draw(counter, counterRect, InterfaceFont.ReferenceEm, TextAlign.Right, false, Palette.From(left == 0 ? look.Fill : look.Placeholder), clip, centreVertically: true);
        }

        var inner = new UiRect(rect.X + pad, rect.Y, Math.Max(0, rect.Width - (2 * pad) - counterWidth), rect.Height);
        var shown = field.Text.Length > 0 ? field.Text : field.Placeholder;
        var paint = field.Text.Length > 0 ? colour : Palette.From(look.Placeholder);
        var room = (int)inner.Width - 2;

        // Only whole glyphs are shown: while typing, the end of the text (where the caret is) stays in view; at
        // rest the text shows its start and ends in "…" when it is longer than the box.
        var visible = focused ? FieldText.Tail(shown, room, s => text.Measure(s, fontSize)) : FieldText.Head(shown, room, s => text.Measure(s, fontSize));
        var width = text.Measure(visible, fontSize);
        var align = style?.Align ?? TextAlign.Left;
        if (focused || visible != shown)
        {
            align = TextAlign.Left;
        }

        var box = clip.Intersect(inner);
        scissor.Push(box);
        text.Draw(visible, inner, fontSize, align, false, paint, box, centreVertically: true);
        if (focused && ((int)(time * 2) % 2 == 0))
        {
            var caretX = field.Text.Length > 0 ? (int)MathF.Floor(inner.X + width) : (int)MathF.Floor(inner.X);
            var h = text.Font.LineHeight * InterfaceFont.ScaleFor(fontSize) - 2;
            Raylib.DrawRectangle(Math.Min(caretX, (int)(inner.X + inner.Width) - 1), (int)(rect.Y + ((rect.Height - h) / 2)), 1, h, colour);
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
