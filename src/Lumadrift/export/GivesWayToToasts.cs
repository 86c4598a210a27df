namespace Lumadrift.Export;

/// <summary>
/// Keeps an object out of the toasts' way: hidden while a toast is on screen over it, shown again once the
/// toasts sent are over (while it is wanted at all). It sits on an object of its own, as a hidden object runs
/// nothing.
/// </summary>
public sealed class GivesWayToToasts : ToastFollower
{
    private double clearAt = double.NegativeInfinity;

    /// <summary>The object that gives way.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Whether the target is shown at all when no toast is up (the layout decides).</summary>
    public bool Wanted { get; set; }

    protected override void Update() => Target?.SetActive(Wanted && World.Clock.Time >= clearAt);

    // The toasts are shown one after another, so one sent while another is up keeps the way clear after it.
    protected override void OnToast(string message)
    {
        clearAt = Math.Max(clearAt, World.Clock.Time) + ToastSeconds;
        Target?.Hide();
    }
}
