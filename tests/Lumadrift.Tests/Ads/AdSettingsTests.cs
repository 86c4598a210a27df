/*
 * Checks how advertising settings are put together from a JSON file in a folder and from
 * environment variables, which win over the file. The environment is passed to AdSettings.Load as
 * a lookup function, so no test touches the variables of the real process.
 */
using Lumadrift.Ads;
using Lumadrift.Engine.Diagnostics;

namespace Lumadrift.Tests.Ads;

public sealed class AdSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a settings file written by
    /// one case cannot be seen by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("lumadrift-ad-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void NothingConfiguredKeepsTestModeOnWithNoProductionIds()
    {
        var settings = AdSettings.Load(folder, _ => null, new Log());

        Assert.Equal(AdSettings.Default, settings);
        // A null folder is accepted and gives the same defaults as an empty one.
        Assert.Equal(AdSettings.Default, AdSettings.Load(null, _ => null, new Log()));
    }

    [Fact]
    public void TheFileSuppliesIdsAndTheEnvironmentOverridesIt()
    {
        File.WriteAllText(
            Path.Combine(folder, AdSettings.FileName),
            """{ "bannerId": "file-banner", "rewardId": "file-reward", "testMode": false }""");
        var env = new Dictionary<string, string?> { [AdSettings.RewardVariable] = "env-reward" };

        var settings = AdSettings.Load(folder, k => env.GetValueOrDefault(k), new Log());

        Assert.Equal(new AdUnitIds("file-banner", "env-reward"), settings.Production);
        Assert.False(settings.TestMode);

        // The lookup reads the dictionary at each call, so this change reaches the next Load and
        // overrides the false in the file.
        env[AdSettings.TestModeVariable] = "on";
        Assert.True(AdSettings.Load(folder, k => env.GetValueOrDefault(k), new Log()).TestMode);
    }

    /// <summary>
    /// The cases are text that does not parse, a root that is not an object, a number as an id and
    /// a string as a boolean.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "bannerId": 12 }""")]
    [InlineData("""{ "testMode": "no" }""")]
    public void ADamagedFileIsReportedAndIgnored(string text)
    {
        File.WriteAllText(Path.Combine(folder, AdSettings.FileName), text);
        var log = new Log();

        var settings = AdSettings.Load(folder, _ => null, log);

        Assert.Equal(AdSettings.Default, settings);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(AdSettings.FileName, StringComparison.Ordinal));
    }
}
