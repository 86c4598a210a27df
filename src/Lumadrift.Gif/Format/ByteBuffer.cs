using System.Buffers.Binary;

namespace Lumadrift.Gif.Format;

/// <summary>A growable byte array that is written front to back and reused between frames.</summary>
internal sealed class ByteBuffer(int capacity)
{
    // Never read before it is written, so a large one is not cleared (see FrameEncoder).
    public byte[] Data { get; private set; } = GC.AllocateUninitializedArray<byte>(Math.Max(16, capacity));

    public int Length { get; set; }

    public ReadOnlySpan<byte> Written => Data.AsSpan(0, Length);

    public void Clear() => Length = 0;

    /// <summary>Makes room for <paramref name="bytes"/> more bytes, so a writer may fill <see cref="Data"/> directly.</summary>
    public void EnsureFree(int bytes)
    {
        if (Length + bytes <= Data.Length)
        {
            return;
        }

        var grown = GC.AllocateUninitializedArray<byte>(Math.Max(Length + bytes, Data.Length * 2));
        Data.AsSpan(0, Length).CopyTo(grown);
        Data = grown;
    }

    public void Add(byte value)
    {
        EnsureFree(1);
        Data[Length++] = value;
    }

    public void Add(ReadOnlySpan<byte> bytes)
    {
        EnsureFree(bytes.Length);
        bytes.CopyTo(Data.AsSpan(Length));
        Length += bytes.Length;
    }

    /// <summary>Adds a 16-bit little-endian value, the byte order of every number in a GIF.</summary>
    public void AddUInt16(int value)
    {
        EnsureFree(2);
        BinaryPrimitives.WriteUInt16LittleEndian(Data.AsSpan(Length), checked((ushort)value));
        Length += 2;
    }
}
