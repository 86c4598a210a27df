using Lumadrift.Shell;

namespace Lumadrift.Scene;

/// <summary>
/// "PermissionRQ": the page shown over the start page while the storage permission is asked for. It only
/// explains; the answer comes from the platform's own dialog. Hidden until the permission gate shows it.
/// </summary>
internal static class PermissionPageBuilder
{
    public static void Build(SceneRefs refs, SceneObject ui)
    {
        var page = refs.Add(Ui.Panel(ui, "PermissionRQ", 0, 0, Ui.Width, Ui.Height, UiPalette.Shade));
        // Centred on the screen, where the system's permission dialog opens over it and hides it whole.
        var box = Ui.Panel(page, "PermissionBox", 25, (Ui.Height - 150) / 2, 220, 150, UiRole.Panel);
        Ui.Label(box, "PermissionTitle", "저장소 권한 안내", 10, 14, 200, 20, UiRole.Accent);
        Ui.Label(
            box,
            "PermissionText",
            "완성한 카드를 갤러리에 저장하려면\n저장소 권한이 필요해요.\n잠시 후 나타나는 창에서\n허용을 눌러주세요.",
            10,
            44,
            200,
            92,
            UiRole.Text,
            wrap: true);
        page.Hide();

        // The page asks on its own once it is first shown; the gate in Master makes the request that moves on.
        page.AddComponent<PermissionRQ>().Permissions = refs.Platform.Permissions;
    }
}
