/*
 * Tests copying the card as a picture, first inside a headless run and then across processes. The
 * headless tests open the canvas, call the copy shortcut and look at its result, the toast and the
 * bytes a substitute clipboard received. The window test starts the app under a virtual X display
 * and has a shell loop fetch the picture with another program. That one needs external tools, so
 * its own fact attribute decides whether it is skipped.
 */
using System.Diagnostics;
using Lumadrift.Card;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Export;
using Lumadrift.Platform;
using Lumadrift.Scene;
using StbImageSharp;
using static Lumadrift.Desktop.Tests.RealCanvas;

namespace Lumadrift.Desktop.Tests;

/// <summary>Ctrl+C puts the card on the clipboard as the still save would write it.</summary>
public sealed class CardCopyTests
{
    /// <summary>
    /// Keeps every picture it is handed and reports success, so a test can count the copies and
    /// decode the bytes.
    /// </summary>
    private sealed class HeldClipboard : IClipboard
    {
        public List<byte[]> Pictures { get; } = [];

        public bool CopyPicture(byte[] png)
        {
            Pictures.Add(png);
            return true;
        }
    }

    [Fact]
    public void TheCardGoesOnTheClipboardAsTheStillSaveWithItsRecipeAndNothingGoesUnderADialog()
    {
        var clipboard = new HeldClipboard();
        // The app is built on the run's own platform services with just the clipboard replaced, so
        // toasts still arrive where the test reads them.
        using var run = new HeadlessRun(PermissionMode.Granted, (services, platform) => LumadriftApp.Build(services, With(platform, clipboard)));
        var toasts = run.Session.Platform.Toasts;
        ToCanvas(run, 1280, 720);

        Assert.True(run.Host.Ui.CopyShortcut());
        var png = Assert.Single(clipboard.Pictures);
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1080, 600), (image.Width, image.Height)); // the still's 4x
        Assert.NotNull(CardFileRecipe.Read(new MemoryStream(png)).Recipe);
        Assert.Equal(PNGSave.CopiedMessage, toasts.Current?.Text);

        // The delete button puts a dialog over the canvas; the shortcut must then report false and
        // the clipboard must still hold the single earlier picture.
        Tap(run, "DeleteButton");
        Assert.False(run.Host.Ui.CopyShortcut());
        Assert.Single(clipboard.Pictures);
    }

    [Fact]
    public void WithoutAClipboardTheCopySaysItCouldNotBeMade()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        ToCanvas(run, 1280, 720);
        Assert.False(run.Host.Ui.CopyShortcut());
        Assert.Equal(PNGSave.CopyFailedMessage, run.Session.Platform.Toasts.Current?.Text);
    }

    /// <summary>In the window under Xvfb, another X program (xclip) pastes what Ctrl+C copied.</summary>
    [ClipboardFact]
    public void AnotherProgramPastesTheCopiedCardInTheWindow()
    {
        var folder = Directory.CreateTempSubdirectory("lumadrift-clipboard-").FullName;
        try
        {
            var script = Path.Combine(folder, "copy.script");
            // The long wait after the copy keeps the app alive, because under X the program that
            // owns the selection must be running to hand over its contents.
            File.WriteAllText(script, "wait 0.5\ntap StartButton\nwait 1.8\ntap SelectA\ntap SelectOK\nwait 1.5\ntap GuidePage1Close\nkey copy\nwait 8\n");
            var pasted = Path.Combine(folder, "pasted.png");

            // The app runs its script (it copies, then waits) while the shell asks the clipboard for the picture.
            var shell = string.Join(' ', new[] { "dotnet", Processes.AppProcess.Executable(), "--script", script, "--window", "1280x720", "--data-dir", Path.Combine(folder, "data"), "--pictures-dir", Path.Combine(folder, "pictures"), "--permission", "granted" }.Select(Quote))
                + " & app=$!; for i in $(seq 1 60); do sleep 0.25; if timeout 2 xclip -selection clipboard -t TARGETS -o 2>/dev/null | grep -qx image/png; then timeout 5 xclip -selection clipboard -t image/png -o > "
                + Quote(pasted) + "; break; fi; done; wait $app";
            // The shell ends with a wait on the app, so the exit code checked below is the app's
            // and not that of the paste loop. A paste that never happened shows up as a missing or
            // empty file instead.
            var start = new ProcessStartInfo(WindowSmokeTests.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // The -a option lets xvfb-run pick a free display number. The whole shell text is
            // passed as one argument, so it needs no further quoting here.
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", "bash", "-c", shell })
            {
                start.ArgumentList.Add(arg);
            }

            using var p = Process.Start(start)!;
            // Both streams are read while the process runs; a full pipe that nobody drains would
            // block it and the wait would time out.
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(TimeSpan.FromMinutes(2)), "the window run did not end within two minutes");
            Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}\n{stdout.Result}\n{stderr.Result}");
            Assert.True(File.Exists(pasted) && new FileInfo(pasted).Length > 0, $"nothing was pasted\n{stdout.Result}\n{stderr.Result}");

            var image = ImageResult.FromMemory(File.ReadAllBytes(pasted), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((1080, 600), (image.Width, image.Height));
            Assert.NotNull(CardFileRecipe.ReadFile(pasted).Recipe);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Makes one literal shell word. A single quote inside is written by closing the quotes,
    /// escaping it and reopening them: a'b becomes 'a'\''b'.
    /// </summary>
    private static string Quote(string s) => "'" + s.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    /// <summary>
    /// Copies the services one by one into a new object; a service not listed here would be left at
    /// its default, so a new one has to be added to this list.
    /// </summary>
    private static PlatformServices With(PlatformServices p, IClipboard clipboard) => new()
    {
        Permissions = p.Permissions,
        Toasts = p.Toasts,
        Device = p.Device,
        Disk = p.Disk,
        Ads = p.Ads,
        CardStorage = p.CardStorage,
        MediaStore = p.MediaStore,
        KeepFolder = p.KeepFolder,
        FileManager = p.FileManager,
        Clipboard = clipboard,
        CardText = p.CardText,
        OpenCardText = p.OpenCardText,
    };
}

/// <summary>A window test that also needs xclip to paste with; skipped without them off CI, never under CI.</summary>
public sealed class ClipboardFactAttribute : FactAttribute
{
    /// <summary>
    /// Skips when either tool is missing and CI is unset or empty. With CI set the test runs
    /// regardless, so a missing tool there fails the test instead of hiding it.
    /// </summary>
    public ClipboardFactAttribute()
    {
        var xclip = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, "xclip")));
        if ((WindowSmokeTests.XvfbRun is null || !xclip) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
        {
            Skip = "xvfb-run and xclip are needed to paste from the window (install the xvfb and xclip packages)";
        }
    }
}
