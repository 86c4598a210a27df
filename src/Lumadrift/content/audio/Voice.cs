using System.Runtime.CompilerServices;
namespace Lumadrift.Content.Audio;

/// <summary>Renders single notes of an instrument into a mix.</summary>
public static class Voice
{
    // Bends and vibrato are recomputed this often (under a millisecond at 44.1 kHz), far finer than the ear follows.
    private const int PitchControlFrames = 32;

    /// <summary>
    /// Plays one note: MIDI pitch <paramref name="midi"/> (fractions allowed) from <paramref name="startFrame"/>,
    /// with the key held for <paramref name="gateSeconds"/>; the release tail follows.
    /// </summary>
    public static void Render(MixBuffer mix, Instrument instrument, long startFrame, double midi, double gateSeconds)
    {
        var rate = (double)mix.SampleRate;
        var envelope = instrument.Envelope;
        var frames = (int)Math.Ceiling(envelope.Length(gateSeconds) * rate);
        if (frames <= 0)
        {
            return;
        }

        var baseStep = Pitch.Frequency(midi) / rate;
        var oscillator = new Oscillator(instrument.Wave, instrument.Duty);
        var note = Scratch(frames);
        if (instrument.MovesPitch)
        {
            for (var chunk = 0; chunk < frames; chunk += PitchControlFrames)
            {
                var step = baseStep * Math.Pow(2, PitchOffset(instrument, chunk / rate) / 12);
                oscillator.Fill(note.Slice(chunk, Math.Min(PitchControlFrames, frames - chunk)), step);
            }
        }
        else
        {
            oscillator.Fill(note, baseStep);
        }

        if (instrument.Cutoff > 0)
        {
            LowPass(note, 1 - Math.Exp(-2 * Math.PI * instrument.Cutoff / rate));
        }

        envelope.Apply(note, gateSeconds, rate, instrument.Gain);
        var (panLeft, panRight) = PanGains(instrument.Pan);
        mix.Add(startFrame, note, (float)panLeft, (float)panRight, (float)instrument.Echo);
    }

    // One scratch run per thread: tracks may be made on several threads at once.
    [ThreadStatic]
    private static float[]? scratch;

    private static Span<float> Scratch(int frames)
    {
        if (scratch is null || scratch.Length < frames)
        {
            scratch = new float[Math.Max(frames, 4096)];
        }

        return scratch.AsSpan(0, frames);
    }

    // Hot loop: compiled fully at once, so the first track made after start-up is not run as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void LowPass(Span<float> samples, double coefficient)
    {
        var filtered = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            filtered += coefficient * (samples[i] - filtered);
            samples[i] = (float)filtered;
        }
    }

    private static double PitchOffset(Instrument instrument, double t)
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

    // Equal-power panning, scaled so the centre passes at unit gain on both sides.
    private static (double Left, double Right) PanGains(double pan)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        return (Math.Cos(angle) * Math.Sqrt(2), Math.Sin(angle) * Math.Sqrt(2));
    }
}
