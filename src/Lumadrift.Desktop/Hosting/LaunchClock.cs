using System.Diagnostics;

namespace Lumadrift.Desktop.Hosting;

/// <summary>Time since the process started, runtime start-up included: what a user waits for the window.</summary>
public static class LaunchClock
{
    private static readonly DateTime Started = StartTime();

    public static double MillisecondsSinceLaunch => (DateTime.Now - Started).TotalMilliseconds;

    /// <summary>The launch as a <see cref="Stopwatch"/> timestamp.</summary>
    public static long LaunchTimestamp => Stopwatch.GetTimestamp() - (long)(MillisecondsSinceLaunch * Stopwatch.Frequency / 1000);

    private static DateTime StartTime()
    {
        try
        {
            using var process = Process.GetCurrentProcess();
            return process.StartTime;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.Now;
        }
    }
}
