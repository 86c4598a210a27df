using Lumadrift.Editor;

namespace Lumadrift.Scene;

/// <summary>
/// Binds each character editor to its controls on the canvas: every colour slider to its setter
/// (<c>SkinH.ValueChanged += SkinHue</c> ...), the hair toggle to <c>MasterHairBool</c>, the two eye toggles to
/// <c>UnifyEyeBool</c>, and adds the arrow buttons that move parts. A slider notifies only when its value
/// changes, which is what keeps a setter that writes its own slider from calling itself without end.
/// <para>
/// The arrows sit in a row "Arrows" at the bottom of the item area of each box whose part moves, just above
/// its colour sliders: "Up" and "Down", and for hand items also "Left" and "Right". Each click plays one of
/// the arrow-key sounds, then moves the part.
/// </para>
/// </summary>
internal static class EditorControlsBuilder
{
    public const int ArrowRowHeight = 22;
    private const int ArrowWidth = 30;
    private const int ArrowHeight = 18;

    // Slider names are the region followed by H, S or L.
    private static readonly (string Region, Func<ICharacterEditor, Action<float>> Hue, Func<ICharacterEditor, Action<float>> Sat, Func<ICharacterEditor, Action<float>> Lum)[] Setters =
    [
        ("Skin", e => e.SkinHue, e => e.SkinSat, e => e.SkinLum),
        ("EyeL", e => e.EyeLhue, e => e.EyeLsat, e => e.EyeLlum),
        ("EyeR", e => e.EyeRhue, e => e.EyeRsat, e => e.EyeRlum),
        ("Mouth", e => e.MouthHue, e => e.MouthSat, e => e.MouthLum),
        ("Brow", e => e.BrowHue, e => e.BrowSat, e => e.BrowLum),
        ("FHair", e => e.FHairHue, e => e.FHairSat, e => e.FHairLum),
        ("SHair", e => e.SHairHue, e => e.SHairSat, e => e.SHairLum),
        ("BHair", e => e.BHairHue, e => e.BHairSat, e => e.BHairLum),
        ("PHair", e => e.PHairHue, e => e.PHairSat, e => e.PHairLum),
    ];

    public static void Build(SceneRefs refs)
    {
        foreach (var type in "ABC")
        {
            var editor = EditorOf(refs, type);
            BindColour(editor);
            foreach (var arrows in ArrowsOf(type))
            {
                AddArrows(refs, type, editor, arrows);
            }
        }
    }

    /// <summary>The boxes whose part the arrows move, with the editor's selector and whether it moves sideways too.</summary>
    internal static IReadOnlyList<(string Box, string Selector, bool Sideways)> ArrowsOf(char type)
    {
        var p = type.ToString();
        var list = new List<(string, string, bool)>
        {
            (p + "_Brow", "Brow", false),
            (p + "_EyeL", "Eye", false),
            (p + "_EyeR", "Eye", false),
            (p + "_Mouth", "Mouth", false),
            (p + "_FaceAcc2", "Acc2", false),
        };
        switch (type)
        {
            case 'A':
                list.Add(("A_LHandAcc", "LHand", true));
                list.Add(("A_RHandAcc", "RHand", true));
                break;
            case 'C':
                list.Add(("C_HandAcc", "Hand", true));
                break;
        }

        return list;
    }

    private static ICharacterEditor EditorOf(SceneRefs refs, char type) =>
        refs.Component<ICharacterEditor>(CharacterBuilder.ObjectName(type));

    private static void BindColour(ICharacterEditor editor)
    {
        var component = (Component)editor;
        var sliders = Wiring.FieldsOf<Slider>(component);
        foreach (var (region, hue, sat, lum) in Setters)
        {
            Bind(sliders, region + "H", hue(editor));
            Bind(sliders, region + "S", sat(editor));
            Bind(sliders, region + "L", lum(editor));
        }

        var toggles = Wiring.FieldsOf<Toggle>(component);
        Toggle(toggles, "HairToggle").ValueChanged += editor.MasterHairBool;
        Toggle(toggles, "LeyeToggle").ValueChanged += editor.UnifyEyeBool;
        Toggle(toggles, "ReyeToggle").ValueChanged += editor.UnifyEyeBool;
    }

    private static void Bind(IReadOnlyDictionary<string, Slider> sliders, string name, Action<float> setter)
    {
        if (!sliders.TryGetValue(name, out var slider))
        {
            throw new InvalidOperationException($"the editor has no slider {name}");
        }

        slider.ValueChanged += setter;
    }

    private static Toggle Toggle(IReadOnlyDictionary<string, Toggle> toggles, string name) =>
        toggles.TryGetValue(name, out var toggle) ? toggle : throw new InvalidOperationException($"the editor has no toggle {name}");

    private static void AddArrows(SceneRefs refs, char type, ICharacterEditor editor, (string Box, string Selector, bool Sideways) arrows)
    {
        var box = refs.Get(arrows.Box);
        var items = refs.Get(arrows.Box + "/Items");

        // The row takes the bottom of the item area, so the colour sliders below keep their place.
        var rowY = (int)items.Size.Y - ArrowRowHeight;
        items.Size = items.Size with { Y = rowY };
        var row = refs.Add(Ui.Panel(box, "Arrows", 0, rowY, Ui.Width, ArrowRowHeight, UiRole.Panel), arrows.Box + "/Arrows");
        Ui.Label(row, "ArrowsLabel", "위치", 6, 2, 34, ArrowHeight, UiRole.Text, fontSize: 10);

        var buttons = new List<(string Name, string Text, Action<string> Move)>
        {
            ("Up", "▲", editor.PosUp),
            ("Down", "▼", editor.PosDown),
        };
        if (arrows.Sideways)
        {
            var sideways = editor as ISidewaysEditor
                ?? throw new InvalidOperationException($"{editor.GetType().Name} does not move {arrows.Box} sideways");
            buttons.Add(("Left", "◀", sideways.PosLeft));
            buttons.Add(("Right", "▶", sideways.PosRight));
        }

        var x = 44;
        foreach (var (name, text, move) in buttons)
        {
            Ui.Button(
                row, name, text, x, 2, ArrowWidth, ArrowHeight,
                () =>
                {
                    refs.Sounds?.PosKey();
                    move(arrows.Selector);
                },
                UiRole.Accent, UiRole.OnAccent, fontSize: 10);
            x += ArrowWidth + 4;
        }
    }

}
