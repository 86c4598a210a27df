using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Input;

namespace Lumadrift.Desktop.Scripting;

/// <summary>What the script driver drives: the window host or the headless host.</summary>
public interface IScriptHost
{
    DesktopSession Session { get; }

    /// <summary>The road taps, slides and typing take, the same the pointer and keyboard use.</summary>
    UiInput Ui { get; }

    /// <summary>One frame of <paramref name="seconds"/> of clock time (the window also draws it).</summary>
    void Frame(double seconds);

    /// <summary>Gives the window (or the headless screen) a new size; the interface follows at once.</summary>
    void Resize(int width, int height);

    /// <summary>Writes a PNG: the whole window, or without a window the card at 4x.</summary>
    void Shot(string path);
}
