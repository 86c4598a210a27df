using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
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
internal sealed class ShownPixelFilter
{
    /// <summary>
    /// How much further (squared distance in RGB) a kept colour may be than the drawn one in a quantised frame.
    /// Well below what a 256-colour palette already costs a many-coloured frame (10 to 30 on the cards), it
    /// lets colours that drift by a level or two stay as they are shown, which is where most of the bytes went.
    /// </summary>
    public const int QuantisedSlack = 8;

    private const int RowsPerBand = 4;

    private readonly IReadOnlyList<FramePlan?> plans;
    private readonly IReadOnlyList<ReadOnlyMemory<byte>> frames;
    private readonly GifEncoderOptions options;
    private readonly uint[] shown; // per band, what a player shows in its rows after the frames filtered so far

    /// <param name="plans">All frames' plans, in order (the first draws every pixel); filled in while the filter runs.</param>
    /// <param name="frames">The source frames, at the size they were given (see <see cref="GifEncoderOptions.SourceScale"/>).</param>
    public ShownPixelFilter(IReadOnlyList<FramePlan?> plans, IReadOnlyList<ReadOnlyMemory<byte>> frames, GifEncoderOptions options)
    {
        this.plans = plans;
        this.frames = frames;
        this.options = options;
        Bands = (options.Height + RowsPerBand - 1) / RowsPerBand;
        shown = new uint[Bands * RowsPerBand * options.Width];
    }

    /// <summary>The bands of rows, each followed through the frames on its own.</summary>
    public int Bands { get; }

    /// <summary>
    /// Rewrites, in the rows of <paramref name="band"/>, the indices of frames <paramref name="first"/> to
    /// <paramref name="end"/> (exclusive). A band's frames must be filtered in order, each once.
    /// </summary>
    public void Filter(int band, int first, int end)
    {
        var (width, height) = (options.Width, options.Height);
        var rows = new Band(band * RowsPerBand, Math.Min(height, (band + 1) * RowsPerBand), width, options.SourceScale);
        var bandShown = shown.AsSpan(band * RowsPerBand * width, RowsPerBand * width);
        for (var f = first; f < end; f++)
        {
            FilterBand(plans[f]!, MemoryMarshal.Cast<byte, uint>(frames[f].Span), bandShown, rows);
        }
    }

    /// <summary>Rows <c>Top</c> to <c>Bottom</c> (exclusive) of a frame <c>Width</c> wide, whose source is <c>Scale</c> times smaller.</summary>
    private readonly record struct Band(int Top, int Bottom, int Width, int Scale);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FilterBand(FramePlan plan, ReadOnlySpan<uint> source, Span<uint> shown, Band band)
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
            var x = rect.Left;
            if (scale == 1 && transparent >= 0 && palette.Length > 0 && Avx2.IsSupported)
            {
                var done = FilterRowEightAtATime(palette, indices.Slice(k, rect.Width), sourceRow.Slice(x, rect.Width), shown.Slice(s, rect.Width), (byte)transparent, slack);
                x += done;
                k += done;
                s += done;
            }

            for (; x < rect.Left + rect.Width; x++, k++, s++)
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

    // The same test as the loop above for a row of a frame at its source size, eight pixels at a time (the
    // palette read by a gather); returns how many pixels it did, a whole number of eights.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe int FilterRowEightAtATime(uint[] palette, Span<byte> indices, ReadOnlySpan<uint> source, Span<uint> shown, byte transparent, int slack)
    {
        var count = indices.Length & ~7;
        var transparentLanes = Vector256.Create((int)transparent);
        var lastEntry = Vector256.Create(palette.Length - 1); // the transparent index is past the palette: never read there
        var slackLanes = Vector256.Create(slack);
        fixed (uint* paletteAt = palette)
        fixed (byte* indexAt = indices)
        fixed (uint* sourceAt = source)
        fixed (uint* shownAt = shown)
        {
            for (var i = 0; i < count; i += 8)
            {
                var index = Avx2.ConvertToVector256Int32(indexAt + i);
                var leftOut = Vector256.Equals(index, transparentLanes);
                var drawn = Avx2.GatherVector256((int*)paletteAt, Vector256.Min(index, lastEntry), 4);
                var target = Vector256.Load((int*)sourceAt + i) & Vector256.Create((int)PackedColour.RgbMask);
                var shownNow = Vector256.Load((int*)shownAt + i);
                var keep = Vector256.LessThanOrEqual(SquaredDistances(shownNow, target), SquaredDistances(drawn, target) + slackLanes) & ~leftOut;
                Vector256.ConditionalSelect(leftOut | keep, shownNow, drawn).Store((int*)shownAt + i);
                for (var lanes = keep.ExtractMostSignificantBits(); lanes != 0; lanes &= lanes - 1)
                {
                    indexAt[i + BitOperations.TrailingZeroCount(lanes)] = transparent;
                }
            }
        }

        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> SquaredDistances(Vector256<int> a, Vector256<int> b)
    {
        var channel = Vector256.Create(0xFF);
        var dr = (a & channel) - (b & channel);
        var dg = ((a >>> 8) & channel) - ((b >>> 8) & channel);
        var db = ((a >>> 16) & channel) - ((b >>> 16) & channel);
        return (dr * dr) + (dg * dg) + (db * db);
    }
}
