namespace Lumadrift.Platform;

/// <summary>
/// The advertising SDK: a banner view and rewarded ads. Loading and showing happen in the SDK's own time;
/// the completion callback and the rewarded ad's events may be raised on any thread, so a listener that
/// changes the scene hands its work to the world's dispatcher.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs once it is ready, on any thread.</summary>
    void Initialize(Action onComplete);

    /// <summary>
    /// Gives an SDK that draws inside the application's own window the interface layer over the whole screen
    /// where it places its banner and full-screen views. Called once, on the main thread, while the scene is
    /// built. An SDK that draws natively ignores it.
    /// </summary>
    void AttachLayer(SceneObject layer);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IRewardedAd CreateRewardedAd(string adUnitId);
}

/// <summary>A banner view; it shows itself once it has loaded.</summary>
public interface IBannerView
{
    void LoadAd(AdRequest request);

    /// <summary>Removes the banner from the screen; the view is not used again.</summary>
    void Destroy();
}

/// <summary>One rewarded ad: loaded once, shown at most once. Its events may be raised on any thread.</summary>
public interface IRewardedAd
{
    event EventHandler? Loaded;

    /// <summary>The user watched to the end. Raised before <see cref="Closed"/>.</summary>
    event EventHandler<AdReward>? EarnedReward;

    /// <summary>The full-screen ad was closed, whether or not a reward was earned.</summary>
    event EventHandler? Closed;

    void LoadAd(AdRequest request);

    bool IsLoaded();

    /// <summary>Shows the ad full-screen; does nothing unless it is loaded and not yet shown.</summary>
    void Show();
}

/// <summary>A plain ad request with no targeting extras.</summary>
public sealed class AdRequest
{
}

/// <summary>What a watched rewarded ad grants, as the ad unit is set up on the network.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}

/// <summary>A banner size in density-independent pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner, 320 x 50.</summary>
    public static AdSize Banner { get; } = new(320, 50);
}

public enum AdPosition
{
    Top,
    Bottom,
}
