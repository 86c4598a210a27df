using Lumadrift.Desktop.Hosting;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests;

/// <summary>The dressing loop script of tests/scripts, run against the real application on the headless host.</summary>
public sealed class DressingLoopScriptTests
{
    [Fact]
    public void ANewUserDressesTheRainyNightAndGoesOnToTheBeach()
    {
        using var run = new HeadlessRun(PermissionMode.Ask, LumadriftApp.Build);

        var (exit, report) = run.Script(File.ReadAllText(ScriptFiles.Find("dressing-loop.txt")));

        Assert.True(exit == 0, report);
    }
}
