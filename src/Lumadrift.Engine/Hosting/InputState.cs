namespace Lumadrift.Engine.Hosting;

/// <summary>Per-frame input that components read; the host sets it before the frame runs.</summary>
public sealed class InputState
{
    /// <summary>True when this platform has a back key (the phone's, Escape on the desktop).</summary>
    public bool HasBackKey { get; set; } = true;

    /// <summary>The back key was pressed this frame.</summary>
    public bool BackPressed { get; set; }

    internal void EndFrame() => BackPressed = false;
}
