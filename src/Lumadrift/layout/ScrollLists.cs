namespace Lumadrift.Layout;

/// <summary>Changes to a scrolling list's view port that keep its content scrolling over all of it.</summary>
internal static class ScrollLists
{
    /// <summary>Gives the view a new height; its content is at least as tall and still holds every part of it, with a little room under the last.</summary>
    public static void Resize(SceneObject view, float height)
    {
        view.Size = view.Size with { Y = height };
        if (view.GetComponent<ScrollView>()?.Content is { } content)
        {
            var bottom = content.Children.Count == 0 ? 0 : content.Children.Max(c => c.LocalPosition.Y + c.Size.Y) + 4;
            content.Size = content.Size with { Y = Math.Max(height, bottom) };
        }
    }
}
