using Lumadrift.Platform;

namespace Lumadrift.Shell;

/// <summary>
/// The storage permission page. On its first frame after it is first shown it asks for the storage permission
/// on its own, independently of the gate in <see cref="Master"/>: a grant only writes the log (the gate's own
/// request moves on to the selection page), a refusal ends the application.
/// </summary>
public sealed class PermissionRQ : Component
{
    /// <summary>The permission service; set by the scene builder. Without one nothing is asked.</summary>
    public IPermissionService? Permissions { get; set; }

    protected override void Start() => CheckAndroidPermissionAndDo(Master.StoragePermission);

    private void CheckAndroidPermissionAndDo(string permission)
    {
        if (Permissions is null || Permissions.IsGranted(permission))
        {
            return;
        }

        var callbacks = new PermissionCallbacks();
        callbacks.Granted.Add(OnMainThread(name => World.Log.Info(name + " 승인")));
        callbacks.Denied.Add(OnMainThread(name => World.Log.Info(name + " 거절")));
        callbacks.Denied.Add(OnMainThread(_ => World.App.Quit()));
        Permissions.Request(permission, callbacks);
    }

    // Ending the application belongs to the frame loop; an answer from another thread is handed to it,
    // the callbacks keeping their order.
    private Action<string> OnMainThread(Action<string> callback)
    {
        var world = World;
        return name =>
        {
            if (world.IsMainThread)
            {
                callback(name);
            }
            else
            {
                world.Dispatcher.Post(() => callback(name));
            }
        };
    }
}
