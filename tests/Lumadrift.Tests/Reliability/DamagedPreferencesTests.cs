/*
 * Runs the application on preference files that are damaged, blocked by a folder or hold
 * non-finite volumes. Each test prepares prefs.json in a temporary folder, opens it with
 * Preferences.Open, passes the store to AppFixture and then checks volumes, locks and log. Store
 * warnings go to the log field, while app.Log is the application's own, so the two are asserted
 * separately.
 */
using System.Text;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Storage;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Reliability;

/// <summary>
/// A preferences file damaged between runs (cut short, not JSON, values of the wrong type, far too large):
/// the whole application still starts, with the defaults a first run has, keeps the damaged file aside for
/// whoever wants to look at it, and says so in the log.
/// </summary>
public sealed class DamagedPreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each theory row, so rows never share a folder and the count
    /// of files set aside starts at zero.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("lumadrift-prefs-").FullName;
    private readonly Log log = new();

    private string PrefsFile => Path.Combine(folder, "prefs.json");

    /// <summary>
    /// Runs after the test body, whose using declaration has by then disposed the app.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Rows carry only the damage's name: the runner serialises theory data for discovery, and the "huge" file
    // alone would make that message hundreds of megabytes.
    private static readonly Dictionary<string, Func<byte[]>> Damages = new()
    {
        ["cut short"] = () => Encoding.UTF8.GetBytes("{\"ints\":{\"A_ad\":1,\"B_ad\":1},\"floats\":{\"BGM\":1.0,\"S"),
        ["empty"] = () => [],
        ["not JSON"] = () => Encoding.UTF8.GetBytes("BGM=1\nSE=0\n"),
        ["binary"] = () => [0x00, 0xff, 0xfe, 0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a],
        ["a JSON array"] = () => Encoding.UTF8.GetBytes("[1, 2, 3]"),
        ["null"] = () => Encoding.UTF8.GetBytes("null"),
        ["a section of the wrong kind"] = () => Encoding.UTF8.GetBytes("{\"ints\":[1,2],\"floats\":{\"BGM\":1}}"),
        ["text for a number"] = () => Encoding.UTF8.GetBytes("{\"ints\":{\"A_ad\":\"yes\"},\"floats\":{\"BGM\":1}}"),
        ["a fraction for an integer"] = () => Encoding.UTF8.GetBytes("{\"ints\":{\"B_ad\":1.5},\"floats\":{\"BGM\":1}}"),
        ["an integer too large"] = () => Encoding.UTF8.GetBytes("{\"ints\":{\"C_ad\":99999999999999},\"floats\":{\"BGM\":1}}"),
        ["a boolean for a float"] = () => Encoding.UTF8.GetBytes("{\"floats\":{\"SE\":true,\"BGM\":1}}"),
        ["a float beyond float"] = () => Encoding.UTF8.GetBytes("{\"floats\":{\"BGM\":1e300}}"),
        ["a nested object for a value"] = () => Encoding.UTF8.GetBytes("{\"ints\":{\"A_ad\":{\"x\":1}},\"floats\":{\"BGM\":1}}"),
        ["a key twice"] = () => Encoding.UTF8.GetBytes("{\"ints\":{\"B_ad\":1,\"B_ad\":1},\"floats\":{\"BGM\":1}}"),
        ["nested too deep"] = () => Encoding.UTF8.GetBytes(new string('[', 5000) + new string(']', 5000)),
        ["huge"] = () => Encoding.UTF8.GetBytes("{\"ints\":{\"B_ad\":1},\"floats\":{\"BGM\":1}}" + new string(' ', 3 << 20)),
    };

    public static TheoryData<string> Damage => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(Damage))]
    public void TheApplicationStartsWithDefaultsAndKeepsTheDamagedFileAside(string damage)
    {
        // The bytes are built only here, when the row runs, and kept to compare with the file set
        // aside.
        var content = Damages[damage]();
        File.WriteAllBytes(PrefsFile, content);

        using var app = new AppFixture(prefs: Preferences.Open(PrefsFile, log)).Start();
        app.Advance(1.0);

        Assert.True(app.Find("StartPage").ActiveSelf, damage);
        Assert.DoesNotContain(app.Log.Lines, l => l.Level == LogLevel.Error);
        // Many rows hold a readable BGM of 1, so 3 here shows that the file is rejected as a
        // whole, not salvaged value by value.
        Assert.Equal(3f, app.Prefs.GetFloat("BGM"));
        Assert.Equal(5f, app.Prefs.GetFloat("SE"));
        Assert.False(app.Find("LockA").ActiveSelf);
        // The rows "huge" and "a key twice" set B_ad to 1, which would unlock B if it were read. B
        // must still be locked.
        Assert.True(app.Find("LockB").ActiveSelf);
        Assert.True(app.Find("LockC").ActiveSelf);

        // The name ends in a varying part, hence the pattern. Exactly one copy must exist, byte
        // for byte the damaged content, and the warning must give its full path.
        var aside = Assert.Single(Directory.GetFiles(folder, "prefs.json.damaged-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(aside, StringComparison.Ordinal));

        // What the run wrote is a store the next run reads as it was left.
        var next = Preferences.Open(PrefsFile, new Log());
        // The app is not disposed yet, so the defaults must already be in the file at this point,
        // not written on shutdown.
        Assert.Equal(3f, next.GetFloat("BGM"));
        Assert.Equal(5f, next.GetFloat("SE"));
    }

    [Fact]
    public void APreferencesPathThatIsAFolderStartsTheApplicationWithDefaultsAndAWarning()
    {
        // A folder occupies the file's path, so the store can neither read nor write a file there.
        Directory.CreateDirectory(PrefsFile);

        using var app = new AppFixture(prefs: Preferences.Open(PrefsFile, log)).Start();
        app.Advance(0.5);

        Assert.True(app.Find("StartPage").ActiveSelf);
        Assert.Equal(3f, app.Prefs.GetFloat("BGM"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void AVolumeThatIsNotANumberLastsOneRunAndTheNextStartsWithTheDefaultAndTheUnlocks()
    {
        var first = Preferences.Open(PrefsFile, log);
        first.SetInt("B_ad", 1);
        first.SetFloat("BGM", float.NaN);
        first.SetFloat("SE", float.PositiveInfinity);
        // The running store hands back the value it was given. Only reopening the file turns it
        // into the default.
        Assert.True(float.IsNaN(first.GetFloat("BGM")));

        using var app = new AppFixture(prefs: Preferences.Open(PrefsFile, log)).Start();

        // Non-finite volumes must not make the file count as damaged, or the unlock stored beside
        // them would be lost with it.
        Assert.Empty(Directory.GetFiles(folder, "prefs.json.damaged-*"));
        Assert.Equal(3f, app.Prefs.GetFloat("BGM"));
        Assert.Equal(5f, app.Prefs.GetFloat("SE"));
        // No save is called on the first store, so SetInt and SetFloat themselves must have
        // brought B_ad to the file.
        Assert.False(app.Find("LockB").ActiveSelf);
    }
}
