using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>
/// One look of the interface: a colour per <see cref="UiRole"/>. Objects take the theme of their nearest
/// <see cref="ThemeScope"/> (see <see cref="Of"/>); controls without an image of their own are drawn from it.
/// </summary>
public sealed record UiTheme(
    string Name,
    Rgba Surface,
    Rgba Panel,
    Rgba Accent,
    Rgba Text,
    Rgba MutedText,
    Rgba OnAccent,
    Rgba Selected,
    Rgba Disabled)
{
    /// <summary>The colour of a role.</summary>
    public Rgba this[UiRole role] => role switch
    {
        UiRole.Surface => Surface,
        UiRole.Panel => Panel,
        UiRole.Accent => Accent,
        UiRole.Text => Text,
        UiRole.MutedText => MutedText,
        UiRole.OnAccent => OnAccent,
        UiRole.Selected => Selected,
        UiRole.Disabled => Disabled,
        _ => Text,
    };

    /// <summary>A neutral theme for objects outside every scope.</summary>
    public static readonly UiTheme Default = new(
        "default",
        Surface: Hex(0xfff8ee),
        Panel: Hex(0xffffff),
        Accent: Hex(0x8a3a66),
        Text: Hex(0x31223d),
        MutedText: Hex(0x6a5a74),
        OnAccent: Hex(0xffffff),
        Selected: Hex(0xffd45e),
        Disabled: Hex(0xb8aec4));

    /// <summary>The theme that <paramref name="o"/> is drawn with: its nearest scope's, itself included.</summary>
    public static UiTheme Of(SceneObject? o)
    {
        for (var at = o; at is not null; at = at.Parent)
        {
            if (at.GetComponent<ThemeScope>() is { } scope)
            {
                return scope.Theme;
            }
        }

        return Default;
    }

    private static Rgba Hex(int rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, 1f);
}
