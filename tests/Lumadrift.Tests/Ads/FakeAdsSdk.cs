/*
 * Replaces the advertising SDK in tests with objects that keep every banner, rewarded ad and load
 * request in lists. Nothing happens by itself: a test raises Loaded, EarnedReward or Closed
 * through the Raise methods, in whatever order and on whatever thread it wants.
 */
using Lumadrift.Engine.Scene;
using Lumadrift.Platform;

namespace Lumadrift.Tests.Ads;

/// <summary>An advertising SDK that records what it is asked and raises its events when the test says so.</summary>
public sealed class FakeAdsSdk : IAdsSdk
{
    public int Initialized { get; private set; }

    public List<FakeBanner> Banners { get; } = [];

    public List<FakeRewardedAd> Rewarded { get; } = [];

    /// <summary>
    /// Throws when no rewarded ad has been created, so advertising must have started first.
    /// </summary>
    public FakeRewardedAd LastRewarded => Rewarded[^1];

    /// <summary>
    /// The callback is never invoked, so code under test cannot depend on it to request ads.
    /// </summary>
    public void Initialize(Action onComplete) => Initialized++;

    public void AttachLayer(SceneObject layer)
    {
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new FakeBanner(adUnitId, size, position);
        Banners.Add(banner);
        return banner;
    }

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new FakeRewardedAd(adUnitId);
        Rewarded.Add(ad);
        return ad;
    }
}

public sealed class FakeBanner(string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    public string AdUnitId { get; } = adUnitId;

    public AdSize Size { get; } = size;

    public AdPosition Position { get; } = position;

    public List<AdRequest> Loads { get; } = [];

    public bool Destroyed { get; private set; }

    public void LoadAd(AdRequest request) => Loads.Add(request);

    public void Destroy() => Destroyed = true;
}

public sealed class FakeRewardedAd(string adUnitId) : IRewardedAd
{
    public event EventHandler? Loaded;

    public event EventHandler<AdReward>? EarnedReward;

    public event EventHandler? Closed;

    public string AdUnitId { get; } = adUnitId;

    public List<AdRequest> Loads { get; } = [];

    public bool Ready { get; set; }

    public int Shows { get; private set; }

    public void LoadAd(AdRequest request) => Loads.Add(request);

    public bool IsLoaded() => Ready;

    /// <summary>
    /// Only counts. Ready stays true and no event follows, so a test raises the reward and the
    /// close itself.
    /// </summary>
    public void Show() => Shows++;

    public void RaiseLoaded()
    {
        // Set before the event so that a subscriber asking IsLoaded already gets true.
        Ready = true;
        Loaded?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// Subscribers run on the calling thread, before this method returns.
    /// </summary>
    public void RaiseReward() => EarnedReward?.Invoke(this, new AdReward("unlock", 1));

    public void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);
}
