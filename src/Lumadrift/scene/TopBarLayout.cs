using System.Numerics;
using Lumadrift.Content.Ui.Skin;

namespace Lumadrift.Scene;

/// <summary>
/// The canvas's top bar: the one owner of its buttons' look and geometry. Each area adds its button here
/// (<see cref="AddButton"/>, by name and action); the bar places them once every area is built and again on each
/// change of orientation: icon buttons with short labels, navigation on the left, saving and help on the right,
/// so no label is ever clipped. A button may live outside the bar (the help button belongs to the help
/// overlay); it is placed over the bar all the same. A button of the bar that no area added is a build error.
/// </summary>
internal static class TopBarLayout
{
    private const int Gap = 3;
    private const int ButtonHeight = CanvasBuilder.TopBarHeight - 4;

    /// <summary>The reset button's width as an icon alone.</summary>
    private const int CompactWidth = 22;

    /// <summary>
    /// The card's undo and redo buttons, which the portrait bar holds after its left group so that nothing lies
    /// over the card (the reset button is then an icon alone, to make room); beside the landscape column they
    /// sit on the shelf under the card instead.
    /// </summary>
    private static readonly string[] History = ["UndoButton", "RedoButton"];

    private const int HistoryWidth = 18;

    private static readonly BarButton[] Left =
    [
        new("BackToSelect", "back", "타입", 48, UiRole.Surface),
        new("DeleteButton", "reset", "초기화", 56, UiRole.Surface),
        new("SoundButton", "sound", "", 22, UiRole.Surface),
    ];

    private static readonly BarButton[] Right =
    [
        new("SavePNG", "camera", "PNG", 46, UiRole.Accent),
        new("SaveGIF", "gif", "GIF", 46, UiRole.Accent),
        new("HelpButton", "help", "", 22, UiRole.Surface),
    ];

    /// <summary>Adds the bar's button of that name under <paramref name="parent"/> and registers it; a name the bar does not have is a build error.</summary>
    public static SceneObject AddButton(SceneRefs refs, SceneObject parent, string name, Action onClick)
    {
        var layout = Left.Concat(Right).FirstOrDefault(b => b.Name == name)
            ?? throw new InvalidOperationException($"the top bar has no button '{name}'");
        var button = refs.Add(Ui.Button(parent, name, "", 0, 2, layout.Width, ButtonHeight, onClick, layout.Face, UiRole.Text));
        Decorate(refs, button, layout);
        return button;
    }

    /// <summary>Places the buttons on the portrait bar once every area has added its own.</summary>
    public static void Arrange(SceneRefs refs) => Position(refs.Get("TopBar"), refs.Find, Ui.Width);

    /// <summary>
    /// Places the bar's buttons on a bar <paramref name="width"/> wide. A bar narrower than the portrait one
    /// (the landscape column) shows the reset button as an icon alone; so does the portrait bar, which holds the
    /// card's history buttons too.
    /// </summary>
    public static void Position(SceneObject bar, Func<string, SceneObject?> find, int width)
    {
        var holdsHistory = width >= Ui.Width && History.All(n => find(n) is not null);
        var compact = width < Ui.Width || holdsHistory;
        var x = Gap;
        foreach (var layout in Left)
        {
            var w = compact && layout.Name == "DeleteButton" ? CompactWidth : layout.Width;
            Place(bar, find(layout.Name), layout.Name, x, w, compact);
            x += w + Gap;
        }

        foreach (var name in holdsHistory ? History : [])
        {
            Place(bar, find(name), name, x, HistoryWidth, compact);
            x += HistoryWidth + Gap;
        }

        x = width - Gap - Right.Sum(s => s.Width + Gap) + Gap;
        foreach (var layout in Right)
        {
            Place(bar, find(layout.Name), layout.Name, x, layout.Width, compact);
            x += layout.Width + Gap;
        }
    }

    private static void Place(SceneObject bar, SceneObject? button, string name, int x, int width, bool compact)
    {
        if (button is null)
        {
            throw new InvalidOperationException($"the top bar's button '{name}' is missing");
        }

        var offset = Origin(bar) - Origin(button.Parent);
        button.LocalPosition = new Vector3(offset.X + x, offset.Y + 2, 0);
        button.Size = new Vector2(width, ButtonHeight);
        if (button.Find("Text") is { } text && button.Name == "DeleteButton")
        {
            text.SetActive(!compact);
        }
    }

    private static void Decorate(SceneRefs refs, SceneObject button, BarButton layout)
    {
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

    private sealed record BarButton(string Name, string Icon, string Text, int Width, UiRole Face);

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
