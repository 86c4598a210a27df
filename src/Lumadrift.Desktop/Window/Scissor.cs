using Lumadrift.Engine.UI;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// Nested clipping rectangles in reference pixels over Raylib's single scissor, which counts window pixels:
/// <see cref="View"/> says where the interface sits in the window.
/// </summary>
public sealed class Scissor
{
    public Letterbox View { get; set; } = new(1, 0, 0, UiLayout.ReferenceWidth, UiLayout.ReferenceHeight);

    private readonly Stack<UiRect> stack = new();

    public void Push(UiRect rect)
    {
        var r = stack.Count > 0 ? stack.Peek().Intersect(rect) : rect;
        stack.Push(r);
        Apply(r);
    }

    public void Pop()
    {
        stack.Pop();
        if (stack.Count > 0)
        {
            Apply(stack.Peek());
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private void Apply(UiRect r)
    {
        var s = View.Scale;
        var x = (int)MathF.Floor(r.X * s) + View.OffsetX;
        var y = (int)MathF.Floor(r.Y * s) + View.OffsetY;
        var right = (int)MathF.Ceiling(r.Right * s) + View.OffsetX;
        var bottom = (int)MathF.Ceiling(r.Bottom * s) + View.OffsetY;
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
