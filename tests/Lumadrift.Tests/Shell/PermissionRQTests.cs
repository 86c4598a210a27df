/*
 * Tests the permission page alone, on a bare world with a permission double that records requests
 * and never answers by itself. A test shows the page, takes the recorded callbacks and invokes
 * them directly, then reads the log, the quit flag and the page's state. Running a callback on
 * another thread shows that quitting then waits for the next frame.
 */
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Platform;
using Lumadrift.Shell;

namespace Lumadrift.Tests.Shell;

public sealed class PermissionRQTests
{
    private const string Storage = "android.permission.WRITE_EXTERNAL_STORAGE";

    private readonly World world = new(new Services());
    private readonly EngineHost host;
    private readonly AnsweringPermissions permissions = new();
    private readonly SceneObject page;

    public PermissionRQTests()
    {
        host = new EngineHost(world);
        page = world.CreateRoot("PermissionRQ");
        // The page is hidden and given its permission service before loading, so the extra frame
        // below passes without a request.
        page.SetActive(false);
        page.AddComponent<PermissionRQ>().Permissions = permissions;
        host.Load();
        host.Frame(EngineHost.DefaultStep);
    }

    [Fact]
    public void AlreadyGrantedAsksAndLogsNothing()
    {
        permissions.Granted = true;

        ShowPage();

        Assert.Empty(permissions.Requests);
        Assert.Empty(world.Log.Lines);
    }

    [Fact]
    public void AGrantOnlyLogsAndThePageStays()
    {
        ShowPage();
        var (name, callbacks) = Assert.Single(permissions.Requests);
        Assert.Equal(Storage, name);

        // The callbacks are lists, so all registered handlers run, as a platform answer would
        // trigger them.
        callbacks.Granted.ForEach(c => c(Storage));

        Assert.Equal([Storage + " 승인"], world.Log.Lines.Select(l => l.Text));
        Assert.False(world.App.QuitRequested);
        Assert.True(page.ActiveSelf);
    }

    [Fact]
    public void ARefusalLogsAndEndsTheApplication()
    {
        ShowPage();

        permissions.Requests[0].Callbacks.Denied.ForEach(c => c(Storage));

        Assert.Equal([Storage + " 거절"], world.Log.Lines.Select(l => l.Text));
        // On the test's own thread the quit request is visible at once, without another frame.
        Assert.True(world.App.QuitRequested);
    }

    [Fact]
    public void ARefusalFromAnotherThreadEndsTheApplicationOnTheFrameLoop()
    {
        ShowPage();
        var denied = permissions.Requests[0].Callbacks.Denied;

        var answer = new Thread(() => denied.ForEach(c => c(Storage)));
        answer.Start();
        // Joining ensures the handlers have finished, so a quit flag that is still false means the
        // work was deferred, not late.
        answer.Join();
        Assert.False(world.App.QuitRequested);
        host.Frame(EngineHost.DefaultStep);

        Assert.True(world.App.QuitRequested);
        Assert.Equal([Storage + " 거절"], world.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void ShowingThePageAgainAsksNoMore()
    {
        ShowPage();
        page.Hide();
        // Hiding and showing must not repeat the request, even though the first one is still
        // unanswered.
        ShowPage();

        Assert.Single(permissions.Requests);
    }

    /// <summary>
    /// Showing alone is not enough: the request is made when the next frame runs.
    /// </summary>
    private void ShowPage()
    {
        page.Show();
        host.Frame(EngineHost.DefaultStep);
    }

    private sealed class AnsweringPermissions : IPermissionService
    {
        public bool Granted { get; set; }

        public List<(string Name, PermissionCallbacks Callbacks)> Requests { get; } = [];

        public bool IsGranted(string permission) => Granted;

        public void Request(string permission, PermissionCallbacks callbacks) => Requests.Add((permission, callbacks));
    }
}
