/*
 * Runs animation state events and 2D trigger contacts through a TestWorld whose host steps frames
 * on demand. Both tests build roots, load the host, advance it and then compare a recorded list
 * with the expected sequence. Animation events append numbers through closures, while ContactLog
 * turns trigger callbacks into strings.
 */
using System.Numerics;
using Lumadrift.Engine.Animation;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.Tests;

public sealed class AnimatorAndTriggerTests
{
    [Fact]
    public void StateEventsFireOncePerPassIncludingAcrossTheLoop()
    {
        var t = new TestWorld();
        var animator = t.World.CreateRoot("A_Type").AddComponent<Animator>();
        var steps = new List<int>();
        var state = new AnimState("ARecord", 1.0);
        for (var i = 0; i < 4; i++)
        {
            // The copy gives each closure its own number; the loop variable is shared, so without
            // it the events would add 4.
            var n = i;
            state.On(i * 0.25, () => steps.Add(n));
        }

        animator.AddState(state);
        t.Host.Load();
        animator.Play("ARecord", 0, 0);
        // No state has this name, so the call must leave "ARecord" playing.
        animator.Play("Unknown");
        // The state lasts 1 second, so 1.25 seconds fire 0 to 3 once, then 0 and 1 again at 1.0
        // and 1.25.
        t.Host.Advance(1.25, 0.05);

        Assert.Equal([0, 1, 2, 3, 0, 1], steps);
        Assert.Equal("ARecord", animator.CurrentState());
    }

    private sealed class ContactLog : Component
    {
        public List<string> Events { get; } = [];

        protected internal override void OnTriggerEnter2D(TriggerArea2D other) => Events.Add("enter " + other.Owner.Name);

        protected internal override void OnTriggerExit2D(TriggerArea2D other) => Events.Add("exit " + other.Owner.Name);
    }

    [Fact]
    public void OverlappingAreasReportOneEnterAndOneExit()
    {
        var t = new TestWorld();
        var a = t.World.CreateRoot("a");
        var b = t.World.CreateRoot("b");
        a.AddComponent<TriggerArea2D>();
        b.AddComponent<TriggerArea2D>();
        var log = a.AddComponent<ContactLog>();
        b.LocalPosition = new Vector3(5, 0, 0);
        t.Host.Load();
        t.Host.Frames(1);

        b.LocalPosition = new Vector3(0.5f, 0, 0);
        // Three frames of overlap must still give a single enter.
        t.Host.Frames(3);
        b.LocalPosition = new Vector3(5, 0, 0);
        t.Host.Frames(2);

        Assert.Equal(["enter b", "exit b"], log.Events);
    }
}
