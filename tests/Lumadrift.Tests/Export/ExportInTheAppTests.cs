/*
 * Runs the PNG and GIF buttons in the started app and checks the saved files, the toasts and the
 * progress box. The constructor gives the saver and the recorder a platform whose storage, gallery
 * and file manager belong to the test, and the other tests of this partial class rely on the same
 * fields. A test opens the canvas, taps a button, advances the app's clock and, for a GIF, waits
 * for the encoder before it advances again.
 */
using Lumadrift.Engine.Animation;
using Lumadrift.Engine.UI;
using Lumadrift.Export;
using Lumadrift.Platform;
using Lumadrift.Tests.Fixtures;
using StbImageSharp;

namespace Lumadrift.Tests.Export;

/// <summary>The export controls in the real scene, on a card storage of their own.</summary>
public sealed partial class ExportInTheAppTests : IDisposable
{
    private readonly AppFixture app = new AppFixture().Start();
    private readonly FaultyCardStorage storage = new();
    private readonly TestMediaStore media = new();
    private readonly TestFileManager folders = new();

    public ExportInTheAppTests()
    {
        // Permissions, toasts, device and disk stay the fixture's, so app.Toasts still sees the
        // messages and file names still follow the fixture's clock.
        var given = app.App.Platform;
        var platform = new PlatformServices
        {
            Permissions = given.Permissions,
            Toasts = given.Toasts,
            Device = given.Device,
            Disk = given.Disk,
            CardStorage = storage,
            MediaStore = media,
            FileManager = folders,
        };
        // Saver and recorder each hold their own Platform, so both must be replaced; one left out
        // would not write to the storage these tests read.
        app.Get<PNGSave>("CardSave").Platform = platform;
        app.Get<FramereelCapture>("CardRecorder").Platform = platform;
    }

    public void Dispose()
    {
        // The app goes first because its components still refer to the storage.
        app.Dispose();
        storage.Dispose();
    }

    [Theory]
    [InlineData("A", 2)]
    [InlineData("B", 3)]
    [InlineData("C", 2)]
    public void TheGifButtonRecordsOneLoopOfTheCharactersRecordingAnimation(string type, int delayCentiseconds)
    {
        OpenCanvas(type);

        app.Tap("SaveGIF");
        Assert.True(app.Find("Download").ActiveSelf);
        Assert.Equal(type + "_Type_Rec", app.Get<Animator>(type + "_Type").CurrentState());
        app.Advance(RecordingStates.LoopSeconds(type) + 0.3);

        var added = app.Log.Lines.Select(l => l.Text).Where(t => t.StartsWith("QueAdd:", StringComparison.Ordinal));
        Assert.Equal(Enumerable.Range(1, 89).Select(n => "QueAdd:" + n), added);
        Assert.True(WaitForEncode(), "the encode did not end within 60 s");
        app.Advance(4.2);

        Assert.False(app.Find("Download").ActiveSelf);
        Assert.Equal(FramereelCapture.SavedMessage, app.Toasts.Shown.Last().Message);
        Assert.Equal(type + "_Type", app.Get<Animator>(type + "_Type").CurrentState());
        var gif = Assert.Single(storage.AllFiles());
        Assert.Equal("DCIM/Lumadrift/240517143005.gif", gif);
        var frames = ImageResult.AnimatedGifFramesFromStream(File.OpenRead(Path.Combine(storage.Root, gif)), ColorComponents.RedGreenBlueAlpha).ToList();
        Assert.Equal(89, frames.Count);
        // The row gives centiseconds, the unit GIF stores, and the decoder reports milliseconds: 3
        // becomes 30. The size is the 270 by 150 card at the default GIF scale of 2.
        Assert.All(frames, f => Assert.Equal((540, 300, delayCentiseconds * 10), (f.Width, f.Height, f.DelayInMs)));
    }

    [Fact]
    public void TheProgressBoxSaysOneThingAtATimeAndNeverShowsABlankPercentage()
    {
        OpenCanvas("A");
        app.Tap("SaveGIF");
        app.Advance(RecordingStates.LoopSeconds("A") + 0.3);
        Assert.True(WaitForEncode(), "the encode did not end within 60 s");

        var sawDone = false;
        for (var i = 0; i < 300 && app.Find("Download").ActiveSelf; i++)
        {
            app.Frame();
            // The frame that closes the box is not checked: with the parent hidden, neither mark
            // nor title is active in the hierarchy, and the NotEqual below would fail.
            if (!app.Find("Download").ActiveSelf)
            {
                break;
            }

            var done = app.Find("DownloadDone").ActiveInHierarchy;
            var title = app.Find("DownloadTitle").ActiveInHierarchy;
            var percent = app.Find("Percent");
            sawDone |= done;
            // Two booleans that differ mean exactly one of mark and title is showing.
            Assert.NotEqual(done, title);
            Assert.False(percent.ActiveInHierarchy && percent.Require<TextLabel>().Text.Trim().Length == 0, $"a blank percentage at frame {i}");
        }

        // Without this the test would also pass if the box closed before the loop had looked at a
        // single frame.
        Assert.True(sawDone, "the completion mark never showed");
    }

    [Fact]
    public void ThePngButtonSavesTheCardAndFlashes()
    {
        OpenCanvas("A");

        app.Tap("SavePNG");
        Assert.True(app.Find("Shot").ActiveSelf);
        app.Advance(1.1);

        Assert.False(app.Find("Shot").ActiveSelf);
        Assert.Equal(PNGSave.SavedMessage, app.Toasts.Shown.Last().Message);
        var png = Assert.Single(storage.AllFiles());
        Assert.Equal("DCIM/Lumadrift/_240517143005.png", png);
        var image = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(storage.Root, png)), ColorComponents.RedGreenBlue);
        Assert.Equal((1080, 600), (image.Width, image.Height));
    }

    /// <summary>
    /// A missing PendingEncode counts as failure, so a recording that never reached the encoder
    /// cannot pass as finished. The minute is real time, not the app's clock.
    /// </summary>
    private bool WaitForEncode() => app.Get<FramereelCapture>("CardRecorder").PendingEncode?.Wait(TimeSpan.FromSeconds(60)) ?? false;

    // The canvas as the confirmation opens it, with the type's character.
    private void OpenCanvas(string type)
    {
        app.Tap("StartButton");
        app.Advance(0.5);
        // The type is set and the pages are swapped by hand, in place of choosing a character on
        // the selection page. The type is in place before DecoCan is shown.
        app.Master.Type = type;
        app.Find("SelectPage").Hide();
        app.Find(type + "_Type").Show();
        app.Find("DecoCan").Show();
        app.Advance(1.0);
        // Each export test thus starts from a progress label that has been reset.
        Assert.Equal("0%", app.Get<TextLabel>("Percent").Text);
    }
}
