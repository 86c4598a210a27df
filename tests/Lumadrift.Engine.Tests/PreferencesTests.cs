/*
 * Tests that Preferences keeps values between openings and recovers from a file it cannot use.
 * Each test works in its own temporary directory and opens the store again to see what was saved.
 * An unusable file must lead to a warning and an empty store, not an exception.
 */
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Storage;

namespace Lumadrift.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("lumadrift-prefs").FullName;

    private string FilePath => Path.Combine(dir, "prefs.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ValuesSurviveReopeningTheStoreAndMissingKeysReadZero()
    {
        var log = new Log();
        var prefs = Preferences.Open(FilePath, log);
        Assert.Equal(0, prefs.GetInt("A_ad"));
        Assert.False(prefs.HasKey("BGM"));
        prefs.SetInt("A_ad", 1);
        prefs.SetFloat("BGM", 3f);

        // The test asks for no flush, yet a store opened right after must see both values.
        var again = Preferences.Open(FilePath, log);
        Assert.Equal(1, again.GetInt("A_ad"));
        Assert.Equal(3f, again.GetFloat("BGM"));
        Assert.True(again.HasKey("BGM"));
        // Writing goes through temporary files, and none may be left behind.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp-*"));
    }

    [Theory]
    [InlineData("{\"ints\":{\"A_ad\":1")]
    [InlineData("not json at all")]
    [InlineData("{\"ints\":{\"A_ad\":\"yes\"}}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":[1]}")]
    [InlineData("{\"floats\":{\"BGM\":1e999}}")]
    public void ADamagedFileIsSetAsideAndTheStoreStartsEmptyWithAWarning(string content)
    {
        // The rows break at different levels: cut-off or non-JSON text, a wrong type for a value,
        // the root or a section, and a number beyond the range of a float.
        File.WriteAllText(FilePath, content);
        var log = new Log();
        var prefs = Preferences.Open(FilePath, log);

        Assert.False(prefs.HasKey("A_ad"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("damaged", StringComparison.Ordinal));
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
        // The old content must survive unchanged under the new name.
        Assert.Equal(content, File.ReadAllText(aside));

        prefs.SetInt("G", 1);
        Assert.Equal(1, Preferences.Open(FilePath, log).GetInt("G"));
    }

    [Fact]
    public void AHugeFileIsTreatedAsDamaged()
    {
        // The closing "z" entry takes up the last comma, so this is valid JSON of about 3 MB and
        // is refused for its size.
        File.WriteAllText(FilePath, "{\"ints\":{" + string.Concat(Enumerable.Range(0, 200_000).Select(i => $"\"k{i}\":{i},")) + "\"z\":0}}");
        var log = new Log();
        var prefs = Preferences.Open(FilePath, log);
        Assert.False(prefs.HasKey("k1"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
    }
}
