using Lumadrift.Export;
using Lumadrift.Tests.Reliability.Support;

namespace Lumadrift.Tests.Export;

/// <summary>
/// Leaving the canvas while a GIF is recorded or written, and coming back for another type: the user always
/// hears how the card went, the overlay never stays behind, and the GIF button works again.
/// </summary>
public sealed class LeavingWhileSavingTests : IDisposable
{
    private readonly ReliableApp app = new();

    public void Dispose() => app.Dispose();

    private FramereelCapture Recorder => app.Get<FramereelCapture>("CardRecorder");

    [Fact]
    public void AGifWrittenWhileAnotherTypeIsOpenedIsAnnouncedAndFreesTheRecorder()
    {
        app.Start();
        app.OpenCanvas("A");
        using var gate = new ManualResetEventSlim(false);
        app.Storage.WriteGate = gate;
        app.Tap("SaveGIF");
        for (var t = 0.0; t < 10 && !Recorder.IsEncoding; t += 0.1)
        {
            app.Advance(0.1);
        }

        Assert.True(Recorder.IsEncoding);
        app.Tap("BackToSelect");
        app.Tap("SelectC");
        app.Tap("SelectOK");
        app.Advance(1.5);
        Assert.True(app.Find("DecoCan").ActiveSelf);

        gate.Set();
        app.WaitForPendingWork();
        app.Advance(0.2);

        Assert.Equal(PNGSave.SavedMessage, app.Toasts.Messages.Last());
        Assert.False(Recorder.IsBusy);
        Assert.False(app.Find("Download").ActiveSelf);
        var folder = new CardFolderCheck(app.Storage.Root);
        Assert.Empty(folder.Problems());
        Assert.Single(folder.Cards);

        app.Tap("SaveGIF");
        Assert.True(Recorder.IsBusy);
    }

    [Fact]
    public void LeavingWhileRecordingSaysTheCardWasNotSaved()
    {
        app.Start();
        app.OpenCanvas("B");
        app.Tap("SaveGIF");
        app.Advance(0.5);

        app.Tap("BackToSelect");

        Assert.Equal(FramereelCapture.CancelledMessage, Assert.Single(app.Toasts.Messages));
        Assert.False(Recorder.IsBusy);
    }
}
