namespace Lumadrift.Layout;

/// <summary>Changes to a scrolling list's view port that keep its content scrolling over all of it.</summary>
internal static class ScrollLists
{
    /// <summary>The scrolling list of an item box (its child with a <see cref="ScrollView"/>), or null.</summary>
    public static SceneObject? Of(SceneObject box) => box.Children.FirstOrDefault(v => v.GetComponent<ScrollView>() is not null);

    /// <summary>Where the last part of <paramref name="content"/> ends, from its top; 0 when it is empty.</summary>
    public static float ItemsBottom(SceneObject content) =>
        content.Children.Count == 0 ? 0 : content.Children.Max(c => c.LocalPosition.Y + c.Size.Y);

    /// <summary>Gives the view a new height; its content is at least as tall and still holds every part of it, with a little room under the last.</summary>
    public static void Resize(SceneObject view, float height)
    {
        view.Size = view.Size with { Y = height };
        if (view.GetComponent<ScrollView>()?.Content is { } content)
        {
            var bottom = content.Children.Count == 0 ? 0 : ItemsBottom(content) + 4;
            content.Size = content.Size with { Y = Math.Max(height, bottom) };
        }
    }

    /// <summary>
    /// Makes the list <paramref name="view"/> of <paramref name="box"/> taller by <paramref name="by"/> (shorter
    /// when negative) at its foot: the box grows with it, and what lies under the list moves with the foot.
    /// </summary>
    public static void Lengthen(SceneObject box, SceneObject view, float by)
    {
        var viewBottom = view.LocalPosition.Y + view.Size.Y;
        box.Size = box.Size with { Y = box.Size.Y + by };
        foreach (var part in box.Children.Where(p => p != view && p.LocalPosition.Y >= viewBottom - 0.5f))
        {
            part.LocalPosition = part.LocalPosition with { Y = part.LocalPosition.Y + by };
        }

        Resize(view, view.Size.Y + by);
    }
}
