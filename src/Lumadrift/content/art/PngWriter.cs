using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Lumadrift.Content.Art;

/// <summary>Which channels a PNG file stores.</summary>
public enum PngColorMode
{
    /// <summary>8-bit red, green, blue and alpha (colour type 6).</summary>
    Rgba,

    /// <summary>8-bit red, green and blue; alpha is dropped (colour type 2).</summary>
    Rgb,
}

/// <summary>
/// Writes 8-bit PNG images (non-interlaced). Each scanline gets the filter that makes its bytes smallest
/// (<see cref="PngRowFilter"/>), which keeps flat pixel art and photos of the card both small; the stream is zlib.
/// Safe to call from any thread: it keeps no state.
/// </summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Texture texture, PngColorMode mode = PngColorMode.Rgba, CompressionLevel level = CompressionLevel.Fastest)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return Encode(texture.Width, texture.Height, texture.Pixels, mode, level);
    }

    public static byte[] Encode(int width, int height, ReadOnlySpan<Rgba32> pixels, PngColorMode mode = PngColorMode.Rgba, CompressionLevel level = CompressionLevel.Fastest)
    {
        using var ms = new MemoryStream();
        Encode(ms, width, height, pixels, mode, level);
        return ms.ToArray();
    }

    /// <summary>Writes the whole file to the file at <paramref name="path"/> (created or replaced).</summary>
    public static void Write(string path, Texture texture, PngColorMode mode = PngColorMode.Rgba)
    {
        ArgumentNullException.ThrowIfNull(texture);
        using var fs = File.Create(path);
        Encode(fs, texture.Width, texture.Height, texture.Pixels, mode, CompressionLevel.Fastest);
    }

    /// <summary>
    /// Writes a complete PNG file of the row-major, top-row-first pixels into the stream, with an uncompressed
    /// international text chunk ("iTXt") for each keyword and text in <paramref name="texts"/> before the image data.
    /// </summary>
    public static void Encode(
        Stream output, int width, int height, ReadOnlySpan<Rgba32> pixels, PngColorMode mode, CompressionLevel level,
        IReadOnlyList<KeyValuePair<string, string>>? texts = null)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != (long)width * height)
        {
            throw new ArgumentException($"{pixels.Length} pixels do not fill {width} x {height}", nameof(pixels));
        }

        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = mode == PngColorMode.Rgba ? (byte)6 : (byte)2;
        header[10] = 0;
        header[11] = 0;
        header[12] = 0;
        WriteChunk(output, "IHDR"u8, header);
        foreach (var (keyword, text) in texts ?? [])
        {
            WriteChunk(output, "iTXt"u8, PngText.International(keyword, text));
        }

        WriteChunk(output, "IDAT"u8, Compress(width, height, pixels, mode, level));
        WriteChunk(output, "IEND"u8, []);
    }

    private static byte[] Compress(int width, int height, ReadOnlySpan<Rgba32> pixels, PngColorMode mode, CompressionLevel level)
    {
        var bpp = mode == PngColorMode.Rgba ? 4 : 3;
        var stride = width * bpp;
        var previous = new byte[stride];
        var current = new byte[stride];
        var filtered = new byte[stride + 1];
        using var ms = new MemoryStream((stride + 1) * height / 4);
        using (var z = new ZLibStream(ms, level, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                var row = pixels.Slice(y * width, width);

                // A row of the same pixels as the one above has the same bytes: current keeps them, and is its own
                // row above.
                var repeats = y > 0 && row.SequenceEqual(pixels.Slice((y - 1) * width, width));
                if (!repeats)
                {
                    (previous, current) = (current, previous);
                    ToBytes(row, current, bpp);
                }

                PngRowFilter.Apply(current, repeats ? current : previous, bpp, filtered);
                z.Write(filtered);
            }
        }

        return ms.ToArray();
    }

    private static void ToBytes(ReadOnlySpan<Rgba32> row, byte[] dest, int bpp)
    {
        if (bpp == 4)
        {
            MemoryMarshal.AsBytes(row).CopyTo(dest);
            return;
        }

        var j = 0;
        foreach (var p in row)
        {
            dest[j] = p.R;
            dest[j + 1] = p.G;
            dest[j + 2] = p.B;
            j += 3;
        }
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        var crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>The CRC-32 of PNG chunks (polynomial 0xEDB88320, reflected), table-driven.</summary>
    private static class Crc32
    {
        private static readonly uint[] Table = MakeTable();

        public static uint Update(uint crc, ReadOnlySpan<byte> data)
        {
            foreach (var b in data)
            {
                crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            }

            return crc;
        }

        private static uint[] MakeTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                var c = n;
                for (var k = 0; k < 8; k++)
                {
                    c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                }

                table[n] = c;
            }

            return table;
        }
    }
}
