using System.Numerics;

namespace Lumadrift.Layout;

/// <summary>
/// The portrait geometry of every interface object as the builders made it: the one source every other
/// arrangement is computed from, so switching back and forth never drifts.
/// </summary>
public sealed class PortraitGeometry
{
    private readonly Dictionary<SceneObject, (Vector3 Position, Vector2 Size)> geometry = [];

    /// <summary>The object's portrait position and size (its current ones when it was never recorded).</summary>
    public (Vector3 Position, Vector2 Size) Of(SceneObject o) =>
        geometry.TryGetValue(o, out var g) ? g : (o.LocalPosition, o.Size);

    public UiRect RectOf(SceneObject o)
    {
        var (p, s) = Of(o);
        return new UiRect(p.X, p.Y, s.X, s.Y);
    }

    public bool Knows(SceneObject o) => geometry.ContainsKey(o);

    /// <summary>
    /// Records objects added since the last call. Their geometry is portrait only while the portrait
    /// arrangement is shown; objects added under another arrangement are left as they are.
    /// </summary>
    public void RecordNew(SceneObject root, bool portraitShown)
    {
        if (!portraitShown)
        {
            return;
        }

        foreach (var o in root.SelfAndDescendants())
        {
            geometry.TryAdd(o, (o.LocalPosition, o.Size));
        }
    }

    /// <summary>Puts every recorded object back where the builders put it; a scrolled list keeps its scroll.</summary>
    public void Restore(SceneObject root)
    {
        foreach (var o in root.SelfAndDescendants())
        {
            if (!geometry.TryGetValue(o, out var g))
            {
                continue;
            }

            if (!IsScrolledContent(o))
            {
                o.LocalPosition = g.Position;
            }

            o.Size = g.Size;
        }
    }

    /// <summary>The content of a scroll view: its position is the scroll offset, not layout.</summary>
    public static bool IsScrolledContent(SceneObject o) =>
        o.Parent?.GetComponent<ScrollView>() is { } view && view.Content == o;
}
