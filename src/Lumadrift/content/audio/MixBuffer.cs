using Lumadrift.Engine.Audio;

namespace Lumadrift.Content.Audio;

/// <summary>
/// A short stereo mix being built (the interface sounds): whatever falls outside it is dropped. Music is not
/// mixed into buffers but streamed (<see cref="TrackStream"/>). Not thread-safe: one buffer per thread.
/// </summary>
public sealed class MixBuffer
{
    private readonly float[] left;
    private readonly float[] right;

    public MixBuffer(int sampleRate, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        SampleRate = sampleRate;
        Frames = frames;
        left = new float[frames];
        right = new float[frames];
    }

    public int SampleRate { get; }

    public int Frames { get; }

    /// <summary>Adds a mono run of samples from <paramref name="startFrame"/> at the given side gains.</summary>
    public void Add(long startFrame, ReadOnlySpan<float> mono, float gainLeft, float gainRight)
    {
        AddInto(left, startFrame, mono, gainLeft);
        AddInto(right, startFrame, mono, gainRight);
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

    private void AddInto(float[] target, long startFrame, ReadOnlySpan<float> run, float gain)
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
            SampleRuns.AddScaled(target.AsSpan((int)startFrame), run[..(int)Math.Min(run.Length, Frames - startFrame)], gain);
        }
    }
}
