using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Input;

/// <summary>The tooltip to show: its text and the rectangle of the control it speaks of.</summary>
public readonly record struct ShownTooltip(string Text, UiRect Control);

/// <summary>
/// Follows the resting mouse for tooltips: a control's <see cref="Tooltip"/> shows once the pointer has been over
/// that control for <see cref="RestSeconds"/>, and stays while it is. A press hides it until the pointer leaves the
/// control, so it never stands over what the click opens. The same hit test as a press decides what the pointer is
/// over, so a covered control says nothing.
/// </summary>
public sealed class TooltipTracker
{
    public const double RestSeconds = 0.6;

    private SceneObject? over;
    private double since;
    private bool pressed;

    /// <param name="control">The control a press where the mouse rests would go to (<see cref="UiHitTest.ControlAt"/>); null for none, or no mouse over the window.</param>
    /// <param name="buttonHeld">A mouse button is down now.</param>
    /// <param name="now">The app's clock, in seconds.</param>
    public ShownTooltip? Follow(SceneObject? control, bool buttonHeld, double now)
    {
        if (control != over)
        {
            (over, since, pressed) = (control, now, false);
        }

        pressed |= buttonHeld;
        return over?.GetComponent<Tooltip>() is { Text.Length: > 0 } tip && !pressed && now - since >= RestSeconds
            ? new ShownTooltip(tip.Text, UiLayout.RectOf(over))
            : null;
    }
}
