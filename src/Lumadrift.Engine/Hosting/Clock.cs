namespace Lumadrift.Engine.Hosting;

/// <summary>The engine clock. Only the host advances it: with real frame time in the window, by hand in tests.</summary>
public sealed class Clock
{
    /// <summary>Seconds since the scene was loaded.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds the current frame advanced the clock.</summary>
    public double DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(double seconds) => Advance(seconds, Time + Math.Max(0, seconds));

    internal void Advance(double seconds, double endTime)
    {
        DeltaTime = Math.Max(0, seconds);
        Time = endTime;
        FrameCount++;
    }
}
