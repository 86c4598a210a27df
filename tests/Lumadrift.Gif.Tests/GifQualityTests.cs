using Lumadrift.Gif.Diagnostics;
using Lumadrift.Gif.Tests.Support;

namespace Lumadrift.Gif.Tests;

/// <summary>Frames with more than 256 colours are quantised; how close they decode to the source.</summary>
public class GifQualityTests
{
    private const int Width = 540;
    private const int Height = 300;
    private const double MinimumPsnr = 40;

    [Fact]
    public void BusyFrameDecodesAbove40Decibels()
    {
        var frame = Pictures.Busy(Width, Height, seed: 11);
        Assert.True(Pictures.DistinctColours(frame) > 5000);

        var decoded = DecodedGif.From(Gifs.Encode(new GifEncoderOptions(Width, Height), [frame]));

        AssertPsnrAtLeast(MinimumPsnr, frame, decoded.Frames[0]);
    }

    [Fact]
    public void SpriteMovingOverABusyBackdropStaysAbove40DecibelsInEveryFrame()
    {
        var backdrop = Pictures.Busy(Width, Height, seed: 12);
        var frames = Enumerable.Range(0, 6)
            .Select(i => Pictures.WithSquare(backdrop, Width, 30 + (i * 40), 100, 60, ((byte)(40 * i), 90, 200)))
            .ToList();

        var decoded = DecodedGif.From(Gifs.Encode(new GifEncoderOptions(Width, Height), frames));

        Assert.Equal(frames.Count, decoded.Frames.Count);
        for (var i = 0; i < frames.Count; i++)
        {
            AssertPsnrAtLeast(MinimumPsnr, frames[i], decoded.Frames[i]);
        }
    }

    [Fact]
    public void EncodingIsDeterministicWhateverTheNumberOfWorkers()
    {
        // More frames than the encoder holds in flight, so their indices take turns in its ring, and a grain
        // that changes every pixel, so the pass that leaves out shown pixels has work in every band.
        var frames = Enumerable.Range(0, 45)
            .Select(i => Pictures.WithSquare(Pictures.Busy(64, 48, seed: i % 4), 64, i % 40, 10, 12, ((byte)(5 * i), 90, 200)))
            .ToList();

        var alone = Gifs.Encode(new GifEncoderOptions(64, 48) { MaxDegreeOfParallelism = 1 }, frames);

        Assert.All([3, 16], workers => Assert.Equal(alone, Gifs.Encode(new GifEncoderOptions(64, 48) { MaxDegreeOfParallelism = workers }, frames)));
    }

    private static void AssertPsnrAtLeast(double minimum, byte[] source, byte[] decoded)
    {
        var psnr = PictureDifference.Psnr(PictureDifference.MeanSquaredError(source, decoded));
        Assert.True(psnr >= minimum, $"PSNR {psnr:0.00} dB is below {minimum} dB");
    }
}
