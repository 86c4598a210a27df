/*
 * Encodes RGBA frames into GIF bytes in memory and compares decoded pictures with their sources
 * pixel by pixel, so that a failing test names the first wrong frame and pixel with both colours.
 */
namespace Lumadrift.Gif.Tests.Support;

internal static class Gifs
{
    public static byte[] Encode(GifEncoderOptions options, IEnumerable<byte[]> frames)
    {
        var encoder = new GifEncoder(options);
        foreach (var frame in frames)
        {
            encoder.AddFrame(frame);
        }

        using var output = new MemoryStream();
        encoder.Encode(output);
        return output.ToArray();
    }

    /// <summary>Asserts that the decoded frames equal the source frames, red, green and blue exactly.</summary>
    public static void AssertSamePictures(IReadOnlyList<byte[]> expected, IReadOnlyList<byte[]> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (var f = 0; f < expected.Count; f++)
        {
            // Four bytes make one pixel, so a mismatch at i = 8 is reported as pixel 2. Alpha, at
            // i + 3, takes no part in the comparison.
            for (var i = 0; i < expected[f].Length; i += 4)
            {
                if (expected[f][i] != actual[f][i] || expected[f][i + 1] != actual[f][i + 1] || expected[f][i + 2] != actual[f][i + 2])
                {
                    Assert.Fail($"frame {f}, pixel {i / 4}: expected {Rgb(expected[f], i)}, decoded {Rgb(actual[f], i)}");
                }
            }
        }
    }

    private static string Rgb(byte[] rgba, int at) => $"({rgba[at]}, {rgba[at + 1]}, {rgba[at + 2]})";
}
