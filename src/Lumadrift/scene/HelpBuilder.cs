using Lumadrift.Content.Ui.Help;
using Lumadrift.Content.Ui.Skin;
using Lumadrift.Shell;

namespace Lumadrift.Scene;

/// <summary>
/// Fills the two help overlays of the canvas. "Help", shown at every entry after the first, holds the help
/// button "HelpButton" at the right end of the canvas's top bar and the viewer "HelpPages" (six pages,
/// "HelpPage1" … "HelpPage6", with a <see cref="Help"/> component) that the button opens. "Help_G", shown at
/// the very first entry on a device, is the first-time guide: three pages ("GuidePage1" … "GuidePage3") on
/// the same viewer; closing it leaves the help button in its place.
/// Pictures "Help1" … "Help6" come from the resources, with "Help1A" … "Help6C" for the pages in each type's
/// theme; a page whose picture is missing shows a plain panel.
/// </summary>
internal static class HelpBuilder
{
    private const int BoxX = 15;
    private const int BoxY = 52;
    private const int BoxWidth = Ui.Width - (2 * BoxX);
    private const int BoxHeight = 396;
    private const int GuideBoxY = 150;
    private const int GuideBoxHeight = 190;
    private const int PictureTop = 40;
    private const int PictureMaxWidth = BoxWidth - 16;
    private const int PictureMaxHeight = 150;

    private static readonly (string Title, string Text)[] HelpPages =
    [
        ("캐릭터 타입", "해변의 하트 구름, 마법사의 상점, 비 오는 밤 중에서 마음에 드는 타입을 골라요.\n잠긴 타입은 광고를 끝까지 보면 계속 열려 있어요."),
        ("파츠 입히기", "아래 패널에서 분류를 누르고 탭을 골라 피부, 눈, 입, 머리, 옷과 소품을 입혀요.\n화살표 버튼으로 눈, 입, 손 소품의 자리를 옮길 수 있어요."),
        ("색 바꾸기", "색조, 채도, 밝기 슬라이더로 부위마다 색을 바꿔요.\n헤어 실험실에서는 머리카락에 그라데이션을 칠할 수 있어요."),
        ("효과 더하기", "효과 탭의 스위치로 하트, 먼지, 반짝이, 필터, 비네팅 같은 움직이는 효과를 켜고 꺼요.\n여러 효과를 함께 켤 수도 있어요."),
        ("프레임과 문구", "프레임 탭에서 카드 테두리를 골라요.\n문구 칸이 있는 프레임에는 원하는 말을 적어 넣을 수 있어요."),
        ("카드 저장하기", "완성한 카드는 사진(PNG)이나 움직이는 GIF로 갤러리에 저장돼요.\n초기화 버튼을 누르면 캐릭터가 처음 모습으로 돌아가요."),
    ];

    private static readonly (string Title, string Text)[] GuidePages =
    [
        ("반가워요!", "루마드리프트에서 나만의 픽셀 캐릭터 카드를 만들어 보세요.\n위에는 카드가, 아래에는 꾸미기 패널이 있어요."),
        ("이렇게 꾸며요", "분류와 탭을 눌러 파츠를 고르고, 슬라이더로 색을 바꿔요.\n효과와 프레임으로 카드를 완성해요."),
        ("언제든 도움말", "다 꾸미면 카드를 갤러리에 저장해요.\n카드 아래 오른쪽의 ? 버튼을 누르면 언제든 도움말을 다시 볼 수 있어요."),
    ];

    // On a wide screen the card stands left of the panel and the help button ends the top bar beside the card,
    // so the pages that say where things are say it for that arrangement (by page index; the others read the same).
    private static readonly Dictionary<int, string> GuideTextsWide = new()
    {
        [0] = "루마드리프트에서 나만의 픽셀 캐릭터 카드를 만들어 보세요.\n왼쪽에는 카드가, 오른쪽에는 꾸미기 패널이 있어요.",
        [2] = "다 꾸미면 카드를 갤러리에 저장해요.\n오른쪽 위의 ? 버튼을 누르면 언제든 도움말을 다시 볼 수 있어요.",
    };

    public static void Build(SceneRefs refs)
    {
        var help = refs.Get("Help");
        var guide = refs.Get("Help_G");

        // Over the right end of the canvas's top bar; the help overlay itself has no image, so taps elsewhere
        // reach the canvas beneath.
        TopBarLayout.AddButton(refs, help, "HelpButton", () => refs.Get("HelpPages").Show());

        // After the button, so the open pages are drawn over it.
        var pages = refs.Add(Ui.Panel(help, "HelpPages", 0, 0, Ui.Width, Ui.Height, UiPalette.Shade));
        var viewer = pages.AddComponent<Help>();
        var helpPages = MakePages(refs, pages, "HelpPage", HelpPages, viewer, viewer.Exit, "Help");
        (viewer.Page1, viewer.Page2, viewer.Page3, viewer.Page4, viewer.Page5, viewer.Page6) =
            (helpPages[0], helpPages[1], helpPages[2], helpPages[3], helpPages[4], helpPages[5]);
        pages.Hide();

        var shade = guide.AddComponent<Image>();
        shade.Color = UiPalette.Shade;
        var tour = guide.AddComponent<Help>();
        var guidePages = MakePages(refs, guide, "GuidePage", GuidePages, tour, () =>
        {
            tour.Exit();
            help.Show();
        }, picturePrefix: null);
        (tour.Page1, tour.Page2, tour.Page3) = (guidePages[0], guidePages[1], guidePages[2]);
        foreach (var (page, wide) in GuideTextsWide)
        {
            var label = guidePages[page].Find($"GuidePage{page + 1}Text")!.Require<TextLabel>();
            var narrow = label.Text;
            guide.Attach(new Layout.LandscapeVariant { Apply = () => label.Text = wide, Restore = () => label.Text = narrow });
        }

        refs.AfterBuild(() => PlaceOverCanvas(refs, help));
    }

