namespace Lumadrift.Engine.Hosting;

/// <summary>Screen size and safe area in device pixels; the host keeps them in step with the window.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1080;

    public int Height { get; set; } = 1920;

    /// <summary>The safe area: x, y from the bottom-left corner, width and height.</summary>
    public SafeRect SafeArea { get; set; } = new(0, 0, 1080, 1920);
}

public readonly record struct SafeRect(float X, float Y, float Width, float Height);
