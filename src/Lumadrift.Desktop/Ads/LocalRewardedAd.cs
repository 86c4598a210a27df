using Lumadrift.Platform;
using Lumadrift.Shell;

namespace Lumadrift.Desktop.Ads;

/// <summary>
/// A rewarded ad of the local network: loaded once (on a worker thread), shown at most once full-window.
/// Watching to the end raises <see cref="EarnedReward"/> and then <see cref="Closed"/>; closing early raises
/// <see cref="Closed"/> alone. <see cref="Loaded"/> is raised on a worker thread, the other two on the main thread.
/// </summary>
internal sealed class LocalRewardedAd(LocalAdNetwork network, string adUnitId) : IRewardedAd
{
    /// <summary>What the reward is called on the network; the application only counts that one was earned.</summary>
    public const string RewardType = "unlock";

    private const int Fresh = 0;
    private const int Loading = 1;
    private const int Ready = 2;
    private const int Spent = 3;

    private volatile int state = Fresh;
    private volatile HousePromotion? creative;

    public event EventHandler? Loaded;

    public event EventHandler<AdReward>? EarnedReward;

    public event EventHandler? Closed;

    public string AdUnitId { get; } = adUnitId;

    public void LoadAd(AdRequest request)
    {
        if (Interlocked.CompareExchange(ref state, Loading, Fresh) != Fresh)
        {
            return; // one load per ad; a spent ad is replaced, not reloaded
        }

        network.StartLoad(
            fetch: () =>
            {
                creative = network.NextPromotion();
                return true;
            },
            finish: ok =>
            {
                if (!ok)
                {
                    state = Spent;
                    network.Log.Warning($"ad network: no rewarded ad for {AdUnitId}");
                    return;
                }

                state = Ready;
                Loaded?.Invoke(this, EventArgs.Empty);
            },
            applyOnMainThread: null);
    }

    public bool IsLoaded() => state == Ready;

    public void Show()
    {
        var stage = network.Stage;
        if (state != Ready || creative is not { } promotion || stage is null || stage.Rewarded.IsPlaying)
        {
            return;
        }

        state = Spent;
        var unlocking = stage.World.FindComponent<Master>()?.Type;
        stage.Rewarded.Play(network.PromotionFor(unlocking) ?? promotion, network.Options.RewardSeconds, Finish);
    }

    private void Finish(bool watchedToTheEnd)
    {
        if (watchedToTheEnd)
        {
            EarnedReward?.Invoke(this, new AdReward(RewardType, 1));
        }

        Closed?.Invoke(this, EventArgs.Empty);
    }
}
