using System.Runtime.CompilerServices;

namespace Lumadrift.Content.Audio;

/// <summary>
/// One note of an instrument being played, rendered a run at a time: the wave, its low-pass and the envelope
/// carry on from where the last run stopped, so any cut of a note into runs sounds exactly like the note made
/// in one go. The samples are the note's own, before panning.
/// </summary>
internal sealed class NoteVoice
{
    // Bends and vibrato are recomputed this often (under a millisecond at 44.1 kHz), far finer than the ear follows.
    private const int PitchControlFrames = 32;

    private readonly Instrument instrument;
    private readonly double rate;
    private readonly double gateSeconds;
    private readonly double baseStep;
    private readonly double lowPass;
    private Oscillator oscillator;
    private double filtered;
    private double pitchStep;

    public NoteVoice(Instrument instrument, double sampleRate, double midi, double gateSeconds)
    {
        this.instrument = instrument;
        rate = sampleRate;
        this.gateSeconds = gateSeconds;
        Frames = FramesOf(instrument, sampleRate, gateSeconds);
        baseStep = Pitch.Frequency(midi) / sampleRate;
        lowPass = instrument.Cutoff > 0 ? 1 - Math.Exp(-2 * Math.PI * instrument.Cutoff / sampleRate) : 0;
        oscillator = new Oscillator(instrument.Wave, instrument.Duty);
        pitchStep = baseStep;
    }

    /// <summary>How long the note sounds, release included.</summary>
    public int Frames { get; }

    /// <summary>Frames rendered so far.</summary>
    public int Position { get; private set; }

    public static int FramesOf(Instrument instrument, double sampleRate, double gateSeconds) =>
        (int)Math.Ceiling(instrument.Envelope.Length(gateSeconds) * sampleRate);

    /// <summary>Renders the next <paramref name="run"/>.Length frames of the note (no more than are left).</summary>
    public void Render(Span<float> run)
    {
        var offset = Position;
        if (instrument.MovesPitch)
        {
            var done = 0;
            while (done < run.Length)
            {
                var at = offset + done;
                if (at % PitchControlFrames == 0)
                {
                    pitchStep = baseStep * Math.Pow(2, PitchOffset(at / rate) / 12);
                }

                var n = Math.Min(run.Length - done, PitchControlFrames - (at % PitchControlFrames));
                oscillator.Fill(run.Slice(done, n), pitchStep);
                done += n;
            }
        }
        else
        {
            oscillator.Fill(run, baseStep);
        }

        if (instrument.Cutoff > 0)
        {
            LowPass(run);
        }

        instrument.Envelope.Apply(run, offset, Frames, gateSeconds, rate, instrument.Gain);
        Position += run.Length;
    }

    // Hot loop: compiled fully at once, so the first track made after start-up is not run as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LowPass(Span<float> samples)
    {
        var f = filtered;
        for (var i = 0; i < samples.Length; i++)
        {
            f += lowPass * (samples[i] - f);
            samples[i] = (float)f;
        }

        filtered = f;
    }

    private double PitchOffset(double t)
    {
        var offset = 0.0;
        if (instrument.Bend != 0)
        {
            offset += instrument.BendTime > 0 ? instrument.Bend * Math.Min(t / instrument.BendTime, 1) : instrument.Bend;
        }

        if (instrument.Vibrato != 0 && t > instrument.VibratoDelay)
        {
            offset += instrument.Vibrato * Math.Sin(2 * Math.PI * instrument.VibratoRate * (t - instrument.VibratoDelay));
        }

        return offset;
    }
}
