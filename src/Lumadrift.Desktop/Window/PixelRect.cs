using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Window;

/// <summary>A rectangle of whole window pixels, x to the right and y down from the window's top-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The window pixels a reference rectangle touches where the interface sits in the window (rounded outwards).</summary>
    public static PixelRect Covering(UiRect r, Letterbox view)
    {
        if (r.IsEmpty)
        {
            return default;
        }

        var s = view.Scale;
        var x = (int)MathF.Floor(r.X * s) + view.OffsetX;
        var y = (int)MathF.Floor(r.Y * s) + view.OffsetY;
        var right = (int)MathF.Ceiling(r.Right * s) + view.OffsetX;
        var bottom = (int)MathF.Ceiling(r.Bottom * s) + view.OffsetY;
        return new PixelRect(x, y, right - x, bottom - y);
    }

    public bool Intersects(PixelRect o) => !IsEmpty && !o.IsEmpty && X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    public bool Contains(PixelRect o) => o.X >= X && o.Y >= Y && o.Right <= Right && o.Bottom <= Bottom;

    public PixelRect Intersect(PixelRect o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        return new PixelRect(x, y, Math.Max(0, Math.Min(Right, o.Right) - x), Math.Max(0, Math.Min(Bottom, o.Bottom) - y));
    }

    /// <summary>The smallest rectangle holding both (an empty one holds nothing).</summary>
    public PixelRect Union(PixelRect o)
    {
        if (IsEmpty)
        {
            return o;
        }

        if (o.IsEmpty)
        {
            return this;
        }

        var x = Math.Min(X, o.X);
        var y = Math.Min(Y, o.Y);
        return new PixelRect(x, y, Math.Max(Right, o.Right) - x, Math.Max(Bottom, o.Bottom) - y);
    }
}
