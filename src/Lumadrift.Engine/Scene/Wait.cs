namespace Lumadrift.Engine.Scene;

/// <summary>Yielded by a step routine: resume on the first frame at which this much clock time has passed.</summary>
public sealed class Wait(double seconds)
{
    public double Seconds { get; } = seconds;

    public static Wait For(double seconds) => new(seconds);
}

/// <summary>Yielded by a step routine: resume on the first frame at which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
