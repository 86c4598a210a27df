/*
 * Starts the desktop app as a separate process on a virtual X display, has a script take a picture
 * of its window, and checks that picture pixel by pixel. XvfbRun is looked up first, since the
 * attribute uses it to decide whether the test is skipped. A HeadlessRun of the same app then
 * supplies the layout that says where the start button must be in the picture, and MeanColour
 * compares that place with the band above it.
 */
using System.Diagnostics;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Window;
using Lumadrift.Engine.UI;
using Lumadrift.Scene;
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
        // xUnit skips a test whose Skip is not null. With CI set it stays null, and the test's
        // first assertion reports the missing tool.
        if (WindowSmokeTests.XvfbRun is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
        {
            Skip = "xvfb-run is not installed (install the xvfb package to run the window test)";
        }
    }
}

public sealed class WindowSmokeTests
{
    /// <summary>
    /// Searched once, when the type is initialised: the first PATH folder that holds the file wins,
    /// and null means that none does.
    /// </summary>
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
            // With -a xvfb-run picks a free display number, so runs side by side do not collide,
            // and -s hands the next argument to the X server. From dotnet on it is the command to
            // run on that display.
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
            // Both pipes are read while the child runs. Waiting for the exit first could hang,
            // because a child that fills a pipe blocks until it is read.
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(TimeSpan.FromMinutes(2)), "the window run did not end within two minutes");
            Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}\n{stdout.Result}\n{stderr.Result}");

            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((540, 960), (image.Width, image.Height));
            var box = Letterbox.Fit(image.Width, image.Height, UiLayout.ReferenceWidth, UiLayout.ReferenceHeight);
            // Reads the four bytes of a pixel as one integer; in little-endian order the mask
            // drops alpha, so only colours are compared.
            int Pixel(int x, int y) => BitConverter.ToInt32(image.Data, ((y * image.Width) + x) * 4) & 0xffffff;

            // The interface is enlarged by a whole factor with point filtering: every block of Scale x Scale
            // window pixels is one reference pixel.
            for (var y = box.OffsetY; y < box.OffsetY + (box.Height * box.Scale); y++)
            {
                for (var x = box.OffsetX; x < box.OffsetX + (box.Width * box.Scale); x++)
                {
                    // The remainder is the distance into the block: at a Scale of 2, x = OffsetX +
                    // 5 has remainder 1 and is compared with OffsetX + 4.
                    var corner = Pixel(x - ((x - box.OffsetX) % box.Scale), y - ((y - box.OffsetY) % box.Scale));
                    Assert.True(Pixel(x, y) == corner, $"window pixel ({x}, {y}) differs from its block's corner: not a whole-factor point-filtered picture");
                }
            }

            // The start button is drawn where the layout of the same start page puts it, standing out from the
            // band just above it.
            using var layout = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
            // The same half second that the script waits before its shot, so that layout and
            // picture show the same stage of the start page.
            layout.Session.Host.Advance(0.5);
            var button = UiLayout.RectOf(layout.Session.App.World.Find("StartButton")!);
            var (left, top) = (box.OffsetX + ((int)button.X * box.Scale), box.OffsetY + ((int)button.Y * box.Scale));
            var (width, height) = ((int)button.Width * box.Scale, (int)button.Height * box.Scale);
            // The band above is as high as the button, so it needs that much room over the button
            // to stay inside the picture.
            Assert.True(top - height >= 0 && width > 0, $"the start button is at {button}");
            var inside = MeanColour(image, left, top, width, height);
            var above = MeanColour(image, left, top - height, width, height);
            // Adds up the differences of the three channel means, so the sum can range from 0 to
            // 765 and a small shade difference does not pass.
            Assert.True(
                Math.Abs(inside.R - above.R) + Math.Abs(inside.G - above.G) + Math.Abs(inside.B - above.B) > 30,
                $"the start button's rectangle {button} looks like the band above it ({inside} against {above})");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Averages each channel over the rectangle, which must hold at least one pixel and lie inside
    /// the image, because the indices are not clipped here.
    /// </summary>
    private static (double R, double G, double B) MeanColour(ImageResult image, int left, int top, int width, int height)
    {
        double r = 0, g = 0, b = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var at = ((y * image.Width) + x) * 4;
                (r, g, b) = (r + image.Data[at], g + image.Data[at + 1], b + image.Data[at + 2]);
            }
        }

        var n = (double)width * height;
        return (r / n, g / n, b / n);
    }

    private static string DesktopExecutable() => Processes.AppProcess.Executable();
}
