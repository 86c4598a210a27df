namespace Lumadrift.Platform;

/// <summary>
/// The operating system's runtime permissions. Answers may arrive on any thread; the host delivers
/// the callbacks on the main thread (through the world's dispatcher) before they run.
/// </summary>
public interface IPermissionService
{
    bool IsGranted(string permission);

    /// <summary>Asks the user; exactly one of the two callback lists runs, each callback with the permission name.</summary>
    void Request(string permission, PermissionCallbacks callbacks);
}

/// <summary>Granted and denied callbacks, each run in the order added.</summary>
public sealed class PermissionCallbacks
{
    public List<Action<string>> Granted { get; } = [];

    public List<Action<string>> Denied { get; } = [];
}
