using Lumadrift.Content.Ui.Skin;

namespace Lumadrift.Shell;

/// <summary>
/// Keeps the interface in the theme of what is shown: the decorated type's theme while the canvas is open (its
/// panels, top bar and every overlay over it: dialogs, help, the sound settings), the app's own otherwise.
/// Sits on the interface root beside its <see cref="ThemeScope"/>.
/// </summary>
public sealed class InterfaceTheme : Component
{
    public Master? Master;

    public SceneObject? DecoCan;

    /// <summary>The type whose theme is shown now: "A", "B", "C", or "" for the app's own.</summary>
    public string ShownType => DecoCan is { ActiveInHierarchy: true } && Master is { } m ? m.Type : "";

    /// <summary>The theme of what is shown now; other screens and panels look their colours up here.</summary>
    public UiTheme Shown => UiThemes.For(ShownType);

    protected override void Update() => Follow();

    /// <summary>Takes the theme of what is shown now (each frame; a change repaints at once).</summary>
    public void Follow()
    {
        if (Owner.GetComponent<ThemeScope>() is { } scope)
        {
            scope.Theme = Shown;
        }
    }
}
