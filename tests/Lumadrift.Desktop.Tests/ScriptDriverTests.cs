/*
 * Defines the script language by example: each test hands text to HeadlessRun.Script and checks
 * the exit code and the report. Most use the run's small probe app, whose Page, Go, Volume and
 * Probe objects give known values to expect. The tests cover commands and expectations that hold,
 * the wording of failures, mistakes found before or during the run, and how the script's end
 * closes the app. Script drives the frames itself, so the world's clock and counters can be
 * checked exactly afterwards.
 */
using System.Text.Json;
using Lumadrift.Engine.Hosting;

namespace Lumadrift.Desktop.Tests;

public sealed class ScriptDriverTests
{
    [Fact]
    public void ScriptThatHoldsRunsEveryCommandAndExitsZero()
    {
        using var run = new HeadlessRun();
        var dump = Path.Combine(run.Folder, "out", "state.json");
        // The script is a raw string, so the \n in the Caption lines reaches the driver as a
        // backslash and an n; only {dump} is filled in. The "out" folder is not made here.
        var (exit, report) = run.Script($"""
            # comments and blank lines are skipped

            expect hidden Done
            tap Go
            expect shown Page/Done
            expect toast 카드 저장 완료
            expect notoast 저장 실패
            slide Volume 4.4
            expect value Volume 4
            tap Night
            expect value Night true
            type Caption 한 줄\n두 줄
            expect value Caption 한 줄\n두 줄
            expect text Title 루마드리프트 카드 만들기
            expect text Page/Items/Item2Text 항목 3
            pref BGM float 2.5
            pref A_ad int 1
            expect pref BGM 2.5
            expect pref A_ad 1
            expect pref Missing none
            expect pos Items 0 0 0
            expect colour Go 1 0.72 0.8 1
            wait 0.5
            dump {dump}
            """);

        // Passing the report as the message shows which line failed when the exit code is not 0.
        Assert.True(exit == 0, report);
        Assert.Equal(1, run.Probe.Clicks);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var root = json.RootElement;
        var objects = root.GetProperty("objects").EnumerateArray().ToList();
        var volume = objects.Single(o => o.GetProperty("path").GetString() == "Page/Volume");
        // The script asked for 4.4 and the slider settled on 4, which the dump must show as well
        // as the expectation in the script.
        Assert.Equal(4, volume.GetProperty("slider").GetSingle());
        var secret = objects.Single(o => o.GetProperty("path").GetString() == "Page/Secret");
        // Hidden objects are part of the dump too, marked by activeSelf.
        Assert.False(secret.GetProperty("activeSelf").GetBoolean());
        var skin = root.GetProperty("materials").EnumerateArray().Single(m => m.GetProperty("name").GetString() == "ProbeSkin");
        Assert.Equal(0.25f, skin.GetProperty("floats").GetProperty("_Hue").GetSingle());
        Assert.Equal("AS01", skin.GetProperty("textures").GetProperty("_Tex").GetString());
        Assert.Equal(2.5f, root.GetProperty("prefs").GetProperty("BGM").GetSingle());
        Assert.Contains(root.GetProperty("toasts").EnumerateArray(), t => t.GetProperty("text").GetString() == "카드 저장 완료");
        Assert.Contains(root.GetProperty("log").EnumerateArray(), l => l.GetString()!.Contains("seed 1", StringComparison.Ordinal));
    }

    [Fact]
    public void WaitRunsFramesOfOneSixtiethForThatMuchClockTime()
    {
        using var run = new HeadlessRun();
        var (exit, report) = run.Script("wait 1.25");

        Assert.True(exit == 0, report);

        // The first frame before the script, then 1.25 s in steps of at most 1/60 s.
        var clock = run.Session.App.World.Clock;
        // The extra step is the frame that runs before the first line. The times are compared to 6
        // decimals because many small steps add up with rounding.
        Assert.Equal(EngineHost.DefaultStep + 1.25, clock.Time, 6);
        // 1.25 s at 60 frames a second is 75 frames, plus the first one.
        Assert.Equal(1 + 75, clock.FrameCount);
    }

