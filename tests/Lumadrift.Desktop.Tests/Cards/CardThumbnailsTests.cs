using System.Buffers.Binary;
using System.IO.Compression;
using Lumadrift.Card;
using Lumadrift.Content.Art;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Desktop.Tests.Cards;

/// <summary>The card list's pictures: made of the card's own pixels, and of nothing a foreign file could make huge.</summary>
public sealed class CardThumbnailsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumadrift-thumbs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ACardIsShrunkToThePictureSize()
    {
        var pixels = new Rgba32[108 * 60];
        Array.Fill(pixels, new Rgba32(200, 40, 90, 255));
        var path = Path.Combine(folder, "card.png");
        File.WriteAllBytes(path, PngWriter.Encode(108, 60, pixels, PngColorMode.Rgb));

        var picture = CardThumbnails.Decode(path, 54, 30);

        Assert.NotNull(picture);
        Assert.Equal(54 * 30, picture!.Length);
        Assert.All(picture, p => Assert.Equal(new Rgba32(200, 40, 90, 255), p));
    }

    [Theory]
    [InlineData("bomb")]      // 25 million pixels of zeros, a few kilobytes packed
    [InlineData("garbage")]
    [InlineData("empty")]
    public void AFileNoCardCouldBeGetsNoPicture(string kind)
    {
        var path = Path.Combine(folder, kind + ".png");
        File.WriteAllBytes(path, kind switch
        {
            "bomb" => ZeroPng(5000, 5000),
            "garbage" => [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3, 4, 5],
            _ => [],
        });

        Assert.Null(CardThumbnails.Decode(path, 54, 30));
    }

    // A valid RGBA PNG of that size, every pixel clear: the deflate of its zeros is tiny.
    private static byte[] ZeroPng(int width, int height)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        Chunk(file, "IHDR", header);
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[1 + (width * 4)];
            for (var y = 0; y < height; y++)
            {
                z.Write(row);
            }
        }

        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    // The decoder reads no checksums, so they are left zero.
    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(data);
        file.Write([0, 0, 0, 0]);
    }
}
