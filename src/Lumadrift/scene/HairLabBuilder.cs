using Lumadrift.Content.Characters;
using Lumadrift.Deco;
using Lumadrift.Editor;

namespace Lumadrift.Scene;

/// <summary>
/// The hair gradient lab: "HairLab" on "DecoCan", a panel over the type panels carrying <see cref="HairLab"/>.
/// Per hair group a row with its switch ("XF", "XS", "XB", "XP"), the previous and next gradient arrows, which of
/// the twelve is on, and the gradient hue slider ("FHue" ... "PHue", 0 to 360 degrees); a guide ("LabGuide")
/// behind the "?" button and a close button. Each type's hair page has the button that opens the lab
/// ("A_HairLabOpen", ...). The lab writes the hair materials of all three editors.
/// </summary>
internal static class HairLabBuilder
{
    /// <summary>The hue sliders' range, in degrees.</summary>
    public const float HueMax = 360f;

    private const int RowHeight = 54;
    private const int RowTop = 28;

    private static readonly (string Group, string Label)[] Groups =
        [("F", "앞머리"), ("S", "옆머리"), ("B", "뒷머리"), ("P", "묶은 머리")];

    public static void Build(SceneRefs refs)
    {
        var decoCan = refs.Get("DecoCan");
        var o = refs.Add(Ui.Panel(decoCan, "HairLab", 0, CanvasBuilder.PanelY, Ui.Width, CanvasBuilder.PanelHeight, UiRole.Panel));
        var lab = o.AddComponent<HairLab>();
        WireMaterials(refs, lab);
        var resources = refs.World.Resources;
        lab.transparent = resources.LoadTexture(CharacterDefaults.Transparent);
        var gradients = CharacterDefaults.Gradients;
        for (var i = 0; i < gradients.Count; i++)
        {
            typeof(HairLab).GetField(gradients[i])!.SetValue(lab, resources.LoadTexture(gradients[i]));
        }

        var header = Ui.Panel(o, "HairLabHeader", 0, 0, Ui.Width, 24, UiRole.Accent);
        Ui.Label(header, "HairLabTitle", "헤어 그라데이션", 8, 0, 150, 24, UiRole.OnAccent, align: TextAlign.Left);
        var guide = BuildGuide(refs, o);
        lab.LabGuide = guide;
        refs.Add(Ui.Button(header, "LabGuideButton", "?", 196, 3, 22, 18, guide.Show, UiRole.Surface, UiRole.Text));
        refs.Add(Ui.Button(header, "HairLabClose", "닫기", 222, 3, 42, 18, () =>
        {
            refs.Sounds?.Tab();
            o.Hide();
        }, UiRole.Surface, UiRole.Text, fontSize: 11));

        var view = o.AddComponent<HairLabView>();
        view.Lab = lab;
        for (var i = 0; i < Groups.Length; i++)
        {
            BuildRow(refs, o, lab, view, i);
        }

        // The guide lies over the rows.
        guide.SetAsLastSibling();
        foreach (var type in "ABC")
        {
            BuildOpener(refs, o, type);
        }

        o.Hide();
    }

    private static void WireMaterials(SceneRefs refs, HairLab lab)
    {
        var editors = CharacterType.All.ToDictionary(
            t => t.Letter, t => (Component)refs.Component<CharacterEditor>(CharacterBuilder.ObjectName(t.Letter)));
        var missing = Wiring.Fill<Material>(lab, field =>
            field.Length > 2 && field[1] == '_' && editors.TryGetValue(field[0], out var editor)
                ? Wiring.FieldsOf<Material>(editor).GetValueOrDefault(field[2..])
                : null);
        Wiring.Require(nameof(HairLab), missing);
    }

