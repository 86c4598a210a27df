/*
 * Builds animations whose pixels change slightly in each frame and checks how the encoder chooses
 * between redrawing a pixel and leaving the one already shown. Random grain must not cause
 * redrawing, while a steady drift must be followed before its small steps add up. The first test
 * also walks the GIF's blocks to see which rectangle each frame stores; the second compares PSNR
 * across frames.
 */
using Lumadrift.Gif.Diagnostics;
using Lumadrift.Gif.Tests.Support;

namespace Lumadrift.Gif.Tests;

/// <summary>Frames whose colours move a little from frame to frame: grain and drifting light.</summary>
public class GifNoiseTests
{
    private const int Width = 80;
    private const int Height = 60;

    // Every channel of every pixel moves by -1, 0 or +1, afresh in each frame.
    private static byte[] WithGrain(byte[] frame, int seed)
    {
        var random = new Random(seed);
        var copy = (byte[])frame.Clone();
        for (var i = 0; i < copy.Length; i++)
        {
            // Every fourth byte is alpha and stays as it is.
            if (i % 4 != 3)
            {
                // The upper bound of Next is exclusive, so this draws -1, 0 or 1.
                copy[i] = (byte)Math.Clamp(copy[i] + random.Next(-1, 2), 0, 255);
            }
        }

        return copy;
    }

    [Fact]
    public void GrainOverFlatArtIsDrawnAsItsColoursAndOnlyTheMovingPartIsStoredAgain()
    {
        var art = Pictures.RandomFromPalette(Width, Height, 20, seed: 21);
        // The 8 pixel square moves 6 to the right per frame, so its old and new places together
        // span 6 + 8 = 14 columns: x 10 to 23 for the second frame.
        var frames = Enumerable.Range(0, 5)
            .Select(i => WithGrain(Pictures.WithSquare(art, Width, 10 + (i * 6), 20, 8, (250, 250, 250)), seed: 100 + i))
            .ToList();
        // Without more than 256 colours the frame would fit a palette exactly and the test would
        // not reach quantisation.
        Assert.True(Pictures.DistinctColours(frames[0]) > 256);

        var gif = Gifs.Encode(new GifEncoderOptions(Width, Height), frames);

        var decoded = DecodedGif.From(gif);
        for (var f = 0; f < frames.Count; f++)
        {
            for (var i = 0; i < frames[f].Length; i++)
            {
                // Grain of -1 in one frame and +1 in another puts them 2 apart, so this limit
                // leaves room for a pixel kept from an earlier frame.
                Assert.True(i % 4 == 3 || Math.Abs(frames[f][i] - decoded.Frames[f][i]) <= 2, $"frame {f}, byte {i}");
            }
        }

        // The grain is not followed: after the first frame only the square's old and new places are drawn.
        Assert.All(GifBlockWalker.Walk(gif).Images.Skip(1), (image, i) =>
            Assert.Equal((10 + (i * 6), 20, 14, 8), (image.Left, image.Top, image.Width, image.Height)));
    }

    [Fact]
    public void LightThatDriftsALevelAFrameIsFollowedWithoutTheErrorBuildingUp()
    {
        var backdrop = Pictures.Busy(Width, Height, seed: 22);
        var frames = Enumerable.Range(0, 10).Select(i =>
        {
            var frame = (byte[])backdrop.Clone();
            for (var p = 0; p < frame.Length; p += 4)
            {
                // Red rises by 1 per frame and by 9 in the last, so comparing just neighbouring
                // frames would see a tiny step each time and miss the sum.
                frame[p] = (byte)Math.Min(255, frame[p] + i);
            }

            return frame;
        }).ToList();

        var decoded = DecodedGif.From(Gifs.Encode(new GifEncoderOptions(Width, Height), frames));

        // The first frame has no earlier picture to reuse, so its PSNR is the measure of
        // quantisation loss alone.
        var first = PictureDifference.Psnr(PictureDifference.MeanSquaredError(frames[0], decoded.Frames[0]));
        for (var f = 1; f < frames.Count; f++)
        {
            var psnr = PictureDifference.Psnr(PictureDifference.MeanSquaredError(frames[f], decoded.Frames[f]));
            Assert.True(psnr >= first - 1.5, $"frame {f}: {psnr:0.00} dB, the first frame {first:0.00} dB");
        }
    }
}
