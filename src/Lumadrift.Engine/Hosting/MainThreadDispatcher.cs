using System.Collections.Concurrent;

namespace Lumadrift.Engine.Hosting;

/// <summary>
/// Work handed in from other threads (ad events, permission answers, encoder completion).
/// <see cref="Post"/> is safe from any thread; the queue is drained on the main thread at the start of a frame.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> queue = new();
    private int pending;

    public int Pending => Volatile.Read(ref pending);

    public void Post(Action work)
    {
        Interlocked.Increment(ref pending);
        queue.Enqueue(work);
    }

    /// <summary>Runs every item posted before the drain began; items posted while draining wait for the next frame.</summary>
    public void Drain()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var work); i++)
        {
            Interlocked.Decrement(ref pending);
            work();
        }
    }
}
