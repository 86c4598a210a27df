using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Tests.Reliability.Fuzzing;

/// <summary>
/// Draws the next random step from what the scene holds now: a public operation of any of the application's
/// components with a hostile argument, a user's action on a control (mostly the ones on screen, so the walk
/// gets through the screens), frames of random length, the back key, or an ad event from another thread.
/// The same seed against the same application gives the same steps.
/// </summary>
public sealed class StepGenerator(int seed)
{
    private static readonly int[] FrameCounts = [1, 1, 1, 2, 3, 5, 10, 20, 40, 90];
    private static readonly double[] FrameSeconds = [1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 30, 0.1, 0.25, 0.001];

    private readonly Random random = new(seed);
    private HostileValues? values;

    public Step Next(FuzzRun run)
    {
        values ??= new HostileValues(random, run.World.AllObjects().Select(o => o.Name));
        var roll = random.Next(100);
        return roll switch
        {
            < 38 => Operation(run) ?? Frames(),
            < 75 => Control(run) ?? Frames(),
            < 96 => Frames(),
            < 98 => new BackStep(),
            _ => new AdStep((AdEvent)random.Next(3)),
        };
    }

    private Step Frames() => new FramesStep(Pick(FrameCounts), Pick(FrameSeconds));

    private Step? Operation(FuzzRun run)
    {
        var targets = run.World.AllObjects()
            .SelectMany(o => o.Components.Where(c => Operations.Of(c).Length > 0).Select(c => (Object: o, Component: c)))
            .ToArray();
        if (targets.Length == 0)
        {
            return null;
        }

        var (o, c) = Pick(targets);
        var path = o.Path;
        if (!ReferenceEquals(run.Resolve(path), o))
        {
            return null; // a name shared with an earlier sibling: the path would name that one
        }

        var method = Pick(Operations.Of(c));
        var parameters = method.GetParameters();
        var arg = parameters.Length == 0 ? Arg.None : values!.For(parameters[0].ParameterType);
        return new CallStep(path, c.GetType().Name, method.Name, arg);
    }

    private Step? Control(FuzzRun run)
    {
        var onScreen = random.Next(100) < 90;
        var controls = run.World.AllObjects()
            .Where(o => !onScreen || o.ActiveInHierarchy)
            .SelectMany(o => o.Components.Where(c => c is Button or Toggle or Slider or InputField).Select(c => (Object: o, Control: c)))
            .ToArray();
        if (controls.Length == 0)
        {
            return null;
        }

        var (o, control) = Pick(controls);
        var path = o.Path;
        if (!ReferenceEquals(run.Resolve(path), o))
        {
            return null;
        }

        return control switch
        {
            Button => new TapStep(path),
            Toggle => new FlipStep(path),
            Slider s => new SlideStep(path, random.Next(3) == 0 ? values!.Float() : s.MinValue + ((float)random.NextDouble() * (s.MaxValue - s.MinValue))),
            _ => new TypeStep(path, values!.Typed()),
        };
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
