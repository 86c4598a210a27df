namespace Lumadrift.Benchmarks.Soak;

/// <summary>
/// Glances at the process's memory every few milliseconds on a thread of its own and keeps the glance at the
/// highest resident set, so a peak between two reports (a GIF being encoded) shows what it was made of and,
/// through <c>doing</c>, what the app was doing then.
/// </summary>
internal sealed class PeakWatch : IDisposable
{
    private readonly Thread thread;
    private readonly Lock gate = new();
    private volatile bool stopped;
    private (MemorySample Sample, string Doing) highest;

    public PeakWatch(TimeSpan every, Func<string> doing)
    {
        thread = new Thread(() =>
        {
            while (!stopped)
            {
                var now = MemorySample.Glance();
                lock (gate)
                {
                    if (now.Resident > highest.Sample.Resident)
                    {
                        highest = (now, doing());
                    }
                }

                Thread.Sleep(every);
            }
        })
        { IsBackground = true, Name = "peak watch" };
        thread.Start();
    }

    /// <summary>The glance at the highest resident set since the last call, which starts the next watch.</summary>
    public (MemorySample Sample, string Doing) TakeHighest()
    {
        lock (gate)
        {
            var h = highest;
            highest = default;
            return h;
        }
    }

    public void Dispose()
    {
        stopped = true;
        thread.Join();
    }
}
