using Lumadrift.Platform;

namespace Lumadrift.Tests.Fixtures;

/// <summary>A device with a settable SDK level, data folder and clock.</summary>
public sealed class FakeDevice : IDeviceInfo
{
    public int SdkLevel { get; set; } = 34;

    public string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "lumadrift-tests");

    public DateTime LocalNow { get; set; } = new(2024, 5, 17, 14, 30, 5);
}
