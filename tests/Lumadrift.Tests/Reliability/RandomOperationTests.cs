using Lumadrift.Tests.Reliability.Fuzzing;
using Xunit.Abstractions;

namespace Lumadrift.Tests.Reliability;

/// <summary>
/// Long seeded random walks through the real application: every public operation of every component with
/// hostile arguments, the user's actions on every control, frames of random length, the back key and ad
/// events from other threads. After every step the application must be healthy (<see cref="HealthCheck"/>).
/// A fault is shrunk to a short sequence and printed as a test to keep in <see cref="ShrunkSequenceTests"/>.
/// Each seed has a class of its own: xunit runs classes side by side, so the eight walks take the time of one.
/// </summary>
public abstract class RandomOperationTests(ITestOutputHelper output, int seed)
{
    /// <summary>Steps per seed; eight seeds make 24,000 steps a run.</summary>
    public const int StepsPerSeed = 3_000;

    /// <summary>Replays a fault's shrinking may try; a few hundred find a short sequence for most faults.</summary>
    public const int MaxShrinkReplays = 300;

    [Fact]
    public void RandomStepsNeverBreakTheApplication()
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

public sealed class RandomOperationsSeed1(ITestOutputHelper output) : RandomOperationTests(output, 1);
public sealed class RandomOperationsSeed2(ITestOutputHelper output) : RandomOperationTests(output, 2);
public sealed class RandomOperationsSeed3(ITestOutputHelper output) : RandomOperationTests(output, 3);
public sealed class RandomOperationsSeed4(ITestOutputHelper output) : RandomOperationTests(output, 4);
public sealed class RandomOperationsSeed5(ITestOutputHelper output) : RandomOperationTests(output, 5);
public sealed class RandomOperationsSeed6(ITestOutputHelper output) : RandomOperationTests(output, 6);
public sealed class RandomOperationsSeed7(ITestOutputHelper output) : RandomOperationTests(output, 7);
public sealed class RandomOperationsSeed8(ITestOutputHelper output) : RandomOperationTests(output, 8);
