using Lumadrift.Engine.Scene;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// The parts of the window a new frame must draw again: the bounds, before and after, of every object whose
/// drawing changed, that appeared or that went away since the last drawn frame. Overlapping parts merge; many
/// parts, or parts covering most of the window, become the whole window. A change of what every object shares
/// (the window's size, where the interface sits, the toast, the font) is the whole window; where the drawing order
/// changed, every object between the first and the last that moved is drawn again.
/// </summary>
public sealed class DirtyRegion
{
    /// <summary>More separate parts than this are drawn as the one rectangle around them.</summary>
    public const int MaxParts = 8;

    private readonly List<PixelRect> parts = [];
    private readonly Dictionary<SceneObject, int> before = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, int> after = new(ReferenceEqualityComparer.Instance);
    private PixelRect window;

    public IReadOnlyList<PixelRect> Parts => parts;

    public bool IsEmpty => parts.Count == 0;

    /// <summary>True when the parts are the whole window.</summary>
    public bool IsWhole => parts.Count == 1 && parts[0] == window;

    /// <summary>Nothing to draw again (the kept frame is up to date).</summary>
    public void Clear() => parts.Clear();

    /// <summary>The whole window of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Whole(int width, int height)
    {
        window = new PixelRect(0, 0, width, height);
        parts.Clear();
        parts.Add(window);
    }

    /// <summary>What changed from <paramref name="last"/> (the last drawn frame's list) to <paramref name="now"/>.</summary>
    public void Compare(DrawList last, DrawList now, int width, int height)
    {
        window = new PixelRect(0, 0, width, height);
        parts.Clear();
        if (last.Globals != now.Globals)
        {
            Whole(width, height);
            return;
        }

        var old = last.Items;
        var fresh = now.Items;

        // Most frames list the same objects in the same order; only where they part is it worth looking objects up.
        var indexed = false;
        int i = 0, j = 0;
        while (i < old.Length || j < fresh.Length)
        {
            if (i < old.Length && j < fresh.Length && ReferenceEquals(old[i].Object, fresh[j].Object))
            {
                if (old[i].Print != fresh[j].Print || old[i].Bounds != fresh[j].Bounds)
                {
                    Add(old[i].Bounds);
                    Add(fresh[j].Bounds);
                }

                i++;
                j++;
            }
            else if (!indexed)
            {
                Index(before, old);
                Index(after, fresh);
                indexed = true;
            }
            else if (j < fresh.Length && !before.ContainsKey(fresh[j].Object))
            {
                Add(fresh[j++].Bounds);
            }
            else if (i < old.Length && !after.ContainsKey(old[i].Object))
            {
                Add(old[i++].Bounds);
            }
            else
            {
                // The same objects in another order (a page brought to the front): what lies over what changed
                // wherever anything from here to the unchanged end of the lists draws.
                Reordered(old, fresh, i, j);
                break;
            }
        }

        long area = 0;
        foreach (var p in parts)
        {
            area += p.Area;
        }

        if (area * 2 > window.Area)
        {
            Whole(width, height);
        }
    }

    private void Reordered(ReadOnlySpan<DrawItem> old, ReadOnlySpan<DrawItem> fresh, int i, int j)
    {
        int a = old.Length - 1, b = fresh.Length - 1;
        for (; a >= i && b >= j && ReferenceEquals(old[a].Object, fresh[b].Object); a--, b--)
        {
            if (old[a].Print != fresh[b].Print || old[a].Bounds != fresh[b].Bounds)
            {
                Add(old[a].Bounds);
                Add(fresh[b].Bounds);
            }
        }

        for (; i <= a; i++)
        {
            Add(old[i].Bounds);
        }

        for (; j <= b; j++)
        {
            Add(fresh[j].Bounds);
        }
    }

    private void Add(PixelRect r)
    {
        r = r.Intersect(window);
        if (r.IsEmpty)
        {
            return;
        }

        // A part that meets another grows into the rectangle around both, which may meet others in turn.
        for (var k = 0; k < parts.Count; k++)
        {
            if (parts[k].Contains(r))
            {
                return;
            }

            if (parts[k].Intersects(r))
            {
                r = r.Union(parts[k]);
                parts.RemoveAt(k);
                k = -1;
            }
        }

        parts.Add(r);
        if (parts.Count > MaxParts)
        {
            var all = parts[0];
            foreach (var p in parts)
            {
                all = all.Union(p);
            }

            parts.Clear();
            parts.Add(all);
        }
    }

    private static void Index(Dictionary<SceneObject, int> into, ReadOnlySpan<DrawItem> items)
    {
        into.Clear();
        for (var k = 0; k < items.Length; k++)
        {
            into[items[k].Object] = k;
        }
    }
}
