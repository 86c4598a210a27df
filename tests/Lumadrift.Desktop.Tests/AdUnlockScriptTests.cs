/*
 * Runs two scripts in turn, each on a fresh host and session but both over one temporary data
 * folder. What the first run stores is therefore all that the second can start from, and their
 * order matters. The folder is made for the test instance and deleted when xUnit disposes of it.
 */
using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests;

/// <summary>A rewarded ad unlocks a type for good: the unlock survives a restart on the same data folder.</summary>
public sealed class AdUnlockScriptTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("lumadrift-unlock-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void WatchingTheAdToTheEndUnlocksTheWizardShopAndTheNextRunStillHasItOpen()
    {
        // Comparing exit code and report as one pair puts a failing script's report into the
        // assertion message.
        Assert.Equal((0, ""), Run(PermissionMode.Ask, "ad-unlock-first-run.txt"));
        Assert.Equal((0, ""), Run(PermissionMode.Ask, "ad-unlock-next-run.txt"));
    }

    private (int Exit, string Report) Run(PermissionMode permission, string script)
    {
        var options = new DesktopOptions
        {
            DataDir = Path.Combine(root, "data"),
            PicturesDir = Path.Combine(root, "pictures"),
            Seed = 1,
            Permission = permission,
        };
        var host = new HeadlessHost(DesktopSession.Start(options, build: LumadriftApp.Build, consoleLog: false));
        var report = new StringWriter();
        var exit = new ScriptRunner(host, script, report).Run(File.ReadAllText(ScriptFiles.Find(script)));
        return (exit, report.ToString());
    }
}
