using System.Runtime.CompilerServices;
using Lumadrift.Engine.Audio;

namespace Lumadrift.Content.Audio;

/// <summary>
/// A stereo mix being built, with an echo send beside it. A looping buffer wraps: whatever sounds past its end
/// (note tails, echoes) comes back in at the start, so the loop point is as smooth as any other moment.
/// A plain buffer drops what falls outside it. Not thread-safe: one buffer per thread.
/// </summary>
public sealed class MixBuffer
{
    private readonly float[] left;
    private readonly float[] right;
    private float[]? sendLeft;
    private float[]? sendRight;

    public MixBuffer(int sampleRate, int frames, bool loops)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        SampleRate = sampleRate;
        Frames = frames;
        Loops = loops;
        left = new float[frames];
        right = new float[frames];
    }

    public int SampleRate { get; }

    public int Frames { get; }

    public bool Loops { get; }

    /// <summary>
    /// Adds a mono run of samples from <paramref name="startFrame"/> at the given side gains, and
    /// <paramref name="echoSend"/> of it to the echo send.
    /// </summary>
    public void Add(long startFrame, ReadOnlySpan<float> mono, float gainLeft, float gainRight, float echoSend)
    {
        AddInto(left, startFrame, mono, gainLeft);
        AddInto(right, startFrame, mono, gainRight);
        if (echoSend > 0)
        {
            AddInto(SendLeft, startFrame, mono, gainLeft * echoSend);
            AddInto(SendRight, startFrame, mono, gainRight * echoSend);
        }
    }

    /// <summary>Adds another mix (sends included) with its first frame at <paramref name="startFrame"/> of this one.</summary>
    public void Add(long startFrame, MixBuffer other)
    {
        AddInto(left, startFrame, other.left, 1);
        AddInto(right, startFrame, other.right, 1);
        if (other.sendLeft is not null && other.sendRight is not null)
        {
            AddInto(SendLeft, startFrame, other.sendLeft, 1);
            AddInto(SendRight, startFrame, other.sendRight, 1);
        }
    }

    /// <summary>
    /// Mixes in a feedback echo of everything sent to it, <paramref name="delayFrames"/> apart. The send is used
    /// up: its buffers are let go, since a track's sends are as large as the track itself.
    /// </summary>
    public void ApplyEcho(int delayFrames, double feedback)
    {
        if (sendLeft is null || sendRight is null || delayFrames <= 0 || delayFrames >= Frames)
        {
            return;
        }

        var fb = (float)Math.Clamp(feedback, 0, 0.9);
        var wet = new float[Frames];
        Echo(sendLeft, left, delayFrames, fb, wet);
        Array.Clear(wet);
        Echo(sendRight, right, delayFrames, fb, wet);
        sendLeft = null;
        sendRight = null;
    }

    /// <summary>The mix as an engine clip: interleaved stereo, or mono as the mean of both sides.</summary>
    public AudioClip ToClip(string name, int channels)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "mono or stereo only");
        }

        var samples = new float[Frames * channels];
        for (var i = 0; i < Frames; i++)
        {
            if (channels == 1)
            {
                samples[i] = (left[i] + right[i]) * 0.5f;
            }
            else
            {
                samples[2 * i] = left[i];
                samples[(2 * i) + 1] = right[i];
            }
        }

        return new AudioClip(name, SampleRate, channels, samples);
    }

    private float[] SendLeft => sendLeft ??= new float[Frames];

    private float[] SendRight => sendRight ??= new float[Frames];

    private void AddInto(float[] target, long startFrame, ReadOnlySpan<float> run, float gain)
    {
        if (!Loops)
        {
            if (startFrame < 0)
            {
                if (-startFrame >= run.Length)
                {
                    return;
                }

                run = run[(int)-startFrame..];
                startFrame = 0;
            }

            if (startFrame < Frames)
            {
                AddRun(target.AsSpan((int)startFrame), run[..(int)Math.Min(run.Length, Frames - startFrame)], gain);
            }

            return;
        }

        // Round the loop as often as the run is long; a tail longer than the loop folds onto itself.
        var at = (int)(((startFrame % Frames) + Frames) % Frames);
        while (!run.IsEmpty)
        {
            var n = Math.Min(run.Length, Frames - at);
            AddRun(target.AsSpan(at), run[..n], gain);
            run = run[n..];
            at = 0;
        }
    }

    // Hot loop: compiled fully at once, so the first track made after start-up is not run as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddRun(Span<float> target, ReadOnlySpan<float> run, float gain)
    {
        for (var i = 0; i < run.Length; i++)
        {
            target[i] += run[i] * gain;
        }
    }

    // Hot loop: compiled fully at once, so the first track made after start-up is not run as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Echo(float[] send, float[] target, int delay, float feedback, float[] wet)
    {

        // A looping buffer needs a second lap so the echoes of the end reach the start; what the first lap
        // missed there has decayed by feedback^(Frames/delay) and is far below hearing.
        var laps = Loops ? 2 : 1;
        for (var lap = 0; lap < laps; lap++)
        {
            for (var i = 0; i < Frames; i++)
            {
                var j = i - delay;
                if (j < 0)
                {
                    if (!Loops)
                    {
                        continue;
                    }

                    j += Frames;
                }

                wet[i] = send[j] + (feedback * wet[j]);
            }
        }

        AddRun(target, wet, 1);
    }
}
