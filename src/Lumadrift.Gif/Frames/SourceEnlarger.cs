namespace Lumadrift.Gif.Frames;

/// <summary>
/// Gives a worker its frames at the GIF's size: source frames given at a smaller whole scale are enlarged by
/// nearest neighbour into two buffers of the worker's own (the frame and the one before), so only the frames
/// being encoded right now exist at full size. At scale 1 the source pixels are used as they are.
/// </summary>
internal sealed class SourceEnlarger(GifEncoderOptions options)
{
    private uint[]? previous;
    private uint[]? current;

    public ReadOnlySpan<uint> Previous(ReadOnlySpan<uint> source) => Enlarge(source, ref previous);

    public ReadOnlySpan<uint> Current(ReadOnlySpan<uint> source) => Enlarge(source, ref current);

    private ReadOnlySpan<uint> Enlarge(ReadOnlySpan<uint> source, ref uint[]? buffer)
    {
        var scale = options.SourceScale;
        if (scale == 1)
        {
            return source;
        }

        buffer ??= GC.AllocateUninitializedArray<uint>(options.Width * options.Height);
        var width = options.Width;
        var sourceWidth = width / scale;
        var sourceHeight = options.Height / scale;
        for (var y = 0; y < sourceHeight; y++)
        {
            var row = buffer.AsSpan(y * scale * width, width);
            var from = source.Slice(y * sourceWidth, sourceWidth);
            for (var x = 0; x < sourceWidth; x++)
            {
                row.Slice(x * scale, scale).Fill(from[x]);
            }

            for (var copy = 1; copy < scale; copy++)
            {
                row.CopyTo(buffer.AsSpan(((y * scale) + copy) * width, width));
            }
        }

        return buffer;
    }
}
