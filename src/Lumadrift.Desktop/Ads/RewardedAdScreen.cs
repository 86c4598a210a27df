using System.Globalization;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Ads;

/// <summary>
/// The full-window rewarded ad, on the object "RewardedAd": a house promotion with a countdown and the close
/// button "CloseAd". Watching until the countdown ends earns the reward and closes the ad; closing before that
/// earns nothing. The countdown runs on the engine clock, so a script's <c>wait</c> plays it out.
/// </summary>
internal sealed class RewardedAdScreen : Component
{
    private Action<bool>? finish;
    private double remaining;

    public required Image Picture { get; init; }

    public required TextLabel Title { get; init; }

    public required TextLabel Body { get; init; }

    public required TextLabel Countdown { get; init; }

    public bool IsPlaying => finish is not null;

    /// <summary>Shows the ad; <paramref name="onFinish"/> runs once, with true when it was watched to the end.</summary>
    public void Play(HousePromotion promotion, double seconds, Action<bool> onFinish)
    {
        finish = onFinish;
        remaining = Math.Max(0, seconds);
        Picture.Sprite = promotion.RewardedPicture;
        Title.Text = promotion.RewardedTitle;
        Body.Text = promotion.RewardedText;
        ShowCountdown();
        Owner.Show();
    }

    /// <summary>The close button "CloseAd".</summary>
    public void Close() => End(watchedToTheEnd: false);

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        remaining -= World.Clock.DeltaTime;
        if (remaining <= 1e-9)
        {
            End(watchedToTheEnd: true);
            return;
        }

        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var seconds = (int)Math.Ceiling(remaining - 1e-9);
        Countdown.Text = string.Create(CultureInfo.InvariantCulture, $"{seconds}초 후 보상 지급");
    }

    private void End(bool watchedToTheEnd)
    {
        var done = finish;
        if (done is null)
        {
            return;
        }

        finish = null;
        Owner.Hide();
        done(watchedToTheEnd);
    }
}
