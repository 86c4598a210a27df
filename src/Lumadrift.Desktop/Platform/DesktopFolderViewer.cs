using System.Diagnostics;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Platform;

/// <summary>
/// Shows a folder in the desktop's file manager: Explorer on Windows, Finder on macOS, the desktop's default
/// handler (xdg-open) elsewhere. The folder is passed as one argument, never through a shell.
/// </summary>
public sealed class DesktopFolderViewer(Log log) : IFolderViewer
{
    public bool Show(string folder)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            Directory.CreateDirectory(folder);
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(folder);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot show the card folder with {program}: {e.Message}");
            return false;
        }
    }
}
