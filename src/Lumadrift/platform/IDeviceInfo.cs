namespace Lumadrift.Platform;

/// <summary>What the application asks of the device it runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>The operating system's API level (the desktop reports a configurable one).</summary>
    int SdkLevel { get; }

    /// <summary>The application's persistent data folder.</summary>
    string PersistentDataPath { get; }

    /// <summary>The local date and time, for card file names.</summary>
    DateTime LocalNow { get; }
}
