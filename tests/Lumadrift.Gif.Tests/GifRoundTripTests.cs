/*
 * Encodes small animations and reads them back with a separate decoder, to pin down that frames of
 * at most 256 colours survive exactly. Frames are RGBA arrays made by Pictures, which go through
 * Gifs.Encode and DecodedGif.From and are then compared in order. Delay, loop block, unchanged
 * frames, a full palette and ignored alpha are covered the same way, while the wrong-size test
 * drives GifEncoder directly.
 */
using System.Text;
using Lumadrift.Gif.Tests.Support;

namespace Lumadrift.Gif.Tests;

public class GifRoundTripTests
{
    private const int Width = 48;
    private const int Height = 20;

    /// <summary>
    /// The identifier is preceded by its length, 0x0B for 11 characters. After it comes one
    /// sub-block of 3 bytes, whose last two are the repeat count, 0 for endless, and then the
    /// closing 0.
    /// </summary>
    private static readonly byte[] LoopForeverBlock =
        [0x21, 0xFF, 0x0B, .. Encoding.ASCII.GetBytes("NETSCAPE2.0"), 0x03, 0x01, 0x00, 0x00, 0x00];

    // Three frames of at most 256 colours: a random picture, the same with a square moved in, then a new picture.
    private static List<byte[]> FewColourAnimation()
    {
        // 200 colours leave room for the square's colour in the second frame, while the third
        // picture may fill the whole palette.
        var first = Pictures.RandomFromPalette(Width, Height, 200, seed: 1);
        var second = Pictures.WithSquare(first, Width, 10, 4, 6, (250, 20, 30));
        var third = Pictures.RandomFromPalette(Width, Height, 256, seed: 2);
        return [first, second, third];
    }

    /// <summary>
    /// Storing whole frames or just the changed pixels must make no difference to what is shown.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FramesOfAtMost256ColoursDecodeExactly(bool onlyChangedPixels)
    {
        var frames = FewColourAnimation();
        var gif = Gifs.Encode(new GifEncoderOptions(Width, Height) { OnlyChangedPixels = onlyChangedPixels }, frames);

        var decoded = DecodedGif.From(gif);

        Assert.Equal((Width, Height), (decoded.Width, decoded.Height));
        Gifs.AssertSamePictures(frames, decoded.Frames);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void EveryFrameCarriesTheDelayAndTheLoopBlockFollowsTheSetting(int delay, bool loop)
    {
        var frames = FewColourAnimation();
        var gif = Gifs.Encode(new GifEncoderOptions(Width, Height) { DelayCentiseconds = delay, LoopForever = loop }, frames);

        var decoded = DecodedGif.From(gif);

        Assert.All(decoded.DelaysMs, ms => Assert.Equal(delay * 10, ms));
        // The search checks the exact bytes; the count below also rules out a second application
        // block, or another kind of one when looping is off.
        Assert.Equal(loop, gif.AsSpan().IndexOf(LoopForeverBlock) >= 0);
        Assert.Equal(loop ? 1 : 0, GifBlockWalker.Walk(gif).Applications.Count);
    }

    [Fact]
    public void UnchangedFrameIsKeptAsAFrameOfItsOwn()
    {
        var still = Pictures.RandomFromPalette(Width, Height, 50, seed: 3);
        // The repeated picture tests a frame without any change, and the last frame must restore
        // the pixels that the square covered.
        List<byte[]> frames = [still, still, Pictures.WithSquare(still, Width, 0, 0, 2, (1, 2, 3)), still];

        var decoded = DecodedGif.From(Gifs.Encode(new GifEncoderOptions(Width, Height), frames));

        // The count would be 3 if the repeat were merged into a longer delay.
        Assert.Equal(4, decoded.DelaysMs.Count);
        Gifs.AssertSamePictures(frames, decoded.Frames);
    }

    [Fact]
    public void ChangedPixelsWithAll256ColoursStayExact()
    {
        // Every pixel but one changes to the next of the 256 colours, so the changed pixels use all 256 and
        // no palette slot is free for a transparent index: the unchanged pixel has to be drawn as well.
        var first = Pictures.RandomFromPalette(32, 32, 256, seed: 4);
        // Distinct colours in a fixed order form a ring in which each colour has a successor.
        var colours = Enumerable.Range(0, first.Length / 4).Select(p => (first[p * 4], first[(p * 4) + 1], first[(p * 4) + 2])).Distinct().ToList();
        var second = (byte[])first.Clone();
        // Starting at 1 leaves pixel 0 as the unchanged one.
        for (var p = 1; p < first.Length / 4; p++)
        {
            // The modulo sends the last colour back to the first, so the next colour always
            // differs from the old one and the same set stays in use.
            var next = colours[(colours.IndexOf((first[p * 4], first[(p * 4) + 1], first[(p * 4) + 2])) + 1) % colours.Count];
            (second[p * 4], second[(p * 4) + 1], second[(p * 4) + 2]) = next;
        }

        var frames = new List<byte[]> { first, second };
        var decoded = DecodedGif.From(Gifs.Encode(new GifEncoderOptions(32, 32), frames));

        Gifs.AssertSamePictures(frames, decoded.Frames);
    }

    [Fact]
    public void AlphaIsIgnored()
    {
        var opaque = Pictures.RandomFromPalette(8, 8, 10, seed: 5);
        var seeThrough = (byte[])opaque.Clone();
        for (var i = 3; i < seeThrough.Length; i += 4)
        {
            // The frame has 256 bytes, so alpha runs through 3, 7, 11 and so on up to 255.
            seeThrough[i] = (byte)(i % 256);
        }

        var decoded = DecodedGif.From(Gifs.Encode(new GifEncoderOptions(8, 8), [seeThrough, opaque]));

        Gifs.AssertSamePictures([opaque, opaque], decoded.Frames);
    }

    [Fact]
    public void FrameOfTheWrongSizeIsRefused()
    {
        var encoder = new GifEncoder(new GifEncoderOptions(4, 4));

        // 63 bytes, one short of the 64 that a 4 by 4 RGBA frame needs.
        Assert.Throws<ArgumentException>(() => encoder.AddFrame(new byte[(4 * 4 * 4) - 1]));
        // Encoding without frames is an InvalidOperationException, so this shows that the refused
        // frame was not kept.
        Assert.Throws<InvalidOperationException>(() => encoder.Encode(new MemoryStream()));
    }
}
