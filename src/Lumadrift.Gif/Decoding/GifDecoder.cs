/*
 * Turns GIF bytes into fully drawn RGBA canvases through one private reader that moves a single
 * cursor over the data. Enumerating ReadFrames parses the header and then walks the blocks: a
 * graphic control extension sets delay, transparency and disposal for the next image, and each
 * image is decompressed by LzwDecoder, drawn on a running canvas and copied to a shared output
 * buffer. Parsing starts only when that enumeration runs, so size and loop are known afterwards,
 * not before. The three entry points differ in what they keep of a frame's pixels.
 */
using Lumadrift.Gif.Format;

namespace Lumadrift.Gif.Decoding;

/// <summary>
/// Reads a GIF87a/GIF89a file back into the frames a player shows, with the facts a preview reports (frame
/// delays, the loop, colours per frame, transparency). Disposal methods 0 to 3 and interlaced images are
/// honoured; unknown extensions are skipped. The export preview plays what this returns, so what the user
/// sees is the encoded file itself, not the live card.
/// </summary>
public static class GifDecoder
{
    /// <summary>Every frame, each a copy of its own.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a GIF this reader understands.</exception>
    public static DecodedGif Decode(ReadOnlySpan<byte> gif)
    {
        var reader = new GifReader(gif.ToArray());
        // ToList must run before Width, Height and Loop are read: the iterator is lazy, and until
        // it runs they are still 0 and null. The clone is needed because the reader reuses one
        // pixel buffer; without it the listed frames would all show the last picture.
        var frames = reader.ReadFrames().Select(f => f with { Rgba = (byte[])f.Rgba.Clone() }).ToList();
        return new DecodedGif(reader.Width, reader.Height, reader.Loop, frames, gif.Length);
    }

    /// <summary>
    /// The frames one after another without keeping them: each frame's <see cref="DecodedGifFrame.Rgba"/> is one
    /// buffer that the next frame overwrites, so playing a large GIF holds two canvases, not all its frames.
    /// </summary>
    /// <exception cref="InvalidDataException">While enumerating: the bytes are not a GIF this reader understands.</exception>
    public static IEnumerable<DecodedGifFrame> Play(byte[] gif) => new GifReader(gif).ReadFrames();

    /// <summary>A decoded GIF's facts without its frames: size, loop and one entry per frame with no pixels kept.</summary>
    public static DecodedGif Summarise(byte[] gif)
    {
        var reader = new GifReader(gif);
        // The pixels are still decoded, because the colour count is taken while drawing; the empty
        // array only drops the reference to the shared buffer.
        var frames = reader.ReadFrames().Select(f => f with { Rgba = [] }).ToList();
        return new DecodedGif(reader.Width, reader.Height, reader.Loop, frames, gif.Length);
    }

    private sealed class GifReader(byte[] data)
    {
        /// <summary>
        /// Index of the next unread byte. The read helpers advance it, so they must be called in
        /// the order the fields have in the file.
        /// </summary>
        private int at;
        private int width;
        private int height;
        private uint[]? globalTable;
        /// <summary>
        /// Kept apart from the canvas because disposal already changes the canvas before the caller
        /// gets the frame.
        /// </summary>
        private byte[] shown = [];

        public int Width => width;

        public int Height => height;

        public int? Loop { get; private set; }

