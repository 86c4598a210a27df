namespace Lumadrift.Content.Audio;

/// <summary>One note of a pattern line: where it starts and how long its key is held, in steps.</summary>
public readonly record struct NoteEvent(int Step, int Length, IReadOnlyList<int> Midi);

/// <summary>The notes one instrument plays in a pattern.</summary>
public sealed record PatternLine(string Instrument, IReadOnlyList<NoteEvent> Notes);

/// <summary>A block of steps; patterns stacked in one slot of the order play together.</summary>
public sealed record Pattern(string Name, int Steps, IReadOnlyList<PatternLine> Lines);

/// <summary>
/// A looping chip song: instruments, patterns and the order in which they play. Every slot of the order holds
/// one or more patterns of the same length that sound together.
/// </summary>
public sealed record Song(
    double Bpm,
    int StepsPerBeat,
    int EchoSteps,
    double EchoFeedback,
    IReadOnlyDictionary<string, Instrument> Instruments,
    IReadOnlyDictionary<string, Pattern> Patterns,
    IReadOnlyList<IReadOnlyList<string>> Order)
{
    public double StepSeconds => 60.0 / Bpm / StepsPerBeat;

    public int SlotSteps(int slot) => Patterns[Order[slot][0]].Steps;

    public int TotalSteps => Enumerable.Range(0, Order.Count).Sum(SlotSteps);

    public double LengthSeconds => TotalSteps * StepSeconds;
}
