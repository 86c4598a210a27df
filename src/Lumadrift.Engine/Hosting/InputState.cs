using System.Numerics;

namespace Lumadrift.Engine.Hosting;

/// <summary>Per-frame input that components read; the host sets it before the frame runs.</summary>
public sealed class InputState
{
    /// <summary>True when this platform has a back key (the phone's, Escape on the desktop).</summary>
    public bool HasBackKey { get; set; } = true;

    /// <summary>The back key was pressed this frame.</summary>
    public bool BackPressed { get; set; }

    /// <summary>The undo shortcut was pressed this frame.</summary>
    public bool UndoPressed { get; set; }

    /// <summary>The redo shortcut was pressed this frame.</summary>
    public bool RedoPressed { get; set; }

    /// <summary>
    /// A gesture is under way: a press is held (a slider being dragged) or a text field is being typed into.
    /// A change made during one counts as one step once it ends.
    /// </summary>
    public bool Gesturing { get; set; }

    /// <summary>
    /// Where a hovering pointer (a mouse) rests over the interface, in reference pixels; null where there is none to
    /// follow: a touch screen, a headless run, a script driving the window, or the pointer off the window.
    /// </summary>
    public Vector2? PointerAt { get; set; }

    internal void EndFrame()
    {
        BackPressed = false;
        UndoPressed = false;
        RedoPressed = false;
    }
}
