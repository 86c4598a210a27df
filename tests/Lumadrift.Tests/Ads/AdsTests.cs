/*
 * Exercises the Ads component in the small AdsScene world, with a fake SDK that raises its events
 * on demand. A typical test starts advertising, sets Master.Type to the type being unlocked,
 * raises Loaded, EarnedReward or Closed on the latest ad, and runs a frame. The frame matters
 * because the handlers are queued on the world's dispatcher and change nothing until it runs.
 * Results are read from the lock overlays, the stored preferences, the log, the toasts and the
 * requests the SDK recorded.
 */
using Lumadrift.Ads;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Storage;
using Lumadrift.Platform;

namespace Lumadrift.Tests.Ads;

public sealed class AdsTests
{
    /// <summary>
    /// In test mode the component must use its own identifiers and ignore the production ones that
    /// AdsScene hands to it.
    /// </summary>
    [Theory]
    [InlineData(true, "ca-app-pub-3940256099942544/6300978111", "ca-app-pub-3940256099942544/5224354917")]
    [InlineData(false, "prod-banner", "prod-reward")]
    public void FirstFrameLoadsATopBannerAndARewardedAdUnderTheModesIdentifiers(bool testMode, string banner, string reward)
    {
        var scene = new AdsScene(testMode: testMode);
        scene.Host.Load();
        scene.Frame();
        Assert.Empty(scene.Sdk.Banners); // nothing until the shell shows the ads host

        scene.StartAdvertising();

        Assert.Equal(1, scene.Sdk.Initialized);
        var bannerView = Assert.Single(scene.Sdk.Banners);
        var rewarded = Assert.Single(scene.Sdk.Rewarded);
        Assert.Equal((banner, AdSize.Banner, AdPosition.Top), (bannerView.AdUnitId, bannerView.Size, bannerView.Position));
        Assert.Equal(reward, rewarded.AdUnitId);
        var request = Assert.Single(bannerView.Loads);
        // The banner and the rewarded ad are loaded with one shared request object, not two equal
        // ones.
        Assert.Same(request, Assert.Single(rewarded.Loads));
    }

