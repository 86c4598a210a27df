using System.Collections.Concurrent;

namespace Lumadrift.Desktop.Text;

/// <summary>
/// A font file's bytes and the code points its character map covers, read once per process and shared: the
/// window's font, the caption font and the dice previews' caption font all rasterise from the same 5 MB
/// Galmuri file, which each used to read and keep for itself. Both are only read after loading.
/// </summary>
public sealed class FontFile
{
    private static readonly ConcurrentDictionary<string, Lazy<FontFile>> Opened = new(StringComparer.Ordinal);

    private FontFile(byte[] bytes)
    {
        Bytes = bytes;
        Covered = GlyphCoverage.Read(bytes);
    }

    public byte[] Bytes { get; }

    public IReadOnlySet<int> Covered { get; }

    /// <summary>The file at <paramref name="path"/>, read on the first call for that path.</summary>
    public static FontFile Open(string path)
    {
        var full = Path.GetFullPath(path);
        var file = Opened.GetOrAdd(full, p => new Lazy<FontFile>(() => new FontFile(File.ReadAllBytes(p))));
        try
        {
            return file.Value;
        }
        catch
        {
            // A file that could not be read is tried again next time rather than failing for the whole run.
            Opened.TryRemove(new KeyValuePair<string, Lazy<FontFile>>(full, file));
            throw;
        }
    }
}
