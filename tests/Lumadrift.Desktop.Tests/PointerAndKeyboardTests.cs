/*
 * Drives pointer and keyboard input straight into the input object of a headless run and checks
 * what the controls of a small test scene did. Most tests find a control by name, send presses,
 * moves, wheel turns or text at fixed interface coordinates, and read the result from the control
 * or from the run's probe, which records clicks. Time passes only when a test calls Frame, so held
 * presses are exact.
 */
using System.Numerics;
using Lumadrift.Desktop.Input;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Tests;

public sealed class PointerAndKeyboardTests
{
    private static void Click(UiInput ui, float x, float y)
    {
        ui.PointerDown(new Vector2(x, y));
        ui.PointerUp(new Vector2(x, y));
    }

    [Fact]
    public void ClickOnAButtonsLabelPressesTheButton()
    {
        using var run = new HeadlessRun();

        // Page/Go is at (85, 74) 100 x 24; its label child covers it.
        Click(run.Host.Ui, 100, 80);

        Assert.Equal(1, run.Probe.Clicks);
    }

    [Fact]
    public void AnImageLaidOverAControlCatchesTheTapUnlessItLetsThePointerThrough()
    {
        using var run = new HeadlessRun();
        var world = run.Session.App.World;
        var cover = world.Find("Page")!.AddChild("Lock");
        cover.LocalPosition = new Vector3(80, 70, 0);
        cover.Size = new Vector2(120, 40);
        // The image has no action of its own, yet being on top is enough to take the tap from the
        // button.
        cover.AddComponent<Image>().Color = new Rgba(0, 0, 0, 0.5f);

        Click(run.Host.Ui, 100, 80);
        Assert.Equal(0, run.Probe.Clicks);

        cover.AddComponent<PointerPassThrough>();
        Click(run.Host.Ui, 100, 80);
        Assert.Equal(1, run.Probe.Clicks);
    }

    [Fact]
    public void AHeldPressOrARightClickRunsTheLongPressActionAndTheReleaseThenClicksNothing()
    {
        using var run = new HeadlessRun();
        var ui = run.Host.Ui;
        var longPresses = 0;
        run.Session.App.World.Find("Go")!.Require<Button>().AddLongPressListener(() => longPresses++);

        ui.PointerDown(new Vector2(100, 80));
        // The frames add up to at most 0.1 - 1/60, about 0.08 s, short of the limit, so nothing
        // may fire yet; the 0.2 s frame after the loop then goes past it.
        for (var t = 0.0; t < UiInput.LongPressSeconds - 0.1; t += 1.0 / 60)
        {
            run.Host.Frame(1.0 / 60);
            ui.Hold();
        }

        Assert.Equal(0, longPresses);
        run.Host.Frame(0.2);
        ui.Hold();
        // A second Hold in the same press must not run the action again.
        ui.Hold();
        ui.PointerUp(new Vector2(100, 80));
        Assert.Equal((1, 0), (longPresses, run.Probe.Clicks));

        ui.SecondaryClick(new Vector2(100, 80));
        Click(ui, 100, 80);
        // The secondary click brings the long presses to 2, and the normal click after it counts
        // again: the swallowed release affects its own press only.
        Assert.Equal((2, 1), (longPresses, run.Probe.Clicks));
    }

    [Fact]
    public void ReleasingOutsideThePressedControlClicksNothing()
    {
        using var run = new HeadlessRun();
        var ui = run.Host.Ui;
        ui.PointerDown(new Vector2(100, 80));
        ui.PointerMove(new Vector2(100, 140));
        // Go ends at y 74 + 24 = 98, so a release at 140 is outside it.
        ui.PointerUp(new Vector2(100, 140));

        Assert.Equal(0, run.Probe.Clicks);
    }

    [Fact]
    public void DraggingAcrossASliderSetsItsValueFromThePointer()
    {
        using var run = new HeadlessRun();
        var slider = run.Session.App.World.Find("Volume")!.Require<Slider>();
        var ui = run.Host.Ui;

        // Volume spans x 20..250; its knob travels 23..247.
        ui.PointerDown(new Vector2(23, 115));
        Assert.Equal(0, slider.Value);
        // The pointer is now well below the slider, but the press keeps hold of it and only x
        // counts.
        ui.PointerMove(new Vector2(150, 200));
        Assert.Equal(3, slider.Value); // (150 - 23) / 224 * 5 = 2.8, whole numbers
        ui.PointerMove(new Vector2(400, 115));
        ui.PointerUp(new Vector2(400, 115));
        // x 400 lies beyond the knob's right end at 247, so the value stops at the maximum.
        Assert.Equal(5, slider.Value);
    }

