using System.Runtime.InteropServices;
using Lumadrift.Gif.Threading;

namespace Lumadrift.Gif.Frames;

/// <summary>
/// Encodes all frames of an animation in parallel. Each frame depends only on its own pixels and those of
/// the frame before, so workers take frames in any order; the results come back in frame order.
/// </summary>
internal static class FrameBatchEncoder
{
    public static byte[][] EncodeAll(GifEncoderOptions options, IReadOnlyList<ReadOnlyMemory<byte>> frames, CancellationToken cancellationToken)
    {
        var encoded = new byte[frames.Count][];
        var next = -1;
        var stop = false;
        var workers = Math.Min(options.MaxDegreeOfParallelism, frames.Count);

        WorkerCrew.Run(workers, _ =>
        {
            var encoder = new FrameEncoder(options);
            var enlarged = new SourceEnlarger(options);
            while (!Volatile.Read(ref stop))
            {
                var index = Interlocked.Increment(ref next);
                if (index >= frames.Count)
                {
                    return;
                }

                try
                {
                    cancellationToken.ThrowIfCancellationRequested();
                    // A transparent frame is drawn on a cleared canvas, so it never depends on the one before.
                    var previous = index > 0 && options.OnlyChangedPixels && !options.Transparent
                        ? enlarged.Previous(Pixels(frames[index - 1]))
                        : default;
                    encoded[index] = encoder.Encode(previous, enlarged.Current(Pixels(frames[index])));
                }
                catch
                {
                    Volatile.Write(ref stop, true);
                    throw;
                }
            }
        });

        cancellationToken.ThrowIfCancellationRequested();
        return encoded;
    }

    private static ReadOnlySpan<uint> Pixels(ReadOnlyMemory<byte> rgba) => MemoryMarshal.Cast<byte, uint>(rgba.Span);
}
