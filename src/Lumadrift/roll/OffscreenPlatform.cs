using Lumadrift.Platform;

namespace Lumadrift.Roll;

/// <summary>
/// The platform of a world that only composes cards off the screen: no permission is ever asked for, no toast
/// is shown, no file is written. Used by the variation previews' world.
/// </summary>
internal static class OffscreenPlatform
{
    public static PlatformServices Create(ICardTextRenderer? cardText) => new()
    {
        CardText = cardText,
        Permissions = new NoPermissions(),
        Toasts = new NoToasts(),
        Device = new NoDevice(),
        Disk = new NoDisk(),
    };

    private sealed class NoPermissions : IPermissionService
    {
        public bool IsGranted(string permission) => true;

        public void Request(string permission, PermissionCallbacks callbacks)
        {
        }
    }

    private sealed class NoToasts : IToastService
    {
        public void Show(string message, bool isLong)
        {
        }
    }

    private sealed class NoDevice : IDeviceInfo
    {
        public int SdkLevel => 34;

        public string PersistentDataPath => "";

        public DateTime LocalNow => DateTime.UnixEpoch;
    }

    private sealed class NoDisk : IDiskSpace
    {
        public long FreeMegabytes() => 0;
    }
}
