using Lumadrift.Content.Ui.Skin;
using Lumadrift.Deco;

namespace Lumadrift.Scene;

/// <summary>
/// The skeleton of "DecoCan", the decoration canvas: "BGImage", "CardView" (the card at the top), the top bar
/// ("BackToSelect", "DeleteButton", "SoundButton"), the sound panel ("SoundPanel" with "BGMSlider" and
/// "SESlider") and one control panel per type ("APanel", "BPanel", "CPanel").
/// <para>
/// A panel holds a category bar ("A_Categories") and five pages that lie on one another, the front one being
/// the last sibling: "A_FaceTab", "A_HairTab", "A_AccTab", "A_EffectTab", then the shadow "A_ShaddowTab" just
/// under the front page, and "A_SkinTab" in front. A page has a row of tab buttons (tagged "Button", named by
/// tab name: "ASskin", "AHhairF", ...) over its item boxes ("A_Skin", "A_FHair", ...); tapping a tab shows its
/// box and hides the page's other boxes. Each box has an "Items" grid for its item buttons and, for the
/// colour regions, the editor's sliders ("SkinH" ... "PHairL") in a holder ("SkinColour", "LEyeTab",
/// "FHairTab", ...). Everything starts shown, so the canvas's first entry finds the buttons of all three types.
/// </para>
/// </summary>
internal static class CanvasBuilder
{
    /// <summary>Where the canvas starts on the screen: under the ad banner, so the banner never covers the card.</summary>
    public const int Top = OverlayBuilder.BannerHeight;

    /// <summary>The canvas's own height.</summary>
    public const int Height = Ui.Height - Top;

    public const int TopBarY = 150;
    public const int TopBarHeight = 22;
    public const int PanelY = TopBarY + TopBarHeight;
    public const int PanelHeight = Height - PanelY;
    public const int CategoryHeight = 24;
    public const int PageHeight = PanelHeight - CategoryHeight;
    public const int TabRowHeight = 22;
    public const int BoxHeight = PageHeight - TabRowHeight;

    // Hue in [0, 1] (the reset's range); saturation and luminance reach past the sample cards' 1.62 and 4.43.
    private const float HueMax = 1f;
    private const float SatMax = 2f;
    private const float LumMax = 5f;
    private const int RowHeight = 18;

    public static void Build(SceneRefs refs, SceneObject ui)
    {
        var master = refs.Master;
        var decoCan = refs.Add(Ui.Node(ui, "DecoCan", 0, Top, Ui.Width, Height));
        decoCan.AddComponent<Decocan>();

        // In the type's theme: on a wide screen it shows around the card, its shelf and the column.
        var background = refs.Add(Ui.Panel(decoCan, "BGImage", 0, 0, Ui.Width, Height, UiRole.Surface));
        background.Require<Image>().Enabled = false;
        refs.Add(Ui.Picture(decoCan, "CardView", 0, 0, Ui.Width, 150, refs.Card.Card));

        var bar = refs.Add(Ui.Panel(decoCan, "TopBar", 0, TopBarY, Ui.Width, TopBarHeight, UiRole.Text));
        TopBarLayout.AddButton(refs, bar, "BackToSelect", master.ToSelect);
        TopBarLayout.AddButton(refs, bar, "DeleteButton", () => master.Delete("on"));
        TopBarLayout.AddButton(refs, bar, "SoundButton", () => Flip(refs.Get("SoundPanel")));

        foreach (var type in "ABC")
        {
            BuildPanel(refs, decoCan, type);
        }

        BuildSoundPanel(refs, ui);
        refs.AfterBuild(() => TopBarLayout.Arrange(refs));
        decoCan.Hide();
    }

