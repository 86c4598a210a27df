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
        for (var o = Topmost(world, p, o => CatchesPointer(o) || o.GetComponent<ScrollView>() is not null); o is not null; o = o.Parent)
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

    private static SceneObject? Topmost(World world, Vector2 p, Func<SceneObject, bool> catches)
    {
        SceneObject? top = null;
        foreach (var o in DrawOrder(world))
        {
            if (catches(o) && UiLayout.RectOf(o).Contains(p) && UiLayout.ClipOf(o).Contains(p))
            {
                top = o;
            }
        }

        return top;
    }

    private static bool CatchesPointer(SceneObject o) =>
        HasControl(o)
        || (o.GetComponent<Image>() is { Enabled: true } && o.GetComponent<PointerPassThrough>() is null);
}
