/*
 * Separates the two permission requests made after the start button: the page asks on its first
 * frame, the gate after a second. Answers are held back and given by hand, so the tests can show
 * that a grant to the page changes no screen while a refusal there already ends the application.
 */
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Shell;

public sealed class PermissionRQInTheAppTests
{
    [Fact]
    public void ThePageAndTheGateAskIndependentlyAndOnlyTheGatesGrantMovesOn()
    {
        using var app = new AppFixture(PermissionAnswer.AskAndWait).Start();
        app.Tap("StartButton");
        app.Advance(0.5);

        // The page asked on its first frame; the gate waits its second before asking.
        Assert.Single(app.Permissions.Requests);
        Assert.True(app.Find("PermissionRQ").ActiveSelf);

        app.Permissions.Answer(grant: true);
        Assert.True(app.Find("PermissionRQ").ActiveSelf);
        Assert.False(app.Find("SelectPage").ActiveSelf);

        // Takes the total to 1.1 seconds, past the gate's delay, so a second request appears.
        app.Advance(0.6);
        Assert.Equal(2, app.Permissions.Requests.Count);
        app.Permissions.Answer(grant: true);
        app.Frame();

        Assert.False(app.Find("PermissionRQ").ActiveSelf);
        Assert.True(app.Find("SelectPage").ActiveSelf);
        // One line comes from the page's grant and one from the gate's, so granting twice logs
        // twice.
        Assert.Equal(2, app.Log.Lines.Count(l => l.Text == "android.permission.WRITE_EXTERNAL_STORAGE 승인"));
    }

    [Fact]
    public void ARefusalOnThePageEndsTheApplicationBeforeTheGateAsks()
    {
        using var app = new AppFixture(PermissionAnswer.AskAndWait).Start();
        app.Tap("StartButton");
        app.Advance(0.5);

        app.Permissions.Answer(grant: false);

        Assert.True(app.Quit);
        Assert.Contains(app.Log.Lines, l => l.Text == "android.permission.WRITE_EXTERNAL_STORAGE 거절");
    }
}
