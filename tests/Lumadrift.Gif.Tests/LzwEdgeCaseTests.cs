using Lumadrift.Gif.Tests.Support;

namespace Lumadrift.Gif.Tests;

/// <summary>The LZW coder, checked through an independent decoder.</summary>
public class LzwEdgeCaseTests
{
    [Theory]
    [InlineData(1, 1, 1)]      // one pixel: clear, one code, end
    [InlineData(2, 1, 2)]      // the smallest table
    [InlineData(7, 5, 4)]      // minimum code size 2 with every index used
    [InlineData(9, 9, 5)]      // minimum code size 3
    [InlineData(16, 16, 16)]   // a full 4-bit alphabet
    [InlineData(17, 15, 17)]   // one past it: 5 bits
    [InlineData(64, 64, 129)]  // 8 bits, codes grow through every width
    [InlineData(256, 256, 256)] // random 8-bit indices fill the table many times over: clear codes
    public void RandomIndicesDecodeExactly(int width, int height, int colours)
    {
        var frame = Pictures.RandomFromPalette(width, height, colours, seed: width + colours);
        Assert.Equal(colours, Pictures.DistinctColours(frame));

        var decoded = DecodedGif.From(Gifs.Encode(new GifEncoderOptions(width, height), [frame]));

        Gifs.AssertSamePictures([frame], decoded.Frames);
    }

    [Fact]
    public void SingleColourFrameBuildsLongStringsAndDecodesExactly()
    {
        var frame = Pictures.Solid(540, 300, 12, 200, 99);

        var gif = Gifs.Encode(new GifEncoderOptions(540, 300), [frame]);

        Gifs.AssertSamePictures([frame], DecodedGif.From(gif).Frames);
        Assert.True(gif.Length < 2000, $"a flat frame should pack tightly, took {gif.Length} bytes");
    }

    [Fact]
    public void ImageDataIsSplitIntoFullSubBlocks()
    {
        var frame = Pictures.RandomFromPalette(100, 100, 256, seed: 9);

        var image = GifBlockWalker.Walk(Gifs.Encode(new GifEncoderOptions(100, 100), [frame])).Images.Single();

        // Sub-blocks are at most 255 bytes and only the last may be short.
        Assert.Equal((image.DataBytes + 254) / 255, image.SubBlocks);
        Assert.Equal(8, image.MinCodeSize);
    }
}
