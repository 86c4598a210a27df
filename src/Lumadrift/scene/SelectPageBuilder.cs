using Lumadrift.Content.Ui.Skin;
using Lumadrift.Engine.Animation;

namespace Lumadrift.Scene;

/// <summary>
/// The objects of "SelectPage": a card per type ("SelectA", "SelectB", "SelectC", each with a "Thumb" image
/// for the type's picture), the lock overlay over each card ("LockA", "LockB", "LockC", with an
/// "AdButtonA"/"B"/"C" for a rewarded ad; type A is free, so "LockA" starts hidden) and the confirmation panel
/// "SelectThis" ("SelectPanel" with "SelectTitle", "CardPreview" showing the card, "T_text", "SelectOK" and
/// "SelectBack"). The page's component and the buttons' bindings come from the selection page's area.
/// </summary>
internal static class SelectPageBuilder
{
    /// <summary>Length of the confirmation animation, which the hand-over to the canvas waits for.</summary>
    public const double ConfirmSeconds = 0.65;

    private static readonly (char Type, string Title, string Blurb)[] Types =
    [
        ('A', "해변의 하트 구름", "파스텔 해변과 하트 구름"),
        ('B', "마법사의 상점", "물약과 책이 가득한 가게"),
        ('C', "비 오는 밤", "네온이 반짝이는 밤거리"),
    ];

    public static void Build(SceneRefs refs, SceneObject ui)
    {
        var page = refs.Add(Ui.Panel(ui, "SelectPage", 0, 0, Ui.Width, Ui.Height, UiRole.Panel));
        page.AddComponent<ThemeScope>().Theme = UiThemes.App;
        Ui.Label(page, "SelectHeader", "캐릭터 타입을 골라주세요", 0, 48, Ui.Width, 24, UiRole.Text);

        for (var i = 0; i < Types.Length; i++)
        {
            var (type, title, blurb) = Types[i];
            var card = refs.Add(Ui.Button(page, "Select" + type, "", 16, 80 + (i * 128), 238, 116, null, UiRole.Surface));

            // Each card is a sample of its type, so it wears that type's theme on the app's page.
            card.AddComponent<ThemeScope>().Theme = UiThemes.For(type);
            Ui.Role(card, outline: UiRole.Accent);
            card.Require<Image>().OutlineWidth = 2;

            // Until the scenery gives it the type's picture (with a white tint), the thumbnail is a plain tone.
            var thumb = refs.Add(Ui.Panel(card, "Thumb", 6, 6, 226, 76, UiRole.Selected), "Select" + type + "/Thumb");
            thumb.AddComponent<PointerPassThrough>();
            Ui.Label(card, "Title", title, 8, 84, 222, 16, UiRole.Accent);
            Ui.Label(card, "Blurb", blurb, 8, 100, 222, 14, UiRole.Text, fontSize: 10);

            // The whole card stays locked to taps; only its picture is dimmed, so the caption stays readable.
            var lockOverlay = refs.Add(Ui.Panel(card, "Lock" + type, 0, 0, 238, 116, UiPalette.Clear));
            lockOverlay.AddComponent<Button>();
            Ui.Panel(lockOverlay, "LockShade", 0, 0, 238, 80, UiPalette.LockShade);
            var badge = Ui.Panel(lockOverlay, "LockBadge", 69, 14, 100, 22, UiRole.Text);
            Ui.Picture(badge, "LockIcon", 6, 3, 12, 15, refs.World.Resources.LoadTexture("ui/padlock")).AddComponent<PointerPassThrough>();
            Ui.Label(lockOverlay, "LockText", "잠겨 있어요", 0, 18, 238, 18, UiRole.OnAccent);
            refs.Add(Ui.Button(lockOverlay, "AdButton" + type, "광고 보고 열기", 59, 44, 120, 26, null, UiRole.Accent, UiRole.OnAccent));

            // Type A is free; the others open with a watched rewarded ad.
            lockOverlay.SetActive(type != 'A');
        }

        BuildConfirmation(refs, page);
        page.Hide();
    }

    private static void BuildConfirmation(SceneRefs refs, SceneObject page)
    {
        var selectThis = refs.Add(Ui.Panel(page, "SelectThis", 0, 0, Ui.Width, Ui.Height, UiPalette.Shade));
        selectThis.AddComponent<Button>();
        var animator = selectThis.AddComponent<Animator>();
        animator.AddState(new AnimState("SelectOK", ConfirmSeconds, loop: false));

        // The sheet starts right under the banner, so nothing of the page (its header) peeks out above it.
        const int top = OverlayBuilder.BannerHeight + 4;
        const int inset = 56 - top;
        var panel = refs.Add(Ui.Panel(selectThis, "SelectPanel", 0, top, Ui.Width, 392 + inset, UiRole.Panel));
        refs.Add(Ui.Picture(panel, "SelectTitle", 35, inset + 8, 200, 28, null));
        refs.Add(Ui.Picture(panel, "CardPreview", 0, inset + 42, Ui.Width, 150, refs.Card.Card));
        refs.Add(Ui.Label(panel, "T_text", "", 12, inset + 202, Ui.Width - 24, 112, UiRole.Text, wrap: true));
        refs.Add(Ui.Button(panel, "SelectOK", "이 타입으로 꾸미기", 35, inset + 322, 200, 30, null, UiRole.Accent, UiRole.OnAccent));
        refs.Add(Ui.Button(panel, "SelectBack", "뒤로", 95, inset + 358, 80, 24, null, UiRole.Surface, UiRole.Text));
        selectThis.Hide();
    }
}
