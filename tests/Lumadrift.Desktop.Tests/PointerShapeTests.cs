/*
 * Drives the whole app headlessly to the canvas through its own interface, then asks
 * PointerShapes.At what shape belongs at chosen points. The local helpers share one run and its
 * world: Tap presses and releases at the point PointerCommands.Reach finds, Frames advances the
 * clock, and Centre gives the point to test. The order of the taps matters, since they open the
 * pages, tabs and frame that later steps look for.
 */
using System.Numerics;
using Lumadrift.Desktop.Input;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.UI;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests;

/// <summary>The pointer's shape says what a click would do, on the real canvas.</summary>
public sealed class PointerShapeTests
{
    [Fact]
    public void TheHandOverWhatCanBePressedTheTextBarOverAFieldAndTheArrowElsewhereOrUnderADialog()
    {
        using var run = new HeadlessRun(Desktop.Hosting.PermissionMode.Granted, LumadriftApp.Build);
        var world = run.Session.App.World;
        run.Host.Resize(1280, 720);
        void Frames(double seconds)
        {
            // Only whole steps are run, so a time that is not a multiple of the step is rounded
            // up, not cut short.
            for (var t = 0.0; t < seconds; t += EngineHost.DefaultStep)
            {
                run.Host.Frame(EngineHost.DefaultStep);
            }
        }

        void Tap(string path)
        {
            // The first object whose path ends so is taken; First throws when there is none, which
            // fails the test at the tap.
            var at = PointerCommands.Reach(world, world.AllObjects().First(o => o.Path.EndsWith(path, StringComparison.Ordinal)));
            run.Host.Ui.PointerDown(at);
            run.Host.Ui.PointerUp(at);
            Frames(EngineHost.DefaultStep);
        }

        Vector2 Centre(string name) => UiLayout.RectOf(world.Find(name)!).Center;

        Frames(0.5);
        Tap("StartButton");
        Frames(1.5);
        Tap("SelectA");
        Tap("SelectOK");
        Frames(1.6);
        Tap("GuidePage1Close");
        Tap("A_EffectCat");
        Tap("AEframe");
        Tap("A_Frame/Items/Content/XQ03");

        Assert.Equal(PointerShape.Hand, PointerShapes.At(world, Centre("SavePNG")));
        Assert.Equal(PointerShape.Hand, PointerShapes.At(world, Centre("RollButton")));
        Assert.Equal(PointerShape.Text, PointerShapes.At(world, Centre("FieldA")));
        Assert.Equal(PointerShape.Arrow, PointerShapes.At(world, Centre("CardView")));
        Assert.Equal(PointerShape.Arrow, PointerShapes.At(world, new Vector2(-5, -5))); // the bar beside the interface

        // The same point is asked again with only Interactable changed. The button is enabled
        // again afterwards, because the arrow expected under the dialog would prove nothing over a
        // disabled button.
        world.Find("SavePNG")!.Require<Button>().Interactable = false;
        Assert.Equal(PointerShape.Arrow, PointerShapes.At(world, Centre("SavePNG")));
        world.Find("SavePNG")!.Require<Button>().Interactable = true;

        // Under a dialog: its shade catches the pointer and does nothing, so no hand over the bar it covers.
        Tap("DeleteButton");
        Assert.True(world.Find("DeleteOK")!.ActiveInHierarchy);
        Assert.Equal(PointerShape.Arrow, PointerShapes.At(world, Centre("SavePNG")));
        Assert.Equal(PointerShape.Hand, PointerShapes.At(world, Centre("DeleteCancel")));
    }
}
