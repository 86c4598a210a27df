namespace Lumadrift.Engine.Storage;

/// <summary>Writes a file so that readers only ever see the old or the whole new content.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text, bool durable = true) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text), durable);

    /// <param name="durable">Also wait until the bytes are on the disk before the rename (slow; for cards).</param>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool durable = true)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temp = full + ".tmp-" + Environment.ProcessId + "-" + Environment.CurrentManagedThreadId;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }

            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done; the temporary name never looks like a finished file.
        }
    }
}
