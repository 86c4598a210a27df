using Lumadrift.Engine.UI;
using Lumadrift.Layout;
using Lumadrift.Shell;

namespace Lumadrift.Scene;

public static partial class SceneBuilder
{
    /// <summary>
    /// The interface root fits itself to the screen's safe area and switches its scaler; every scrolling view
    /// port returns to the top of its list each time it is shown; the interface follows the window's orientation.
    /// </summary>
    static partial void AddScreenFitting(SceneRefs refs)
    {
        var ui = refs.Get("UI");
        ui.AddComponent<SafeArea>().Can = ui.Require<CanvasScaler>();
        ui.AddComponent<InterfaceOrientation>();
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
