using Lumadrift.Export;
using Lumadrift.Tests.Reliability.Support;

namespace Lumadrift.Tests.Export;

/// <summary>A card folder that is there but takes no file refuses a recording at once, before any frame is recorded.</summary>
public sealed class ReadOnlyCardFolderTests : IDisposable
{
    private readonly ReliableApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheRecordingIsRefusedWithTheFailureToastBeforeItsFirstFrame()
    {
        app.Start();
        app.OpenCanvas("A");
        Directory.CreateDirectory(app.CardFolder);
        app.Storage.NotWritable = true;
        var recorder = app.Get<FramereelCapture>("CardRecorder");

        app.Tap("SaveGIF");
        app.Advance(0.1);

        Assert.Equal(FramereelCapture.FailedMessage, Assert.Single(app.Toasts.Messages));
        Assert.Equal(0, recorder.FramesTaken);
        Assert.False(recorder.IsBusy);
        Assert.False(app.Find("Download").ActiveSelf);
        Assert.Empty(Directory.GetFiles(app.CardFolder));
    }
}
