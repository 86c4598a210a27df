/*
 * Rebuilds palette indices from variable-width codes while growing a string table from those same
 * codes. A string is stored as a link to a shorter string plus its last index, in parallel arrays
 * that Emit follows backwards. Decode stops when the output is full, the end code arrives or the
 * bits run out.
 */
namespace Lumadrift.Gif.Decoding;

/// <summary>The variable-length LZW of GIF image data, decoded into palette indices.</summary>
internal static class LzwDecoder
{
    private const int MaxCodes = 4096;

    /// <summary>Decodes up to <paramref name="pixels"/> indices; a stream that ends early leaves the rest 0.</summary>
    public static byte[] Decode(byte[] stream, int minCodeSize, int pixels)
    {
        if (minCodeSize is < 1 or > 11)
        {
            throw new InvalidDataException($"LZW minimum code size {minCodeSize}");
        }

        var output = new byte[pixels];
        var prefix = new short[MaxCodes];
        var suffix = new byte[MaxCodes];
        var lengths = new int[MaxCodes];
        var clear = 1 << minCodeSize;
        var end = clear + 1;
        for (var i = 0; i < clear; i++)
        {
            suffix[i] = (byte)i;
            lengths[i] = 1;
        }

        var codeSize = minCodeSize + 1;
        // The two codes after the plain indices are clear and end, so with a minimum size of 2 new
        // strings start at 6.
        var next = end + 1;
        var previous = -1;
        var written = 0;
        var bitBuffer = 0;
        var bitCount = 0;
        var position = 0;
        while (written < pixels)
        {
            while (bitCount < codeSize && position < stream.Length)
            {
                bitBuffer |= stream[position++] << bitCount;
                bitCount += 8;
            }

            if (bitCount < codeSize)
            {
                break;
            }

            var code = bitBuffer & ((1 << codeSize) - 1);
            bitBuffer >>= codeSize;
            bitCount -= codeSize;
            if (code == clear)
            {
                codeSize = minCodeSize + 1;
                next = end + 1;
                previous = -1;
                continue;
            }

            if (code == end)
            {
                break;
            }

            int first;
            // The first code after a clear has no predecessor to extend, so it must be a plain
            // index and defines no entry.
            if (previous < 0)
            {
                if (code >= clear)
                {
                    throw new InvalidDataException("LZW data starts with an undefined code");
                }

                written += Emit(code, output, written, prefix, suffix, lengths, out first);
                previous = code;
                continue;
            }

            if (code < next)
            {
                written += Emit(code, output, written, prefix, suffix, lengths, out first);
            }
            else if (code == next)
            {
                // The code being defined right now: the previous string and its own first index.
                var count = Emit(previous, output, written, prefix, suffix, lengths, out first);
                // With previous = 1 and next = 6, code 6 writes 1, 1. The last index is clipped
                // here because Emit clips only its own part.
                if (written + count < pixels)
                {
                    output[written + count] = (byte)first;
                }

                written += count + 1;
            }
            else
            {
                throw new InvalidDataException("LZW code out of range");
            }

            // A full table stays in use unchanged until a clear code; 12-bit codes are then all
            // below next.
            if (next < MaxCodes)
            {
                prefix[next] = (short)previous;
                suffix[next] = (byte)first;
                lengths[next] = lengths[previous] + 1;
                next++;
                // Codes widen as soon as the next entry needs another bit: at 3 bits, when next
                // reaches 8.
                if (next == 1 << codeSize && codeSize < 12)
                {
                    codeSize++;
                }
            }

            previous = code;
        }

        return output;
    }

    // Writes the string of code at output[at..] (clipped to the output); returns its length and its first index.
    private static int Emit(int code, byte[] output, int at, short[] prefix, byte[] suffix, int[] lengths, out int first)
    {
        var length = lengths[code];
        var c = code;
        // The links run from last index to first, so the string is filled from its end.
        for (var i = length - 1; i >= 0; i--)
        {
            if (at + i < output.Length)
            {
                output[at + i] = suffix[c];
            }

            if (i > 0)
            {
                c = prefix[c];
            }
        }

        // The walk has stopped at the string's root, whose suffix is the first index, even if the
        // output was clipped.
        first = suffix[c];
        return length;
    }
}