    private static void BuildPanel(SceneRefs refs, SceneObject decoCan, char type)
    {
        var panelName = CharacterBuilder.PanelName(type);
        var panel = refs.Add(Ui.Panel(decoCan, panelName, 0, PanelY, Ui.Width, PanelHeight, UiRole.Surface));

        // A type's panel always wears its own type's theme, whatever the rest of the interface shows.
        panel.AddComponent<ThemeScope>().Theme = UiThemes.For(type);
        var categories = refs.Add(Ui.Panel(panel, type + "_Categories", 0, 0, Ui.Width, CategoryHeight, UiRole.Accent));

        var pages = CanvasLayout.Pages(type);
        var pageObjects = new List<SceneObject>();
        foreach (var layout in pages)
        {
            pageObjects.Add(BuildPage(refs, panel, panelName, type, layout));
        }

        // The shadow lies just under the front page (the skin page at every entry).
        var shadow = refs.Add(Ui.Panel(panel, type + "_ShaddowTab", 0, CategoryHeight - 2, Ui.Width, 4, UiPalette.Shade));
        var skin = pageObjects[^1];
        skin.SetAsLastSibling();
        shadow.SetSiblingIndex(Decocan.ShadowSiblingIndex);

        var width = Ui.Width / pages.Count;
        var buttons = new List<SceneObject>();
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pageObjects[i];
            buttons.Add(refs.Add(Ui.Button(
                categories,
                page.Name.Replace("Tab", "Cat", StringComparison.Ordinal),
                pages[i].Label,
                i * width,
                2,
                width,
                CategoryHeight - 2,
                () =>
                {
                    refs.Sounds?.Tab();
                    page.SetAsLastSibling();
                    shadow.SetSiblingIndex(Decocan.ShadowSiblingIndex);
                    categories.GetComponent<CategoryBar>()?.Refresh();
                },
                UiRole.Accent,
                UiRole.OnAccent,
                fontSize: 11)));
            AddIcon(refs, buttons[^1], CategoryIcons[pages[i].Group]);
        }

