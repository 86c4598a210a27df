using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.Hosting;

/// <summary>
/// Runs a world's frame loop. The window host calls <see cref="Frame"/> with real frame times;
/// the headless host and tests call <see cref="Advance"/> with a fixed step.
/// </summary>
public sealed class EngineHost(World world)
{
    public const double DefaultStep = 1.0 / 60.0;

    public World World { get; } = world;

    /// <summary>Called after every frame (the window draws, the recorder samples).</summary>
    public event Action? AfterFrame;

    public void Load()
    {
        World.ClaimMainThread();
        World.Load();
    }

    public void Frame(double deltaSeconds)
    {
        if (!World.IsLoaded)
        {
            Load();
        }

        World.Frame(deltaSeconds);
        World.Prefs.FlushIfDue();
        AfterFrame?.Invoke();
        World.Memory.GiveBackIfAsked();
    }

    /// <summary>Runs the frames that fill <paramref name="seconds"/>, the last one shortened to land exactly.</summary>
    public void Advance(double seconds, double step = DefaultStep)
    {
        var remaining = seconds;
        while (remaining > 1e-9 && !World.App.QuitRequested)
        {
            var dt = Math.Min(step, remaining);
            Frame(dt);
            remaining -= dt;
        }
    }

    /// <summary>Runs exactly n frames of the given step.</summary>
    public void Frames(int n, double step = DefaultStep)
    {
        for (var i = 0; i < n && !World.App.QuitRequested; i++)
        {
            Frame(step);
        }
    }
}
