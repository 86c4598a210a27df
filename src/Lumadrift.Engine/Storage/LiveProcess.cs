using System.ComponentModel;
using System.Diagnostics;

namespace Lumadrift.Engine.Storage;

/// <summary>Whether a process id names a running process: files named after their writer's process can be told live or left behind.</summary>
public static class LiveProcess
{
    public static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or Win32Exception or NotSupportedException)
        {
            return false;
        }
    }
}
