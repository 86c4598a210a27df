using Lumadrift.Desktop.Platform;
using Lumadrift.Layout;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// The window's first size and place. A new window gets the largest whole scale of the reference screen
/// of the monitor's orientation that fits in 90% of the monitor (Raylib does not tell the work area; the
/// tenth left over is room for panels and docks), centred on it. A remembered window comes back where it
/// was, but never larger than the monitor it opens on, and always with part of it on that monitor.
/// </summary>
public static class WindowFitting
{
    public const double MonitorShare = 0.9;

    public readonly record struct Monitor(int X, int Y, int Width, int Height);

    public static (int Width, int Height) FirstSize(int monitorWidth, int monitorHeight)
    {
        var (w, h) = InterfaceOrientation.For(monitorWidth, monitorHeight) == LayoutKind.Landscape
            ? (InterfaceOrientation.LandscapeWidth, InterfaceOrientation.LandscapeHeight)
            : (InterfaceOrientation.PortraitWidth, InterfaceOrientation.PortraitHeight);
        var scale = (int)Math.Min(monitorWidth * MonitorShare / w, monitorHeight * MonitorShare / h);
        if (scale >= 1)
        {
            return (w * scale, h * scale);
        }

        // A monitor smaller than the reference screen: as much of it as the share allows.
        return (Math.Max(1, (int)(monitorWidth * MonitorShare)), Math.Max(1, (int)(monitorHeight * MonitorShare)));
    }

    /// <summary>Where the window opens on <paramref name="monitor"/>, from what was remembered (null: a first window).</summary>
    public static WindowPlacement Place(WindowPlacement? remembered, Monitor monitor)
    {
        if (remembered is null || remembered.Width < 1 || remembered.Height < 1)
        {
            var (w, h) = FirstSize(monitor.Width, monitor.Height);
            var layout = InterfaceOrientation.For(w, h) == LayoutKind.Landscape ? "landscape" : "portrait";
            return new WindowPlacement(monitor.X + ((monitor.Width - w) / 2), monitor.Y + ((monitor.Height - h) / 2), w, h, false, layout);
        }

        var width = Math.Min(remembered.Width, monitor.Width);
        var height = Math.Min(remembered.Height, monitor.Height);
        var x = Math.Clamp(remembered.X, monitor.X, monitor.X + monitor.Width - width);
        var y = Math.Clamp(remembered.Y, monitor.Y, monitor.Y + monitor.Height - height);
        return remembered with { X = x, Y = y, Width = width, Height = height };
    }
}
