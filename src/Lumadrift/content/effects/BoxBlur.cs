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
        for (var y = 0; y < h; y++)
        {
            var line = src.AsSpan(y * stride, stride);
            var output = dst.AsSpan(y * stride, stride);
            int sr = line[0] * (r + 1), sg = line[1] * (r + 1), sb = line[2] * (r + 1);
            for (var k = 1; k <= r; k++)
            {
                var o = Math.Min(k, w - 1) * 3;
                sr += line[o];
                sg += line[o + 1];
                sb += line[o + 2];
            }

            for (var x = 0; x < w; x++)
            {
                var o = x * 3;
                output[o] = ((sr * inv) + 32768) >> 16;
                output[o + 1] = ((sg * inv) + 32768) >> 16;
                output[o + 2] = ((sb * inv) + 32768) >> 16;
                var xin = x + r + 1;
                var xout = x - r;
                var i = (xin < w ? xin : w - 1) * 3;
                var g = (xout > 0 ? xout : 0) * 3;
                sr += line[i] - line[g];
                sg += line[i + 1] - line[g + 1];
                sb += line[i + 2] - line[g + 2];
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

        for (var y = 0; y < h; y++)
        {
            var rowOut = y * stride;
            var yin = y + r + 1;
            var yout = y - r;
            var incoming = src.AsSpan((yin < h ? yin : h - 1) * stride, stride);
            var outgoing = src.AsSpan((yout > 0 ? yout : 0) * stride, stride);
            var output = dst.AsSpan(rowOut, stride);
            var running = s.AsSpan(0, stride);
            for (var i = 0; i < running.Length; i++)
            {
                output[i] = ((running[i] * inv) + 32768) >> 16;
                running[i] += incoming[i] - outgoing[i];
            }
        }
    }
}
