using Lumadrift.Content.Ui.Skin;
using Lumadrift.Shell;

namespace Lumadrift.Scene;

/// <summary>The root "UI": the 270 x 480 portrait interface that holds every screen and overlay, drawn in child order.</summary>
internal static class UiRootBuilder
{
    public static SceneObject Build(SceneRefs refs)
    {
        var ui = refs.Add(refs.World.CreateRoot("UI"));
        Ui.Place(ui, 0, 0, Ui.Width, Ui.Height);
        var scaler = ui.AddComponent<CanvasScaler>();
        scaler.ReferenceWidth = Ui.Width;
        scaler.ReferenceHeight = Ui.Height;
        scaler.MatchWidthOrHeight = 1f;

        // Everything built under the root is painted in the app's theme first; the canvas's entry switches it.
        ui.AddComponent<ThemeScope>().Theme = UiThemes.App;
        var follower = ui.AddComponent<InterfaceTheme>();
        refs.AfterBuild(() =>
        {
            follower.Master = refs.Master;
            follower.DecoCan = refs.Get("DecoCan");
        });

        // Under the ad strip: while no banner has filled it, the strip is the app's own band instead of a hole.
        var band = Ui.Panel(ui, "BannerGround", 0, 0, Ui.Width, OverlayBuilder.BannerHeight, UiRole.Accent);
        Ui.Label(band, "BannerGroundText", "루마드리프트 · 나만의 픽셀 캐릭터 카드", 0, 0, Ui.Width, OverlayBuilder.BannerHeight, UiRole.OnAccent, fontSize: 12);
        return ui;
    }
}
