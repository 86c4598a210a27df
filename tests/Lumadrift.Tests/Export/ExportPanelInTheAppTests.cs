/*
 * Drives the export panel as a user does: a long press on a save button opens it, its controls
 * change the preferences, and ExportSave starts the export. A still is written at once, whereas a
 * GIF is first held as a preview that has to be kept or discarded. The tests look at the storage
 * at each stage to show when a file appears. Opening the card folder goes to a fake file manager
 * that records the paths and can be told to fail.
 */
using Lumadrift.Engine.UI;
using Lumadrift.Export;
using Lumadrift.Platform;
using StbImageSharp;
using OurDecoder = Lumadrift.Gif.Decoding.GifDecoder;

namespace Lumadrift.Tests.Export;

/// <summary>The export panel: opening, presets, the GIF preview from the encoded bytes, and the card folder.</summary>
public sealed partial class ExportInTheAppTests
{
    private ExportPanel Panel => app.Get<ExportPanel>("ExportPanel");

    [Fact]
    public void ALongPressOpensThePanelAndPresetsSetTheChoicesThatASaveThenUses()
    {
        OpenCanvas("A");
        app.Get<Button>("SavePNG").LongPress();
        Assert.True(app.Find("ExportPanel").ActiveSelf);
        Assert.Equal("PNG", Panel.Kind);
        Assert.Equal("1080×600", app.Get<TextLabel>("PresetOriginalSize").Text);
        // The long press must not also count as a tap, which would have saved a PNG.
        Assert.Empty(storage.AllFiles());

        app.Tap("PresetSticker");
        Assert.Equal((3, 2, 1, 1), (app.Prefs.GetInt("ExportScale"), app.Prefs.GetInt("GifScale"), app.Prefs.GetInt("ExportBackground"), app.Prefs.GetInt("ExportFraming")));
        app.Tap("PresetOriginal");
        // The original preset is 1080×600, scale 4 of the 270 by 150 card. Two steps down reach
        // scale 2, hence 540×300 in the label and in the saved file.
        app.Tap("StillScaleDown");
        app.Tap("StillScaleDown");
        Assert.Equal("저장 크기 540×300", app.Get<TextLabel>("ExportSize").Text);
        app.Tap("ExportSave");

        Assert.False(app.Find("ExportPanel").ActiveSelf);
        var png = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(storage.Root, Assert.Single(storage.AllFiles()))));
        Assert.Equal((540, 300), (png.Width, png.Height));
    }

    [Fact]
    public void TheBackKeyClosesThePanelInsteadOfAskingToQuit()
    {
        OpenCanvas("A");
        app.Get<Button>("SavePNG").LongPress();
        app.PressBack();
        app.Advance(0.1);

        Assert.False(app.Find("ExportPanel").ActiveSelf);
        Assert.False(app.Find("QuitM").ActiveSelf);
        // The second press shows that the key still works: with the panel closed, the same key now
        // opens the quit question.
        app.PressBack();
        app.Advance(0.1);
        Assert.True(app.Find("QuitM").ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGifPreviewPlaysTheEncodedFileAndOnlyAKeptPreviewIsWritten(bool keep)
    {
        OpenCanvas("C");
        app.Get<Button>("SaveGIF").LongPress();
        app.Tap("BackgroundClear");
        app.Tap("ExportSave");
        app.Advance(RecordingStates.LoopSeconds("C") + 0.3);
        Assert.True(WaitForEncode());
        app.Advance(3.5);

        var preview = Assert.IsType<GifPreview>(Panel.Preview);
        Assert.True(app.Find("ExportPreview").ActiveSelf);
        // At this point the encoded GIF exists only in the preview's Bytes.
        Assert.Empty(storage.AllFiles());
        Assert.Contains("540×300", app.Get<TextLabel>("PreviewInfo").Text);
        Assert.Contains("89프레임", app.Get<TextLabel>("PreviewInfo").Text);
        Assert.Contains("투명", app.Get<TextLabel>("PreviewInfo").Text);

        // The preview plays the file's own frames at its delays.
        var shown = new List<int>();
        // Six app frames are enough for the preview to move on at least once; the test does not
        // fix which frame is shown.
        for (var i = 0; i < 6; i++)
        {
            app.Frame();
            shown.Add(preview.FrameIndex);
        }

        Assert.True(shown.Distinct().Count() > 1, "the preview does not move");
        app.Tap(keep ? "PreviewKeep" : "PreviewDiscard");
        // Discarding writes nothing and leads back to the choices, so the checks on a saved file
        // below apply only to a kept preview.
        if (!keep)
        {
            Assert.Empty(storage.AllFiles());
            Assert.True(app.Find("ExportChoices").ActiveSelf);
            return;
        }

        var saved = File.ReadAllBytes(Path.Combine(storage.Root, Assert.Single(storage.AllFiles())));
        // Keeping writes the very bytes that were previewed, with no second encoding.
        Assert.Equal(preview.Bytes, saved);
        Assert.Equal(FramereelCapture.SavedMessage, app.Toasts.Shown.Last().Message);
        // Two different decoders must agree on each pixel of each frame. The arrays are cloned
        // while enumerating, so the lists stay correct even if a decoder reuses one buffer for all
        // its frames.
        var independent = ImageResult.AnimatedGifFramesFromStream(new MemoryStream(saved), ColorComponents.RedGreenBlueAlpha).Select(f => (byte[])f.Data.Clone()).ToList();
        var played = OurDecoder.Play(preview.Bytes).Select(f => (byte[])f.Rgba.Clone()).ToList();
        Assert.Equal(independent, played);
    }

    [Fact]
    public void APreviewFinishedAfterTheCanvasWasLeftIsDroppedUnwritten()
    {
        OpenCanvas("A");
        app.Get<Button>("SaveGIF").LongPress();
        app.Tap("ExportSave");
        app.Advance(RecordingStates.LoopSeconds("A") + 0.3);
        var recorder = app.Get<FramereelCapture>("CardRecorder");
        // Makes sure the recording is still unfinished when the canvas is hidden; otherwise the
        // test would not reach the case it is about.
        Assert.True(recorder.IsBusy);

        app.Find("DecoCan").Hide();
        Assert.True(WaitForEncode());
        // The encoder ends on its own even with the canvas hidden; the app needs these frames to
        // notice the result and drop it.
        app.Advance(0.5);

        Assert.False(recorder.IsBusy);
        Assert.False(recorder.HasPendingPreview);
        Assert.False(app.Find("ExportPanel").ActiveSelf);
        Assert.Empty(storage.AllFiles());
    }

    [Fact]
    public void TheCardFolderOpensFromThePanelAndFromTheButtonBesideTheSaveToast()
    {
        OpenCanvas("A");
        app.Get<Button>("SaveGIF").LongPress();
        app.Tap("ExportFolder");
        // The path is compared as text, including the run of slashes left by an empty sub-folder
        // name. The folder must exist on disk although nothing has been saved yet.
        Assert.Equal(storage.ExternalStorageRoot + "/DCIM//" + "/Lumadrift/", Assert.Single(folders.Opened));
        Assert.True(Directory.Exists(Path.Combine(storage.Root, "DCIM", "Lumadrift")));
        app.Tap("ExportClose");

        Assert.False(app.Find("ToastFolder").ActiveSelf);
        app.Tap("SavePNG");
        app.Advance(1.1);
        Assert.True(app.Find("ToastFolder").ActiveSelf);
        app.Tap("ToastFolder");
        Assert.Equal(2, folders.Opened.Count);
        // The button beside the toast lasts as long as a short toast, so a tenth of a second later
        // it must be gone.
        app.Advance(Toast.ShortSeconds + 0.1);
        Assert.False(app.Find("ToastFolder").ActiveSelf);

        folders.Works = false;
        app.Get<PNGSave>("CardSave").OpenCardFolder();
        Assert.Equal(PNGSave.FolderFailedMessage, app.Toasts.Shown.Last().Message);
    }

    private sealed class TestFileManager : IFileManager
    {
        public List<string> Opened { get; } = [];

        public bool Works { get; set; } = true;

        public bool OpenFolder(string path)
        {
            // The path is recorded before the result is returned, so refused attempts appear in
            // Opened too.
            Opened.Add(path);
            return Works;
        }
    }
}
