using System.Diagnostics;

namespace Lumadrift.Engine.Hosting;

/// <summary>
/// Gives memory back to the system after work that leaves much garbage behind: a saved card (frames, encoder
/// buffers, the enlarged still), a synthesised track, the first unpacking of the canvas. The collector keeps
/// what a heap grew to for the next burst, and the large buffers of such work fragment it, so without this a
/// long session holds several times what it uses. The app asks with <see cref="Request"/> (from any thread);
/// the host gives back at the end of the next frame, at most once every <see cref="MinimumGap"/>. Without a
/// way to give back (tests, previews) a request does nothing.
/// </summary>
public sealed class MemoryRelief(Action? giveBack = null)
{
    /// <summary>The shortest time between two give-backs: each stops every thread for a few milliseconds.</summary>
    public static readonly TimeSpan MinimumGap = TimeSpan.FromSeconds(1);

    private int requested;
    private long lastGiven;

    /// <summary>How many times memory was given back (for the logs and the benchmarks).</summary>
    public int Given { get; private set; }

    public void Request() => Volatile.Write(ref requested, 1);

    /// <summary>Called by the host once a frame, on the main thread.</summary>
    public void GiveBackIfAsked()
    {
        if (giveBack is null || Volatile.Read(ref requested) == 0)
        {
            return;
        }

        if (lastGiven != 0 && Stopwatch.GetElapsedTime(lastGiven) < MinimumGap)
        {
            return;
        }

        Volatile.Write(ref requested, 0);
        giveBack();
        lastGiven = Stopwatch.GetTimestamp();
        Given++;
    }

    /// <summary>
    /// The managed part of giving back: one full, blocking, compacting collection that also returns the free
    /// regions to the system (a few milliseconds with this app's heap).
    /// </summary>
    public static void CollectAndReturn() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
