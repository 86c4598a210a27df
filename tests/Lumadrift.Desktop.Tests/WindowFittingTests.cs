/*
 * Checks the window arithmetic with plain numbers and no open window: the first size, the
 * landscape screen's height, and where a stored placement lands on a monitor. The last test goes
 * through the disk, writing with one PlatformSettings and reading with another.
 */
using Lumadrift.Desktop.Platform;
using Lumadrift.Desktop.Window;
using Lumadrift.Engine.Diagnostics;

namespace Lumadrift.Desktop.Tests;

public sealed class WindowFittingTests
{
    /// <summary>
    /// Ninety percent of 1920x1080 is 1728x972, which holds 640x360 twice but not three times,
    /// hence 1280x720. The upright monitor leaves 972x1728, room for 270x480 three times.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2560, 1440, 1920, 1080)]
    [InlineData(1366, 768, 640, 360)]
    [InlineData(1080, 1920, 810, 1440)]
    [InlineData(500, 400, 450, 360)] // smaller than the landscape screen: the share of the monitor
    public void AFirstWindowIsTheLargestWholeScaleInNinetyPercentOfTheMonitor(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), WindowFitting.FirstSize(mw, mh));
    }

    /// <summary>
    /// The window's height is divided by the scale and rounded down: 1000 / 3 gives 333, 705 / 2
    /// gives 352.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 360)]
    [InlineData(1920, 1080, 360)]
    [InlineData(1920, 1000, 333)]  // maximised under a title bar and a panel: 3x on a lower screen
    [InlineData(1366, 705, 352)]
    [InlineData(2560, 1380, 345)]  // 4x
    [InlineData(1280, 640, 320)]   // the lowest screen at 2x
    [InlineData(1280, 630, 360)]   // too low for 2x: 1x at the full height
    [InlineData(700, 340, 340)]
    [InlineData(600, 300, 360)]    // smaller than the least screen: the full height, cut
    public void ALowerWindowGetsALowerLandscapeScreenAtTheLargerScale(int width, int height, int screenHeight)
    {
        Assert.Equal(screenHeight, Layout.InterfaceOrientation.LandscapeHeightFor(width, height));
    }

    [Fact]
    public void ARememberedWindowComesBackButNeverLargerThanItsMonitorNorOffIt()
    {
        var monitor = new WindowFitting.Monitor(0, 0, 1366, 768);

        var same = WindowFitting.Place(new WindowPlacement(50, 40, 1280, 700, true, "landscape"), monitor);
        var shrunk = WindowFitting.Place(new WindowPlacement(1800, 900, 2560, 1400, false, "landscape"), monitor);
        var first = WindowFitting.Place(null, monitor);

        // The first fits unchanged, as 50 + 1280 and 40 + 700 stay within 1366x768. The second is
        // cut to the whole monitor, so only 0, 0 keeps it on. With nothing stored the window is
        // centred: (1366 - 640) / 2 = 363, (768 - 360) / 2 = 204.
        Assert.Equal(new WindowPlacement(50, 40, 1280, 700, true, "landscape"), same);
        Assert.Equal(new WindowPlacement(0, 0, 1366, 768, false, "landscape"), shrunk);
        Assert.Equal(new WindowPlacement(363, 204, 640, 360, false, "landscape"), first);
    }

    [Fact]
    public void TheWindowsPlaceIsKeptInThePlatformSettingsBesideThePermissions()
    {
        var dir = Directory.CreateTempSubdirectory("lumadrift-window-").FullName;
        try
        {
            var settings = PlatformSettings.Open(dir, new Log());
            settings.SetPermissionAnswer("p", granted: true);
            settings.SetWindow(new WindowPlacement(10, 20, 1280, 720, false, "landscape"));

            // A fresh instance on the same folder shows that both values were stored, and that
            // SetWindow kept the earlier answer.
            var again = PlatformSettings.Open(dir, new Log());

            Assert.Equal(new WindowPlacement(10, 20, 1280, 720, false, "landscape"), again.Window);
            Assert.Equal("granted", again.PermissionAnswer("p"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
