/*
 * Follows the shell from the start page through the storage permission to the selection page, and
 * through the back key to quitting. The fixture's permission answer selects the path: already
 * granted, asked and answered at once, or asked and left waiting. Two parties can ask, the
 * permission page on its first frame and the gate one second after the tap, so tests count
 * requests relative to a baseline. Time moves only through Advance and Frame, which lets a test
 * stop just before or after a deadline.
 */
using Lumadrift.Engine.Audio;
using Lumadrift.Shell;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Shell;

/// <summary>The way from the start page through the permission gate to the selection page, and quitting.</summary>
public sealed class MasterFlowTests
{
    /// <summary>
    /// Log lines are the permission name followed by a fixed suffix, and GrantLines matches the
    /// whole text.
    /// </summary>
    private const string Granted = Master.StoragePermission + " 승인";
    private const string Refused = Master.StoragePermission + " 거절";

    [Fact]
    public void FirstFrameShowsTheStartPageAlone()
    {
        using var app = new AppFixture().Start();

        Assert.True(app.Find("StartPage").ActiveSelf);
        Assert.False(app.Find("SelectPage").ActiveSelf);
        Assert.False(app.Find("DecoCan").ActiveSelf);
        Assert.False(app.Find("PermissionRQ").ActiveSelf);
        Assert.False(app.Find("QuitM").ActiveSelf);
        Assert.False(app.Find("Loading").ActiveSelf);
        Assert.True(app.Master.GStart);
        Assert.Equal("", app.Master.Type);
    }

    [Fact]
    public void GrantedPermissionGoesStraightToTheSelectionPageInTheSameFrame()
    {
        using var app = new AppFixture(PermissionAnswer.Granted).Start();

        // No frame is run between this tap and the assertions, so the page change has to happen
        // within the tap.
        app.Tap("StartButton");

        Assert.True(app.Find("SelectPage").ActiveSelf);
        Assert.False(app.Find("StartPage").ActiveSelf);
        Assert.True(app.Find("AdsHost").ActiveSelf);
        Assert.True(app.Find("Black").ActiveSelf);
        Assert.False(app.Master.GStart);
        Assert.Empty(app.Permissions.Requests);
        Assert.DoesNotContain(app.Log.Lines, l => l.Text.Contains(Master.StoragePermission, StringComparison.Ordinal));
    }

    [Fact]
    public void MissingPermissionShowsThePageForASecondThenAsksAndGrantedOpensTheSelectionPage()
    {
        using var app = new AppFixture(PermissionAnswer.AskThenGrant).Start();

        app.Tap("StartButton");
        Assert.True(app.Find("PermissionRQ").ActiveSelf);
        Assert.True(app.Find("StartPage").ActiveSelf);

        // The page itself may ask on its first frame; the gate asks only after a second, and only its grant moves on.
        app.Advance(0.95);
        // Baselines taken at 0.95 seconds absorb a request and a log line the page itself may have
        // made.
        var asked = app.Permissions.Requests.Count;
        var logged = GrantLines(app);
        Assert.True(app.Find("PermissionRQ").ActiveSelf);
        Assert.False(app.Find("SelectPage").ActiveSelf);

        // Brings the wait to 1.05 seconds, just past the gate's one-second delay.
        app.Advance(0.1);
        Assert.Equal(asked + 1, app.Permissions.Requests.Count);
        Assert.Equal(Master.StoragePermission, app.Permissions.Requests[^1]);
        Assert.Equal(logged + 1, GrantLines(app));
        Assert.False(app.Find("PermissionRQ").ActiveSelf);
        Assert.False(app.Find("StartPage").ActiveSelf);
        Assert.True(app.Find("SelectPage").ActiveSelf);
        Assert.True(app.Find("AdsHost").ActiveSelf);
        Assert.False(app.Master.GStart);

        // The cross-fade has started: the main track plays and the start track is fading out.
        Assert.Contains("BGMAudio2", app.Audio.Started);
        app.Advance(0.5);
        Assert.True(app.Get<AudioSource>("BGM/BGMAudio").Volume < 1f);
        Assert.True(app.Get<AudioSource>("BGM/BGMAudio2").Volume > 0f);
    }

    [Fact]
    public void RefusedPermissionLogsAndEndsTheApplication()
    {
        using var app = new AppFixture(PermissionAnswer.AskThenDeny).Start();

        app.Tap("StartButton");
        // Long enough for the gate to have asked as well, had the page not done so already.
        app.Advance(1.1);

        Assert.True(app.Log.Contains(Refused));
        Assert.False(app.Log.Contains(Granted));
        Assert.True(app.Quit);
        Assert.False(app.Find("SelectPage").ActiveSelf);
    }

    [Fact]
    public void AnAnswerFromAnotherThreadIsCarriedOutOnTheFrameLoop()
    {
        using var app = new AppFixture(PermissionAnswer.AskAndWait).Start();
        app.Permissions.AnswerOnWorkerThread = true;
        app.Tap("StartButton");
        app.Advance(1.05);
        // At least one rather than exactly one, as the page's request can be pending beside the
        // gate's.
        Assert.True(app.Permissions.PendingCount >= 1);

        app.Permissions.Answer(grant: true);
        // Waiting for the worker makes the next check meaningful: the answer has been delivered,
        // yet the page stays hidden until a frame runs.
        app.Permissions.WaitForAnswers();
        Assert.False(app.Find("SelectPage").ActiveSelf);

        app.Frame();
        Assert.True(app.Log.Contains(Granted));
        Assert.True(app.Find("SelectPage").ActiveSelf);
        Assert.False(app.Find("PermissionRQ").ActiveSelf);
    }

    [Fact]
    public void PressingStartTwiceWhileWaitingAsksTwice()
    {
        using var app = new AppFixture(PermissionAnswer.AskAndWait).Start();

        app.Tap("StartButton");
        app.Advance(0.5);
        var asked = app.Permissions.Requests.Count;
        // The second tap starts its own wait without cancelling the first. The gates fall due 1.0
        // and 1.5 seconds after the first tap, and advancing to 1.6 covers both, hence two more
        // requests than at 0.5.
        app.Tap("StartButton");
        app.Advance(1.1);

        Assert.Equal(asked + 2, app.Permissions.Requests.Count);
    }

    [Fact]
    public void BackKeyShowsTheQuitConfirmationWhoseButtonsQuitOrClose()
    {
        using var app = new AppFixture().Start();

        app.PressBack();
        Assert.True(app.Find("QuitM").ActiveSelf);

        app.Tap("QuitM/QuitCancel");
        Assert.False(app.Find("QuitM").ActiveSelf);
        Assert.False(app.Quit);

        // The cancel path runs first because it leaves the app alive for a second press of the
        // back key.
        app.PressBack();
        app.Tap("QuitM/QuitOK");
        Assert.True(app.Quit);
    }

    [Fact]
    public void BackKeyDoesNothingOnAPlatformWithoutOne()
    {
        using var app = new AppFixture().Start();
        app.World.Input.HasBackKey = false;

        app.PressBack();

        Assert.False(app.Find("QuitM").ActiveSelf);
    }

    /// <summary>
    /// Counts exact matches only, so other lines that mention the permission are ignored.
    /// </summary>
    private static int GrantLines(AppFixture app) => app.Log.Lines.Count(l => l.Text == Granted);
}
