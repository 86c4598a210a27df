using System.Numerics;
using Lumadrift.Deco;
using Lumadrift.Scene;

namespace Lumadrift.Layout;

/// <summary>
/// A row of tab buttons too narrow in the landscape column for its names beside their padlocks (the six
/// accessory tabs: 39 pixels a tab) folds into two rows of wider tabs, each name centred clear of its padlock
/// in the tab's corner. The page's boxes start under the second row and give up its height at the top of their
/// item lists, so everything under the lists (and the page's own controls at its foot) keeps its place.
/// </summary>
internal static class TabRowFolding
{
    /// <summary>The least room between a name and the tab's edge or its padlock.</summary>
    public const int Margin = 1;

    private const int RowPitch = CanvasBuilder.TabRowHeight - 1;

    /// <summary>Folds the tab rows of every page of <paramref name="canvas"/> whose names do not fit beside their padlocks.</summary>
    public static void Apply(SceneObject canvas, InterfaceText text)
    {
        foreach (var row in canvas.SelfAndDescendants().Where(IsTabRow).ToArray())
        {
            if (row.Children.Any(tab => !Fits(tab, tab.Size.X, text)))
            {
                Fold(row);
            }
        }
    }

    /// <summary>Whether the name of <paramref name="tab"/> fits a tab <paramref name="width"/> wide beside its padlock.</summary>
    public static bool Fits(SceneObject tab, float width, InterfaceText text) =>
        tab.GetComponent<TextLabel>() is not { } label
        || text.Width(label.Text) + (2 * Margin) + RollControlsLayout.PadlockWidth <= width;

    private static bool IsTabRow(SceneObject o) =>
        o.Children.Count > 1 && o.Children.All(c => c.Tag == Decocan.TabTag) && o.Parent is { } page && page.Children[0] == o;

    private static void Fold(SceneObject row)
    {
        var tabs = row.Children;
        var columns = (tabs.Count + 1) / 2;
        var width = row.Size.X;
        for (var i = 0; i < tabs.Count; i++)
        {
            var (r, c) = (i / columns, i % columns);
            var left = MathF.Round(c * width / columns);
            var right = MathF.Round((c + 1) * width / columns) - 1;
            var tab = tabs[i];
            LandscapeLayout.Set(tab, new UiRect(left, 1 + (r * RowPitch), right - left, tab.Size.Y));
            foreach (var lockSwitch in tab.Children.Where(k => k.Name.EndsWith("Lock", StringComparison.Ordinal)))
            {
                var (x, y, _, _) = RollControlsLayout.TabLock((int)(right - left));
                lockSwitch.LocalPosition = new Vector3(x, y, lockSwitch.LocalPosition.Z);
            }
        }

        var extra = RowPitch;
        var bottom = row.LocalPosition.Y + row.Size.Y;
        row.Size = row.Size with { Y = row.Size.Y + extra };
        foreach (var box in row.Parent!.Children.Where(p => p != row && p.LocalPosition.Y >= bottom - 0.5f))
        {
            // A box under the tabs moves down by the new row and its list is that much shorter, so the list's foot
            // and what lies under it stay where they were.
            if (ScrollLists.Of(box) is { } view)
            {
                box.LocalPosition = box.LocalPosition with { Y = box.LocalPosition.Y + extra };
                ScrollLists.Lengthen(box, view, -extra);
            }
        }
    }
}
