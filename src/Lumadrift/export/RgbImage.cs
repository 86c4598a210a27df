namespace Lumadrift.Export;

/// <summary>An opaque picture, 8 bits each of red, green and blue, row-major with the top row first.</summary>
public sealed class RgbImage
{
    public RgbImage(int width, int height, byte[] rgb)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(rgb);
        if (rgb.Length != width * height * 3)
        {
            throw new ArgumentException($"{rgb.Length} bytes do not fill {width} x {height} RGB", nameof(rgb));
        }

        Width = width;
        Height = height;
        Rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgb { get; }

    /// <summary>Reads a texture at its own size, dropping alpha.</summary>
    public static RgbImage From(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var px = texture.Pixels;
        var rgb = new byte[px.Length * 3];
        for (int i = 0, j = 0; i < px.Length; i++, j += 3)
        {
            rgb[j] = px[i].R;
            rgb[j + 1] = px[i].G;
            rgb[j + 2] = px[i].B;
        }

        return new RgbImage(texture.Width, texture.Height, rgb);
    }

    /// <summary>The same picture as opaque RGBA pixels.</summary>
    public Rgba32[] ToRgba()
    {
        var px = new Rgba32[Width * Height];
        for (int i = 0, j = 0; i < px.Length; i++, j += 3)
        {
            px[i] = new Rgba32(Rgb[j], Rgb[j + 1], Rgb[j + 2], 255);
        }

        return px;
    }
}
