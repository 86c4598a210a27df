using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Engine.Hosting;
using Lumadrift.Platform;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests;

/// <summary>A headless session on the test scene (or another), in folders of its own that go away afterwards.</summary>
public sealed class HeadlessRun : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("lumadrift-test-").FullName;

    public HeadlessRun(PermissionMode permission = PermissionMode.Granted, Func<Services, PlatformServices, AppInstance>? build = null, string? open = null)
    {
        Options = new DesktopOptions
        {
            DataDir = Path.Combine(root, "data"),
            PicturesDir = Path.Combine(root, "pictures"),
            Seed = 1,
            Permission = permission,
            OpenFile = open,
        };
        Host = new HeadlessHost(DesktopSession.Start(Options, build: build ?? TestScene.Build, consoleLog: false));
    }

    public DesktopOptions Options { get; }

    public HeadlessHost Host { get; }

    public DesktopSession Session => Host.Session;

    public Probe Probe => Session.App.World.FindComponent<Probe>()!;

    public string Folder => root;

    /// <summary>Runs a script; gives the exit code and what the driver reported.</summary>
    public (int Exit, string Report) Script(string script)
    {
        var report = new StringWriter();
        var exit = new ScriptRunner(Host, "test.script", report).Run(script);
        return (exit, report.ToString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A file still open on a slow file system; the temporary folder is cleaned up by the system.
        }
    }
}
