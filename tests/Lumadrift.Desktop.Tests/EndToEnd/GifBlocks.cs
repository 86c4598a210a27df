/*
 * Reads a GIF's size, frame delays and loop count so that tests can check saved cards without
 * relying on a decoder. Read calls Walk, which moves one position through the header and then
 * block by block to the trailer, with SubBlock and SkipSubBlocks advancing the same position by
 * reference. Running past the array anywhere in the walk surfaces in Read as InvalidDataException.
 */
using System.Text;

namespace Lumadrift.Desktop.Tests.EndToEnd;

/// <summary>
/// What a GIF file says about itself, read by walking its blocks without decoding a pixel: the logical screen's
/// size, each frame's delay (hundredths of a second) and the loop count of the NETSCAPE2.0 extension.
/// Bytes that break the GIF89a grammar, or a file cut short, throw <see cref="InvalidDataException"/>.
/// </summary>
public sealed record GifBlocks(int Width, int Height, IReadOnlyList<int> Delays, int? LoopCount)
{
    public static GifBlocks Read(byte[] gif)
    {
        try
        {
            return Walk(gif);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            // The walk does no bounds checks of its own after the header; an index or span past
            // the end lands here.
            throw new InvalidDataException($"the GIF ends early ({gif.Length} bytes)");
        }
    }

    private static GifBlocks Walk(byte[] gif)
    {
        if (gif.Length < 13 || Encoding.ASCII.GetString(gif, 0, 6) != "GIF89a")
        {
            throw new InvalidDataException("no GIF89a signature");
        }

        // Numbers are stored low byte first: 28 and 2 give 28 + 2 * 256 = 540.
        var width = gif[6] | (gif[7] << 8);
        var height = gif[8] | (gif[9] << 8);
        // The header takes 13 bytes, and a colour table follows if the top bit is set. Its low
        // three bits give the length: 7 means 3 << 8 = 768 bytes, three for each of 256 colours.
        var at = 13 + ((gif[10] & 0x80) != 0 ? 3 << ((gif[10] & 7) + 1) : 0);
        var delays = new List<int>();
        int? loops = null;
        // Delay waiting for the next image; null means that no graphic control came since the last
        // one.
        int? delay = null;
        while (true)
        {
            switch (gif[at++])
            {
                // The position is already past the trailer byte, so equality means that the file
                // ends exactly there.
                case 0x3B when at == gif.Length:
                    return new GifBlocks(width, height, delays, loops);
                case 0x3B:
                    throw new InvalidDataException($"{gif.Length - at} bytes after the trailer");
                case 0x21:
                    var label = gif[at++];
                    var first = SubBlock(gif, ref at);
                    if (label == 0xF9 && first.Length == 4)
                    {
                        delay = first[1] | (first[2] << 8);
                    }
                    else if (label == 0xFF && first.Length == 11 && Encoding.ASCII.GetString(first) == "NETSCAPE2.0")
                    {
                        // The loop count is in the sub-block after the name: a 1, then the count
                        // in two bytes, where 0 means for ever.
                        first = SubBlock(gif, ref at);
                        loops = first.Length == 3 && first[0] == 1 ? first[1] | (first[2] << 8) : throw new InvalidDataException("a malformed loop extension");
                    }

                    // An empty sub-block is itself the terminator and is already consumed;
                    // skipping again would eat the following block.
                    if (first.Length > 0)
                    {
                        SkipSubBlocks(gif, ref at);
                    }

                    break;
                case 0x2C:
                    var packed = gif[at + 8];
                    // Steps over the nine descriptor bytes, a local colour table if there is one,
                    // and the byte with the LZW code size, to reach the image data.
                    at += 9 + ((packed & 0x80) != 0 ? 3 << ((packed & 7) + 1) : 0) + 1;
                    SkipSubBlocks(gif, ref at);
                    delays.Add(delay ?? throw new InvalidDataException($"frame {delays.Count + 1} has no graphic control"));
                    // Cleared so that a frame cannot take over the delay of the one before it.
                    delay = null;
                    break;
                case var other:
                    throw new InvalidDataException($"unexpected block 0x{other:X2} at {at - 1}");
            }
        }
    }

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
