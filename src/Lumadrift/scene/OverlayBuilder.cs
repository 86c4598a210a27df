namespace Lumadrift.Scene;

/// <summary>
/// The overlays over every screen, in drawing order: "AdsHost" (the banner strip at the top), "DeleteMassage",
/// "Help" and "Help_G" (filled by the help area), "Black", "Flash", "Loading" and "QuitM".
/// </summary>
internal static class OverlayBuilder
{
    /// <summary>Height of the banner strip at the top of the screen.</summary>
    public const int BannerHeight = 42;

    public static void Build(SceneRefs refs, SceneObject ui)
    {
        var master = refs.Master;

        refs.Add(Ui.Node(ui, "AdsHost", 0, 0, Ui.Width, BannerHeight)).Hide();

        refs.Add(Dialogs.Make(
            ui,
            "DeleteMassage",
            "캐릭터를 모두 처음 모습으로\n되돌릴까요?",
            ("DeleteOK", "초기화", () => master.Delete("delete")),
            ("DeleteCancel", "취소", () => master.Delete("off")))).Hide();

        refs.Add(Ui.Node(ui, "Help", 0, 0, Ui.Width, Ui.Height)).Hide();
        refs.Add(Ui.Node(ui, "Help_G", 0, 0, Ui.Width, Ui.Height)).Hide();

        var black = refs.Add(Ui.Panel(ui, "Black", 0, 0, Ui.Width, Ui.Height, UiPalette.Hex("000000")));
        black.AddComponent<FadeOverlay>().HideWhenDone = true;
        black.Hide();

        var flash = refs.Add(Ui.Panel(ui, "Flash", 0, 0, Ui.Width, Ui.Height, UiPalette.White));
        flash.AddComponent<FadeOverlay>().Seconds = 0.6;
        flash.Hide();

        // Shown as the scene loads; the shell hides it on the first frame, the canvas shows it while unpacking.
        var loading = refs.Add(Ui.Panel(ui, "Loading", 0, 0, Ui.Width, Ui.Height, UiPalette.Shade));
        Ui.Label(loading, "LoadingText", "불러오는 중...", 0, 226, Ui.Width, 28, UiPalette.White);

        refs.Add(Dialogs.Make(
            ui,
            "QuitM",
            "종료하시겠습니까?",
            ("QuitOK", "종료", master.quit),
            ("QuitCancel", "취소", () => refs.Get("QuitM").Hide()))).Hide();
    }
}
