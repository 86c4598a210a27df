using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Lumadrift.Engine.Diagnostics;

/// <summary>
/// Where the time to the first frame goes. With <c>LUMADRIFT_START_TRACE=1</c> in the environment, start-up code
/// marks the end of each of its phases (with the time a phase took, when it says when it began), and the host
/// writes the marks to the log once the first frame is shown; each mark also counts the methods compiled so far
/// and the time spent compiling them, on all threads. Off, a mark costs one test, and nothing is kept after the
/// report.
/// </summary>
public static class StartupTrace
{
    private static readonly List<Entry> Marks = [];
    private static readonly Lock Gate = new();
    private static bool reported;

    public static bool Enabled { get; } = Environment.GetEnvironmentVariable("LUMADRIFT_START_TRACE") == "1";

    /// <summary>Marks that <paramref name="what"/> ends now; <paramref name="since"/> is its start (a <see cref="Stopwatch"/> timestamp), 0 for none.</summary>
    public static void Mark(string what, long since = 0)
    {
        if (!Enabled)
        {
            return;
        }

        var now = Stopwatch.GetTimestamp();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: false);
        var compiling = JitInfo.GetCompilationTime(currentThread: false);
        lock (Gate)
        {
            if (!reported)
            {
                Marks.Add(new Entry(what, now, since == 0 ? 0 : now - since, Environment.CurrentManagedThreadId, compiled, compiling));
            }
        }
    }

    /// <summary>Times a piece of start-up: <c>using (StartupTrace.Span("scenery")) { ... }</c>.</summary>
    public static Timed Span(string what) => new(what, Enabled ? Stopwatch.GetTimestamp() : 0);

    /// <summary>
    /// The marks as lines, each at its time after <paramref name="launch"/> (the process start as a
    /// <see cref="Stopwatch"/> timestamp); marking ends here.
    /// </summary>
    public static IReadOnlyList<string> Report(long launch)
    {
        lock (Gate)
        {
            reported = true;
            return Marks.Select(m => string.Create(
                CultureInfo.InvariantCulture,
                $"start: {Ms(m.At - launch),6:0.0} ms  {m.What}{(m.Took > 0 ? $" ({Ms(m.Took):0.0} ms)" : "")}  [thread {m.Thread}; {m.Compiled} methods compiled in {m.Compiling.TotalMilliseconds:0} ms]")).ToList();
        }
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private sealed record Entry(string What, long At, long Took, int Thread, long Compiled, TimeSpan Compiling);

    public readonly struct Timed(string what, long started) : IDisposable
    {
        public void Dispose()
        {
            if (started != 0)
            {
                Mark(what, started);
            }
        }
    }
}
