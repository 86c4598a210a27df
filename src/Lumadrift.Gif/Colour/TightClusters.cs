namespace Lumadrift.Gif.Colour;

/// <summary>
/// Recognises colours that are few clusters blurred by a level or so of noise (sensor grain, a noise
/// overlay on flat pixel art): each run of colours that touch (every channel within 1) spans at most 3 levels
/// per channel. Such a frame is drawn with one colour per cluster, its count-weighted mean: every pixel stays
/// within about a level of its source, and the noise, which no palette of 256 could follow cheaply, no longer
/// makes every pixel differ from the frame before.
/// </summary>
internal sealed class TightClusters
{
    private const int MaxExtent = 2; // a cluster spans at most MaxExtent + 1 levels in each channel
    private const int ColoursPerCluster = (MaxExtent + 1) * (MaxExtent + 1) * (MaxExtent + 1);

    // Half of the 26 neighbours: joining each colour with these reaches every touching pair once.
    private static readonly (int Red, int Green, int Blue)[] ForwardNeighbours =
    [
        (1, 0, 0), (-1, 1, 0), (0, 1, 0), (1, 1, 0),
        (-1, -1, 1), (0, -1, 1), (1, -1, 1), (-1, 0, 1), (0, 0, 1), (1, 0, 1), (-1, 1, 1), (0, 1, 1), (1, 1, 1),
    ];

    private int[] parent = [];
    private int[] low = [];
    private int[] high = [];
    private readonly long[] sumRed = new long[256];
    private readonly long[] sumGreen = new long[256];
    private readonly long[] sumBlue = new long[256];
    private readonly long[] members = new long[256];

    /// <summary>
    /// Writes one mean per cluster into <paramref name="palette"/> and each colour's cluster into
    /// <paramref name="assignment"/>; returns the number of clusters, or -1 when the colours are not tight
    /// clusters or there are more than <paramref name="room"/> of them.
    /// </summary>
    public int TryGroup(ColourHistogram histogram, int room, Span<uint> palette, Span<byte> assignment)
    {
        var count = histogram.Count;
        if (count > room * ColoursPerCluster)
        {
            return -1;
        }

        if (parent.Length < count)
        {
            parent = GC.AllocateUninitializedArray<int>(count);
            low = GC.AllocateUninitializedArray<int>(count);
            high = GC.AllocateUninitializedArray<int>(count);
        }

        var colours = histogram.Colours;
        for (var id = 0; id < count; id++)
        {
            parent[id] = id;
            low[id] = high[id] = (int)colours[id];
        }

        for (var id = 0; id < count; id++)
        {
            var colour = colours[id];
            int r = PackedColour.Red(colour), g = PackedColour.Green(colour), b = PackedColour.Blue(colour);
            foreach (var (dr, dg, db) in ForwardNeighbours)
            {
                int nr = r + dr, ng = g + dg, nb = b + db;
                if ((uint)nr > 255 || (uint)ng > 255 || (uint)nb > 255)
                {
                    continue;
                }

                var other = histogram.IdOf(PackedColour.FromRgb(nr, ng, nb));
                if (other >= 0 && !Join(id, other))
                {
                    return -1;
                }
            }
        }

        return Collect(histogram, room, palette, assignment);
    }

    // Joins the clusters of a and b; false when the joined cluster would span too many levels.
    private bool Join(int a, int b)
    {
        a = Root(a);
        b = Root(b);
        if (a == b)
        {
            return true;
        }

        var lowest = PackedColour.FromRgb(
            Math.Min(PackedColour.Red((uint)low[a]), PackedColour.Red((uint)low[b])),
            Math.Min(PackedColour.Green((uint)low[a]), PackedColour.Green((uint)low[b])),
            Math.Min(PackedColour.Blue((uint)low[a]), PackedColour.Blue((uint)low[b])));
        var highest = PackedColour.FromRgb(
            Math.Max(PackedColour.Red((uint)high[a]), PackedColour.Red((uint)high[b])),
            Math.Max(PackedColour.Green((uint)high[a]), PackedColour.Green((uint)high[b])),
            Math.Max(PackedColour.Blue((uint)high[a]), PackedColour.Blue((uint)high[b])));
        if (PackedColour.Red(highest) - PackedColour.Red(lowest) > MaxExtent
            || PackedColour.Green(highest) - PackedColour.Green(lowest) > MaxExtent
            || PackedColour.Blue(highest) - PackedColour.Blue(lowest) > MaxExtent)
        {
            return false;
        }

        parent[b] = a;
        low[a] = (int)lowest;
        high[a] = (int)highest;
        return true;
    }

    private int Root(int id)
    {
        while (parent[id] != id)
        {
            parent[id] = parent[parent[id]];
            id = parent[id];
        }

        return id;
    }

    private int Collect(ColourHistogram histogram, int room, Span<uint> palette, Span<byte> assignment)
    {
        var colours = histogram.Colours;
        var counts = histogram.Counts;
        var clusters = 0;

        // The root's slot in `low` is no longer needed once its extent is checked: it holds the cluster number.
        for (var id = 0; id < colours.Length; id++)
        {
            if (Root(id) == id)
            {
                if (clusters == room)
                {
                    return -1;
                }

                low[id] = clusters++;
            }
        }

        Array.Clear(sumRed, 0, clusters);
        Array.Clear(sumGreen, 0, clusters);
        Array.Clear(sumBlue, 0, clusters);
        Array.Clear(members, 0, clusters);
        for (var id = 0; id < colours.Length; id++)
        {
            var cluster = low[Root(id)];
            long weight = counts[id];
            sumRed[cluster] += PackedColour.Red(colours[id]) * weight;
            sumGreen[cluster] += PackedColour.Green(colours[id]) * weight;
            sumBlue[cluster] += PackedColour.Blue(colours[id]) * weight;
            members[cluster] += weight;
            assignment[id] = (byte)cluster;
        }

        for (var cluster = 0; cluster < clusters; cluster++)
        {
            var n = members[cluster];
            palette[cluster] = PackedColour.FromRgb(
                (int)((sumRed[cluster] + (n / 2)) / n), (int)((sumGreen[cluster] + (n / 2)) / n), (int)((sumBlue[cluster] + (n / 2)) / n));
        }

        return clusters;
    }
}
