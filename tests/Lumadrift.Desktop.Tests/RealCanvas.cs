using System.Numerics;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Tests;

/// <summary>Steps of the real app's road for tests that start on a type's canvas: frames, taps, the road there.</summary>
internal static class RealCanvas
{
    public static Vector2 Centre(Engine.Scene.World world, string name) => UiLayout.RectOf(world.Find(name)!).Center;

    public static void Frames(HeadlessRun run, double seconds)
    {
        for (var t = 0.0; t < seconds; t += EngineHost.DefaultStep)
        {
            run.Host.Frame(EngineHost.DefaultStep);
        }
    }

    /// <summary>Taps the object whose path ends so, where the pointer reaches it.</summary>
    public static void Tap(HeadlessRun run, string path)
    {
        var world = run.Session.App.World;
        var at = PointerCommands.Reach(world, world.AllObjects().First(o => o.Path.EndsWith(path, StringComparison.Ordinal)));
        run.Host.Ui.PointerDown(at);
        run.Host.Ui.PointerUp(at);
        Frames(run, EngineHost.DefaultStep);
    }

    /// <summary>From the start page to type A's canvas in a window of that size, past the first-time guide.</summary>
    public static void ToCanvas(HeadlessRun run, int width, int height)
    {
        run.Host.Resize(width, height);
        Frames(run, 0.5);
        Tap(run, "StartButton");
        Frames(run, 1.5);
        Tap(run, "SelectA");
        Tap(run, "SelectOK");
        Frames(run, 1.6);
        Tap(run, "GuidePage1Close");
    }
}
