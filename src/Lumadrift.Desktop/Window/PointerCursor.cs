using Lumadrift.Desktop.Input;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>Gives the system pointer a shape (<see cref="PointerShapes"/>); the window is told only of a change.</summary>
internal sealed class PointerCursor
{
    private PointerShape shown = PointerShape.Arrow;

    public void Show(PointerShape wanted)
    {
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
