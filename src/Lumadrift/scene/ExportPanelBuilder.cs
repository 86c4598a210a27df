/*
 * Lays out the export panel and hands its live parts (labels, row groups, preview image) to the
 * ExportPanel component, which the buttons call back into. Choices are not stored in the buttons:
 * each choice registers a test that reads the preferences afresh, so its face follows what is
 * saved. ExportBuilder calls Build while the canvas is being made and keeps the returned panel for
 * its long-press openers. BuildToastFolder must wait until "UI" and "Toast" exist, so
 * ExportBuilder runs it after the build.
 */
using Lumadrift.Export;

namespace Lumadrift.Scene;

/// <summary>
/// The export panel ("ExportPanel" over the canvas) and the folder button beside the save toast ("ToastFolder").
/// The panel's rows: presets with the sizes they make, the still scale (PNG) or the GIF scale and loops (GIF),
/// the background, the size of the file to be made, and the actions; while a GIF preview plays, the preview, its
/// facts and "저장하기"/"버리기" take the place of the choices.
/// </summary>
internal static class ExportPanelBuilder
{
    private const int BoxX = 6;
    private const int BoxY = 178;
    private const int BoxWidth = 258;
    /// <summary>
    /// The bottom buttons are 20 high and start at BoxHeight - 26 = 234, so they end 6 above the
    /// box's lower edge; the choices node ends at 24 + 200 = 224, clear of them.
    /// </summary>
    private const int BoxHeight = 260;
    /// <summary>
    /// Labels start at x 6 and so end at 46, just short of the controls, which start at x 50 in
    /// each row. A wider label would run under the first control.
    /// </summary>
    private const int RowLabelWidth = 40;

    public static ExportPanel Build(SceneRefs refs, SceneObject decoCan, PNGSave saver, FramereelCapture recorder)
    {
        var root = refs.Add(Ui.Panel(decoCan, "ExportPanel", 0, 0, Ui.Width, Ui.Height, ExportPanelColours.Shade));
        var box = Ui.Box(root, "ExportBox", BoxX, BoxY, BoxWidth, BoxHeight);
        var panel = root.AddComponent<ExportPanel>();
        // Looked up only after the build, because "QuitM" may belong to an area that is not built
        // yet at this point.
        refs.AfterBuild(() => panel.QuitM = refs.Get("QuitM"));
        panel.Saver = saver;
        panel.Recorder = recorder;
        // Assigned rather than added, so the panel is the one receiver of the recorder's preview,
        // replacing any handler set before.
        recorder.Previewed = panel.ShowPreview;
        panel.Title = Ui.Label(box, "ExportTitle", "", 0, 4, BoxWidth, 16, ExportPanelColours.Title).Require<TextLabel>();

        var choices = Ui.Node(box, "ExportChoices", 0, 24, BoxWidth, 200);
        panel.Choices = choices;
        AddPresets(choices, panel);
        // The still and GIF rows take the same rectangle, y 56 to 106 above the background row at
        // 112, so the panel needs both references to show one group at a time.
        panel.StillRows = AddStillRows(choices, panel);
        panel.GifRows = AddGifRows(choices, panel);
        AddBackgroundRow(choices, panel);
        panel.SizeLabel = Ui.Label(choices, "ExportSize", "", 6, 182, BoxWidth - 12, 16, ExportPanelColours.Text).Require<TextLabel>();

        panel.PreviewArea = AddPreview(box, panel);

        var save = Ui.Button(box, "ExportSave", "저장", 6, BoxHeight - 26, 80, 20, panel.Save, ExportPanelColours.Action, ExportPanelColours.OnAction);
        panel.SaveLabel = save.Require<TextLabel>();
        Ui.Button(box, "ExportFolder", "폴더 열기", 90, BoxHeight - 26, 80, 20, panel.OpenFolder, ExportPanelColours.Idle, ExportPanelColours.Text);
        Ui.Button(box, "ExportClose", "닫기", 174, BoxHeight - 26, 78, 20, panel.Close, ExportPanelColours.Idle, ExportPanelColours.Text);
        root.Hide();
        return panel;
    }

