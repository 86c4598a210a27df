using Lumadrift.Export;
using StbImageSharp;

namespace Lumadrift.Desktop.Tests.EndToEnd;

/// <summary>
/// Checks what the whole road leaves in the pictures folder with decoders of the test's own: exactly one still
/// card (a PNG that StbImageSharp decodes, 1080 x 600, RGB, a real picture) and one animated card (a GIF whose
/// blocks are walked: 540 x 300, 89 frames of the type's delay, looping for ever), and nothing else.
/// </summary>
public static class SavedCards
{
    public static void Check(string pictures, int gifDelayCentiseconds)
    {
        var files = Directory.GetFiles(pictures, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(pictures, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();
        Assert.True(files.Length == 2, "the pictures folder holds " + string.Join(", ", files));
        var gif = Assert.Single(files, f => f.EndsWith(".gif", StringComparison.Ordinal));
        var png = Assert.Single(files, f => f.EndsWith(".png", StringComparison.Ordinal));
        Assert.Matches(@"^DCIM/Lumadrift/\d{12}\.gif$", gif);
        Assert.Matches(@"^DCIM/Lumadrift/_\d{12}\.png$", png);

        var pngBytes = File.ReadAllBytes(Path.Combine(pictures, png));
        var info = ImageInfo.FromStream(new MemoryStream(pngBytes))!.Value;
        Assert.Equal((1080, 600, ColorComponents.RedGreenBlue), (info.Width, info.Height, info.ColorComponents));
        var image = ImageResult.FromMemory(pngBytes, ColorComponents.RedGreenBlue);
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            colours.Add(image.Data[i] | (image.Data[i + 1] << 8) | (image.Data[i + 2] << 16));
        }

        Assert.True(colours.Count > 50, $"the still card has only {colours.Count} colours");

        var blocks = GifBlocks.Read(File.ReadAllBytes(Path.Combine(pictures, gif)));
        Assert.Equal((540, 300), (blocks.Width, blocks.Height));
        Assert.Equal(FramereelCapture.RecordedFrames, blocks.Delays.Count);
        Assert.All(blocks.Delays, d => Assert.Equal(gifDelayCentiseconds, d));
        Assert.Equal(0, blocks.LoopCount);
    }
}