        var bar = categories.AddComponent<CategoryBar>();
        bar.Pages.AddRange(pageObjects);
        bar.Buttons.AddRange(buttons);
    }

    private static readonly Dictionary<char, string> CategoryIcons = new()
    {
        ['F'] = "eye",
        ['H'] = "hairF",
        ['A'] = "hat",
        ['E'] = "effect",
        ['S'] = "skin",
    };

    // The icon and the text make one centred group (a syllable of the pixel font is 12 px wide), in the
    // button's width of the arrangement shown (the landscape column's are narrower).
    private static void AddIcon(SceneRefs refs, SceneObject button, string icon)
    {
        const int size = 12;
        var picture = Ui.Picture(button, "Icon", 0, ((int)button.Size.Y - size) / 2, size, size, refs.World.Resources.LoadTexture(Content.Ui.Skin.UiSkin.Icon(icon)));
        picture.AddComponent<PointerPassThrough>();
        var label = button.Require<TextLabel>();
        void Centre()
        {
            var textWidth = label.Text.Length * 12;
            var x = Math.Max(2, ((int)button.Size.X - (size + 3 + textWidth)) / 2);
            label.PaddingLeft = Math.Max(0, (2 * (x + size + 3)) - (int)button.Size.X + textWidth);
            picture.LocalPosition = picture.LocalPosition with { X = x };
        }

        Centre();
        button.Attach(new Layout.LandscapeVariant { Apply = Centre, Restore = Centre });
    }

    private static SceneObject BuildPage(
        SceneRefs refs, SceneObject panel, string panelName, char type, PageSpec layout)
    {
        var page = refs.Add(Ui.Panel(panel, type + "_" + layout.Suffix, 0, CategoryHeight, Ui.Width, PageHeight, UiRole.Surface));
        var tabs = Ui.Node(page, type + "_" + layout.Suffix + "Row", 0, 0, Ui.Width, TabRowHeight);
        var boxHeight = layout.Group == 'H' ? BoxHeight - 22 : BoxHeight;

        var boxes = layout.Boxes.Select(b => BuildBox(refs, page, panelName, b, boxHeight)).ToList();
        var width = Ui.Width / layout.Boxes.Count;
        for (var i = 0; i < layout.Boxes.Count; i++)
        {
            var box = boxes[i];
            var tab = refs.Add(Ui.Button(
                tabs, layout.Boxes[i].Tab, layout.Boxes[i].Label, i * width, 1, width - 1, TabRowHeight - 2,
                () => ShowOnly(box, boxes), UiRole.Accent, UiRole.OnAccent, fontSize: 10));
            tab.Tag = "Button";
        }

        if (layout.Group == 'H')
        {
            var toggle = Ui.Toggle(page, "HairToggle", "모든 머리 같은 색", 8, TabRowHeight + boxHeight + 2, Ui.Width - 16, 18);
            refs.Add(toggle.Owner, panelName + "/HairToggle");
        }

        return page;
    }

    private static SceneObject BuildBox(SceneRefs refs, SceneObject page, string panelName, BoxSpec layout, int height)
    {
        var box = refs.Add(Ui.Node(page, layout.Box, 0, TabRowHeight, Ui.Width, height));
        if (layout.Colour is not { } colour)
        {
            refs.Add(Ui.Node(box, "Items", 0, 0, Ui.Width, height), layout.Box + "/Items");
            return box;
        }

        var controlsHeight = (RowHeight * 3) + (colour.Toggle is null ? 0 : RowHeight) + 4;
        refs.Add(Ui.Node(box, "Items", 0, 0, Ui.Width, height - controlsHeight), layout.Box + "/Items");
        var holder = refs.Add(
            Ui.Panel(box, colour.Holder, 0, height - controlsHeight, Ui.Width, controlsHeight, UiRole.Panel),
            panelName + "/" + colour.Holder);
        SliderRow(refs, holder, panelName, colour.Hue, "색상", 0, HueMax, 0);
        SliderRow(refs, holder, panelName, colour.Sat, "채도", 0, SatMax, 1);
        SliderRow(refs, holder, panelName, colour.Lum, "밝기", 0, LumMax, 2);
        if (colour.Toggle is { } toggleName)
        {
            var toggle = Ui.Toggle(holder, toggleName, colour.ToggleText ?? "", 8, 2 + (RowHeight * 3), Ui.Width - 16, RowHeight, isOn: true);
            refs.Add(toggle.Owner, panelName + "/" + toggleName);
        }

        return box;
    }

    private static void SliderRow(SceneRefs refs, SceneObject holder, string panelName, string name, string text, float min, float max, int row)
    {
        var y = 2 + (row * RowHeight);
        Ui.Label(holder, name + "Label", text, 6, y, 34, RowHeight, UiRole.Text, fontSize: 10);
        // The sliders stop short of the right edge, where the colour group's lock switch sits.
        var slider = Ui.Slider(holder, name, 44, y + 2, Ui.Width - 64, RowHeight - 4, min, max, value: 1f);
        slider.Track = row switch
        {
            0 => SliderTrack.Hue,
            1 => SliderTrack.Saturation,
            _ => SliderTrack.Lightness,
        };
        refs.Add(slider.Owner, panelName + "/" + name);
    }

    // An overlay of the whole interface, so the start page and the canvas open the same settings; its shade
    // dims and blocks the screen under it.
    private static void BuildSoundPanel(SceneRefs refs, SceneObject ui)
    {
        // The backdrop dims everything and keeps taps from the controls under it; the box sits under the top
        // bar, so the bar stays readable while the settings are open.
        var panel = refs.Add(Ui.Panel(ui, "SoundPanel", 0, 0, Ui.Width, Ui.Height, UiPalette.Shade));
        panel.AddComponent<Button>();
        var box = Ui.Box(panel, "SoundBox", 35, Top + PanelY + 30, 200, 116);
        Ui.Label(box, "SoundTitle", "소리 설정", 0, 8, 200, 16, UiRole.Accent);
        Ui.Label(box, "BGMLabel", "배경음악", 8, 34, 56, 18, UiRole.Text, fontSize: 10);
        refs.Add(Ui.Slider(box, "BGMSlider", 68, 36, 122, 14, 0, 5, value: 3, wholeNumbers: true).Owner);
        Ui.Label(box, "SELabel", "효과음", 8, 58, 56, 18, UiRole.Text, fontSize: 10);
        refs.Add(Ui.Slider(box, "SESlider", 68, 60, 122, 14, 0, 5, value: 5, wholeNumbers: true).Owner);
        refs.Add(Ui.Button(box, "SoundClose", "닫기", 70, 84, 60, 22, panel.Hide, UiRole.Accent));
        panel.Hide();
    }

    private static void ShowOnly(SceneObject shown, IEnumerable<SceneObject> group)
    {
        foreach (var o in group)
        {
            if (o != shown)
            {
                o.Hide();
            }
        }

        shown.Show();
    }

    public static void Flip(SceneObject o) => o.SetActive(!o.ActiveSelf);
}
