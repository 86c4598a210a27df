using System.Runtime.CompilerServices;

namespace Lumadrift.Gif.Colour;

/// <summary>
/// Polishes a learnt palette with a few k-means (Lloyd) passes over the region's distinct colours: every
/// colour goes to its nearest entry, then every entry moves to the count-weighted mean of its colours.
/// NeuQuant finds where the colours are; these passes take out most of the remaining squared error,
/// which is what the picture's PSNR measures.
/// </summary>
internal sealed class PaletteRefiner
{
    private readonly long[] sumRed = new long[256];
    private readonly long[] sumGreen = new long[256];
    private readonly long[] sumBlue = new long[256];
    private readonly long[] members = new long[256];
    private uint[] sampleColours = [];
    private int[] sampleCounts = [];
    private byte[] sampleAssignment = [];
    private int[] sampleIds = [];

    /// <summary>About how many colours the passes learn from when a frame has many more.</summary>
    private const int SampleSize = 3072;

    /// <summary>
    /// Refines <paramref name="palette"/> in place and leaves in <paramref name="assignment"/> the palette index
    /// of each distinct colour under the final palette.
    /// </summary>
    public void Refine(
        ReadOnlySpan<uint> colours,
        ReadOnlySpan<int> counts,
        Span<uint> palette,
        int passes,
        NearestColourSearch search,
        Span<byte> assignment)
    {
        if (passes > 0 && colours.Length > 2 * SampleSize)
        {
            // The passes only move the entries, so they can learn from a share of the colours; the final
            // assignment still looks every colour up.
            var sampled = Sample(colours, counts);
            var sampledColours = sampleColours.AsSpan(0, sampled);
            var sampledCounts = sampleCounts.AsSpan(0, sampled);
            var sampledAssignment = sampleAssignment.AsSpan(0, sampled);
            Passes(sampledColours, sampledCounts, palette, passes, search, sampledAssignment);
            AssignAll(colours, palette, search, sampleIds.AsSpan(0, sampled), sampledAssignment, assignment);
            return;
        }

        Passes(colours, counts, palette, passes, search, assignment);
    }

    private void Passes(ReadOnlySpan<uint> colours, ReadOnlySpan<int> counts, Span<uint> palette, int passes, NearestColourSearch search, Span<byte> assignment)
    {
        Assign(colours, palette, search, assignment, guided: false);
        for (var pass = 0; pass < passes; pass++)
        {
            if (!MoveToMeans(colours, counts, palette, assignment))
            {
                return;
            }

            Assign(colours, palette, search, assignment, guided: true);
        }
    }

    // Every n-th colour in order of first appearance (so spread over the picture), and every colour that
    // covers many pixels, since a broad flat area pulls its entry hardest.
    private int Sample(ReadOnlySpan<uint> colours, ReadOnlySpan<int> counts)
    {
        if (sampleColours.Length < colours.Length)
        {
            sampleColours = GC.AllocateUninitializedArray<uint>(colours.Length);
            sampleCounts = GC.AllocateUninitializedArray<int>(colours.Length);
            sampleAssignment = GC.AllocateUninitializedArray<byte>(colours.Length);
            sampleIds = GC.AllocateUninitializedArray<int>(colours.Length);
        }

        var stride = colours.Length / SampleSize;
        var heavy = 0;
        foreach (var count in counts)
        {
            heavy += count;
        }

        heavy = Math.Max(2, heavy / colours.Length * 4); // four times the mean number of pixels per colour
        var sampled = 0;
        for (var i = 0; i < colours.Length; i++)
        {
            if (i % stride == 0 || counts[i] >= heavy)
            {
                sampleColours[sampled] = colours[i];
                sampleIds[sampled] = i;
                sampleCounts[sampled++] = counts[i];
            }
        }

        return sampled;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Assign(ReadOnlySpan<uint> colours, ReadOnlySpan<uint> palette, NearestColourSearch search, Span<byte> assignment, bool guided)
    {
        // Without a guess of its own a colour starts from the entry of the colour before it: the colours are
        // in order of first appearance in the frame, so neighbours in the list are mostly neighbours in the
        // picture and close in colour.
        search.Build(palette);
        byte previous = 0;
        for (var i = 0; i < colours.Length; i++)
        {
            previous = search.Nearest(colours[i], guided ? assignment[i] : previous);
            assignment[i] = previous;
        }
    }

    // The final assignment of every colour after passes over a sample: the sampled colours already have
    // theirs under the final palette (the passes end with an assignment), the rest are looked up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AssignAll(ReadOnlySpan<uint> colours, ReadOnlySpan<uint> palette, NearestColourSearch search, ReadOnlySpan<int> sampledIds, ReadOnlySpan<byte> sampledAssignment, Span<byte> assignment)
    {
        search.Build(palette);
        byte previous = 0;
        var next = 0;
        for (var i = 0; i < colours.Length; i++)
        {
            if (next < sampledIds.Length && sampledIds[next] == i)
            {
                previous = sampledAssignment[next++];
            }
            else
            {
                previous = search.Nearest(colours[i], previous);
            }

            assignment[i] = previous;
        }
    }

    // Returns whether any entry moved (when none did, the assignment is already final).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool MoveToMeans(ReadOnlySpan<uint> colours, ReadOnlySpan<int> counts, Span<uint> palette, ReadOnlySpan<byte> assignment)
    {
        var entries = palette.Length;
        Array.Clear(sumRed, 0, entries);
        Array.Clear(sumGreen, 0, entries);
        Array.Clear(sumBlue, 0, entries);
        Array.Clear(members, 0, entries);
        for (var i = 0; i < colours.Length; i++)
        {
            var entry = assignment[i];
            var colour = colours[i];
            long count = counts[i];
            sumRed[entry] += PackedColour.Red(colour) * count;
            sumGreen[entry] += PackedColour.Green(colour) * count;
            sumBlue[entry] += PackedColour.Blue(colour) * count;
            members[entry] += count;
        }

        var moved = false;
        for (var entry = 0; entry < entries; entry++)
        {
            var count = members[entry];
            if (count == 0)
            {
                continue;
            }

            var mean = PackedColour.FromRgb(Mean(sumRed[entry], count), Mean(sumGreen[entry], count), Mean(sumBlue[entry], count));
            moved |= mean != palette[entry];
            palette[entry] = mean;
        }

        return moved;
    }

    private static int Mean(long sum, long count) => (int)((sum + (count / 2)) / count);
}
