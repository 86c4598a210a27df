using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>
/// The roles of an object's colours: its <see cref="Image"/>'s and its <see cref="TextLabel"/>'s. The nearest
/// <see cref="ThemeScope"/> writes them whenever its theme changes; a role left null keeps the colour that was set.
/// </summary>
public sealed class Themed : Component
{
    public UiRole? ImageRole { get; set; }

    public UiRole? TextRole { get; set; }

    /// <summary>Role of the image's <see cref="Image.Outline"/>.</summary>
    public UiRole? OutlineRole { get; set; }

    /// <summary>Alpha kept on the image colour (a translucent band stays translucent in every theme).</summary>
    public float ImageAlpha { get; set; } = 1f;

    /// <summary>The picture the image shows in a theme, for a drawing made once per theme; null keeps the sprite.</summary>
    public Func<UiTheme, Texture?>? Picture { get; set; }

    /// <summary>Takes the colours of <paramref name="theme"/> now.</summary>
    public void Paint(UiTheme theme)
    {
        if (Picture?.Invoke(theme) is { } picture && Owner.GetComponent<Image>() is { } pictured)
        {
            pictured.Sprite = picture;
        }

        if (ImageRole is { } imageRole && Owner.GetComponent<Image>() is { } image)
        {
            image.Color = theme[imageRole] with { A = theme[imageRole].A * ImageAlpha };
        }

        if (OutlineRole is { } outlineRole && Owner.GetComponent<Image>() is { } framed)
        {
            framed.Outline = theme[outlineRole];
        }

        if (TextRole is { } textRole && Owner.GetComponent<TextLabel>() is { } label)
        {
            label.Color = theme[textRole];
        }
    }

    /// <summary>Paints with the theme the object is in now (for objects added after the scope was themed).</summary>
    public void PaintNow() => Paint(UiTheme.Of(Owner));
}
