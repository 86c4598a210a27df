using System.Collections.Concurrent;
using Lumadrift.Platform;

namespace Lumadrift.Export;

/// <summary>
/// Writes a card file so the card folder only ever holds whole cards: the bytes go to a temporary name in the
/// same folder (hidden, and ending in <see cref="TemporarySuffix"/>, so no gallery takes it for a picture),
/// then one rename gives the file its name. A write that fails removes its temporary file; one left behind by a
/// process that was killed between writing and renaming is removed before the next card is written there.
/// Safe from any thread: the still save writes from the main thread, the GIF encoder from its worker.
/// </summary>
public sealed class CardFileWriter(ICardStorage storage)
{
    public const string TemporaryPrefix = ".";
    public const string TemporarySuffix = ".writing";

    // Temporary files being written by this process right now; the leftover sweep must not take them.
    private static readonly ConcurrentDictionary<string, byte> InFlight = new(StringComparer.Ordinal);

    public static string TemporaryName(string fileName) => TemporaryPrefix + fileName + TemporarySuffix;

    public static bool IsTemporaryName(string fileName) =>
        fileName.StartsWith(TemporaryPrefix, StringComparison.Ordinal) && fileName.EndsWith(TemporarySuffix, StringComparison.Ordinal);

    /// <summary>
    /// Writes <paramref name="fileName"/> into the existing <paramref name="folder"/> (which ends with a separator),
    /// replacing a card of that name. <paramref name="content"/> writes the whole file into the stream it is given.
    /// Throws what the storage or <paramref name="content"/> throws; the card folder is then as it was.
    /// </summary>
    public void Write(string folder, string fileName, Action<Stream> content)
    {
        ArgumentNullException.ThrowIfNull(content);
        RemoveLeftovers(folder);
        var final = folder + fileName;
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

            storage.Replace(temporary, final);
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
            if (IsTemporaryName(name) && !InFlight.ContainsKey(Key(path)) && TryDelete(path))
            {
                removed++;
            }
        }

        return removed;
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
