using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Platform;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>The window's place among the user's other windows: opening where it was, F11, remembering on close.</summary>
internal static class WindowOnDesktop
{
    /// <summary>
    /// Sizes and places the hidden window, then shows it. A size on the command line wins; a script without one
    /// gets the headless default, so it sees the same screen on every machine.
    /// </summary>
    public static void Open(int monitor, DesktopOptions options, WindowPlacement? remembered)
    {
        if (options.Size is null && options.ScriptFile is not null)
        {
            options = options with { Size = (DesktopSession.DefaultWidth, DesktopSession.DefaultHeight) };
        }

        var position = Raylib.GetMonitorPosition(monitor);
        var area = new WindowFitting.Monitor((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var placement = options.Size is { } size
            ? WindowFitting.Place(null, area) with { Width = size.Width, Height = size.Height }
            : WindowFitting.Place(remembered, area);
        if (options.Size is not null)
        {
            placement = placement with { X = area.X + ((area.Width - placement.Width) / 2), Y = area.Y + ((area.Height - placement.Height) / 2) };
        }

        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (placement.Maximized && options.Size is null)
        {
            Raylib.MaximizeWindow();
        }
    }

    // Where the window was before it covered its monitor; null while it is an ordinary window.
    private static WindowPlacement? windowed;

    /// <summary>Whether the window covers its monitor (F11).</summary>
    public static bool IsFullscreen => windowed is not null;

    /// <summary>
    /// Borderless over the whole monitor, or back to the place and size it had; it keeps the desktop's video mode.
    /// The window keeps its own record of where it was: the library's borderless mode, on X11, came back at the
    /// monitor's size.
    /// </summary>
    public static void ToggleFullscreen()
    {
        if (windowed is { } was)
        {
            windowed = null;
            Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow | ConfigFlags.TopmostWindow);
            Raylib.SetWindowSize(was.Width, was.Height);
            Raylib.SetWindowPosition(was.X, was.Y);
            if (was.Maximized)
            {
                Raylib.MaximizeWindow();
            }

            return;
        }

        var monitor = Raylib.GetCurrentMonitor();
        var at = Raylib.GetWindowPosition();
        windowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowMaximized(), "");
        if (windowed.Maximized)
        {
            Raylib.RestoreWindow();
        }

        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowState(ConfigFlags.UndecoratedWindow | ConfigFlags.TopmostWindow);
        Raylib.SetWindowPosition((int)origin.X, (int)origin.Y);
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    /// <summary>Keeps the window's place for the next run (a fullscreen window keeps the place it had before).</summary>
    public static void Remember(PlatformSettings settings, string layout)
    {
        if (IsFullscreen || Raylib.IsWindowFullscreen() || Raylib.IsWindowMinimized())
        {
            return;
        }

        var position = Raylib.GetWindowPosition();
        settings.SetWindow(new WindowPlacement(
            (int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowMaximized(), layout));
    }
}
