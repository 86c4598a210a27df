using SafeAreaComponent = Lumadrift.Shell.SafeArea;

namespace Lumadrift.Shell;

// The scene's controls and the script driver name this component in lower case.
#pragma warning disable CS8981

/// <summary>
/// On a 2D trigger area: while something touches it the canvas follows the screen width, otherwise the height.
/// Contacts are not counted: the end of any contact switches back to the height.
/// </summary>
public sealed class outscreen : Component
{
    /// <summary>The object carrying the <see cref="SafeAreaComponent"/> whose scaler is switched.</summary>
    public SceneObject? SafeArea;

    protected override void OnTriggerEnter2D(TriggerArea2D other) =>
        SafeArea?.GetComponent<SafeAreaComponent>()?.setres("ver");

    protected override void OnTriggerExit2D(TriggerArea2D other) =>
        SafeArea?.GetComponent<SafeAreaComponent>()?.setres("wid");
}
