using System.Numerics;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// How the 270 x 480 interface sits in the window: enlarged by the largest whole factor that fits (at least 1),
/// centred, with bars around it. Maps window pixels back to reference pixels for the pointer.
/// </summary>
public readonly record struct Letterbox(int Scale, int OffsetX, int OffsetY, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int width, int height)
    {
        var scale = Math.Max(1, Math.Min(windowWidth / width, windowHeight / height));
        return new Letterbox(scale, (windowWidth - (width * scale)) / 2, (windowHeight - (height * scale)) / 2, width, height);
    }

    /// <summary>A window point in reference pixels (outside the interface it lies beyond its edges).</summary>
    public Vector2 ToReference(Vector2 window) =>
        new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
}