    private static void BuildRow(SceneRefs refs, SceneObject o, HairLab lab, HairLabView view, int i)
    {
        var (group, label) = Groups[i];
        var panel = Ui.Panel(o, "HairLab" + group, 8, RowTop + (i * (RowHeight + 4)), Ui.Width - 16, RowHeight, UiRole.Panel);
        Ui.Label(panel, "GroupLabel", label, 8, 4, 70, 20, UiRole.Accent, align: TextAlign.Left);

        var toggle = Ui.Toggle(panel, "X" + group, "", 80, 7, 30, 14);
        refs.Add(toggle.Owner);
        var row = RowOf(lab, group);
        toggle.ValueChanged += row.Switch;
        row.KeepSwitch(toggle);

        refs.Add(Ui.Button(panel, "HairLabBack" + group, "◀", 128, 4, 24, 20, () => lab.texback(group), UiRole.Accent, UiRole.OnAccent, fontSize: 10));
        var counter = Ui.Label(panel, "HairLabCount" + group, "-", 154, 4, 64, 20, UiRole.Text, fontSize: 11);
        refs.Add(Ui.Button(panel, "HairLabNext" + group, "▶", 220, 4, 24, 20, () => lab.texnum(group), UiRole.Accent, UiRole.OnAccent, fontSize: 10));

        Ui.Label(panel, "HueLabel", "색상", 8, 34, 34, 20, UiRole.Text, fontSize: 10);
        var hue = Ui.Slider(panel, group + "Hue", 46, 38, Ui.Width - 16 - 56, 12, 0f, HueMax, value: 0f);
        hue.Track = SliderTrack.Hue;
        refs.Add(hue.Owner);
        hue.ValueChanged += row.Hue;
        row.KeepHue(hue);

        view.Counters[i] = counter.Require<TextLabel>();
        view.Toggles[i] = toggle;
    }

    /// <summary>A group's handlers and the lab's fields its switch and hue slider go to.</summary>
    private static (Action<bool> Switch, Action<Toggle> KeepSwitch, Action<float> Hue, Action<Slider> KeepHue) RowOf(HairLab lab, string group) =>
        group switch
        {
            "F" => (lab.XFToggle, t => lab.XF = t, lab.changeFHue, s => lab.FHue = s),
            "S" => (lab.XSToggle, t => lab.XS = t, lab.changeSHue, s => lab.SHue = s),
            "B" => (lab.XBToggle, t => lab.XB = t, lab.changeBHue, s => lab.BHue = s),
            _ => (lab.XPToggle, t => lab.XP = t, lab.changePHue, s => lab.PHue = s),
        };

    private static SceneObject BuildGuide(SceneRefs refs, SceneObject o)
    {
        const string text =
            "머리 부위마다 스위치를 켜면 그라데이션이 들어가요.\n\n"
            + "◀ ▶ 로 열두 가지 그라데이션을 골라 보세요.\n\n"
            + "색상 막대로 그라데이션의 색을 바꿀 수 있어요.\n\n"
            + "세 캐릭터 모두에 함께 적용돼요.";
        const int width = Ui.Width - 32;
        var guide = refs.Add(Ui.Panel(o, "LabGuide", 16, 36, width, 200, UiRole.Accent));
        var button = guide.AddComponent<Button>();
        button.AddListener(guide.Hide);
        var sheet = Ui.Panel(guide, "LabGuideSheet", 2, 2, width - 4, 196, UiRole.Panel);
        Ui.Label(sheet, "LabGuideText", text, 8, 8, width - 20, 160, UiRole.Text, fontSize: 12, align: TextAlign.Left, wrap: true);
        Ui.Label(sheet, "LabGuideClose", "눌러서 닫기", 0, 174, width - 4, 16, UiRole.Accent, fontSize: 10);
        guide.Hide();
        return guide;
    }

    /// <summary>The opener on the type's hair page, beside the switch that colours all hair together.</summary>
    private static void BuildOpener(SceneRefs refs, SceneObject lab, char type)
    {
        var panel = CharacterBuilder.PanelName(type);
        var page = refs.Get(type + "_HairTab");
        var hairToggle = refs.Find(panel + "/HairToggle");
        const int openerWidth = 66;
        var y = CanvasBuilder.PageHeight - 20;
        if (hairToggle is not null)
        {
            hairToggle.Size = hairToggle.Size with { X = Ui.Width - 16 - openerWidth - 6 };
            y = (int)hairToggle.LocalPosition.Y;
        }

        var opener = refs.Add(Ui.Button(page, type + "_HairLabOpen", "그라데이션", Ui.Width - 8 - openerWidth, y, openerWidth, 18, () =>
        {
            refs.Sounds?.Tab();
            lab.Show();
        }, UiRole.Accent, UiRole.OnAccent, fontSize: 10));

        // The landscape column is narrower: the opener gives the switch's long label the room it needs.
        opener.Attach(new Layout.LandscapeVariant
        {
            Apply = () =>
            {
                const int narrow = 64;
                var right = opener.LocalPosition.X + opener.Size.X;
                opener.LocalPosition = opener.LocalPosition with { X = right - narrow };
                opener.Size = opener.Size with { X = narrow };
                if (hairToggle is not null)
                {
                    hairToggle.Size = hairToggle.Size with { X = right - narrow - 6 - hairToggle.LocalPosition.X };
                }
            },
        });
    }
}
