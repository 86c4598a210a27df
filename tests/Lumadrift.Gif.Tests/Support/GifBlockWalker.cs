/*
 * Reads the structure of an encoded GIF for the tests without decompressing any pixels. Walk
 * creates the instance and calls Read, which takes the header and then loops over the blocks,
 * passing images to ReadImage and chains of data to SubBlocks. All of them advance the shared
 * position, and each must leave it on the first byte after what it consumed, or the next block is
 * misread. The values of a graphic control block are held until the image that follows takes them.
 */
using System.Text;

namespace Lumadrift.Gif.Tests.Support;

/// <summary>
/// Walks a GIF89a file block by block, as its grammar says, and records what it finds. Throws when the
/// bytes do not follow the grammar (wrong signature, unknown block, data past the trailer).
/// </summary>
internal sealed class GifBlockWalker
{
    private readonly byte[] gif;
    private int at;

    private GifBlockWalker(byte[] gif) => this.gif = gif;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool HasGlobalTable { get; private set; }

    /// <summary>The application extensions: identifier and the bytes of their sub-blocks.</summary>
    public List<(string Identifier, byte[] Data)> Applications { get; } = [];

    public List<ImageBlock> Images { get; } = [];

    public static GifBlockWalker Walk(byte[] gif)
    {
        var walker = new GifBlockWalker(gif);
        walker.Read();
        return walker;
    }

    private void Read()
    {
        Assert.Equal("GIF89a", Encoding.ASCII.GetString(gif, 0, 6));
        // Two-byte numbers have the low byte first: 44 and 1 give 44 + 256 = 300.
        Width = gif[6] | (gif[7] << 8);
        Height = gif[8] | (gif[9] << 8);
        var packed = gif[10];
        HasGlobalTable = (packed & 0x80) != 0;
        // The signature and screen descriptor take 6 + 7 = 13 bytes. A table has 2 to the power n
        // + 1 entries of 3 bytes, so n = 7 adds 3 << 8 = 768.
        at = 13 + (HasGlobalTable ? 3 << ((packed & 7) + 1) : 0);
        (int Delay, int Disposal, int Transparent)? control = null;

        // The trailer is the normal way out; if the bytes run out before it, the array access
        // throws.
        while (true)
        {
            var introducer = gif[at++];
            switch (introducer)
            {
                case 0x3B:
                    // The position is already past the trailer, so it equals the length just when
                    // nothing follows.
                    Assert.Equal(gif.Length, at);
                    return;
                case 0x21 when gif[at] == 0xF9:
                    Assert.Equal(4, gif[at + 1]);
                    var flags = gif[at + 2];
                    // Bits 2 to 4 of the flags are the disposal and bit 0 says whether the
                    // transparent index counts: flags of 5 mean disposal 1 with an index. No real
                    // index can be -1.
                    control = (gif[at + 3] | (gif[at + 4] << 8), (flags >> 2) & 7, (flags & 1) != 0 ? gif[at + 5] : -1);
                    Assert.Equal(0, gif[at + 6]);
                    // Label, size byte, four data bytes and the closing 0 make 7.
                    at += 7;
                    break;
                case 0x21 when gif[at] == 0xFF:
                    at++;
                    var identifier = Encoding.ASCII.GetString(gif, at + 1, gif[at]);
                    // Skips the length byte and the identifier, which leaves the position on the
                    // first sub-block as SubBlocks expects.
                    at += 1 + gif[at];
                    Applications.Add((identifier, SubBlocks()));
                    break;
                case 0x2C:
                    Assert.NotNull(control); // every frame carries its own delay
                    Images.Add(ReadImage(control.Value));
                    // A control block serves one image, so a second image without its own fails
                    // the check above.
                    control = null;
                    break;
                // An extension with any label other than the two handled above ends here too.
                default:
                    throw new InvalidDataException($"unexpected block 0x{introducer:X2} at {at - 1}");
            }
        }
    }

    private ImageBlock ReadImage((int Delay, int Disposal, int Transparent) control)
    {
        // Reads relative to the position without moving it, so the position may advance only after
        // the packed byte is read.
        int Word(int offset) => gif[at + offset] | (gif[at + offset + 1] << 8);
        var (left, top, width, height) = (Word(0), Word(2), Word(4), Word(6));
        var packed = gif[at + 8];
        at += 9;
        var localTable = (packed & 0x80) != 0;
        var tableEntries = localTable ? 1 << ((packed & 7) + 1) : 0;
        at += tableEntries * 3;
        var minCodeSize = gif[at++];
        var blocks = 0;
        // The returned bytes are joined together, so the callback is the way to learn how many
        // sub-blocks they came in.
        var data = SubBlocks(() => blocks++);
        return new ImageBlock(left, top, width, height, localTable, tableEntries, minCodeSize, data.Length, blocks, control.Delay, control.Disposal, control.Transparent);
    }

    /// <summary>
    /// Must start on a length byte, and stops after the 0 that ends the chain. Lengths 255, 45, 0
    /// give 300 bytes and two calls of onBlock; a chain that starts with 0 gives an empty array and
    /// no call.
    /// </summary>
    private byte[] SubBlocks(Action? onBlock = null)
    {
        var data = new List<byte>();
        while (true)
        {
            var length = gif[at++];
            if (length == 0)
            {
                return [.. data];
            }

            onBlock?.Invoke();
            data.AddRange(gif.AsSpan(at, length).ToArray());
            at += length;
        }
    }

    /// <summary>
    /// DataBytes leaves out the length bytes, TableEntries is 0 without a local table, and
    /// TransparentIndex is -1 when the image has none.
    /// </summary>
    public sealed record ImageBlock(
        int Left,
        int Top,
        int Width,
        int Height,
        bool HasLocalTable,
        int TableEntries,
        int MinCodeSize,
        int DataBytes,
        int SubBlocks,
        int Delay,
        int Disposal,
        int TransparentIndex);
}
