using Lumadrift.Engine.Storage;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Platform;

/// <summary>
/// The gallery's own store on the desktop: a JPEG filed under its title in the storage root, written to a
/// temporary name and renamed. The desktop has no media index, so a scan does nothing.
/// </summary>
public sealed class DesktopMediaStore(DesktopCardStorage storage) : IMediaStore
{
    public string InsertImage(ReadOnlySpan<byte> jpeg, string title, string description)
    {
        var safeTitle = string.Concat(title.Where(c => !Path.GetInvalidFileNameChars().Contains(c)));
        if (safeTitle.Length == 0)
        {
            safeTitle = "card";
        }

        var path = Path.Combine(storage.ExternalStorageRoot, safeTitle + ".jpg");
        AtomicFile.WriteAllBytes(path, jpeg);
        return path;
    }

    public void ScanFile(string path)
    {
    }
}
