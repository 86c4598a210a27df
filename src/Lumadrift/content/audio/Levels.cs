using Lumadrift.Engine.Audio;

namespace Lumadrift.Content.Audio;

/// <summary>Peak and loudness of sample data, in decibels relative to full scale (0 dBFS is a sample of ±1).</summary>
public static class Levels
{
    public static double Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0;
        }

        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += (double)s * s;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    public static double ToDbfs(double linear) => linear > 0 ? 20 * Math.Log10(linear) : double.NegativeInfinity;

    public static double FromDbfs(double db) => Math.Pow(10, db / 20);

    public static double PeakDbfs(AudioClip clip) => ToDbfs(Peak(clip.Samples));

    public static double RmsDbfs(AudioClip clip) => ToDbfs(Rms(clip.Samples));

    /// <summary>Scales the samples so their peak sits at <paramref name="peakDbfs"/> (which must be below 0); silence stays silent.</summary>
    public static void NormalizePeak(Span<float> samples, double peakDbfs)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(peakDbfs, 0.0);
        var peak = Peak(samples);
        if (peak <= 0)
        {
            return;
        }

        var scale = (float)(FromDbfs(peakDbfs) / peak);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }
}
