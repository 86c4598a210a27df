using Lumadrift.Content.Characters;
using Lumadrift.Platform;
using Lumadrift.Shell;
using ToastComponent = Lumadrift.Export.Toast;

namespace Lumadrift.Ads;

/// <summary>
/// Advertising and unlocks, on the object that <see cref="Master.AdsHost"/> holds. From its first frame
/// (the user's first arrival on the selection page) a banner sits at the top of the screen and a rewarded ad is
/// loaded; a rewarded ad watched to the end unlocks the type named by <see cref="Master.Type"/> for good:
/// its key ("A_ad", "B_ad", "C_ad") becomes 1 and its lock overlay is hidden.
/// The SDK may raise its events on any thread; the handlers always run on the main thread, at the start of the
/// frame after the event, in the order the events were raised.
/// </summary>
public sealed class Ads : Component
{
    /// <summary>The toast shown when a rewarded ad is asked for before one has loaded.</summary>
    public const string NotLoadedMessage = "광고 로드 중... 잠시 후에 다시 시도해주세요.";

    /// <summary>Said when a rewarded ad is closed before its end, so the user knows why the type stayed locked.</summary>
    public const string ClosedEarlyMessage = "광고를 끝까지 보면 잠금이 풀려요!";

    // Whether a rewarded ad is on screen and whether it has paid out; closing it unpaid is an early close.
    private bool rewardShowing;
    private bool rewardEarned;

    private string bannerID = "";

    private string rewardID = "";

    public SceneObject? LockA;

    public SceneObject? LockB;

    public SceneObject? LockC;

    /// <summary>Carries the <see cref="ToastComponent"/>.</summary>
    public SceneObject? Toast;

    /// <summary>When on, every load uses the ad network's published test identifiers.</summary>
    public bool testMode = true;

    private IBannerView? bannerView;

    private IRewardedAd? rewardView;

    private AdRequest? request;

    /// <summary>The advertising SDK; set by the scene builder. Without one nothing loads.</summary>
    public IAdsSdk? Sdk { get; set; }

    /// <summary>The rewarded ad in use now, for the script driver's dump and tests.</summary>
    internal IRewardedAd? CurrentRewardedAd => rewardView;

    internal AdRequest? LastRequest => request;

    /// <summary>Sets the production identifiers (configuration supplied with the build); test mode overrides them.</summary>
    public void UseProductionIds(AdUnitIds ids)
    {
        bannerID = ids.Banner;
        rewardID = ids.Rewarded;
    }

    protected override void Start()
    {
        // Nothing waits for the SDK to be ready: the loads below are queued by the SDK until it is.
        Sdk?.Initialize(() => { });
        RequestAds();
    }

    /// <summary>
    /// The control on a lock overlay: shows the rewarded ad when it has loaded; otherwise asks the user to wait
    /// and requests both ads again.
    /// </summary>
    public void ShowRewardedAd()
    {
        if (rewardView is not null && rewardView.IsLoaded())
        {
            rewardEarned = false;
            rewardShowing = true;
            rewardView.Show();
            return;
        }

        Toast?.GetComponent<ToastComponent>()?.SendToast(NotLoadedMessage);
        RequestAds();
    }

    public void HandleRewardAdLoaded(object? sender, EventArgs args) => World.Log.Info("Ad loaded");

    /// <summary>Unlocks the selected type for good and loads fresh ads; logs "Ad view success" whatever the type.</summary>
    public void HandleUserEarnedReward(object? sender, AdReward args)
    {
        if (CharacterType.Find(World.FindWithTag("Manager")?.GetComponent<Master>()?.Type) is { } type)
        {
            Unlock(type.Name + "_ad", type.Pick(LockA, LockB, LockC));
        }

        rewardEarned = true;
        World.Log.Info("Ad view success");
    }

    /// <summary>Logged after every close, also after a reward was earned.</summary>
    public void HandleRewardAdClosed(object? sender, EventArgs args)
    {
        World.Log.Info("Fail to watch");
        if (rewardShowing && !rewardEarned)
        {
            Toast?.GetComponent<ToastComponent>()?.SendToast(ClosedEarlyMessage);
        }

        rewardShowing = false;
        rewardEarned = false;
    }

    /// <summary>Kept for the scene's controls; the banner shows itself once loaded.</summary>
    public void ShowBenner()
    {
    }

    public void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    private void Unlock(string key, SceneObject? overlay)
    {
        World.Prefs.SetInt(key, 1);
        overlay?.Hide();
        RequestAds();
    }

    // Replaces the banner and the rewarded ad: a rewarded ad is shown at most once, so every reward and every
    // refused show is followed by a fresh one. Ads replaced here keep their subscriptions, so an ad still on
    // screen reports its reward and its close.
    private void RequestAds()
    {
        if (testMode)
        {
            bannerID = AdUnitIds.Test.Banner;
            rewardID = AdUnitIds.Test.Rewarded;
        }

        if (Sdk is null)
        {
            return;
        }

        // One banner on the screen at a time: the old one is taken down before its replacement is made.
        DestroyBanner();
        bannerView = Sdk.CreateBanner(bannerID, AdSize.Banner, AdPosition.Top);
        rewardView = Sdk.CreateRewardedAd(rewardID);
        var dispatcher = World.Dispatcher;
        rewardView.Loaded += (s, e) => dispatcher.Post(() => HandleRewardAdLoaded(s, e));
        rewardView.EarnedReward += (s, e) => dispatcher.Post(() => HandleUserEarnedReward(s, e));
        rewardView.Closed += (s, e) => dispatcher.Post(() => HandleRewardAdClosed(s, e));
        request = new AdRequest();
        bannerView.LoadAd(request);
        rewardView.LoadAd(request);
    }
}
