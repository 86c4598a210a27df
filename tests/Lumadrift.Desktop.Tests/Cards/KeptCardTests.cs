/*
 * Plays a session, ends it and starts another on the same data folder to see what the autosave
 * file carries over. The folder is a field, and xUnit makes a new instance for each test, so runs
 * share it within a test but not between tests; Dispose removes it. Start opens a KeptRun on the
 * folder, and CardRoad drives the canvas in it. A test that needs the last card on disk calls
 * QuitAndSettle before it reads the file or starts the next run.
 */
using Lumadrift.Card;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Engine.Hosting;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests.Cards;

/// <summary>The card in progress outlives the run: kept in the data folder and offered on the next start.</summary>
[Collection(CardKeepingCollection.Name)]
public sealed class KeptCardTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("lumadrift-kept-").FullName;

    [Fact]
    public void TheCardInProgressIsOfferedOnTheNextStartAndContinues()
    {
        string kept;
        using (var first = Start())
        {
            var road = new CardRoad(first.Host);
            road.EnterCanvas("A");
            road.Card.Editor("A")!.ChangeParts("AF03");
            road.Card.Canvas.select("AF03");
            road.Frames(0.1);
            // No frame is stepped by the test after this, so it relies on the frames run by
            // QuitAndSettle to bring the 0.3 into the file.
            road.Card.Editor("A")!.Regions[0].SetHue(0.3f);
            first.Session.QuitAndSettle(() => first.Host.Frame(EngineHost.DefaultStep), TimeSpan.FromSeconds(5));
            kept = File.ReadAllText(Path.Combine(data, Autosave.FileName));
            Assert.Contains("\"F\":\"AF03\"", kept, StringComparison.Ordinal);
            Assert.Contains("\"h\":0.3", kept, StringComparison.Ordinal);
        }

        using var next = Start();
        var again = new CardRoad(next.Host);
        var world = next.Session.App.World;
        again.Frames(0.1);
        Assert.True(world.Find("ContinueButton")!.ActiveInHierarchy);
        next.Host.Ui.Tap(world.Find("ContinueButton")!);
        again.Frames(1.5);
        Assert.True(world.Find("DecoCan")!.ActiveInHierarchy);
        // Compares the whole recipe text, so any recipe field that is lost or altered on the way
        // through the file fails here, not just the part and the hue.
        Assert.Equal(kept, RecipeJson.Write(again.Card.Capture("A")));
        Assert.False(again.History.CanUndo);
    }

    [Fact]
    public void TheStartButtonStandsBesideContinueInBothLayoutsAndAloneWhenThereIsNothingToContinue()
    {
        using (var first = Start())
        {
            var road = new CardRoad(first.Host);
            road.EnterCanvas("A");
            road.Card.Editor("A")!.ChangeParts("AF03");
            first.Session.QuitAndSettle(() => first.Host.Frame(EngineHost.DefaultStep), TimeSpan.FromSeconds(5));
        }

        using var next = Start();
        var world = next.Session.App.World;
        var start = world.Find("StartButton")!;
        var cont = world.Find("ContinueButton")!;
        foreach (var (w, h) in new[] { (1280, 720), (540, 960), (1920, 1080) })
        {
            next.Host.Resize(w, h);
            // The new size needs a frame or two before the rectangles are read.
            new CardRoad(next.Host).Frames(0.1);
            var (a, b) = (Engine.UI.UiLayout.RectOf(start), Engine.UI.UiLayout.RectOf(cont));
            // Both stand on one row with start on the left, and the gap between them is above 0
            // and at most 10.
            Assert.True(a.Y == b.Y && a.Right < b.X && b.X - a.Right <= 10, $"{w}x{h}: start {a}, continue {b}");
        }

        var beside = Engine.UI.UiLayout.RectOf(start);
        cont.Hide();
        var alone = Engine.UI.UiLayout.RectOf(start);
        // Both edges have to move right. A button that merely grew into the free room would move
        // its right edge alone.
        Assert.True(alone.X > beside.X && alone.Right > beside.Right, $"alone {alone}, beside {beside}");
    }

    [Fact]
    public void LeavingTheCanvasAndQuittingKeepsTheLastCardNotTheResetOne()
    {
        using (var first = Start())
        {
            var road = new CardRoad(first.Host);
            road.EnterCanvas("A");
            road.Card.Editor("A")!.ChangeParts("AF03");
            road.Frames(0.5);
            first.Host.Ui.Tap(first.Session.App.World.Find("BackToSelect")!);
            // Half a second is longer than the 0.3 s between writes, so a reset card would have
            // had time to replace AF03 in the file.
            road.Frames(0.5);
            first.Session.QuitAndSettle(() => first.Host.Frame(EngineHost.DefaultStep), TimeSpan.FromSeconds(5));
        }

        Assert.Contains("\"F\":\"AF03\"", File.ReadAllText(Path.Combine(data, Autosave.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void ADamagedKeptCardIsSetAsideWithAWarningAndNotOffered()
    {
        Directory.CreateDirectory(data);
        // The text breaks off after the type key, so it can't be parsed as JSON.
        File.WriteAllText(Path.Combine(data, Autosave.FileName), "{\"version\":1,\"type\":");

        using var run = Start();
        new CardRoad(run.Host).Frames(0.1);

        Assert.False(run.Session.App.World.Find("ContinueButton")!.ActiveSelf);
        Assert.False(File.Exists(Path.Combine(data, Autosave.FileName)));
        // The damaged file is renamed, not deleted, so its content can still be looked at.
        Assert.Single(Directory.GetFiles(data, Autosave.FileName + ".damaged-*"));
        Assert.Contains(run.Session.Log.Lines, l => l.Text.Contains("kept card was damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void ABurstOfChangesIsWrittenAtMostEveryFewTenthsOfASecond()
    {
        using var run = Start();
        var road = new CardRoad(run.Host);
        road.EnterCanvas("B");
        var file = Path.Combine(data, Autosave.FileName);
        var writes = new List<DateTime>();
        var hue = road.Card.Editor("B")!.Regions[0];
        for (var i = 0; i < 60; i++)
        {
            hue.SetHue(i / 100f);
            run.Host.Frame(EngineHost.DefaultStep);
            // A write is noticed by a changed file time, so two writes within one tick of the file
            // system's clock count as one.
            if (File.Exists(file) && (writes.Count == 0 || File.GetLastWriteTimeUtc(file) != writes[^1]))
            {
                writes.Add(File.GetLastWriteTimeUtc(file));
            }
        }

        // One second of changes every frame: a write at the first and then one every 0.3 s at most.
        Assert.InRange(writes.Count, 1, 5);
        // The last hue, 59 / 100, may fall between two writes. Waiting 0.4 s outlasts the 0.3 s
        // pause, so it must be on disk by then.
        road.Frames(0.4);
        Assert.Contains("\"h\":0.59", File.ReadAllText(file), StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // A file still held open must not fail a test that has passed; exceptions of other kinds
        // still come through.
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
            // left to the system's temporary-file cleaning
        }
    }

    private KeptRun Start() => new(data);

    /// <summary>A headless session on a data folder shared between runs.</summary>
    private sealed class KeptRun(string data) : IDisposable
    {
        /// <summary>
        /// Granted permission keeps the dialog out of the way, and the pictures folder lies inside
        /// the data folder so that Dispose removes both.
        /// </summary>
        public HeadlessHost Host { get; } = new(DesktopSession.Start(
            new DesktopOptions { DataDir = data, PicturesDir = Path.Combine(data, "pictures"), Seed = 3, Permission = PermissionMode.Granted },
            build: LumadriftApp.Build,
            consoleLog: false));

        public DesktopSession Session => Host.Session;

        /// <summary>
        /// Ends nothing: the using blocks just bound the variable, and closing the session is left
        /// to QuitAndSettle in the tests that need it.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
