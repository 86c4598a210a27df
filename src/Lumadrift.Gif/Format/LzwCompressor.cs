using System.Runtime.CompilerServices;

namespace Lumadrift.Gif.Format;

/// <summary>
/// The variable-length-code LZW of GIF image data. Codes start one bit wider than the minimum code size and
/// grow with the string table up to 12 bits; when all 4096 codes are taken a clear code restarts the table.
/// The output is the image-data block: the minimum code size byte, the codes packed least significant bit
/// first into sub-blocks of at most 255 bytes, and the empty sub-block that ends them.
/// </summary>
internal sealed class LzwCompressor
{
    private const int MaxCodes = 4096;
    private const int MaxCodeSize = 12;

    // The string table: prefix code + index -> code, in a hash table twice the size of the code space so
    // probe chains stay short. A key is (prefix << 8 | index) + 1; 0 marks an empty slot.
    private const int Slots = MaxCodes * 2;
    private const int SlotShift = 32 - 13;

    private readonly int[] keys = new int[Slots];
    private readonly ushort[] codes = new ushort[Slots];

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

        // Every index costs at most one 12-bit code; a clear per table fill and the sub-block lengths add little.
        output.EnsureFree((indices.Length * 3 / 2) + (indices.Length / 64) + 64);
        output.Add((byte)minCodeSize);
        var writer = new SubBlockWriter(output.Data, output.Length);

        var clearCode = 1 << minCodeSize;
        var endCode = clearCode + 1;
        var codeSize = minCodeSize + 1;
        var nextCode = endCode + 1;
        var alphabet = clearCode;
        ResetTable();
        writer.Write(clearCode, codeSize);

        int prefix = indices[0];
        if (prefix >= alphabet)
        {
            throw IndexOutOfAlphabet(prefix, minCodeSize);
        }

        for (var i = 1; i < indices.Length; i++)
        {
            int index = indices[i];
            if (index >= alphabet)
            {
                throw IndexOutOfAlphabet(index, minCodeSize);
            }

            var key = ((prefix << 8) | index) + 1;
            var slot = (int)(((uint)key * 0x9E3779B1u) >> SlotShift);
            int found;
            while ((found = keys[slot]) != 0 && found != key)
            {
                slot = (slot + 1) & (Slots - 1);
            }

            if (found != 0)
            {
                prefix = codes[slot];
                continue;
            }

            writer.Write(prefix, codeSize);

            // The decoder adds its table entries one code late, so it widens its codes when the
            // entries assigned before this one reach the next power of two; do the same here.
            if (nextCode >= (1 << codeSize) && codeSize < MaxCodeSize)
            {
                codeSize++;
            }

            if (nextCode < MaxCodes)
            {
                keys[slot] = key;
                codes[slot] = (ushort)nextCode++;
            }
            else
            {
                writer.Write(clearCode, codeSize);
                ResetTable();
                codeSize = minCodeSize + 1;
                nextCode = endCode + 1;
            }

            prefix = index;
        }

        writer.Write(prefix, codeSize);
        if (nextCode >= (1 << codeSize) && codeSize < MaxCodeSize)
        {
            codeSize++;
        }

        writer.Write(endCode, codeSize);
        output.Length = writer.Finish();
    }

    private void ResetTable() => Array.Clear(keys);

    private static ArgumentException IndexOutOfAlphabet(int index, int minCodeSize) =>
        new($"Index {index} does not fit a minimum code size of {minCodeSize}.", "indices");

    /// <summary>Packs codes into bytes and the bytes into length-prefixed sub-blocks, in one pass.</summary>
    private ref struct SubBlockWriter(byte[] data, int start)
    {
        private const int MaxBlock = 255;

        private int position = start;
        private int lengthAt = -1;
        private int blockFill;
        private ulong pending;
        private int pendingBits;

        public void Write(int code, int size)
        {
            pending |= (ulong)code << pendingBits;
            pendingBits += size;
            while (pendingBits >= 8)
            {
                Put((byte)pending);
                pending >>= 8;
                pendingBits -= 8;
            }
        }

        /// <summary>Writes the last partial byte and the block terminator; returns the end position.</summary>
        public int Finish()
        {
            if (pendingBits > 0)
            {
                Put((byte)pending);
                pending = 0;
                pendingBits = 0;
            }

            if (lengthAt >= 0)
            {
                data[lengthAt] = (byte)blockFill;
            }

            data[position++] = 0;
            return position;
        }

        private void Put(byte value)
        {
            if (lengthAt < 0 || blockFill == MaxBlock)
            {
                if (lengthAt >= 0)
                {
                    data[lengthAt] = MaxBlock;
                }

                lengthAt = position++;
                blockFill = 0;
            }

            data[position++] = value;
            blockFill++;
        }
    }
}