        public IEnumerable<DecodedGifFrame> ReadFrames()
        {
            ReadHeader();
            var canvas = new byte[width * height * 4];
            shown = new byte[canvas.Length];
            int? loop = null;
            var delay = 0;
            // -1 equals no byte value, so the comparison in ReadImage then skips no pixel.
            var transparent = -1;
            var disposal = 0;
            while (true)
            {
                var block = Byte();
                if (block == (byte)GifCode.Trailer)
                {
                    break;
                }

                if (block == (byte)GifCode.ExtensionIntroducer)
                {
                    var label = Byte();
                    if (label == (byte)GifCode.GraphicControlLabel)
                    {
                        var size = Byte();
                        // At checks the block's length once, before its fields are read by offset.
                        // Bit 0 says whether a transparent index follows, bits 2 to 4 hold the
                        // disposal: 0x09 gives disposal 2 with transparency.
                        var packed = data[At(size)];
                        delay = data[at + 1] | (data[at + 2] << 8);
                        transparent = (packed & 1) != 0 ? data[at + 3] : -1;
                        disposal = (packed >> 2) & 7;
                        at += size;
                        SkipSubBlocks();
                    }
                    else if (label == (byte)GifCode.ApplicationLabel)
                    {
                        // An application block without a loop count returns null and must not
                        // erase a count found earlier.
                        loop = ReadApplication() ?? loop;
                        Loop = loop;
                    }
                    else
                    {
                        SkipSubBlocks();
                    }

                    continue;
                }

                if (block != (byte)GifCode.ImageSeparator)
                {
                    throw new InvalidDataException($"unexpected block 0x{block:X2} at byte {at - 1}");
                }

                // A graphic control applies to one image only, so its values return to their
                // defaults once the caller asks for the next frame.
                yield return ReadImage(canvas, delay, transparent, disposal);
                (delay, transparent, disposal) = (0, -1, 0);
            }
        }

        private void ReadHeader()
        {
            // 13 bytes are the 6-byte signature and version plus the 7-byte screen descriptor, so
            // the reads below stay inside the data.
            if (data.Length < 13 || data[0] != 'G' || data[1] != 'I' || data[2] != 'F')
            {
                throw new InvalidDataException("not a GIF");
            }

            at = 6;
            width = UInt16();
            height = UInt16();
            var packed = Byte();
            // Skips the background colour index and the pixel aspect ratio; cleared areas become
            // transparent here, not the background colour.
            at += 2;
            if (width == 0 || height == 0)
            {
                throw new InvalidDataException("a GIF without a canvas");
            }

            if ((packed & 0x80) != 0)
            {
                globalTable = ReadTable(packed & 7);
            }
        }

        private DecodedGifFrame ReadImage(byte[] canvas, int delay, int transparent, int disposal)
        {
            int left = UInt16(), top = UInt16(), w = UInt16(), h = UInt16();
            var packed = Byte();
            // A local table stands between the descriptor and the code size byte, so it has to be
            // read here even before any pixel needs it. It takes precedence over the global one.
            var table = (packed & 0x80) != 0 ? ReadTable(packed & 7) : globalTable ?? throw new InvalidDataException("a frame without colours");
            var interlaced = (packed & 0x40) != 0;
            var minCodeSize = Byte();
            var indices = LzwDecoder.Decode(CollectSubBlocks(), minCodeSize, w * h);

            // Disposal 3 puts back what was there before this frame, so the copy must be taken
            // before drawing; other frames avoid its cost.
            var before = disposal == 3 ? (byte[])canvas.Clone() : null;
            var used = new bool[256];
            for (var row = 0; row < h; row++)
            {
                var y = top + (interlaced ? InterlacedRow(row, h) : row);
                for (var x = 0; x < w; x++)
                {
                    var index = indices[(row * w) + x];
                    // Transparent pixels keep what earlier frames left on the canvas, and pixels
                    // outside the canvas are dropped, which also keeps the writes below in bounds.
                    if (index == transparent || y >= height || left + x >= width)
                    {
                        continue;
                    }

                    used[index] = true;
                    // An index past the end of a short table is drawn as opaque black and still
                    // counts as a used colour.
                    var colour = index < table.Length ? table[index] : 0;
                    var p = ((y * width) + left + x) * 4;
                    canvas[p] = (byte)colour;
                    canvas[p + 1] = (byte)(colour >> 8);
                    canvas[p + 2] = (byte)(colour >> 16);
                    canvas[p + 3] = 255;
                }
            }

            // The copy comes before disposal: the viewer sees the drawn frame, while the canvas is
            // prepared for the next one.
            canvas.CopyTo(shown, 0);
            if (disposal == 2)
            {
                Clear(canvas, left, top, w, h);
            }
            else if (before is not null)
            {
                before.CopyTo(canvas, 0);
            }

            return new DecodedGifFrame(shown, delay, used.Count(u => u), transparent >= 0);
        }

