using System.Numerics;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>
/// An interface rectangle in reference pixels of the interface's reference screen: x to the right,
/// y downwards, (0, 0) at the top-left corner of the screen.
/// </summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>True when the point lies inside; the right and bottom edges are outside.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < Right && p.Y < Bottom;

    public UiRect Intersect(UiRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var r = Math.Min(Right, other.Right);
        var b = Math.Min(Bottom, other.Bottom);
        return new UiRect(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }
}

/// <summary>
/// Where interface objects are. The rule every scene builder follows: an object's
/// <see cref="SceneObject.LocalPosition"/> X and Y are the offset of its rectangle's top-left corner from its
/// parent's top-left corner, in reference pixels with y pointing down; <see cref="SceneObject.Size"/> is the
/// rectangle's width and height. A root's offset is from the top-left corner of the screen. Z is not used for
/// layout. Children are drawn after (over) their parent, siblings in sibling order, roots in root order.
/// </summary>
public static class UiLayout
{
    /// <summary>The object's rectangle on the reference screen.</summary>
    public static UiRect RectOf(SceneObject o)
    {
        var p = o.WorldPosition;
        return new UiRect(p.X, p.Y, o.Size.X, o.Size.Y);
    }

    /// <summary>
    /// The part of the screen where the object may draw and be hit: the screen, narrowed by the view rectangle
    /// of every <see cref="ScrollView"/> above it.
    /// </summary>
    public static UiRect ClipOf(SceneObject o)
    {
        var clip = ScreenOf(o.World);
        for (var a = o.Parent; a is not null; a = a.Parent)
        {
            if (a.GetComponent<ScrollView>() is not null)
            {
                clip = clip.Intersect(RectOf(a));
            }
        }

        return clip;
    }

    /// <summary>The interface's reference screen now in effect (it follows the window's orientation).</summary>
    public static UiRect ScreenOf(World world) => new(0, 0, world.Screen.InterfaceWidth, world.Screen.InterfaceHeight);

    /// <summary>Width of the portrait reference screen in pixels.</summary>
    public const int ReferenceWidth = 270;

    /// <summary>Height of the portrait reference screen in pixels.</summary>
    public const int ReferenceHeight = 480;
}
