namespace Lumadrift.Engine.Audio;

/// <summary>
/// A sound: interleaved float samples from -1 to 1, either held in memory or made as they are read (long music,
/// which would take tens of megabytes whole). Players read both kinds through <see cref="OpenReader"/>.
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? samples;
    private readonly Func<ISampleReader>? openStream;
    private float[]? readWhole;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = samples.Length / Math.Max(1, channels);
        this.samples = samples;
    }

    private AudioClip(string name, int sampleRate, int channels, long frames, Func<ISampleReader> openStream)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = frames;
        this.openStream = openStream;
    }

    /// <summary>A clip made as it is read: <paramref name="openStream"/> gives a new reader from the first frame each call.</summary>
    public static AudioClip Streamed(string name, int sampleRate, int channels, long frames, Func<ISampleReader> openStream) =>
        new(name, sampleRate, channels, frames, openStream);

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public long Frames { get; }

    public bool IsStreamed => openStream is not null;

    /// <summary>
    /// Every sample at once. A streamed clip reads itself whole the first time it is asked and keeps the result:
    /// this is for tools and checks that look at a sound as a whole; players use <see cref="OpenReader"/>.
    /// </summary>
    public float[] Samples => samples ?? LazyInitializer.EnsureInitialized(ref readWhole, ReadWhole);

    public double LengthSeconds => Frames / (double)SampleRate;

    /// <summary>A reader from the first frame, looping.</summary>
    public ISampleReader OpenReader() => openStream?.Invoke() ?? new ArrayReader(samples!);

    public override string ToString() => Name;

    private float[] ReadWhole()
    {
        var whole = new float[checked((int)(Frames * Channels))];
        openStream!().Read(whole);
        return whole;
    }

    private sealed class ArrayReader(float[] samples) : ISampleReader
    {
        private int cursor;

        public void Read(Span<float> interleaved)
        {
            if (samples.Length == 0)
            {
                interleaved.Clear();
                return;
            }

            while (!interleaved.IsEmpty)
            {
                var n = Math.Min(interleaved.Length, samples.Length - cursor);
                samples.AsSpan(cursor, n).CopyTo(interleaved);
                interleaved = interleaved[n..];
                cursor = (cursor + n) % samples.Length;
            }
        }
    }
}
