using Lumadrift.Platform;

namespace Lumadrift.Desktop.Platform;

/// <summary>The desktop as a device: a configurable API level, the data folder, the local clock.</summary>
public sealed class DesktopDeviceInfo(int sdkLevel, string dataDir, string picturesDir) : IDeviceInfo
{
    public int SdkLevel { get; } = sdkLevel;

    public string PersistentDataPath { get; } = Path.GetFullPath(dataDir);

    /// <summary>The storage root of saved cards (the user's Pictures folder unless told otherwise).</summary>
    public string PicturesPath { get; } = Path.GetFullPath(picturesDir);

    public DateTime LocalNow => DateTime.Now;
}
