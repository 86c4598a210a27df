using Lumadrift.Engine.Audio;

namespace Lumadrift.Content.Audio;

/// <summary>Lays out the notes of a short, non-looping sound and renders them into a clip that ends with its last tail.</summary>
public sealed class ClipBuilder(int sampleRate)
{
    private readonly List<(Instrument Instrument, double Start, double Midi, double Gate)> notes = [];

    /// <summary>Adds a note starting <paramref name="start"/> seconds in, held for <paramref name="gate"/> seconds.</summary>
    public ClipBuilder Note(Instrument instrument, double start, string note, double gate) =>
        Note(instrument, start, Pitch.Parse(note), gate);

    public ClipBuilder Note(Instrument instrument, double start, double midi, double gate)
    {
        notes.Add((instrument, start, midi, gate));
        return this;
    }

    /// <summary>The sound normalised to <paramref name="peakDbfs"/>, mono unless asked otherwise.</summary>
    public AudioClip Build(string name, double peakDbfs, int channels = 1)
    {
        var end = notes.Count == 0 ? 0.01 : notes.Max(n => n.Start + n.Instrument.Envelope.Length(n.Gate));
        var mix = new MixBuffer(sampleRate, Math.Max(1, (int)Math.Ceiling(end * sampleRate)));
        foreach (var (instrument, start, midi, gate) in notes)
        {
            Voice.Render(mix, instrument, (long)Math.Round(start * sampleRate), midi, gate);
        }

        var clip = mix.ToClip(name, channels);
        Levels.NormalizePeak(clip.Samples, peakDbfs);
        return clip;
    }
}
