/*
 * Checks the history against the live canvas by making changes, stepping frames and comparing what
 * undo and redo bring back. A change becomes a step when a frame runs outside a gesture, so the
 * tests step frames between changes that must count separately. Undo is reached by three ways: the
 * key flags through Press, the two buttons, and the history object itself. CardRoad supplies the
 * way onto the canvas, the random actions and the dumps that are compared.
 */
using Lumadrift.Card;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.UI;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests.Cards;

/// <summary>Undo and redo on the real canvas: every change a step, and the card, controls and highlights restored at every step.</summary>
[Collection(CardKeepingCollection.Name)]
public sealed class UndoRedoTests
{
    /// <summary>
    /// The fixed seeds repeat the same random actions on each run, so a failure can be reproduced.
    /// </summary>
    [Theory]
    [InlineData("A", 11)]
    [InlineData("B", 12)]
    [InlineData("C", 13)]
    public void ThreeHundredChangesUndoToTheStartAndRedoToTheEnd(string type, int seed)
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var road = new CardRoad(run.Host).Unlocked();
        road.EnterCanvas(type);
        var start = road.CardDump();

        var rng = new Random(seed);
        for (var i = 0; i < 300; i++)
        {
            road.RandomAction(type, rng);
        }

        var end = road.CardDump();
        var steps = road.History.UndoDepth;
        // Some random actions may leave the card as it was, so the loops below use the recorded
        // depth instead of 300. The floor of 200 keeps the test from passing with hardly any
        // steps.
        Assert.True(steps > 200, $"only {steps} of 300 changes made a step");

        for (var i = 0; i < steps; i++)
        {
            Press(run, undo: true);
        }

        Assert.False(road.History.CanUndo);
        Assert.Equal(start, road.CardDump());

        for (var i = 0; i < steps; i++)
        {
            Press(run, undo: false);
        }

        Assert.False(road.History.CanRedo);
        Assert.Equal(end, road.CardDump());
    }

    [Fact]
    public void ADragIsOneStepAndTheButtonsGreyOutAtTheEnds()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var road = new CardRoad(run.Host);
        road.EnterCanvas("A");
        var world = run.Session.App.World;
        var undo = world.Find("UndoButton")!.GetComponent<Button>()!;
        var redo = world.Find("RedoButton")!.GetComponent<Button>()!;
        Assert.False(undo.Interactable);
        Assert.False(redo.Interactable);

        var skin = road.Card.Editor("A")!.Regions[0].HueSlider!;
        // Stands for a finger held on the slider: as long as it is set, the four values must not
        // be recorded.
        world.Input.Gesturing = true;
        foreach (var v in new[] { 0.1f, 0.2f, 0.3f, 0.4f })
        {
            skin.Value = v;
            road.Frames(0.1);
        }

        Assert.Equal(0, road.History.UndoDepth);
        world.Input.Gesturing = false;
        // The first frame after the release turns the whole drag into one step, so the depth goes
        // from 0 to 1.
        run.Host.Frame(EngineHost.DefaultStep);
        Assert.Equal(1, road.History.UndoDepth);
        Assert.True(undo.Interactable);

        undo.Click();
        Assert.NotEqual(0.4f, skin.Value);
        Assert.False(undo.Interactable);
        Assert.True(redo.Interactable);

        redo.Click();
        Assert.Equal(0.4f, skin.Value);
        // The slider and the value it drives are checked separately, as restoring one doesn't
        // prove the other.
        Assert.Equal(0.4f, road.Card.Editor("A")!.Regions[0].Source.GetFloat("_Hue"));
        Assert.False(redo.Interactable);
    }

    [Fact]
    public void AChangeAfterAnUndoDropsTheStepsAheadAndTheCanvasEntryStartsAfresh()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var road = new CardRoad(run.Host);
        road.EnterCanvas("A");
        var editor = road.Card.Editor("A")!;
        editor.ChangeParts("AF02");
        road.Frames(0.05);
        editor.ChangeParts("AF03");
        road.Frames(0.05);
        road.History.Undo();
        // Two changes give a depth of 2 and the undo brings it to 1. This change makes it 2 again
        // and discards the AF03 step that lay ahead.
        editor.ChangeParts("AF04");
        road.Frames(0.05);
        Assert.False(road.History.CanRedo);
        Assert.Equal(2, road.History.UndoDepth);

        var world = run.Session.App.World;
        run.Host.Ui.Tap(world.Find("BackToSelect")!);
        run.Host.Ui.Tap(world.Find("SelectA")!);
        run.Host.Ui.Tap(world.Find("SelectOK")!);
        road.Frames(1);
        Assert.True(road.History.IsStarted);
        Assert.False(road.History.CanUndo);
    }

    [Fact]
    public void NothingIsUndoneWhileACardIsBeingRecorded()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var road = new CardRoad(run.Host);
        road.EnterCanvas("A");
        road.Card.Editor("A")!.ChangeParts("AF03");
        road.Frames(0.1);
        run.Host.Ui.Tap(run.Session.App.World.Find("SaveGIF")!);
        // Short enough for the recording to be still running when the undo key comes.
        road.Frames(0.2);

        Press(run, undo: true);

        Assert.Equal(1, road.History.UndoDepth);
        Assert.Equal("AF03", road.Card.Capture("A").Items['F']);
    }

    /// <summary>
    /// Sets the flag that a key press would set and steps the one frame that acts on it. The flag
    /// isn't cleared here, so the tests rely on the frame to use it up.
    /// </summary>
    private static void Press(HeadlessRun run, bool undo)
    {
        var input = run.Session.App.World.Input;
        if (undo)
        {
            input.UndoPressed = true;
        }
        else
        {
            input.RedoPressed = true;
        }

        run.Host.Frame(EngineHost.DefaultStep);
    }
}
