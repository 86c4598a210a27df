/*
 * Runs short scripts on a headless test scene and checks the exit code and the report, which names
 * the failing line's cause. Where a script's own expect lines are not enough, the tests also read
 * the probe's clicks or the dumped state file.
 */
using System.Text.Json;

namespace Lumadrift.Desktop.Tests;

/// <summary>The script lines that act at screen coordinates and the ones that change or read the window's size.</summary>
public sealed class PointerCommandTests
{
    [Fact]
    public void ClickDragAndWheelActWhereThePointerIs()
    {
        using var run = new HeadlessRun();
        // The first click hits the middle of Go: 85 + 100 / 2 = 135, 74 + 24 / 2 = 86. The two
        // wheel notches move the items by -48, and the 60 px drag upwards takes them on to -108.
        var (exit, report) = run.Script("""
            click 135 86
            expect shown Done
            click 5 5
            drag 20 115 250 115
            expect value Volume 5
            drag 100 115 20 115
            expect value Volume 0
            wheel 135 200 -2
            expect pos Items 0 -48 0
            drag 135 260 135 200
            expect pos Items 0 -108 0
            """);

        Assert.True(exit == 0, report);
        // The click at (5, 5) meets no button and adds nothing to the count.
        Assert.Equal(1, run.Probe.Clicks);
        Assert.Equal("", run.Probe.Name); // the drag over the list scrolled it and clicked no item
    }

    /// <summary>
    /// In the third case the wheel first scrolls the list to its end, which carries Item0 out of
    /// view, so the tap fails on where the item is, not on what it is.
    /// </summary>
    [Theory]
    [InlineData("tap Title", "has no Button, Toggle or InputField")]
    [InlineData("tap Secret", "is not shown")]
    [InlineData("wheel 135 200 -20\ntap Item0", "'Page/List/Items/Item0' lies outside the screen at (")]
    [InlineData("tap Volume", "has no Button")]
    [InlineData("resize 100", "resize takes a size such as 1280x720")]
    [InlineData("expect layout sideways", "expect layout takes portrait or landscape")]
    [InlineData("expect scale ui 3", "the ui scale is 2 (portrait, 540 x 960 window)")]
    public void PointerAndLayoutLinesFailSayingWhatTheyFound(string script, string message)
    {
        using var run = new HeadlessRun();

        var (exit, report) = run.Script(script);

        Assert.Equal(1, exit);
        Assert.Contains(message, report, StringComparison.Ordinal);
    }

    [Fact]
    public void ATapOnACoveredControlFailsNamingTheCover()
    {
        using var run = new HeadlessRun();
        var world = run.Session.App.World;
        var cover = world.Find("Page")!.AddChild("Sheet");
        cover.LocalPosition = new(120, 70, 0);
        // The sheet is only 40 px wide against the button's 100, but it covers the middle, (135,
        // 86), where the tap aims. That alone makes the tap fail.
        cover.Size = new(40, 40);
        cover.AddComponent<Engine.UI.Image>();

        var (exit, report) = run.Script("tap Go");

        Assert.Equal(1, exit);
        Assert.Contains("'Page/Go' is covered by 'Page/Sheet' at (135, 86)", report, StringComparison.Ordinal);
        // A refused tap must not press the button as well.
        Assert.Equal(0, run.Probe.Clicks);
    }

    [Fact]
    public void DumpAndExpectTellTheWindowsSizeLayoutAndScales()
    {
        using var run = new HeadlessRun();
        var dump = Path.Combine(run.Folder, "state.json");

        var (exit, report) = run.Script($"""
            expect layout portrait
            expect scale ui 2
            expect scale card 2
            resize 1920x1080
            dump {dump}
            """);

        // Checked before the dump is read, so a failed script shows its report and not a missing
        // file.
        Assert.True(exit == 0, report);
        var window = JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("window");
        Assert.Equal((1920, 1080), (window.GetProperty("width").GetInt32(), window.GetProperty("height").GetInt32()));
        Assert.Equal("portrait", window.GetProperty("layout").GetString()); // the test scene has one layout only
        // The scale stays 2 after the resize because the height decides: 1080 / 480 gives 2,
        // though 1920 / 270 would allow 7.
        Assert.Equal(2, window.GetProperty("uiScale").GetInt32());
    }
}
