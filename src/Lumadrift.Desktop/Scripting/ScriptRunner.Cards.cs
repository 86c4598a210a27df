using Lumadrift.Card;
using Lumadrift.Engine.Hosting;

namespace Lumadrift.Desktop.Scripting;

/// <summary>
/// The card-keeping commands: <c>key undo</c> and <c>key redo</c> press the shortcuts for one frame;
/// <c>drop FILE</c> drops a card file on the window and runs frames until it has opened (or been refused),
/// at most <see cref="DropLimitSeconds"/> of clock time.
/// </summary>
public sealed partial class ScriptRunner
{
    /// <summary>The most clock time a drop waits for the card to open.</summary>
    public const double DropLimitSeconds = 10;

    private static bool IsCardKey(string key) => key is "undo" or "redo";

    private void PressCardKey(string key)
    {
        if (key == "undo")
        {
            world.Input.UndoPressed = true;
        }
        else
        {
            world.Input.RedoPressed = true;
        }
    }

    private void Drop(string file)
    {
        host.Session.OpenCard(Path.GetFullPath(file));
        var opener = world.FindComponent<CardOpener>();
        var start = world.Clock.Time;
        while (opener is { IsOpening: true } && world.Clock.Time - start < DropLimitSeconds && !world.App.QuitRequested)
        {
            Frame(EngineHost.DefaultStep);
        }

        Require(opener is not { IsOpening: true }, $"the card '{file}' did not open within {DropLimitSeconds:0} s");
    }
}
