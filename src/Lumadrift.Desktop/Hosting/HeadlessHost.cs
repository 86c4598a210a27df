using Lumadrift.Content.Art;
using Lumadrift.Desktop.Input;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Storage;

namespace Lumadrift.Desktop.Hosting;

/// <summary>
/// Runs the app with no window, no sound device and no GPU: the same session and frame loop, with a fixed step
/// of 1/60 s. A shot is the card at 4x (what the still save stores).
/// </summary>
public sealed class HeadlessHost(DesktopSession session) : IScriptHost
{
    /// <summary>Without a script the run ends after this much clock time, whatever the app does.</summary>
    public const double UnattendedLimitSeconds = 10;

    public DesktopSession Session { get; } = session;

    public UiInput Ui { get; } = new(session.App.World);

    public void Frame(double seconds)
    {
        Ui.Refresh();
        Session.Host.Frame(seconds);
    }

    public void Resize(int width, int height) => Session.Resize(width, height);

    public void Shot(string path)
    {
        Session.App.Card.Compose();
        AtomicFile.WriteAllBytes(path, PngWriter.Encode(Session.App.Card.Scaled(4)));
    }

    /// <summary>Runs frames until the app quits or the time limit passes, then lets pending work finish.</summary>
    public int RunUnattended(TextWriter report, StopSignal? stop = null)
    {
        var world = Session.App.World;
        while (!world.App.QuitRequested && world.Clock.Time < UnattendedLimitSeconds && stop?.Requested != true)
        {
            Frame(EngineHost.DefaultStep);
        }

        if (!world.App.QuitRequested && stop?.Requested != true)
        {
            report.WriteLine($"headless run stopped after {UnattendedLimitSeconds:0} s of clock time (give --script to drive it)");
        }

        Session.QuitAndSettle(() => Frame(EngineHost.DefaultStep), ScriptRunner.SettleLimit);
        return 0;
    }
}
