using Lumadrift.Tests.Reliability.Fuzzing;
using Xunit.Abstractions;

namespace Lumadrift.Tests.Reliability;

/// <summary>
/// Long seeded random walks through the real application: every public operation of every component with
/// hostile arguments, the user's actions on every control, frames of random length, the back key and ad
/// events from other threads. After every step the application must be healthy (<see cref="HealthCheck"/>).
/// A fault is shrunk to a short sequence and printed as a test to keep in <see cref="ShrunkSequenceTests"/>.
/// </summary>
public sealed class RandomOperationTests(ITestOutputHelper output)
{
    /// <summary>Steps per seed; with the seeds below, well over 20,000 steps a run.</summary>
    public const int StepsPerSeed = 2_600;

    public static TheoryData<int> Seeds => [1, 2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomStepsNeverBreakTheApplication(int seed)
    {
        var outcome = RandomWalk.Run(seed, StepsPerSeed, TimeSpan.FromSeconds(120));
        output.WriteLine(outcome.Summary);
        if (outcome.Failure is not { } failure)
        {
            return;
        }

        var shrunk = RandomWalk.Shrink(seed, outcome.Steps, failure.Signature, TimeSpan.FromSeconds(60));
        Assert.Fail(
            $"seed {seed}, step {outcome.Steps.Count}: {failure.Message}\n\n" +
            $"shrunk from {outcome.Steps.Count} to {shrunk.Count} steps; keep it in ShrunkSequenceTests:\n\n" +
            RandomWalk.AsTest(seed, shrunk, failure));
    }
}
