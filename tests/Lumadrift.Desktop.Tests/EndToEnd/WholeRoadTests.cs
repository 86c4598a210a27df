/*
 * Plays one script twice, through a ScriptRunner in this process and through the real executable
 * on a virtual display, and hands both pictures folders to SavedCards.Check. The headless run can
 * also look into the session, while the window run is judged by its exit code and the files it
 * leaves. ScriptFile finds the script for both.
 */
using System.Diagnostics;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Export;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests.EndToEnd;

/// <summary>
/// The whole road of a card (tests/scripts/whole-road.txt) on the real application: headless in this process,
/// and in the window under Xvfb through the executable. Each run ends with one whole PNG and one whole GIF.
/// </summary>
public sealed class WholeRoadTests
{
    private const string ScriptName = "whole-road.txt";

    // Type A records at 60 frames a second of playback: a delay of 2 hundredths.
    private const int TypeADelay = 2;

    [Fact]
    public void TheWholeRoadHoldsHeadless()
    {
        using var run = new HeadlessRun(PermissionMode.Ask, LumadriftApp.Build);
        var report = new StringWriter();

        var exit = new ScriptRunner(new SettledHost(run.Host), ScriptName, report).Run(File.ReadAllText(ScriptFile()));

        Assert.True(exit == 0, report.ToString());
        // The saved message must appear exactly twice, matching the two files, one still and one
        // animated, that the check below demands.
        Assert.Equal(2, run.Session.Platform.Toasts.History.Count(t => t.Text == PNGSave.SavedMessage));
        SavedCards.Check(run.Options.PicturesDir!, TypeADelay);
    }

    [WindowFact]
    public void TheWholeRoadHoldsInTheWindow()
    {
        // Fails with a readable reason here, before the path is used as the program to start.
        Assert.True(WindowSmokeTests.XvfbRun is not null, "xvfb-run is needed for the window test under CI (apt-get install xvfb)");
        var folder = Directory.CreateTempSubdirectory("lumadrift-road-").FullName;
        try
        {
            var pictures = Path.Combine(folder, "pictures");
            var start = new ProcessStartInfo(WindowSmokeTests.XvfbRun)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[]
            {
                "-a", "-s", "-screen 0 1280x1024x24", "dotnet", Processes.AppProcess.Executable(), "--script", ScriptFile(),
                "--data-dir", Path.Combine(folder, "data"), "--pictures-dir", pictures, "--permission", "ask", "--seed", "1",
            })
            {
                // The -a option lets xvfb-run pick a free display number, and -s passes the screen
                // size on to the server. Everything from dotnet on is the command run on that
                // display.
                start.ArgumentList.Add(arg);
            }

            using var p = Process.Start(start)!;
            p.StandardInput.Close();
            // Reading starts before the wait, so that a child with much output does not block on a
            // full pipe.
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(TimeSpan.FromMinutes(3)), "the window run did not end within three minutes");
            Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}\n{stdout.Result}\n{stderr.Result}");
            // Must come before the folder is deleted in the finally block, as the pictures lie
            // inside it.
            SavedCards.Check(pictures, TypeADelay);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string ScriptFile()
    {
        // Looks for tests/scripts in the output folder and then in each parent, and takes the
        // nearest match.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "tests", "scripts", ScriptName);
            if (File.Exists(file))
            {
                return file;
            }
        }

        throw new FileNotFoundException($"tests/scripts/{ScriptName} not found above {AppContext.BaseDirectory}");
    }
}
