/*
 * Runs the app on a script that reaches the canvas and taps SaveGIF, waits for the log to show
 * that recording is over, then sends the signal. What counts is what the process leaves behind:
 * one GIF, no dot files and a result in the log.
 */
namespace Lumadrift.Desktop.Tests.Processes;

/// <summary>Ctrl+C or SIGTERM while a scripted headless run writes a GIF: the card is finished before the process ends.</summary>
public sealed class StopSignalTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("lumadrift-signal-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void TheGifBeingWrittenIsFinished(string signal)
    {
        var data = Path.Combine(root, "data");
        var script = Path.Combine(root, "gif.script");
        // The long wait leaves the script unfinished after the tap, so it is the signal that ends
        // the run.
        File.WriteAllText(script, TwoInstancesTests.ToTheCanvas + "tap SaveGIF\nwait 600\n");
        using var app = AppProcess.Start(
        [
            "--headless", "--script", script, "--data-dir", data, "--pictures-dir", Path.Combine(root, "pictures"),
            "--permission", "granted", "--seed", "1",
        ]);
        var log = Path.Combine(data, "lumadrift.log");
        // File.Exists comes first because the log is polled from the start, when reading it would
        // throw.
        Assert.True(
            AppProcess.WaitUntil(() => File.Exists(log) && File.ReadLines(log).Any(l => l.EndsWith(" Info done", StringComparison.Ordinal))),
            "the recording never ended");

        app.Signal(signal);
        app.WaitForExit(90);

        var folder = Path.Combine(root, "pictures", "DCIM", "Lumadrift");
        var gif = Assert.Single(Directory.GetFiles(folder, "*.gif"));
        Assert.Equal("GIF89a", System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(gif), 0, 6));
        // A name that starts with a dot would be an unfinished file left beside the card.
        Assert.Empty(Directory.GetFiles(folder, ".*"));
        Assert.Contains(File.ReadLines(log), l => l.Contains("Result: ", StringComparison.Ordinal));
    }
}
