using Lumadrift.Engine.UI;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// Nested clipping rectangles in reference pixels over Raylib's single scissor, which counts window pixels:
/// <see cref="View"/> says where the interface sits in the window. Everything is further held inside
/// <see cref="Region"/>, the part of the window being drawn again.
/// </summary>
public sealed class Scissor
{
    private readonly Stack<UiRect> stack = new();
    private PixelRect region;

    public Letterbox View { get; set; } = new(1, 0, 0, UiLayout.ReferenceWidth, UiLayout.ReferenceHeight);

    /// <summary>Starts drawing into a part of the window only.</summary>
    public void Begin(PixelRect part)
    {
        region = part;
        stack.Clear();
        Set(part);
    }

    /// <summary>Drawing is no longer held to a part of the window.</summary>
    public void End()
    {
        stack.Clear();
        Raylib.EndScissorMode();
    }

    public void Push(UiRect rect)
    {
        var r = stack.Count > 0 ? stack.Peek().Intersect(rect) : rect;
        stack.Push(r);
        Set(PixelRect.Covering(r, View).Intersect(region));
    }

    public void Pop()
    {
        stack.Pop();
        Set(stack.Count > 0 ? PixelRect.Covering(stack.Peek(), View).Intersect(region) : region);
    }

    private static void Set(PixelRect r) => Raylib.BeginScissorMode(r.X, r.Y, Math.Max(0, r.Width), Math.Max(0, r.Height));
}
