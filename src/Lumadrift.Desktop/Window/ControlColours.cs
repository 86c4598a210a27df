using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// The colours the painter draws a control's own parts in (faces, grooves, knobs, switches, fields), all taken
/// from the theme the control is shown in; a control that cannot be used now is drawn in the disabled colour.
/// </summary>
public sealed record ControlColours(
    Rgba Face,
    Rgba Edge,
    Rgba Groove,
    Rgba Fill,
    Rgba Knob,
    Rgba SwitchOn,
    Rgba SwitchOff,
    Rgba Text,
    Rgba Placeholder,
    Rgba Frame)
{
    public static ControlColours For(UiTheme theme, bool interactable = true)
    {
        var edge = interactable ? theme.Text : theme.Disabled;
        var accent = interactable ? theme.Accent : theme.Disabled;
        return new ControlColours(
            Face: theme.Panel,
            Edge: edge,
            Groove: theme.Surface,
            Fill: accent,
            Knob: theme.Panel,
            SwitchOn: accent,
            SwitchOff: theme.Disabled,
            Text: interactable ? theme.Text : theme.MutedText,
            Placeholder: theme.MutedText,
            Frame: accent);
    }
}
