using Lumadrift.Layout;
using Lumadrift.Shell;

namespace Lumadrift.Scene;

/// <summary>
/// The interface root fits itself to the screen's safe area and switches its scaler; every scrolling view
/// port returns to the top of its list each time it is shown; the interface follows the window's orientation.
/// </summary>
internal static class ScreenFittingBuilder
{
    public static void Build(SceneRefs refs)
    {
        var ui = refs.Get("UI");
        ui.AddComponent<SafeArea>().Can = ui.Require<CanvasScaler>();
        ui.AddComponent<InterfaceOrientation>().Text = new InterfaceText(refs.Platform.CardText);
        refs.AfterBuild(() =>
        {
            foreach (var view in ui.GetComponentsInChildren<ScrollView>().ToArray())
            {
                if (view.GetComponent<viewport>() is null)
                {
                    view.Owner.AddComponent<viewport>();
                }
            }
        });
    }
}
