/*
 * Drives the whole app, built with fake platform services, through the selection page and its
 * advertising locks. The constructor presses the start button and lets half a second pass, so each
 * test begins on that page with advertising already requested. Tests then click scene objects
 * found by name, raise events on the fake SDK and run a frame so that the handlers take effect.
 */
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Platform;
using Lumadrift.Scene;
using Lumadrift.Shell;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Ads;

/// <summary>The real scene with a fake advertising SDK: the locks on the selection page and what they ask for.</summary>
public sealed class AdsInTheAppTests
{
    private readonly FakeAdsSdk sdk = new();
    private readonly FakeToasts toasts = new();
    private readonly AppInstance app;
    private readonly EngineHost host;

    public AdsInTheAppTests()
    {
        app = LumadriftApp.Build(
            new Services(),
            new PlatformServices
            {
                Permissions = new FakePermissions(PermissionAnswer.Granted),
                Toasts = toasts,
                Device = new FakeDevice(),
                Disk = new FakeDisk(),
                Ads = sdk,
            });
        host = new EngineHost(app.World);
        host.Load();
        host.Frame(EngineHost.DefaultStep);
        // The click needs the scene loaded and one frame run before it; the time advanced
        // afterwards lets the selection page appear.
        Find("StartButton").Require<Button>().Click();
        host.Advance(0.5);
    }

    private Master Master => Find("Manager").Require<Master>();

    [Fact]
    public void TypeAIsFreeAndTheOtherTwoAreLockedUntilAdvertisingStarts()
    {
        Assert.False(Find("LockA").ActiveSelf);
        Assert.True(Find("LockB").ActiveSelf);
        Assert.True(Find("LockC").ActiveSelf);
        Assert.Single(sdk.Banners);
        Assert.Single(sdk.Rewarded);
    }

    [Fact]
    public void TappingALockSelectsItsTypeWithoutConfirmingAndShowsTheAd()
    {
        sdk.LastRewarded.RaiseLoaded();
        // Events from the SDK are handled in the frame loop, so the scene reacts to them only
        // after this frame.
        host.Frame(EngineHost.DefaultStep);

        Find("AdButtonC").Require<Button>().Click();

        Assert.Equal("C", Master.Type);
        // Choosing a type through its lock must not bring up the confirm button, since the type is
        // not unlocked yet.
        Assert.False(Find("SelectThis").ActiveSelf);
        Assert.Equal(1, sdk.LastRewarded.Shows);

        sdk.LastRewarded.RaiseReward();
        sdk.LastRewarded.RaiseClosed();
        host.Frame(EngineHost.DefaultStep);
        Assert.False(Find("LockC").ActiveSelf);
        // The unlock is also stored under the type's letter plus "_ad", which is what keeps it for
        // later runs.
        Assert.Equal(1, app.World.Prefs.GetInt("C_ad"));
    }

    [Fact]
    public void TappingALockBeforeTheAdLoadedAsksTheUserToWait()
    {
        Find("LockB").Require<Button>().Click();

        Assert.Equal([Lumadrift.Ads.Ads.NotLoadedMessage], toasts.Shown.Select(t => t.Message));
        // One ad was requested at start; a tap that finds it not loaded requests another, which
        // makes two.
        Assert.Equal(2, sdk.Rewarded.Count);
        Assert.True(Find("LockB").ActiveSelf);
    }

    [Fact]
    public void TheAdLayerIsDrawnOverEveryOtherPartOfTheInterface()
    {
        var ui = Find("UI");
        // Later children are drawn over earlier ones, so the layer must stay the last child of the
        // interface; anything added after it would cover the ads.
        Assert.Same(Find("AdLayer"), ui.Children[^1]);
    }

    private SceneObject Find(string name) =>
        app.World.Find(name) ?? throw new InvalidOperationException($"no '{name}' in the scene");
}
