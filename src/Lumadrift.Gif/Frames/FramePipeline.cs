using Lumadrift.Gif.Threading;

namespace Lumadrift.Gif.Frames;

/// <summary>
/// Runs the three steps of an encode (plan each frame, leave out what is shown, write each frame) as one
/// list of small tasks that the workers take in order, instead of one step after another: a worker that
/// would otherwise wait at the end of a step for the slowest frame of it goes on with the next step's
/// first tasks, which need only the frames finished long before. Only a window of frames is in flight at
/// once, so their indices live in a ring of <see cref="FramesHeld"/> frames instead of one block for all.
/// </summary>
/// <remarks>
/// The order, in chunks of <see cref="FramesPerChunk"/> frames: the plans of the first k chunks
/// (<see cref="ChunksPlannedAhead"/>); then for each chunk c, the plans of chunk c + k, every band's filtering
/// of chunk c and the writing of chunk c - 1; last, the writing of the last chunk. A task waits for what it
/// needs: a band's filtering of a chunk, the chunk's plans and the band's previous chunk; a frame's writing,
/// every band's filtering of its chunk; a frame's plan, the writing of the frame whose place in the ring it
/// takes (k + 2 chunks before it, in chunk c - 2, written just before chunk c's plans). All of that comes
/// earlier in the order, so a waiting worker waits only for tasks other workers are already running, and a
/// single worker never waits.
/// </remarks>
internal sealed class FramePipeline
{
    public const int FramesPerChunk = 8;

    private readonly int frames;
    private readonly int held;
    private readonly int bands;
    private readonly int workers;
    private readonly Action<int, int, int> plan;
    private readonly Action<int, int, int> filter;
    private readonly Action<int, int> write;
    private readonly Step[] steps;
    private readonly int[] planned;     // per frame: 1 once planned
    private readonly int[] written;     // per frame: 1 once written
    private readonly int[] bandReached; // per band: the chunks it has filtered
    private readonly int[] bandsDone;   // per chunk: bands that filtered it
    private volatile bool stopped;

    /// <param name="plan">Plans a frame: (worker, frame, its place in the ring of <see cref="FramesHeld"/>).</param>
    /// <param name="filter">Filters a band's frames: (band, first frame, end frame).</param>
    /// <param name="write">Writes a frame: (worker, frame).</param>
    public FramePipeline(int frames, int bands, int workers, Action<int, int, int> plan, Action<int, int, int> filter, Action<int, int> write)
    {
        this.workers = workers;
        held = FramesHeld(frames, workers);
        this.frames = frames;
        this.bands = bands;
        this.plan = plan;
        this.filter = filter;
        this.write = write;
        var chunks = (frames + FramesPerChunk - 1) / FramesPerChunk;
        planned = new int[frames];
        written = new int[frames];
        bandReached = new int[bands];
        bandsDone = new int[chunks];
        steps = Order(frames, bands, chunks, ChunksPlannedAhead(workers));
    }

    /// <summary>
    /// Chunks planned ahead of the one being filtered: enough plans for two a worker, so the filtering of a
    /// chunk seldom waits for its slowest plan while the other workers have nothing else to take.
    /// </summary>
    public static int ChunksPlannedAhead(int workers) => Math.Max(2, ((2 * workers) + FramesPerChunk - 1) / FramesPerChunk);

    /// <summary>
    /// Frames whose indices an encode of <paramref name="frames"/> frames on <paramref name="workers"/> threads
    /// holds at once: the chunks planned ahead, the one being filtered and the one being written (32 frames on
    /// up to eight threads). Frame f's indices go to place f % FramesHeld of the ring.
    /// </summary>
    public static int FramesHeld(int frames, int workers) => Math.Min(frames, (ChunksPlannedAhead(workers) + 2) * FramesPerChunk);

    private enum StepKind
    {
        Plan,
        Filter,
        Write,
    }

    /// <summary>One task: a frame's plan or writing (<c>Index</c> is the frame), or a band's filtering of chunk <c>Index</c>.</summary>
    private readonly record struct Step(StepKind Kind, int Index, int Band = 0);

    /// <summary>Runs every task on the workers; the first failure stops them all and is rethrown.</summary>
    public void Run(CancellationToken cancellationToken)
    {
        var next = -1;
        WorkerCrew.Run(workers, worker =>
        {
            int task;
            while (!stopped && (task = Interlocked.Increment(ref next)) < steps.Length)
            {
                try
                {
                    cancellationToken.ThrowIfCancellationRequested();
                    RunStep(worker, steps[task]);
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

    private static Step[] Order(int frames, int bands, int chunks, int ahead)
    {
        var steps = new List<Step>((2 * frames) + (chunks * bands));
        void AddFrames(StepKind kind, int chunk)
        {
            for (var f = chunk * FramesPerChunk; f < Math.Min(frames, (chunk + 1) * FramesPerChunk); f++)
            {
                steps.Add(new Step(kind, f));
            }
        }

        for (var c = 0; c < ahead; c++)
        {
            AddFrames(StepKind.Plan, c);
        }

        for (var c = 0; c < chunks; c++)
        {
            AddFrames(StepKind.Plan, c + ahead);
            for (var band = 0; band < bands; band++)
            {
                steps.Add(new Step(StepKind.Filter, c, band));
            }

            if (c > 0)
            {
                AddFrames(StepKind.Write, c - 1);
            }
        }

        if (chunks > 0)
        {
            AddFrames(StepKind.Write, chunks - 1);
        }

        return [.. steps];
    }

    private void RunStep(int worker, Step step)
    {
        switch (step.Kind)
        {
            case StepKind.Plan: Plan(worker, step.Index); break;
            case StepKind.Filter: Filter(step.Band, step.Index); break;
            default: Write(worker, step.Index); break;
        }
    }

    private void Plan(int worker, int frame)
    {
        // The frame takes the place of the one a ring before, whose indices must be written first.
        if (frame >= held && !WaitFor(ref written[frame - held], 1))
        {
            return;
        }

        plan(worker, frame, frame % held);
        Volatile.Write(ref planned[frame], 1);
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
            Volatile.Write(ref written[frame], 1);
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
