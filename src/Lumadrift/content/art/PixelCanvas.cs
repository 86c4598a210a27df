namespace Lumadrift.Content.Art;

/// <summary>
/// The drawing surface of the art generators: whole-pixel primitives only (no smoothing),
/// so everything they make stays crisp at any integer scale.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new Rgba32[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public Rgba32[] Pixels { get; }

    public Rgba32 Get(int x, int y) => InBounds(x, y) ? Pixels[(y * Width) + x] : Rgba32.Transparent;

    public bool InBounds(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public bool IsEmpty(int x, int y) => Get(x, y).A == 0;

    public void Set(int x, int y, Rgba32 c)
    {
        if (InBounds(x, y))
        {
            Pixels[(y * Width) + x] = c;
        }
    }

    /// <summary>A one-pixel plus sign: the pixel and its four neighbours (the heart of a star or a sparkle).</summary>
    public void Plus(int x, int y, Rgba32 c)
    {
        Set(x, y, c);
        Set(x - 1, y, c);
        Set(x + 1, y, c);
        Set(x, y - 1, c);
        Set(x, y + 1, c);
    }

    /// <summary>Alpha-blends c over the pixel (for translucent glass, glows, shadows).</summary>
    public void Blend(int x, int y, Rgba32 c)
    {
        if (!InBounds(x, y) || c.A == 0)
        {
            return;
        }

        ref var d = ref Pixels[(y * Width) + x];
        d = Over(c, d);
    }

    public void FillRect(int x, int y, int w, int h, Rgba32 c)
    {
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                Set(i, j, c);
            }
        }
    }

    public void Rect(int x, int y, int w, int h, Rgba32 c)
    {
        HLine(x, x + w - 1, y, c);
        HLine(x, x + w - 1, y + h - 1, c);
        VLine(x, y, y + h - 1, c);
        VLine(x + w - 1, y, y + h - 1, c);
    }

    public void HLine(int x0, int x1, int y, Rgba32 c)
    {
        for (var x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++)
        {
            Set(x, y, c);
        }
    }

    public void VLine(int x, int y0, int y1, Rgba32 c)
    {
        for (var y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++)
        {
            Set(x, y, c);
        }
    }

    /// <summary>A 1-pixel Bresenham line.</summary>
    public void Line(int x0, int y0, int x1, int y1, Rgba32 c)
    {
        foreach (var (x, y) in LinePixels.Between(x0, y0, x1, y1))
        {
            Set(x, y, c);
        }
    }

    /// <summary>A filled ellipse inside the box (x, y, w, h), tested at pixel centres.</summary>
    public void FillEllipse(int x, int y, int w, int h, Rgba32 c)
    {
        var rx = w / 2.0;
        var ry = h / 2.0;
        var cx = x + rx;
        var cy = y + ry;
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                var nx = (i + 0.5 - cx) / rx;
                var ny = (j + 0.5 - cy) / ry;
                if ((nx * nx) + (ny * ny) <= 1.0)
                {
                    Set(i, j, c);
                }
            }
        }
    }

    /// <summary>Fills every pixel for which the predicate holds (shapes described by a formula).</summary>
    public void FillWhere(Func<int, int, bool> inside, Rgba32 c)
    {
        for (var j = 0; j < Height; j++)
        {
            for (var i = 0; i < Width; i++)
            {
                if (inside(i, j))
                {
                    Set(i, j, c);
                }
            }
        }
    }

    /// <summary>
    /// Draws a 1-pixel outline around every opaque region: each empty pixel next to a filled one
    /// (4-neighbourhood) takes the colour that <paramref name="outlineOf"/> gives for its neighbour.
    /// </summary>
    public void Outline(Func<Rgba32, Rgba32> outlineOf)
    {
        var copy = (Rgba32[])Pixels.Clone();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (copy[(y * Width) + x].A != 0)
                {
                    continue;
                }

                var n = Neighbour(copy, x + 1, y) ?? Neighbour(copy, x - 1, y)
                    ?? Neighbour(copy, x, y + 1) ?? Neighbour(copy, x, y - 1);
                if (n is { } src)
                {
                    Pixels[(y * Width) + x] = outlineOf(src);
                }
            }
        }
    }

    /// <summary>Copies another canvas onto this one at (dx, dy), opaque pixels only (alpha-blended).</summary>
    public void Stamp(PixelCanvas src, int dx, int dy)
    {
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                Blend(x + dx, y + dy, src.Pixels[(y * src.Width) + x]);
            }
        }
    }

    /// <summary>
    /// Draws a pixel map: rows of characters, each looked up in the palette; '.' and ' ' are left empty.
    /// </summary>
    public void Map(int x, int y, IReadOnlyList<string> rows, IReadOnlyDictionary<char, Rgba32> palette, bool mirror = false)
    {
        for (var j = 0; j < rows.Count; j++)
        {
            var row = rows[j];
            for (var i = 0; i < row.Length; i++)
            {
                var ch = row[i];
                if (ch is '.' or ' ' || !palette.TryGetValue(ch, out var c))
                {
                    continue;
                }

                Set(mirror ? x + row.Length - 1 - i : x + i, y + j, c);
            }
        }
    }

    public Texture ToTexture(string name) => new(name, Width, Height, (Rgba32[])Pixels.Clone());

    public static Rgba32 Over(Rgba32 src, Rgba32 dst)
    {
        if (src.A == 255 || dst.A == 0)
        {
            return src;
        }

        var sa = src.A / 255f;
        var da = dst.A / 255f * (1 - sa);
        var a = sa + da;
        return new Rgba32(
            (byte)MathF.Round(((src.R * sa) + (dst.R * da)) / a),
            (byte)MathF.Round(((src.G * sa) + (dst.G * da)) / a),
            (byte)MathF.Round(((src.B * sa) + (dst.B * da)) / a),
            (byte)MathF.Round(a * 255f));
    }

    private Rgba32? Neighbour(Rgba32[] px, int x, int y) =>
        InBounds(x, y) && px[(y * Width) + x].A != 0 ? px[(y * Width) + x] : null;
}
