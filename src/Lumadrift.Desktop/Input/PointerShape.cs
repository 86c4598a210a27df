using System.Numerics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Input;

/// <summary>The shape the system pointer takes over the interface.</summary>
public enum PointerShape
{
    /// <summary>Nothing to press here: the card, a label, a panel, the bars around the interface.</summary>
    Arrow,

    /// <summary>A press works here: a button, a switch or a slider that takes input now.</summary>
    Hand,

    /// <summary>A text field: a press puts the caret in it.</summary>
    Text,
}

/// <summary>
/// What the pointer is over, as a shape: a desktop user expects the pointer to say what a click would do, the
/// hand over what can be pressed and the text bar over a field. A control that takes no input now (a locked
/// button, a field being left alone while disabled) keeps the arrow, so the pointer never promises a click that
/// does nothing; neither does a button that only catches taps (the shade under a dialog). Covered controls count as
/// covered, as for a press.
/// </summary>
public static class PointerShapes
{
    public static PointerShape At(World world, Vector2 p) => Of(UiHitTest.ControlAt(world, p));

    /// <summary>The shape over <paramref name="control"/>, the control a press would go to (null: none).</summary>
    public static PointerShape Of(SceneObject? control) => control switch
    {
        null => PointerShape.Arrow,
        var o when o.GetComponent<InputField>() is { } field => field.Interactable ? PointerShape.Text : PointerShape.Arrow,
        var o when o.GetComponent<Button>() is { Interactable: true } button && (button.ListenerCount > 0 || button.HasLongPress)
            || o.GetComponent<Toggle>() is { Interactable: true }
            || o.GetComponent<Slider>() is { Interactable: true } => PointerShape.Hand,
        _ => PointerShape.Arrow,
    };
}
