using System.Text;

namespace Lumadrift.Gif.Format;

/// <summary>The fixed-layout blocks of a GIF89a file.</summary>
internal static class GifBlocks
{
    /// <summary>Disposal "leave in place": the next frame is drawn over this one.</summary>
    public const int DisposalLeaveInPlace = 1;

    /// <summary>Disposal "restore to background": the frame's rectangle is cleared to transparent before the next.</summary>
    public const int DisposalRestoreBackground = 2;

    /// <summary>Header and logical screen descriptor. No global colour table: every frame has its own.</summary>
    public static void WriteHeader(ByteBuffer output, int width, int height)
    {
        output.Add("GIF89a"u8);
        output.AddUInt16(width);
        output.AddUInt16(height);
        output.Add(0x70); // no global table, 8 bits of colour resolution
        output.Add(0);    // background colour index
        output.Add(0);    // square pixels
    }

    /// <summary>The application extension that makes players repeat the animation; 0 repeats forever.</summary>
    public static void WriteLooping(ByteBuffer output, int repeatCount = 0)
    {
        output.Add((byte)GifCode.ExtensionIntroducer);
        output.Add((byte)GifCode.ApplicationLabel);
        output.Add(11);
        output.Add(Encoding.ASCII.GetBytes("NETSCAPE2.0"));
        output.Add(3);
        output.Add(1);
        output.AddUInt16(repeatCount);
        output.Add(0);
    }

    /// <param name="transparentIndex">The palette index drawn as "keep the pixel below", or -1 for none.</param>
    public static void WriteGraphicControl(ByteBuffer output, int delayCentiseconds, int transparentIndex, int disposal = DisposalLeaveInPlace)
    {
        output.Add((byte)GifCode.ExtensionIntroducer);
        output.Add((byte)GifCode.GraphicControlLabel);
        output.Add(4);
        output.Add((byte)((disposal << 2) | (transparentIndex >= 0 ? 1 : 0)));
        output.AddUInt16(delayCentiseconds);
        output.Add((byte)Math.Max(0, transparentIndex));
        output.Add(0);
    }

    /// <summary>
    /// Image descriptor followed by the local colour table; the table is padded with black to
    /// 2^<paramref name="tableBits"/> entries.
    /// </summary>
    public static void WriteImageDescriptor(ByteBuffer output, int left, int top, int width, int height, ReadOnlySpan<uint> palette, int tableBits)
    {
        output.Add((byte)GifCode.ImageSeparator);
        output.AddUInt16(left);
        output.AddUInt16(top);
        output.AddUInt16(width);
        output.AddUInt16(height);
        output.Add((byte)(0x80 | (tableBits - 1))); // local table, not interlaced, not sorted
        var entries = 1 << tableBits;
        output.EnsureFree(entries * 3);
        var table = output.Data.AsSpan(output.Length, entries * 3);
        table.Clear();
        for (var i = 0; i < palette.Length; i++)
        {
            var colour = palette[i];
            table[i * 3] = (byte)colour;
            table[(i * 3) + 1] = (byte)(colour >> 8);
            table[(i * 3) + 2] = (byte)(colour >> 16);
        }

        output.Length += entries * 3;
    }

    public static void WriteTrailer(ByteBuffer output) => output.Add((byte)GifCode.Trailer);
}
