using System.Numerics;

namespace Lumadrift.Layout;

/// <summary>
/// Fits a portrait-width subtree into a narrower column. Edges of wide parts (rows, bars, sliders, boxes)
/// move in proportion, so they shrink and keep their order; small parts (icons, switches, arrow buttons)
/// keep their size and move with their left edge; the tiles of a scrolling grid flow into as many columns as
/// fit, centred, and the list grows downwards. Nothing is ever scaled, so every sprite stays pixel for pixel.
/// </summary>
internal sealed class ColumnNarrowing(PortraitGeometry portrait)
{
    /// <summary>Parts at least this wide stretch; narrower ones keep their size.</summary>
    public const float StretchFrom = 32;

    /// <summary>The least room kept on each side of a grid.</summary>
    private const float GridMargin = 4;

    /// <summary>Places <paramref name="o"/> (portrait rectangle <paramref name="r"/>) at a new origin and narrows it.</summary>
    public void Place(SceneObject o, UiRect r, float oldWidth, float newWidth, float x, float y)
    {
        var k = newWidth / oldWidth;
        var left = MathF.Round(r.X * k);
        var width = MathF.Round(r.Right * k) - left;
        LandscapeLayout.Set(o, new UiRect(x + left, y, width, r.Height));
        Narrow(o, r.Width, width);
    }

    private void Narrow(SceneObject container, float oldWidth, float newWidth)
    {
        if (oldWidth <= 0 || Math.Abs(oldWidth - newWidth) < 0.5f)
        {
            return;
        }

        var k = newWidth / oldWidth;
        foreach (var child in container.Children)
        {
            if (PortraitGeometry.IsScrolledContent(child))
            {
                Reflow(child, newWidth);
                continue;
            }

            Move(child, k, newWidth);
        }
    }

    private void Move(SceneObject child, float k, float newWidth)
    {
        var (p, s) = portrait.Of(child);
        if (s.X >= StretchFrom)
        {
            var left = MathF.Round(p.X * k);
            var right = MathF.Round((p.X + s.X) * k);
            child.LocalPosition = p with { X = left };
            child.Size = s with { X = right - left };
            Narrow(child, s.X, right - left);
        }
        else
        {
            child.LocalPosition = p with { X = Math.Clamp(MathF.Round(p.X * k), 0, Math.Max(0, newWidth - s.X)) };
            child.Size = s;
        }
    }

    // A scrolling list: runs of equal tiles become grids of as many columns as fit; what lies between them
    // (captions, panels) keeps its place in the run, and every vertical gap is kept.
    private void Reflow(SceneObject content, float newWidth)
    {
        var kids = content.Children;
        var (_, contentSize) = portrait.Of(content);
        var k = newWidth / Math.Max(1, contentSize.X);
        var cursor = kids.Count > 0 ? portrait.RectOf(kids[0]).Y : 0;
        var i = 0;
        while (i < kids.Count)
        {
            var first = portrait.RectOf(kids[i]);
            var end = i + 1;
            if (IsTile(kids[i], first, contentSize.X))
            {
                while (end < kids.Count && portrait.RectOf(kids[end]) is var r && r.Width == first.Width && r.Height == first.Height && IsTile(kids[end], r, contentSize.X))
                {
                    end++;
                }

                cursor = Grid(kids, i, end, cursor, newWidth);
            }
            else
            {
                Move(kids[i], k, newWidth);
                kids[i].LocalPosition = kids[i].LocalPosition with { Y = cursor };
                cursor += first.Height;
            }

            var lastBottom = Enumerable.Range(i, end - i).Max(j => portrait.RectOf(kids[j]).Bottom);
            if (end < kids.Count)
            {
                cursor += portrait.RectOf(kids[end]).Y - lastBottom;
            }

            i = end;
        }

        var viewHeight = content.Parent?.Size.Y ?? 0;
        content.Size = new Vector2(newWidth, Math.Max(viewHeight, cursor + 4));
    }

    private float Grid(IReadOnlyList<SceneObject> kids, int from, int to, float top, float newWidth)
    {
        var rects = Enumerable.Range(from, to - from).Select(j => portrait.RectOf(kids[j])).ToList();
        var tile = rects[0];
        var sameRow = rects.Skip(1).FirstOrDefault(r => r.Y == tile.Y);
        var nextRow = rects.Skip(1).FirstOrDefault(r => r.Y > tile.Y);
        var gapX = sameRow.Width > 0 ? sameRow.X - tile.Right : GridMargin;
        var gapY = nextRow.Width > 0 ? nextRow.Y - tile.Bottom : gapX;
        var portraitColumns = Math.Max(1, rects.Count(r => r.Y == tile.Y));
        var columns = (int)Math.Clamp(MathF.Floor((newWidth - (2 * GridMargin) + gapX) / (tile.Width + gapX)), 1, portraitColumns);
        var left = MathF.Floor((newWidth - (columns * tile.Width) - ((columns - 1) * gapX)) / 2);
        for (var n = 0; n < rects.Count; n++)
        {
            var o = kids[from + n];
            var (p, s) = portrait.Of(o);
            o.LocalPosition = new Vector3(left + (n % columns * (tile.Width + gapX)), top + (n / columns * (tile.Height + gapY)), p.Z);
            o.Size = s;
        }

        var rows = (rects.Count + columns - 1) / columns;
        return top + (rows * tile.Height) + ((rows - 1) * gapY);
    }

    private static bool IsTile(SceneObject o, UiRect r, float rowWidth) =>
        r.Width < rowWidth / 2 && (o.GetComponent<Button>() is not null || o.GetComponent<Toggle>() is not null);
}
