namespace Lumadrift.Export;

/// <summary>Something on screen that follows the toasts: it hears every message as it is sent.</summary>
public abstract class ToastFollower : Component
{
    /// <summary>The toasts followed; set by the scene builder.</summary>
    public Toast? Toast
    {
        get;
        set
        {
            if (field is not null)
            {
                field.Sent -= OnToast;
            }

            field = value;
            if (value is not null)
            {
                value.Sent += OnToast;
            }
        }
    }

    /// <summary>Seconds a message sent now stays on screen.</summary>
    protected double ToastSeconds => Toast?.Seconds ?? Export.Toast.ShortSeconds;

    protected abstract void OnToast(string message);
}
