using System.Numerics;
using Lumadrift.Content.Ui.Skin;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Scene;

/// <summary>
/// Lays out the canvas's top bar once every area has added its button: icon buttons with short labels,
/// navigation on the left, saving and help on the right, so no label is ever clipped.
/// A button may live outside the bar (the help button belongs to the help overlay); it is placed over the bar all the same.
/// </summary>
internal static class TopBarLayout
{
    private const int Gap = 3;
    private const int ButtonHeight = CanvasBuilder.TopBarHeight - 4;

    /// <summary>The reset button's width as an icon alone.</summary>
    private const int CompactWidth = 22;

    private static readonly (string Name, string Icon, string Text, int Width)[] Left =
    [
        ("BackToSelect", "back", "타입", 48),
        ("DeleteButton", "reset", "초기화", 56),
        ("SoundButton", "sound", "", 22),
    ];

    private static readonly (string Name, string Icon, string Text, int Width)[] Right =
    [
        ("SavePNG", "camera", "PNG", 46),
        ("SaveGIF", "gif", "GIF", 46),
        ("HelpButton", "help", "", 22),
    ];

    public static void Arrange(SceneRefs refs)
    {
        foreach (var layout in Left.Concat(Right))
        {
            if (refs.Find(layout.Name) is { } button)
            {
                Decorate(refs, button, layout);
            }
        }

        Position(refs.Get("TopBar"), refs.Find, Ui.Width);
    }

    /// <summary>
    /// Places the bar's buttons on a bar <paramref name="width"/> wide. A bar narrower than the portrait one
    /// (the landscape column) shows the reset button as an icon alone.
    /// </summary>
    public static void Position(SceneObject bar, Func<string, SceneObject?> find, int width)
    {
        var compact = width < Ui.Width;
        var x = Gap;
        foreach (var layout in Left)
        {
            var w = compact && layout.Name == "DeleteButton" ? CompactWidth : layout.Width;
            Place(bar, find(layout.Name), x, w, compact);
            x += w + Gap;
        }

        x = width - Gap - Right.Sum(s => s.Width + Gap) + Gap;
        foreach (var layout in Right)
        {
            Place(bar, find(layout.Name), x, layout.Width, compact);
            x += layout.Width + Gap;
        }
    }

    private static void Place(SceneObject bar, SceneObject? button, int x, int width, bool compact)
    {
        if (button is null)
        {
            return;
        }

        var offset = Origin(bar) - Origin(button.Parent);
        button.LocalPosition = new Vector3(offset.X + x, offset.Y + 2, 0);
        button.Size = new Vector2(width, ButtonHeight);
        if (button.Find("Text") is { } text && button.Name == "DeleteButton")
        {
            text.SetActive(!compact);
        }
    }

    private static void Decorate(SceneRefs refs, SceneObject button, (string Name, string Icon, string Text, int Width) layout)
    {
        if (button.GetComponent<TextLabel>() is { } own)
        {
            own.Text = "";
        }

        var icon = Ui.Picture(button, "Icon", 5, (ButtonHeight - 12) / 2, 12, 12, refs.World.Resources.LoadTexture(UiSkin.Icon(layout.Icon)));
        icon.AddComponent<PointerPassThrough>();
        if (layout.Text.Length > 0)
        {
            // Text on an accent face (the save buttons) takes the on-accent colour; it starts clear of the icon.
            var onAccent = button.GetComponent<Themed>()?.ImageRole == UiRole.Accent;
            var label = Ui.Label(button, "Text", layout.Text, 19, 0, layout.Width - 21, ButtonHeight, onAccent ? UiRole.OnAccent : UiRole.Text, align: TextAlign.Left);
            label.AddComponent<PointerPassThrough>();
        }
    }

    private static Vector2 Origin(SceneObject? o)
    {
        var p = Vector2.Zero;
        for (; o is not null; o = o.Parent)
        {
            p += new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
        }

        return p;
    }
}
