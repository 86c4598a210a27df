using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Lumadrift.Gif.Colour;

/// <summary>
/// NeuQuant colour quantisation: a one-dimensional self-organising (Kohonen) network of neurons in RGB space
/// learns the colour distribution of sampled pixels; the neurons become the palette.
/// </summary>
/// <remarks>
/// Schedule of the published method: neurons start on the grey diagonal; a fixed share of the pixels is
/// visited in an order that steps through the image by a prime so no regular pattern is favoured; each
/// sample pulls its winning neuron towards it by <c>alpha</c> and the neurons within <c>radius</c> index
/// positions by <c>alpha * (1 - (d / radius)^2)</c>; both shrink a little in each of 100 cycles. A frequency
/// bias (a "conscience") makes neurons that win too often lose to neglected ones, so all of them end up used.
/// Distances while learning are city-block, as in the method.
/// </remarks>
internal sealed class NeuQuantNetwork
{
    private const int Cycles = 100;
    private const float FrequencyRate = 1f / 1024; // beta
    private const float BiasWeight = 1024f;       // gamma
    private const int RadiusDecrease = 30;
    private const int SmallInput = 4 * 503;       // below this every pixel is learnt from, in order
    private const float Unreachable = 1e9f;       // position of the padding lanes: never wins

    private const int Lanes = 8;
    private const int IndexBits = 8;      // a neuron's number, in the low bits of its tagged distance
    private const int PullCentre = 256;   // where the winner's own amount sits in pullAmounts

    private static readonly int[] SampleSteps = [499, 491, 487, 503];

    private readonly float[] red;
    private readonly float[] green;
    private readonly float[] blue;
    private readonly float[] frequency; // stored divided by frequencyScale (decay of all entries is deferred)
    private readonly int contestLength;        // neurons rounded up to whole vectors; the arrays hold a vector more
    private readonly float[] pullAmounts = new float[PullCentre + 256 + Lanes]; // by offset from the winner
    private float frequencyScale;
    private int neurons;

    public NeuQuantNetwork(int maxNeurons = 256)
    {
        contestLength = (maxNeurons + Lanes - 1) / Lanes * Lanes;
        red = new float[contestLength + Lanes];
        green = new float[contestLength + Lanes];
        blue = new float[contestLength + Lanes];
        frequency = new float[contestLength + Lanes];
    }

    /// <summary>
    /// Learns <paramref name="palette"/>.Length colours (2 to 256) from <paramref name="pixels"/> (packed colours)
    /// and writes them into <paramref name="palette"/>.
    /// </summary>
    /// <param name="samplingFactor">1 learns from every pixel; n from every n-th (1 to 30).</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Learn(ReadOnlySpan<uint> pixels, int samplingFactor, Span<uint> palette)
    {
        if (palette.Length is < 2 or > 256 || palette.Length > contestLength)
        {
            throw new ArgumentOutOfRangeException(nameof(palette), palette.Length, "A network has 2 to 256 neurons.");
        }

        if (pixels.IsEmpty)
        {
            throw new ArgumentException("There are no pixels to learn from.", nameof(pixels));
        }

        Reset(palette.Length);
        var length = pixels.Length;
        var factor = length < SmallInput ? 1 : Math.Clamp(samplingFactor, 1, 30);
        var samples = Math.Max(1, length / factor);
        var step = length < SmallInput ? 1 : StepFor(length);
        var alphaDecrease = 30 + ((factor - 1) / 3f);
        var cycleLength = Math.Max(1, samples / Cycles);
        var alpha = 1f;
        var radius = neurons / 8f;
        var position = 0;
        var reach = SetPullAmounts(alpha, radius);

        for (var sample = 1; sample <= samples; sample++)
        {
            var colour = pixels[position];
            float r = PackedColour.Red(colour), g = PackedColour.Green(colour), b = PackedColour.Blue(colour);
            var (closest, winner) = Contest(r, g, b);
            RewardClosest(closest);
            PullAround(winner, reach, r, g, b);

            position += step;
            if (position >= length)
            {
                position -= length;
            }

            if (sample % cycleLength == 0)
            {
                alpha -= alpha / alphaDecrease;
                radius -= radius / RadiusDecrease;
                reach = SetPullAmounts(alpha, radius);
            }
        }

        for (var i = 0; i < neurons; i++)
        {
            palette[i] = PackedColour.FromRgb(ToByte(red[i]), ToByte(green[i]), ToByte(blue[i]));
        }
    }

    private void Reset(int count)
    {
        neurons = count;
        frequencyScale = 1f;
        for (var i = 0; i < red.Length; i++)
        {
            var onDiagonal = i < count ? i * 255f / (count - 1) : Unreachable;
            red[i] = onDiagonal;
            green[i] = onDiagonal;
            blue[i] = onDiagonal;
            frequency[i] = i < count ? 1f / count : 0f;
        }
    }

    // A step that does not divide the pixel count, so the walk visits every pixel before repeating.
    private static int StepFor(int length)
    {
        foreach (var step in SampleSteps)
        {
            if (length % step != 0)
            {
                return step;
            }
        }

        return 1;
    }

