using System.Reflection;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using SoundEffects = Lumadrift.Sound.SE;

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

    // Slider names are the region followed by H, S or L; the eye setters spell their component in lower case.
    private static readonly (string Region, string Hue, string Sat, string Lum)[] Setters =
    [
        ("Skin", "SkinHue", "SkinSat", "SkinLum"),
        ("EyeL", "EyeLhue", "EyeLsat", "EyeLlum"),
        ("EyeR", "EyeRhue", "EyeRsat", "EyeRlum"),
        ("Mouth", "MouthHue", "MouthSat", "MouthLum"),
        ("Brow", "BrowHue", "BrowSat", "BrowLum"),
        ("FHair", "FHairHue", "FHairSat", "FHairLum"),
        ("SHair", "SHairHue", "SHairSat", "SHairLum"),
        ("BHair", "BHairHue", "BHairSat", "BHairLum"),
        ("PHair", "PHairHue", "PHairSat", "PHairLum"),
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

    private static Component EditorOf(SceneRefs refs, char type) =>
        refs.Get(CharacterBuilder.ObjectName(type)).Components.Single(c => c.GetType().Name == type + "_Shifter");

    private static void BindColour(Component editor)
    {
        var sliders = Wiring.FieldsOf<Slider>(editor);
        foreach (var (region, hue, sat, lum) in Setters)
        {
            Bind(sliders, region + "H", Handler<float>(editor, hue));
            Bind(sliders, region + "S", Handler<float>(editor, sat));
            Bind(sliders, region + "L", Handler<float>(editor, lum));
        }

        var toggles = Wiring.FieldsOf<Toggle>(editor);
        var hair = Handler<bool>(editor, "MasterHairBool");
        var eyes = Handler<bool>(editor, "UnifyEyeBool");
        Toggle(toggles, "HairToggle").ValueChanged += hair;
        Toggle(toggles, "LeyeToggle").ValueChanged += eyes;
        Toggle(toggles, "ReyeToggle").ValueChanged += eyes;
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

    private static void AddArrows(SceneRefs refs, char type, Component editor, (string Box, string Selector, bool Sideways) arrows)
    {
        var box = refs.Get(arrows.Box);
        var items = refs.Get(arrows.Box + "/Items");

        // The row takes the bottom of the item area, so the colour sliders below keep their place.
        var rowY = (int)items.Size.Y - ArrowRowHeight;
        items.Size = items.Size with { Y = rowY };
        var row = refs.Add(Ui.Panel(box, "Arrows", 0, rowY, Ui.Width, ArrowRowHeight, UiRole.Panel), arrows.Box + "/Arrows");
        Ui.Label(row, "ArrowsLabel", "위치", 6, 2, 34, ArrowHeight, UiRole.Text, fontSize: 10);

        var buttons = new List<(string Name, string Text, string Operation)>
        {
            ("Up", "▲", "PosUp"),
            ("Down", "▼", "PosDown"),
        };
        if (arrows.Sideways)
        {
            buttons.Add(("Left", "◀", "PosLeft"));
            buttons.Add(("Right", "▶", "PosRight"));
        }

        var x = 44;
        foreach (var (name, text, operation) in buttons)
        {
            var move = Handler<string>(editor, operation);
            Ui.Button(
                row, name, text, x, 2, ArrowWidth, ArrowHeight,
                () =>
                {
                    refs.Get("SE").GetComponent<SoundEffects>()?.PosKey();
                    move(arrows.Selector);
                },
                UiRole.Accent, UiRole.OnAccent, fontSize: 10);
            x += ArrowWidth + 4;
        }
    }

    /// <summary>The editor's public operation of that name as a control handler; a missing one is a build error.</summary>
    private static Action<T> Handler<T>(Component editor, string method)
    {
        var info = editor.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance, [typeof(T)])
            ?? throw new InvalidOperationException($"{editor.GetType().Name} has no operation {method}({typeof(T).Name})");
        return info.CreateDelegate<Action<T>>(editor);
    }
}
