using Lumadrift.Desktop.Input;
using Lumadrift.Desktop.Scripting;

namespace Lumadrift.Desktop.Hosting;

/// <summary>
/// The headless host with one difference: before each frame it waits (real time) for work on other threads —
/// a GIF being encoded — to finish, so that work takes no clock time. Headless frames run far faster than
/// real time; without this, whether an encode is done a few clock seconds after it began would depend on the
/// machine, and a script's expectations after it would hold on a fast machine and fail on a slow one. A
/// headless <c>--script</c> run goes through it, so a script means the same on every machine.
/// </summary>
public sealed class SettledHost(HeadlessHost inner) : IScriptHost
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public DesktopSession Session => inner.Session;

    public UiInput Ui => inner.Ui;

    public void Frame(double seconds)
    {
        var until = DateTime.UtcNow + Limit;
        while (Session.IsBusyElsewhere)
        {
            if (DateTime.UtcNow >= until)
            {
                throw new ScriptFailure($"work on other threads (a GIF being written) was still busy after {Limit.TotalSeconds:0} s");
            }

            Thread.Sleep(2);
        }

        inner.Frame(seconds);
    }

    public void Resize(int width, int height) => inner.Resize(width, height);

    public void Shot(string path) => inner.Shot(path);
}