    /// <summary>
    /// The neuron closest to the sample, and the winner: the neuron with the least distance plus frequency
    /// penalty, <c>gamma * frequency</c> (the method's bias <c>gamma * (1/N - frequency)</c> without its constant).
    /// </summary>
    /// <remarks>
    /// Distances are never negative, so their bits order like integers; the lowest bits are replaced by the
    /// neuron's number, and the least tagged value of all gives the neuron with it (the lower number among
    /// distances equal to 16 significant bits).
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (int Closest, int Winner) Contest(float r, float g, float b)
    {
        var sampleRed = Vector256.Create(r);
        var sampleGreen = Vector256.Create(g);
        var sampleBlue = Vector256.Create(b);
        var penalty = Vector256.Create(BiasWeight * frequencyScale);
        var untagged = Vector256.Create(~((1 << IndexBits) - 1));
        var bestDistance = Vector256.Create(int.MaxValue);
        var bestBiased = bestDistance;
        var index = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var advance = Vector256.Create(Lanes);

        // The arrays share one padded length; no bounds to check inside the loop.
        ref var redAt = ref MemoryMarshal.GetArrayDataReference(red);
        ref var greenAt = ref MemoryMarshal.GetArrayDataReference(green);
        ref var blueAt = ref MemoryMarshal.GetArrayDataReference(blue);
        ref var frequencyAt = ref MemoryMarshal.GetArrayDataReference(frequency);
        var length = (nuint)contestLength;
        for (nuint i = 0; i < length; i += Lanes)
        {
            var distance = Vector256.Abs(Vector256.LoadUnsafe(ref redAt, i) - sampleRed)
                + Vector256.Abs(Vector256.LoadUnsafe(ref greenAt, i) - sampleGreen)
                + Vector256.Abs(Vector256.LoadUnsafe(ref blueAt, i) - sampleBlue);
            var biased = distance + (penalty * Vector256.LoadUnsafe(ref frequencyAt, i));
            bestDistance = Vector256.Min(bestDistance, (distance.AsInt32() & untagged) | index);
            bestBiased = Vector256.Min(bestBiased, (biased.AsInt32() & untagged) | index);
            index += advance;
        }

        return (TaggedMinimum.Least(bestDistance) & ((1 << IndexBits) - 1), TaggedMinimum.Least(bestBiased) & ((1 << IndexBits) - 1));
    }

    // frequency -= beta * frequency for all, += beta for the closest; the decay of all is kept in the scale.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RewardClosest(int closest)
    {
        frequencyScale *= 1f - FrequencyRate;
        frequency[closest] += FrequencyRate / frequencyScale;
        if (frequencyScale < 1e-6f)
        {
            for (var i = 0; i < neurons; i++)
            {
                frequency[i] *= frequencyScale;
            }

            frequencyScale = 1f;
        }
    }

    // The pull of a neuron d positions from the winner: alpha * (1 - (d / radius)^2), alpha itself at the
    // winner, nothing from radius on; kept for offsets -255 to 255 + Lanes around PullCentre, so a vector of
    // neurons reads its amounts in one load. Returns how far the pull reaches (1: the winner alone).
    private int SetPullAmounts(float alpha, float radius)
    {
        var reach = Math.Max(1, (int)radius);
        var reachSquared = (float)(reach * reach);
        Array.Clear(pullAmounts);
        pullAmounts[PullCentre] = alpha;
        for (var d = 1; d < reach; d++)
        {
            pullAmounts[PullCentre + d] = pullAmounts[PullCentre - d] = alpha * (reachSquared - (d * d)) / reachSquared;
        }

        return reach;
    }

    // Pulls the neurons around the winner, a vector at a time; lanes past the last neuron are masked off so
    // the padding never moves (it must never win a contest).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void PullAround(int winner, int reach, float r, float g, float b)
    {
        var from = Math.Max(0, winner - reach + 1);
        var to = Math.Min(neurons, winner + reach);
        var sampleRed = Vector256.Create(r);
        var sampleGreen = Vector256.Create(g);
        var sampleBlue = Vector256.Create(b);
        ref var redAt = ref MemoryMarshal.GetArrayDataReference(red);
        ref var greenAt = ref MemoryMarshal.GetArrayDataReference(green);
        ref var blueAt = ref MemoryMarshal.GetArrayDataReference(blue);
        ref var amountAt = ref MemoryMarshal.GetArrayDataReference(pullAmounts);
        for (var i = from; i < to; i += Lanes)
        {
            var inside = Vector256.LessThan(Vector256.Create(i) + Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7), Vector256.Create(to));
            var amount = Vector256.LoadUnsafe(ref amountAt, (nuint)(PullCentre + i - winner)) & inside.AsSingle();
            var at = (nuint)i;
            var red8 = Vector256.LoadUnsafe(ref redAt, at);
            var green8 = Vector256.LoadUnsafe(ref greenAt, at);
            var blue8 = Vector256.LoadUnsafe(ref blueAt, at);
            (red8 + (amount * (sampleRed - red8))).StoreUnsafe(ref redAt, at);
            (green8 + (amount * (sampleGreen - green8))).StoreUnsafe(ref greenAt, at);
            (blue8 + (amount * (sampleBlue - blue8))).StoreUnsafe(ref blueAt, at);
        }
    }

    private static int ToByte(float value) => (int)Math.Clamp(MathF.Round(value), 0f, 255f);
}
