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

    public void Delete(string path) => File.Delete(Normalise(path));

    public IReadOnlyList<string> FileNames(string directory)
    {
        var dir = Normalise(directory);
        return Directory.Exists(dir) ? Directory.GetFiles(dir).Select(Path.GetFileName).OfType<string>().ToArray() : [];
    }

    // The app composes paths as strings ("Pictures//DCIM///"); the file system wants one separator.
    private static string Normalise(string path) => Path.GetFullPath(path.Replace('\\', '/'));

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