    /// <summary>The folder button beside the save toast, under "UI" so it is drawn over every screen.</summary>
    public static void BuildToastFolder(SceneRefs refs, PNGSave saver)
    {
        // The y places the button's lower edge exactly Toast.BottomMargin above the screen's
        // bottom, since 22 is also its height; change both numbers together.
        var button = refs.Add(Ui.Button(
            refs.Get("UI"), "ToastFolder", "폴더", (Ui.Width / 2) + SavedFolderButton.RightOfCentre, Ui.Height - Toast.BottomMargin - 22, 36, 22, saver.OpenCardFolder, ExportPanelColours.Toast, ExportPanelColours.OnAction));
        var folder = button.AddComponent<SavedFolderButton>();
        folder.Toast = refs.Get("Toast").Require<Toast>();
        // Asked anew at each call. The answer is false only when the SDK level equals
        // MediaStoreSdkLevel; levels above and below it both count as having a folder.
        folder.HasFolder = () => saver.GetSDKLevel() != PNGSave.MediaStoreSdkLevel;
        button.Hide();
    }

    private static void AddPresets(SceneObject parent, ExportPanel panel)
    {
        var sizes = new List<TextLabel?>();
        for (var i = 0; i < ExportPresets.All.Length; i++)
        {
            // Declared inside the loop so that each button's lambdas capture their own preset; i
            // is a single variable shared by all passes and must not be captured.
            var preset = ExportPresets.All[i];
            // Columns are 80 wide with a gap of 4: x is 6, 90, 174. A fourth preset would start at
            // 258, which is already the box's right edge.
            var x = 6 + (i * 84);
            // Upper-cases the key's first letter, so a key "abc" gives "PresetAbc" and its size
            // label "PresetAbcSize". An empty key would throw here.
            var name = "Preset" + char.ToUpperInvariant(preset.Key[0]) + preset.Key[1..];
            var button = Ui.Button(parent, name, preset.Name, x, 0, 80, 20, () => panel.ApplyPreset(preset.Key), ExportPanelColours.Idle, ExportPanelColours.Text);
            // A preset is marked by comparing its values with the saved choices, not by
            // remembering which button was pressed.
            AddChoiceFace(panel, button, () => preset.Matches(new ExportChoices(panel.World.Prefs)));
            sizes.Add(Ui.Label(parent, name + "Size", "", x, 22, 80, 28, ExportPanelColours.Hint, wrap: true).Require<TextLabel>());
        }

        // Same order as ExportPresets.All, so the label at index i belongs to the preset at index
        // i.
        panel.PresetSizes = [.. sizes];
    }

    private static SceneObject AddStillRows(SceneObject parent, ExportPanel panel)
    {
        var rows = Ui.Node(parent, "ExportStillRows", 0, 56, BoxWidth, 50);
        RowLabel(rows, "ExportScaleTitle", "배율", 0);
        Ui.Button(rows, "StillScaleDown", "-", 50, 0, 30, 20, panel.StillScaleDown, ExportPanelColours.Idle, ExportPanelColours.Text);
        panel.ScaleLabel = Ui.Label(rows, "StillScale", "", 84, 0, 50, 20, ExportPanelColours.Text).Require<TextLabel>();
        Ui.Button(rows, "StillScaleUp", "+", 138, 0, 30, 20, panel.StillScaleUp, ExportPanelColours.Idle, ExportPanelColours.Text);
        Ui.Label(rows, "StillScaleRange", "1x~8x", 172, 0, 80, 20, ExportPanelColours.Hint);
        return rows;
    }

    private static SceneObject AddGifRows(SceneObject parent, ExportPanel panel)
    {
        var rows = Ui.Node(parent, "ExportGifRows", 0, 56, BoxWidth, 50);
        RowLabel(rows, "GifScaleTitle", "배율", 0);
        foreach (var (scale, i) in ExportChoices.GifScales.Select((s, i) => (s, i)))
        {
            // Buttons are 50 wide at steps of 54, so three end at x 208, while a fourth would end
            // at 262, past the box's width of 258. The loop variables are new on each pass, so the
            // lambdas can capture scale.
            ChoiceButton(rows, panel, "GifScale" + scale, scale + "x", 50 + (i * 54), 0, () => panel.SetGifScale(scale),
                () => new ExportChoices(panel.World.Prefs).GifScale == scale);
        }

        RowLabel(rows, "GifLoopsTitle", "반복", 26);
        foreach (var (loops, i) in ExportChoices.LoopChoices.Select((l, i) => (l, i)))
        {
            ChoiceButton(rows, panel, "GifLoops" + loops, loops + "회", 50 + (i * 54), 26, () => panel.SetLoops(loops),
                () => new ExportChoices(panel.World.Prefs).Loops == loops);
        }

        return rows;
    }

