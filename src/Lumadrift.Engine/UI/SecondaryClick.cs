using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>
/// A second action of a control, for the pointer's other button (a right-click on the desktop). The host sends
/// it to the nearest object carrying one, from the object under the pointer upward. Ignored while hidden.
/// </summary>
public sealed class SecondaryClick : Component
{
    private readonly List<Action> handlers = [];

    public void AddListener(Action handler) => handlers.Add(handler);

    public void Click()
    {
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        foreach (var h in handlers.ToArray())
        {
            h();
        }
    }
}
