namespace Lumadrift.Content.Audio;

/// <summary>How one voice sounds: its wave, envelope, loudness, place in the stereo field and pitch movement.</summary>
public sealed record Instrument
{
    public Waveform Wave { get; init; } = Waveform.Pulse;

    /// <summary>Share of the pulse period spent high (0.125, 0.25 and 0.5 are the classic three).</summary>
    public double Duty { get; init; } = 0.5;

    public Envelope Envelope { get; init; } = new(0.005, 0.1, 0.6, 0.08);

    /// <summary>Linear gain of a note at full envelope.</summary>
    public double Gain { get; init; } = 0.25;

    /// <summary>-1 is hard left, 0 the centre, 1 hard right.</summary>
    public double Pan { get; init; }

    /// <summary>Vibrato depth in semitones (0 for none).</summary>
    public double Vibrato { get; init; }

    /// <summary>Vibrato rate in hertz.</summary>
    public double VibratoRate { get; init; } = 5.5;

    /// <summary>Seconds after note-on before the vibrato sets in, so short notes stay steady.</summary>
    public double VibratoDelay { get; init; } = 0.15;

    /// <summary>Semitones the pitch bends by (negative is down), reached linearly over <see cref="BendTime"/>.</summary>
    public double Bend { get; init; }

    public double BendTime { get; init; } = 0.05;

    /// <summary>Cut-off of a one-pole low-pass in hertz that softens the wave; 0 leaves it bright.</summary>
    public double Cutoff { get; init; }

    /// <summary>Share of the voice sent to the song's echo, 0 to 1.</summary>
    public double Echo { get; init; }

    /// <summary>The MIDI note an <c>x</c> in a pattern plays (drums).</summary>
    public int Note { get; init; } = 60;

    public bool MovesPitch => Vibrato != 0 || Bend != 0;
}
