using System.Runtime.CompilerServices;

namespace Lumadrift.Content.Audio;

/// <summary>
/// Attack, decay, sustain, release. Times in seconds, <see cref="Sustain"/> a level from 0 to 1.
/// Decay and release fall along a squared curve, which sounds closer to a plucked string than a straight line
/// and still ends at exactly zero.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    // Shorter attacks than this click audibly at the note's start.
    private const double MinimumAttack = 0.002;

    /// <summary>Seconds the note sounds when its key is held for <paramref name="gate"/> seconds.</summary>
    public double Length(double gate) => gate + Math.Max(Release, 0);

    /// <summary>The level <paramref name="t"/> seconds after note-on, with the key held for <paramref name="gate"/> seconds.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0)
        {
            return 0;
        }

        if (t < gate)
        {
            return Held(t);
        }

        var released = t - gate;
        if (Release <= 0 || released >= Release)
        {
            return 0;
        }

        var left = 1 - (released / Release);
        return Held(gate) * left * left;
    }

    /// <summary>
    /// Multiplies <paramref name="samples"/> (starting at note-on, <paramref name="sampleRate"/> a second) by
    /// <paramref name="gain"/> times the level; the same curve as <see cref="Level"/>, stage by stage.
    /// </summary>
    public void Apply(Span<float> samples, double gate, double sampleRate, double gain) =>
        Apply(samples, 0, samples.Length, gate, sampleRate, gain);

    /// <summary>
    /// As <see cref="Apply(Span{float}, double, double, double)"/> for the part of a note of
    /// <paramref name="noteFrames"/> frames that starts <paramref name="offset"/> frames after note-on, so a
    /// note rendered a run at a time comes out the same as one rendered whole.
    /// </summary>
    // Hot loop: compiled fully at once, so the first track made after start-up is not run as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Span<float> samples, int offset, int noteFrames, double gate, double sampleRate, double gain)
    {
        var attack = Math.Max(Attack, MinimumAttack);
        var sustain = Math.Clamp(Sustain, 0, 1);
        var gateEnd = Bound(noteFrames, gate * sampleRate);
        var attackEnd = Math.Min(gateEnd, Bound(noteFrames, attack * sampleRate));
        var decayEnd = Math.Min(gateEnd, Bound(noteFrames, (attack + Math.Max(Decay, 0)) * sampleRate));
        var releaseEnd = Release > 0 ? Bound(noteFrames, (gate + Release) * sampleRate) : gateEnd;
        var end = offset + samples.Length;
        var n = offset;
        for (; n < Math.Min(attackEnd, end); n++)
        {
            samples[n - offset] *= (float)(gain * (n / sampleRate / attack));
        }

        for (; n < Math.Min(decayEnd, end); n++)
        {
            var left = 1 - (((n / sampleRate) - attack) / Decay);
            samples[n - offset] *= (float)(gain * (sustain + ((1 - sustain) * left * left)));
        }

        var held = (float)(gain * sustain);
        for (; n < Math.Min(gateEnd, end); n++)
        {
            samples[n - offset] *= held;
        }

        var fromLevel = gain * Held(Math.Max(gate, 0));
        for (; n < Math.Min(releaseEnd, end); n++)
        {
            var left = 1 - (((n / sampleRate) - gate) / Release);
            samples[n - offset] *= (float)(fromLevel * left * left);
        }

        samples[(n - offset)..].Clear();
    }

    // The first frame at or after a time, within the run.
    private static int Bound(int length, double frames) =>
        frames <= 0 ? 0 : (int)Math.Min(length, Math.Ceiling(frames));

    private double Held(double t)
    {
        var attack = Math.Max(Attack, MinimumAttack);
        if (t < attack)
        {
            return t / attack;
        }

        t -= attack;
        var sustain = Math.Clamp(Sustain, 0, 1);
        if (Decay <= 0 || t >= Decay)
        {
            return sustain;
        }

        var left = 1 - (t / Decay);
        return sustain + ((1 - sustain) * left * left);
    }
}
