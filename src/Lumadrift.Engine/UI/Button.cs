using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>A button: a tap on a shown, interactable button runs its click handlers in the order added.</summary>
public sealed class Button : Component
{
    private readonly List<Action> handlers = [];

    public bool Interactable { get; set; } = true;

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public int ListenerCount => handlers.Count;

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
