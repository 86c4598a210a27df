using System.Runtime.Intrinsics;

namespace Lumadrift.Content.Art;

/// <summary>
/// Chooses and applies the filter of one PNG scanline: the one of the five whose bytes, read as signed, sum
/// smallest (the first of equals), which keeps flat pixel art and photos of the card both small. Sixteen bytes
/// are predicted at a time where the processor has vectors; the choice and the bytes are those of the plain
/// loop either way.
/// </summary>
internal static class PngRowFilter
{
    // Signed sixteen-bit sums of at most 128 a lane a step stay exact for this many steps.
    private const int StepsPerSum = 255;

    /// <summary>Writes the filter byte and the filtered row (<paramref name="row"/> as it follows <paramref name="above"/>) into <paramref name="output"/>.</summary>
    public static void Apply(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int bpp, Span<byte> output)
    {
        var bytes = output[1..];

        // A row repeating the one above (an enlarged picture has many) is all zeros under "up", which no filter
        // beats; "none" ties with it, and so comes first, only when the row itself is all zeros.
        if (row.SequenceEqual(above))
        {
            bytes.Clear();
            output[0] = row.IndexOfAnyExcept((byte)0) < 0 ? (byte)Filter.None : (byte)Filter.Up;
            return;
        }

        var best = Best(row, above, bpp);
        output[0] = (byte)best;
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            for (i = bpp; i + Vector128<byte>.Count <= row.Length; i += Vector128<byte>.Count)
            {
                var (x, a, b, c) = Load(row, above, i, bpp);
                var r = best switch
                {
                    Filter.None => x,
                    Filter.Sub => x - a,
                    Filter.Up => x - b,
                    Filter.Average => x - ((a + b) >> 1),
                    _ => x - PaethOf(a, b, c),
                };
                Vector128.Narrow(r.GetLower().AsUInt16() & Vector128.Create((ushort)0xFF), r.GetUpper().AsUInt16() & Vector128.Create((ushort)0xFF))
                    .CopyTo(bytes[i..]);
            }

            FilterScalar(row, above, bpp, best, bytes, 0, bpp);
        }

        FilterScalar(row, above, bpp, best, bytes, i, row.Length);
    }

    private static Filter Best(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        Span<long> scores = stackalloc long[5];
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            ScoreScalar(row, above, bpp, 0, bpp, scores);
            Span<Vector256<short>> sums = stackalloc Vector256<short>[5];
            var steps = 0;
            for (i = bpp; i + Vector128<byte>.Count <= row.Length; i += Vector128<byte>.Count)
            {
                var (x, a, b, c) = Load(row, above, i, bpp);
                sums[(int)Filter.None] += Cost(x);
                sums[(int)Filter.Sub] += Cost(x - a);
                sums[(int)Filter.Up] += Cost(x - b);
                sums[(int)Filter.Average] += Cost(x - ((a + b) >> 1));
                sums[(int)Filter.Paeth] += Cost(x - PaethOf(a, b, c));
                if (++steps == StepsPerSum)
                {
                    AddInto(scores, sums);
                    steps = 0;
                }
            }

            AddInto(scores, sums);
        }

        ScoreScalar(row, above, bpp, i, row.Length, scores);
        var best = 0;
        for (var f = 1; f < scores.Length; f++)
        {
            if (scores[f] < scores[best])
            {
                best = f;
            }
        }

        return (Filter)best;
    }

    private static (Vector256<short> X, Vector256<short> A, Vector256<short> B, Vector256<short> C) Load(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int i, int bpp) =>
        (Widen(row[i..]), Widen(row[(i - bpp)..]), Widen(above[i..]), Widen(above[(i - bpp)..]));

    private static Vector256<short> Widen(ReadOnlySpan<byte> bytes)
    {
        var v = Vector128.Create(bytes);
        return Vector256.Create(Vector128.WidenLower(v), Vector128.WidenUpper(v)).AsInt16();
    }

    // The byte a residual is stored as, read as signed, without its sign: min(r, 256 - r) of r mod 256.
    private static Vector256<short> Cost(Vector256<short> residual)
    {
        var r = residual & Vector256.Create((short)0xFF);
        return Vector256.Min(r, Vector256.Create((short)256) - r);
    }

    private static Vector256<short> PaethOf(Vector256<short> a, Vector256<short> b, Vector256<short> c)
    {
        var pa = Vector256.Abs(b - c);
        var pb = Vector256.Abs(a - c);
        var pc = Vector256.Abs(a + b - c - c);
        var takeA = Vector256.LessThanOrEqual(pa, pb) & Vector256.LessThanOrEqual(pa, pc);
        var takeB = Vector256.LessThanOrEqual(pb, pc);
        return Vector256.ConditionalSelect(takeA, a, Vector256.ConditionalSelect(takeB, b, c));
    }

    private static void AddInto(Span<long> scores, Span<Vector256<short>> sums)
    {
        for (var f = 0; f < sums.Length; f++)
        {
            var (lower, upper) = Vector256.Widen(sums[f]);
            scores[f] += Vector256.Sum(lower) + Vector256.Sum(upper);
            sums[f] = Vector256<short>.Zero;
        }
    }

    private static void ScoreScalar(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int bpp, int from, int to, Span<long> scores)
    {
        for (var i = from; i < to; i++)
        {
            int x = row[i];
            int a = i >= bpp ? row[i - bpp] : 0;
            int b = above[i];
            int c = i >= bpp ? above[i - bpp] : 0;
            scores[(int)Filter.None] += Cost(x);
            scores[(int)Filter.Sub] += Cost(x - a);
            scores[(int)Filter.Up] += Cost(x - b);
            scores[(int)Filter.Average] += Cost(x - ((a + b) >> 1));
            scores[(int)Filter.Paeth] += Cost(x - PaethOf(a, b, c));
        }
    }

    private static void FilterScalar(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int bpp, Filter filter, Span<byte> bytes, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            int x = row[i];
            int a = i >= bpp ? row[i - bpp] : 0;
            int b = above[i];
            int c = i >= bpp ? above[i - bpp] : 0;
            bytes[i] = filter switch
            {
                Filter.None => (byte)x,
                Filter.Sub => (byte)(x - a),
                Filter.Up => (byte)(x - b),
                Filter.Average => (byte)(x - ((a + b) >> 1)),
                _ => (byte)(x - PaethOf(a, b, c)),
            };
        }
    }

    private static int Cost(int residual)
    {
        var v = residual & 0xFF;
        return v < 128 ? v : 256 - v;
    }

    private static int PaethOf(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc)
        {
            return a;
        }

        return pb <= pc ? b : c;
    }

    /// <summary>The five filter types, numbered as a scanline's first byte gives them; the scores keep this order.</summary>
    private enum Filter
    {
        None,
        Sub,
        Up,
        Average,
        Paeth,
    }
}
