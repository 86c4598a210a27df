using Lumadrift.Engine.Audio;

namespace Lumadrift.Content.Audio;

/// <summary>
/// The short interface sounds. All are soft and quick, so a burst of clicks never tires the ear; their peaks
/// sit well below the music's so that at equal volume steps the music still carries the room.
/// </summary>
public static class InterfaceSounds
{
    private static readonly Instrument Blip = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new(0.002, 0.07, 0, 0.02),
        Gain = 1,
        Bend = -0.5,
        BendTime = 0.06,
        Cutoff = 6000,
    };

    private static readonly Instrument BlipShine = Blip with { Wave = Waveform.Pulse, Duty = 0.125, Gain = 0.18, Cutoff = 4000 };

    private static readonly Instrument Click = new()
    {
        Wave = Waveform.Pulse,
        Duty = 0.5,
        Envelope = new(0.001, 0.03, 0, 0.01),
        Gain = 0.8,
        Bend = 12,
        BendTime = 0.02,
        Cutoff = 5000,
    };

    private static readonly Instrument Tick = new()
    {
        Wave = Waveform.Noise,
        Envelope = new(0.001, 0.012, 0, 0.005),
        Gain = 0.35,
        Cutoff = 8000,
    };

    private static readonly Instrument Pop = new()
    {
        Wave = Waveform.Pulse,
        Duty = 0.25,
        Envelope = new(0.002, 0.06, 0.2, 0.05),
        Gain = 0.7,
        Cutoff = 5000,
    };

    private static readonly Instrument Bloop = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new(0.003, 0.09, 0.1, 0.05),
        Gain = 1,
        Bend = 7,
        BendTime = 0.08,
    };

    private static readonly Instrument ShutterNoise = new()
    {
        Wave = Waveform.Noise,
        Envelope = new(0.001, 0.03, 0, 0.01),
        Gain = 0.8,
        Cutoff = 7000,
    };

    private static readonly Instrument ShutterBody = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new(0.001, 0.04, 0, 0.01),
        Gain = 0.6,
        Bend = -12,
        BendTime = 0.04,
    };

    private static readonly Instrument Chime = new()
    {
        Wave = Waveform.Pulse,
        Duty = 0.25,
        Envelope = new(0.003, 0.12, 0.45, 0.16),
        Gain = 0.5,
        Cutoff = 4500,
        Vibrato = 0.1,
        VibratoDelay = 0.1,
    };

    private static readonly Instrument ChimeBody = Chime with { Wave = Waveform.Triangle, Gain = 0.6, Cutoff = 0, Vibrato = 0 };

    /// <summary>One arrow-key blip; the four variants are notes of a pentatonic scale, so random runs stay tuneful.</summary>
    public static AudioClip Key(string name, string note) =>
        new ClipBuilder(AudioContent.SampleRate)
            .Note(Blip, 0, note, 0.03)
            .Note(BlipShine, 0, Pitch.Parse(note) + 12, 0.02)
            .Build(name, -9);

    public static AudioClip TabClick(string name) =>
        new ClipBuilder(AudioContent.SampleRate)
            .Note(Click, 0, "A5", 0.015)
            .Note(Tick, 0, "C7", 0.005)
            .Build(name, -8);

    public static AudioClip ItemClick(string name) =>
        new ClipBuilder(AudioContent.SampleRate)
            .Note(Pop, 0, "E6", 0.035)
            .Note(Pop, 0.045, "B6", 0.04)
            .Build(name, -7);

    public static AudioClip TagSE(string name) =>
        new ClipBuilder(AudioContent.SampleRate)
            .Note(Bloop, 0, "C5", 0.08)
            .Note(BlipShine with { Gain = 0.12, Bend = 7, BendTime = 0.08 }, 0, "C6", 0.06)
            .Build(name, -7);

    /// <summary>The two clacks of a shutter: the blind opening and, a moment later, closing.</summary>
    public static AudioClip Shutter(string name) =>
        new ClipBuilder(AudioContent.SampleRate)
            .Note(ShutterNoise, 0, "C8", 0.008)
            .Note(ShutterBody, 0, "A3", 0.01)
            .Note(ShutterNoise with { Envelope = new(0.001, 0.05, 0, 0.02), Cutoff = 5000 }, 0.085, "G7", 0.012)
            .Note(ShutterBody with { Gain = 0.45 }, 0.085, "E3", 0.015)
            .Build(name, -4);

    /// <summary>The confirm sound: a rising major arpeggio over a soft triangle root.</summary>
    public static AudioClip Enter(string name)
    {
        var builder = new ClipBuilder(AudioContent.SampleRate);
        string[] notes = ["C5", "E5", "G5", "C6"];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            builder.Note(Chime, i * 0.055, notes[i], last ? 0.16 : 0.045);
        }

        return builder.Note(ChimeBody, 0, "C4", 0.25).Build(name, -5);
    }
}
