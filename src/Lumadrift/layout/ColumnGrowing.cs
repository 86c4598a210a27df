using Lumadrift.Scene;

namespace Lumadrift.Layout;

/// <summary>
/// Lengthens a part of the landscape column that reaches the foot of the screen, as the column is taller than
/// the portrait panel. In a control panel every page grows, every item list of a page's boxes takes the extra
/// height, and what lies under a list (sliders, switches, the page's own controls at its foot) moves down with
/// the foot; anything else (an overlay's sheet) only grows.
/// </summary>
internal static class ColumnGrowing
{
    public static void Grow(SceneObject part, float by)
    {
        part.Size = part.Size with { Y = part.Size.Y + by };
        foreach (var page in part.Children.Where(p => p.LocalPosition.Y + p.Size.Y >= part.Size.Y - by - 0.5f && p.Size.Y > CanvasBuilder.TabRowHeight))
        {
            GrowPage(page, by);
        }
    }

    private static void GrowPage(SceneObject page, float by)
    {
        var boxes = page.Children.Where(b => ScrollLists.Of(b) is not null).ToList();
        if (boxes.Count == 0)
        {
            return;
        }

        var foot = boxes.Min(b => b.LocalPosition.Y + b.Size.Y);
        page.Size = page.Size with { Y = page.Size.Y + by };
        foreach (var part in page.Children.Except(boxes).Where(p => p.LocalPosition.Y >= foot - 0.5f))
        {
            part.LocalPosition = part.LocalPosition with { Y = part.LocalPosition.Y + by };
        }

        foreach (var box in boxes)
        {
            ScrollLists.Lengthen(box, ScrollLists.Of(box)!, by);
        }
    }
}
