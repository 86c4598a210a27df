using Lumadrift.Content.Effects;

namespace Lumadrift.Content.Characters;

/// <summary>An accessory box of a type's panel: the box's and tab's names after the type letter, and the tab's label.</summary>
public sealed record AccessoryBox(string Box, string Tab, string Label);

/// <summary>
/// What sets one character type apart, in one place: its letter, how fast its recording plays (and so how long
/// one loop of its animation and of the effects lasts), the rates the recorder captures and plays back at, the
/// effects it offers, its accessory boxes in tab order and the tabs an entry highlights. Code that asks about a
/// type asks this record rather than comparing letters.
/// </summary>
public sealed record CharacterType(
    char Letter,
    double FrameSeconds,
    int CaptureRate,
    int PlaybackRate,
    EffectSet Effects,
    IReadOnlyList<AccessoryBox> Accessories)
{
    /// <summary>Types A and C play a frame every two hundredths of a second.</summary>
    public static readonly CharacterType A = new(
        'A', 0.02, CaptureRate: 60, PlaybackRate: 60, EffectSet.TypeA,
        [new("Hat", "hat", "모자"), new("Mask", "mask", "마스크"), new("LHandAcc", "handL", "왼손"), new("RHandAcc", "handR", "오른손")]);

    /// <summary>Type B plays slower, a frame every three hundredths of a second.</summary>
    public static readonly CharacterType B = new(
        'B', 0.03, CaptureRate: 60, PlaybackRate: 30, EffectSet.TypeB,
        [new("Bag", "bag", "가방"), new("Hat", "hat", "모자"), new("Mask", "mask", "마스크"), new("Glove", "glove", "장갑")]);

    public static readonly CharacterType C = new(
        'C', 0.02, CaptureRate: 60, PlaybackRate: 60, EffectSet.TypeC,
        [new("HandAcc", "hand", "손"), new("Hat", "hat", "모자"), new("Mask", "mask", "마스크")]);

    /// <summary>The three types in selection order.</summary>
    public static IReadOnlyList<CharacterType> All { get; } = [A, B, C];

    // The tabs each entry highlights, after the type letter: skin, brow, front hair, face accessory 1, effects.
    private static readonly string[] DefaultTabSuffixes = ["Sskin", "Fbrow", "HhairF", "Aface1", "Eeffect"];

    /// <summary>The type letter as the shell stores it ("A", "B" or "C").</summary>
    public string Name => Letter.ToString();

    /// <summary>One loop of the type's animation, and of every effect while it is shown: one recording's frames at the type's pace.</summary>
    public double LoopSeconds => EffectLoop.RecordedFrames * FrameSeconds;

    /// <summary>The character's animation state outside a recording.</summary>
    public string NormalState => Letter + "_Type";

    /// <summary>The character's animation state while recording; it announces each step.</summary>
    public string RecordingState => Letter + "_Type_Rec";

    /// <summary>The tab buttons highlighted on entering the type's panel ("ASskin" ...).</summary>
    public IEnumerable<string> DefaultTabs => DefaultTabSuffixes.Select(tab => Letter + tab);

    /// <summary>Of three things held per type in selection order (fields A, B and C of a component), this type's one.</summary>
    public T Pick<T>(T a, T b, T c) => Letter switch
    {
        'A' => a,
        'B' => b,
        _ => c,
    };

    /// <summary>The type of a letter, or null for a letter that is no type.</summary>
    public static CharacterType? Find(char letter) => All.FirstOrDefault(t => t.Letter == letter);

    /// <summary>The type of a one-letter name such as <c>Master.Type</c>, or null for anything else (empty, unknown).</summary>
    public static CharacterType? Find(string? name) => name is { Length: 1 } ? Find(name[0]) : null;
}
