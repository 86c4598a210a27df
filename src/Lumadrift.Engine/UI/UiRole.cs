namespace Lumadrift.Engine.UI;

/// <summary>What an interface colour is for; a <see cref="UiTheme"/> gives each role its colour.</summary>
public enum UiRole
{
    /// <summary>The ground of a screen or a control panel.</summary>
    Surface,

    /// <summary>A raised area on the surface: colour holders, dialog boxes, input fields, slider grooves.</summary>
    Panel,

    /// <summary>Faces of buttons, bars and switches that are on; text on it is <see cref="OnAccent"/>.</summary>
    Accent,

    /// <summary>Text and outlines on <see cref="Surface"/> and <see cref="Panel"/>.</summary>
    Text,

    /// <summary>Secondary text (hints, counters, placeholders), still readable on the surface.</summary>
    MutedText,

    /// <summary>Text and glyphs on <see cref="Accent"/>.</summary>
    OnAccent,

    /// <summary>The chosen one of a group: a chosen category, a lit frame around a chosen item.</summary>
    Selected,

    /// <summary>Controls that cannot be used now.</summary>
    Disabled,
}
