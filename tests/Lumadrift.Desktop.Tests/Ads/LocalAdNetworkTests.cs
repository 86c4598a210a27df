/*
 * Checks the local ad network on its own: load timing, the thread an event is raised on, the
 * banner's visibility, and how a rewarded ad ends. Each test creates an ad or banner from the
 * network, starts a load and advances the engine host, which carries the network's timers forward.
 * Results are read from the ad's events and from the objects under the attached layer. The layer
 * is attached before the host loads, and a load must finish before an ad can be shown.
 */
using Lumadrift.Desktop.Ads;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Tests.Ads;

public sealed class LocalAdNetworkTests
{
    private readonly World world = new(new Services());
    private readonly EngineHost host;
    private readonly LocalAdNetwork network;
    private readonly SceneObject layer;

    public LocalAdNetworkTests()
        : this(new LocalAdOptions())
    {
    }

    /// <summary>
    /// xUnit creates the class through the public constructor; this one lets a test build a second,
    /// separate setup with other options.
    /// </summary>
    private LocalAdNetworkTests(LocalAdOptions options)
    {
        host = new EngineHost(world);
        network = new LocalAdNetwork(options);
        layer = world.CreateRoot("AdLayer");
        network.AttachLayer(layer);
        host.Load();
    }

    private SceneObject RewardedScreen => layer.Child("RewardedAd");

    [Fact]
    public void ARewardedAdLoadsAfterTheLoadTimeAndSaysSoFromAWorkerThread()
    {
        var ad = network.CreateRewardedAd("unit");
        var mainThread = Environment.CurrentManagedThreadId;
        // Zero means the event was not raised. It is ruled out first below, since zero would also
        // differ from the main thread's id.
        var raisedOn = 0;
        ad.Loaded += (_, _) => raisedOn = Environment.CurrentManagedThreadId;

        ad.LoadAd(new AdRequest());
        // The load time is bracketed: not loaded at 0.25 seconds, loaded at 0.25 + 0.1 = 0.35.
        host.Advance(0.25);
        Assert.False(ad.IsLoaded());

        host.Advance(0.1);
        Assert.True(ad.IsLoaded());
        Assert.NotEqual(0, raisedOn);
        Assert.NotEqual(mainThread, raisedOn);
    }

    [Fact]
    public void TheBannerShowsAtTheTopOnceLoadedAndGoesWhenDestroyed()
    {
        var banner = network.CreateBanner("unit", AdSize.Banner, AdPosition.Top);
        var strip = layer.Child("AdBanner");

        banner.LoadAd(new AdRequest());
        Assert.False(strip.ActiveSelf);
        host.Advance(0.35);

        Assert.True(strip.ActiveSelf);
        Assert.Equal(0f, strip.LocalPosition.Y);
        Assert.NotNull(strip.Require<Image>().Sprite);
        Assert.NotEmpty(layer.Child("AdBannerText").Require<TextLabel>().Text);

        banner.Destroy();
        Assert.False(strip.ActiveSelf);
    }

    [Fact]
    public void ABannerDestroyedWhileLoadingNeverShows()
    {
        var banner = network.CreateBanner("unit", AdSize.Banner, AdPosition.Top);
        banner.LoadAd(new AdRequest());
        // The load is still pending here, so the later half second would reveal a banner that
        // ignored its destruction.
        banner.Destroy();

        host.Advance(0.5);

        Assert.False(layer.Child("AdBanner").ActiveSelf);
    }

    [Fact]
    public void WatchingToTheEndEarnsTheRewardThenCloses()
    {
        var (ad, events) = LoadedRewardedAd();

        ad.Show();
        Assert.True(RewardedScreen.ActiveSelf);
        // Showing the ad uses it up at once, before it has been watched.
        Assert.False(ad.IsLoaded());
        // 4.9 seconds is just short of the end and 4.9 + 0.2 = 5.1 is just past it, so the reward
        // must come at the end and not earlier.
        host.Advance(4.9);
        Assert.Empty(events);
        host.Advance(0.2);

        Assert.Equal(["reward", "closed"], events);
        Assert.False(RewardedScreen.ActiveSelf);
    }

    [Fact]
    public void ClosingEarlyEarnsNothingAndTheAdIsSpent()
    {
        var (ad, events) = LoadedRewardedAd();
        ad.Show();
        host.Advance(2);

        layer.Child("CloseAd").Require<Button>().Click();
        // With the two seconds already watched this makes seven, past the point where the reward
        // would have come had the ad kept running.
        host.Advance(5);

        Assert.Equal(["closed"], events);
        Assert.False(RewardedScreen.ActiveSelf);
        // The ad was spent by the first showing, so a second call without a new load leaves the
        // screen hidden.
        ad.Show();
        Assert.False(RewardedScreen.ActiveSelf);
    }

    [Fact]
    public void InFailModeNothingLoadsAndTheLogSaysWhy()
    {
        // This setup has its own world, host and log, so the warnings counted below come from its
        // two loads alone.
        var failing = new LocalAdNetworkTests(new LocalAdOptions { FailLoads = true });
        var ad = failing.network.CreateRewardedAd("unit");
        var banner = failing.network.CreateBanner("unit", AdSize.Banner, AdPosition.Top);
        ad.LoadAd(new AdRequest());
        banner.LoadAd(new AdRequest());

        failing.host.Advance(1);

        Assert.False(ad.IsLoaded());
        Assert.False(failing.layer.Child("AdBanner").ActiveSelf);
        Assert.Equal(2, failing.world.Log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    /// <summary>
    /// Returns an ad that is ready to show, with a list that records its reward and closing in the
    /// order they are raised. The handlers are attached before the load, and 0.35 seconds is enough
    /// for it to finish.
    /// </summary>
    private (IRewardedAd Ad, List<string> Events) LoadedRewardedAd()
    {
        var ad = network.CreateRewardedAd("unit");
        var events = new List<string>();
        ad.EarnedReward += (_, _) => events.Add("reward");
        ad.Closed += (_, _) => events.Add("closed");
        ad.LoadAd(new AdRequest());
        host.Advance(0.35);
        Assert.True(ad.IsLoaded());
        return (ad, events);
    }
}
