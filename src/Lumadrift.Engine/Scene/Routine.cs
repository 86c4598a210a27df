using System.Collections;

namespace Lumadrift.Engine.Scene;

/// <summary>A running step routine. It ends when its steps run out or its owner's object is hidden.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Component Owner { get; }

    internal IEnumerator Steps { get; }

    internal double ResumeAt { get; set; }

    internal Func<bool>? Until { get; set; }

    public bool Finished { get; internal set; }
}

/// <summary>Runs step routines between frames against the world's clock.</summary>
public sealed class RoutineRunner(World world)
{
    // Clock sums of many small frame steps drift by a few ulps; a wait counts as over within this.
    private const double Tolerance = 1e-7;
    private readonly List<Routine> running = [];

    // A reused snapshot: steps may start or stop routines while the tick walks them.
    private readonly List<Routine> ticking = [];

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        world.CheckThread();
        var routine = new Routine(owner, steps);
        if (!owner.Owner.ActiveInHierarchy)
        {
            // A hidden object cannot own a running routine.
            routine.Finished = true;
            return routine;
        }

        running.Add(routine);
        Step(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner)
            {
                r.Finished = true;
            }
        }

        running.RemoveAll(r => r.Finished);
    }

    internal void StopAllOf(SceneObject o)
    {
        foreach (var r in running)
        {
            if (r.Owner.Owner == o)
            {
                r.Finished = true;
            }
        }

        running.RemoveAll(r => r.Finished);
    }

    internal void Tick()
    {
        // Routines started during this tick run their first step at once and wait for the next frame.
        var now = world.Clock.Time;
        ticking.Clear();
        ticking.AddRange(running);
        foreach (var r in ticking)
        {
            if (r.Finished)
            {
                continue;
            }

            if (r.Until is not null)
            {
                if (!r.Until())
                {
                    continue;
                }
            }
            else if (r.ResumeAt > now + Tolerance)
            {
                continue;
            }

            Step(r);
        }

        ticking.Clear();
        running.RemoveAll(r => r.Finished);
    }

    private void Step(Routine r)
    {
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e)
        {
            world.Log.Error($"routine of {r.Owner.GetType().Name} on '{r.Owner.Owner.Name}' failed: {e}");
            more = false;
        }

        if (r.Finished)
        {
            return;
        }

        if (!more)
        {
            r.Finished = true;
            return;
        }

        r.Until = null;
        switch (r.Steps.Current)
        {
            case Wait w:
                r.ResumeAt = world.Clock.Time + w.Seconds;
                break;
            case WaitUntil u:
                r.Until = u.Condition;
                break;
            default:
                // null or anything else: the next frame.
                r.ResumeAt = world.Clock.Time + Tolerance * 2;
                break;
        }
    }
}
