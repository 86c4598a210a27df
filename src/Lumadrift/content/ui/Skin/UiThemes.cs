using Lumadrift.Engine.UI;

namespace Lumadrift.Content.Ui.Skin;

/// <summary>
/// The interface themes: the app's own cream and rose for the start and selection pages, and one per type
/// (pink beach, purple shop, navy night) for everything shown while a type is decorated. Every text role reads
/// at a contrast of at least 4.5:1 on the surface, panel and selected colours, and on-accent text on the accent.
/// </summary>
public static class UiThemes
{
    public static readonly UiTheme App = Make("app", "fff6f0", "ffffff", "9e3160", "3b2a40", "75596c", "ffd9a8", "cfc4cc");

    public static readonly UiTheme A = Make("A", "ffe3ee", "fff7fa", "b8336f", "3b2a40", "7a4d66", "ffd1e3", "d6c6ce");

    public static readonly UiTheme B = Make("B", "ece0ff", "f8f3ff", "6a45a8", "2e1f4a", "62508a", "ffd98a", "cbc0dc");

    public static readonly UiTheme C = Make("C", "dde6ff", "f3f6ff", "34479a", "1a2246", "4c5882", "9fe6ff", "bcc4dc");

    /// <summary>The theme of a type letter ("A", "B", "C"); anything else is the app's own.</summary>
    public static UiTheme For(string type) => type switch
    {
        "A" => A,
        "B" => B,
        "C" => C,
        _ => App,
    };

    public static UiTheme For(char type) => For(type.ToString());

    /// <summary>The colour of <paramref name="role"/> in the theme of <paramref name="type"/>.</summary>
    public static Rgba Role(string type, UiRole role) => For(type)[role];

    private static UiTheme Make(string name, string surface, string panel, string accent, string text, string muted, string selected, string disabled) =>
        new(name, Hex(surface), Hex(panel), Hex(accent), Hex(text), Hex(muted), Rgba.White, Hex(selected), Hex(disabled));

    private static Rgba Hex(string hex) => Rgba.From(Rgba32.Hex(hex));
}
