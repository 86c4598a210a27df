using System.Diagnostics;

namespace Lumadrift.Desktop.Hosting;

/// <summary>Asks a small command of the desktop (xdg-user-dir, fc-list) a question.</summary>
public static class SystemTool
{
    /// <summary>
    /// What the command printed, when it started, ended within <paramref name="timeoutMs"/> with exit code 0;
    /// null when it is not installed, failed or took too long.
    /// </summary>
    public static string? Output(string command, IEnumerable<string> arguments, int timeoutMs)
    {
        try
        {
            var start = new ProcessStartInfo(command, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(start);
            if (p is null)
            {
                return null;
            }

            var output = p.StandardOutput.ReadToEnd();
            return p.WaitForExit(timeoutMs) && p.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // not installed
        }
    }
}
