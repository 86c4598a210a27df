using Lumadrift.Gif.Threading;

namespace Lumadrift.Gif.Frames;

/// <summary>
/// Runs the three steps of an encode (plan every frame, leave out what is shown, write every frame) as one
/// list of small tasks that the workers take in order, instead of one step after another: a worker that
/// would otherwise wait at the end of a step for the slowest frame of it goes on with the next step's
/// first tasks, which need only the frames finished long before.
/// </summary>
/// <remarks>
/// The order: every frame's plan; then, chunk by chunk of <see cref="FramesPerChunk"/> frames, every band's
/// filtering of the chunk followed by the writing of the chunk before; last, the writing of the last chunk.
/// A task waits for what it needs (a band's filtering of a chunk: the chunk's plans and the band's previous
/// chunk; a frame's writing: every band's filtering of its chunk), and all of that comes earlier in the order,
/// so a waiting worker waits only for tasks other workers are already running.
/// </remarks>
internal sealed class FramePipeline(int frames, int bands, Action<int, int> plan, Action<int, int, int> filter, Action<int, int> write)
{
    public const int FramesPerChunk = 8;

    private readonly int chunks = (frames + FramesPerChunk - 1) / FramesPerChunk;
    private readonly int[] planned = new int[frames];   // per frame: 1 once planned
    private readonly int[] bandReached = new int[bands]; // per band: the chunks it has filtered
    private readonly int[] bandsDone = new int[(frames + FramesPerChunk - 1) / FramesPerChunk]; // per chunk: bands that filtered it
    private volatile bool stopped;

    /// <summary>Runs every task on <paramref name="workers"/> threads; the first failure stops them all and is rethrown.</summary>
    public void Run(int workers, CancellationToken cancellationToken)
    {
        var tasks = (2 * frames) + (chunks * bands);
        var next = -1;
        WorkerCrew.Run(workers, worker =>
        {
            int task;
            while (!stopped && (task = Interlocked.Increment(ref next)) < tasks)
            {
                try
                {
                    cancellationToken.ThrowIfCancellationRequested();
                    RunTask(worker, task);
                }
                catch
                {
                    stopped = true;
                    throw;
                }
            }
        });

        cancellationToken.ThrowIfCancellationRequested();
    }

    private void RunTask(int worker, int task)
    {
        if (task < frames)
        {
            plan(worker, task);
            Volatile.Write(ref planned[task], 1);
            return;
        }

        task -= frames;
        if (task < bands)
        {
            Filter(task, 0);
            return;
        }

        // Groups after the first: the bands of chunk c, then the frames of chunk c - 1.
        task -= bands;
        var group = bands + FramesPerChunk;
        var chunk = 1 + (task / group);
        var within = task % group;
        if (chunk >= chunks)
        {
            Write(worker, ((chunks - 1) * FramesPerChunk) + task - ((chunks - 1) * group));
        }
        else if (within < bands)
        {
            Filter(within, chunk);
        }
        else
        {
            Write(worker, ((chunk - 1) * FramesPerChunk) + within - bands);
        }
    }

    private void Filter(int band, int chunk)
    {
        var first = chunk * FramesPerChunk;
        var end = Math.Min(frames, first + FramesPerChunk);
        for (var f = first; f < end; f++)
        {
            if (!WaitFor(ref planned[f], 1))
            {
                return;
            }
        }

        if (!WaitFor(ref bandReached[band], chunk))
        {
            return;
        }

        filter(band, first, end);
        Volatile.Write(ref bandReached[band], chunk + 1);
        Interlocked.Increment(ref bandsDone[chunk]);
    }

    private void Write(int worker, int frame)
    {
        if (WaitFor(ref bandsDone[frame / FramesPerChunk], bands))
        {
            write(worker, frame);
        }
    }

    // False when the encode stopped (a failure elsewhere) while waiting.
    private bool WaitFor(ref int counter, int value)
    {
        var spinner = default(SpinWait);
        while (Volatile.Read(ref counter) < value)
        {
            if (stopped)
            {
                return false;
            }

            spinner.SpinOnce();
        }

        return true;
    }
}
