namespace Lumadrift.Engine.Hosting;

/// <summary>The one random source of the application, seedable for reproducible runs.</summary>
public sealed class RandomSource(int seed)
{
    private Random random = new(seed);

    /// <summary>The seed the source was made or last reseeded with; streams of their own derive from it.</summary>
    public int Seed { get; private set; } = seed;

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>A whole number from min (inclusive) to max (exclusive); max at or below min gives min.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float from min to max, both inclusive.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive)
        {
            return minInclusive;
        }

        var t = (float)random.NextDouble();
        return minInclusive + (t * (maxInclusive - minInclusive));
    }

    public double NextDouble() => random.NextDouble();
}
