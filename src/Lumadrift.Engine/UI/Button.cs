using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>
/// A button: a tap on a shown, interactable button runs its click handlers in the order added. A button may also
/// answer a long press (or a secondary click, the desktop's right button) with handlers of their own; without
/// them a long press is an ordinary tap.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> handlers = [];
    private readonly List<Action> longPressHandlers = [];

    public bool Interactable { get; set; } = true;

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public int ListenerCount => handlers.Count;

    public void AddLongPressListener(Action handler) => longPressHandlers.Add(handler);

    /// <summary>True when a long press does something else than a tap.</summary>
    public bool HasLongPress => longPressHandlers.Count > 0;

    /// <summary>A long press or a secondary click; ignored while the button is hidden or not interactable.</summary>
    public void LongPress()
    {
        if (!Interactable || !Owner.ActiveInHierarchy)
        {
            return;
        }

        foreach (var h in longPressHandlers.ToArray())
        {
            h();
        }
    }

    /// <summary>A tap; ignored while the button is hidden or not interactable.</summary>
    public void Click()
    {
        if (!Interactable || !Owner.ActiveInHierarchy)
        {
            return;
        }

        foreach (var h in handlers.ToArray())
        {
            h();
        }
    }
}
