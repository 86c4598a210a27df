using System.Diagnostics;
using System.Text;

namespace Lumadrift.Tests.Reliability.Fuzzing;

/// <summary>
/// A seeded random walk through the application: <see cref="Run"/> plays up to a number of random steps and
/// stops at the first fault; <see cref="Shrink"/> then looks for a short sequence with the same fault, and
/// <see cref="AsTest"/> prints it as a test to paste into the regular suite.
/// Each walk runs on a thread of its own, so a step that never returns fails the test instead of hanging it.
/// </summary>
public static class RandomWalk
{
    public sealed record Outcome(int Seed, IReadOnlyList<Step> Steps, FuzzFailure? Failure, TimeSpan Took, IReadOnlyDictionary<string, int> Reached)
    {
        public string Summary =>
            $"seed {Seed}: {Steps.Count} steps in {Took.TotalSeconds:0.0} s; " +
            string.Join(", ", Reached.Where(p => !p.Key.StartsWith("call ", StringComparison.Ordinal)).Select(p => $"{p.Key} {p.Value}")) +
            $"; {Reached.Count(p => p.Key.StartsWith("call ", StringComparison.Ordinal))} distinct operations called";
    }

    /// <summary>
    /// A walk is bounded by its steps, not by the clock: a slow machine takes longer, and only a single step (or
    /// replay) that makes no progress for this long counts as hung.
    /// </summary>
    public static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(60);

    /// <summary>Plays <paramref name="count"/> random steps of a seed; the steps list ends at the failing one.</summary>
    public static Outcome Run(int seed, int count)
    {
        var reached = 0;
        return OnOwnThread(beat =>
        {
            var clock = Stopwatch.StartNew();
            var steps = new List<Step>();
            var generator = new StepGenerator(seed);
            FuzzRun? run = null;
            try
            {
                run = new FuzzRun(seed);
                for (var i = 0; i < count; i++)
                {
                    var step = generator.Next(run);
                    steps.Add(step);
                    reached = i + 1;
                    step.Apply(run);
                    beat();
                }

                return new Outcome(seed, steps, null, clock.Elapsed, run.Reached);
            }
            catch (FuzzFailure f)
            {
                return new Outcome(seed, steps, f, clock.Elapsed, run?.Reached ?? []);
            }
            finally
            {
                run?.Dispose();
            }
        }, () => $"seed {seed}: step {reached} did not return within {StallLimit.TotalSeconds:0} s");
    }

    /// <summary>
    /// Replays sequences of the seed with steps left out, keeping each removal after which the same fault
    /// (by signature) still shows, until no single step can go or <paramref name="maxReplays"/> replays were tried.
    /// </summary>
    public static IReadOnlyList<Step> Shrink(int seed, IReadOnlyList<Step> steps, string signature, int maxReplays) =>
        OnOwnThread(beat =>
        {
            var replays = 0;
            var best = steps.ToList();
            for (var chunk = Math.Max(1, best.Count / 2); replays < maxReplays; chunk = Math.Max(1, chunk / 2))
            {
                var changed = false;

                // From the end: the steps just before the fault are the likeliest to matter.
                for (var start = best.Count - chunk; start >= 0 && replays < maxReplays; start -= chunk)
                {
                    var trial = best.Take(start).Concat(best.Skip(start + chunk)).ToList();
                    replays++;
                    if (Fails(seed, trial, signature, beat))
                    {
                        best = trial;
                        changed = true;
                    }
                }

                if (chunk == 1 && !changed)
                {
                    break; // no single step can go
                }
            }

            return best;
        }, () => $"a shrinking replay of seed {seed} made no progress for {StallLimit.TotalSeconds:0} s");

    /// <summary>True when the steps, replayed on a fresh application of the seed, end in a fault of that signature.</summary>
    public static bool Fails(int seed, IReadOnlyList<Step> steps, string signature) => Fails(seed, steps, signature, static () => { });

    private static bool Fails(int seed, IReadOnlyList<Step> steps, string signature, Action beat)
    {
        try
        {
            using var run = new FuzzRun(seed);
            foreach (var step in steps)
            {
                step.Apply(run);
                beat();
            }

            return false;
        }
        catch (FuzzFailure f)
        {
            return f.Signature == signature;
        }
    }

    /// <summary>The sequence as a test method for the regular suite.</summary>
    public static string AsTest(int seed, IReadOnlyList<Step> steps, FuzzFailure failure)
    {
        var code = new StringBuilder();
        code.AppendLine("    // " + failure.Signature);
        code.AppendLine("    [Fact]");
        code.AppendLine($"    public void Seed{seed}SequenceStaysHealthy()");
        code.AppendLine("    {");
        code.AppendLine($"        using var run = new FuzzRun(seed: {seed});");
        foreach (var step in steps)
        {
            code.AppendLine("        " + step.Code());
        }

        code.AppendLine("    }");
        return code.ToString();
    }

    // The work calls its beat after every step; the walk fails as hung only when no beat came for StallLimit.
    private static T OnOwnThread<T>(Func<Action, T> work, Func<string> stalled)
    {
        T result = default!;
        Exception? failure = null;
        long beats = 0;
        var thread = new Thread(() =>
        {
            try
            {
                result = work(() => Interlocked.Increment(ref beats));
            }
            catch (Exception e)
            {
                failure = e;
            }
        }, maxStackSize: 16 * 1024 * 1024)
        { IsBackground = true, Name = "random walk" };
        thread.Start();
        var seen = -1L;
        while (!thread.Join(StallLimit))
        {
            var now = Interlocked.Read(ref beats);
            if (now == seen)
            {
                throw new TimeoutException(stalled());
            }

            seen = now;
        }

        if (failure is not null)
        {
            throw new InvalidOperationException("the random walk itself failed", failure);
        }

        return result;
    }
}
