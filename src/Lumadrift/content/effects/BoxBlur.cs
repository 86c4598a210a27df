using System.Numerics;
using System.Runtime.CompilerServices;

namespace Lumadrift.Content.Effects;

/// <summary>
/// Box blur of an interleaved RGB image held as ints (three per pixel), with running sums and edges
/// clamped. The across pass walks each row; the down pass walks rows too, keeping one running sum per
/// column, so both read memory in order. Division is a multiply by a 16-bit reciprocal that keeps a
/// flat colour exactly flat.
/// </summary>
internal sealed class BoxBlur
{
    private int[] temp = [];
    private int[] sums = [];

    /// <summary>Blurs <paramref name="image"/> (w x h, RGB ints) in place: <paramref name="passes"/> times across and down.</summary>
    public void Apply(int[] image, int w, int h, int radius, int passes)
    {
        var n = w * h * 3;
        if (temp.Length < n)
        {
            temp = new int[n];
        }

        if (sums.Length < w * 3)
        {
            sums = new int[w * 3];
        }

        for (var p = 0; p < passes; p++)
        {
            Across(image, temp, w, h, radius);
            Down(temp, image, w, h, radius);
        }
    }

    private static int Reciprocal(int radius) => (int)Math.Round(65536.0 / ((2 * radius) + 1));

    private static void Across(int[] src, int[] dst, int w, int h, int r)
    {
        var inv = Reciprocal(r);
        var stride = w * 3;
        var last = (w - 1) * 3;
        for (var y = 0; y < h; y++)
        {
            // Every index below lies in this row (the edges are clamped), so the row is walked without bounds checks.
            ref var line = ref src[y * stride];
            ref var output = ref dst[y * stride];
            int sr = line * (r + 1), sg = Unsafe.Add(ref line, 1) * (r + 1), sb = Unsafe.Add(ref line, 2) * (r + 1);
            for (var k = 1; k <= r; k++)
            {
                var o = Math.Min(k, w - 1) * 3;
                sr += Unsafe.Add(ref line, o);
                sg += Unsafe.Add(ref line, o + 1);
                sb += Unsafe.Add(ref line, o + 2);
            }

            for (var x = 0; x < w; x++)
            {
                var o = x * 3;
                Unsafe.Add(ref output, o) = ((sr * inv) + 32768) >> 16;
                Unsafe.Add(ref output, o + 1) = ((sg * inv) + 32768) >> 16;
                Unsafe.Add(ref output, o + 2) = ((sb * inv) + 32768) >> 16;
                var i = (x + r + 1) * 3;
                var g = (x - r) * 3;
                i = i < last ? i : last;
                g = g > 0 ? g : 0;
                sr += Unsafe.Add(ref line, i) - Unsafe.Add(ref line, g);
                sg += Unsafe.Add(ref line, i + 1) - Unsafe.Add(ref line, g + 1);
                sb += Unsafe.Add(ref line, i + 2) - Unsafe.Add(ref line, g + 2);
            }
        }
    }

    private void Down(int[] src, int[] dst, int w, int h, int r)
    {
        var inv = Reciprocal(r);
        var stride = w * 3;
        var s = sums;
        for (var i = 0; i < stride; i++)
        {
            var sum = src[i] * (r + 1);
            for (var k = 1; k <= r; k++)
            {
                sum += src[(Math.Min(k, h - 1) * stride) + i];
            }

            s[i] = sum;
        }

        // Each row is the running column sums scaled, then the sums move down a row: whole vectors at a time.
        var lanes = Vector<int>.Count;
        var vinv = new Vector<int>(inv);
        var half = new Vector<int>(32768);
        for (var y = 0; y < h; y++)
        {
            var rowOut = y * stride;
            var yin = y + r + 1;
            var yout = y - r;
            var incoming = src.AsSpan((yin < h ? yin : h - 1) * stride, stride);
            var outgoing = src.AsSpan((yout > 0 ? yout : 0) * stride, stride);
            var output = dst.AsSpan(rowOut, stride);
            var running = s.AsSpan(0, stride);
            var i = 0;
            for (; i <= stride - lanes; i += lanes)
            {
                var sum = new Vector<int>(running[i..]);
                Vector.ShiftRightArithmetic((sum * vinv) + half, 16).CopyTo(output[i..]);
                (sum + new Vector<int>(incoming[i..]) - new Vector<int>(outgoing[i..])).CopyTo(running[i..]);
            }

            for (; i < stride; i++)
            {
                output[i] = ((running[i] * inv) + 32768) >> 16;
                running[i] += incoming[i] - outgoing[i];
            }
        }
    }
}
