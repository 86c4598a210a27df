using Lumadrift.Platform;

namespace Lumadrift.Tests.Reliability.Support;

/// <summary>
/// A card storage as a process sees it that is killed between writing a card and renaming it: while
/// <see cref="Armed"/>, the rename fails and from then on nothing can be deleted any more, so the finished
/// temporary file stays behind as it would after the kill. Everything else goes to the storage underneath.
/// </summary>
public sealed class KilledAtRename(ICardStorage inner) : ICardStorage
{
    private bool armed = true;
    private bool killed;

    public bool Armed
    {
        get => armed;
        set
        {
            armed = value;
            killed &= value;
        }
    }

    public string ExternalStorageRoot => inner.ExternalStorageRoot;

    public bool DirectoryExists(string path) => inner.DirectoryExists(path);

    public void CreateDirectory(string path) => inner.CreateDirectory(path);

    public Stream CreateFile(string path) => inner.CreateFile(path);

    public void Replace(string source, string destination)
    {
        if (Armed)
        {
            killed = true;
            throw new IOException("the process ended before the rename");
        }

        inner.Replace(source, destination);
    }

    public void Delete(string path)
    {
        if (killed)
        {
            throw new IOException("the process ended before the clean-up");
        }

        inner.Delete(path);
    }

    public IReadOnlyList<string> FileNames(string directory) => inner.FileNames(directory);
}
