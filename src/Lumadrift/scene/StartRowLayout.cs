using System.Numerics;

namespace Lumadrift.Scene;

/// <summary>
/// On the start page's "이어서 꾸미기" button: while it is shown the start button stands beside it on the left;
/// otherwise the start button is centred alone, where it has always been. Both places are taken from the
/// continue button's own place, so they hold in whichever arrangement laid the page out.
/// </summary>
public sealed class StartRowLayout : Component
{
    // The start button's left edge from the continue button's, and its width: beside it, and centred alone.
    private const int BesideOffset = -122;
    private const int BesideWidth = 114;
    private const int AloneOffset = -65;
    private const int AloneWidth = 120;

    public SceneObject? StartButton;

    protected override void OnEnable() => Place(beside: true);

    protected override void OnDisable() => Place(beside: false);

    /// <summary>Places the start button for the continue button's state now (after a layout pass moved them).</summary>
    public void PlaceForNow() => Place(Owner.ActiveSelf);

    private void Place(bool beside)
    {
        if (StartButton is null)
        {
            return;
        }

        var (offset, width) = beside ? (BesideOffset, BesideWidth) : (AloneOffset, AloneWidth);
        StartButton.LocalPosition = new Vector3(Owner.LocalPosition.X + offset, StartButton.LocalPosition.Y, 0);
        StartButton.Size = new Vector2(width, StartButton.Size.Y);
    }
}
