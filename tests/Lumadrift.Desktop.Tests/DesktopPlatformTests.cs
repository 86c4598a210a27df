using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Platform;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Tests;

public sealed class DesktopPlatformTests
{
    private const string Storage = "android.permission.WRITE_EXTERNAL_STORAGE";

    /// <summary>
    /// Writes the requester, the answer and the permission as one line, so a shared list shows who
    /// was told what and in which order.
    /// </summary>
    private static PermissionCallbacks Recording(List<string> answers, string name)
    {
        var callbacks = new PermissionCallbacks();
        callbacks.Granted.Add(p => answers.Add($"{name} granted {p}"));
        callbacks.Denied.Add(p => answers.Add($"{name} denied {p}"));
        return callbacks;
    }

    [Fact]
    public void FirstRequestAsksInADialogAndEveryWaitingRequestGetsTheAnswerOnTheNextFrame()
    {
        using var run = new HeadlessRun(PermissionMode.Ask);
        var permissions = run.Session.Platform.Permissions;
        var answers = new List<string>();
        permissions.Request(Storage, Recording(answers, "page"));
        // The second request arrives while the dialog is open and joins it: one tap on Allow has
        // to answer both, in the order they were made.
        permissions.Request(Storage, Recording(answers, "gate"));
        Assert.True(permissions.DialogOpen);

        var (exit, report) = run.Script("""
            expect shown PermissionDialog
            tap PermissionAllow
            expect hidden PermissionDialog
            """);

        Assert.True(exit == 0, report);
        Assert.Equal([$"page granted {Storage}", $"gate granted {Storage}"], answers);
        Assert.True(permissions.IsGranted(Storage));
    }

    [Fact]
    public void AnswersAreDeliveredThroughTheDispatcherNotInsideTheTap()
    {
        using var run = new HeadlessRun(PermissionMode.Ask);
        var answers = new List<string>();
        run.Session.Platform.Permissions.Request(Storage, Recording(answers, "page"));
        run.Host.Ui.Tap(run.Session.App.World.Find(PermissionDialog.DenyName)!);

        // The tap has closed the question, but the callback waits for the frame below. Requesters
        // therefore never run in the middle of the tap.
        Assert.Empty(answers);
        run.Host.Frame(1 / 60.0);
        Assert.Equal([$"page denied {Storage}"], answers);
    }

    [Fact]
    public void AGrantIsRememberedAcrossRunsButARefusalIsAskedAgain()
    {
        using var first = new HeadlessRun(PermissionMode.Ask);
        var settings = PlatformSettings.Open(first.Options.DataDir, first.Session.Log);
        var permissions = new DesktopPermissions(PermissionMode.Ask, settings);
        // This object is separate from the session's own, so it has to be bound to the world in
        // which the test finds and taps its dialog.
        permissions.Bind(first.Session.App.World);

        permissions.Request("camera", new PermissionCallbacks());
        first.Host.Ui.Tap(first.Session.App.World.Find(PermissionDialog.DenyName)!);
        permissions.Request(Storage, new PermissionCallbacks());
        first.Host.Ui.Tap(first.Session.App.World.Find(PermissionDialog.AllowName)!);

        // Opens the settings from disk again, as a new run would, so just what was saved can be
        // remembered. Storage was allowed and camera refused.
        var again = new DesktopPermissions(PermissionMode.Ask, PlatformSettings.Open(first.Options.DataDir, first.Session.Log));
        again.Bind(first.Session.App.World);
        Assert.True(again.IsGranted(Storage));
        Assert.False(again.IsGranted("camera"));

        var answers = new List<string>();
        again.Request(Storage, Recording(answers, "later"));
        // Storage is requested first because its remembered grant must not open a dialog; the
        // camera request after it must.
        Assert.False(again.DialogOpen);
        again.Request("camera", Recording(answers, "later"));
        Assert.True(again.DialogOpen);
    }

