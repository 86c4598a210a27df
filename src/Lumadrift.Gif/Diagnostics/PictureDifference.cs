namespace Lumadrift.Gif.Diagnostics;

/// <summary>How far a decoded picture is from its source, over the red, green and blue channels.</summary>
public static class PictureDifference
{
    /// <summary>Mean squared error per colour channel of two RGBA8888 pictures of the same size (alpha ignored).</summary>
    public static double MeanSquaredError(ReadOnlySpan<byte> expected, ReadOnlySpan<byte> actual)
    {
        if (expected.Length != actual.Length || expected.Length % 4 != 0)
        {
            throw new ArgumentException("The pictures differ in size.", nameof(actual));
        }

        long sum = 0;
        for (var i = 0; i < expected.Length; i += 4)
        {
            for (var c = 0; c < 3; c++)
            {
                var d = expected[i + c] - actual[i + c];
                sum += d * d;
            }
        }

        return expected.Length == 0 ? 0 : sum / (expected.Length / 4 * 3.0);
    }

    /// <summary>Peak signal-to-noise ratio in decibels for a mean squared error; infinity for identical pictures.</summary>
    public static double Psnr(double meanSquaredError) =>
        meanSquaredError <= 0 ? double.PositiveInfinity : 10 * Math.Log10(255.0 * 255.0 / meanSquaredError);
}
