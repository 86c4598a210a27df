using Lumadrift.Tests.Reliability.Fuzzing;
using Xunit.Abstractions;

namespace Lumadrift.Tests.Reliability;

/// <summary>
/// Long seeded random walks through the real application: every public operation of every component with
/// hostile arguments, the user's actions on every control, frames of random length, the back key and ad
/// events from other threads. After every step the application must be healthy (<see cref="HealthCheck"/>).
/// A fault is shrunk to a short sequence and printed as a test to keep in <see cref="ShrunkSequenceTests"/>.
/// The seeds are split over a few classes so the walks run side by side.
/// </summary>
public abstract class RandomOperationTests(ITestOutputHelper output)
{
    /// <summary>Steps per seed; eight seeds make 24,000 steps a run.</summary>
    public const int StepsPerSeed = 3_000;

    /// <summary>Replays a fault's shrinking may try; a few hundred find a short sequence for most faults.</summary>
    public const int MaxShrinkReplays = 300;

    protected void Walk(int seed)
    {
        var outcome = RandomWalk.Run(seed, StepsPerSeed);
        output.WriteLine(outcome.Summary);
        if (outcome.Failure is not { } failure)
        {
            return;
        }

        var shrunk = RandomWalk.Shrink(seed, outcome.Steps, failure.Signature, MaxShrinkReplays);
        Assert.Fail(
            $"seed {seed}, step {outcome.Steps.Count}: {failure.Message}\n\n" +
            $"shrunk from {outcome.Steps.Count} to {shrunk.Count} steps; keep it in ShrunkSequenceTests:\n\n" +
            RandomWalk.AsTest(seed, shrunk, failure));
    }
}

public sealed class RandomOperationsFirstSeeds(ITestOutputHelper output) : RandomOperationTests(output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomStepsNeverBreakTheApplication(int seed) => Walk(seed);
}

public sealed class RandomOperationsSecondSeeds(ITestOutputHelper output) : RandomOperationTests(output)
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void RandomStepsNeverBreakTheApplication(int seed) => Walk(seed);
}

public sealed class RandomOperationsThirdSeeds(ITestOutputHelper output) : RandomOperationTests(output)
{
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void RandomStepsNeverBreakTheApplication(int seed) => Walk(seed);
}

public sealed class RandomOperationsFourthSeeds(ITestOutputHelper output) : RandomOperationTests(output)
{
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void RandomStepsNeverBreakTheApplication(int seed) => Walk(seed);
}
