using System.Numerics;
using System.Runtime.CompilerServices;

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

    private static readonly int[] SampleSteps = [499, 491, 487, 503];
    private static readonly int Lanes = Vector<float>.Count;

    private readonly float[] red;
    private readonly float[] green;
    private readonly float[] blue;
    private readonly float[] frequency; // stored divided by frequencyScale (decay of all entries is deferred)
    private readonly int[] laneIndex;
    private float frequencyScale;
    private int neurons;

    public NeuQuantNetwork(int maxNeurons = 256)
    {
        var padded = (maxNeurons + Lanes - 1) / Lanes * Lanes;
        red = new float[padded];
        green = new float[padded];
        blue = new float[padded];
        frequency = new float[padded];
        laneIndex = new int[Lanes];
        for (var i = 0; i < Lanes; i++)
        {
            laneIndex[i] = i;
        }
    }

    /// <summary>
    /// Learns <paramref name="palette"/>.Length colours (2 to 256) from <paramref name="pixels"/> (packed colours)
    /// and writes them into <paramref name="palette"/>.
    /// </summary>
    /// <param name="samplingFactor">1 learns from every pixel; n from every n-th (1 to 30).</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Learn(ReadOnlySpan<uint> pixels, int samplingFactor, Span<uint> palette)
    {
        if (palette.Length is < 2 or > 256 || palette.Length > red.Length)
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

        for (var sample = 1; sample <= samples; sample++)
        {
            var colour = pixels[position];
            float r = PackedColour.Red(colour), g = PackedColour.Green(colour), b = PackedColour.Blue(colour);
            var (closest, winner) = Contest(r, g, b);
            RewardClosest(closest);
            Pull(winner, alpha, r, g, b);
            var reach = (int)radius;
            if (reach > 1)
            {
                PullNeighbours(winner, reach, alpha, r, g, b);
            }

            position += step;
            if (position >= length)
            {
                position -= length;
            }

            if (sample % cycleLength == 0)
            {
                alpha -= alpha / alphaDecrease;
                radius -= radius / RadiusDecrease;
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (int Closest, int Winner) Contest(float r, float g, float b)
    {
        var sampleRed = new Vector<float>(r);
        var sampleGreen = new Vector<float>(g);
        var sampleBlue = new Vector<float>(b);
        var penalty = new Vector<float>(BiasWeight * frequencyScale);
        var bestDistance = new Vector<float>(float.MaxValue);
        var bestBiased = bestDistance;
        var closest = Vector<int>.Zero;
        var winner = Vector<int>.Zero;
        var index = new Vector<int>(laneIndex);
        var advance = new Vector<int>(Lanes);

        for (var i = 0; i < red.Length; i += Lanes)
        {
            var distance = Vector.Abs(new Vector<float>(red, i) - sampleRed)
                + Vector.Abs(new Vector<float>(green, i) - sampleGreen)
                + Vector.Abs(new Vector<float>(blue, i) - sampleBlue);
            var biased = distance + (penalty * new Vector<float>(frequency, i));
            var nearer = Vector.LessThan(distance, bestDistance);
            bestDistance = Vector.Min(distance, bestDistance);
            closest = Vector.ConditionalSelect(nearer, index, closest);
            var better = Vector.LessThan(biased, bestBiased);
            bestBiased = Vector.Min(biased, bestBiased);
            winner = Vector.ConditionalSelect(better, index, winner);
            index += advance;
        }

        return (LeastLane(bestDistance, closest), LeastLane(bestBiased, winner));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int LeastLane(Vector<float> values, Vector<int> indices)
    {
        var best = values[0];
        var bestIndex = indices[0];
        for (var lane = 1; lane < Lanes; lane++)
        {
            var value = values[lane];
            if (value < best || (value == best && indices[lane] < bestIndex))
            {
                best = value;
                bestIndex = indices[lane];
            }
        }

        return bestIndex;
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Pull(int neuron, float amount, float r, float g, float b)
    {
        red[neuron] += amount * (r - red[neuron]);
        green[neuron] += amount * (g - green[neuron]);
        blue[neuron] += amount * (b - blue[neuron]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void PullNeighbours(int winner, int reach, float alpha, float r, float g, float b)
    {
        var reachSquared = (float)(reach * reach);
        for (var d = 1; d < reach; d++)
        {
            var amount = alpha * (reachSquared - (d * d)) / reachSquared;
            if (winner - d >= 0)
            {
                Pull(winner - d, amount, r, g, b);
            }

            if (winner + d < neurons)
            {
                Pull(winner + d, amount, r, g, b);
            }
        }
    }

    private static int ToByte(float value) => (int)Math.Clamp(MathF.Round(value), 0f, 255f);
}
