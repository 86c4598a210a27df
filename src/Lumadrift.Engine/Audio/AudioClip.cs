namespace Lumadrift.Engine.Audio;

/// <summary>A sound in memory: interleaved float samples from -1 to 1.</summary>
public sealed class AudioClip(string name, int sampleRate, int channels, float[] samples)
{
    public string Name { get; } = name;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    public float[] Samples { get; } = samples;

    public double LengthSeconds => Samples.Length / (double)(SampleRate * Channels);

    public override string ToString() => Name;
}