    private static void AddBackgroundRow(SceneObject parent, ExportPanel panel)
    {
        var row = Ui.Node(parent, "ExportBackgroundRow", 0, 112, BoxWidth, 20);
        RowLabel(row, "BackgroundTitle", "배경", 0);
        // The two tests are exact opposites of one saved value, so one of the pair is always
        // marked; 0 selects the scene and 1 the transparent background.
        ChoiceButton(row, panel, "BackgroundScene", "장면", 50, 0, () => panel.SetBackground(0), () => !new ExportChoices(panel.World.Prefs).Transparent);
        ChoiceButton(row, panel, "BackgroundClear", "투명", 104, 0, () => panel.SetBackground(1), () => new ExportChoices(panel.World.Prefs).Transparent);
        Ui.Label(row, "BackgroundHint", "투명: 캐릭터·소품·프레임·효과만", 6, 26, BoxWidth - 12, 28, ExportPanelColours.Hint, wrap: true);
    }

    private static SceneObject AddPreview(SceneObject box, ExportPanel panel)
    {
        var area = Ui.Node(box, "ExportPreview", 6, 24, ExportPanel.PreviewWidth, 230);
        var frame = Ui.Panel(area, "PreviewBack", 0, 0, ExportPanel.PreviewWidth, ExportPanel.PreviewHeight, ExportPanelColours.PreviewBack);
        // Built without a sprite, as there is no frame to show yet; the panel receives the Image
        // below.
        var image = Ui.Picture(frame, "PreviewImage", 0, 0, ExportPanel.PreviewWidth, ExportPanel.PreviewHeight, null);
        image.AddComponent<PointerPassThrough>();
        panel.PreviewImage = image.Require<Image>();
        panel.PreviewInfo = Ui.Label(area, "PreviewInfo", "", 0, ExportPanel.PreviewHeight + 4, ExportPanel.PreviewWidth, 30, ExportPanelColours.Text, wrap: true).Require<TextLabel>();
        Ui.Button(area, "PreviewKeep", "저장하기", 0, ExportPanel.PreviewHeight + 38, 120, 22, panel.KeepPreview, ExportPanelColours.Action, ExportPanelColours.OnAction);
        Ui.Button(area, "PreviewDiscard", "버리기", 126, ExportPanel.PreviewHeight + 38, 120, 22, panel.DiscardPreview, ExportPanelColours.Idle, ExportPanelColours.Text);
        area.Hide();
        return area;
    }

    private static void RowLabel(SceneObject row, string name, string text, int y) =>
        Ui.Label(row, name, text, 6, y, RowLabelWidth, 20, ExportPanelColours.Text, align: TextAlign.Left);

    // The panel paints a choice's face (chosen or not) from its theme, so the face carries no role of its own.
    private static void AddChoiceFace(ExportPanel panel, SceneObject button, Func<bool> selected)
    {
        // Drops the Idle role that the button was created with; left in place, the theme and the
        // panel would both set the same image's colour.
        button.Require<Themed>().ImageRole = null;
        panel.AddChoiceFace(button.Require<Image>(), selected);
    }

    private static void ChoiceButton(SceneObject row, ExportPanel panel, string name, string text, int x, int y, Action choose, Func<bool> selected)
    {
        var button = Ui.Button(row, name, text, x, y, 50, 20, choose, ExportPanelColours.Idle, ExportPanelColours.Text);
        AddChoiceFace(panel, button, selected);
    }
}

/// <summary>The export panel's colour roles, in one place; the panel wears the theme of the type on the canvas.</summary>
internal static class ExportPanelColours
{
    /// <summary>
    /// A colour value rather than a role, so it is readonly where the roles below can be constants.
    /// </summary>
    public static readonly Rgba Shade = UiPalette.Shade;
    public const UiRole Title = UiRole.Accent;
    public const UiRole Text = UiRole.Text;
    public const UiRole Hint = UiRole.MutedText;
    public const UiRole Idle = UiRole.Surface;
    public const UiRole Action = UiRole.Accent;
    /// <summary>
    /// Text drawn on both Action and Toast backgrounds, so those two need to stay on a role this
    /// one is readable against.
    /// </summary>
    public const UiRole OnAction = UiRole.OnAccent;
    public const UiRole Toast = UiRole.Accent;
    public const UiRole PreviewBack = UiRole.Surface;
}
