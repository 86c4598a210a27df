using System.Numerics;
using System.Runtime.CompilerServices;
using Lumadrift.Gif.Colour;
using Lumadrift.Gif.Format;

namespace Lumadrift.Gif.Frames;

/// <summary>
/// Turns one frame into its finished GIF blocks (graphic control, image descriptor, local colour table and
/// LZW data). One instance per worker thread: it owns all the scratch memory an encode needs and reuses it.
/// </summary>
/// <remarks>
/// A frame that follows another holds only the rectangle around its changed pixels, and inside it the
/// unchanged pixels are transparent, so they keep what the previous frame left. Colours: when the pixels to
/// draw have few enough distinct colours they become the palette exactly; otherwise NeuQuant learns a
/// palette from them and k-means passes refine it. A transparent index takes one palette slot.
/// </remarks>
internal sealed class FrameEncoder
{
    private const int MaxColours = 256;

    private readonly int width;
    private readonly int height;
    private readonly GifEncoderOptions options;
    private readonly ColourHistogram histogram = new();
    private readonly int[] colourIds;       // per pixel of the rectangle: distinct colour id, or -1 when left out
    private readonly uint[] drawnColours;   // the pixels to draw, in order: what NeuQuant learns from
    private readonly bool[] rowRepeats;     // per row of the rectangle: the same pixels as the row above
    private readonly byte[] unchangedIndex = [1];
    private byte[] paletteOfColour = new byte[1024]; // per distinct colour id: its palette index
    private readonly uint[] palette = new uint[MaxColours];
    private readonly NeuQuantNetwork network = new(MaxColours);
    private readonly NearestColourSearch search = new();
    private readonly PaletteRefiner refiner = new();
    private readonly TightClusters clusters = new();
    private readonly LzwCompressor compressor = new();
    private readonly ByteBuffer output;
    private int drawnCount;

    public FrameEncoder(GifEncoderOptions options)
    {
        this.options = options;
        width = options.Width;
        height = options.Height;
        var pixels = width * height;
        // Written before they are read, so not cleared: a worker's first frame would otherwise clear them
        // while holding the collector's lock for large objects, which the other workers then wait for.
        colourIds = GC.AllocateUninitializedArray<int>(pixels);
        drawnColours = GC.AllocateUninitializedArray<uint>(pixels);
        rowRepeats = new bool[height];
        output = new ByteBuffer(pixels + 1024);
    }

    /// <summary>Decides how <paramref name="current"/> (pixel words) is drawn over <paramref name="previous"/>.</summary>
    /// <param name="previous">The frame before, or empty to draw the whole frame.</param>
    /// <param name="indexStore">Where the plan's indices go: room for a whole frame, kept until it is written.</param>
    public FramePlan Plan(ReadOnlySpan<uint> previous, ReadOnlySpan<uint> current, Memory<byte> indexStore)
    {
        var leaveOutUnchanged = !previous.IsEmpty;
        var rect = options.Transparent
            ? OpaqueBounds(current)
            : leaveOutUnchanged
                ? ChangeDetector.ChangedBounds(previous, current, width, height)
                : new PixelRect(0, 0, width, height);
        if (rect.IsEmpty)
        {
            return new FramePlan(rect, [], 0, -1, Memory<byte>.Empty, isExact: true);
        }

        var hasLeftOut = Gather(previous, current, rect, leaveOutUnchanged);
        if (hasLeftOut && histogram.Count == MaxColours && !options.Transparent)
        {
            // 256 colours leave no slot for a transparent index; drawing the unchanged pixels as well
            // still keeps the frame exact when their colours are among those 256.
            hasLeftOut = Gather(previous, current, rect, leaveOutUnchanged: false);
            if (histogram.Count > MaxColours)
            {
                hasLeftOut = Gather(previous, current, rect, leaveOutUnchanged: true);
            }
        }

        // A quantised frame after the first gives up one colour for a transparent index even when every pixel
        // of its rectangle changed: pixels whose shown colour is already as close as their new one can then
        // be left out later (see ShownPixelFilter). An exact frame keeps all its colours.
        var room = hasLeftOut || (leaveOutUnchanged && histogram.Count > MaxColours) ? MaxColours - 1 : MaxColours;
        var colours = BuildPalette(room);
        var transparentIndex = hasLeftOut || (leaveOutUnchanged && colours < MaxColours) ? colours : -1;
        var indices = indexStore[..rect.Area];
        MapToPalette(indices.Span, rect.Width, transparentIndex);
        return new FramePlan(rect, palette.AsSpan(0, colours).ToArray(), colours, transparentIndex, indices, isExact: histogram.Count <= room);
    }

