using System.Numerics;

namespace Lumadrift.Layout;

/// <summary>
/// Keeps the hint under a list of items in view in the landscape column: it starts under the list's last part,
/// as in portrait, and where its lines would pass the bottom of the list's box it keeps to that bottom, and
/// the list's view port ends above it (the list then scrolls under its own edge, not under the hint).
/// </summary>
internal static class ListHints
{
    private const float GapAbove = 8;
    private const float GapBelow = 4;

    public static void Place(SceneObject hint, SceneObject view, SceneObject content, InterfaceText text)
    {
        if (hint.GetComponent<TextLabel>() is not { } label)
        {
            return;
        }

        var height = text.Lines(label.Text, (int)hint.Size.X) * InterfaceText.LineHeight;
        var itemsBottom = ScrollLists.ItemsBottom(content);
        var viewTop = view.LocalPosition.Y;
        var floor = viewTop + view.Size.Y - GapBelow;
        var top = viewTop + itemsBottom + GapAbove;
        if (top + height > floor)
        {
            top = floor - height;
            ScrollLists.Resize(view, top - GapAbove - viewTop);
        }

        hint.LocalPosition = hint.LocalPosition with { Y = top };
        hint.Size = new Vector2(hint.Size.X, height);
    }
}
