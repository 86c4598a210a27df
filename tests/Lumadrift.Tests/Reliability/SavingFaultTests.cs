using Lumadrift.Export;
using Lumadrift.Tests.Reliability.Support;

namespace Lumadrift.Tests.Reliability;

/// <summary>
/// Faults of the card storage while the real application saves, through the canvas's own save buttons: a
/// folder that cannot be written, a process killed between writing a card and renaming it, and what such a
/// process leaves behind for the next run. Whatever happens, the card folder holds only whole cards, the user
/// is told "카드 저장 완료" only for a card that is there, no save control stays stuck, and the next save works.
/// (The still and GIF savers' own reactions to a full disk and a failed rename are covered in Export.)
/// </summary>
public sealed class SavingFaultTests : IDisposable
{
    private ReliableApp app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("still", false)]
    [InlineData("gif", false)]
    [InlineData("gif", true)]
    public void AFolderThatCannotBeWrittenGivesNoCardAndTheNextSaveWorks(string kind, bool folderExists)
    {
        app.Start();
        app.OpenCanvas("A");
        if (folderExists)
        {
            Directory.CreateDirectory(app.CardFolder);
        }

        app.Storage.NotWritable = true;
        Save(kind);

        AssertNoCardAndNothingStuck();
        Assert.Contains(app.Toasts.Messages, m => m == PNGSave.FailedMessage);

        app.Storage.NotWritable = false;
        AssertTheNextSaveWorks(kind);
    }

    [Theory]
    [InlineData("still")]
    [InlineData("gif")]
    public void AProcessKilledBeforeTheRenameLeavesNoCardAndTheNextRunSavesOne(string kind)
    {
        app.Dispose();
        KilledAtRename? killed = null;
        app = new ReliableApp(storageView: s => killed = new KilledAtRename(s));
        app.Start();
        app.OpenCanvas("A");

        Save(kind);

        // The finished bytes are there under the temporary name only.
        var leftovers = TemporaryFiles();
        Assert.Single(leftovers);
        Assert.True(new FileInfo(leftovers[0]).Length > 0);
        AssertNoCardAndNothingStuck();

        // The next run of the application clears what the killed one left and saves a whole card.
        killed!.Armed = false;
        app.Restart();
        app.OpenCanvas("A");
        AssertTheNextSaveWorks(kind);
        Assert.Empty(TemporaryFiles());
    }

    [Fact]
    public void AHalfWrittenGifLeftByAnEarlierRunIsNoCardAndGoesAtTheNextRecording()
    {
        Directory.CreateDirectory(app.CardFolder);
        var leftover = app.CardFolder + CardFileWriter.TemporaryName("240517120000.gif");
        File.WriteAllBytes(leftover, "GIF89a"u8.ToArray());
        app.Start();
        app.OpenCanvas("B");

        Assert.Empty(new CardFolderCheck(app.Storage.Root).Problems());
        AssertTheNextSaveWorks("gif");
        Assert.False(File.Exists(leftover));
    }

    [Fact]
    public void LeavingTheCanvasWhileAFailingGifIsWrittenStillSaysSoAndFreesTheRecorder()
    {
        app.Start();
        app.OpenCanvas("C");
        using var gate = new ManualResetEventSlim(false);
        app.Storage.WriteGate = gate;
        app.Storage.DiskFullAfterBytes = 500;

        app.Tap("SaveGIF");
        var recorder = app.Get<FramereelCapture>("CardRecorder");
        for (var t = 0.0; t < 10 && !recorder.IsEncoding; t += 0.1)
        {
            app.Advance(0.1);
        }

        Assert.True(recorder.IsEncoding);
        app.Tap("BackToSelect");
        gate.Set();
        app.WaitForPendingWork();
        app.Advance(0.2);

        Assert.False(recorder.IsBusy);
        Assert.Contains(FramereelCapture.FailedMessage, app.Toasts.Messages);
        AssertNoCardAndNothingStuck();
    }

    private void Save(string kind) => app.SaveCard(kind);

    private void AssertNoCardAndNothingStuck()
    {
        var folder = new CardFolderCheck(app.Storage.Root);
        Assert.Empty(folder.Problems());
        Assert.Empty(folder.Cards);
        Assert.DoesNotContain(PNGSave.SavedMessage, app.Toasts.Messages);

        var still = app.Get<PNGSave>("CardSave");
        var recorder = app.Get<FramereelCapture>("CardRecorder");
        Assert.False(still.IsSaving);
        Assert.False(app.Find("Shot").ActiveSelf);
        Assert.False(recorder.IsBusy);
        Assert.False(app.Find("Download").ActiveSelf);
    }

    private void AssertTheNextSaveWorks(string kind)
    {
        var saved = app.Toasts.Messages.Count(m => m == PNGSave.SavedMessage);
        Save(kind);

        var folder = new CardFolderCheck(app.Storage.Root);
        Assert.Empty(folder.Problems());
        var card = Assert.Single(folder.Cards);
        Assert.EndsWith(kind == "still" ? ".png" : ".gif", card, StringComparison.Ordinal);
        Assert.Equal(saved + 1, app.Toasts.Messages.Count(m => m == PNGSave.SavedMessage));
        Assert.Equal(PNGSave.SavedMessage, app.Toasts.Messages.Last());
        if (kind == "gif")
        {
            var gif = GifFacts.Read(File.ReadAllBytes(Path.Combine(app.Storage.Root, card)));
            Assert.Equal((FramereelCapture.RecordedFrames, 540, 300), (gif.Frames, gif.Width, gif.Height));
        }
    }

    private string[] TemporaryFiles() =>
        Directory.Exists(app.CardFolder)
            ? Directory.GetFiles(app.CardFolder).Where(f => CardFileWriter.IsTemporaryName(Path.GetFileName(f))).ToArray()
            : [];
}
