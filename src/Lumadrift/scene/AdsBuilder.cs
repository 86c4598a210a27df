using Lumadrift.Ads;
using AdsComponent = Lumadrift.Ads.Ads;

namespace Lumadrift.Scene;

/// <summary>
/// Advertising in the scene: the <see cref="AdsComponent"/> on "AdsHost" with the build's ad settings, the
/// "AdLayer" over the whole interface where an SDK that draws in our window places its views, and the controls on
/// the lock overlays: tapping a lock (or its "AdButton") selects that type through the selection page, closes
/// the confirmation panel again (a locked type is not confirmed) and asks for a rewarded ad.
/// </summary>
internal static class AdsBuilder
{
    public static void Build(SceneRefs refs)
    {
        var world = refs.World;
        var ads = refs.Get("AdsHost").AddComponent<AdsComponent>();
        var settings = AdSettings.Load(Path.GetDirectoryName(world.Prefs.FilePath), Environment.GetEnvironmentVariable, world.Log);
        ads.testMode = settings.TestMode;
        ads.UseProductionIds(settings.Production);
        if (!settings.TestMode && !settings.Production.IsComplete)
        {
            world.Log.Warning("test mode is off but no production ad-unit identifiers are set; ads will not fill");
        }

        ads.Sdk = refs.Platform.Ads;
        var layer = refs.Add(Ui.Node(refs.Get("UI"), "AdLayer", 0, 0, Ui.Width, Ui.Height));
        refs.Platform.Ads?.AttachLayer(layer);
        var shade = BuildBannerShade(refs, layer);

        refs.AfterBuild(() =>
        {
            // Drawn over every screen and overlay, whatever areas were added after this one.
            layer.SetAsLastSibling();
            shade.Owner.SetAsLastSibling();
            foreach (var overlay in DimmingOverlays(refs.Get("UI"), layer).ToList())
            {
                shade.Watch(overlay);
            }

            ads.LockA = refs.Get("LockA");
            ads.LockB = refs.Get("LockB");
            ads.LockC = refs.Get("LockC");
            ads.Toast = refs.Find("Toast");
            foreach (var type in new[] { "A", "B", "C" })
            {
                var unlock = () => AskForRewardedAd(refs, ads, type);
                refs.Get("Lock" + type).GetComponent<Button>()?.AddListener(unlock);
                refs.Get("AdButton" + type).Require<Button>().AddListener(unlock);
            }
        });
    }

    private static BannerShade BuildBannerShade(SceneRefs refs, SceneObject layer)
    {
        // In the ad layer, after the network's views, so it covers the banner; it never shows over a full-screen ad.
        var holder = refs.Add(Ui.Node(layer, "BannerShade", 0, 0, 0, 0));
        var shade = holder.AddComponent<BannerShade>();
        shade.AdLayer = layer;
        shade.Cover = Ui.Panel(holder, "BannerShadeCover", 0, 0, Ui.Width, OverlayBuilder.BannerHeight, UiPalette.Shade);
        shade.Cover.Hide();
        return shade;
    }

    // Every full-screen object painted in the overlays' shade (the dialogs, the help and the guide, the sound
    // settings, the GIF progress, the export panel, the loading cover), but not a page that only stands on one,
    // like the type's confirmation, whose own panel covers most of the screen and leaves the banner as it is.
    private static IEnumerable<SceneObject> DimmingOverlays(SceneObject ui, SceneObject except) =>
        ui.SelfAndDescendants().Where(o => !Within(o, except)
            && o.Size.X >= Ui.Width - 10 && o.Size.Y >= 400
            && o.GetComponent<Image>() is { } image && image.Color == UiPalette.Shade
            && !o.Children.Any(c => c.GetComponent<Image>() is not null && c.Size.X * c.Size.Y >= 0.75f * o.Size.X * o.Size.Y));

    private static bool Within(SceneObject o, SceneObject ancestor)
    {
        for (var at = o; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    // The reward unlocks whatever type the shell holds as selected, so the lock's type is selected first, by
    // the selection page's own controls: its type card (which selects) and the panel's back button.
    private static void AskForRewardedAd(SceneRefs refs, AdsComponent ads, string type)
    {
        refs.Get("Select" + type).GetComponent<Button>()?.Click();
        refs.Get("SelectBack").GetComponent<Button>()?.Click();
        ads.ShowRewardedAd();
    }
}
