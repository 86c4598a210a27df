using Lumadrift.Platform;

namespace Lumadrift.Benchmarks.Export;

/// <summary>The platform services the export benchmarks run with: real files in a temporary Pictures folder.</summary>
internal static class BenchPlatform
{
    public static PlatformServices Create(string picturesRoot) => new()
    {
        Permissions = new Granted(),
        Toasts = new NoToasts(),
        Device = new Device(),
        Disk = new Disk(),
        CardStorage = new FileCardStorage(picturesRoot),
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

    private sealed class FileCardStorage(string root) : ICardStorage
    {
        public string ExternalStorageRoot { get; } = root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;

        public bool DirectoryExists(string path) => Directory.Exists(path);

        public void CreateDirectory(string path) => Directory.CreateDirectory(path);

        public Stream CreateFile(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);

        public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

        public void Delete(string path) => File.Delete(path);

        public IReadOnlyList<string> FileNames(string directory) =>
            Directory.Exists(directory) ? Directory.GetFiles(directory).Select(f => Path.GetFileName(f)).ToArray() : [];
    }
}
