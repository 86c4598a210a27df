using System.Runtime.ExceptionServices;

namespace Lumadrift.Gif.Threading;

/// <summary>
/// Runs one body on several dedicated threads at the calling thread's priority, the calling thread being
/// one of them, and returns when all have finished. Dedicated threads, not the thread pool, so an encode
/// started at below-normal priority stays below normal on every core it uses.
/// </summary>
internal static class WorkerCrew
{
    /// <param name="work">Called once per worker with the worker's number (0 is the calling thread).</param>
    /// <exception cref="Exception">The first exception any worker threw, rethrown on the calling thread.</exception>
    public static void Run(int workers, Action<int> work)
    {
        if (workers <= 1)
        {
            work(0);
            return;
        }

        ExceptionDispatchInfo? failure = null;
        var priority = Thread.CurrentThread.Priority;
        var threads = new Thread[workers - 1];
        for (var i = 0; i < threads.Length; i++)
        {
            var worker = i + 1;
            threads[i] = new Thread(() => Guarded(worker))
            {
                IsBackground = true,
                Priority = priority,
                Name = "GIF frame worker " + worker,
            };
            threads[i].Start();
        }

        Guarded(0);
        foreach (var thread in threads)
        {
            thread.Join();
        }

        failure?.Throw();

        void Guarded(int worker)
        {
            try
            {
                work(worker);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(e), null);
            }
        }
    }
}
