using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lumadrift.Benchmarks.Soak;

/// <summary>
/// Where the process's memory is at one moment: the managed objects still reachable (after a full collection),
/// what the collector holds from the system, what native code holds through malloc (Linux), and the resident
/// set now and at its peak, in bytes.
/// </summary>
internal readonly record struct MemorySample(long Managed, long GcCommitted, long Native, long Resident, long PeakResident, long FileResident = 0)
{
    public static MemorySample Take()
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        using var process = Process.GetCurrentProcess();
        return new MemorySample(managed, committed, NativeInUse(), process.WorkingSet64, process.PeakWorkingSet64);
    }

    public static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    /// <summary>
    /// The same figures as <see cref="Take"/> without forcing a collection (so <see cref="Managed"/> counts the
    /// garbage not yet collected too), cheap enough to take many times a second while the process works.
    /// </summary>
    public static MemorySample Glance()
    {
        using var process = Process.GetCurrentProcess();
        return new MemorySample(
            GC.GetTotalMemory(forceFullCollection: false), GC.GetGCMemoryInfo().TotalCommittedBytes, NativeInUse(),
            process.WorkingSet64, process.PeakWorkingSet64, FileResidentBytes());
    }

    // The resident pages mapped from files (the runtime, the app's code, libraries), from /proc on Linux; the
    // rest of the resident set is memory the process allocated.
    private static long FileResidentBytes()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("RssFile:", StringComparison.Ordinal));
            return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    // glibc's count of bytes handed out and not yet freed (small blocks and mapped ones); 0 where it cannot tell.
    private static long NativeInUse()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        try
        {
            var info = mallinfo2();
            return (long)(info.Uordblks + info.Hblkhd);
        }
        catch (EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena;
        public nuint Ordblks;
        public nuint Smblks;
        public nuint Hblks;
        public nuint Hblkhd;
        public nuint Usmblks;
        public nuint Fsmblks;
        public nuint Uordblks;
        public nuint Fordblks;
        public nuint Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 mallinfo2();
}
