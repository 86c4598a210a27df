using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>A switch. Setting <see cref="IsOn"/> notifies <see cref="ValueChanged"/> only on a change, from code as from the user.</summary>
public sealed class Toggle : Component
{
    private bool isOn;

    public bool Interactable { get; set; } = true;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            isOn = value;
            ValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool v) => isOn = v;

    /// <summary>What a tap does.</summary>
    public void Flip()
    {
        if (Interactable)
        {
            IsOn = !IsOn;
        }
    }
}
