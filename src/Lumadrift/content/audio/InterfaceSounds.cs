using Lumadrift.Engine.Audio;

namespace Lumadrift.Content.Audio;

/// <summary>
/// The short interface sounds. All are soft and quick, so a burst of clicks never tires the ear; their peaks
/// sit well below the music's so that at equal volume steps the music still carries the room.
/// </summary>
public static class InterfaceSounds
{
    private static readonly Instrument Blip = SongParser.ParseInstrument("triangle attack=0.002 decay=0.07 sustain=0 release=0.02 gain=1 bend=-0.5 bendtime=0.06 cutoff=6000");

    private static readonly Instrument BlipShine = Blip with { Wave = Waveform.Pulse, Duty = 0.125, Gain = 0.18, Cutoff = 4000 };

    private static readonly Instrument Click = SongParser.ParseInstrument("pulse duty=0.5 attack=0.001 decay=0.03 sustain=0 release=0.01 gain=0.8 bend=12 bendtime=0.02 cutoff=5000");

    private static readonly Instrument Tick = SongParser.ParseInstrument("noise attack=0.001 decay=0.012 sustain=0 release=0.005 gain=0.35 cutoff=8000");

    private static readonly Instrument Pop = SongParser.ParseInstrument("pulse duty=0.25 attack=0.002 decay=0.06 sustain=0.2 release=0.05 gain=0.7 cutoff=5000");

    private static readonly Instrument Bloop = SongParser.ParseInstrument("triangle attack=0.003 decay=0.09 sustain=0.1 release=0.05 gain=1 bend=7 bendtime=0.08");

    private static readonly Instrument ShutterNoise = SongParser.ParseInstrument("noise attack=0.001 decay=0.03 sustain=0 release=0.01 gain=0.8 cutoff=7000");

    private static readonly Instrument ShutterBody = SongParser.ParseInstrument("triangle attack=0.001 decay=0.04 sustain=0 release=0.01 gain=0.6 bend=-12 bendtime=0.04");

    private static readonly Instrument Chime = SongParser.ParseInstrument("pulse duty=0.25 attack=0.003 decay=0.12 sustain=0.45 release=0.16 gain=0.5 cutoff=4500 vibrato=0.1 vibdelay=0.1");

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
