using System.Diagnostics;
using StbImageSharp;

namespace Lumadrift.Desktop.Tests;

/// <summary>
/// A test that needs a real window: it runs under Xvfb. Without xvfb-run it is skipped on a developer's machine,
/// but never under CI, where a missing Xvfb must fail the run rather than hide the window from it.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowSmokeTests.XvfbRun is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
        {
            Skip = "xvfb-run is not installed (install the xvfb package to run the window test)";
        }
    }
}

public sealed class WindowSmokeTests
{
    public static string? XvfbRun { get; } =
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "xvfb-run"))
            .FirstOrDefault(File.Exists);

    [WindowFact]
    public void TheWindowOpensDrawsAndShootsItself()
    {
        Assert.True(XvfbRun is not null, "xvfb-run is needed for the window test under CI (apt-get install xvfb)");
        var folder = Directory.CreateTempSubdirectory("lumadrift-window-").FullName;
        try
        {
            var shot = Path.Combine(folder, "window.png");
            var script = Path.Combine(folder, "smoke.script");
            File.WriteAllText(script, $"wait 0.5\nshot {shot}\n");

            var start = new ProcessStartInfo(XvfbRun)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[]
            {
                "-a", "-s", "-screen 0 1280x1024x24", "dotnet", DesktopExecutable(), "--script", script,
                "--data-dir", Path.Combine(folder, "data"), "--pictures-dir", Path.Combine(folder, "pictures"),
                "--permission", "granted", "--seed", "1",
            })
            {
                start.ArgumentList.Add(arg);
            }

            using var p = Process.Start(start)!;
            p.StandardInput.Close();
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(TimeSpan.FromMinutes(2)), "the window run did not end within two minutes");
            Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}\n{stdout.Result}\n{stderr.Result}");

            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((540, 960), (image.Width, image.Height));
            var colours = new HashSet<int>();
            for (var i = 0; i < image.Data.Length; i += 4)
            {
                colours.Add(image.Data[i] | (image.Data[i + 1] << 8) | (image.Data[i + 2] << 16));
            }

            Assert.True(colours.Count > 1, "the window shot is a single colour");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string DesktopExecutable() => Processes.AppProcess.Executable();
}
