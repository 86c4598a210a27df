using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumadrift.Gif.Format;

/// <summary>
/// The variable-length-code LZW of GIF image data. Codes start one bit wider than the minimum code size and
/// grow with the string table up to 12 bits; when all 4096 codes are taken a clear code restarts the table.
/// The output is the image-data block: the minimum code size byte, the codes packed least significant bit
/// first into sub-blocks of at most 255 bytes, and the empty sub-block that ends them.
/// </summary>
/// <remarks>
/// Each index waits on the table lookup of the one before, so the loop is kept to that chain: the string
/// table is one array of 32 KB (it stays in the first-level cache) whose entries hold key and code together,
/// found by a hash of one shift and one exclusive or; codes are packed four bytes at a time into a plain
/// buffer, and cut into sub-blocks only at the end.
/// </remarks>
internal sealed class LzwCompressor
{
    private const int MaxCodes = 4096;
    private const int MaxCodeSize = 12;
    private const int CodeBits = 12;

    // The string table: (prefix code << 8 | index) -> code, in a hash table twice the size of the code space
    // so probe chains stay short. An entry is key << 12 | code; 0 marks an empty slot (no code is 0).
    private const int Slots = MaxCodes * 2;

    private readonly uint[] table = new uint[Slots];
    private byte[] packed = new byte[1024];

    /// <summary>Appends the image-data block for <paramref name="indices"/> to <paramref name="output"/>.</summary>
    /// <param name="minCodeSize">2 to 8; every index must be below 2^minCodeSize.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Compress(ReadOnlySpan<byte> indices, int minCodeSize, ByteBuffer output)
    {
        if (minCodeSize is < 2 or > 8)
        {
            throw new ArgumentOutOfRangeException(nameof(minCodeSize), minCodeSize, "GIF minimum code sizes are 2 to 8.");
        }

        if (indices.IsEmpty)
        {
            throw new ArgumentException("An image has at least one pixel.", nameof(indices));
        }

        var clearCode = 1 << minCodeSize;
        if (minCodeSize < 8 && indices.IndexOfAnyInRange((byte)clearCode, byte.MaxValue) is var outside and >= 0)
        {
            throw new ArgumentException($"Index {indices[outside]} does not fit a minimum code size of {minCodeSize}.", nameof(indices));
        }

        // Every index costs at most one 12-bit code; a clear per table fill, the last codes and the four
        // bytes a write may reach past the end add little.
        var most = (indices.Length * 3 / 2) + (indices.Length / 256) + 64;
        if (packed.Length < most)
        {
            packed = new byte[Math.Max(most, packed.Length * 2)];
        }

        // The lookups are the loop; what a new string costs (its code packed, the table grown or cleared)
        // is a call of its own, so the loop keeps its few values in registers.
        Array.Clear(table);
        var state = new Packer(packed, table, minCodeSize);
        state.Emit(clearCode);
        ref var tableAt = ref MemoryMarshal.GetArrayDataReference(table);
        int prefix = indices[0];
        for (var i = 1; i < indices.Length; i++)
        {
            int index = indices[i];
            var key = (uint)((prefix << 8) | index);
            var slot = ((index << 5) ^ prefix) & (Slots - 1);
            uint entry;
            while ((entry = Unsafe.Add(ref tableAt, slot)) != 0 && entry >> CodeBits != key)
            {
                slot = (slot + 1) & (Slots - 1);
            }

            if (entry != 0)
            {
                prefix = (int)(entry & (MaxCodes - 1));
                continue;
            }

            state.NewString(prefix, key, slot);
            prefix = index;
        }

        var length = state.Finish(prefix);
        WriteSubBlocks(packed.AsSpan(0, length), minCodeSize, output);
    }

    private static void WriteSubBlocks(ReadOnlySpan<byte> data, int minCodeSize, ByteBuffer output)
    {
        const int MaxBlock = 255;
        output.EnsureFree(data.Length + (data.Length / MaxBlock) + 3);
        output.Add((byte)minCodeSize);
        for (var at = 0; at < data.Length; at += MaxBlock)
        {
            var block = data.Slice(at, Math.Min(MaxBlock, data.Length - at));
            output.Add((byte)block.Length);
            output.Add(block);
        }

        output.Add(0);
    }

    /// <summary>The codes written so far and the string table's growth: everything but the lookups.</summary>
    private struct Packer(byte[] packed, uint[] table, int minCodeSize)
    {
        private readonly int clearCode = 1 << minCodeSize;
        private int codeSize = minCodeSize + 1;
        private int nextCode = (1 << minCodeSize) + 2;
        private int position;
        private ulong pending;
        private int pendingBits;

        /// <summary>Writes the code of the longest string found and adds that string plus the next index.</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public void NewString(int prefix, uint key, int slot)
        {
            Emit(prefix);

            // The decoder adds its table entries one code late, so it widens its codes when the
            // entries assigned before this one reach the next power of two; do the same here.
            if (nextCode >= (1 << codeSize) && codeSize < MaxCodeSize)
            {
                codeSize++;
            }

            if (nextCode < MaxCodes)
            {
                table[slot] = (key << CodeBits) | (uint)nextCode++;
            }
            else
            {
                Emit(clearCode);
                Array.Clear(table);
                codeSize = minCodeSize + 1;
                nextCode = clearCode + 2;
            }
        }

        /// <summary>Writes the last string and the end code; returns the bytes written.</summary>
        public int Finish(int prefix)
        {
            Emit(prefix);
            if (nextCode >= (1 << codeSize) && codeSize < MaxCodeSize)
            {
                codeSize++;
            }

            Emit(clearCode + 1);
            for (; pendingBits > 0; pendingBits -= 8, pending >>= 8)
            {
                packed[position++] = (byte)pending;
            }

            return position;
        }

        // Least significant bit first, four bytes at a time.
        public void Emit(int code)
        {
            pending |= (ulong)code << pendingBits;
            pendingBits += codeSize;
            if (pendingBits >= 32)
            {
                Unsafe.WriteUnaligned(ref packed[position], (uint)pending);
                position += 4;
                pending >>= 32;
                pendingBits -= 32;
            }
        }
    }
}
