namespace Lumadrift.Scene;

/// <summary>A message box over a shade that covers the whole interface: a text and one or two buttons.</summary>
internal static class Dialogs
{
    public const int BoxWidth = 200;
    public const int BoxHeight = 112;

    /// <summary>
    /// Makes the overlay object (full screen, catching taps), its box "Box", the message "Message" and a button
    /// per choice, named as given, laid out left to right.
    /// </summary>
    public static SceneObject Make(SceneObject parent, string name, string message, params (string Name, string Text, Action OnClick)[] choices)
    {
        var overlay = Ui.Panel(parent, name, 0, 0, Ui.Width, Ui.Height, UiPalette.Shade);
        overlay.AddComponent<Button>();
        var box = Ui.Box(overlay, "Box", (Ui.Width - BoxWidth) / 2, 180, BoxWidth, BoxHeight);
        Ui.Label(box, "Message", message, 10, 14, BoxWidth - 20, 52, UiRole.Text, wrap: true);

        const int buttonWidth = 76;
        const int buttonHeight = 26;
        const int gap = 12;
        var total = (choices.Length * buttonWidth) + ((choices.Length - 1) * gap);
        var x = (BoxWidth - total) / 2;
        for (var i = 0; i < choices.Length; i++)
        {
            var (childName, text, onClick) = choices[i];
            var face = i == 0 ? UiRole.Accent : UiRole.Surface;
            var ink = i == 0 ? UiRole.OnAccent : UiRole.Text;
            Ui.Button(box, childName, text, x, BoxHeight - buttonHeight - 12, buttonWidth, buttonHeight, onClick, face, ink);
            x += buttonWidth + gap;
        }

        return overlay;
    }
}
