/*
 * Tests routines, which are iterators that a component starts and the host resumes frame by frame.
 * Stepper notes each stage it reaches, so a test can tell how far a routine got after a given
 * amount of clock time. The cases cover waiting, ending by hiding the owner, and an exception
 * thrown inside a routine.
 */
using System.Collections;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.Tests;

public sealed class RoutineTests
{
    private sealed class Stepper : Component
    {
        public List<string> Steps { get; } = [];

        /// <summary>
        /// Being an iterator, it runs nothing until StartRoutine steps it, and its arguments alone
        /// have no effect.
        /// </summary>
        public IEnumerator WaitOnce(double seconds)
        {
            Steps.Add("first");
            yield return Wait.For(seconds);
            Steps.Add($"after {World.Clock.Time:0.###}");
            yield return null;
            Steps.Add("next frame");
        }
    }

    [Fact]
    public void FirstStepRunsInsideTheStartCallAndWaitResumesOnTheFirstFrameThatMuchLater()
    {
        var t = new TestWorld();
        var s = t.World.CreateRoot("o").AddComponent<Stepper>();
        t.Host.Load();
        // Puts the clock at 0.3, so a 1 second wait must end at 1.3 and not at 1.0.
        t.Host.Frames(3, 0.1);

        s.StartRoutine(s.WaitOnce(1.0));
        Assert.Equal(["first"], s.Steps);

        t.Host.Advance(0.9);
        Assert.Equal(["first"], s.Steps);
        t.Host.Advance(0.1);
        Assert.Equal(["first", "after 1.3"], s.Steps);
        t.Host.Frames(1);
        Assert.Equal(["first", "after 1.3", "next frame"], s.Steps);
    }

    [Fact]
    public void WaitsAddUpOverManySmallFramesWithoutDrift()
    {
        var t = new TestWorld();
        var s = t.World.CreateRoot("o").AddComponent<Stepper>();
        t.Host.Load();
        s.StartRoutine(s.WaitOnce(0.5));
        t.Host.Frames(30, 1.0 / 60.0);
        // Thirty frames of 1/60 add up to 0.5 only within rounding, yet the wait must end on the
        // thirtieth. A count of 2 also means the step after the null yield has not run.
        Assert.Equal(2, s.Steps.Count);
    }

    [Fact]
    public void HidingTheOwnerEndsItsRoutinesWithoutTheirRemainingSteps()
    {
        var t = new TestWorld();
        var o = t.World.CreateRoot("o");
        var s = o.AddComponent<Stepper>();
        t.Host.Load();
        var routine = s.StartRoutine(s.WaitOnce(0.5));
        o.Hide();
        // Hiding ends the routine during the call, and showing the owner again does not revive it.
        Assert.True(routine.Finished);
        o.Show();
        t.Host.Advance(2);
        Assert.Equal(["first"], s.Steps);

        // A routine asked for on a hidden object does not run at all.
        o.Hide();
        var late = s.StartRoutine(s.WaitOnce(0.1));
        // The call still returns a routine object, already finished, so callers can test it.
        Assert.True(late.Finished);
        Assert.Equal(["first"], s.Steps);
    }

    [Fact]
    public void ARoutineThatThrowsIsLoggedAndTheLoopGoesOn()
    {
        var t = new TestWorld();
        var s = t.World.CreateRoot("o").AddComponent<Stepper>();
        t.Host.Load();
        s.StartRoutine(Broken());
        // The exception comes on a resumed step, inside the frame loop, and must not escape from
        // this call.
        t.Host.Frames(2);
        Assert.Contains(t.World.Log.Lines, l => l.Text.Contains("boom", StringComparison.Ordinal));

        static IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}
