namespace Lumadrift.Content.Effects;

/// <summary>
/// Bloom: the bright parts of the card (a bright pass above a threshold), blurred at half size and
/// screened back over it, so lit windows, candles and highlights glow without burning pastel scenes
/// to white. Weight 0 is off, 1 full.
/// </summary>
public static class BloomEffect
{
    /// <summary>Luma (0..255) above which a pixel starts to glow.</summary>
    public const int Threshold = 205;

    /// <summary>How strongly the glow is added at weight 1, in 1/256ths.</summary>
    private const int Gain = 190;

    /// <summary>Per luma, the share (0..256) of a pixel that passes the bright pass.</summary>
    private static readonly int[] Pass = BuildPass();

    [ThreadStatic]
    private static int[]? half;

    [ThreadStatic]
    private static BoxBlur? blur;

    public static void Apply(Texture card, double weight)
    {
        var k = CardBlend.Coverage(weight) * Gain >> 8;
        if (k == 0)
        {
            return;
        }

        var w = card.Width;
        var h = card.Height;
        var hw = (w + 1) / 2;
        var hh = (h + 1) / 2;
        var n = hw * hh * 3;
        if (half is null || half.Length < n)
        {
            half = new int[n];
        }

        var buf = half;
        Array.Clear(buf, 0, n);
        if (!BrightPass(card.Pixels, w, h, hw, buf))
        {
            return;
        }

        blur ??= new BoxBlur();
        blur.Apply(buf, hw, hh, 2, passes: 2);
        ScreenBack(card.Pixels, w, h, hw, buf, k);
    }

    /// <summary>Sums each 2 x 2 block's bright part into its half-size cell (a quarter each); false when nothing is bright.</summary>
    private static bool BrightPass(Rgba32[] px, int w, int h, int hw, int[] buf)
    {
        var any = false;
        for (var y = 0; y < h; y++)
        {
            var row = y * w;
            var cellRow = (y >> 1) * hw;
            for (var x = 0; x < w; x++)
            {
                var p = px[row + x];
                var f = Pass[((p.R * 77) + (p.G * 150) + (p.B * 29)) >> 8];
                if (f == 0)
                {
                    continue;
                }

                any = true;
                var o = (cellRow + (x >> 1)) * 3;
                buf[o] += (p.R * f) >> 10;
                buf[o + 1] += (p.G * f) >> 10;
                buf[o + 2] += (p.B * f) >> 10;
            }
        }

        return any;
    }

    /// <summary>Screens each half-size cell's glow over its 2 x 2 block; cells without glow are skipped whole.</summary>
    private static void ScreenBack(Rgba32[] px, int w, int h, int hw, int[] buf, int k)
    {
        for (var y0 = 0; y0 < h; y0 += 2)
        {
            var cellRow = (y0 >> 1) * hw;
            var rows = Math.Min(2, h - y0);
            for (var x0 = 0; x0 < w; x0 += 2)
            {
                var o = (cellRow + (x0 >> 1)) * 3;
                var gr = (buf[o] * k) >> 8;
                var gg = (buf[o + 1] * k) >> 8;
                var gb = (buf[o + 2] * k) >> 8;
                if ((gr | gg | gb) == 0)
                {
                    continue;
                }

                gr = gr > 255 ? 255 : gr;
                gg = gg > 255 ? 255 : gg;
                gb = gb > 255 ? 255 : gb;
                var cols = Math.Min(2, w - x0);
                for (var dy = 0; dy < rows; dy++)
                {
                    var at = ((y0 + dy) * w) + x0;
                    for (var dx = 0; dx < cols; dx++)
                    {
                        ref var d = ref px[at + dx];
                        d = new Rgba32(
                            (byte)(d.R + (((gr * (255 - d.R)) * 257) >> 16)),
                            (byte)(d.G + (((gg * (255 - d.G)) * 257) >> 16)),
                            (byte)(d.B + (((gb * (255 - d.B)) * 257) >> 16)),
                            d.A);
                    }
                }
            }
        }
    }

    private static int[] BuildPass()
    {
        var t = new int[256];
        for (var l = Threshold + 1; l < 256; l++)
        {
            t[l] = (l - Threshold) * 256 / (255 - Threshold);
        }

        return t;
    }
}