    [Theory]
    [InlineData(PermissionMode.Granted, "granted")]
    [InlineData(PermissionMode.Denied, "denied")]
    public void AGivenAnswerComesWithoutADialog(PermissionMode mode, string answer)
    {
        using var run = new HeadlessRun(mode);
        var answers = new List<string>();
        run.Session.Platform.Permissions.Request(Storage, Recording(answers, "page"));
        run.Host.Frame(1 / 60.0);

        Assert.False(run.Session.Platform.Permissions.DialogOpen);
        // With a preset answer the dialog isn't even built, yet the callback still comes by way of
        // a frame.
        Assert.Null(run.Session.App.World.Find(PermissionDialog.RootName));
        Assert.Equal([$"page {answer} {Storage}"], answers);
    }

    [Fact]
    public void ADamagedSettingsFileIsIgnoredWithAWarning()
    {
        using var run = new HeadlessRun();
        File.WriteAllText(Path.Combine(run.Options.DataDir, PlatformSettings.FileName), "{ not json");
        var settings = PlatformSettings.Open(run.Options.DataDir, run.Session.Log);

        // Open has to survive the broken JSON and act as if no answer were stored, so null here
        // means not asked yet.
        Assert.Null(settings.PermissionAnswer(Storage));
        Assert.Contains(run.Session.Log.Lines, l => l.Text.Contains("platform settings", StringComparison.Ordinal));
    }

    [Fact]
    public void ToastsShowOneAfterAnotherForTheirDurations()
    {
        var now = 0.0;
        // The board reads the captured variable at each call, so assigning now moves its clock.
        var board = new ToastBoard(() => now);
        // Short toasts last 2 s and long ones 3.5 s, one after another: 0 to 2, 2 to 5.5 and 5.5
        // to 7.5. The end isn't included, so at 2.0 the next already shows. An empty text still
        // takes its full turn, which is why the table tells it apart from null.
        board.Show("짧은", isLong: false);
        board.Show("", isLong: true);
        board.Show("셋째", isLong: false);

        (double At, string? Showing)[] expected =
        [
            (0.0, "짧은"), (1.99, "짧은"), (2.0, ""), (5.49, ""), (5.5, "셋째"), (7.49, "셋째"), (7.5, null),
        ];
        foreach (var (at, showing) in expected)
        {
            now = at;
            board.Advance(now);
            Assert.Equal(showing, board.Current?.Text);
        }

        Assert.Equal(["짧은", "", "셋째"], board.History.Select(t => t.Text));
    }

    [Fact]
    public void AToastSentLaterStartsWhenSentNotWhenTheLastOneWouldHaveEnded()
    {
        var now = 0.0;
        var board = new ToastBoard(() => now);
        board.Show("first", isLong: false);
        now = 10;
        board.Advance(now);
        Assert.Null(board.Current);

        board.Show("second", isLong: false);
        // The first toast ended at 2. Sent at 10, the second lasts until 12 and still shows at
        // 11.9; counted from 2 it would have been over by 4.
        now = 11.9;
        board.Advance(now);
        Assert.Equal("second", board.Current?.Text);
    }

    [Fact]
    public void FreeSpaceIsTheGivenFigureOrTheDrivesOfTheNearestExistingFolder()
    {
        using var run = new HeadlessRun();
        // A given figure is returned as it is, so the path doesn't need to exist.
        var given = new DesktopDiskSpace("/nowhere", 5, run.Session.Log);
        Assert.Equal(5, given.FreeMegabytes());

        // None of the three last folders exists, so the search has to climb to the run's folder to
        // find a drive to measure.
        var measured = new DesktopDiskSpace(Path.Combine(run.Folder, "not", "made", "yet"), null, run.Session.Log);
        Assert.True(measured.FreeMegabytes() > 0);
    }

    [Fact]
    public void DeviceReportsTheConfiguredLevelAndFolders()
    {
        using var run = new HeadlessRun();
        var device = run.Session.Platform.Device;

        Assert.Equal(34, device.SdkLevel);
        // The device reports full paths, so the options are made absolute before comparing.
        Assert.Equal(Path.GetFullPath(run.Options.DataDir), device.PersistentDataPath);
        Assert.Equal(Path.GetFullPath(run.Options.PicturesDir), device.PicturesPath);
    }
}
