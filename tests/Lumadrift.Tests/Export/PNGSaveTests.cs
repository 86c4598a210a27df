/*
 * Checks saving a still card, from the press to the PNG in the card folder or, at level 29, the
 * JPEG handed to the media store. `Capture` writes the file before it returns; the flash overlay
 * and the success toast then run on for about a second of scene time, so tests read files at once
 * but advance 1.1 s before expecting the toast. A failed write is reported within the call itself.
 * File names carry the scene's clock, which moves with the advanced time, so a later save gets a
 * later name.
 */
using Lumadrift.Export;
using StbImageSharp;

namespace Lumadrift.Tests.Export;

public sealed class PNGSaveTests : IDisposable
{
    /// <summary>
    /// The scene is already loaded here. Tests that need another level or subfolder build their
    /// own, because those are set before `Loaded`.
    /// </summary>
    private readonly ExportScene scene = new ExportScene().Loaded();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TwoPressesWithinASecondSaveOneCardAndALaterPressASecond()
    {
        scene.Saver.Capture();
        Assert.True(scene.Shot.ActiveSelf);
        scene.Advance(0.5);
        // Half a second in, the first save is still busy, so this press is dropped and leaves
        // neither a file nor a toast.
        scene.Saver.Capture();
        scene.Advance(0.6);

        Assert.False(scene.Shot.ActiveSelf);
        Assert.Equal(["DCIM/Lumadrift/_240131093005.png"], scene.Storage.AllFiles());
        Assert.Equal([PNGSave.SavedMessage], scene.Toasts.Messages);
        Assert.Equal([scene.CardFolder], scene.Media.Scanned);

        // The clock has moved 1.1 s since the first press, which turns 05 into 06 in the name and
        // keeps the first card from being overwritten.
        scene.Saver.Capture();
        scene.Advance(1.1);
        Assert.Equal(["DCIM/Lumadrift/_240131093005.png", "DCIM/Lumadrift/_240131093006.png"], scene.Storage.AllFiles());
        Assert.Equal(2, scene.Toasts.Messages.Count(m => m == PNGSave.SavedMessage));
    }

    [Theory]
    [InlineData(28, "")]
    [InlineData(30, "")]
    [InlineData(34, "Cards")]
    public void LevelsOtherThan29WriteAPngIntoTheCardFolder(int level, string subfolder)
    {
        using var fresh = new ExportScene();
        fresh.Device.SdkLevel = level;
        fresh.Saver.directoryPath = subfolder;
        fresh.Loaded();

        fresh.Saver.Capture();
        fresh.Advance(1.1);

        var expected = subfolder.Length == 0 ? "DCIM/Lumadrift/_240131093005.png" : $"DCIM/{subfolder}/Lumadrift/_240131093005.png";
        Assert.Equal([expected], fresh.Storage.AllFiles());
        Assert.Empty(fresh.Media.Inserted);
        // The logged path keeps its doubled separators, and with an empty subfolder it ends in
        // "/DCIM//". The file system reads these as single ones, hence the plain DCIM/Lumadrift
        // path above.
        Assert.True(fresh.World.Log.Contains("Gallery Path : " + fresh.Storage.ExternalStorageRoot + $"/DCIM/{subfolder}/"));
    }

    [Fact]
    public void Level29HandsAJpegToTheMediaStoreAndWritesNoFile()
    {
        using var fresh = new ExportScene();
        fresh.Device.SdkLevel = 29;
        fresh.Loaded();
        // An empty folder path goes with level 29, where the card goes to the media store and no
        // file is written or scanned.
        Assert.Equal("", fresh.Saver.CardFolderPath);

        fresh.Saver.Capture();
        fresh.Advance(1.1);

        var (jpeg, title, description) = Assert.Single(fresh.Media.Inserted);
        Assert.Equal("_240131093005", title);
        Assert.Equal("", description);
        var image = ImageResult.FromMemory(jpeg, ColorComponents.RedGreenBlue);
        Assert.Equal((1080, 600), (image.Width, image.Height));
        Assert.Empty(fresh.Storage.AllFiles());
        Assert.Empty(fresh.Media.Scanned);
        Assert.Equal([PNGSave.SavedMessage], fresh.Toasts.Messages);
    }

    [Fact]
    public void ThePngIsTheCardAtFourTimesInRgbWithoutAlpha()
    {
        scene.Saver.Capture();
        // No time is advanced first: the file has to be complete as soon as `Capture` returns.
        var bytes = File.ReadAllBytes(scene.CardFolder + "_240131093005.png");

        var info = ImageInfo.FromStream(new MemoryStream(bytes))!.Value;
        Assert.Equal(ColorComponents.RedGreenBlue, info.ColorComponents);
        Assert.Equal(8, info.BitsPerChannel);
        var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlue);
        Assert.Equal((1080, 600), (image.Width, image.Height));