    [Fact]
    public void StarAndComponentMembersReachTheNamedComponent()
    {
        using var run = new HeadlessRun();
        // "*" picks the object that carries the named component, while a path such as Page names
        // it directly. Text after a member that takes a string is passed whole, spaces included. A
        // member that holds an object or a material can itself be tested, as with Probe.Target and
        // Probe.Skin.
        var (exit, report) = run.Script("""
            call * Probe.Add 2
            call * Probe.Add
            call Page Probe.Rename 새 이름 그대로
            call * Probe.SetLevel 0.125
            call * Probe.SetFlag true
            expect value *:Probe.Clicks 3
            expect value Page:Probe.Name 새 이름 그대로
            expect value *:Probe.Level 0.125
            expect value *:Probe.Flag true
            expect value *:Probe.Target Secret
            expect hidden *:Probe.Target
            expect prop *:Probe.Skin _Hue 0.25
            expect prop *:Probe.Skin _Tex AS01
            expect prop *:Probe.Skin _GraTex none
            expect prop *:Probe.Skin _Sat 0
            expect prop Page _Hue 0.25
            expect value *:Probe.Skin.Name ProbeSkin
            """);

        Assert.True(exit == 0, report);
        // Add 2 and then Add without a value make 2 + 1 = 3, so a parameter left out takes its
        // default.
        Assert.Equal(3, run.Probe.Clicks);
    }

    [Theory]
    [InlineData("expect shown Secret", 1, "'Page/Secret' is hidden")]
    [InlineData("wait 0.1\nexpect value Volume 2", 2, "slider at 3")]
    [InlineData("expect text Title 다른 제목", 1, "reads \"루마드리프트 카드 만들기\"")]
    [InlineData("expect prop *:Probe.Skin _Hue 0.5", 1, "ProbeSkin._Hue is 0.25")]
    [InlineData("expect prop *:Probe.Skin _Tex AS02", 1, "holds texture AS01")]
    [InlineData("expect pos Go 85 70 0", 1, "'Page/Go' is at 85 74 0")]
    [InlineData("expect pref BGM 3", 1, "'BGM' is not set")]
    [InlineData("expect log never written", 1, "no log line contains \"never written\"")]
    [InlineData("expect toast 카드 저장 완료", 1, "no toast \"카드 저장 완료\" was shown")]
    [InlineData("tap Go\nexpect notoast 카드 저장 완료", 2, "was shown at")]
    [InlineData("expect file **/*.png", 1, "no file under")]
    [InlineData("expect colour Go 1 1 1 1", 1, "coloured 1 0.72 0.8 1")]
    public void FailedExpectationReportsItsLineAndWhatWasFound(string script, int line, string found)
    {
        using var run = new HeadlessRun();
        var (exit, report) = run.Script(script);

        Assert.Equal(1, exit);
        Assert.Contains($"test.script:{line}: {script.Split('\n')[line - 1]}", report);
        Assert.Contains(found, report);
    }

    /// <summary>
    /// Covers misspelt words, wrong arguments, missing or hidden objects, and members that do not
    /// exist or throw. All of them must end with exit code 1 and a message, not with an exception
    /// that leaves Script.
    /// </summary>
    [Theory]
    [InlineData("jump Go", "unknown command 'jump'")]
    [InlineData("expect shiny Go", "unknown expectation 'shiny'")]
    [InlineData("key home", "unknown key 'home'")]
    [InlineData("wait soon", "seconds must be a number")]
    [InlineData("pref BGM double 3", "pref takes KEY int|float VALUE")]
    [InlineData("tap Nowhere", "no object named 'Nowhere'")]
    [InlineData("tap Page/Volume/Go", "no object named 'Go' in 'Page/Volume/Go'")]
    [InlineData("tap Secret", "is not shown")]
    [InlineData("tap Title", "has no Button, Toggle or InputField")]
    [InlineData("call * Probe.Fly", "Probe has no public method 'Fly'")]
    [InlineData("call * Ghost.Add", "no object carries Ghost")]
    [InlineData("call Go Probe.Add", "'Page/Go' has no Probe")]
    [InlineData("call * Probe.Add many", "no Probe.Add takes 'many'")]
    [InlineData("call * Probe.Explode", "Probe.Explode failed: InvalidOperationException: boom")]
    [InlineData("expect value *:Probe.Nothing 1", "Probe has no public field or property 'Nothing'")]
    [InlineData("expect value *:Image.Color 1", "'*' is ambiguous")]
    [InlineData("expect shown *", "'*' in '*' needs a component")]
    [InlineData("expect value Title 1", "has no Slider, Toggle or InputField")]
    public void UnknownCommandsPathsAndMembersAreErrors(string line, string message)
    {
        using var run = new HeadlessRun();
        var (exit, report) = run.Script(line);

        Assert.Equal(1, exit);
        Assert.Contains(message, report);
    }

