namespace Lumadrift.Engine.Hosting;

/// <summary>Screen size and safe area in device pixels; the host keeps them in step with the window.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1080;

    public int Height { get; set; } = 1920;

    /// <summary>The safe area: x, y from the bottom-left corner, width and height.</summary>
    public SafeRect SafeArea { get; set; } = new(0, 0, 1080, 1920);

    /// <summary>
    /// Width of the interface's reference screen now in effect, in reference pixels: the portrait 270 x 480 one
    /// until the app's layout switches to another for the window's orientation.
    /// </summary>
    public int InterfaceWidth { get; set; } = 270;

    /// <summary>Height of the interface's reference screen now in effect, in reference pixels.</summary>
    public int InterfaceHeight { get; set; } = 480;
}

public readonly record struct SafeRect(float X, float Y, float Width, float Height);
