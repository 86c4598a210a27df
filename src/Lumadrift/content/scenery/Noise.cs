namespace Lumadrift.Content.Scenery;

/// <summary>
/// Position hashing for scattering details (stars, windows, sand grains): the same inputs give the
/// same picture on every machine and run, which a shared random source would not.
/// </summary>
public static class Noise
{
    public static uint Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = ((uint)seed * 0x9E3779B1u) ^ ((uint)x * 0x85EBCA77u) ^ ((uint)y * 0xC2B2AE3Du);
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return h;
        }
    }

    /// <summary>A number in [0, 1).</summary>
    public static double Unit(int x, int y, int seed) => Hash(x, y, seed) / 4294967296.0;

    /// <summary>An integer in [min, maxExclusive).</summary>
    public static int Range(int x, int y, int seed, int min, int maxExclusive) =>
        min + (int)(Hash(x, y, seed) % (uint)Math.Max(1, maxExclusive - min));
}
