using System.Globalization;
using System.Numerics;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Input;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Scripting;

/// <summary>
/// The script lines that go the pointer's road: <c>tap PATH</c> presses and releases at the centre of the
/// control's rectangle on the screen, through the same hit testing as the mouse, and fails naming what covers
/// it or where it lies when the pointer cannot reach it; <c>click X Y</c>, <c>drag X1 Y1 X2 Y2</c> and
/// <c>wheel X Y N</c> act at reference pixels of the layout shown; <c>resize WxH</c> gives the window a new size.
/// </summary>
public sealed class PointerCommands(IScriptHost host, SceneQuery query)
{
    /// <summary>Pointer moves a drag is made of, so a scroll view sees the press cross its threshold first.</summary>
    public const int DragSteps = 8;

    public static readonly IReadOnlySet<string> Names = new HashSet<string> { "tap", "click", "drag", "wheel", "resize" };

    private World World => host.Session.App.World;

    public static void Check(string command, ScriptLine line)
    {
        switch (command)
        {
            case "tap":
                line.Word("path");
                break;
            case "click":
                line.Float("x");
                line.Float("y");
                break;
            case "drag":
                line.Float("x1");
                line.Float("y1");
                line.Float("x2");
                line.Float("y2");
                break;
            case "wheel":
                line.Float("x");
                line.Float("y");
                line.Float("notches");
                break;
            case "resize":
                Size(line);
                break;
        }

        line.End();
    }

    public void Execute(string command, ScriptLine line)
    {
        switch (command)
        {
            case "tap":
                Tap(line.Word("path"));
                break;
            case "click":
                var at = Point(line);
                host.Ui.PointerDown(at);
                host.Ui.PointerUp(at);
                break;
            case "drag":
                Drag(Point(line), Point(line));
                break;
            case "wheel":
                var p = Point(line);
                host.Ui.Wheel(p, line.Float("notches"));
                break;
            case "resize":
                var (w, h) = Size(line);
                host.Resize(w, h);
                break;
        }
    }

    private void Tap(string path)
    {
        var o = query.Object(path);
        if (!o.ActiveInHierarchy)
        {
            throw new ScriptFailure($"'{o.Path}' is not shown, so it cannot be tapped");
        }

        if (o.GetComponent<Button>() is null && o.GetComponent<Toggle>() is null && o.GetComponent<InputField>() is null)
        {
            throw new ScriptFailure($"'{o.Path}' has no Button, Toggle or InputField to tap");
        }

        var at = Reach(World, o);
        host.Ui.PointerDown(at);
        host.Ui.PointerUp(at);
    }

    /// <summary>
    /// Where the pointer presses <paramref name="o"/>: the centre of the part of its rectangle on the screen
    /// (and inside the lists that clip it). Throws, naming the rectangle or the covering object, when a press
    /// there would not reach it.
    /// </summary>
    public static Vector2 Reach(World world, SceneObject o)
    {
        if (UiHitTest.PressOn(world, o) is not { } press)
        {
            var screen = UiLayout.ScreenOf(world);
            throw new ScriptFailure(
                $"'{o.Path}' lies outside the screen at {Describe(UiLayout.RectOf(o))} (the screen is {screen.Width:0} x {screen.Height:0}, the part it may show in {Describe(UiLayout.ClipOf(o))})");
        }

        var (at, hit) = press;
        if (UiHitTest.HandlerOf(hit) != o)
        {
            var cover = hit is null ? "nothing that takes the pointer" : $"'{hit.Path}'";
            throw new ScriptFailure($"'{o.Path}' is covered by {cover} at ({Number(at.X)}, {Number(at.Y)})");
        }

        return at;
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        host.Ui.PointerDown(from);
        for (var i = 1; i <= DragSteps; i++)
        {
            host.Ui.PointerMove(Vector2.Lerp(from, to, i / (float)DragSteps));
        }

        host.Ui.PointerUp(to);
    }

    private static (int Width, int Height) Size(ScriptLine line)
    {
        try
        {
            return DesktopOptions.SizeValue("resize", line.Word("size WxH"));
        }
        catch (UsageException e)
        {
            throw new ScriptFailure(e.Message);
        }
    }

    private static Vector2 Point(ScriptLine line) => new(line.Float("x"), line.Float("y"));

    private static string Describe(UiRect r) =>
        $"({Number(r.X)}, {Number(r.Y)}, {Number(r.Width)} x {Number(r.Height)})";

    private static string Number(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
