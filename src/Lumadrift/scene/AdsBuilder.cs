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

        refs.AfterBuild(() =>
        {
            // Drawn over every screen and overlay, whatever areas were added after this one.
            layer.SetAsLastSibling();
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

    // The reward unlocks whatever type the shell holds as selected, so the lock's type is selected first, by
    // the selection page's own controls: its type card (which selects) and the panel's back button.
    private static void AskForRewardedAd(SceneRefs refs, AdsComponent ads, string type)
    {
        refs.Get("Select" + type).GetComponent<Button>()?.Click();
        refs.Get("SelectBack").GetComponent<Button>()?.Click();
        ads.ShowRewardedAd();
    }
}
