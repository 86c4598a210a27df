/*
 * Encodes small synthetic animations and checks the resulting GIF bytes, mostly by reading them
 * back. Transparent frames and the reader test go through two decoders, so an encoder mistake that
 * our own decoder happens to mirror still shows up. The scaling test needs no decoder: it compares
 * the bytes of a GIF enlarged by the encoder with those of one whose frames were enlarged
 * beforehand. StickerFrames supplies the transparent input, while Cut and Enlarge compute the
 * expected pixels independently of the encoder.
 */
using Lumadrift.Gif.Tests.Support;
using OurDecoder = Lumadrift.Gif.Decoding.GifDecoder;

namespace Lumadrift.Gif.Tests;

/// <summary>Transparent frames, frames enlarged while encoding, and our own reader against an independent one.</summary>
public class TransparentAndScaledGifTests
{
    private const int Width = 40;
    private const int Height = 24;

    // A sticker-like animation: a figure of 255 colours that moves over a clear canvas, its edge half-transparent
    // in the source (to be cut, not blended), and a last frame where it has left entirely.
    private static List<byte[]> StickerFrames()
    {
        var frames = new List<byte[]>();
        // A GIF colour table holds at most 256 entries, so 255 colours leave one free for the
        // transparent index.
        var colours = Pictures.RandomFromPalette(Width, Height, 255, seed: 7);
        for (var f = 0; f < 4; f++)
        {
            // A new array is all zeros, so pixels the figure does not cover are already clear, and
            // the fourth frame stays clear throughout.
            var frame = new byte[Width * Height * 4];
            if (f < 3)
            {
                for (var y = 4; y < 18; y++)
                {
                    // The figure is 16 pixels wide and moves 6 to the right per frame: columns 4
                    // to 19, then 10 to 25, then 16 to 31, which stays inside the width of 40.
                    for (var x = 4 + (f * 6); x < 20 + (f * 6); x++)
                    {
                        var p = ((y * Width) + x) * 4;
                        Array.Copy(colours, p, frame, p, 3);
                        // The left column gets alpha 90, which falls below the cut at 128 and must
                        // vanish; the top row gets 200 and must become fully opaque. The left test
                        // comes first, so the top left corner is 90 and vanishes too.
                        frame[p + 3] = (byte)(x == 4 + (f * 6) ? 90 : y == 4 ? 200 : 255);
                    }
                }
            }

            frames.Add(frame);
        }

        return frames;
    }

    // What a transparent GIF must show: alpha cut at 128, colours untouched, clear pixels (0, 0, 0, 0).
    private static byte[] Cut(byte[] frame)
    {
        var cut = new byte[frame.Length];
        for (var i = 0; i < frame.Length; i += 4)
        {
            // The comparison is inclusive, so an alpha equal to the threshold is kept. Rejected
            // pixels are left at the zeros of the new array, colour included.
            if (frame[i + 3] >= GifEncoderOptions.OpaqueAlpha)
            {
                Array.Copy(frame, i, cut, i, 3);
                cut[i + 3] = 255;
            }
        }

        return cut;
    }

    [Fact]
    public void TransparentFramesOf255ColoursDecodeExactlyWithClearPixelsAndNoFringe()
    {
        var frames = StickerFrames();
        var gif = Gifs.Encode(new GifEncoderOptions(Width, Height) { Transparent = true }, frames);

        var independent = DecodedGif.From(gif);
        var ours = OurDecoder.Decode(gif);

        Assert.Equal(frames.Count, independent.Frames.Count);
        for (var f = 0; f < frames.Count; f++)
        {
            Assert.Equal(Cut(frames[f]), independent.Frames[f]);
            Assert.Equal(Cut(frames[f]), ours.Frames[f].Rgba);
        }

        Assert.True(ours.HasTransparentPixels);
        Assert.True(ours.Frames[0].Colours <= 255);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void FramesGivenSmallAreEnlargedByNearestNeighbour(int scale, bool transparent)
    {
        // The two Busy frames share a seed and are therefore identical, which also covers a frame
        // that changes nothing.
        var small = transparent ? StickerFrames() : [Pictures.Busy(Width, Height, 1), Pictures.Busy(Width, Height, 1), Pictures.RandomFromPalette(Width, Height, 100, 3)];
        var large = small.Select(f => Enlarge(f, Width, Height, scale)).ToList();
        var options = new GifEncoderOptions(Width * scale, Height * scale) { Transparent = transparent };

        var fromSmall = Gifs.Encode(options with { SourceScale = scale }, small);
        var fromLarge = Gifs.Encode(options, large);

        Assert.Equal(fromLarge, fromSmall);
        // With SourceScale set, AddFrame takes frames of the small size; an already enlarged one
        // is scale * scale times too long and must be refused.
        Assert.Throws<ArgumentException>(() => new GifEncoder(options with { SourceScale = scale }).AddFrame(large[0]));
    }

    [Fact]
    public void OurReaderShowsWhatAnIndependentReaderShows()
    {
        var frames = new List<byte[]>
        {
            Pictures.Busy(Width, Height, 4),
            Pictures.WithSquare(Pictures.Busy(Width, Height, 4), Width, 3, 3, 5, (9, 200, 9)),
            Pictures.RandomFromPalette(Width, Height, 256, 5),
        };
        var gif = Gifs.Encode(new GifEncoderOptions(Width, Height) { DelayCentiseconds = 3, LoopForever = false }, frames);

        var independent = DecodedGif.From(gif);
        var ours = OurDecoder.Decode(gif);

        Assert.Equal((Width, Height, (int?)null, gif.Length), (ours.Width, ours.Height, ours.LoopCount, (int)ours.FileBytes));
        Assert.Equal(independent.Frames, ours.Frames.Select(f => f.Rgba));
        Assert.All(ours.Frames, f => Assert.Equal(3, f.DelayCentiseconds));
        // The picture has 960 pixels and RandomFromPalette gives the first 256 of them one palette
        // entry each, so the count is exactly 256 and not merely close to it.
        Assert.Equal(256, ours.Frames[2].Colours);
        Assert.Throws<InvalidDataException>(() => OurDecoder.Decode(gif.AsSpan(0, gif.Length / 2)));
    }

    private static byte[] Enlarge(byte[] frame, int width, int height, int scale)
    {
        // Both sides grow by the scale, so the byte count grows by its square. Integer division
        // then picks the source pixel: at scale 3, columns 6, 7 and 8 all read source column 2.
        var large = new byte[frame.Length * scale * scale];
        for (var y = 0; y < height * scale; y++)
        {
            for (var x = 0; x < width * scale; x++)
            {
                Array.Copy(frame, (((y / scale) * width) + (x / scale)) * 4, large, ((y * width * scale) + x) * 4, 4);
            }
        }

        return large;
    }
}
