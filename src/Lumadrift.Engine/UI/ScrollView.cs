using System.Numerics;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.UI;

/// <summary>
/// A scrolling view port: its own rectangle is the window onto a content object (its first child unless
/// <see cref="Content"/> is set) and clips everything below it. Scrolling moves the content's local
/// position: at rest the content sits at (0, 0); scrolled down by d pixels it sits at (0, -d).
/// The wheel and dragging scroll it in the window; code may call <see cref="ScrollBy"/> or <see cref="ScrollTo"/>.
/// </summary>
public sealed class ScrollView : Component
{
    private SceneObject? content;

    /// <summary>The object that scrolls; the view's first child when not set.</summary>
    public SceneObject? Content
    {
        get => content ?? (Owner.Children.Count > 0 ? Owner.Children[0] : null);
        set => content = value;
    }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Reference pixels one notch of the mouse wheel scrolls.</summary>
    public float WheelStep { get; set; } = 24f;

    /// <summary>Runs after the content moved, with the new scroll offset.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>How far the content is scrolled: (0, 0) at rest, positive when moved towards its end.</summary>
    public Vector2 Offset
    {
        get
        {
            var c = Content;
            return c is null ? Vector2.Zero : new Vector2(-c.LocalPosition.X, -c.LocalPosition.Y);
        }
    }

    /// <summary>
    /// The size of the content: its own <see cref="SceneObject.Size"/> when set, otherwise the box that holds
    /// the rectangles of its children.
    /// </summary>
    public Vector2 ContentExtent
    {
        get
        {
            var c = Content;
            if (c is null)
            {
                return Vector2.Zero;
            }

            var extent = c.Size;
            foreach (var child in c.Children)
            {
                var p = child.LocalPosition;
                extent = Vector2.Max(extent, new Vector2(p.X + child.Size.X, p.Y + child.Size.Y));
            }

            return extent;
        }
    }

    /// <summary>The largest offset: how much of the content lies beyond the view.</summary>
    public Vector2 MaxOffset => Vector2.Max(Vector2.Zero, ContentExtent - Owner.Size);

    /// <summary>Scrolls by a distance in reference pixels (positive reveals what lies further down or right).</summary>
    public void ScrollBy(Vector2 delta) => ScrollTo(Offset + delta);

    /// <summary>Moves the content to an offset, kept between (0, 0) and <see cref="MaxOffset"/>.</summary>
    public void ScrollTo(Vector2 offset)
    {
        var c = Content;
        if (c is null || !float.IsFinite(offset.X) || !float.IsFinite(offset.Y))
        {
            return;
        }

        var max = MaxOffset;
        var x = Horizontal ? Math.Clamp(offset.X, 0, max.X) : Offset.X;
        var y = Vertical ? Math.Clamp(offset.Y, 0, max.Y) : Offset.Y;
        var next = new Vector3(-x, -y, c.LocalPosition.Z);
        if (next == c.LocalPosition)
        {
            return;
        }

        c.LocalPosition = next;
        Scrolled?.Invoke(new Vector2(x, y));
    }
}