    [Fact]
    public void RewardForTypeBUnlocksItNowAndOnTheNextRun()
    {
        // A real file with a unique name lets a second scene reopen what the first one stored,
        // without clashing with other test runs.
        var file = Path.Combine(Path.GetTempPath(), $"lumadrift-ads-{Guid.NewGuid():N}.json");
        try
        {
            var scene = new AdsScene(Preferences.Open(file, new Log())).StartAdvertising();
            scene.Master.Type = "B";
            var first = scene.Sdk.LastRewarded;
            first.RaiseLoaded();
            scene.Frame();
            scene.Ads.ShowRewardedAd();
            Assert.Equal(1, first.Shows);

            first.RaiseReward();
            scene.Frame();

            Assert.Equal(1, scene.World.Prefs.GetInt("B_ad"));
            Assert.False(scene.LockB.ActiveSelf);
            Assert.True(scene.LockA.ActiveSelf);
            Assert.True(scene.LockC.ActiveSelf);
            // A reward for a known type requests a fresh pair: a second rewarded ad, and a second
            // banner that replaces the first, which is destroyed.
            Assert.Equal(2, scene.Sdk.Rewarded.Count);
            Assert.Equal(2, scene.Sdk.Banners.Count);
            Assert.True(scene.Sdk.Banners[0].Destroyed);
            Assert.Single(scene.Sdk.LastRewarded.Loads);

            // This scene stands for the next run. Its ads host is never shown, so the lock on B is
            // opened from the stored preference alone, with no advertising involved.
            var next = new AdsScene(Preferences.Open(file, new Log()));
            next.Host.Load();
            next.Frame();
            Assert.False(next.LockB.ActiveSelf);
            Assert.True(next.LockA.ActiveSelf);
            Assert.True(next.LockC.ActiveSelf);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void RewardThenCloseLogsSuccessThenFailToWatch()
    {
        var scene = new AdsScene().StartAdvertising();
        scene.Master.Type = "C";
        var ad = scene.Sdk.LastRewarded;
        ad.RaiseLoaded();
        scene.Frame();

        // The close event follows the reward even when the ad was watched, so "Fail to watch" is
        // logged here as well and does not mean that the reward was lost.
        ad.RaiseReward();
        ad.RaiseClosed();
        scene.Frame();

        var loaded = scene.IndexOfLog("Ad loaded");
        var success = scene.IndexOfLog("Ad view success");
        var closed = scene.IndexOfLog("Fail to watch");
        // IndexOfLog gives -1 for a missing line, so requiring loaded >= 0 and a rising order
        // proves that all three lines are present.
        Assert.True(loaded >= 0 && loaded < success && success < closed, $"{loaded} {success} {closed}");
        Assert.False(scene.LockC.ActiveSelf);
    }

    [Fact]
    public void ClosingEarlyOnlyLogsAndKeepsTheLock()
    {
        var scene = new AdsScene().StartAdvertising();
        scene.Master.Type = "B";

        scene.Sdk.LastRewarded.RaiseClosed();
        scene.Frame();

        Assert.True(scene.World.Log.Contains("Fail to watch"));
        Assert.False(scene.World.Log.Contains("Ad view success"));
        Assert.True(scene.LockB.ActiveSelf);
        // The key must be absent altogether, not merely stored as zero.
        Assert.False(scene.World.Prefs.HasKey("B_ad"));
    }

    /// <summary>
    /// Watched to the end, the type unlocks and no explanation is shown; closed early, the toast
    /// appears and the lock stays.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AShownAdClosedBeforeItsRewardSaysWhyTheTypeStaysLocked(bool watchedToTheEnd, bool told)
    {
        var scene = new AdsScene().StartAdvertising();
        scene.Master.Type = "B";
        var ad = scene.Sdk.LastRewarded;
        ad.RaiseLoaded();
        scene.Frame();

        scene.Ads.ShowRewardedAd();
        if (watchedToTheEnd)
        {
            ad.RaiseReward();
        }

        ad.RaiseClosed();
        scene.Frame();

        Assert.Equal(told, scene.Toasts.Shown.Contains(Lumadrift.Ads.Ads.ClosedEarlyMessage));
        Assert.Equal(watchedToTheEnd, !scene.LockB.ActiveSelf);
    }

    [Fact]
    public void TwoShowsBeforeAnythingLoadedGiveTwoToastsAndTwoFreshRequests()
    {
        var scene = new AdsScene().StartAdvertising();

        scene.Ads.ShowRewardedAd();
        scene.Ads.ShowRewardedAd();

        Assert.Equal([Lumadrift.Ads.Ads.NotLoadedMessage, Lumadrift.Ads.Ads.NotLoadedMessage], scene.Toasts.Shown);
        Assert.Equal("광고 로드 중... 잠시 후에 다시 시도해주세요.", Lumadrift.Ads.Ads.NotLoadedMessage);
        // Starting requests one pair and each failed show requests another, giving three rewarded
        // ads and three banners, of which the first two banners have been destroyed.
        Assert.Equal(3, scene.Sdk.Rewarded.Count);
        Assert.All(scene.Sdk.Rewarded, ad => Assert.Equal(0, ad.Shows));
        Assert.All(scene.Sdk.Rewarded, ad => Assert.Single(ad.Loads));
        Assert.Equal(3, scene.Sdk.Banners.Count);
        Assert.Equal(1, scene.Sdk.Banners.Count(b => !b.Destroyed)); // one banner on screen at a time
    }

    /// <summary>
    /// Types are matched exactly, so a lower-case "b" is as unknown as an empty string or "D".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("b")]
    [InlineData("D")]
    public void RewardForAnUnknownTypeUnlocksAndRequestsNothing(string type)
    {
        var scene = new AdsScene().StartAdvertising();
        scene.Master.Type = type;

        scene.Sdk.LastRewarded.RaiseReward();
        scene.Frame();

        // The success line is logged even for an unknown type, but nothing is stored, no lock
        // opens and the first rewarded ad remains the only one.
        Assert.True(scene.World.Log.Contains("Ad view success"));
        Assert.Empty(scene.World.Prefs.Snapshot());
        Assert.True(scene.LockA.ActiveSelf && scene.LockB.ActiveSelf && scene.LockC.ActiveSelf);
        Assert.Single(scene.Sdk.Rewarded);
    }

    [Fact]
    public void EventsRaisedOnAWorkerThreadAreHandledOnTheNextFrame()
    {
        var scene = new AdsScene().StartAdvertising();
        scene.Master.Type = "A";
        var ad = scene.Sdk.LastRewarded;

        // The helper waits for its thread to end, so all three events have been raised before the
        // checks below, and only the missing frame can explain an unchanged scene.
        OnAnotherThread(() =>
        {
            ad.RaiseLoaded();
            ad.RaiseReward();
            ad.RaiseClosed();
        });

        // Nothing has touched the scene yet: the handlers wait for the frame loop.
        Assert.False(scene.World.Log.Contains("Ad loaded"));
        Assert.True(scene.LockA.ActiveSelf);
        // Each event leaves one entry in the queue. The next frame runs all three in the order
        // they were raised, which the log positions below confirm.
        Assert.Equal(3, scene.World.Dispatcher.Pending);

        scene.Frame();

        Assert.False(scene.LockA.ActiveSelf);
        Assert.Equal(1, scene.World.Prefs.GetInt("A_ad"));
        Assert.True(scene.IndexOfLog("Ad loaded") < scene.IndexOfLog("Ad view success"));
        Assert.True(scene.IndexOfLog("Ad view success") < scene.IndexOfLog("Fail to watch"));
        Assert.DoesNotContain(scene.World.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ALoadedAdIsShownWithoutToastOrNewRequest()
    {
        var scene = new AdsScene().StartAdvertising();
        // No frame runs after this, so the Loaded handler is still waiting. The ad is shown all
        // the same, because the decision rests on the ad's own IsLoaded and not on that handler.
        scene.Sdk.LastRewarded.RaiseLoaded();

        scene.Ads.ShowRewardedAd();

        Assert.Equal(1, scene.Sdk.LastRewarded.Shows);
        Assert.Empty(scene.Toasts.Shown);
        Assert.Single(scene.Sdk.Rewarded);
    }

    [Fact]
    public void ShowBennerChangesNothingAndDestroyBannerTakesItDown()
    {
        var scene = new AdsScene().StartAdvertising();

        scene.Ads.ShowBenner();
        Assert.Single(scene.Sdk.Banners);
        Assert.False(scene.Sdk.Banners[0].Destroyed);

        scene.Ads.DestroyBanner();
        Assert.True(scene.Sdk.Banners[0].Destroyed);
    }

    [Fact]
    public void WithoutAnSdkAskingForAnAdOnlyToasts()
    {
        var scene = new AdsScene();
        // The SDK must be removed before advertising starts, since the first frame of the ads host
        // is what would use it. That frame has to pass without one.
        scene.Ads.Sdk = null;
        scene.StartAdvertising();

        scene.Ads.ShowRewardedAd();

        Assert.Equal([Lumadrift.Ads.Ads.NotLoadedMessage], scene.Toasts.Shown);
    }

    private static void OnAnotherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        // Joining makes the call synchronous for the test while the work still runs off the frame
        // thread.
        thread.Join();
    }
}
