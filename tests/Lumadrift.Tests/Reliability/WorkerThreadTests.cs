using Lumadrift.Engine.Diagnostics;
using Lumadrift.Export;
using Lumadrift.Tests.Fixtures;
using Lumadrift.Tests.Reliability.Support;

namespace Lumadrift.Tests.Reliability;

/// <summary>
/// Answers that arrive on other threads — the advertising SDK's events, the permission dialog's answer, the GIF
/// encoder's completion — change the real scene only on the frame loop's thread, at the start of the next frame,
/// in the order they came. The scene is probed directly (which thread showed or hid an object, logged a line,
/// asked for a toast), so this holds in release builds too, where the engine's own thread check is compiled out.
/// </summary>
public sealed class WorkerThreadTests : IDisposable
{
    private readonly int main = Environment.CurrentManagedThreadId;
    private readonly List<(string Text, int Thread)> lines = [];
    private ReliableApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void AdEventsFromOtherThreadsUnlockTheTypeOnTheFrameLoopInTheirOrder()
    {
        var lockProbe = Probe("LockB");
        Start();
        app.Tap("StartButton");
        app.Advance(0.5);
        app.Tap("SelectB");
        var ad = app.Ads.LastRewarded;

        // Two threads race with load events while a third watches the ad to its end.
        var racers = Enumerable.Range(0, 2).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                ad.RaiseLoaded();
            }
        })).ToList();
        racers.ForEach(t => t.Start());
        racers.ForEach(t => t.Join());
        OnOtherThread(() =>
        {
            ad.RaiseReward();
            ad.RaiseClosed();
        });

        Assert.True(app.Find("LockB").ActiveSelf);
        Assert.Equal(0, app.Prefs.GetInt("B_ad"));
        Assert.DoesNotContain(lines, l => l.Text == "Ad loaded");

        app.Advance(0.1);

        Assert.False(app.Find("LockB").ActiveSelf);
        Assert.Equal(1, app.Prefs.GetInt("B_ad"));
        Assert.Equal([main], lockProbe.HiddenOn);
        var adLines = lines.Where(l => l.Text.StartsWith("Ad ", StringComparison.Ordinal) || l.Text == "Fail to watch").ToList();
        Assert.Equal(Enumerable.Repeat("Ad loaded", 100).Append("Ad view success").Append("Fail to watch"), adLines.Select(l => l.Text));
        Assert.All(adLines, l => Assert.Equal(main, l.Thread));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APermissionAnswerFromAnotherThreadIsCarriedOutOnTheFrameLoop(bool grant)
    {
        app.Dispose();
        app = new ReliableApp(permission: PermissionAnswer.AskAndWait);
        var selection = Probe("SelectPage");
        var quitOn = -1;
        app.World.App.Quitting += () => quitOn = Environment.CurrentManagedThreadId;
        Start();
        app.Permissions.AnswerOnWorkerThread = true;
        app.Tap("StartButton");
        app.Advance(1.2);
        Assert.True(app.Permissions.PendingCount >= 1);

        app.Permissions.Answer(grant);
        app.Permissions.WaitForAnswers();
        Assert.False(app.Find("SelectPage").ActiveSelf);
        Assert.False(app.World.App.QuitRequested);

        app.Host.Frame(1.0 / 60);

        // Both the start gate and the permission page asked; each answer is logged on the frame loop.
        var answers = lines.Where(l => l.Text.StartsWith(Lumadrift.Shell.Master.StoragePermission + " ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(answers);
        Assert.All(answers, l => Assert.Equal(main, l.Thread));
        if (grant)
        {
            Assert.True(app.Find("SelectPage").ActiveSelf);
            Assert.Equal([main], selection.ShownOn);
        }
        else
        {
            Assert.True(app.World.App.QuitRequested);
            Assert.Equal(main, quitOn);
            Assert.Empty(selection.ShownOn);
        }
    }

    [Fact]
    public void TheEncodersCompletionIsCarriedOutOnTheFrameLoop()
    {
        var progress = Probe("Download");
        Start();
        app.OpenCanvas("A");
        using var gate = new ManualResetEventSlim(false);
        app.Storage.WriteGate = gate;
        var recorder = app.Get<FramereelCapture>("CardRecorder");

        app.Tap("SaveGIF");
        for (var t = 0.0; t < 10 && !recorder.IsEncoding; t += 0.1)
        {
            app.Advance(0.1);
        }

        app.Advance(5.0);
        Assert.True(app.Find("Download").ActiveSelf);

        gate.Set();
        app.WaitForEncode();
        Assert.False(recorder.IsEncoding);
        Assert.Contains(lines, l => l.Text.StartsWith("Result: ", StringComparison.Ordinal) && l.Thread != main);
        Assert.DoesNotContain(PNGSave.SavedMessage, app.Toasts.Messages);
        Assert.True(app.Find("Download").ActiveSelf);

        app.Advance(1.5);

        var saved = Assert.Single(app.Toasts.Shown, t => t.Message == FramereelCapture.SavedMessage);
        Assert.Equal(main, saved.Thread);
        Assert.False(app.Find("Download").ActiveSelf);
        Assert.All(progress.HiddenOn, thread => Assert.Equal(main, thread));
        Assert.NotEmpty(progress.HiddenOn);
    }

    private ThreadProbe Probe(string path) => app.Find(path).AddComponent<ThreadProbe>();

    private void Start()
    {
        app.World.Log.AddSink(line =>
        {
            if (line.Level != LogLevel.Error)
            {
                lock (lines)
                {
                    lines.Add((line.Text, Environment.CurrentManagedThreadId));
                }
            }
        });
        app.Start();
    }

    private static void OnOtherThread(Action work)
    {
        Exception? failure = null;
        var t = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        t.Start();
        t.Join();
        Assert.Null(failure);
    }
}
