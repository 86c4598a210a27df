using System.Runtime.CompilerServices;
using Lumadrift.Desktop.Input;
using Lumadrift.Desktop.Platform;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using EngineImage = Lumadrift.Engine.UI.Image;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// A hash of everything a frame of the interface shows: what is shown where, images and their sprites'
/// versions, texts, control values, the pressed control and the focused field with its caret, the toast, and
/// where the interface sits in the window. When it matches the last drawn frame's, the window is left as it is,
/// so an idle window costs next to nothing. A shown card view always counts as changed (its effects move).
/// </summary>
public sealed class FrameFingerprint
{
    private HashCode hash;
    private bool cardShown;

    public long Of(World world, UiInput input, ToastBoard toasts, Letterbox view, string cardViewName)
    {
        hash = default;
        cardShown = false;
        hash.Add(view);
        hash.Add(world.Screen.InterfaceWidth);
        hash.Add(world.Screen.InterfaceHeight);
        hash.Add(Identity(input.Pressed));
        hash.Add(Identity(input.Focused));
        if (input.Focused is not null)
        {
            hash.Add((int)(world.Clock.Time * 2) % 2);
        }

        hash.Add(toasts.Current?.Text);
        foreach (var root in world.Roots)
        {
            Add(root, cardViewName);
        }

        return cardShown ? long.MinValue + world.Clock.FrameCount : hash.ToHashCode();
    }

    private void Add(SceneObject o, string cardViewName)
    {
        if (!o.ActiveSelf)
        {
            return;
        }

        // Only what draws counts: an object without an image, text or control (a card layer's, say) draws nothing.
        if (o.GetComponent<EngineImage>() is not null || o.GetComponent<TextLabel>() is not null || UiHitTest.HasControl(o))
        {
            hash.Add(o.WorldPosition);
            hash.Add(o.Size);
        }

        if (o.GetComponent<EngineImage>() is { } image)
        {
            hash.Add(image.Enabled);
            hash.Add(image.Color);
            hash.Add(Identity(image.Sprite));
            hash.Add(image.Sprite?.Version ?? 0);
            cardShown |= o.Name == cardViewName && image.Enabled;
        }

        if (o.GetComponent<TextLabel>() is { } label)
        {
            hash.Add(label.Text);
            hash.Add(label.Color);
            hash.Add(label.FontSize);
        }

        if (o.GetComponent<Slider>() is { } slider)
        {
            hash.Add(slider.Value);
            hash.Add(slider.Interactable);
        }

        if (o.GetComponent<Toggle>() is { } toggle)
        {
            hash.Add(toggle.IsOn);
            hash.Add(toggle.Interactable);
        }

        if (o.GetComponent<InputField>() is { } field)
        {
            hash.Add(field.Text);
        }

        if (o.GetComponent<Button>() is { } button)
        {
            hash.Add(button.Interactable);
        }

        foreach (var child in o.Children)
        {
            Add(child, cardViewName);
        }
    }

    private static int Identity(object? o) => o is null ? 0 : RuntimeHelpers.GetHashCode(o);
}
