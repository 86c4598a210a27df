using System.Numerics;
using Lumadrift.Desktop.Input;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// Gives the system pointer the shape of what lies under it (<see cref="PointerShapes"/>). It looks again when the
/// pointer moves or the picture changed under a still pointer (a dialog opening under it), and not while a button
/// is held, so a slider being dragged keeps the hand wherever the pointer goes. The window is told only of a change.
/// </summary>
internal sealed class PointerCursor
{
    private PointerShape shown = PointerShape.Arrow;
    private Vector2 lastAt = new(float.NaN);

    public void Follow(Engine.Scene.World world, Vector2 at, bool pictureChanged)
    {
        if (Raylib.IsMouseButtonDown(MouseButton.Left) || (at == lastAt && !pictureChanged))
        {
            return;
        }

        lastAt = at;
        var wanted = PointerShapes.At(world, at);
        if (wanted == shown)
        {
            return;
        }

        shown = wanted;
        Raylib.SetMouseCursor(wanted switch
        {
            PointerShape.Hand => MouseCursor.PointingHand,
            PointerShape.Text => MouseCursor.IBeam,
            _ => MouseCursor.Default,
        });
    }
}
