using System.Numerics;
using Lumadrift.Desktop.Input;
using Lumadrift.Engine.UI;
using Lumadrift.Scene;
using static Lumadrift.Desktop.Tests.RealCanvas;

namespace Lumadrift.Desktop.Tests;

/// <summary>What a hovering mouse changes on the real canvas: the pointer's shape, and the dice over the portrait card.</summary>
public sealed class PointerHoverTests
{
    [Fact]
    public void TheHandOverWhatCanBePressedTheTextBarOverAFieldAndTheArrowElsewhereOrUnderADialog()
    {
        using var run = new HeadlessRun(Desktop.Hosting.PermissionMode.Granted, LumadriftApp.Build);
        var world = run.Session.App.World;
        ToCanvas(run, 1280, 720);
        Tap(run, "A_EffectCat");
        Tap(run, "AEframe");
        Tap(run, "A_Frame/Items/Content/XQ03");

        Assert.Equal(PointerShape.Hand, PointerShapes.At(world, Centre(world, "SavePNG")));
        Assert.Equal(PointerShape.Hand, PointerShapes.At(world, Centre(world, "RollButton")));
        Assert.Equal(PointerShape.Text, PointerShapes.At(world, Centre(world, "FieldA")));
        Assert.Equal(PointerShape.Arrow, PointerShapes.At(world, Centre(world, "CardView")));
        Assert.Equal(PointerShape.Arrow, PointerShapes.At(world, new Vector2(-5, -5))); // the bar beside the interface

        world.Find("SavePNG")!.Require<Button>().Interactable = false;
        Assert.Equal(PointerShape.Arrow, PointerShapes.At(world, Centre(world, "SavePNG")));
        world.Find("SavePNG")!.Require<Button>().Interactable = true;

        // Under a dialog: its shade catches the pointer and does nothing, so no hand over the bar it covers.
        Tap(run, "DeleteButton");
        Assert.True(world.Find("DeleteOK")!.ActiveInHierarchy);
        Assert.Equal(PointerShape.Arrow, PointerShapes.At(world, Centre(world, "SavePNG")));
        Assert.Equal(PointerShape.Hand, PointerShapes.At(world, Centre(world, "DeleteCancel")));
    }

    [Fact]
    public void TheDiceOverThePortraitCardTurnFaintWhileTheMouseIsAwayFromTheCardAndStayWholeOnTheShelf()
    {
        using var run = new HeadlessRun(Desktop.Hosting.PermissionMode.Granted, LumadriftApp.Build);
        var world = run.Session.App.World;
        float[] Shown() => [.. new[] { "RollButton", "StripButton" }.SelectMany(b => new[] { world.Find(b)!, world.Find(b)!.Find("Icon")! })
            .Select(o => o.Require<Image>().Color.A)];

        ToCanvas(run, 540, 960);

        // No pointer that hovers (a script, a touch screen): whole.
        Frames(run, 0.3);
        Assert.All(Shown(), a => Assert.Equal(1f, a));

        world.Input.PointerAt = Centre(world, "APanel");
        Frames(run, 0.3);
        Assert.All(Shown(), a => Assert.Equal(Roll.FaintAwayFromCard.FaintAlpha, a));

        world.Input.PointerAt = Centre(world, "CardView");
        Frames(run, 0.3);
        Assert.All(Shown(), a => Assert.Equal(1f, a));

        // On the wide screen the buttons stand on the shelf, off the card.
        run.Host.Resize(1280, 720);
        world.Input.PointerAt = Centre(world, "APanel");
        Frames(run, 0.3);
        Assert.All(Shown(), a => Assert.Equal(1f, a));
    }

    [Fact]
    public void ATooltipShowsOnceTheMouseRestsOnAControlAndNotAfterAPressOrUnderADialog()
    {
        using var run = new HeadlessRun(Desktop.Hosting.PermissionMode.Granted, LumadriftApp.Build);
        var world = run.Session.App.World;
        ToCanvas(run, 1280, 720);
        var tips = new TooltipTracker();
        var png = Centre(world, "SavePNG");

        Assert.Null(tips.Follow(UiHitTest.ControlAt(world, png), buttonHeld: false, now: 10));
        Assert.Null(tips.Follow(UiHitTest.ControlAt(world, png), buttonHeld: false, now: 10 + TooltipTracker.RestSeconds - 0.1));
        var shown = tips.Follow(UiHitTest.ControlAt(world, png + new Vector2(3, 1)), buttonHeld: false, now: 10.01 + TooltipTracker.RestSeconds);
        Assert.Equal(world.Find("SavePNG")!.Require<Tooltip>().Text, shown?.Text);
        Assert.Equal(UiLayout.RectOf(world.Find("SavePNG")!), shown?.Control);

        // A press hides it while the pointer stays; leaving and coming back starts the rest again.
        Assert.Null(tips.Follow(UiHitTest.ControlAt(world, png), buttonHeld: true, now: 11));
        Assert.Null(tips.Follow(UiHitTest.ControlAt(world, png), buttonHeld: false, now: 12));
        Assert.Null(tips.Follow(UiHitTest.ControlAt(world, Centre(world, "CardView")), buttonHeld: false, now: 12));
        Assert.Null(tips.Follow(UiHitTest.ControlAt(world, png), buttonHeld: false, now: 12.1));
        Assert.NotNull(tips.Follow(UiHitTest.ControlAt(world, png), buttonHeld: false, now: 12.11 + TooltipTracker.RestSeconds));
        Assert.Null(tips.Follow(null, buttonHeld: false, now: 14)); // no mouse over the window

        // A padlock says what it keeps from the dice, and whether it does now.
        var padlock = world.Find("ASskinLock")!.Require<Tooltip>();
        Assert.Equal("잠그면 주사위가 이 탭의 아이템을 그대로 둬요", padlock.Text);
        Tap(run, "ASskinLock");
        Assert.Equal("잠겨 있어요. 주사위가 이 탭의 아이템을 그대로 둬요", padlock.Text);
        Assert.Equal("잠그면 주사위가 위치를 그대로 둬요", world.AllObjects().First(o => o.Name == "APositionLock").Require<Tooltip>().Text);

        Tap(run, "DeleteButton");
        Assert.Null(tips.Follow(UiHitTest.ControlAt(world, png), buttonHeld: false, now: 20));
        Assert.Null(tips.Follow(UiHitTest.ControlAt(world, png), buttonHeld: false, now: 21));
    }
}
