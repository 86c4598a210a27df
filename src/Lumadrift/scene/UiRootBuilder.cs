using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Scene;

/// <summary>The root "UI": the 270 x 480 portrait interface that holds every screen and overlay, drawn in child order.</summary>
internal static class UiRootBuilder
{
    public static SceneObject Build(SceneRefs refs)
    {
        var ui = refs.Add(refs.World.CreateRoot("UI"));
        Ui.Place(ui, 0, 0, Ui.Width, Ui.Height);
        var scaler = ui.AddComponent<CanvasScaler>();
        scaler.ReferenceWidth = Ui.Width;
        scaler.ReferenceHeight = Ui.Height;
        scaler.MatchWidthOrHeight = 1f;
        return ui;
    }
}
