using Lumadrift.Platform;

namespace Lumadrift.Desktop.Platform;

/// <summary>The card folder on the local disk, below the Pictures folder (or <c>--pictures-dir</c>).</summary>
public sealed class DesktopCardStorage(string picturesDir) : ICardStorage
{
    public string ExternalStorageRoot { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(picturesDir)) + Path.DirectorySeparatorChar;

    public bool DirectoryExists(string path) => Directory.Exists(Normalise(path));

    public void CreateDirectory(string path) => Directory.CreateDirectory(Normalise(path));

    public Stream CreateFile(string path) => new DurableFileStream(Normalise(path));

    public void Replace(string source, string destination) => File.Move(Normalise(source), Normalise(destination), overwrite: true);

    public bool MoveToNewName(string source, string destination)
    {
        var target = Normalise(destination);
        try
        {
            // Without overwrite the move fails, in one step, when the name is taken (even by another process).
            File.Move(Normalise(source), target, overwrite: false);
            return true;
        }
        catch (IOException) when (File.Exists(target))
        {
            return false;
        }
    }

    public TimeSpan AgeOf(string path)
    {
        var written = File.GetLastWriteTimeUtc(Normalise(path));
        return written.Year < 1700 ? TimeSpan.Zero : DateTime.UtcNow - written;
    }

    public void Delete(string path) => File.Delete(Normalise(path));

    public IReadOnlyList<string> FileNames(string directory)
    {
        var dir = Normalise(directory);
        return Directory.Exists(dir) ? Directory.GetFiles(dir).Select(Path.GetFileName).OfType<string>().ToArray() : [];
    }

    // The app composes paths as strings ("Pictures//DCIM///"), which the full path reads as one separator. Every
    // other character is kept as given: a backslash is a separator on Windows and part of a name elsewhere.
    private static string Normalise(string path) => Path.GetFullPath(path);

    /// <summary>A file whose bytes are on the disk once Dispose returns, so a rename after it publishes a whole card.</summary>
    private sealed class DurableFileStream(string path) : FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None)
    {
        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                Flush(flushToDisk: true);
            }

            base.Dispose(disposing);
        }
    }
}
