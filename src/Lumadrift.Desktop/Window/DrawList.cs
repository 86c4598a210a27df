using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumadrift.Desktop.Input;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using EngineImage = Lumadrift.Engine.UI.Image;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// One object the interface draws this frame, with what its drawing needs: its rectangle, the clip of the
/// scrolling lists above it, its theme and its parts. <see cref="Bounds"/> holds every window pixel its drawing
/// can touch; <see cref="Print"/> is a hash of everything its drawing reads, so an object whose print and bounds
/// are unchanged draws exactly the same pixels as last frame. <see cref="Cover"/> is the part of the window it
/// paints over opaquely, whatever lies under it (the card view), or empty.
/// </summary>
public readonly record struct DrawItem(
    SceneObject Object,
    UiRect Rect,
    UiRect Clip,
    UiTheme Theme,
    PixelRect Bounds,
    PixelRect Cover,
    int Print,
    EngineImage? Image,
    Button? Button,
    Slider? Slider,
    Toggle? Toggle,
    InputField? Field,
    TextLabel? Label);

/// <summary>
/// What the interface draws, in drawing order: roots in root order, each object before its children, siblings
/// in sibling order, hidden objects and their subtrees left out, as are objects that draw nothing (no image, text
/// or control) and those wholly clipped away by a scrolling list. The window builds it every frame and compares it
/// with the last one (<see cref="DirtyRegion"/>) to redraw only what changed. Building it composes the card when
/// a card view is drawn, since the card's picture is part of what the frame shows.
/// </summary>
public sealed class DrawList
{
    /// <summary>
    /// How far past its rectangle a control or a text may draw, in reference pixels at the text's scale: a
    /// slider's knob at either end, a glyph's bearing.
    /// </summary>
    private const int Overhang = 3;

    private readonly List<DrawItem> items = [];
    private UiInput? input;
    private CardPicture? card;
    private Letterbox view;
    private int interfaceScale = 1;
    private int caretPhase;

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>A hash of what every object shares: where the interface sits, the toast, the tooltip, the font's glyphs.</summary>
    public int Globals { get; private set; }

    /// <summary>Where the interface sat in the window when the list was built.</summary>
    public Letterbox View => view;

    public void Build(World world, UiInput pointer, CardPicture picture, Letterbox where, string? toast, int fontGeneration, UiRect? toastPlace = null, ShownTooltip? tooltip = null)
    {
        items.Clear();
        input = pointer;
        card = picture;
        view = where;
        interfaceScale = where.Scale;
        caretPhase = (int)(world.Clock.Time * 2) % 2;
        Globals = HashCode.Combine(where, world.Screen.InterfaceWidth, world.Screen.InterfaceHeight, toast, toastPlace, fontGeneration, tooltip);
        var screen = UiLayout.ScreenOf(world);
        foreach (var root in world.Roots)
        {
            Add(root, Vector3.Zero, screen, UiTheme.Default);
        }
    }

    private void Add(SceneObject o, Vector3 parentPosition, UiRect clip, UiTheme theme)
    {
        if (!o.ActiveSelf)
        {
            return;
        }

        EngineImage? image = null;
        Button? button = null;
        Slider? slider = null;
        Toggle? toggle = null;
        InputField? field = null;
        TextLabel? label = null;
        ThemeScope? scope = null;
        var scrolls = false;

        // By index: a foreach over the read-only lists boxes their enumerators, two for every object of every
        // frame, unless the JIT's profile-guided tier (which the app leaves off) takes the boxes away.
        var components = o.Components;
        for (var k = 0; k < components.Count; k++)
        {
            switch (components[k])
            {
                case EngineImage i: image ??= i; break;
                case Button b: button ??= b; break;
                case Slider s: slider ??= s; break;
                case Toggle t: toggle ??= t; break;
                case InputField f: field ??= f; break;
                case TextLabel l: label ??= l; break;
                case ThemeScope t: scope ??= t; break;
                case ScrollView: scrolls = true; break;
            }
        }

        theme = scope?.Theme ?? theme;
        var position = o.LocalPosition + parentPosition;
        var rect = new UiRect(position.X, position.Y, o.Size.X, o.Size.Y);
        if (!clip.IsEmpty && (image ?? button ?? slider ?? toggle ?? field ?? (object?)label) is not null)
        {
            AddItem(new DrawItem(o, rect, clip, theme, default, default, 0, image, button, slider, toggle, field, label));
        }

        if (o.Children.Count == 0)
        {
            return;
        }

        var inner = scrolls ? clip.Intersect(rect) : clip;
        var children = o.Children;
        for (var k = 0; k < children.Count; k++)
        {
            Add(children[k], position, inner, theme);
        }
    }

