using System.Numerics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Input;

/// <summary>
/// Which interface object the pointer is over. Objects are tested in reverse draw order (the last drawn is
/// on top). What catches the pointer: a control (button, toggle, slider, input field) and a shown, enabled
/// image, unless the image's object carries <see cref="PointerPassThrough"/>; labels never do. A hit then
/// goes to the nearest control on the hit object or above it, so an icon or a label inside a button still
/// presses the button, and a panel or overlay covering controls keeps taps from reaching them.
/// </summary>
public static class UiHitTest
{
    /// <summary>Shown objects in draw order: roots in order, each object before its children.</summary>
    public static IEnumerable<SceneObject> DrawOrder(World world) => world.Roots.SelectMany(root => root.ShownSubtree());

    /// <summary>The topmost object that catches the pointer at <paramref name="p"/> (reference pixels), or null.</summary>
    public static SceneObject? Topmost(World world, Vector2 p) => Topmost(world, p, CatchesPointer);

    /// <summary>The control a press at <paramref name="p"/> goes to, or null.</summary>
    public static SceneObject? ControlAt(World world, Vector2 p) => HandlerOf(Topmost(world, p));

    /// <summary>
    /// Where a press on <paramref name="o"/> lands, the centre of the part of its rectangle on the screen and inside
    /// the lists that clip it, and what a press there hits; null when none of it is on the screen. The press reaches
    /// <paramref name="o"/> when <see cref="HandlerOf"/> of the hit is <paramref name="o"/>.
    /// </summary>
    public static (Vector2 At, SceneObject? Hit)? PressOn(World world, SceneObject o)
    {
        var visible = UiLayout.RectOf(o).Intersect(UiLayout.ClipOf(o));
        return visible.IsEmpty ? null : (visible.Center, Topmost(world, visible.Center));
    }

    /// <summary>The object that handles a press on <paramref name="hit"/>: itself or its nearest ancestor with a control.</summary>
    public static SceneObject? HandlerOf(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (HasControl(o))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>
    /// The scroll view a drag or the wheel at <paramref name="p"/> moves: the nearest one above the hit object. The
    /// view's own window counts as a hit here (not for taps), so a drag that starts in a gap between the items of
    /// a list, where only the page under the list would catch the pointer, scrolls the list too.
    /// </summary>
    public static ScrollView? ScrollViewAt(World world, Vector2 p)
    {
        for (var o = Topmost(world, p, static o => CatchesPointer(o) || o.GetComponent<ScrollView>() is not null); o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { } view)
            {
                return view;
            }
        }

        return null;
    }

    public static bool HasControl(SceneObject o) =>
        o.GetComponent<Button>() is not null || o.GetComponent<Toggle>() is not null
        || o.GetComponent<Slider>() is not null || o.GetComponent<InputField>() is not null;

    // The last in draw order that catches the pointer there. A walk by index, not over the draw order's lists: the
    // pointer's shape asks on every frame the pointer moves, and the lists cost 25 KB a time on the canvas.
    private static SceneObject? Topmost(World world, Vector2 p, Func<SceneObject, bool> catches)
    {
        SceneObject? top = null;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], Vector2.Zero, p, catches, ref top);
        }

        return top;
    }

    // The walk carries each object's place on the screen down to its children (UiLayout.RectOf climbs to the root).
    private static void Walk(SceneObject o, Vector2 parentAt, Vector2 p, Func<SceneObject, bool> catches, ref SceneObject? top)
    {
        if (!o.ActiveSelf)
        {
            return;
        }

        var at = parentAt + new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
        if (new UiRect(at.X, at.Y, o.Size.X, o.Size.Y).Contains(p) && catches(o) && UiLayout.ClipOf(o).Contains(p))
        {
            top = o;
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], at, p, catches, ref top);
        }
    }

    private static bool CatchesPointer(SceneObject o) =>
        HasControl(o)
        || (o.GetComponent<Image>() is { Enabled: true } && o.GetComponent<PointerPassThrough>() is null);
}
