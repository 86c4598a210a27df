using System.Runtime.InteropServices;
using Lumadrift.Gif.Threading;

namespace Lumadrift.Gif.Frames;

/// <summary>
/// Encodes all frames of an animation in three steps run in parallel (<see cref="FramePipeline"/>): each
/// frame's plan (rectangle, palette, indices), which depends only on its own pixels and those of the frame
/// before; the pass that leaves out pixels already shown well enough, in bands of rows; and the LZW of every
/// frame. Results come back in frame order. Transparent and very large recordings skip the middle step and
/// write each frame as soon as it is planned.
/// </summary>
internal static class FrameBatchEncoder
{
    public static byte[][] EncodeAll(GifEncoderOptions options, IReadOnlyList<ReadOnlyMemory<byte>> frames, CancellationToken cancellationToken)
    {
        var workers = Math.Min(options.MaxDegreeOfParallelism, frames.Count);
        var encoders = new FrameEncoder?[workers];
        var enlargers = new SourceEnlarger?[workers];
        var pixels = options.Width * options.Height;
        var encoded = new byte[frames.Count][];

        // Only frames drawn over the ones before can keep what those show.
        var keepShown = options.HoldsShownIndices(frames.Count);
        FramePlan Plan(int worker, int index, Memory<byte> indices)
        {
            var enlarged = enlargers[worker] ??= new SourceEnlarger(options);

            // A transparent frame is drawn on a cleared canvas, so it never depends on the one before.
            var previous = index > 0 && options.OnlyChangedPixels && !options.Transparent
                ? enlarged.Previous(Pixels(frames[index - 1]))
                : default;
            return (encoders[worker] ??= new FrameEncoder(options)).Plan(previous, enlarged.Current(Pixels(frames[index])), indices);
        }

        if (!keepShown)
        {
            var scratch = new byte[workers][];
            ForEachFrame(frames.Count, workers, cancellationToken, (worker, index) =>
            {
                var plan = Plan(worker, index, scratch[worker] ??= GC.AllocateUninitializedArray<byte>(pixels));
                encoded[index] = encoders[worker]!.Write(plan);
            });
            return encoded;
        }

        // The indices of the frames in flight, a frame's worth for each place of the pipeline's ring: one
        // allocation for the encode instead of a large-object allocation per frame, and the collections those
        // would bring. Every index is written by its frame's plan before it is read.
        var plans = new FramePlan?[frames.Count];
        var ring = GC.AllocateUninitializedArray<byte>(FramePipeline.FramesHeld(frames.Count, workers) * pixels);
        var filter = new ShownPixelFilter(plans, frames, options);
        new FramePipeline(
            frames.Count,
            filter.Bands,
            workers,
            plan: (worker, index, place) => plans[index] = Plan(worker, index, ring.AsMemory(place * pixels, pixels)),
            filter: filter.Filter,
            write: (worker, index) =>
            {
                encoded[index] = (encoders[worker] ??= new FrameEncoder(options)).Write(plans[index]!);
                plans[index] = null;
            }).Run(cancellationToken);
        return encoded;
    }

    // Workers take frames in any order; the first failure stops them all and is rethrown here.
    private static void ForEachFrame(int count, int workers, CancellationToken cancellationToken, Action<int, int> body)
    {
        var next = -1;
        var stop = false;
        WorkerCrew.Run(workers, worker =>
        {
            while (!Volatile.Read(ref stop))
            {
                var index = Interlocked.Increment(ref next);
                if (index >= count)
                {
                    return;
                }

                try
                {
                    cancellationToken.ThrowIfCancellationRequested();
                    body(worker, index);
                }
                catch
                {
                    Volatile.Write(ref stop, true);
                    throw;
                }
            }
        });

        cancellationToken.ThrowIfCancellationRequested();
    }

    private static ReadOnlySpan<uint> Pixels(ReadOnlyMemory<byte> rgba) => MemoryMarshal.Cast<byte, uint>(rgba.Span);
}
