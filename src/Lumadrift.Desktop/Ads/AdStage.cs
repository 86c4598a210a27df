using System.Numerics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Ads;

/// <summary>
/// The local ad network's presence in the scene, on the ad layer over the whole interface: it completes loads
/// when they fall due, shows the banner at the top and plays rewarded ads full-window. Main thread only.
/// </summary>
internal sealed class AdStage : Component
{
    private readonly List<AdLoad> pending = [];

    public required SceneObject Banner { get; init; }

    public required Image BannerPicture { get; init; }

    public required TextLabel BannerText { get; init; }

    public required RewardedAdScreen Rewarded { get; init; }

    /// <summary>The banner view on screen now, if any.</summary>
    public LocalBannerView? ShownBanner { get; private set; }

    public void Track(AdLoad load) => pending.Add(load);

    protected override void Update()
    {
        var now = World.Clock.Time;
        foreach (var load in pending.ToArray())
        {
            if (now + 1e-9 >= load.DueAt)
            {
                pending.Remove(load);
                load.Complete(World.Log);
            }
        }
    }

    public void ShowBanner(LocalBannerView view, HousePromotion promotion)
    {
        ShownBanner = view;
        var y = view.Position == AdPosition.Bottom ? UiLayout.ReferenceHeight - Banner.Size.Y : 0;
        Banner.LocalPosition = new Vector3(Banner.LocalPosition.X, y, 0);
        BannerPicture.Sprite = promotion.BannerPicture;
        BannerText.Text = promotion.BannerText;
        BannerText.Color = promotion.TextColour;
        Banner.Show();
    }

    public void RemoveBanner(LocalBannerView view)
    {
        if (ShownBanner != view)
        {
            return;
        }

        ShownBanner = null;
        Banner.Hide();
    }
}
