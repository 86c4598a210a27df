using System.Runtime.CompilerServices;

namespace Lumadrift.Content.Audio;

/// <summary>The one way runs of samples are summed, so every sound adds its parts with the same float operations.</summary>
internal static class SampleRuns
{
    /// <summary>Adds <paramref name="run"/> times <paramref name="gain"/> onto the start of <paramref name="target"/>.</summary>
    // Hot loop: compiled fully at once, so the first sound made after start-up is not run as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(Span<float> target, ReadOnlySpan<float> run, float gain)
    {
        for (var i = 0; i < run.Length; i++)
        {
            target[i] += run[i] * gain;
        }
    }

    /// <summary>Adds <paramref name="run"/> onto the start of <paramref name="target"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(Span<float> target, ReadOnlySpan<float> run)
    {
        for (var i = 0; i < run.Length; i++)
        {
            target[i] += run[i];
        }
    }
}
