/*
 * Checks how the encoder lays out a GIF: the rectangle, colour table, delay and disposal of each
 * image. It encodes a few small frames and reads the fields that GifBlockWalker recorded, because
 * different layouts can decode to the same picture.
 */
using Lumadrift.Gif.Tests.Support;

namespace Lumadrift.Gif.Tests;

public class GifStructureTests
{
    [Fact]
    public void LaterFramesHoldOnlyTheChangedRectangleOverTheFramesBefore()
    {
        var first = Pictures.RandomFromPalette(40, 30, 100, seed: 6);
        var second = Pictures.WithSquare(first, 40, 12, 7, 5, (255, 255, 0));

        var gif = GifBlockWalker.Walk(Gifs.Encode(new GifEncoderOptions(40, 30) { DelayCentiseconds = 3 }, [first, first, second]));

        Assert.Equal((40, 30, false), (gif.Width, gif.Height, gif.HasGlobalTable));
        // A transparent index of -1 means none. A frame without changes still needs an image to
        // carry its delay, so it is stored as a single transparent pixel.
        Assert.Collection(
            gif.Images,
            whole => Assert.Equal((0, 0, 40, 30, -1), (whole.Left, whole.Top, whole.Width, whole.Height, whole.TransparentIndex)),
            unchanged => Assert.Equal((1, 1, true), (unchanged.Width, unchanged.Height, unchanged.TransparentIndex >= 0)),
            square => Assert.Equal((12, 7, 5, 5), (square.Left, square.Top, square.Width, square.Height)));
        Assert.All(gif.Images, image =>
        {
            Assert.True(image.HasLocalTable);
            Assert.Equal(3, image.Delay);
            Assert.Equal(1, image.Disposal); // leave in place: the next frame draws over this one
        });
    }

    [Fact]
    public void ColourTableIsTheSmallestPowerOfTwoThatHoldsTheColours()
    {
        var three = Pictures.RandomFromPalette(10, 10, 3, seed: 7);
        var hundred = Pictures.RandomFromPalette(10, 10, 100, seed: 8);

        // Whole frames are stored so that the second table has to hold all 100 colours, whatever
        // the frame before showed.
        var gif = GifBlockWalker.Walk(Gifs.Encode(new GifEncoderOptions(10, 10) { OnlyChangedPixels = false }, [three, hundred]));

        // 3 colours need 4 entries, 2 to the power 2, and 100 need 128, 2 to the power 7; the
        // exponent is also the minimum code size.
        Assert.Equal([(4, 2), (128, 7)], gif.Images.Select(image => (image.TableEntries, image.MinCodeSize)));
    }
}
