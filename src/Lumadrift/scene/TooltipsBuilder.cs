namespace Lumadrift.Scene;

/// <summary>
/// What the canvas's small buttons say when the mouse rests on them: the buttons that show an icon alone, and the
/// keys and the long press that do more than a click.
/// </summary>
internal static class TooltipsBuilder
{
    private static readonly (string Button, string Text)[] Texts =
    [
        ("BackToSelect", "타입 고르기로 돌아가요"),
        ("DeleteButton", "캐릭터를 처음 모습으로 되돌려요"),
        ("SoundButton", "소리 설정"),
        ("UndoButton", "되돌리기 (Ctrl+Z)"),
        ("RedoButton", "다시 하기 (Ctrl+Y)"),
        ("SavePNG", "사진으로 저장 (Ctrl+S)\n복사 (Ctrl+C)\n길게 누르면 내보내기 설정"),
        ("SaveGIF", "GIF로 저장 (Ctrl+Shift+S)\n길게 누르면 내보내기 설정"),
        ("HelpButton", "도움말"),
        ("RollButton", "새 모습 (R)"),
        ("StripButton", "네 가지 모습 (Shift+R)"),
    ];

    public static void Build(SceneRefs refs) => refs.AfterBuild(() =>
    {
        foreach (var (button, text) in Texts)
        {
            // The history's buttons belong to the card's history, not to the registry.
            var o = refs.Find(button) ?? refs.World.Find(button) ?? throw new InvalidOperationException($"no button '{button}' for its tooltip");
            o.AddComponent<Tooltip>().Text = text;
        }
    });
}
