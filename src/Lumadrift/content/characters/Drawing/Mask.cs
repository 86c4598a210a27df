namespace Lumadrift.Content.Characters.Drawing;

/// <summary>
/// A set of pixels on the character canvas: the silhouette of a shape before it is shaded.
/// Shapes are built from masks (union, cut, shift, mirror) and painted with a <see cref="Ramp"/>.
/// Keeps the bounding box of its pixels so loops only visit the part that matters.
/// </summary>
public sealed class Mask
{
    private readonly bool[] bits;

    public Mask(int width, int height)
    {
        Width = width;
        Height = height;
        bits = new bool[width * height];
        MinX = width;
        MinY = height;
        MaxX = -1;
        MaxY = -1;
    }

    public int Width { get; }

    public int Height { get; }

    public int MinX { get; private set; }

    public int MinY { get; private set; }

    public int MaxX { get; private set; }

    public int MaxY { get; private set; }

    public bool IsEmpty => MaxX < MinX;

    public bool this[int x, int y]
    {
        get => (uint)x < (uint)Width && (uint)y < (uint)Height && bits[(y * Width) + x];
        set
        {
            if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            {
                return;
            }

            bits[(y * Width) + x] = value;
            if (value)
            {
                MinX = Math.Min(MinX, x);
                MinY = Math.Min(MinY, y);
                MaxX = Math.Max(MaxX, x);
                MaxY = Math.Max(MaxY, y);
            }
        }
    }

    public static Mask Canvas() => new(CharacterCanvas.Width, CharacterCanvas.Height);

    public Mask Clone()
    {
        var m = new Mask(Width, Height);
        Array.Copy(bits, m.bits, bits.Length);
        (m.MinX, m.MinY, m.MaxX, m.MaxY) = (MinX, MinY, MaxX, MaxY);
        return m;
    }

    /// <summary>Calls the action for every pixel of the mask, row by row.</summary>
    public void ForEach(Action<int, int> action)
    {
        for (var y = MinY; y <= MaxY; y++)
        {
            for (var x = MinX; x <= MaxX; x++)
            {
                if (bits[(y * Width) + x])
                {
                    action(x, y);
                }
            }
        }
    }

    public int Count()
    {
        var n = 0;
        ForEach((_, _) => n++);
        return n;
    }

    public Mask Add(Mask other)
    {
        other.ForEach((x, y) => this[x, y] = true);
        return this;
    }

    public Mask Cut(Mask other)
    {
        other.ForEach((x, y) =>
        {
            if (this[x, y])
            {
                bits[(y * Width) + x] = false;
            }
        });
        return this;
    }

    public Mask Keep(Mask other)
    {
        var copy = Clone();
        Clear();
        copy.ForEach((x, y) =>
        {
            if (other[x, y])
            {
                this[x, y] = true;
            }
        });
        return this;
    }

    /// <summary>Keeps only the pixels for which the predicate holds.</summary>
    public Mask Where(Func<int, int, bool> keep)
    {
        var copy = Clone();
        Clear();
        copy.ForEach((x, y) =>
        {
            if (keep(x, y))
            {
                this[x, y] = true;
            }
        });
        return this;
    }

    public void Clear()
    {
        Array.Clear(bits);
        MinX = Width;
        MinY = Height;
        MaxX = -1;
        MaxY = -1;
    }

    public Mask Shifted(int dx, int dy)
    {
        var m = new Mask(Width, Height);
        ForEach((x, y) => m[x + dx, y + dy] = true);
        return m;
    }

    /// <summary>The mask reflected about the canvas's vertical centre line.</summary>
    public Mask Mirrored()
    {
        var m = new Mask(Width, Height);
        ForEach((x, y) => m[Width - 1 - x, y] = true);
        return m;
    }

    /// <summary>Adds its own mirror image, making the shape left-right symmetric.</summary>
    public Mask Symmetric() => Add(Mirrored());

    /// <summary>Grows the shape by one pixel in the 4-neighbourhood, <paramref name="times"/> times.</summary>
    public Mask Grown(int times = 1)
    {
        var m = Clone();
        for (var t = 0; t < times; t++)
        {
            var src = m.Clone();
            for (var y = src.MinY; y <= src.MaxY; y++)
            {
                for (var x = src.MinX; x <= src.MaxX; x++)
                {
                    if (src.bits[(y * Width) + x])
                    {
                        m[x + 1, y] = true;
                        m[x - 1, y] = true;
                        m[x, y + 1] = true;
                        m[x, y - 1] = true;
                    }
                }
            }
        }

        return m;
    }

    /// <summary>Shrinks the shape by one pixel in the 4-neighbourhood, <paramref name="times"/> times.</summary>
    public Mask Shrunk(int times = 1)
    {
        var m = Clone();
        for (var t = 0; t < times; t++)
        {
            var src = m.Clone();
            m.Clear();
            for (var y = src.MinY; y <= src.MaxY; y++)
            {
                for (var x = src.MinX; x <= src.MaxX; x++)
                {
                    if (src.bits[(y * Width) + x] && src[x + 1, y] && src[x - 1, y] && src[x, y + 1] && src[x, y - 1])
                    {
                        m[x, y] = true;
                    }
                }
            }
        }

        return m;
    }

    /// <summary>True where the pixel is in the mask and one of its four neighbours is not.</summary>
    public bool IsEdge(int x, int y) => this[x, y] && (!this[x + 1, y] || !this[x - 1, y] || !this[x, y + 1] || !this[x, y - 1]);
}
