using System.Runtime.InteropServices;

namespace Lumadrift.Desktop.Hosting;

/// <summary>
/// Ctrl+C and SIGTERM ask the app to end the way closing the window does: the loop stops and pending saves
/// finish. A second signal ends the process at once.
/// </summary>
public sealed class StopSignal : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public StopSignal() =>
        registrations = [Register(PosixSignal.SIGINT), Register(PosixSignal.SIGTERM)];

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }
    }

    private PosixSignalRegistration Register(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            if (!requested)
            {
                requested = true;
                context.Cancel = true;
            }
        });
}
