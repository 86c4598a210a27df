namespace Lumadrift.Engine.Storage;

/// <summary>
/// Reads a small settings file that anyone may have put in its place: only a regular file is opened (a device,
/// a FIFO or a link to one is never opened, so nothing blocks and nothing streams without end), and never more
/// than the size limit is read.
/// </summary>
public static class SmallFile
{
    /// <summary>
    /// Reads the file at <paramref name="path"/>, when there is a path and a regular file there, and hands its
    /// bytes to <paramref name="parse"/>. An exception that <paramref name="unreadable"/> counts as a damaged or
    /// unreadable file, from the read or the parse, goes to <paramref name="failed"/>; any other is thrown.
    /// </summary>
    public static void Load(string? path, int maxBytes, Action<byte[]> parse, Func<Exception, bool> unreadable, Action<Exception> failed)
    {
        ArgumentNullException.ThrowIfNull(parse);
        ArgumentNullException.ThrowIfNull(unreadable);
        ArgumentNullException.ThrowIfNull(failed);
        if (path is null)
        {
            return;
        }

        try
        {
            if (Read(path, maxBytes) is { } bytes)
            {
                parse(bytes);
            }
        }
        catch (Exception e) when (unreadable(e))
        {
            failed(e);
        }
    }

    /// <summary>
    /// The file's bytes; null when there is no file. An entry that is not a regular file with content (an empty
    /// file, a FIFO, a device or a link to one — the file system reports no size for them) reads as empty
    /// without being opened. Throws <see cref="InvalidDataException"/> for a file over
    /// <paramref name="maxBytes"/>, and what the file system throws for a folder or an unreadable file.
    /// </summary>
    public static byte[]? Read(string path, int maxBytes)
    {
        var entry = new FileInfo(path);
        if (!entry.Exists && !Directory.Exists(path) && entry.LinkTarget is null)
        {
            return null;
        }

        // A link is judged by what it finally points at (a dangling one is no file).
        var target = entry.LinkTarget is null ? entry : entry.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        if (target is null || Directory.Exists(target.FullName))
        {
            throw new UnauthorizedAccessException($"'{path}' is a folder, not a file");
        }

        if (!target.Exists)
        {
            return null;
        }

        if (target.Length == 0)
        {
            return [];
        }

        if (target.Length > maxBytes)
        {
            throw new InvalidDataException($"{target.Length} bytes is far larger than a settings file");
        }

        using var stream = new FileStream(target.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        var buffer = new byte[(int)target.Length + 1];
        var read = 0;
        while (read < buffer.Length)
        {
            var n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0)
            {
                break;
            }

            read += n;
        }

        if (read > maxBytes)
        {
            throw new InvalidDataException($"more than {maxBytes} bytes is far larger than a settings file");
        }

        return buffer[..read];
    }
}
