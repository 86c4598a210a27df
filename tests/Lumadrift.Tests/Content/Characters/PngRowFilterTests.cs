/*
 * Checks PngRowFilter.Apply against a plain byte-by-byte version of the five PNG row filters. Row
 * builds the row above and the current row, Apply fills the output, and Reference works out the
 * expected bytes independently. Comparing whole arrays covers both the chosen filter, held in byte
 * 0, and the residuals after it.
 */
using Lumadrift.Content.Art;

namespace Lumadrift.Tests.Content.Characters;

public class PngRowFilterTests
{
    // Widths around a vector's sixteen bytes, and rows long enough that the vector sums must be emptied on the way.
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 5)]
    [InlineData(3, 17)]
    [InlineData(4, 33)]
    [InlineData(3, 1500)]
    [InlineData(4, 2000)]
    public void TheFilterChosenAndItsBytesAreThoseOfThePlainLoop(int bpp, int width)
    {
        // Seeding by width gives each case the same rows on every run, so a failure can be
        // repeated.
        var rng = new Random(width);
        for (var trial = 0; trial < 20; trial++)
        {
            var above = Row(rng, bpp * width, trial);
            var row = Row(rng, bpp * width, trial + 1);
            var output = new byte[row.Length + 1];
            PngRowFilter.Apply(row, above, bpp, output);
            Assert.Equal(Reference(row, above, bpp), output);
        }
    }

    // Noise, flat runs, and bytes that wrap around (far-apart neighbours), which make residuals near 128.
    private static byte[] Row(Random rng, int length, int kind)
    {
        var bytes = new byte[length];
        for (var i = 0; i < length; i++)
        {
            bytes[i] = (kind % 3) switch
            {
                0 => (byte)rng.Next(256),
                1 => i > 3 && rng.Next(4) > 0 ? bytes[i - 3] : (byte)rng.Next(256),
                _ => (byte)(i % 2 == 0 ? rng.Next(120, 136) : rng.Next(0, 8) + (rng.Next(2) * 248)),
            };
        }

        return bytes;
    }

    private static byte[] Reference(byte[] row, byte[] above, int bpp)
    {
        var best = Array.Empty<byte>();
        var bestScore = long.MaxValue;
        for (var f = 0; f < 5; f++)
        {
            var bytes = new byte[row.Length + 1];
            bytes[0] = (byte)f;
            long score = 0;
            for (var i = 0; i < row.Length; i++)
            {
                int x = row[i], b = above[i];
                // Bytes before the first pixel count as zero, so there the Paeth predictor comes
                // down to b.
                int a = i >= bpp ? row[i - bpp] : 0, c = i >= bpp ? above[i - bpp] : 0;
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                var paeth = pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
                // The cast wraps modulo 256: x = 3 with a prediction of 5 gives 254, which scores
                // 2 below.
                var v = (byte)(x - f switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) >> 1, _ => paeth });
                bytes[i + 1] = v;
                score += v < 128 ? v : 256 - v;
            }

            // The strict comparison lets the lowest filter number win a tie, and Apply must break
            // ties the same way.
            if (score < bestScore)
            {
                (best, bestScore) = (bytes, score);
            }
        }

        return best;
    }
}
