/*
 * Calls ClickShortcut in each state of the app and checks its answer: true only when the button
 * was pressed. One run goes from the start page to the canvas, a dialog and a focused field, so
 * each step relies on the one before.
 */
using Lumadrift.Scene;
using static Lumadrift.Desktop.Tests.RealCanvas;

namespace Lumadrift.Desktop.Tests;

/// <summary>Ctrl+S and Ctrl+Shift+S press the save buttons, only where a tap on them would.</summary>
public sealed class SaveShortcutTests
{
    [Fact]
    public void TheSaveShortcutSavesTheCardOnTheCanvasAndNothingUnderADialogInAFieldOrOffTheCanvas()
    {
        using var run = new HeadlessRun(Desktop.Hosting.PermissionMode.Granted, LumadriftApp.Build);
        var ui = run.Host.Ui;
        // Counts PNG files at any depth and gives 0 while the folder does not exist.
        int Saved() => Directory.Exists(run.Folder) ? Directory.EnumerateFiles(run.Folder, "*.png", SearchOption.AllDirectories).Count() : 0;

        run.Host.Resize(1280, 720);
        Frames(run, 0.5);
        Assert.False(ui.ClickShortcut("SavePNG")); // the start page: the canvas and its bar are hidden

        ToCanvas(run, 1280, 720);
        var before = Saved();
        Assert.True(ui.ClickShortcut("SavePNG"));
        // Stops at the first new file, or after 600 rounds, when the check below fails.
        for (var frame = 0; frame < 600 && Saved() == before; frame++)
        {
            Frames(run, 1.0 / 60);
        }

        Assert.Equal(before + 1, Saved());
        Frames(run, 2.5);

        Tap(run, "DeleteButton");
        Assert.False(ui.ClickShortcut("SavePNG"));
        Tap(run, "DeleteCancel");

        Tap(run, "A_EffectCat");
        Tap(run, "AEframe");
        Tap(run, "A_Frame/Items/Content/XQ03");
        Tap(run, "/FieldA");
        // Makes sure the field really has the focus, or the refusal below could have another
        // cause.
        Assert.NotNull(ui.Focused);
        Assert.False(ui.ClickShortcut("SavePNG"));
    }
}
