using Lumadrift.Gif.Threading;

namespace Lumadrift.Gif.Frames;

/// <summary>
/// Runs the three steps of an encode (plan each frame, leave out what is shown, write each frame) as one
/// list of small tasks that the workers take in order, instead of one step after another: a worker that
/// would otherwise wait at the end of a step for the slowest frame of it goes on with the next step's
/// first tasks, which need only the frames finished long before. Only a window of frames is in flight at
/// once, so their indices live in a ring of <see cref="HeldFrames"/> frames instead of one block for all.
/// </summary>
/// <remarks>
/// The order, in chunks of <see cref="FramesPerChunk"/> frames: the plans of the first <see cref="PlanAhead"/>
/// chunks; then for each chunk c, the plans of chunk c + <see cref="PlanAhead"/>, every band's filtering of
/// chunk c and the writing of chunk c - 1; last, the writing of the last chunk. A task waits for what it
/// needs (a band's filtering of a chunk: the chunk's plans and the band's previous chunk; a frame's writing:
/// every band's filtering of its chunk; a frame's plan: the writing of the frame whose place in the ring it
/// takes, two chunks before the writes that precede it), and all of that comes earlier in the order, so a
/// waiting worker waits only for tasks other workers are already running, and one worker never waits.
/// </remarks>
internal sealed class FramePipeline
{
    public const int FramesPerChunk = 8;

    /// <summary>Chunks planned ahead of the one being filtered, so filtering seldom waits for a slow plan.</summary>
    public const int PlanAhead = 2;

    /// <summary>
    /// Frames whose indices are held at once: the chunks planned ahead, the one being filtered and the one
    /// being written. Frame f's indices go to place f % HeldFrames of the ring.
    /// </summary>
    public const int HeldFrames = (PlanAhead + 2) * FramesPerChunk;

    private readonly int frames;
    private readonly int bands;
    private readonly Action<int, int, int> plan;
    private readonly Action<int, int, int> filter;
    private readonly Action<int, int> write;
    private readonly Step[] steps;
    private readonly int[] planned;     // per frame: 1 once planned
    private readonly int[] written;     // per frame: 1 once written
    private readonly int[] bandReached; // per band: the chunks it has filtered
    private readonly int[] bandsDone;   // per chunk: bands that filtered it
    private volatile bool stopped;

    /// <param name="plan">Plans a frame: (worker, frame, its place in the ring of <see cref="HeldFrames"/>).</param>
    /// <param name="filter">Filters a band's frames: (band, first frame, end frame).</param>
    /// <param name="write">Writes a frame: (worker, frame).</param>
    public FramePipeline(int frames, int bands, Action<int, int, int> plan, Action<int, int, int> filter, Action<int, int> write)
    {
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
        steps = Order(frames, bands, chunks);
    }

    /// <summary>Indices an encode of <paramref name="frames"/> frames holds at once, in frames.</summary>
    public static int FramesHeld(int frames) => Math.Min(frames, HeldFrames);

    private enum StepKind
    {
        Plan,
        Filter,
        Write,
    }

    /// <summary>One task: a frame's plan or writing (<c>Index</c> is the frame), or a band's filtering of chunk <c>Index</c>.</summary>
    private readonly record struct Step(StepKind Kind, int Index, int Band = 0);

    /// <summary>Runs every task on <paramref name="workers"/> threads; the first failure stops them all and is rethrown.</summary>
    public void Run(int workers, CancellationToken cancellationToken)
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

    private static Step[] Order(int frames, int bands, int chunks)
    {
        var steps = new List<Step>((2 * frames) + (chunks * bands));
        void AddFrames(StepKind kind, int chunk)
        {
            for (var f = chunk * FramesPerChunk; f < Math.Min(frames, (chunk + 1) * FramesPerChunk); f++)
            {
                steps.Add(new Step(kind, f));
            }
        }

        for (var c = 0; c < PlanAhead; c++)
        {
            AddFrames(StepKind.Plan, c);
        }

        for (var c = 0; c < chunks; c++)
        {
            AddFrames(StepKind.Plan, c + PlanAhead);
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
        // The frame takes the place of the one HeldFrames before, whose indices must be written first.
        if (frame >= HeldFrames && !WaitFor(ref written[frame - HeldFrames], 1))
        {
            return;
        }

        plan(worker, frame, frame % HeldFrames);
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
