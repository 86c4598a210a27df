using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>
/// Gives an object and everything under it a <see cref="UiTheme"/> (down to the next scope). Setting a new
/// theme repaints the <see cref="Themed"/> objects of the scope at once, hidden ones too, so an overlay opened
/// later already wears the theme.
/// </summary>
public sealed class ThemeScope : Component
{
    private UiTheme theme = UiTheme.Default;

    public UiTheme Theme
    {
        get => theme;
        set
        {
            if (theme == value)
            {
                return;
            }

            theme = value;
            Repaint();
        }
    }

    /// <summary>Writes the scope's colours into every <see cref="Themed"/> object it governs.</summary>
    public void Repaint() => Repaint(Owner);

    private void Repaint(SceneObject o)
    {
        o.GetComponent<Themed>()?.Paint(theme);
        foreach (var child in o.Children)
        {
            if (child.GetComponent<ThemeScope>() is { } inner)
            {
                inner.Repaint();
            }
            else
            {
                Repaint(child);
            }
        }
    }
}
