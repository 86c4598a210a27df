/*
 * Starts encodes with GifJob.Start and checks what comes back through the callback and the
 * Completion task. A success reports the frame count and file size and leaves just the target
 * file; a failure arrives as a result that holds the error, not as an exception from Start or
 * Completion. The tests await Completion before they read what the callback stored, so they depend
 * on the callback having run by then.
 */
using Lumadrift.Gif.Tests.Support;

namespace Lumadrift.Gif.Tests;

public sealed class GifJobTests : IDisposable
{
    /// <summary>
    /// A job that never completes makes WaitAsync throw a TimeoutException after this time, instead
    /// of hanging the test run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly string folder = Directory.CreateTempSubdirectory("lumadrift-gif-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task JobWritesTheFileOnABelowNormalThreadAndReportsSuccess()
    {
        var frames = Enumerable.Range(0, 4).Select(i => Pictures.RandomFromPalette(30, 20, 40, seed: i)).ToList();
        var path = Path.Combine(folder, "card.gif");
        var callerThread = Environment.CurrentManagedThreadId;
        (int Thread, ThreadPriority Priority, GifJobResult Result)? reported = null;

        // The callback runs on the job's own thread, so the thread's id and priority are captured
        // inside it.
        var job = GifJob.Start(GifEncoderOptions.ForPlayback(30, 20, framesPerSecond: 30, loopForever: true), frames, path, result =>
            reported = (Environment.CurrentManagedThreadId, Thread.CurrentThread.Priority, result));
        var completed = await job.Completion.WaitAsync(Patience);

        Assert.True(completed.Succeeded, completed.Error?.ToString());
        Assert.NotNull(reported);
        Assert.NotEqual(callerThread, reported.Value.Thread);
        Assert.Equal(ThreadPriority.BelowNormal, reported.Value.Priority);
        Assert.Same(completed, reported.Value.Result);
        Assert.Equal((4, new FileInfo(path).Length), (completed.FrameCount, completed.FileBytes));
        // The target must be alone in the folder: a temporary file left behind would show up here.
        Assert.Equal([path], Directory.GetFiles(folder));
        var decoded = DecodedGif.From(await File.ReadAllBytesAsync(path));
        Gifs.AssertSamePictures(frames, decoded.Frames);
        Assert.All(decoded.DelaysMs, ms => Assert.Equal(30, ms));
    }

    public static TheoryData<string, Type> Failures => new()
    {
        { "short frame", typeof(ArgumentException) },
        { "missing folder", typeof(DirectoryNotFoundException) },
        { "no frames", typeof(InvalidOperationException) },
        { "cancelled", typeof(OperationCanceledException) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task FailureOnTheJobThreadIsReportedThroughTheCallbackAndLeavesNoFile(string failure, Type expected)
    {
        var good = Pictures.Solid(8, 8, 1, 2, 3);
        // The short frame comes second and has 10 bytes where 8 * 8 * 4 = 256 are needed, so the
        // failure comes after a frame that is valid.
        List<byte[]> frames = failure switch
        {
            "short frame" => [good, new byte[10]],
            "no frames" => [],
            _ => [good],
        };
        var path = failure == "missing folder" ? Path.Combine(folder, "absent", "card.gif") : Path.Combine(folder, "card.gif");
        using var cancellation = new CancellationTokenSource();
        // Cancelling before the start makes the outcome independent of how fast the job runs.
        if (failure == "cancelled")
        {
            await cancellation.CancelAsync();
        }

        GifJobResult? reported = null;
        var job = GifJob.Start(new GifEncoderOptions(8, 8), frames, path, result => reported = result, cancellationToken: cancellation.Token);
        var completed = await job.Completion.WaitAsync(Patience);

        Assert.Same(completed, reported);
        Assert.False(completed.Succeeded);
        // Subclasses are accepted too, so a TaskCanceledException would also count as cancelled.
        Assert.IsAssignableFrom(expected, completed.Error);
        Assert.Equal(0, completed.FileBytes);
        // Subfolders are searched as well, so a partly written file is found wherever it was left
        // below the folder.
        Assert.Empty(Directory.GetFiles(folder, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// An exception that escapes a thread of its own ends a .NET process, and the test run with it.
    /// The job has to catch it, keep it in CallbackError and still report the encode as succeeded,
    /// since the file was already written.
    /// </summary>
    [Fact]
    public async Task CallbackThatThrowsDoesNotEndTheProcess()
    {
        var job = GifJob.Start(
            new GifEncoderOptions(2, 2),
            [Pictures.Solid(2, 2, 0, 0, 0)],
            Path.Combine(folder, "card.gif"),
            _ => throw new InvalidOperationException("callback broke"));

        var completed = await job.Completion.WaitAsync(Patience);

        Assert.True(completed.Succeeded);
        Assert.IsType<InvalidOperationException>(job.CallbackError);
    }
}
