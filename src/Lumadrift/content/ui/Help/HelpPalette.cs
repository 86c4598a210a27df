using Lumadrift.Content.Ui.Skin;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.UI;

namespace Lumadrift.Content.Ui.Help;

/// <summary>
/// The help pictures in a type's interface theme: the pictures are drawn once in the app's cream card colours,
/// and each of those colours is swapped for the theme role it stands for, so the picture's card, lines, ink and
/// highlights match the page it sits on. The scenery and characters inside the pictures keep their own colours.
/// </summary>
public static class HelpPalette
{
    /// <summary>The resource name of a help picture in a theme ("Help3", "Help3B").</summary>
    public static string PictureName(int page, UiTheme theme) =>
        theme.Name == UiThemes.App.Name ? $"Help{page}" : $"Help{page}{theme.Name}";

    /// <summary>The themes the pictures are made in besides the app's own: the three types'.</summary>
    public static readonly UiTheme[] TypeThemes = [UiThemes.A, UiThemes.B, UiThemes.C];

    /// <summary>Swaps the card colours of a picture drawn with <see cref="HelpPictures"/> for the theme's.</summary>
    public static Texture InTheme(Texture picture, UiTheme theme, string name)
    {
        var swap = new Dictionary<Rgba32, Rgba32>
        {
            [HelpPictures.Paper] = theme.Panel.ToRgba32(),
            [HelpPictures.Dots] = theme.Surface.ToRgba32(),
            [HelpPictures.Line] = theme.MutedText.ToRgba32(),
            [HelpPictures.Ink] = theme.Text.ToRgba32(),
            [HelpPictures.Pink] = theme.Accent.ToRgba32(),
            [HelpPictures.Mint] = theme.Selected.ToRgba32(),
        };
        var pixels = (Rgba32[])picture.Pixels.Clone();
        for (var i = 0; i < pixels.Length; i++)
        {
            if (swap.TryGetValue(pixels[i], out var to))
            {
                pixels[i] = to;
            }
        }

        return new Texture(name, picture.Width, picture.Height, pixels);
    }
}
