/*
 * Pairs each random action with the C# statement that repeats it. StepGenerator draws the steps;
 * Apply passes a record's values to one FuzzRun method, and Code prints that same call with
 * literals from Arg. The two must agree, or a printed sequence would not replay its fault.
 */
namespace Lumadrift.Tests.Reliability.Fuzzing;

/// <summary>One step of a random sequence; <see cref="Code"/> is the <see cref="FuzzRun"/> call that replays it.</summary>
public abstract record Step
{
    public abstract void Apply(FuzzRun run);

    public abstract string Code();
}

public sealed record CallStep(string Path, string Component, string Method, Arg Argument) : Step
{
    public override void Apply(FuzzRun run) => run.Call(Path, Component, Method, Argument.Value);

    /// <summary>
    /// A null argument value is left out, giving a three-argument call such as
    /// run.Call("UI/DecoCan/HairLab", "HairLab", "Reset").
    /// </summary>
    public override string Code() =>
        $"run.Call({Arg.StringCode(Path)}, {Arg.StringCode(Component)}, {Arg.StringCode(Method)}" +
        (Argument.Value is null ? ");" : $", {Argument.Code});");
}

public sealed record TapStep(string Path) : Step
{
    public override void Apply(FuzzRun run) => run.Tap(Path);

    public override string Code() => $"run.Tap({Arg.StringCode(Path)});";
}

public sealed record FlipStep(string Path) : Step
{
    public override void Apply(FuzzRun run) => run.Flip(Path);

    public override string Code() => $"run.Flip({Arg.StringCode(Path)});";
}

/// <summary>
/// Value is not confined to the slider's range: about one draw in three comes from the hostile
/// floats.
/// </summary>
public sealed record SlideStep(string Path, float Value) : Step
{
    public override void Apply(FuzzRun run) => run.Slide(Path, Value);

    public override string Code() => $"run.Slide({Arg.StringCode(Path)}, {Arg.FloatCode(Value)});";
}

public sealed record TypeStep(string Path, string Text) : Step
{
    public override void Apply(FuzzRun run) => run.Type(Path, Text);

    public override string Code() => $"run.Type({Arg.StringCode(Path)}, {Arg.StringCode(Text)});";
}

public sealed record FramesStep(int Count, double Seconds) : Step
{
    public override void Apply(FuzzRun run) => run.Frames(Count, Seconds);

    /// <summary>
    /// Seconds keeps full precision, 1.0 / 30 printing as 0.03333333333333333, since a rounded
    /// length would shift the replay's timing.
    /// </summary>
    public override string Code() => $"run.Frames({Count}, {Arg.DoubleCode(Seconds)});";
}

public sealed record BackStep : Step
{
    public override void Apply(FuzzRun run) => run.Back();

    public override string Code() => "run.Back();";
}

/// <summary>An event of the advertising SDK's rewarded ad, raised on a thread of its own as the SDK may.</summary>
public enum AdEvent
{
    /// <summary>
    /// StepGenerator casts random.Next(3) to this enum, so the values must stay 0 to 2; a fourth
    /// would not be drawn.
    /// </summary>
    Loaded,
    Reward,
    Closed,
}

public sealed record AdStep(AdEvent Event) : Step
{
    public override void Apply(FuzzRun run) => run.Ad(Event);

    public override string Code() => $"run.Ad(AdEvent.{Event});";
}
