using Lumadrift.Gif.Format;
using Lumadrift.Gif.Frames;

namespace Lumadrift.Gif;

/// <summary>
/// Builds an animated GIF89a from RGBA8888 frames (row-major, top row first, 4 bytes per pixel in the order
/// red, green, blue, alpha). Alpha is ignored unless <see cref="GifEncoderOptions.Transparent"/> is set; frames are
/// given at the source size (<see cref="GifEncoderOptions.SourceScale"/>).
/// </summary>
/// <remarks>
/// Add the frames, then call <see cref="Encode"/> once or more. Frames are encoded in parallel on up to
/// <see cref="GifEncoderOptions.MaxDegreeOfParallelism"/> threads at the priority of the thread that calls
/// <see cref="Encode"/>. Not thread-safe: add frames and encode from one thread.
/// </remarks>
public sealed class GifEncoder
{
    private readonly List<ReadOnlyMemory<byte>> frames = [];

    public GifEncoder(GifEncoderOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!BitConverter.IsLittleEndian)
        {
            throw new PlatformNotSupportedException("The encoder reads pixels as little-endian words.");
        }

        Options = options;
    }

    public GifEncoderOptions Options { get; }

    public int FrameCount => frames.Count;

    /// <summary>Adds a copy of <paramref name="rgba"/>; the caller may reuse its buffer at once.</summary>
    /// <exception cref="ArgumentException">The frame does not hold width x height x 4 bytes.</exception>
    public void AddFrame(ReadOnlySpan<byte> rgba)
    {
        CheckLength(rgba.Length);
        frames.Add(rgba.ToArray());
    }

    /// <summary>
    /// Adds <paramref name="rgba"/> without copying it. The encoder reads the memory during <see cref="Encode"/>,
    /// so it must not change until the encode has returned.
    /// </summary>
    /// <exception cref="ArgumentException">The frame does not hold width x height x 4 bytes.</exception>
    public void AddSharedFrame(ReadOnlyMemory<byte> rgba)
    {
        CheckLength(rgba.Length);
        frames.Add(rgba);
    }

    /// <summary>Application extensions written after the header, for the application's own data (decoders skip them).</summary>
    public List<ApplicationBlock> ApplicationBlocks { get; } = [];

    /// <summary>Writes the whole GIF to <paramref name="output"/>; the stream is left open.</summary>
    /// <exception cref="InvalidOperationException">No frame was added.</exception>
    /// <exception cref="OperationCanceledException"><paramref name="cancellationToken"/> was cancelled; part of the file may have been written.</exception>
    public void Encode(Stream output, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (frames.Count == 0)
        {
            throw new InvalidOperationException("A GIF needs at least one frame.");
        }

        var encoded = FrameBatchEncoder.EncodeAll(Options, frames, cancellationToken);
        var head = new ByteBuffer(64);
        GifBlocks.WriteHeader(head, Options.Width, Options.Height);
        if (Options.LoopForever)
        {
            GifBlocks.WriteLooping(head);
        }

        output.Write(head.Written);
        foreach (var block in ApplicationBlocks)
        {
            block.WriteTo(output);
        }

        foreach (var frame in encoded)
        {
            output.Write(frame);
        }

        output.WriteByte(0x3B);
        output.Flush();
    }

    private void CheckLength(int length)
    {
        if (length != Options.SourceFrameBytes)
        {
            throw new ArgumentException(
                $"A {Options.Width / Options.SourceScale} x {Options.Height / Options.SourceScale} RGBA frame has {Options.SourceFrameBytes} bytes, not {length}.", "rgba");
        }
    }
}
