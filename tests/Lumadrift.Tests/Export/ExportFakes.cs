/*
 * Stands in for the device services that the export code calls, so tests can set the conditions
 * and read back what was asked for. ToastLog and TestMediaStore record calls, while TestDevice,
 * TestDisk and AlwaysGranted supply answers.
 */
using Lumadrift.Platform;

namespace Lumadrift.Tests.Export;

/// <summary>Every toast asked for, in order.</summary>
public sealed class ToastLog : IToastService
{
    private readonly List<(string Message, bool IsLong)> shown = [];

    public IReadOnlyList<(string Message, bool IsLong)> Shown
    {
        get
        {
            // The copy is made under the lock that Show takes, so a caller can enumerate it while
            // another thread adds a toast.
            lock (shown)
            {
                return shown.ToArray();
            }
        }
    }

    public IEnumerable<string> Messages => Shown.Select(t => t.Message);

    public void Show(string message, bool isLong)
    {
        lock (shown)
        {
            shown.Add((message, isLong));
        }
    }
}

/// <summary>A device whose level, data path and clock the test sets; the clock follows the world's by default.</summary>
public sealed class TestDevice : IDeviceInfo
{
    public int SdkLevel { get; set; } = 34;

    public string PersistentDataPath { get; set; } = "/home/user/.local/share/Lumadrift";

    /// <summary>
    /// Left alone this returns one fixed instant; ExportScene replaces it with a function of its
    /// world's clock. LocalNow calls it anew on each read.
    /// </summary>
    public Func<DateTime> Clock { get; set; } = () => new DateTime(2024, 1, 31, 9, 30, 5);

    public DateTime LocalNow => Clock();
}

public sealed class TestDisk : IDiskSpace
{
    public long Megabytes { get; set; } = 10_000;

    public long FreeMegabytes() => Megabytes;
}

public sealed class AlwaysGranted : IPermissionService
{
    public bool IsGranted(string permission) => true;

    public void Request(string permission, PermissionCallbacks callbacks)
    {
        // The callbacks run before Request returns, so a caller sees the grant at once.
        foreach (var granted in callbacks.Granted)
        {
            granted(permission);
        }
    }
}

/// <summary>A gallery that keeps what it is handed.</summary>
public sealed class TestMediaStore : IMediaStore
{
    public List<(byte[] Jpeg, string Title, string Description)> Inserted { get; } = [];

    public List<string> Scanned { get; } = [];

    public string InsertImage(ReadOnlySpan<byte> jpeg, string title, string description)
    {
        // A span cannot be kept in a list, so its bytes are copied. Count is read after the Add,
        // which numbers the first image 1.
        Inserted.Add((jpeg.ToArray(), title, description));
        return "content://media/external/images/media/" + Inserted.Count;
    }

    public void ScanFile(string path)
    {
        lock (Scanned)
        {
            Scanned.Add(path);
        }
    }
}
