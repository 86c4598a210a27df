using Lumadrift.Desktop.Hosting;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Scene;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Ads;

/// <summary>
/// The desktop's own ad network: house promotions drawn in the application's style, served under any ad-unit
/// identifier (the published test identifiers included). A banner sits at the top of the window once loaded;
/// a rewarded ad plays full-window with a countdown and a close button. Loads take
/// <see cref="LocalAdOptions.LoadSeconds"/> and run on worker threads, where <see cref="IRewardedAd.Loaded"/> is
/// raised. Its views are interface objects under the ad layer, so the window draws them like any other and the
/// script driver can tap "RewardedAd/CloseAd".
/// </summary>
public sealed class LocalAdNetwork(LocalAdOptions options) : IAdsSdk
{
    private readonly HousePromotions promotions = new();
    private Log log = new();
    private Func<double> clock = () => 0;

    public LocalAdNetwork()
        : this(new LocalAdOptions())
    {
    }

    public LocalAdOptions Options { get; } = options;

    /// <summary>The network as the command line sets it up (<c>--ads ok|fail</c>).</summary>
    public static LocalAdNetwork For(AdsMode mode) => new(new LocalAdOptions { FailLoads = mode == AdsMode.Fail });

    internal AdStage? Stage { get; private set; }

    internal Log Log => log;

    public void Initialize(Action onComplete) => Task.Run(onComplete);

    public void AttachLayer(SceneObject layer)
    {
        if (Stage is not null)
        {
            throw new InvalidOperationException("the ad network is already attached to a layer");
        }

        var world = layer.World;
        log = world.Log;
        clock = () => world.Clock.Time;
        Stage = AdLayerBuilder.Build(layer);
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
        new LocalBannerView(this, adUnitId ?? "", position);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new LocalRewardedAd(this, adUnitId ?? "");

    internal HousePromotion NextPromotion() => promotions.Next();

    internal HousePromotion? PromotionFor(string? type) => promotions.For(type);

    /// <summary>Starts a load on a worker thread; it completes when the stage's frame loop finds it due.</summary>
    internal void StartLoad(Func<bool> fetch, Action<bool> finish, Action? applyOnMainThread)
    {
        var fails = Options.FailLoads;
        var load = new AdLoad(
            clock() + Math.Max(0, Options.LoadSeconds),
            () => !fails && fetch(),
            finish,
            applyOnMainThread,
            log);
        if (Stage is { } stage)
        {
            stage.Track(load);
        }
        else
        {
            // No layer to show anything on: complete after the load time on the wall clock.
            _ = Task.Delay(TimeSpan.FromSeconds(Math.Max(0, Options.LoadSeconds))).ContinueWith(
                _ => load.Release(),
                TaskScheduler.Default);
        }
    }
}
