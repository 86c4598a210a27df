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
/// table is one array of 32 KB (it stays in the first-level cache) whose entries hold key and code together;
/// codes are packed four bytes at a time into a plain
/// buffer, and cut into sub-blocks only at the end.
/// </remarks>
internal sealed class LzwCompressor
{
    private const int MaxCodes = 4096;

    // The table restarts when code 4094 is taken, one code short of the format's 4096: then no string
    // (prefix << 8 | index, prefix at most 4094) is all ones, so a key stored inverted is never 0 and one
    // comparison tells a match from both a different key and an empty slot.
    private const int LastCode = MaxCodes - 2;
    private const int CodeMask = MaxCodes - 1;
    private const uint HashMultiplier = 0x9E3779B1u;
    private const int MaxCodeSize = 12;
    private const int CodeBits = 12;

    // The string table: (prefix code << 8 | index) -> code, in a hash table twice the size of the code space
    // so probe chains stay short. An entry is the inverted key << 12 | code; 0 marks an empty slot.
    // A multiplicative hash: a cheaper one (prefix exclusive-or index) put the consecutive codes of a run of
    // one index in consecutive slots and cost 1.4 extra probes per index on the effect cards, this one 0.1.
    private const int SlotBits = 13;
    private const int Slots = 1 << SlotBits;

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
            packed = GC.AllocateUninitializedArray<byte>(Math.Max(most, packed.Length * 2));
        }

        // The lookups are the loop; what a new string costs (its code packed, the table grown or cleared)
        // is a call of its own, so the loop keeps its few values in registers.
        Array.Clear(table);
        var state = new Packer(packed, table, minCodeSize);
        state.Emit(clearCode);
        ref var tableAt = ref MemoryMarshal.GetArrayDataReference(table);
        // The loop carries the prefix inverted (code ^ 0xFFF), as the table stores codes: the key is then
        // (prefix << 8 | index) inverted, and its hash splits into a part from the prefix and one from the
        // index, which is ready before the prefix is.
        var prefix = indices[0] ^ CodeMask;
        for (var i = 1; i < indices.Length; i++)
        {
            var index = indices[i] ^ byte.MaxValue;
            var key = (uint)((prefix << 8) | index);
            var slot = (int)(((uint)prefix * (HashMultiplier << 8)) + ((uint)index * HashMultiplier) >> (32 - SlotBits));
            uint entry;
            while ((entry = Unsafe.Add(ref tableAt, slot)) >> CodeBits != key)
            {
                if (entry == 0)
                {
                    goto NewString;
                }

                slot = (slot + 1) & (Slots - 1);
            }

            prefix = (int)(entry & CodeMask);
            continue;

        NewString:
            state.NewString(prefix ^ CodeMask, key, slot);
            prefix = index ^ (CodeMask ^ byte.MaxValue);
        }

        var length = state.Finish(prefix ^ CodeMask);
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

            if (nextCode <= LastCode)
            {
                table[slot] = (key << CodeBits) | (uint)(nextCode++ ^ CodeMask);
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
