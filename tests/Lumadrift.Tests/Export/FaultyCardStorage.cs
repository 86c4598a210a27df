using Lumadrift.Platform;

namespace Lumadrift.Tests.Export;

/// <summary>
/// Card storage on a real temporary folder (its Pictures root) that fails on request: a folder that cannot
/// be written, a disk that fills up after some bytes, a rename that never happens, or a write held until the
/// test lets it go.
/// </summary>
public sealed class FaultyCardStorage : ICardStorage, IDisposable
{
    public FaultyCardStorage()
    {
        Root = Path.Combine(Path.GetTempPath(), "lumadrift-cards-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    /// <summary>The Pictures folder, without trailing separator.</summary>
    public string Root { get; }

    public string ExternalStorageRoot => Root + Path.DirectorySeparatorChar;

    public bool NotWritable { get; set; }

    /// <summary>When set, a file stream throws "disk full" once this many bytes have gone into it.</summary>
    public long? DiskFullAfterBytes { get; set; }

    public bool RenameFails { get; set; }

    /// <summary>When set, writes to the files <see cref="Gated"/> picks wait on it (a slow device).</summary>
    public ManualResetEventSlim? WriteGate { get; set; }

    public Func<string, bool> Gated { get; set; } = _ => true;

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path)
    {
        if (NotWritable)
        {
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }

        Directory.CreateDirectory(path);
    }

    public Stream CreateFile(string path)
    {
        if (NotWritable)
        {
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }

        return new FaultyStream(File.Create(path), this, Gated(path));
    }

    public void Replace(string source, string destination)
    {
        if (RenameFails)
        {
            throw new IOException("the rename was cut short");
        }

        File.Move(source, destination, overwrite: true);
    }

    public void Delete(string path) => File.Delete(path);

    public IReadOnlyList<string> FileNames(string directory) =>
        Directory.Exists(directory) ? Directory.GetFiles(directory).Select(f => Path.GetFileName(f)).ToArray() : [];

    /// <summary>Every file under the root, as paths relative to it with '/' separators.</summary>
    public string[] AllFiles() =>
        Directory.GetFiles(Root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private sealed class FaultyStream(FileStream inner, FaultyCardStorage owner, bool gated) : Stream
    {
        private long written;

        public override bool CanRead => false;

        public override bool CanSeek => true;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => inner.Position = value;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (gated)
            {
                owner.WriteGate?.Wait(TimeSpan.FromSeconds(30));
            }

            if (owner.DiskFullAfterBytes is { } limit && written + buffer.Length > limit)
            {
                var room = (int)Math.Max(0, limit - written);
                inner.Write(buffer[..room]);
                written += room;
                throw new IOException("No space left on device");
            }

            inner.Write(buffer);
            written += buffer.Length;
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

        public override void SetLength(long value) => inner.SetLength(value);

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
