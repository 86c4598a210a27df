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

    /// <summary>Borderless over the whole monitor, or back; it keeps the desktop's video mode.</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Keeps the window's place for the next run (a fullscreen window keeps the place it had before).</summary>
    public static void Remember(PlatformSettings settings, string layout)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen() || Raylib.IsWindowMinimized())
        {
            return;
        }

        var position = Raylib.GetWindowPosition();
        settings.SetWindow(new WindowPlacement(
            (int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowMaximized(), layout));
    }
}
