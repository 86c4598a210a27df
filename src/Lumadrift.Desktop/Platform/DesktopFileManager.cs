using System.ComponentModel;
using System.Diagnostics;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Platform;

/// <summary>
/// Opens a folder in the system's file manager: explorer on Windows, open on macOS, xdg-open elsewhere. The path
/// goes as a single argument to the program, never through a shell, so no character of it can change the
/// command. Headless runs only log the request (and remember it for scripts), since nobody is there to see a
/// window.
/// </summary>
public sealed class DesktopFileManager(bool headless, Log log) : IFileManager
{
    /// <summary>The folders asked for, in order.</summary>
    public List<string> Opened { get; } = [];

    public bool OpenFolder(string path)
    {
        var full = Path.GetFullPath(path);
        Opened.Add(full);
        log.Info("open folder: " + full);
        if (headless)
        {
            return true;
        }

        var start = new ProcessStartInfo(Program()) { UseShellExecute = false };
        start.ArgumentList.Add(full);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning("no file manager could be started: " + e.Message);
            return false;
        }
    }

    private static string Program() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
