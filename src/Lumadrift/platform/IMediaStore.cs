namespace Lumadrift.Platform;

/// <summary>
/// The device's picture gallery. On the phone it files images itself and indexes the card folder; on the
/// desktop the store writes the JPEG into the external storage root (see <see cref="ICardStorage"/>) under a
/// name made from the title, written to a temporary name and renamed, and the scan does nothing.
/// Main thread only.
/// </summary>
public interface IMediaStore
{
    /// <summary>
    /// Files a JPEG image (the whole file's bytes) with a title and a description; where and under which name
    /// is the store's business. Returns where it was filed (a path or a content address).
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be stored.
    /// </summary>
    string InsertImage(ReadOnlySpan<byte> jpeg, string title, string description);

    /// <summary>
    /// Asks the gallery to index a folder or a file so new cards appear in it. Fire-and-forget: it returns at
    /// once, reports nothing and must not throw.
    /// </summary>
    void ScanFile(string path);
}
