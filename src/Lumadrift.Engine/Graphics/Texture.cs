namespace Lumadrift.Engine.Graphics;

/// <summary>
/// A named RGBA image. Content textures are made once and never changed; render targets
/// (the composed card) change and bump <see cref="Version"/> so viewers know to upload again.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, Rgba32[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new Rgba32[width * height];
        if (Pixels.Length != width * height)
        {
            throw new ArgumentException($"{Pixels.Length} pixels do not fill {width} x {height}", nameof(pixels));
        }
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major, top row first.</summary>
    public Rgba32[] Pixels { get; }

    public int Version { get; private set; }

    public Rgba32 this[int x, int y]
    {
        get => Pixels[(y * Width) + x];
        set => Pixels[(y * Width) + x] = value;
    }

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public void MarkChanged() => Version++;

    public Texture Clone(string? name = null) => new(name ?? Name, Width, Height, (Rgba32[])Pixels.Clone());

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
