namespace Lumadrift.Gif.Frames;

/// <summary>A rectangle of whole pixels, left and top inclusive.</summary>
internal readonly record struct PixelRect(int Left, int Top, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public int Area => IsEmpty ? 0 : Width * Height;
}
