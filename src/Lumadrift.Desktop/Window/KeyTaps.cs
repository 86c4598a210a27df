using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// The keys pressed since the last frame, from the window's queue of presses. A tap shorter than a frame (a quick
/// key, or a press and release that a busy frame delivers together) leaves the key up by the time the frame
/// looks, so asking only whether it went down this frame would miss it.
/// </summary>
internal sealed class KeyTaps
{
    private readonly HashSet<KeyboardKey> taps = [];

    /// <summary>Takes this frame's presses out of the queue; call once a frame, before <see cref="Tapped"/>.</summary>
    public void Read()
    {
        taps.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            taps.Add((KeyboardKey)key);
        }
    }

    public bool Tapped(KeyboardKey key) => taps.Contains(key) || Raylib.IsKeyPressed(key);
}
