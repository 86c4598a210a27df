namespace Lumadrift.Gif.Tests.Support;

/// <summary>Test frames, RGBA8888, made from a seed so every run sees the same pixels.</summary>
internal static class Pictures
{
    public static byte[] Solid(int width, int height, byte r, byte g, byte b)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, 255);
        }

        return rgba;
    }

    /// <summary>Every pixel one of <paramref name="colours"/> random colours, in random places (worst case for LZW).</summary>
    public static byte[] RandomFromPalette(int width, int height, int colours, int seed)
    {
        var random = new Random(seed);
        var palette = new byte[colours][];
        for (var c = 0; c < colours; c++)
        {
            // Distinct by construction: the index is spread over red and green.
            palette[c] = [(byte)(c * 7 % 256), (byte)((c * 13 / 7) + random.Next(0, 2)), (byte)random.Next(256)];
        }

        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var colour = palette[i / 4 < colours ? i / 4 : random.Next(colours)];
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (colour[0], colour[1], colour[2], 255);
        }

        return rgba;
    }

    /// <summary>A sky gradient with grain and a sun glow: thousands of colours, like the card's busier scenes.</summary>
    public static byte[] Busy(int width, int height, int seed)
    {
        var random = new Random(seed);
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var v = y / (double)height;
                var u = x / (double)width;
                var glow = Math.Max(0, 1 - (Math.Sqrt(Math.Pow(x - (width * 0.7), 2) + Math.Pow(y - (height * 0.3), 2)) / (height * 0.4)));
                var at = ((y * width) + x) * 4;
                rgba[at] = Clamp(250 - (90 * v) + (15 * u) + (30 * glow) + random.Next(-4, 5));
                rgba[at + 1] = Clamp(160 + (60 * v) - (40 * u) + (50 * glow) + random.Next(-4, 5));
                rgba[at + 2] = Clamp(200 + (40 * v) - (60 * glow) + random.Next(-4, 5));
                rgba[at + 3] = 255;
            }
        }

        return rgba;
    }

    /// <summary>Copies <paramref name="frame"/> with a filled square of <paramref name="size"/> at (x, y).</summary>
    public static byte[] WithSquare(byte[] frame, int width, int x, int y, int size, (byte R, byte G, byte B) colour)
    {
        var copy = (byte[])frame.Clone();
        for (var row = y; row < y + size; row++)
        {
            for (var col = x; col < x + size; col++)
            {
                var at = ((row * width) + col) * 4;
                (copy[at], copy[at + 1], copy[at + 2]) = colour;
            }
        }

        return copy;
    }

    public static int DistinctColours(byte[] rgba)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            seen.Add(rgba[i] | (rgba[i + 1] << 8) | (rgba[i + 2] << 16));
        }

        return seen.Count;
    }

    private static byte Clamp(double value) => (byte)Math.Clamp(Math.Round(value), 0, 255);
}
