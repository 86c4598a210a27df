/*
 * Runs text scripts against the whole app in a headless host and checks the outcome. Each test
 * passes an ad mode and a script to Run, which starts a session on the test's own temporary folder
 * and returns the host with the exit code and report. Dispose then deletes that folder.
 */
using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests;

/// <summary>The back key over a rewarded ad, and toasts that repeat or must outlive a killed run.</summary>
public sealed class AdScreenAndToastTests : IDisposable
{
    /// <summary>
    /// Ends with a newline so that further commands can be appended directly.
    /// </summary>
    private const string ToTheTypes = "wait 0.5\ntap StartButton\nwait 0.6\nexpect shown SelectPage\n";

    private readonly string root = Directory.CreateTempSubdirectory("lumadrift-adtoast-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void TheBackKeyDuringARewardedAdClosesTheAdAndNotTheApp()
    {
        // LockB still shown and B_ad unset prove that leaving the ad early unlocks nothing.
        var (_, report) = Run(AdsMode.Ok, ToTheTypes + """
            wait 1.5
            tap AdButtonB
            wait 0.5
            expect shown RewardedAd
            key back
            wait 0.2
            expect hidden RewardedAd
            expect hidden QuitM
            expect shown LockB
            expect pref B_ad none
            """);

        Assert.True(report.Exit == 0, report.Text);
    }

    [Fact]
    public void ATapRepeatedOnALockQueuesItsToastOnceAndEveryToastIsLogged()
    {
        var (host, report) = Run(AdsMode.Fail, ToTheTypes + string.Concat(Enumerable.Repeat("tap AdButtonB\n", 12)) + "wait 2.1\n");

        Assert.True(report.Exit == 0, report.Text);
        var board = host.Session.Platform.Toasts;
        // History counts all twelve taps, yet nothing is showing after 2.1 seconds, so the repeats
        // did not line up behind one another.
        Assert.Null(board.Current);
        Assert.Equal(12, board.History.Count(t => t.Text == Lumadrift.Ads.Ads.NotLoadedMessage));
        // Read while the host has not been shut down, so the line must already be on disk.
        var logged = File.ReadAllLines(Path.Combine(root, "data", "lumadrift.log"));
        Assert.Contains(logged, l => l.EndsWith("toast: " + Lumadrift.Ads.Ads.NotLoadedMessage, StringComparison.Ordinal));
    }

    private (HeadlessHost Host, (int Exit, string Text) Report) Run(AdsMode ads, string script)
    {
        // Granted permission lets the start button reach SelectPage without the permission page's
        // one-second wait.
        var options = new DesktopOptions
        {
            DataDir = Path.Combine(root, "data"),
            PicturesDir = Path.Combine(root, "pictures"),
            Seed = 1,
            Permission = PermissionMode.Granted,
            Ads = ads,
        };
        var host = new HeadlessHost(DesktopSession.Start(options, build: LumadriftApp.Build, consoleLog: false));
        var report = new StringWriter();
        var exit = new ScriptRunner(host, "ad.script", report).Run(script);
        return (host, (exit, report.ToString()));
    }
}
