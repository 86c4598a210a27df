namespace Lumadrift.Export;

/// <summary>
/// The frames of one recording, in order, each an RGBA8888 buffer of one frame size. Lean on memory: a frame
/// is copied once, straight into a buffer of the store; buffers of dropped frames are reused for later ones,
/// and <see cref="TakeFrames"/> hands the buffers over without copying. Main thread only.
/// </summary>
public sealed class FrameStore
{
    private readonly List<byte[]> frames = [];
    private readonly Stack<byte[]> spare = new();

    /// <summary>Most frames kept; older ones beyond it are dropped by <see cref="TrimToLimit"/>.</summary>
    public int Limit { get; private set; } = int.MaxValue;

    public int Count => frames.Count;

    public IReadOnlyList<byte[]> Frames => frames;

    /// <summary>Drops the frames of any earlier session and sets the limit for this one.</summary>
    public void StartSession(int limit)
    {
        Clear();
        Limit = Math.Max(0, limit);
    }

    /// <summary>A buffer of <paramref name="bytes"/> to fill with the next frame (reused when one is spare).</summary>
    public byte[] Rent(int bytes)
    {
        while (spare.Count > 0)
        {
            var buffer = spare.Pop();
            if (buffer.Length == bytes)
            {
                return buffer;
            }
        }

        return new byte[bytes];
    }

    /// <summary>Appends a filled buffer from <see cref="Rent"/>; the store owns it from now on.</summary>
    public void Append(byte[] frame) => frames.Add(frame);

    /// <summary>Drops the oldest frames while more are stored than the limit.</summary>
    public void TrimToLimit()
    {
        var excess = frames.Count - Limit;
        if (excess <= 0)
        {
            return;
        }

        for (var i = 0; i < excess; i++)
        {
            spare.Push(frames[i]);
        }

        frames.RemoveRange(0, excess);
    }

    /// <summary>Drops every frame; their buffers stay for reuse.</summary>
    public void Clear()
    {
        foreach (var frame in frames)
        {
            spare.Push(frame);
        }

        frames.Clear();
    }

    /// <summary>
    /// Hands every stored frame over (for the encoder to read on its thread) and leaves the store empty. The
    /// buffers are never reused by the store afterwards, so a later session cannot change them under a reader.
    /// </summary>
    public byte[][] TakeFrames()
    {
        var taken = frames.ToArray();
        frames.Clear();
        return taken;
    }
}
