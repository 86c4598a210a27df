using System.Diagnostics;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// Keeps the window at its frame rate by sleeping away the rest of each frame. Raylib's own limiter spins
/// the last part of every frame on the processor; a sleep costs nothing, and a late wake-up of a
/// fraction of a millisecond is invisible at 60 frames a second.
/// </summary>
public sealed class FramePacer(int framesPerSecond)
{
    /// <summary>The rate when the monitor does not say its own.</summary>
    public const int DefaultRate = 60;

    private readonly double frameSeconds = 1.0 / Math.Max(1, framesPerSecond);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double next;

    public int FramesPerSecond { get; } = Math.Max(1, framesPerSecond);

    /// <summary>Sleeps until the next frame is due; after a stall the schedule starts again from now.</summary>
    public void Wait()
    {
        next += frameSeconds;
        var now = clock.Elapsed.TotalSeconds;
        if (next < now - frameSeconds)
        {
            next = now;
            return;
        }

        var rest = next - now;
        if (rest > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(rest));
        }
    }
}
