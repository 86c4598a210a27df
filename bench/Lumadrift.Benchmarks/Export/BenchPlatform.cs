using Lumadrift.Desktop.Platform;
using Lumadrift.Platform;

namespace Lumadrift.Benchmarks.Export;

/// <summary>
/// The platform services the export benchmarks run with: the desktop's own card storage (which flushes each
/// card to the disk before renaming it) on a temporary Pictures folder.
/// </summary>
internal static class BenchPlatform
{
    public static PlatformServices Create(string picturesRoot) => new()
    {
        Permissions = new Granted(),
        Toasts = new NoToasts(),
        Device = new Device(),
        Disk = new Disk(),
        CardStorage = new DesktopCardStorage(picturesRoot),
        MediaStore = null,
    };

    private sealed class Granted : IPermissionService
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

    private sealed class Device : IDeviceInfo
    {
        public int SdkLevel => 34;

        public string PersistentDataPath => Path.GetTempPath();

        public DateTime LocalNow => DateTime.Now;
    }

    private sealed class Disk : IDiskSpace
    {
        public long FreeMegabytes() => 10_000;
    }
}
