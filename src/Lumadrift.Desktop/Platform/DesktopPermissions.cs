using Lumadrift.Desktop.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Platform;

/// <summary>
/// Runtime permissions on the desktop. With <see cref="PermissionMode.Ask"/> the first request opens the
/// in-window dialog; the answer is kept in the platform settings, so a granted permission is not asked
/// for again. A refusal is kept too, but, as on a phone, a later request asks again.
/// Requests made while the dialog is open share its answer. Callbacks always run on the main thread at the
/// start of the next frame, through the world's dispatcher, in the order the requests were made.
/// </summary>
public sealed class DesktopPermissions(PermissionMode mode, PlatformSettings settings) : IPermissionService
{
    private readonly List<(string Permission, PermissionCallbacks Callbacks)> waiting = [];
    private World? world;
    private PermissionDialog? dialog;

    /// <summary>True while the dialog waits for the user.</summary>
    public bool DialogOpen => dialog?.IsOpen ?? false;

    /// <summary>Connects the service to the world it answers into; done by the host right after the app is built.</summary>
    public void Bind(World w) => world = w;

    public bool IsGranted(string permission) => mode switch
    {
        PermissionMode.Granted => true,
        PermissionMode.Denied => false,
        _ => settings.PermissionAnswer(permission) == "granted",
    };

    public void Request(string permission, PermissionCallbacks callbacks)
    {
        var w = world ?? throw new InvalidOperationException("the permission service is not bound to a world yet");
        if (mode != PermissionMode.Ask || IsGranted(permission))
        {
            Deliver(w, permission, callbacks, IsGranted(permission));
            return;
        }

        waiting.Add((permission, callbacks));
        dialog ??= new PermissionDialog(w, Answer);
        if (!dialog.IsOpen)
        {
            dialog.Open();
        }
    }

    private void Answer(bool granted)
    {
        if (world is not { } w || dialog is null || !dialog.IsOpen)
        {
            return;
        }

        dialog.Close();
        var answered = waiting.ToArray();
        waiting.Clear();
        foreach (var (permission, callbacks) in answered)
        {
            settings.SetPermissionAnswer(permission, granted);
            Deliver(w, permission, callbacks, granted);
        }
    }

    private static void Deliver(World w, string permission, PermissionCallbacks callbacks, bool granted)
    {
        var list = (granted ? callbacks.Granted : callbacks.Denied).ToArray();
        w.Dispatcher.Post(() =>
        {
            foreach (var callback in list)
            {
                callback(permission);
            }
        });
    }
}
