using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumadrift.Gif.Colour;

namespace Lumadrift.Gif.Frames;

/// <summary>
/// Follows what a player shows after each frame and leaves out every pixel whose shown colour is already at
/// least as close to the source as the colour the frame would draw there (in a quantised frame, up to a small
/// slack closer). An exact frame stays exact; in a quantised one no pixel ends up more than the slack further
/// from its source than drawing it would leave it, and never further than that from the current source, so
/// errors do not build up from frame to frame. The file shrinks wherever colours change a little (light,
/// grain, a palette that moved) and the old colour still fits.
/// </summary>
/// <remarks>
/// What is shown at a pixel depends on every earlier frame, but only at that pixel: the picture is cut into
/// bands of rows and each band follows all the frames on its own, so the bands run in parallel.
/// </remarks>
internal static class ShownPixelFilter
{
    /// <summary>
    /// How much further (squared distance in RGB) a kept colour may be than the drawn one in a quantised frame.
    /// Well below what a 256-colour palette already costs a many-coloured frame (10 to 30 on the cards), it
    /// lets colours that drift by a level or two stay as they are shown, which is where most of the bytes went.
    /// </summary>
    public const int QuantisedSlack = 8;

    /// <summary>Rewrites the indices of <paramref name="plans"/> (all frames, in order; the first draws every pixel).</summary>
    /// <param name="frames">The source frames, at the size they were given (see <see cref="GifEncoderOptions.SourceScale"/>).</param>
    public static void Apply(IReadOnlyList<FramePlan> plans, IReadOnlyList<ReadOnlyMemory<byte>> frames, GifEncoderOptions options, CancellationToken cancellationToken)
    {
        const int RowsPerBand = 8;
        var (width, height) = (options.Width, options.Height);
        var bands = (height + RowsPerBand - 1) / RowsPerBand;
        var next = -1;
        Threading.WorkerCrew.Run(Math.Min(options.MaxDegreeOfParallelism, bands), _ =>
        {
            var shown = new uint[width * RowsPerBand];
            int band;
            while ((band = Interlocked.Increment(ref next)) < bands)
            {
                cancellationToken.ThrowIfCancellationRequested();
                var rows = new Band(band * RowsPerBand, Math.Min(height, (band + 1) * RowsPerBand), width, options.SourceScale);
                for (var f = 0; f < plans.Count; f++)
                {
                    FilterBand(plans[f], MemoryMarshal.Cast<byte, uint>(frames[f].Span), shown, rows);
                }
            }
        });
    }

    /// <summary>Rows <c>Top</c> to <c>Bottom</c> (exclusive) of a frame <c>Width</c> wide, whose source is <c>Scale</c> times smaller.</summary>
    private readonly record struct Band(int Top, int Bottom, int Width, int Scale);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FilterBand(FramePlan plan, ReadOnlySpan<uint> source, uint[] shown, Band band)
    {
        var rect = plan.Rect;
        var from = Math.Max(band.Top, rect.Top);
        var to = Math.Min(band.Bottom, rect.Top + rect.Height);
        if (from >= to)
        {
            return;
        }

        var palette = plan.Palette;
        var indices = plan.Indices.Span;
        var transparent = plan.TransparentIndex;
        var slack = plan.IsExact ? 0 : QuantisedSlack;
        var scale = band.Scale;
        var sourceWidth = band.Width / scale;
        for (var y = from; y < to; y++)
        {
            var k = (y - rect.Top) * rect.Width;
            var s = ((y - band.Top) * band.Width) + rect.Left;
            var sourceRow = source.Slice(y / scale * sourceWidth, sourceWidth);
            for (var x = rect.Left; x < rect.Left + rect.Width; x++, k++, s++)
            {
                int index = indices[k];
                if (index == transparent)
                {
                    continue;
                }

                var drawn = palette[index];
                var target = sourceRow[scale == 1 ? x : x / scale] & PackedColour.RgbMask;
                if (transparent >= 0 && PackedColour.SquaredDistance(shown[s], target) <= PackedColour.SquaredDistance(drawn, target) + slack)
                {
                    indices[k] = (byte)transparent;
                }
                else
                {
                    shown[s] = drawn;
                }
            }
        }
    }
}