    [Fact]
    public void WheelAndDragScrollTheListWithinItsContent()
    {
        using var run = new HeadlessRun();
        var world = run.Session.App.World;
        var items = world.Find("Items")!;
        var ui = run.Host.Ui;

        // List: 100 px tall at y 176 over 240 px of items.
        ui.Wheel(new Vector2(100, 200), -2);
        // Two notches move the items 48 px, so one notch is 24 px; negative turns move the content
        // up.
        Assert.Equal(-48, items.LocalPosition.Y);
        ui.Wheel(new Vector2(100, 200), -20);
        // Another 20 notches would reach -528, but the content stops where its end meets the
        // list's: 100 - 240 = -140.
        Assert.Equal(-140, items.LocalPosition.Y);
        ui.Wheel(new Vector2(100, 100), 5); // outside the list
        Assert.Equal(-140, items.LocalPosition.Y);

        // A drag that scrolls does not click the item it started on.
        ui.PointerDown(new Vector2(100, 200));
        ui.PointerMove(new Vector2(100, 230));
        ui.PointerMove(new Vector2(100, 260));
        ui.PointerUp(new Vector2(100, 260));
        // The drag goes from y 200 to 260, and the content follows it by 60 px: -140 + 60 = -80.
        Assert.Equal(-80, items.LocalPosition.Y);
        Assert.Equal("", run.Probe.Name);
    }

    [Fact]
    public void ItemsScrolledOutOfTheListCannotBeTapped()
    {
        using var run = new HeadlessRun();
        var ui = run.Host.Ui;

        // Item4 spans y 274..294 on screen, but the list ends at 276: below that it is clipped away.
        Click(ui, 100, 280);
        Assert.Equal("", run.Probe.Name);

        // One notch lifts the content 24 px, so y 190 now shows what was at y 214: item 1 instead
        // of item 0.
        ui.Wheel(new Vector2(100, 200), -1);
        Click(ui, 100, 190);
        Assert.Equal("item 1", run.Probe.Name);
    }

    [Fact]
    public void TypingEditsTheFocusedFieldAndEnterEndsEditing()
    {
        using var run = new HeadlessRun();
        var field = run.Session.App.World.Find("Caption")!.Require<InputField>();
        var changes = new List<string>();
        var ends = new List<string>();
        field.ValueChanged += changes.Add;
        field.EndEdit += ends.Add;
        var ui = run.Host.Ui;

        Click(ui, 100, 155);
        ui.TypeText("카드");
        ui.TypeText("🙂");
        ui.Backspace();
        ui.Backspace();
        ui.EndEditing();
        ui.TypeText("ignored");

        // Each TypeText call raises one change, however many characters it brings. Backspace takes
        // the emoji whole although it is two UTF-16 units, and text typed after EndEditing changes
        // nothing.
        Assert.Equal(["카드", "카드🙂", "카드", "카"], changes);
        Assert.Equal(["카"], ends);
        Assert.Null(ui.Focused);
    }

    [Fact]
    public void TappingElsewhereEndsEditingAndTheFieldKeepsItsLimit()
    {
        using var run = new HeadlessRun();
        var field = run.Session.App.World.Find("Caption")!.Require<InputField>();
        var ends = 0;
        field.EndEdit += _ => ends++;
        var ui = run.Host.Ui;

        ui.Tap(field.Owner);
        ui.TypeText("열두 글자를 넘는 아주 긴 캡션");
        Click(ui, 100, 80);

        // The field keeps the first 12 characters, spaces included, and drops the rest.
        Assert.Equal("열두 글자를 넘는 아주", field.Text);
        Assert.Equal(1, ends);
        // The same click both ends the editing and presses the button; it is not used up by the
        // field losing focus.
        Assert.Equal(1, run.Probe.Clicks);
    }

    [Fact]
    public void AFieldThatIsHiddenWhileFocusedLetsGo()
    {
        using var run = new HeadlessRun();
        var field = run.Session.App.World.Find("Caption")!;
        var ui = run.Host.Ui;
        ui.Tap(field);
        field.Hide();
        // Focus is checked after a frame has run, not straight after Hide.
        run.Host.Frame(1 / 60.0);

        Assert.Null(ui.Focused);
    }

    [Fact]
    public void TapDoesWhatEachControlDoes()
    {
        using var run = new HeadlessRun();
        var world = run.Session.App.World;
        var ui = run.Host.Ui;

        Assert.Equal(TapOutcome.Clicked, ui.Tap(world.Find("Go")!));
        Assert.Equal(TapOutcome.Flipped, ui.Tap(world.Find("Night")!));
        Assert.Equal(TapOutcome.Focused, ui.Tap(world.Find("Caption")!));
        Assert.Equal(TapOutcome.NoControl, ui.Tap(world.Find("Title")!));
        Assert.Equal(TapOutcome.NotShown, ui.Tap(world.Find("Secret")!));
        // One flip leaves it on, so the scene must start with this toggle off.
        Assert.True(world.Find("Night")!.Require<Toggle>().IsOn);
    }
}