    /// <summary>The finished blocks of <paramref name="plan"/>: graphic control, image descriptor, colour table, LZW data.</summary>
    public byte[] Write(FramePlan plan)
    {
        if (plan.IsEmpty)
        {
            return UnchangedFrame();
        }

        var rect = plan.TransparentIndex >= 0 ? DrawnBounds(plan) : plan.Rect;
        if (rect.IsEmpty)
        {
            return UnchangedFrame();
        }

        var tableBits = Math.Max(1, BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)plan.TableEntries)));
        output.Clear();
        GifBlocks.WriteGraphicControl(output, options.DelayCentiseconds, plan.TransparentIndex, Disposal);
        GifBlocks.WriteImageDescriptor(output, rect.Left, rect.Top, rect.Width, rect.Height, plan.Palette.AsSpan(0, plan.Colours), tableBits);
        compressor.Compress(plan.Indices.Span[..rect.Area], Math.Max(2, tableBits), output);
        return output.Written.ToArray();
    }

    // The pixels left out after planning may leave whole rows and columns transparent at the edges: the
    // frame shrinks to the rectangle around the drawn ones, its indices moved up in place.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static PixelRect DrawnBounds(FramePlan plan)
    {
        var rect = plan.Rect;
        var indices = plan.Indices.Span[..rect.Area];
        var transparent = (byte)plan.TransparentIndex;
        int top = -1, bottom = -1, left = rect.Width, right = -1;
        for (var y = 0; y < rect.Height; y++)
        {
            var row = indices.Slice(y * rect.Width, rect.Width);
            var first = row.IndexOfAnyExcept(transparent);
            if (first < 0)
            {
                continue;
            }

            top = top < 0 ? y : top;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(transparent));
        }

        if (top < 0)
        {
            return default;
        }

        var drawn = new PixelRect(rect.Left + left, rect.Top + top, right - left + 1, bottom - top + 1);
        if (drawn != rect)
        {
            for (var y = 0; y < drawn.Height; y++)
            {
                indices.Slice(((top + y) * rect.Width) + left, drawn.Width).CopyTo(indices.Slice(y * drawn.Width));
            }
        }

        return drawn;
    }

    // Fills the histogram, the per-pixel colour ids and the list of drawn colours; returns whether any
    // pixel was left out. A row that repeats the row above in this frame and in the one before (pixel art
    // enlarged, flat areas) takes that row's ids and colours as they are and only counts its pixels again.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Gather(ReadOnlySpan<uint> previous, ReadOnlySpan<uint> current, PixelRect rect, bool leaveOutUnchanged)
    {
        // Everything the loop touches is a local: the histogram's calls would otherwise make it reload the
        // fields on every pixel. Pixels of the colour before are counted in a run and added at its end.
        histogram.Clear();
        var ids = colourIds.AsSpan();
        var drawn = drawnColours.AsSpan();
        var transparentMode = options.Transparent;
        var drawnSoFar = 0;
        var leftOut = false;
        var lastColour = uint.MaxValue;
        var lastId = -1;
        var run = 0;
        var k = 0;
        var rowDrawnStart = 0;
        for (var y = rect.Top; y < rect.Top + rect.Height; y++)
        {
            var rowStart = (y * width) + rect.Left;
            var row = current.Slice(rowStart, rect.Width);
            var repeats = y > rect.Top
                && row.SequenceEqual(current.Slice(rowStart - width, rect.Width))
                && (!leaveOutUnchanged || previous.Slice(rowStart, rect.Width).SequenceEqual(previous.Slice(rowStart - width, rect.Width)));
            rowRepeats[y - rect.Top] = repeats;
            if (repeats)
            {
                var drawnInRow = drawnSoFar - rowDrawnStart;
                drawn.Slice(rowDrawnStart, drawnInRow).CopyTo(drawn[drawnSoFar..]);
                rowDrawnStart = drawnSoFar;
                drawnSoFar += drawnInRow;
                var above = ids.Slice(k - rect.Width, rect.Width);
                above.CopyTo(ids[k..]);
                k += rect.Width;
                foreach (var id in above)
                {
                    if (id >= 0)
                    {
                        histogram.AddAgain(id);
                    }
                }

                continue;
            }

            rowDrawnStart = drawnSoFar;
            var before = leaveOutUnchanged ? previous.Slice(rowStart, rect.Width) : row;
            for (var x = 0; x < row.Length; x++)
            {
                var pixel = row[x];
                var leaveOut = transparentMode
                    ? (pixel >> 24) < GifEncoderOptions.OpaqueAlpha
                    : leaveOutUnchanged && !ChangeDetector.Differs(before[x], pixel);
                if (leaveOut)
                {
                    ids[k++] = -1;
                    leftOut = true;
                    continue;
                }

                var colour = pixel & PackedColour.RgbMask;
                if (colour == lastColour)
                {
                    run++;
                }
                else
                {
                    if (run > 0)
                    {
                        histogram.AddAgain(lastId, run);
                        run = 0;
                    }

                    lastId = histogram.Add(colour);
                    lastColour = colour;
                }

                ids[k++] = lastId;
                drawn[drawnSoFar++] = colour;
            }
        }

        if (run > 0)
        {
            histogram.AddAgain(lastId, run);
        }

        drawnCount = drawnSoFar;
        return leftOut;
    }

    // Returns the number of palette entries used.
    private int BuildPalette(int room)
    {
        var distinct = histogram.Count;
        if (paletteOfColour.Length < distinct)
        {
            paletteOfColour = new byte[distinct];
        }

        if (distinct <= room)
        {
            histogram.Colours.CopyTo(palette);
            for (var id = 0; id < distinct; id++)
            {
                paletteOfColour[id] = (byte)id;
            }

            return distinct;
        }

        var grouped = clusters.TryGroup(histogram, room, palette, paletteOfColour);
        if (grouped > 0)
        {
            return grouped;
        }

        var learnt = palette.AsSpan(0, room);
        network.Learn(drawnColours.AsSpan(0, drawnCount), options.SamplingFactor, learnt);
        refiner.Refine(histogram.Colours, histogram.Counts, learnt, options.RefinementPasses, search, paletteOfColour);
        return room;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MapToPalette(Span<byte> indices, int rowWidth, int transparentIndex)
    {
        var transparent = (byte)Math.Max(0, transparentIndex);
        for (var row = 0; row * rowWidth < indices.Length; row++)
        {
            var start = row * rowWidth;
            if (rowRepeats[row])
            {
                indices.Slice(start - rowWidth, rowWidth).CopyTo(indices.Slice(start));
                continue;
            }

            for (var k = start; k < start + rowWidth; k++)
            {
                var id = colourIds[k];
                indices[k] = id < 0 ? transparent : paletteOfColour[id];
            }
        }
    }

    // A transparent animation clears each frame before the next, so a pixel can turn transparent again;
    // an opaque one leaves frames in place, so unchanged pixels can be left out.
    private int Disposal => options.Transparent ? GifBlocks.DisposalRestoreBackground : GifBlocks.DisposalLeaveInPlace;

    // The smallest rectangle holding every opaque pixel; empty when the whole frame is transparent.
    // A pixel is opaque when its alpha, the top byte, is at least OpaqueAlpha.
    private PixelRect OpaqueBounds(ReadOnlySpan<uint> current)
    {
        const uint LeastOpaque = (uint)GifEncoderOptions.OpaqueAlpha << 24;
        var bounds = new RowBounds(width);
        for (var y = 0; y < height; y++)
        {
            var row = current.Slice(y * width, width);
            var first = row.IndexOfAnyInRange(LeastOpaque, uint.MaxValue);
            if (first >= 0)
            {
                bounds.Add(y, first, row.LastIndexOfAnyInRange(LeastOpaque, uint.MaxValue));
            }
        }

        return bounds.Rect;
    }

    // Nothing changed, but the frame still has to be there to hold its delay: one transparent pixel.
    private byte[] UnchangedFrame()
    {
        palette[0] = 0;
        output.Clear();
        GifBlocks.WriteGraphicControl(output, options.DelayCentiseconds, transparentIndex: 1, Disposal);
        GifBlocks.WriteImageDescriptor(output, 0, 0, 1, 1, palette.AsSpan(0, 1), tableBits: 1);
        compressor.Compress(unchangedIndex, 2, output);
        return output.Written.ToArray();
    }
}
