using Lumadrift.Engine.UI;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>Nested clipping rectangles in reference pixels over Raylib's single scissor.</summary>
public sealed class Scissor
{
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

    private static void Apply(UiRect r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }
}