    private void AddItem(DrawItem item)
    {
        var (o, rect, clip, theme) = (item.Object, item.Rect, item.Clip, item.Theme);
        var h = default(HashCode);
        h.Add(rect);
        h.Add(clip);
        h.Add(RuntimeHelpers.GetHashCode(theme));
        h.Add(input!.Pressed == o);
        var cover = default(PixelRect);
        var reach = 0;
        if (item.Image is { } image)
        {
            h.Add(image.Enabled);
            h.Add(image.Color);
            h.Add(image.SliceBorder);
            h.Add(image.Outline);
            h.Add(image.OutlineWidth);
            h.Add(Identity(image.Sprite));
            if (card!.Shows(image))
            {
                // The card is composed when it is drawn, and it is opaque: where it lies nothing under it shows.
                if (UiPainter.Draws(image, item.Button, rect))
                {
                    card.Refresh();
                    var fit = CardFit.WindowRect(rect, interfaceScale);
                    var onWindow = new PixelRect(fit.X + view.OffsetX, fit.Y + view.OffsetY, fit.Width, fit.Height);
                    var opaque = Palette.Shade(Palette.From(image.Color), 1f, UiPainter.Alpha(item.Button)).A == 255;
                    cover = opaque ? onWindow.Intersect(PixelRect.Covering(clip, view)) : default;
                }

                h.Add(card.Generation);
            }
            else
            {
                h.Add(image.Sprite?.Version ?? 0);
            }
        }

        if (item.Button is { } button)
        {
            h.Add(button.Interactable);
        }

        if (item.Slider is { } slider)
        {
            h.Add(slider.Value);
            h.Add(slider.MinValue);
            h.Add(slider.MaxValue);
            h.Add(slider.Track);
            h.Add(slider.Interactable);
            reach = Overhang;
        }

        if (item.Toggle is { } toggle)
        {
            h.Add(toggle.IsOn);
            h.Add(toggle.Interactable);
        }

        if (item.Field is { } field)
        {
            h.Add(field.Text);
            h.Add(field.Placeholder);
            h.Add(field.CharacterLimit);
            h.Add(field.Interactable);
            var focused = input.Focused == field;
            h.Add(focused);
            h.Add(focused ? caretPhase : 0);
            reach = Math.Max(reach, Overhang);
        }

        if (item.Label is { } label)
        {
            h.Add(label.Text);
            h.Add(label.Color);
            h.Add(label.FontSize);
            h.Add(label.Align);
            h.Add(label.Wrap);
            h.Add(label.PaddingLeft);
            reach = Math.Max(reach, Overhang * Text.InterfaceFont.ScaleFor(label.FontSize));
        }

        // Drawing snaps a rectangle to whole reference pixels, its left and top edges down.
        var x = MathF.Floor(rect.X) - reach;
        var y = MathF.Floor(rect.Y) - reach;
        var whole = new UiRect(x, y, MathF.Ceiling(rect.Right) + reach - x, MathF.Ceiling(rect.Bottom) + reach - y);
        var bounds = PixelRect.Covering(whole, view).Intersect(PixelRect.Covering(clip, view));
        items.Add(item with { Bounds = bounds, Cover = cover, Print = h.ToHashCode() });
    }

    private static int Identity(object? o) => o is null ? 0 : RuntimeHelpers.GetHashCode(o);
}
