using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Lumadrift.Gif.Colour;

/// <summary>
/// Finds the palette entry closest to a colour (squared distance in RGB). The palette is kept sorted by
/// green with a table from each green value to its first entry, so a search starts where the green matches
/// and walks outwards in both directions until the green difference alone exceeds the best distance found.
/// </summary>
/// <remarks>
/// The walk takes a vector of entries at a time: the entry of the block nearest in green decides whether
/// the walk goes on, and the distances of the whole block are computed at once, so a search costs a few
/// vector steps instead of a dozen unpredictable branches. Entries beyond both ends of the palette are far
/// from every colour, so a block that runs past an end needs no special case.
/// </remarks>
internal sealed class NearestColourSearch
{
    private const int Lanes = 8;
    private const int PositionBits = 9;   // positions run to 256 + 2 x Lanes
    private const int PositionMask = (1 << PositionBits) - 1;
    private const int Far = 700;          // 3 x 700^2 << PositionBits stays inside an int; 3 x 445^2 beats any real distance

    private readonly int[] red;
    private readonly int[] green;
    private readonly int[] blue;
    private readonly byte[] paletteIndex;
    private readonly int[] firstWithGreen = new int[257];
    private readonly uint[] byIndex = new uint[256];
    private int count;

    public NearestColourSearch()
    {
        // Lanes of padding before the first entry and after the last, as a block may reach that far.
        const int size = 256 + (2 * Lanes);
        red = new int[size];
        green = new int[size];
        blue = new int[size];
        paletteIndex = new byte[size];
        Array.Fill(red, Far);
        Array.Fill(green, Far);
        Array.Fill(blue, Far);
    }

    /// <summary>Indexes <paramref name="palette"/> (at most 256 packed colours) for searching.</summary>
    public void Build(ReadOnlySpan<uint> palette)
    {
        count = palette.Length;
        Span<int> perGreen = stackalloc int[257];
        perGreen.Clear();
        foreach (var colour in palette)
        {
            perGreen[PackedColour.Green(colour) + 1]++;
        }

        for (var g = 0; g < 256; g++)
        {
            perGreen[g + 1] += perGreen[g];
        }

        perGreen.CopyTo(firstWithGreen);
        palette.CopyTo(byIndex);
        for (var i = 0; i < palette.Length; i++)
        {
            var colour = palette[i];
            var position = Lanes + perGreen[PackedColour.Green(colour)]++;
            red[position] = PackedColour.Red(colour);
            green[position] = PackedColour.Green(colour);
            blue[position] = PackedColour.Blue(colour);
            paletteIndex[position] = (byte)i;
        }

        // A smaller palette than the last one must not leave its entries behind in the padding.
        var end = Lanes + count;
        red.AsSpan(end, Lanes).Fill(Far);
        green.AsSpan(end, Lanes).Fill(Far);
        blue.AsSpan(end, Lanes).Fill(Far);
    }

    /// <summary>
    /// The index (into the palette given to <see cref="Build"/>) of the entry closest to <paramref name="colour"/>,
    /// starting from a guess: a colour's entry moves little between k-means passes, and the guess's distance
    /// bounds the walk from the first step.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte Nearest(uint colour, byte guess)
    {
        var distance = PackedColour.SquaredDistance(byIndex[guess], colour);
        return distance == 0 ? guess : Nearest(colour, distance + 1, guess);
    }

    // The walk keeps an entry strictly closer than the best so far; starting with best one above the
    // guess's distance makes an entry tied with the guess win, as an unguided search would pick among ties
    // by its own order. Only the result's distance matters to the callers, never which of equals wins.
    // The first step takes a block on each side of the start at once, which is where the search nearly
    // always ends, without a branch; the walk goes on only while a further block could hold a closer entry.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private byte Nearest(uint colour, int bound, byte fallback)
    {
        var r = PackedColour.Red(colour);
        var g = PackedColour.Green(colour);
        var b = PackedColour.Blue(colour);
        var sample = (Red: Vector256.Create(r), Green: Vector256.Create(g), Blue: Vector256.Create(b));
        var start = Lanes + firstWithGreen[g];
        var end = Lanes + count;
        var best = bound;
        var bestPosition = -1;
        var first = TaggedMinimum.Least(Vector256.Min(Tagged(start, sample), Tagged(start - Lanes, sample)));
        if (first >> PositionBits < best)
        {
            best = first >> PositionBits;
            bestPosition = first & PositionMask;
        }

        // Upwards: entries start, start + 1, ... have green at or above the colour's, the first of a block least.
        for (var i = start + Lanes; i < end; i += Lanes)
        {
            var dg = green[i] - g;
            if (dg * dg >= best)
            {
                break;
            }

            Closest(i, sample, ref best, ref bestPosition);
        }

        // Downwards: the block ends at i, the entry of the block nearest in green.
        for (var i = start - Lanes - 1; i >= Lanes; i -= Lanes)
        {
            var dg = g - green[i];
            if (dg * dg >= best)
            {
                break;
            }

            Closest(i - Lanes + 1, sample, ref best, ref bestPosition);
        }

        return bestPosition < 0 ? fallback : paletteIndex[bestPosition];
    }

    // Squared distances of the block from `from`, shifted up, with each entry's position in the low bits.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector256<int> Tagged(int from, (Vector256<int> Red, Vector256<int> Green, Vector256<int> Blue) sample)
    {
        // Blocks start from 0 to 256 + Lanes, inside the padded arrays: no bounds to check.
        var at = (nuint)from;
        var dr = Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(red), at) - sample.Red;
        var dg = Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(green), at) - sample.Green;
        var db = Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(blue), at) - sample.Blue;
        return (((dr * dr) + (dg * dg) + (db * db)) << PositionBits) | (Vector256.Create(from) + Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Closest(int from, (Vector256<int> Red, Vector256<int> Green, Vector256<int> Blue) sample, ref int best, ref int bestPosition)
    {
        var least = TaggedMinimum.Least(Tagged(from, sample));
        if (least >> PositionBits < best)
        {
            best = least >> PositionBits;
            bestPosition = least & PositionMask;
        }
    }
}
