using Lumadrift.Tests.Reliability.Fuzzing;

namespace Lumadrift.Tests.Reliability;

/// <summary>
/// Short sequences the random walks found faults with, shrunk and kept as they were printed, so the faults
/// stay fixed. Each step checks the application's health (<see cref="HealthCheck"/>) and throws at a fault.
/// </summary>
public sealed class ShrunkSequenceTests
{
    // throw ArgumentException at Preferences.Save: JSON has no NaN, and the store threw out of the volume handler.
    [Fact]
    public void ANaNMusicVolumeDoesNotBreakThePreferences()
    {
        using var run = new FuzzRun(seed: 1);
        run.Call("BGM", "BGM", "changevol", float.NaN);
        run.Call("SE", "SE", "changevol", float.PositiveInfinity);
        run.Frames(2, 0.1);
    }
}
