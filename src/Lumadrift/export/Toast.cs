using Lumadrift.Platform;

namespace Lumadrift.Export;

/// <summary>
/// Shows short messages over the screen: the one way the application reports an outcome outside its own
/// screens. Callers hold the Toast object and call <see cref="SendToast"/> on this component. Fire-and-forget:
/// nothing is queued here, the platform shows the messages in the order sent. Main thread only.
/// </summary>
public sealed class Toast : Component
{
    /// <summary>Long duration when true, short when false (the default).</summary>
    public bool isLongToast;

    /// <summary>Where the messages go; set by the scene builder. Without one a message only reaches the log.</summary>
    public IToastService? Service { get; set; }

    /// <summary>Seconds a short and a long toast stay on screen, for what is shown beside one.</summary>
    public const double ShortSeconds = 2.0;

    public const double LongSeconds = 3.5;

    /// <summary>Seconds a message sent now stays on screen.</summary>
    public double Seconds => isLongToast ? LongSeconds : ShortSeconds;

    /// <summary>
    /// Where the messages stand on the screen shown now: centred on this object with their foot on its bottom
    /// edge, while it is shown and has a size; otherwise where the platform puts them (centred above the bottom
    /// of the screen). The scene builder sets it.
    /// </summary>
    public SceneObject? Place { get; set; }

    /// <summary>The rectangle of <see cref="Place"/> in reference pixels, when it decides where the messages stand now.</summary>
    public UiRect? PlaceNow => Place is { ActiveInHierarchy: true } place && UiLayout.RectOf(place) is { IsEmpty: false } rect ? rect : null;

    /// <summary>How far above the bottom of the screen the messages end where no place decides.</summary>
    public const int BottomMargin = 44;

    /// <summary>
    /// What the messages stand centred on with their foot on its bottom edge, on <paramref name="screen"/> now:
    /// <see cref="PlaceNow"/>, or else the screen with its foot <see cref="BottomMargin"/> higher.
    /// </summary>
    public UiRect StandingPlace(UiRect screen) => StandingPlace(PlaceNow, screen);

    /// <summary>What the messages stand on, given the place that decides (null: none), on <paramref name="screen"/>.</summary>
    public static UiRect StandingPlace(UiRect? place, UiRect screen) => place ?? screen with { Height = screen.Height - BottomMargin };

    /// <summary>Every message sent, as it is sent (the folder button beside a save toast listens).</summary>
    public event Action<string>? Sent;

    /// <summary>Shows the message; an empty one is still shown (as an empty toast).</summary>
    public void SendToast(string message)
    {
        message ??= "";
        Sent?.Invoke(message);
        if (Service is null)
        {
            World.Log.Warning("toast with no toast service: " + message);
            return;
        }

        Service.Show(message, isLongToast);
    }
}
