using System.Collections.Concurrent;
using System.Globalization;
using Lumadrift.Engine.Storage;
using Lumadrift.Platform;

namespace Lumadrift.Export;

/// <summary>
/// Writes a card file so the card folder only ever holds whole cards: the bytes go to a temporary name in the
/// same folder (hidden, and ending in <see cref="TemporarySuffix"/>, so no gallery takes it for a picture),
/// then one rename gives the file its name. A card never replaces another: when the name is taken (two saves
/// in one second, a clock that stepped back, another instance), the card takes the next free name with "_2",
/// "_3", … before its extension. A write that fails removes its temporary file; one left behind by a process
/// that was killed between writing and renaming is removed before the next card is written there.
/// Safe from any thread: the still save writes from the main thread, the GIF encoder from its worker.
/// </summary>
public sealed class CardFileWriter(ICardStorage storage)
{
    public const string TemporaryPrefix = ".";
    public const string TemporarySuffix = ".writing";

    /// <summary>A leftover this old is swept even when its process id is taken (ids are reused).</summary>
    public static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(10);

    // More cards of one name than this in one folder means something else is wrong; give up rather than loop.
    private const int MaxNameTries = 1000;

    // Temporary files being written by this process right now; the leftover sweep must not take them.
    private static readonly ConcurrentDictionary<string, byte> InFlight = new(StringComparer.Ordinal);

    /// <summary>
    /// The temporary name of a card being written by this process: it carries the process id, so another
    /// instance writing into the same folder can tell a live write from one a killed run left behind.
    /// </summary>
    public static string TemporaryName(string fileName) => TemporaryName(fileName, Environment.ProcessId);

    public static string TemporaryName(string fileName, int processId) =>
        TemporaryPrefix + fileName + "." + processId.ToString(CultureInfo.InvariantCulture) + TemporarySuffix;

    public static bool IsTemporaryName(string fileName) =>
        fileName.StartsWith(TemporaryPrefix, StringComparison.Ordinal) && fileName.EndsWith(TemporarySuffix, StringComparison.Ordinal);

    /// <summary>The name a card takes on its <paramref name="attempt"/>th try: the name itself, then "stem_2.ext", "stem_3.ext", ….</summary>
    public static string NameForAttempt(string fileName, int attempt)
    {
        if (attempt <= 1)
        {
            return fileName;
        }

        var dot = fileName.LastIndexOf('.');
        var (stem, extension) = dot > 0 ? (fileName[..dot], fileName[dot..]) : (fileName, "");
        return stem + "_" + attempt.ToString(CultureInfo.InvariantCulture) + extension;
    }

    /// <summary>
    /// Writes a card named <paramref name="fileName"/> (or the next free name) into the existing
    /// <paramref name="folder"/> (which ends with a separator); returns the path it was written to.
    /// <paramref name="content"/> writes the whole file into the stream it is given.
    /// Throws what the storage or <paramref name="content"/> throws; the card folder is then as it was.
    /// </summary>
    public string Write(string folder, string fileName, Action<Stream> content)
    {
        ArgumentNullException.ThrowIfNull(content);
        RemoveLeftovers(folder);
        var temporary = folder + TemporaryName(fileName);
        var key = Key(temporary);
        InFlight[key] = 0;
        try
        {
            using (var stream = storage.CreateFile(temporary))
            {
                content(stream);
                stream.Flush();
            }

            for (var attempt = 1; attempt <= MaxNameTries; attempt++)
            {
                var final = folder + NameForAttempt(fileName, attempt);
                if (storage.MoveToNewName(temporary, final))
                {
                    return final;
                }
            }

            throw new IOException($"no free name for {fileName} in {folder}");
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        finally
        {
            InFlight.TryRemove(key, out _);
        }
    }

    /// <summary>Checks that a card can be written into <paramref name="folder"/> now, by creating and removing an empty temporary file. Throws when it cannot.</summary>
    public void Probe(string folder)
    {
        var probe = folder + TemporaryName("probe");
        try
        {
            // Creating the file is the test; no bytes, so a slow device is not waited for here.
            storage.CreateFile(probe).Dispose();
        }
        finally
        {
            TryDelete(probe);
        }
    }

    /// <summary>Removes temporary files of earlier, unfinished writes from the folder; returns how many went.</summary>
    public int RemoveLeftovers(string folder)
    {
        IReadOnlyList<string> names;
        try
        {
            names = storage.FileNames(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0; // the write that follows reports the real trouble
        }

        var removed = 0;
        foreach (var name in names)
        {
            var path = folder + name;
            if (IsTemporaryName(name) && IsAbandoned(name, path) && TryDelete(path))
            {
                removed++;
            }
        }

        return removed;
    }

    // A temporary file is abandoned when no live process is writing it: this process's own ones are known,
    // another process's are its while that process runs (or until the file is very old, as ids are reused).
    private bool IsAbandoned(string name, string path)
    {
        var owner = OwnerOf(name);
        if (owner == Environment.ProcessId || owner is null)
        {
            return !InFlight.ContainsKey(Key(path));
        }

        return !LiveProcess.IsRunning(owner.Value) || storage.AgeOf(path) > AbandonedAfter;
    }

    private static int? OwnerOf(string name)
    {
        var body = name[TemporaryPrefix.Length..^TemporarySuffix.Length];
        var dot = body.LastIndexOf('.');
        return dot >= 0 && int.TryParse(body[(dot + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }

    private bool TryDelete(string path)
    {
        try
        {
            storage.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false; // a leftover keeps its temporary name, so it never passes for a card
        }
    }

    // The composed folder strings hold repeated separators; compare paths the way the file system reads them.
    private static string Key(string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return path;
        }
    }
}
