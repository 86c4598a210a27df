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

        var (exit, report) = run.Script(File.ReadAllText(ScriptFile("dressing-loop.txt")));

        Assert.True(exit == 0, report);
    }

    private static string ScriptFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "tests", "scripts", name);
            if (File.Exists(file))
            {
                return file;
            }
        }

        throw new FileNotFoundException($"tests/scripts/{name} not found above {AppContext.BaseDirectory}");
    }
}