        private void Clear(byte[] canvas, int left, int top, int w, int h)
        {
            for (var y = top; y < Math.Min(height, top + h); y++)
            {
                var from = ((y * width) + left) * 4;
                // Clips the width to the canvas so that clearing does not run on into the next
                // row.
                var count = Math.Max(0, Math.Min(w, width - left)) * 4;
                canvas.AsSpan(from, count).Clear();
            }
        }

        // Rows of an interlaced image come in four passes: every 8th from 0, every 8th from 4, every 4th from 2, every 2nd from 1.
        private static int InterlacedRow(int row, int h)
        {
            int[] starts = [0, 4, 2, 1];
            int[] steps = [8, 8, 4, 2];
            for (var pass = 0; pass < 4; pass++)
            {
                // Rows in this pass, rounded up. For h = 10 the passes hold 2, 1, 2 and 5 rows, so
                // stored row 3 passes over the first two and lands on canvas row 2, and stored row
                // 5 on row 1.
                var rows = (h - starts[pass] + steps[pass] - 1) / steps[pass];
                if (row < rows)
                {
                    return starts[pass] + (row * steps[pass]);
                }

                row -= rows;
            }

            return row;
        }

        private int? ReadApplication()
        {
            var size = Byte();
            var name = System.Text.Encoding.ASCII.GetString(data, At(size), size);
            at += size;
            int? loop = null;
            while (true)
            {
                var length = Byte();
                if (length == 0)
                {
                    return loop;
                }

                // The loop count sits in a sub-block whose first byte is 1, followed by the count,
                // low byte first: 1, 5, 0 gives 5. Other sub-blocks are stepped over up to the
                // empty one.
                if (name is "NETSCAPE2.0" or "ANIMEXTS1.0" && length >= 3 && data[At(length)] == 1)
                {
                    loop = data[at + 1] | (data[at + 2] << 8);
                }

                at += length;
            }
        }

        private uint[] ReadTable(int bits)
        {
            // The 3-bit size field stands for 2 to 256 entries: 0 gives 2, 7 gives 256.
            var entries = 1 << (bits + 1);
            var table = new uint[entries];
            At(entries * 3);
            for (var i = 0; i < entries; i++)
            {
                // Red goes in the low byte, the order in which ReadImage unpacks it: FF 80 00
                // becomes 0x000080FF.
                table[i] = data[at] | ((uint)data[at + 1] << 8) | ((uint)data[at + 2] << 16);
                at += 3;
            }

            return table;
        }

        private byte[] CollectSubBlocks()
        {
            using var bytes = new MemoryStream();
            while (true)
            {
                // A zero length ends the chain; it is consumed, which leaves the cursor on the
                // next block.
                var length = Byte();
                if (length == 0)
                {
                    return bytes.ToArray();
                }

                bytes.Write(data, At(length), length);
                at += length;
            }
        }

        private void SkipSubBlocks()
        {
            while (true)
            {
                var length = Byte();
                if (length == 0)
                {
                    return;
                }

                at = At(length) + length;
            }
        }

        // Checks that count bytes are left from the cursor; returns the cursor.
        private int At(int count) =>
            at + count <= data.Length ? at : throw new InvalidDataException("the GIF ends too early");

        private byte Byte()
        {
            // Turns a truncated file into InvalidDataException instead of an index error.
            At(1);
            return data[at++];
        }

        private int UInt16()
        {
            // At(2) is evaluated first, so both bytes are checked before either is read; 40 01
            // gives 320.
            var value = data[At(2)] | (data[at + 1] << 8);
            at += 2;
            return value;
        }
    }
}
