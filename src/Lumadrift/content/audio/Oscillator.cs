using System.Runtime.CompilerServices;

namespace Lumadrift.Content.Audio;

/// <summary>
/// One voice's wave generator. Pulse edges are smoothed with a polynomial band-limited step, which keeps high
/// notes from aliasing into a harsh hiss while the wave still sounds square.
/// </summary>
internal struct Oscillator(Waveform wave, double duty)
{
    // Noise clocks this many times per cycle of the note's frequency.
    private const double NoiseClocksPerCycle = 8;
    private double phase;
    private ushort register = 1;
    private double noiseLevel = 1;

    /// <summary>Fills <paramref name="samples"/> with the wave at a steady pitch, carrying on from where it stopped.</summary>
    // Hot loop: compiled fully at once, so the first track made after start-up is not run as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> samples, double cyclesPerSample)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)Next(cyclesPerSample);
        }
    }

    /// <summary>The next sample, for a note whose frequency is <paramref name="cyclesPerSample"/> of the sample rate.</summary>
    public double Next(double cyclesPerSample)
    {
        switch (wave)
        {
            case Waveform.Triangle:
                {
                    var t = Frac(phase + 0.25);
                    Advance(cyclesPerSample);
                    return 1 - (4 * Math.Abs(t - 0.5));
                }

            case Waveform.Noise:
                return NextNoise(cyclesPerSample);

            default:
                {
                    var d = Math.Clamp(duty, 0.01, 0.99);
                    var dt = Math.Min(cyclesPerSample, 0.5);
                    var v = phase < d ? 1.0 : -1.0;
                    v += Blep(phase, dt);
                    v -= Blep(Frac(phase + 1 - d), dt);
                    Advance(cyclesPerSample);

                    // A pulse that is not square carries an offset; take it out so loud chords stay centred.
                    return v - ((2 * d) - 1);
                }
        }
    }

    private double NextNoise(double cyclesPerSample)
    {
        phase += Math.Min(cyclesPerSample * NoiseClocksPerCycle, 1.0);
        if (phase >= 1)
        {
            phase -= 1;
            var feedback = (register ^ (register >> 1)) & 1;
            register = (ushort)((register >> 1) | (feedback << 14));
            noiseLevel = (register & 1) == 0 ? 1 : -1;
        }

        return noiseLevel;
    }

    private void Advance(double cyclesPerSample)
    {
        phase += cyclesPerSample;
        if (phase >= 1)
        {
            phase -= Math.Floor(phase);
        }
    }

    private static double Frac(double x) => x - Math.Floor(x);

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
