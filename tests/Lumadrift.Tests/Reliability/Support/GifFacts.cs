using System.Text;

namespace Lumadrift.Tests.Reliability.Support;

/// <summary>
/// What a GIF file says about itself, read by walking its blocks (no pixel decoding): screen size, one delay
/// per frame and the loop count of its NETSCAPE2.0 extension. Throws <see cref="InvalidDataException"/> for
/// bytes that do not follow the GIF89a grammar, a file cut short included.
/// </summary>
public sealed record GifFacts(int Width, int Height, IReadOnlyList<int> DelaysCentiseconds, int? LoopCount)
{
    public int Frames => DelaysCentiseconds.Count;

    public static GifFacts Read(byte[] gif)
    {
        try
        {
            return Walk(gif);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"the GIF ends early ({gif.Length} bytes)");
        }
    }

    private static GifFacts Walk(byte[] gif)
    {
        if (gif.Length < 13 || Encoding.ASCII.GetString(gif, 0, 6) != "GIF89a")
        {
            throw new InvalidDataException("no GIF89a signature");
        }

        var width = gif[6] | (gif[7] << 8);
        var height = gif[8] | (gif[9] << 8);
        var at = 13 + ((gif[10] & 0x80) != 0 ? 3 << ((gif[10] & 7) + 1) : 0);
        var delays = new List<int>();
        int? loops = null;
        int? pendingDelay = null;
        while (true)
        {
            var introducer = gif[at++];
            if (introducer == 0x3B)
            {
                if (at != gif.Length)
                {
                    throw new InvalidDataException($"{gif.Length - at} bytes after the trailer");
                }

                return new GifFacts(width, height, delays, loops);
            }

            if (introducer == 0x21)
            {
                var label = gif[at++];
                var first = SubBlock(gif, ref at);
                if (label == 0xF9 && first.Length == 4)
                {
                    pendingDelay = first[1] | (first[2] << 8);
                }

                if (label == 0xFF && first.Length == 11 && Encoding.ASCII.GetString(first) == "NETSCAPE2.0")
                {
                    first = SubBlock(gif, ref at);
                    loops = first.Length == 3 && first[0] == 1 ? first[1] | (first[2] << 8) : throw new InvalidDataException("a malformed loop extension");
                }

                if (first.Length > 0)
                {
                    SkipSubBlocks(gif, ref at);
                }

                continue;
            }

            if (introducer != 0x2C)
            {
                throw new InvalidDataException($"unexpected block 0x{introducer:X2} at {at - 1}");
            }

            var packed = gif[at + 8];
            at += 9 + ((packed & 0x80) != 0 ? 3 << ((packed & 7) + 1) : 0);
            at++; // LZW minimum code size
            SkipSubBlocks(gif, ref at);
            delays.Add(pendingDelay ?? 0);
            pendingDelay = null;
        }
    }

    // One sub-block's bytes; an empty array for the terminator (and then the terminator is consumed).
    private static byte[] SubBlock(byte[] gif, ref int at)
    {
        var length = gif[at++];
        var bytes = gif.AsSpan(at, length).ToArray();
        at += length;
        return bytes;
    }

    private static void SkipSubBlocks(byte[] gif, ref int at)
    {
        while (gif[at] != 0)
        {
            at += gif[at] + 1;
        }

        at++;
    }
}
