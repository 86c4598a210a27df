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
        var index = SceneIndex.Of(run.World);
        values ??= new HostileValues(random, index.Names);
        var roll = random.Next(100);
        return roll switch
        {
            < 38 => Operation(index) ?? Frames(),
            < 75 => Control(index) ?? Frames(),
            < 96 => Frames(),
            < 98 => new BackStep(),
            _ => new AdStep((AdEvent)random.Next(3)),
        };
    }

    private Step Frames() => new FramesStep(Pick(FrameCounts), Pick(FrameSeconds));

    private Step? Operation(SceneIndex index)
    {
        if (index.Operable.Count == 0)
        {
            return null;
        }

        var (_, path, c) = Pick(index.Operable);
        var method = Pick(Operations.Of(c));
        var parameters = method.GetParameters();
        var arg = parameters.Length == 0 ? Arg.None : values!.For(parameters[0].ParameterType);
        return new CallStep(path, c.GetType().Name, method.Name, arg);
    }

    private Step? Control(SceneIndex index)
    {
        // Buttons far outnumber the rest; the kind is drawn first so fields and sliders get their share.
        var onScreen = random.Next(100) < 90;
        var roll = random.Next(100);
        Func<Component, bool> kind = roll switch
        {
            < 55 => c => c is Button,
            < 70 => c => c is Toggle,
            < 85 => c => c is Slider,
            _ => c => c is InputField,
        };
        var controls = index.Controls.Where(c => kind(c.Control) && (!onScreen || c.Object.ActiveInHierarchy)).ToArray();
        if (controls.Length == 0)
        {
            return null;
        }

        var (_, path, control) = Pick(controls);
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