    // The help button belongs to the canvas's top bar: drawn with the canvas, so whatever covers the canvas
    // (the GIF progress, the delete dialog, every later overlay) covers and blocks the button too. The help
    // overlay moves into the canvas just above its controls and under the canvas's own overlays, keeping its
    // place on the screen.
    private static void PlaceOverCanvas(SceneRefs refs, SceneObject help)
    {
        var canvas = refs.Get("DecoCan");
        var at = canvas.WorldPosition;
        var place = canvas.Find("Download")?.GetSiblingIndex() ?? canvas.Children.Count;
        canvas.Adopt(help);
        help.SetSiblingIndex(place);
        help.LocalPosition = new System.Numerics.Vector3(-at.X, -at.Y, 0);
    }

    private static SceneObject[] MakePages(
        SceneRefs refs,
        SceneObject parent,
        string prefix,
        (string Title, string Text)[] texts,
        Help viewer,
        Action close,
        string? picturePrefix)
    {
        Action[] forward = [viewer.P2, viewer.P3, viewer.P4, viewer.P5, viewer.P6];
        var result = new SceneObject[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            var (title, text) = texts[i];
            var last = i == texts.Length - 1;
            var name = prefix + (i + 1);
            var page = refs.Add(Ui.Node(parent, name, 0, 0, Ui.Width, Ui.Height));
            var boxHeight = picturePrefix is null ? GuideBoxHeight : BoxHeight;
            var box = Ui.Box(page, name + "Box", BoxX, picturePrefix is null ? GuideBoxY : BoxY, BoxWidth, boxHeight);
            Ui.Label(box, name + "Title", title, 8, 10, BoxWidth - 16, 22, UiRole.Accent, fontSize: 16);

            var textTop = PictureTop;
            if (picturePrefix is not null)
            {
                textTop = AddPicture(refs, box, name + "Picture", i + 1) + 10;
            }

            Ui.Label(box, name + "Text", text, 10, textTop, BoxWidth - 20, boxHeight - textTop - 44, UiRole.Text, wrap: true);
            Ui.Label(box, name + "Number", $"{i + 1} / {texts.Length}", 8, boxHeight - 34, 40, 24, UiRole.Text, fontSize: 10);
            if (last)
            {
                Ui.Button(box, name + "Close", picturePrefix is null ? "시작하기" : "닫기", BoxWidth - 88, boxHeight - 36, 80, 26, close, UiRole.Accent, UiRole.OnAccent);
            }
            else
            {
                Ui.Button(box, name + "Next", "다음 ▶", BoxWidth - 88, boxHeight - 36, 80, 26, forward[i], UiRole.Accent, UiRole.OnAccent);
                Ui.Button(box, name + "Close", "닫기", BoxWidth - 164, boxHeight - 36, 68, 26, close, UiRole.Surface, UiRole.Text);
            }

            result[i] = page;
        }

        return result;
    }

    // The picture at its own size (whole pixels stay whole), centred under the title; the bottom edge is returned.
    private static int AddPicture(SceneRefs refs, SceneObject box, string name, int page)
    {
        var sprite = refs.World.Resources.LoadTexture(HelpPalette.PictureName(page, UiThemes.App));
        var (w, h) = sprite is null ? (PictureMaxWidth, 110) : FitWhole(sprite);
        if (sprite is null)
        {
            Ui.Panel(box, name, (BoxWidth - w) / 2, PictureTop, w, h, UiRole.Surface);
        }
        else
        {
            // Drawn in the theme of the page it is on, like the page.
            var picture = Ui.Picture(box, name, (BoxWidth - w) / 2, PictureTop, w, h, sprite);
            (picture.GetComponent<Themed>() ?? picture.AddComponent<Themed>()).Picture =
                theme => refs.World.Resources.LoadTexture(HelpPalette.PictureName(page, theme));
        }

        return PictureTop + h;
    }

    // The largest whole multiple (or whole fraction) of the picture's size that fits the picture area.
    private static (int Width, int Height) FitWhole(Texture t)
    {
        for (var scale = 4; scale >= 1; scale--)
        {
            if (t.Width * scale <= PictureMaxWidth && t.Height * scale <= PictureMaxHeight)
            {
                return (t.Width * scale, t.Height * scale);
            }
        }

        for (var divisor = 2; ; divisor++)
        {
            if (t.Width / divisor <= PictureMaxWidth && t.Height / divisor <= PictureMaxHeight)
            {
                return (Math.Max(1, t.Width / divisor), Math.Max(1, t.Height / divisor));
            }
        }
    }
}
