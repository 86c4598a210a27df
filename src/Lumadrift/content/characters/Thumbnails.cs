namespace Lumadrift.Content.Characters;

/// <summary>
/// Item button thumbnails: the item's opaque area with a 1-pixel margin, scaled by a whole factor
/// (up when it is small, down when it is large) and centred on a 24 x 24 image.
/// </summary>
public static class Thumbnails
{
    public const int Size = 24;

    public static Texture Make(Texture part) => Make([part]);

    /// <summary>
    /// A thumbnail of several layers of one item drawn over each other, first at the back.
    /// <para>
    /// <paramref name="context"/> (the head, for hair) is drawn behind the item but only inside the item's own
    /// bounds, so skin shows between strands and under the fringe's edge without making the picture smaller.
    /// With <paramref name="oneOfAPair"/>, an item made of a mirrored left and right half (ears, brows, blush)
    /// shows its left half alone, twice as large as the pair would be.
    /// </para>
    /// </summary>
    public static Texture Make(IReadOnlyList<Texture> layers, Texture? context = null, bool oneOfAPair = false)
    {
        ArgumentNullException.ThrowIfNull(layers);
        if (layers.Count == 0)
        {
            throw new ArgumentException("no layers", nameof(layers));
        }

        var w = layers[0].Width;
        var h = layers[0].Height;
        var composed = new Rgba32[w * h];
        foreach (var layer in layers)
        {
            for (var i = 0; i < composed.Length && i < layer.Pixels.Length; i++)
            {
                if (layer.Pixels[i].A != 0)
                {
                    composed[i] = PixelCanvas.Over(layer.Pixels[i], composed[i]);
                }
            }
        }

        var result = new Rgba32[Size * Size];
        var name = layers[0].Name + "#thumb";
        if (!Bounds(composed, w, h, out var x0, out var y0, out var x1, out var y1))
        {
            return new Texture(name, Size, Size, result);
        }

        if (oneOfAPair && LeftOfMirroredPair(composed, w, x0, y0, x1, y1) is { } half)
        {
            x1 = half;
            Bounds(Cut(composed, w, h, x1), w, h, out x0, out y0, out x1, out y1);
        }

        if (context is not null && context.Width == w && context.Height == h)
        {
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var i = (y * w) + x;
                    if (context.Pixels[i].A != 0)
                    {
                        composed[i] = composed[i].A == 0 ? context.Pixels[i] : PixelCanvas.Over(composed[i], context.Pixels[i]);
                    }
                }
            }
        }

        x0--;
        y0--;
        x1++;
        y1++;
        var bw = x1 - x0 + 1;
        var bh = y1 - y0 + 1;
        var longest = Math.Max(bw, bh);
        if (longest <= Size)
        {
            var k = Size / longest;
            var ox = (Size - (bw * k)) / 2;
            var oy = (Size - (bh * k)) / 2;
            for (var y = 0; y < bh * k; y++)
            {
                for (var x = 0; x < bw * k; x++)
                {
                    result[((oy + y) * Size) + ox + x] = Sample(composed, w, h, x0 + (x / k), y0 + (y / k));
                }
            }
        }
        else
        {
            var k = (longest + Size - 1) / Size;
            var tw = (bw + k - 1) / k;
            var th = (bh + k - 1) / k;
            var ox = (Size - tw) / 2;
            var oy = (Size - th) / 2;
            for (var y = 0; y < th; y++)
            {
                for (var x = 0; x < tw; x++)
                {
                    result[((oy + y) * Size) + ox + x] = Block(composed, w, h, x0 + (x * k), y0 + (y * k), k);
                }
            }
        }

        return new Texture(name, Size, Size, result);
    }

    /// <summary>
    /// Where to cut a mirrored item so that its left part shows alone: the last empty column left of the item's
    /// middle, when the item mirrors itself about that middle (most of its pixels match when flipped) and has
    /// such a gap; null for an item that is one piece across its middle or not mirrored.
    /// </summary>
    private static int? LeftOfMirroredPair(Rgba32[] px, int w, int x0, int y0, int x1, int y1)
    {
        var (same, total) = (0, 0);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var a = px[(y * w) + x].A != 0;
                var b = px[(y * w) + (x1 - (x - x0))].A != 0;
                if (a || b)
                {
                    total++;
                    same += a == b ? 1 : 0;
                }
            }
        }

        if (total == 0 || same < total * 0.7)
        {
            return null;
        }

        for (var x = (x0 + x1) / 2; x > x0; x--)
        {
            var empty = true;
            for (var y = y0; y <= y1 && empty; y++)
            {
                empty = px[(y * w) + x].A == 0;
            }

            if (empty)
            {
                return x - 1;
            }
        }

        return null;
    }

    // The pixels left of and at column x1; everything right of it cleared.
    private static Rgba32[] Cut(Rgba32[] px, int w, int h, int x1)
    {
        for (var y = 0; y < h; y++)
        {
            Array.Clear(px, (y * w) + x1 + 1, w - x1 - 1);
        }

        return px;
    }

    private static Rgba32 Sample(Rgba32[] px, int w, int h, int x, int y) =>
        (uint)x < (uint)w && (uint)y < (uint)h ? px[(y * w) + x] : Rgba32.Transparent;

    /// <summary>
    /// One pixel for a k x k block: the block's most frequent opaque colour, or empty when too little of
    /// the block is opaque (any pixel counts when halving; a quarter of the block for larger steps), so thin
    /// outlines, strings and small marks survive the reduction.
    /// </summary>
    private static Rgba32 Block(Rgba32[] px, int w, int h, int bx, int by, int k)
    {
        Span<Rgba32> seen = stackalloc Rgba32[k * k];
        Span<int> counts = stackalloc int[k * k];
        var kinds = 0;
        var opaque = 0;
        for (var y = by; y < by + k; y++)
        {
            for (var x = bx; x < bx + k; x++)
            {
                var p = Sample(px, w, h, x, y);
                if (p.A == 0)
                {
                    continue;
                }

                opaque++;
                var found = false;
                for (var i = 0; i < kinds; i++)
                {
                    if (seen[i] == p)
                    {
                        counts[i]++;
                        found = true;
                        break;
                    }
                }

                if (!found)
                {
                    seen[kinds] = p;
                    counts[kinds++] = 1;
                }
            }
        }

        var needed = k <= 2 ? 1 : (k * k) / 4;
        if (opaque < needed || kinds == 0)
        {
            return Rgba32.Transparent;
        }

        // Halving keeps the block's darkest colour, so outlines and small marks on a pale face (a heart on a
        // mask, a cat's mouth) survive; larger steps keep the most frequent colour.
        var best = 0;
        for (var i = 1; i < kinds; i++)
        {
            var better = k <= 2 ? Luma(seen[i]) < Luma(seen[best]) : counts[i] > counts[best];
            if (better)
            {
                best = i;
            }
        }

        return seen[best];
    }

    private static int Luma(Rgba32 p) => (p.R * 3) + (p.G * 6) + p.B;

    private static bool Bounds(Rgba32[] px, int w, int h, out int x0, out int y0, out int x1, out int y1)
    {
        (x0, y0, x1, y1) = (w, h, -1, -1);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (px[(y * w) + x].A == 0)
                {
                    continue;
                }

                x0 = Math.Min(x0, x);
                y0 = Math.Min(y0, y);
                x1 = Math.Max(x1, x);
                y1 = Math.Max(y1, y);
            }
        }

        return x1 >= x0;
    }
}
