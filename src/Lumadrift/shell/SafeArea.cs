using System.Numerics;
using Lumadrift.Engine.Hosting;

namespace Lumadrift.Shell;

/// <summary>
/// On an interface panel of the canvas: when created, stretches the panel over the screen's safe area (the part
/// not covered by notches or cut-outs), and on screens exactly 2640 pixels high switches the canvas scaling to
/// follow the screen width. The safe area is read once; later changes are not followed.
/// </summary>
public sealed class SafeArea : Component
{
    /// <summary>The one screen height (device pixels) whose canvas follows the width from the start.</summary>
    public const int WidthFollowingHeight = 2640;

    private SceneObject? rectTransform;

    private SafeRect safeArea;

    private Vector2 minAnchor;

    private Vector2 maxAnchor;

    /// <summary>The scaler whose width-or-height match is switched: 0 follows the width, 1 the height.</summary>
    public CanvasScaler? Can;

    /// <summary>Lower-left corner of the safe area as a fraction of the screen (y from the bottom edge).</summary>
    public Vector2 AnchorMin => minAnchor;

    /// <summary>Upper-right corner of the safe area as a fraction of the screen (y from the bottom edge).</summary>
    public Vector2 AnchorMax => maxAnchor;

    protected override void Awake()
    {
        rectTransform = Owner;
        var screen = World.Screen;
        safeArea = screen.SafeArea;
        minAnchor = new Vector2(safeArea.X, safeArea.Y);
        maxAnchor = new Vector2(safeArea.X + safeArea.Width, safeArea.Y + safeArea.Height);
        if (screen.Width > 0 && screen.Height > 0)
        {
            minAnchor = new Vector2(minAnchor.X / screen.Width, minAnchor.Y / screen.Height);
            maxAnchor = new Vector2(maxAnchor.X / screen.Width, maxAnchor.Y / screen.Height);
        }
        else
        {
            // A window with no area (minimised at start) has no safe area to divide by: fill the parent.
            minAnchor = Vector2.Zero;
            maxAnchor = Vector2.One;
        }

        ApplyAnchors(rectTransform, minAnchor, maxAnchor);
        if (screen.Height == WidthFollowingHeight)
        {
            setres("ver");
        }
    }

    /// <summary>"ver" makes the canvas follow the width (match 0), "wid" the height (match 1); any other text does nothing.</summary>
    public void setres(string type)
    {
        if (Can is null)
        {
            return;
        }

        if (type == "ver")
        {
            Can.MatchWidthOrHeight = 0;
        }

        if (type == "wid")
        {
            Can.MatchWidthOrHeight = 1;
        }
    }

    // Anchors count y up from the bottom edge; interface rectangles count y down from the parent's top-left corner.
    private static void ApplyAnchors(SceneObject panel, Vector2 min, Vector2 max)
    {
        var parent = panel.Parent?.Size ?? new Vector2(UiLayout.ReferenceWidth, UiLayout.ReferenceHeight);
        panel.LocalPosition = new Vector3(min.X * parent.X, (1 - max.Y) * parent.Y, panel.LocalPosition.Z);
        panel.Size = new Vector2((max.X - min.X) * parent.X, (max.Y - min.Y) * parent.Y);
    }
}