    [Fact]
    public void MisspeltCommandStopsTheScriptBeforeAnythingRuns()
    {
        using var run = new HeadlessRun();
        var (exit, report) = run.Script("tap Go\nwait 1\ntapp Go");

        Assert.Equal(1, exit);
        Assert.Contains("test.script:3: tapp Go", report);
        // The first line is valid and would have counted a click, so 0 shows that the whole script
        // is checked before its first command.
        Assert.Equal(0, run.Probe.Clicks);
        // Not even the frame that normally runs before the script has taken place.
        Assert.Equal(0, run.Session.App.World.Clock.FrameCount);
    }

    [Fact]
    public void BackKeyIsSeenByExactlyOneFrame()
    {
        using var run = new HeadlessRun();
        var (exit, report) = run.Script("key back\nwait 0.5");

        Assert.True(exit == 0, report);
        // The half second after the key is about 30 frames; a key that stayed down would be
        // counted in each of them.
        Assert.Equal(1, run.Probe.Backs);
    }

    [Fact]
    public void ExpectFileGlobsUnderThePicturesFolder()
    {
        using var run = new HeadlessRun();
        var folder = Path.Combine(run.Options.PicturesDir, "Lumadrift", "2024");
        Directory.CreateDirectory(folder);
        // The content does not matter, as only names are matched; the file lies two folders below
        // the pictures folder.
        File.WriteAllBytes(Path.Combine(folder, "card_1.png"), [1]);

        var (exit, report) = run.Script("""
            expect file **/*.png
            expect file Lumadrift/*/card_?.png
            expect file Lumadrift/**/card_1.png
            """);
        Assert.True(exit == 0, report);

        // A single * stays within one folder, so the card in 2024 is not matched, and the report
        // lists what was found instead. This is a second script on the same run, after the end of
        // the first has already asked the app to quit.
        var (missing, found) = run.Script("expect file Lumadrift/*.png");
        Assert.Equal(1, missing);
        Assert.Contains("Lumadrift/2024/card_1.png", found);
    }

    [Fact]
    public void HeadlessShotIsTheCardAtFourTimes()
    {
        using var run = new HeadlessRun();
        var png = Path.Combine(run.Folder, "card.png");
        var (exit, report) = run.Script($"shot {png}");

        Assert.True(exit == 0, report);
        var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(png), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        // At four times the size, 1080 by 600 means a card of 270 by 150.
        Assert.Equal((1080, 600), (image.Width, image.Height));

        // Every pixel is the card's pixel under it at a quarter of its coordinates (the test card is a gradient,
        // so any other scale or offset shows).
        var card = run.Session.App.Card.Card;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // Four bytes a pixel, row by row. Pixel (5, 2) starts at (2 * 1080 + 5) * 4 = 8660
                // and is compared with the card's (1, 0), since whole-number division drops the
                // rest.
                var at = ((y * image.Width) + x) * 4;
                var want = card[x / 4, y / 4];
                var got = (image.Data[at], image.Data[at + 1], image.Data[at + 2], image.Data[at + 3]);
                Assert.True(got == (want.R, want.G, want.B, want.A), $"pixel ({x}, {y}) is {got}, the card's ({x / 4}, {y / 4}) is {want}");
            }
        }
    }

    [Fact]
    public void EndOfScriptQuitsTheAppAndWaitsForPendingWork()
    {
        using var run = new HeadlessRun();
        var checks = 0;
        // True means still busy. The check is true for counts 1 to 4 and false at 5, so the exact
        // 5 below shows that the app waited and then stopped asking.
        run.Session.App.PendingWork.Add(() => ++checks < 5);
        var posted = false;
        // Posted work runs only when the dispatcher is drained, so this shows that it is drained
        // before the run is over.
        run.Session.App.World.Dispatcher.Post(() => posted = true);

        var (exit, report) = run.Script("expect shown Go");

        Assert.True(exit == 0, report);
        Assert.True(run.Session.App.World.App.QuitRequested);
        Assert.True(posted);
        Assert.Equal(5, checks);
    }

    [Fact]
    public void LinesAfterTheAppHasEndedStillRunButNoMoreFrames()
    {
        using var run = new HeadlessRun();
        // Quitting before the script starts makes "wait 2" return without moving the clock by two
        // seconds, while the expectation after it is still checked.
        run.Session.App.World.App.Quit();
        var (exit, report) = run.Script("wait 2\nexpect shown Go");

        Assert.True(exit == 0, report);
        // A small limit instead of 0 leaves room for a frame or so, far less than the 2 s asked
        // for.
        Assert.True(run.Session.App.World.Clock.Time < 0.1);
    }
}
