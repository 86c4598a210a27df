using Lumadrift.Export;
using Lumadrift.Tests.Reliability.Support;

namespace Lumadrift.Tests.Export;

/// <summary>
/// The window runs the engine on real frame times: a busy machine gives long and uneven frames, a paused process
/// one long frame, and the clock may jump. Whatever the frame times, a recording keeps one frame per step of the
/// animation and ends with a whole 89-frame GIF, never with "recording stalled" (which frames longer than a
/// step used to bring about at 88 frames: the loop's restart threw away the last step held for the recorder).
/// </summary>
public sealed class RecordingUnderIrregularFramesTests : IDisposable
{
    private readonly ReliableApp app = new();

    public void Dispose() => app.Dispose();

    public static TheoryData<string, string> Clocks => new()
    {
        { "A", "steady 30 fps" },
        { "B", "steady 30 fps" },
        { "A", "steady 24 fps" },
        { "C", "120 Hz" },
        { "A", "uneven 5-45 ms" },
        { "B", "uneven 5-45 ms" },
        { "A", "long first frame" },
        { "A", "0.2 s pause near the end of the loop" },
        { "B", "0.2 s pause near the end of the loop" },
        { "A", "clock jumps 1.5 s" },
        { "C", "frames of no time between others" },
        { "A", "heavy load 15-60 ms" },
        { "B", "heavy load 15-60 ms" },
        { "A", "alternating 16 and 33 ms" },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void TheRecordingEndsWithAWholeCard(string type, string clock)
    {
        app.Start();
        app.OpenCanvas(type);
        var recorder = app.Get<FramereelCapture>("CardRecorder");
        var frames = FrameTimes(clock, RecordingStates.LoopSeconds(type)).GetEnumerator();

        app.Tap("SaveGIF");
        var elapsed = 0.0;
        while (recorder.IsBusy && !recorder.IsEncoding && elapsed < 20 && frames.MoveNext())
        {
            app.Host.Frame(frames.Current);
            elapsed += frames.Current;
        }

        app.WaitForPendingWork();
        app.Advance(4.5);

        Assert.DoesNotContain(FramereelCapture.StalledMessage, app.Toasts.Messages);
        Assert.Equal(PNGSave.SavedMessage, app.Toasts.Messages.Last());
        var folder = new CardFolderCheck(app.Storage.Root);
        Assert.Empty(folder.Problems());
        var card = Assert.Single(folder.Cards);
        var gif = GifFacts.Read(File.ReadAllBytes(Path.Combine(app.Storage.Root, card)));
        Assert.Equal(FramereelCapture.RecordedFrames, gif.Frames);
    }

    private static IEnumerable<double> FrameTimes(string clock, double loop)
    {
        var random = new Random(7);
        var t = 0.0;
        while (true)
        {
            var dt = clock switch
            {
                "steady 30 fps" => 1 / 30.0,
                "steady 24 fps" => 1 / 24.0,
                "heavy load 15-60 ms" => 0.015 + (random.NextDouble() * 0.045),
                "alternating 16 and 33 ms" => random.Next(2) == 0 ? 1 / 60.0 : 1 / 30.0,
                "120 Hz" => 1 / 120.0,
                "uneven 5-45 ms" => 0.005 + (random.NextDouble() * 0.04),
                "long first frame" => t == 0 ? 0.1 : 1 / 60.0,
                "0.2 s pause near the end of the loop" => t > loop - 0.15 && t < loop + 0.05 ? 0.1 : 1 / 60.0,
                "clock jumps 1.5 s" => t > 0.3 && t < 0.32 ? 1.5 : 1 / 60.0,
                "frames of no time between others" => random.Next(3) == 0 ? 0 : 1 / 45.0,
                _ => throw new ArgumentException(clock),
            };
            t += dt;
            yield return dt;
        }
    }
}
