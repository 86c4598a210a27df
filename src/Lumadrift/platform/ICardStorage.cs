namespace Lumadrift.Platform;

/// <summary>
/// The file operations behind the card folder: everything the still save and the GIF recorder write goes
/// through here, so hosts decide where the storage is and tests can make any step fail.
/// <para>
/// Paths are the application's own composed strings: they may hold repeated separators ("Pictures//DCIM///"),
/// which must be read as one, and may mix '/' with the platform's separator.
/// Every member may be called from the main thread and from the GIF encoder's worker thread, never for the
/// same file at once. A failure is reported by throwing <see cref="IOException"/> (disk full, path not found)
/// or <see cref="UnauthorizedAccessException"/> (not writable); the callers catch both and tell the user.
/// </para>
/// </summary>
public interface ICardStorage
{
    /// <summary>
    /// The root of the device's external storage, with its trailing separator: the user's Pictures folder on
    /// the desktop (overridable there). The card folder lies below it ("DCIM/…/Lumadrift/").
    /// </summary>
    string ExternalStorageRoot { get; }

    bool DirectoryExists(string path);

    /// <summary>Creates the directory together with every missing parent; an existing one is left as it is.</summary>
    void CreateDirectory(string path);

    /// <summary>
    /// Opens a new file for writing, replacing any file of that name. The caller writes, flushes and disposes
    /// the stream; when <see cref="Stream.Dispose()"/> returns without throwing, the bytes are on the device
    /// (a disk that fills up throws from <c>Write</c>, <c>Flush</c> or <c>Dispose</c>).
    /// </summary>
    Stream CreateFile(string path);

    /// <summary>
    /// Renames <paramref name="source"/> to <paramref name="destination"/> in the same folder, replacing any file
    /// of that name, in one step: a reader sees the old file or the whole new one, never a part.
    /// </summary>
    void Replace(string source, string destination);

    /// <summary>
    /// Renames <paramref name="source"/> to <paramref name="destination"/> in the same folder unless a file of that
    /// name is already there; returns false (leaving both as they are) when it is. Storages that can do it in one
    /// step (a rename that refuses to replace) should, so two writers never take the same name.
    /// </summary>
    bool MoveToNewName(string source, string destination)
    {
        var cut = Math.Max(destination.LastIndexOf('/'), destination.LastIndexOf(Path.DirectorySeparatorChar)) + 1;
        if (FileNames(destination[..cut]).Contains(destination[cut..], StringComparer.Ordinal))
        {
            return false;
        }

        Replace(source, destination);
        return true;
    }

    /// <summary>How long ago the file was last written; zero when that cannot be told.</summary>
    TimeSpan AgeOf(string path) => TimeSpan.Zero;

    /// <summary>Deletes a file; a file that does not exist is not an error.</summary>
    void Delete(string path);

    /// <summary>The names (without folder) of the files directly inside a directory; empty when it does not exist.</summary>
    IReadOnlyList<string> FileNames(string directory);
}
