namespace Lumadrift.Engine.Graphics;

/// <summary>
/// A named RGBA image. Content textures are made once and never changed; render targets
/// (the composed card) change and bump <see cref="Version"/> so viewers know to upload again. A texture of known
/// size may make its pixels when they are first read (see the deferred constructor): whatever reads them, on
/// whichever thread, gets them made, so to its readers it is the texture it would have been made at once.
/// </summary>
public sealed class Texture
{
    private readonly Lazy<Rgba32[]>? deferred;
    private Rgba32[]? pixels;

    public Texture(string name, int width, int height, Rgba32[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels ?? new Rgba32[width * height];
        if (this.pixels.Length != width * height)
        {
            throw new ArgumentException($"{this.pixels.Length} pixels do not fill {width} x {height}", nameof(pixels));
        }
    }

    /// <summary>A texture whose pixels <paramref name="make"/> gives when they are first read, once, on the reading thread.</summary>
    public Texture(string name, int width, int height, Func<Rgba32[]> make)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        deferred = new Lazy<Rgba32[]>(() =>
        {
            var made = make();
            return made.Length == width * height
                ? made
                : throw new InvalidOperationException($"{made.Length} pixels made for '{name}' do not fill {width} x {height}");
        });
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major, top row first.</summary>
    public Rgba32[] Pixels => pixels ?? (pixels = deferred!.Value);

    /// <summary>False while a deferred texture's pixels are still to be made.</summary>
    public bool IsMade => pixels is not null;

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
