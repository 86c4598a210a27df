/*
 * Encodes textures with PngWriter and decodes them with StbImageSharp, an independent reader, so
 * that an error shared by a writer and its own reader cannot hide. Pattern supplies repeatable
 * pixels that mix flat runs with noise. The tests compare the decoded bytes with the source pixels
 * in both colour modes, and one checks that a pixel array of the wrong length is rejected.
 */
using Lumadrift.Content.Art;
using Lumadrift.Engine.Graphics;
using StbImageSharp;

namespace Lumadrift.Tests.Content.Characters;

public class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(270, 150)]
    public void RgbaImagesDecodeToTheSamePixels(int w, int h)
    {
        var texture = Pattern(w, h);
        var decoded = ImageResult.FromMemory(PngWriter.Encode(texture), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((w, h), (decoded.Width, decoded.Height));
        // The decoder converts to whatever layout is asked for, so SourceComp is what shows that
        // the file itself stores four channels.
        Assert.Equal(ColorComponents.RedGreenBlueAlpha, decoded.SourceComp);
        // Viewing the pixels as bytes relies on Rgba32 lying in memory as R, G, B, A, the order
        // the decoder returns.
        Assert.Equal(System.Runtime.InteropServices.MemoryMarshal.AsBytes(texture.Pixels.AsSpan()).ToArray(), decoded.Data);
    }

    [Fact]
    public void RgbImagesDropTheAlpha()
    {
        var texture = Pattern(33, 9);
        var decoded = ImageResult.FromMemory(PngWriter.Encode(texture, PngColorMode.Rgb), ColorComponents.RedGreenBlue);
        Assert.Equal(ColorComponents.RedGreenBlue, decoded.SourceComp);
        var expected = texture.Pixels.SelectMany(p => new[] { p.R, p.G, p.B }).ToArray();
        Assert.Equal(expected, decoded.Data);
    }

    [Theory]
    [InlineData(PngColorMode.Rgb)]
    [InlineData(PngColorMode.Rgba)]
    public void EnlargedImagesWithRepeatedRowsDecodeToTheSamePixels(PngColorMode mode)
    {
        // Repeated rows, a black row repeated (all zeros) and rows wide enough for whole vectors of bytes.
        var small = Pattern(41, 6);
        // Row 2 starts at pixel 41 * 2 = 82 and is 41 pixels long.
        Array.Fill(small.Pixels, new Rgba32(0, 0, 0, 0), 41 * 2, 41);
        var texture = Lumadrift.Engine.Drawing.Blit.Upscale(small, 3);
        var components = mode == PngColorMode.Rgb ? ColorComponents.RedGreenBlue : ColorComponents.RedGreenBlueAlpha;
        var decoded = ImageResult.FromMemory(PngWriter.Encode(texture, mode), components);
        var expected = mode == PngColorMode.Rgb
            ? texture.Pixels.SelectMany(p => new[] { p.R, p.G, p.B }).ToArray()
            : System.Runtime.InteropServices.MemoryMarshal.AsBytes(texture.Pixels.AsSpan()).ToArray();
        Assert.Equal(expected, decoded.Data);
    }

    [Fact]
    public void PixelsThatDoNotFillTheImageAreRefused()
    {
        // A 4 by 4 image needs 16 pixels, so 15 is one short.
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(4, 4, new Rgba32[15]));
    }

    private static Texture Pattern(int w, int h)
    {
        var t = new Texture("pattern", w, h);
        var seed = 12345u;
        for (var i = 0; i < t.Pixels.Length; i++)
        {
            seed = (seed * 1103515245u) + 12345u;
            // Five of every fifteen pixels are flat: 0 to 4 share one colour, 5 to 14 are noise.
            var flat = (i / 5) % 3 == 0;
            t.Pixels[i] = flat ? new Rgba32(10, 200, 30, 255) : new Rgba32((byte)(seed >> 24), (byte)(seed >> 16), (byte)(seed >> 8), (byte)seed);
        }

        return t;
    }
}
