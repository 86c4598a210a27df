/*
 * Exercises Preferences on a real file, reading the raw text to tell what has reached the disk
 * from what is still in memory. Merging is checked by interleaving two open stores and then
 * reading the result through a third. The interval is real time, so the timing test sleeps past
 * it.
 */
using System.Diagnostics;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Storage;

namespace Lumadrift.Engine.Tests;

/// <summary>
/// Writing the preferences file: changes are coalesced to a few writes a second and always written on a flush;
/// stores of two instances on one file keep each other's keys; a killed run's temporary files go at the next start.
/// </summary>
public sealed class PreferencesSharingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test gets its own directory, removed in
    /// Dispose.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("lumadrift-prefs-share").FullName;
    private readonly Log log = new();

    private string FilePath => Path.Combine(dir, "prefs.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ChangesInQuickSuccessionAreWrittenTogetherOnceTheIntervalHasPassed()
    {
        var prefs = Preferences.Open(FilePath, log);
        prefs.SetInt("Qn", 0);
        // The first change reaches the file without a flush; changes that follow within the
        // interval wait.
        Assert.Contains("\"Qn\": 0", File.ReadAllText(FilePath), StringComparison.Ordinal);

        for (var i = 1; i <= 88; i++)
        {
            // The rounds must finish within WriteInterval, so the file still holds 0 while memory
            // holds 88.
            prefs.SetInt("Qn", i);
            prefs.FlushIfDue();
        }

        Assert.True(prefs.HasUnwrittenChanges);
        Assert.Contains("\"Qn\": 0", File.ReadAllText(FilePath), StringComparison.Ordinal);
        Thread.Sleep(Preferences.WriteInterval + TimeSpan.FromMilliseconds(20));
        prefs.FlushIfDue();
        Assert.False(prefs.HasUnwrittenChanges);
        Assert.Contains("\"Qn\": 88", File.ReadAllText(FilePath), StringComparison.Ordinal);

        var written = File.GetLastWriteTimeUtc(FilePath);
        Thread.Sleep(Preferences.WriteInterval + TimeSpan.FromMilliseconds(20));
        // The interval has passed by now, so an unchanged write time shows that setting an equal
        // value counts as no change.
        prefs.SetInt("Qn", 88);
        prefs.FlushIfDue();
        Assert.Equal(written, File.GetLastWriteTimeUtc(FilePath));
    }

    [Fact]
    public void EachStoreWritesOnlyTheKeysItChangedOverWhatTheOtherWrote()
    {
        var first = Preferences.Open(FilePath, log);
        // Opened before anything is written, so neither store has read the other's keys.
        var second = Preferences.Open(FilePath, log);

        first.SetInt("A_ad", 1);
        first.Flush();
        second.SetInt("B_ad", 1);
        second.SetFloat("BGM", 2f);
        second.Flush();
        first.SetInt("C_ad", 1);
        first.SetFloat("BGM", 4f);
        // This flush must keep B_ad, which this store never set, and its own later BGM of 4
        // replaces the 2.
        first.Flush();
        second.DeleteKey("B_ad");
        // A deletion is merged like a change: B_ad goes, but the 2 this store wrote earlier must
        // not come back over the 4.
        second.Flush();

        var next = Preferences.Open(FilePath, log);
        Assert.Equal((1, 0, 1, 4f), (next.GetInt("A_ad"), next.GetInt("B_ad"), next.GetInt("C_ad"), next.GetFloat("BGM")));
        Assert.False(next.HasKey("B_ad"));
    }

    [Fact]
    public void TemporaryFilesOfARunThatIsGoneAreRemovedAtStart()
    {
        // A process that has already exited supplies an id for the stale file name; this needs a
        // "true" command on the path.
        using var gone = Process.Start("true")!;
        gone.WaitForExit();
        var stale = FilePath + ".tmp-" + gone.Id + "-1";
        var unrelated = Path.Combine(dir, "notes.txt");
        File.WriteAllText(stale, "{");
        File.WriteAllText(unrelated, "keep");

        Preferences.Open(FilePath, log);

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(unrelated));
    }
}
