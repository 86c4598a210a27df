/*
 * Wires the ads component to a local ad network in a small scene and steps an engine host by hand,
 * so that loading, showing and rewarding happen at chosen times. The constructor builds the scene
 * and shows the ads object last. Each test then sets the master's type, asks for a rewarded ad and
 * advances the host, reading the result from the layer's objects, the log and the preferences.
 */
using Lumadrift.Desktop.Ads;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Shell;
using AdsComponent = Lumadrift.Ads.Ads;

namespace Lumadrift.Desktop.Tests.Ads;

/// <summary>The application's ads component on the desktop's own network, through the frame loop as the window runs it.</summary>
public sealed class AdsOnLocalNetworkTests
{
    private readonly World world = new(new Services());
    private readonly EngineHost host;
    private readonly Master master;
    private readonly AdsComponent ads;
    private readonly SceneObject lockB;
    private readonly SceneObject layer;

    public AdsOnLocalNetworkTests()
    {
        host = new EngineHost(world);
        var manager = world.CreateRoot("Manager");
        manager.Tag = "Manager";
        master = manager.AddComponent<Master>();
        lockB = world.CreateRoot("LockB");
        var adsHost = world.CreateRoot("AdsHost");
        // The ads object stays inactive until LockB, the network and the layer are in place and a
        // first frame has run, so the component meets a complete setup when it is shown.
        adsHost.SetActive(false);
        ads = adsHost.AddComponent<AdsComponent>();
        ads.LockB = lockB;
        var network = new LocalAdNetwork();
        ads.Sdk = network;
        layer = world.CreateRoot("AdLayer");
        network.AttachLayer(layer);
        host.Load();
        host.Frame(EngineHost.DefaultStep);
        adsHost.Show();
    }

    [Fact]
    public void AWatchedAdUnlocksTheSelectedTypeAndFreshAdsLoad()
    {
        master.Type = "B";
        host.Advance(0.5);
        Assert.True(world.Log.Contains("Ad loaded"));
        Assert.True(layer.Child("AdBanner").ActiveSelf);

        ads.ShowRewardedAd();
        Assert.True(layer.Child("RewardedAd").ActiveSelf);
        // The ad needs about five seconds to be watched to the end, so 5.2 passes it.
        host.Advance(5.2);

        Assert.Equal(1, world.Prefs.GetInt("B_ad"));
        Assert.False(lockB.ActiveSelf);
        var lines = world.Log.Lines.Select(l => l.Text).ToList();
        Assert.True(lines.IndexOf("Ad view success") < lines.IndexOf("Fail to watch"));

        host.Advance(0.5);
        // One line comes from the load at the start and one from the load that follows the watched
        // ad.
        Assert.Equal(2, world.Log.Lines.Count(l => l.Text == "Ad loaded"));
        Assert.True(layer.Child("AdBanner").ActiveSelf);
    }

    [Fact]
    public void AskingBeforeTheLoadFinishesRequestsAgainAndTheFreshAdPlays()
    {
        master.Type = "B";
        // No frame has run since the ads object was shown, so no load can have been delivered yet.
        ads.ShowRewardedAd();
        Assert.False(layer.Child("RewardedAd").ActiveSelf);

        host.Advance(0.5);
        ads.ShowRewardedAd();

        Assert.True(layer.Child("RewardedAd").ActiveSelf);
    }
}
