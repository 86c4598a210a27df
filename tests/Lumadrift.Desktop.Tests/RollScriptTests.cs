/*
 * Tests rolling cards by key, button, strip and tab lock, mostly by running scripts on the real
 * app. MaterialsAfter runs a script in a fresh app and returns the materials part of its state
 * dump, which lets whole runs be compared as text. The other tests use a script only to get to the
 * canvas, then work on the live world through RollDice, whose locks, variations and pictures they
 * read.
 */
using System.Text.Json;
using Lumadrift.Engine.UI;
using Lumadrift.Roll;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests;

public sealed class RollScriptTests
{
    /// <summary>
    /// Mixes the ways to roll with a picked variation and a locked tab, so a difference in any of
    /// these steps between two runs can reach the final materials.
    /// </summary>
    private const string Script = """
        pref G int 1
        tap StartButton
        wait 1.8
        tap SelectA
        tap SelectOK
        wait 2.5
        key roll
        tap RollButton
        key strip
        expect shown RollStrip
        wait 0.5
        tap Variation3
        tap A_AccCat
        tap AAhat
        tap AAhatLock
        key roll
        tap StripClose
        expect hidden RollStrip
        """;

    [Fact]
    public void TheRollKeysAndControlsRollTheSameCardsOnEveryRunWithOneSeed()
    {
        var first = MaterialsAfter(Script);
        var second = MaterialsAfter(Script);
        Assert.Equal(first, second);
        // Dropping one roll must change the result; otherwise the equality above would also hold
        // if rolling did nothing. It also fails if Replace finds no match, since the scripts would
        // then be the same.
        Assert.NotEqual(MaterialsAfter(Script.Replace("key roll\ntap RollButton", "tap RollButton", StringComparison.Ordinal)), first);
    }

    [Fact]
    public void AnUnknownKeyNamesTheKeysThereAre()
    {
        using var run = new HeadlessRun();
        var (exit, report) = run.Script("key space");
        Assert.Equal(1, exit);
        Assert.Contains("known: back, undo, redo, roll, strip", report, StringComparison.Ordinal);
    }

    [Fact]
    public void ARightClickOnATabFlipsItsLockAndALeftClickStillOpensIt()
    {
        using var run = new HeadlessRun(build: LumadriftApp.Build);
        var (exit, report) = run.Script("pref G int 1\ntap StartButton\nwait 1.8\ntap SelectA\ntap SelectOK\nwait 2.5\ntap A_HairCat");
        Assert.True(exit == 0, report);
        var world = run.Session.App.World;
        var tab = world.Find("AHhairS")!;
        var centre = UiLayout.RectOf(tab).Center;
        var dice = world.FindComponent<RollDice>()!;

        run.Host.Ui.SecondaryClick(centre);
        Assert.True(dice.Locks("A").IsLocked("AHhairS"));
        // The tab's panel must still be closed, which shows that the right click did not open it
        // as well.
        Assert.False(world.Find("A_SHair")!.ActiveSelf);

        run.Host.Ui.PointerDown(centre);
        run.Host.Ui.PointerUp(centre);
        Assert.True(world.Find("A_SHair")!.ActiveSelf);
        // Opening the tab leaves the lock as it was; only the second right click below takes it
        // off.
        Assert.True(dice.Locks("A").IsLocked("AHhairS"));
        run.Host.Ui.SecondaryClick(centre);
        Assert.False(dice.Locks("A").IsLocked("AHhairS"));
    }

    [Fact]
    public void PreviewsDrawCaptionsInTheCardsOwnFont()
    {
        using var run = new HeadlessRun(build: LumadriftApp.Build);
        var (exit, report) = run.Script("pref G int 1\ntap StartButton\nwait 1.8\ntap SelectA\ntap SelectOK\nwait 2.5");
        Assert.True(exit == 0, report);
        var app = run.Session.App;
        var dice = app.World.FindComponent<RollDice>()!;
        var canvas = app.World.FindComponent<Lumadrift.Deco.Decocan>()!;
        // The frame tab is unlocked so that the roll may change the frame, and the caption is set
        // before the start state is captured.
        dice.Locks("A").Set(RollLocks.FrameTab("A"), false);
        canvas.FrameTextSet("루마 카드");
        var editor = Editors.Of(app.World, "A");
        var start = CardState.Capture(editor, canvas);

        dice.RollStrip();
        dice.Studio!.WaitIdle(TimeSpan.FromSeconds(60));
        // The order matters: the studio finishes its work first, then the drain runs what was
        // posted to the dispatcher, and only then are the pictures read.
        app.World.Dispatcher.Drain();
        var pictures = dice.Pictures!;
        // Without one of these frames among the variations, the loop below could pass without
        // testing a caption.
        Assert.Contains(dice.Variations, v => v.Frame?.Code is "XQ02" or "XQ03" or "XQ04" or "XQ06" or "XQ07" or "XQ08" or "XQ09" or "XQ11");
        for (var i = 0; i < RollDice.StripSize; i++)
        {
            // Goes back to the captured start before each pick, so nothing from the variation
            // before it stays on the card.
            start.Restore(editor, canvas);
            dice.PickVariation(i);
            Assert.Equal(pictures.Cards[i], app.Card.Compose().Pixels);
        }
    }

    private static string MaterialsAfter(string script)
    {
        using var run = new HeadlessRun(build: LumadriftApp.Build);
        var dump = Path.Combine(run.Folder, "state.json");
        var (exit, report) = run.Script(script + $"\ndump {dump}\n");
        Assert.True(exit == 0, report);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        // Raw text makes the comparison strict: order and number format count too. It is a string
        // of its own, so it outlives the document.
        return json.RootElement.GetProperty("materials").GetRawText();
    }
}
