using System.Diagnostics;

namespace Lumadrift.Desktop.Window;

/// <summary>The parts a window frame is measured in.</summary>
public enum FramePhase
{
    /// <summary>Input, the engine's frames and the audio feed.</summary>
    Update,

    /// <summary>Composing the card on the processor.</summary>
    Compose,

    /// <summary>
    /// Listing what the interface draws, finding what changed and drawing that into the kept frame
    /// (composition and uploads left out).
    /// </summary>
    Paint,

    /// <summary>Copying changed textures (the composed card, a cached layer) to the GPU.</summary>
    Upload,

    /// <summary>Copying the kept frame to the window, the GPU finishing the frame's draws, the swap and the events read.</summary>
    Present,
}

/// <summary>
/// Where the window's frames go, phase by phase. The host always times its frames (a few clock reads a
/// frame); the samples are kept only while <see cref="Recording"/>, which the frame benchmark turns on.
/// </summary>
public sealed class FrameTimings
{
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    private readonly double[] current = new double[PhaseCount];

    public bool Recording { get; set; }

    /// <summary>Phase times in milliseconds of every drawn frame recorded, in order.</summary>
    public List<double[]> Drawn { get; } = [];

    /// <summary>Of <see cref="Drawn"/>, how many drew the whole window again rather than the parts that changed.</summary>
    public int Whole { get; private set; }

    /// <summary>Frames recorded that found nothing new to show and kept the window's picture.</summary>
    public int Skipped { get; private set; }

    public static long Now() => Stopwatch.GetTimestamp();

    /// <summary>Adds the time since <paramref name="start"/> to a phase of the frame being measured.</summary>
    public void Add(FramePhase phase, long start) =>
        current[(int)phase] += Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    /// <summary>Takes a phase's time back out of another that enclosed it (the card's composition inside the painting).</summary>
    public void Move(FramePhase from, FramePhase to, long start)
    {
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        current[(int)from] -= ms;
        current[(int)to] += ms;
    }

    /// <summary>Ends the frame being measured, drawn (<paramref name="whole"/>: all of it) or not.</summary>
    public void EndFrame(bool drawn, bool whole = false)
    {
        if (Recording)
        {
            if (drawn)
            {
                Drawn.Add((double[])current.Clone());
                Whole += whole ? 1 : 0;
            }
            else
            {
                Skipped++;
            }
        }

        Array.Clear(current);
    }

    public void Clear()
    {
        Drawn.Clear();
        Skipped = 0;
        Whole = 0;
    }
}
