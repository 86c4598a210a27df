namespace Lumadrift.Platform;

/// <summary>The platform services one run of the application uses; hosts and tests supply their own.</summary>
public sealed class PlatformServices
{
    public required IPermissionService Permissions { get; init; }

    public required IToastService Toasts { get; init; }

    public required IDeviceInfo Device { get; init; }

    public required IDiskSpace Disk { get; init; }
}