        var card = scene.Card.Compose();
        foreach (var (x, y) in new[] { (0, 0), (135, 75), (269, 149) })
        {
            var expected = card[x, y];
            // Finds the first pixel of the 4 x 4 block that a card pixel grows into, at three
            // bytes per pixel. For (135, 75) that is row 300, column 540: (300 * 1080 + 540) * 3 =
            // 973620.
            var at = ((y * 4 * 1080) + (x * 4)) * 3;
            Assert.Equal((expected.R, expected.G, expected.B), (image.Data[at], image.Data[at + 1], image.Data[at + 2]));
        }
    }

    [Theory]
    [InlineData("not writable")]
    [InlineData("disk full")]
    [InlineData("rename fails")]
    public void AFailedWriteSaysSoLeavesNoFileAndFreesTheControl(string fault)
    {
        scene.Storage.NotWritable = fault == "not writable";
        scene.Storage.DiskFullAfterBytes = fault == "disk full" ? 1000 : null;
        scene.Storage.RenameFails = fault == "rename fails";
        // For the disk and rename faults the folder exists beforehand. For "not writable" it is
        // missing, so creating the folder is refused as well as creating a file.
        if (fault != "not writable")
        {
            Directory.CreateDirectory(scene.CardFolder);
        }

        scene.Saver.Capture();

        // The failure shows without any time passing, and the flash and busy state end with it;
        // otherwise the control would stay blocked.
        Assert.Equal([PNGSave.FailedMessage], scene.Toasts.Messages);
        Assert.False(scene.Shot.ActiveSelf);
        Assert.False(scene.Saver.IsSaving);
        Assert.Empty(scene.Storage.AllFiles());
        Assert.Contains(scene.World.Log.Lines, l => l.Text.StartsWith("still card was not saved: ", StringComparison.Ordinal));
        // Waiting out the usual flash time shows that no success toast follows the failure.
        scene.Advance(1.1);
        Assert.DoesNotContain(PNGSave.SavedMessage, scene.Toasts.Messages);

        // With the faults lifted, the same saver must work again. The name ends in 06 because 1.1
        // s have passed since the failed press.
        scene.Storage.NotWritable = false;
        scene.Storage.DiskFullAfterBytes = null;
        scene.Storage.RenameFails = false;
        scene.Saver.Capture();
        scene.Advance(1.1);
        Assert.Equal(["DCIM/Lumadrift/_240131093006.png"], scene.Storage.AllFiles());
        Assert.Equal(PNGSave.SavedMessage, scene.Toasts.Messages.Last());
    }

    [Fact]
    public void ALeftoverFromAnInterruptedWriteIsNoCardAndGoesAtTheNextSave()
    {
        Directory.CreateDirectory(scene.CardFolder);
        var leftover = scene.CardFolder + CardFileWriter.TemporaryName("_240130120000.png");
        File.WriteAllBytes(leftover, [0x89, 0x50]);
        // The temporary name does not match "*.png", so an interrupted write is not taken for a
        // card.
        Assert.Empty(Directory.GetFiles(scene.CardFolder, "*.png"));

        scene.Saver.Capture();

        Assert.False(File.Exists(leftover));
        Assert.Equal(["DCIM/Lumadrift/_240131093005.png"], scene.Storage.AllFiles());
    }

    [Fact]
    public void LeavingTheCanvasDuringTheFlashStillFinishesTheSave()
    {
        scene.Saver.Capture();
        scene.Advance(0.3);
        // Hiding the canvas at 0.3 s cuts the flash short, so the save has to wrap up right there,
        // toast included. Showing the canvas again must not let the old flash run on and announce
        // the card twice.
        scene.Canvas.Hide();

        Assert.False(scene.Shot.ActiveSelf);
        Assert.False(scene.Saver.IsSaving);
        Assert.Equal([PNGSave.SavedMessage], scene.Toasts.Messages);
        scene.Canvas.Show();
        scene.Advance(1.1);
        Assert.Single(scene.Toasts.Messages);
    }

    /// <summary>
    /// The separators are joined as they come: the root's own, then "/DCIM/", so a double slash is
    /// expected, and an empty subfolder adds another at the end.
    /// </summary>
    [Theory]
    [InlineData("/home/u/Pictures/", "", "/home/u/Pictures//DCIM//")]
    [InlineData("/home/u/Pictures/", "x", "/home/u/Pictures//DCIM/x/")]
    [InlineData("/storage/emulated/0/", "Cards", "/storage/emulated/0//DCIM/Cards/")]
    public void TheGalleryPathIsTheStorageRootThenDcimThenTheSubfolder(string root, string subfolder, string expected)
    {
        Assert.Equal(expected, Lumadrift.Export.CardFolder.GalleryPath(root, subfolder));

        // A root given without its trailing separator gets one.
        var bare = Lumadrift.Export.CardFolder.GalleryPath(root.TrimEnd('/'), subfolder);
        Assert.Equal(root.TrimEnd('/') + Path.DirectorySeparatorChar + "/DCIM/" + subfolder + "/", bare);
    }

    [Fact]
    public void ToastsKeepTheirDurationAndEmptyMessagesAreShown()
    {
        var toast = scene.Saver.Toast!.GetComponent<Toast>()!;
        toast.SendToast("");
        // The duration is read when a message is sent, so this change affects the second toast and
        // leaves the first one short.
        toast.isLongToast = true;
        toast.SendToast("두 번째");

        Assert.Equal([("", false), ("두 번째", true)], scene.Toasts.Shown);
    }
}
