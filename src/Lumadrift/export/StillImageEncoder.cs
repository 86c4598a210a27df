using System.IO.Compression;
using Lumadrift.Card;
using StbImageWriteSharp;

namespace Lumadrift.Export;

/// <summary>Encodes the still card: PNG (8-bit RGB, no alpha) for the card folder, JPEG for the media store.</summary>
public static class StillImageEncoder
{
    /// <summary>
    /// Writes the texture as a PNG of 8-bit RGB (alpha dropped), or RGBA when <paramref name="keepAlpha"/>, into the
    /// stream, with the card's recipe when there is one.
    /// </summary>
    public static void WritePng(Stream output, Texture texture, bool keepAlpha = false, string? recipe = null) =>
        PngWriter.Encode(
            output, texture.Width, texture.Height, texture.Pixels, keepAlpha ? PngColorMode.Rgba : PngColorMode.Rgb, CompressionLevel.Fastest,
            recipe is null ? null : [new(CardRecipeChunk.Keyword, recipe)]);

    public static byte[] EncodePng(RgbImage image)
    {
        using var ms = new MemoryStream();
        PngWriter.Encode(ms, image.Width, image.Height, image.ToRgba(), PngColorMode.Rgb, CompressionLevel.Fastest);
        return ms.ToArray();
    }

    /// <param name="quality">1 (smallest) to 100 (best).</param>
    public static byte[] EncodeJpeg(RgbImage image, int quality)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var ms = new MemoryStream(image.Rgb.Length / 8);
        new ImageWriter().WriteJpg(image.Rgb, image.Width, image.Height, ColorComponents.RedGreenBlue, ms, Math.Clamp(quality, 1, 100));
        return ms.ToArray();
    }
}
