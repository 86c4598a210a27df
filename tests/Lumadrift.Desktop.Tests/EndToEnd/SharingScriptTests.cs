using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Export;
using Lumadrift.Scene;
using StbImageSharp;

namespace Lumadrift.Desktop.Tests.EndToEnd;

/// <summary>
/// Sharing a card (tests/scripts/sharing.txt) headless on the real application: a transparent still sticker and
/// a previewed GIF sticker of three loops, checked with StbImageSharp and a block walk of the test's own.
/// </summary>
public sealed class SharingScriptTests
{
    [Fact]
    public void AStickerOfEachKindIsSavedSquareAndTransparent()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var report = new StringWriter();

        var exit = new ScriptRunner(new SettledHost(run.Host), "sharing.txt", report).Run(File.ReadAllText(ScriptFiles.Find("sharing.txt")));

        Assert.True(exit == 0, report.ToString());
        var folder = Path.Combine(run.Options.PicturesDir!, "DCIM", "Lumadrift");
        Assert.Single(run.Session.Platform.FileManager.Opened);

        var png = ImageResult.FromMemory(File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "_*.png"))));
        Assert.Equal(ColorComponents.RedGreenBlueAlpha, png.SourceComp);
        Assert.Equal(png.Width, png.Height);
        Assert.Equal(0, png.Width % 3);
        Assert.Equal(0, png.Data[3]);

        var gif = File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "*.gif")));
        var blocks = GifBlocks.Read(gif);
        Assert.Equal(blocks.Width, blocks.Height);
        Assert.Equal(FramereelCapture.RecordedFrames * 3, blocks.Delays.Count);
        Assert.Equal(0, blocks.LoopCount);

        // Three loops of a 2x sticker pass 500 KB, so the sticker was made again at 1x to stay within it.
        Assert.True(gif.Length <= FramereelCapture.StickerByteBudget || blocks.Width <= 150, $"{gif.Length} bytes at {blocks.Width} px");
        var first = ImageResult.AnimatedGifFramesFromStream(new MemoryStream(gif), ColorComponents.RedGreenBlueAlpha).First();
        Assert.Equal(0, first.Data[3]);
    }
}
