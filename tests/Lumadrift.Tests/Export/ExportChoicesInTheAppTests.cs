/*
 * Sets export choices as preferences, saves through the app's own buttons and decodes the
 * resulting files to see that each choice took effect. Stills are compared byte for byte with a
 * picture that Enlarge builds from the composed card; GIFs go through RecordGif and are checked
 * for size, frames, delays and clear pixels. The app, the storage, OpenCanvas and WaitForEncode
 * are shared with the rest of the partial class. The canvas has to be opened and the preferences
 * written before a save is started.
 */
using Lumadrift.Engine.Graphics;
using Lumadrift.Export;
using Lumadrift.Tests.Reliability.Support;
using StbImageSharp;
using OurDecoder = Lumadrift.Gif.Decoding.GifDecoder;

namespace Lumadrift.Tests.Export;

/// <summary>The export choices as a script's <c>pref</c> sets them, checked on the saved files with StbImageSharp.</summary>
public sealed partial class ExportInTheAppTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(5, 1)]
    [InlineData(4, 1)]
    [InlineData(8, 0)]
    [InlineData(8, 1)]
    public void TheStillCardAtEachScaleIsThe1xCardEnlargedPixelForPixel(int scale, int background)
    {
        OpenCanvas("A");
        app.Prefs.SetInt(ExportChoices.StillScaleKey, scale);
        app.Prefs.SetInt(ExportChoices.BackgroundKey, background);

        app.Tap("SavePNG");
        var card = background == 1 ? app.App.Card.Sticker : app.App.Card.Card;
        var expected = Enlarge(card.Pixels, card.Width, card.Height, scale, background == 1);
        // Assert.Single both demands one saved file and returns its path relative to the storage
        // root. No channel count is requested from the decoder, so Data keeps the file's own three
        // or four channels and can be compared with Enlarge's bytes directly.
        var image = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(storage.Root, Assert.Single(storage.AllFiles()))));

        Assert.Equal((270 * scale, 150 * scale), (image.Width, image.Height));
        Assert.Equal(background == 1 ? ColorComponents.RedGreenBlueAlpha : ColorComponents.RedGreenBlue, image.SourceComp);
        Assert.Equal(expected, image.Data);
        if (background == 1)
        {
            Assert.Equal(0, image.Data[3]); // the scenery is gone: the top-left corner is clear
            Assert.All(Enumerable.Range(0, image.Data.Length / 4), i => Assert.True(image.Data[(i * 4) + 3] is 0 or 255));
        }
    }

    [Fact]
    public void ChoicesOutOfRangeReadAsTheDefaults()
    {
        // The first assertion pins the defaults, so the second can show that bad numbers fall back
        // to them. The ranges differ by choice: 3 is a valid still scale but not a GIF scale, and
        // 2 is refused as a loop count although 1 and 3 are accepted.
        var choices = new ExportChoices(app.Prefs);
        Assert.Equal((4, 2, false, 1, CardFraming.WholeCard), (choices.StillScale, choices.GifScale, choices.Transparent, choices.Loops, choices.Framing));
        app.Prefs.SetInt(ExportChoices.StillScaleKey, 9);
        app.Prefs.SetInt(ExportChoices.GifScaleKey, 3);
        app.Prefs.SetInt(ExportChoices.LoopsKey, 2);
        app.Prefs.SetInt(ExportChoices.FramingKey, 7);
        Assert.Equal((4, 2, 1, CardFraming.WholeCard), (choices.StillScale, choices.GifScale, choices.Loops, choices.Framing));
    }

    [Theory]
    [InlineData(1, 0, 3)]
    [InlineData(1, 1, 3)]
    [InlineData(2, 1, 1)]
    [InlineData(4, 0, 1)]
    [InlineData(4, 1, 1)]
    public void TheGifHasTheSizeFramesDelaysLoopAndTransparencyChosen(int scale, int background, int loops)
    {
        OpenCanvas("A");
        app.Prefs.SetInt(ExportChoices.GifScaleKey, scale);
        app.Prefs.SetInt(ExportChoices.BackgroundKey, background);
        app.Prefs.SetInt(ExportChoices.LoopsKey, loops);

        var bytes = RecordGif();
        var frames = ImageResult.AnimatedGifFramesFromStream(new MemoryStream(bytes), ColorComponents.RedGreenBlueAlpha)
            .Select(f => (f.Width, f.Height, f.DelayInMs, Clear: ClearPixels(f.Data)))
            .ToList();

        // Loops are written out as repeated frames: at 89 recorded frames, three loops give 267.
        // The file's own loop count stays 0, which in a GIF means endless repetition, whatever the
        // choice.
        Assert.Equal(FramereelCapture.RecordedFrames * loops, frames.Count);
        Assert.All(frames, f => Assert.Equal((270 * scale, 150 * scale, 20), (f.Width, f.Height, f.DelayInMs)));
        Assert.All(frames, f => Assert.Equal(background == 1, f.Clear > 0));
        var blocks = GifFacts.Read(bytes);
        Assert.Equal((0, 270 * scale, 150 * scale), (blocks.LoopCount, blocks.Width, blocks.Height));
        Assert.All(blocks.DelaysCentiseconds, d => Assert.Equal(2, d));
    }

    [Theory]
    [InlineData(CardFraming.Sticker)]
    [InlineData(CardFraming.Profile)]
    public void FramingsAreSquaresAroundTheCharacter(CardFraming framing)
    {
        OpenCanvas("B");
        app.Prefs.SetInt(ExportChoices.FramingKey, (int)framing);
        app.Prefs.SetInt(ExportChoices.BackgroundKey, framing == CardFraming.Sticker ? 1 : 0);

        var gif = RecordGif();
        var decoded = OurDecoder.Decode(gif);

        Assert.Equal(decoded.Width, decoded.Height);
        // The GIF scale is left at its default of 2, so the side lies between 64 and 300 pixels;
        // 300 is the full height of the card at that scale.
        Assert.InRange(decoded.Width, 32 * 2, 150 * 2);
        if (framing == CardFraming.Sticker)
        {
            // A sticker may exceed the byte budget only once its side is down to 150 pixels or
            // less.
            Assert.True(gif.Length <= FramereelCapture.StickerByteBudget || decoded.Width <= 150, $"{gif.Length} bytes at {decoded.Width} px");
            Assert.True(decoded.HasTransparentPixels);
        }
    }

    // Records one GIF with the GIF button and returns the file's bytes.
    private byte[] RecordGif()
    {
        // Needs OpenCanvas first and a storage without files, since Assert.Single below accepts
        // only this recording. Advance moves the app's clock through the loop, WaitForEncode waits
        // in real time for the encoder, and the next Advance gives the app frames in which to
        // report the save.
        app.Tap("SaveGIF");
        app.Advance(RecordingStates.LoopSeconds(app.Master.Type) + 0.3);
        Assert.True(WaitForEncode());
        app.Advance(4.2);
        Assert.Equal(FramereelCapture.SavedMessage, app.Toasts.Shown.Last().Message);
        return File.ReadAllBytes(Path.Combine(storage.Root, Assert.Single(storage.AllFiles())));
    }

    private static int ClearPixels(byte[] rgba)
    {
        // Alpha is the fourth byte of each pixel, hence the start at 3 and the step of 4. Only
        // alpha 0 counts, so a half-transparent pixel is not clear.
        var clear = 0;
        for (var i = 3; i < rgba.Length; i += 4)
        {
            clear += rgba[i] == 0 ? 1 : 0;
        }

        return clear;
    }

    private static byte[] Enlarge(Rgba32[] card, int width, int height, int scale, bool alpha)
    {
        var channels = alpha ? 4 : 3;
        var bytes = new byte[width * height * scale * scale * channels];
        var at = 0;
        for (var y = 0; y < height * scale; y++)
        {
            for (var x = 0; x < width * scale; x++)
            {
                // Integer division maps each block of scale by scale output pixels to one card
                // pixel. At scale 2 on a 270-wide card, output x = 5, y = 3 reads card[1 * 270 +
                // 2], which is index 272.
                var p = card[((y / scale) * width) + (x / scale)];
                bytes[at++] = p.R;
                bytes[at++] = p.G;
                bytes[at++] = p.B;
                if (alpha)
                {
                    bytes[at++] = p.A;
                }
            }
        }

        return bytes;
    }
}
