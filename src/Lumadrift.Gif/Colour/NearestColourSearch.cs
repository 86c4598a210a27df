using System.Runtime.CompilerServices;

namespace Lumadrift.Gif.Colour;

/// <summary>
/// Finds the palette entry closest to a colour (squared distance in RGB). The palette is kept sorted by
/// green with a table from each green value to its first entry, so a search starts where the green matches
/// and walks outwards in both directions until the green difference alone exceeds the best distance found.
/// </summary>
internal sealed class NearestColourSearch
{
    private readonly int[] red = new int[256];
    private readonly int[] green = new int[256];
    private readonly int[] blue = new int[256];
    private readonly byte[] paletteIndex = new byte[256];
    private readonly int[] firstWithGreen = new int[257];
    private readonly uint[] byIndex = new uint[256];
    private int count;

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
            var position = perGreen[PackedColour.Green(colour)]++;
            red[position] = PackedColour.Red(colour);
            green[position] = PackedColour.Green(colour);
            blue[position] = PackedColour.Blue(colour);
            paletteIndex[position] = (byte)i;
        }
    }

    /// <summary>The index (into the palette given to <see cref="Build"/>) of the entry closest to <paramref name="colour"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte Nearest(uint colour) => Nearest(colour, int.MaxValue, 0);

    /// <summary>
    /// As <see cref="Nearest(uint)"/>, starting from a guess: a colour's entry moves little between k-means
    /// passes, and the guess's distance bounds the walk from the first step.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte Nearest(uint colour, byte guess)
    {
        var distance = PackedColour.SquaredDistance(byIndex[guess], colour);
        return distance == 0 ? guess : Nearest(colour, distance + 1, guess);
    }

    // The walk keeps the first entry strictly closer than the best so far; starting with best one above the
    // guess's distance makes an entry tied with the guess win, as an unguided search would pick among ties
    // by its own order. Only the result's distance matters to the callers, never which of equals wins.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private byte Nearest(uint colour, int bound, byte fallback)
    {
        var r = PackedColour.Red(colour);
        var g = PackedColour.Green(colour);
        var b = PackedColour.Blue(colour);
        var start = firstWithGreen[g];
        var best = bound;
        var bestPosition = -1;

        for (var i = start; i < count; i++)
        {
            var dg = green[i] - g;
            var distance = dg * dg;
            if (distance >= best)
            {
                break;
            }

            var dr = red[i] - r;
            var db = blue[i] - b;
            distance += (dr * dr) + (db * db);
            if (distance < best)
            {
                best = distance;
                bestPosition = i;
            }
        }

        for (var i = start - 1; i >= 0; i--)
        {
            var dg = g - green[i];
            var distance = dg * dg;
            if (distance >= best)
            {
                break;
            }

            var dr = red[i] - r;
            var db = blue[i] - b;
            distance += (dr * dr) + (db * db);
            if (distance < best)
            {
                best = distance;
                bestPosition = i;
            }
        }

        return bestPosition < 0 ? fallback : paletteIndex[bestPosition];
    }
}
