namespace Lumadrift.Content.Ui.Skin;

/// <summary>
/// Names of the interface textures. Each skin element exists once per palette as
/// "ui/{palette}/{element}" (palettes "start", "A", "B", "C"); icons are shared as "ui/icon/{name}".
/// Nine-slice elements give the border (in texture pixels) the host keeps unstretched.
/// </summary>
public static class UiSkin
{
    public const string Start = "start";
    public const string TypeA = "A";
    public const string TypeB = "B";
    public const string TypeC = "C";

    public static readonly IReadOnlyList<string> Palettes = [Start, TypeA, TypeB, TypeC];

    /// <summary>24 x 24 panel, nine-slice border <see cref="PanelBorder"/>.</summary>
    public const string Panel = "panel";

    /// <summary>32 x 32 dialog panel with a double rim, nine-slice border <see cref="DialogBorder"/>.</summary>
    public const string Dialog = "dialog";

    /// <summary>16 x 16 toast pill, nine-slice border <see cref="ToastBorder"/>.</summary>
    public const string Toast = "toast";

    /// <summary>16 x 16 button, raised; nine-slice border <see cref="ButtonBorder"/>.</summary>
    public const string Button = "button";

    /// <summary>16 x 16 button, pressed (one pixel lower, no lip); same border as <see cref="Button"/>.</summary>
    public const string ButtonPressed = "button_pressed";

    /// <summary>28 x 24 tab, not chosen; the icon goes in its middle.</summary>
    public const string Tab = "tab";

    /// <summary>28 x 24 tab, chosen.</summary>
    public const string TabOn = "tab_on";

    /// <summary>16 x 8 slider groove, nine-slice border <see cref="SliderBorder"/>.</summary>
    public const string SliderTrack = "slider_track";

    /// <summary>16 x 8 filled part of a slider groove, same border as the track.</summary>
    public const string SliderFill = "slider_fill";

    /// <summary>12 x 14 slider knob.</summary>
    public const string SliderKnob = "slider_knob";

    /// <summary>26 x 14 switch, off (knob left).</summary>
    public const string ToggleOff = "toggle_off";

    /// <summary>26 x 14 switch, on (knob right, lit).</summary>
    public const string ToggleOn = "toggle_on";

    public const string ArrowUp = "arrow_up";
    public const string ArrowDown = "arrow_down";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";

    /// <summary>28 x 28 item slot around a 24 x 24 thumbnail (2 px rim); drawn light so highlight colours tint it cleanly.</summary>
    public const string Slot = "slot";

    /// <summary>14 x 14 round close button.</summary>
    public const string Close = "close";

    /// <summary>6 x 16 scroll bar groove, nine-slice border <see cref="ScrollBorder"/>.</summary>
    public const string ScrollTrack = "scroll_track";

    /// <summary>6 x 16 scroll bar thumb, same border as the groove.</summary>
    public const string ScrollThumb = "scroll_thumb";

    public const int PanelBorder = 6;
    public const int DialogBorder = 10;
    public const int ToastBorder = 6;
    public const int ButtonBorder = 5;
    public const int SliderBorder = 4;
    public const int ScrollBorder = 3;

    /// <summary>Every skin element, in a fixed order.</summary>
    public static readonly IReadOnlyList<string> Elements =
    [
        Panel, Dialog, Toast, Button, ButtonPressed, Tab, TabOn, SliderTrack, SliderFill, SliderKnob,
        ToggleOff, ToggleOn, ArrowUp, ArrowDown, ArrowLeft, ArrowRight, Slot, Close, ScrollTrack, ScrollThumb,
    ];

    /// <summary>Icons for the tabs and tools (12 x 12), named "ui/icon/{name}".</summary>
    public static readonly IReadOnlyList<string> Icons =
    [
        "skin", "ear", "brow", "eye", "mouth", "hairF", "hairS", "hairB", "hairP", "cloth", "face1", "face2",
        "hat", "mask", "hand", "bag", "glove", "effect", "frame", "hairlab", "reset", "save", "gif", "help",
        "back", "sound", "music", "camera", "undo", "redo", "folder", "cards", "dice", "strip", "lock", "unlock",
    ];

    /// <summary>The texture name of an element in a palette: "ui/A/panel".</summary>
    public static string Name(string palette, string element) => $"ui/{palette}/{element}";

    /// <summary>The texture name of an icon: "ui/icon/hat".</summary>
    public static string Icon(string icon) => $"ui/icon/{icon}";

    /// <summary>The size in pixels an element is drawn at.</summary>
    public static (int Width, int Height) SizeOf(string element) => element switch
    {
        Panel => (24, 24),
        Dialog => (32, 32),
        Toast or Button or ButtonPressed or ArrowUp or ArrowDown or ArrowLeft or ArrowRight => (16, 16),
        Tab or TabOn => (28, 24),
        SliderTrack or SliderFill => (16, 8),
        SliderKnob => (12, 14),
        ToggleOff or ToggleOn => (26, 14),
        Slot => (28, 28),
        Close => (14, 14),
        ScrollTrack or ScrollThumb => (6, 16),
        _ => (1, 1),
    };

    /// <summary>The size of an icon.</summary>
    public const int IconSize = 12;

    /// <summary>Every interface texture name: each element in each palette, then the icons.</summary>
    public static IEnumerable<string> AllNames =>
        Palettes.SelectMany(p => Elements.Select(e => Name(p, e))).Concat(Icons.Select(Icon));
}
