/*
 * Checks three pieces of pure calculation that need no window: fitting the 270 x 480 interface
 * into a window, breaking text into lines, and reading which characters a font covers. The text
 * tests measure with a made-up advance, so expected widths can be worked out by hand. The font
 * tests build their character maps byte by byte and wrap them in a minimal font file before
 * handing them to the reader, so no real font is needed.
 */
using System.Buffers.Binary;
using System.Numerics;
using Lumadrift.Desktop.Text;
using Lumadrift.Desktop.Window;

namespace Lumadrift.Desktop.Tests;

public sealed class LayoutTests
{
    [Theory]
    [InlineData(540, 960, 2, 0, 0)]
    [InlineData(1000, 1000, 2, 230, 20)]
    [InlineData(1920, 1080, 2, 690, 60)]
    [InlineData(2000, 2000, 4, 460, 40)]
    [InlineData(200, 300, 1, -35, -90)] // smaller than the interface: scale 1, centred, edges cut
    public void InterfaceIsScaledByTheLargestWholeFactorAndCentred(int w, int h, int scale, int x, int y)
    {
        // The scale is the smaller whole quotient of the two sides, held at 1 or more, and the
        // rest is split evenly. For 1000 x 1000: 1000 / 270 gives 3, 1000 / 480 gives 2, so scale
        // 2 and offsets (1000 - 540) / 2 = 230 and (1000 - 960) / 2 = 20.
        var box = Letterbox.Fit(w, h, 270, 480);

        Assert.Equal((scale, x, y), (box.Scale, box.OffsetX, box.OffsetY));
    }

    [Fact]
    public void WindowPointsMapBackToReferencePixels()
    {
        var box = Letterbox.Fit(1000, 1000, 270, 480);

        Assert.Equal(new Vector2(0, 0), box.ToReference(new Vector2(230, 20)));
        // Offset off first, then divided by the scale: (500 - 230) / 2 = 135 and (500 - 20) / 2 =
        // 240. Points on the bars are not clamped, which is why the next case expects -5.
        Assert.Equal(new Vector2(135, 240), box.ToReference(new Vector2(500, 500)));
        Assert.Equal(new Vector2(-5, 0), box.ToReference(new Vector2(220, 20))); // on the bar, left of the interface
    }

    // Every character 6 px wide, a space 3 px: widths read easily.
    private static int Advance(int cp) => cp == ' ' ? 3 : 6;

    private static string[] Lines(string text, int width, bool wrap) =>
        TextLayout.Lines(text, Advance, width, wrap).Select(l => string.Concat(l.CodePoints.Select(char.ConvertFromUtf32))).ToArray();

    /// <summary>
    /// The limit is inclusive: "ab cd" measures 12 + 3 + 12 = 27, so it fits at 27 and breaks at
    /// 26. In "abcdefgh" three letters take 18 of 20 px and a fourth would need 24. Empty text
    /// still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("한글 문장 줄바꿈", 40, new[] { "한글 문장", "줄바꿈" })]
    [InlineData("가나 다라마바사", 30, new[] { "가나", "다라마바사" })] // a word that fits a line stays whole
    [InlineData("가 나다라마바사아", 30, new[] { "가", "나다라마바", "사아" })] // only a word longer than the line breaks inside
    [InlineData("ab cd", 27, new[] { "ab cd" })]
    [InlineData("ab cd", 26, new[] { "ab", "cd" })]
    [InlineData("abcdefgh", 20, new[] { "abc", "def", "gh" })]
    [InlineData("one\ntwo three", 40, new[] { "one", "two", "three" })]
    [InlineData("", 40, new[] { "" })]
    public void WrappingBreaksAtSpacesAndInsideWordsTooWideForALine(string text, int width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width, wrap: true));
    }

    [Fact]
    public void WithoutWrappingOnlyLineBreaksBreak()
    {
        Assert.Equal(["a very long line", "b"], Lines("a very long line\nb", 10, wrap: false));
    }

    [Fact]
    public void LineWidthLeavesOutTheSpaceWhereItBroke()
    {
        var lines = TextLayout.Lines("ab cd", Advance, 26, wrap: true);

        // Each half is two letters of 6 px; the 3 px space at the break counts towards neither
        // line.
        Assert.Equal([12, 12], lines.Select(l => l.Width));
    }

    [Fact]
    public void CharacterMapFormat4GivesTheMappedCodePoints()
    {
        // Segments: A..C by delta, U+AC00..U+AC01 through the glyph array (U+AC01 has glyph 0), the closing 0xFFFF.
        ushort[] ends = [0x43, 0xAC01, 0xFFFF], starts = [0x41, 0xAC00, 0xFFFF];
        // Glyph = code + delta in 16 bits: 0x41 - 0x40 = 1 up to 0x43 - 0x40 = 3, while 0xFFFF + 1
        // wraps to 0, so the closing segment maps nothing.
        short[] deltas = [-0x40, 0, 1];
        // A range offset counts bytes from its own slot. From the second slot, 4 bytes skip that
        // slot and the third, landing on the first entry of the glyph array.
        ushort[] rangeOffsets = [0, 4, 0];
        ushort[] glyphs = [5, 0];
        var table = new List<byte>();
        // Font tables are big-endian. Negative deltas pass through as two's complement, so -0x40
        // is written as FF C0.
        void U16(int v) => table.AddRange([(byte)(v >> 8), (byte)v]);
        U16(4);
        U16(0); // length, unchecked
        U16(0);
        // The format stores twice the segment count, here 6; the three search fields after it stay
        // zero.
        U16(ends.Length * 2);
        U16(0);
        U16(0);
        U16(0);
        foreach (var e in ends)
        {
            U16(e);
        }

        // The format puts a padding word between the end codes and the start codes; without it
        // every later array would be read two bytes off.
        U16(0);
        foreach (var s in starts)
        {
            U16(s);
        }

        foreach (var d in deltas)
        {
            U16(d);
        }

        foreach (var r in rangeOffsets)
        {
            U16(r);
        }

        foreach (var g in glyphs)
        {
            U16(g);
        }

        var covered = GlyphCoverage.Read(Font(3, 1, [.. table]));

        Assert.Equal([0x41, 0x42, 0x43, 0xAC00], covered.Order());
    }

    [Fact]
    public void CharacterMapFormat12ReachesBeyondTheBasicPlane()
    {
        // A 16-byte header and one group of 12 bytes: first code, last code, first glyph. Both
        // ends are inclusive, so 0x1F600 to 0x1F602 is three characters, with glyphs 7 to 9.
        var table = new byte[16 + 12];
        BinaryPrimitives.WriteUInt16BigEndian(table, 12);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(12), 1);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(16), 0x1F600);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(20), 0x1F602);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(24), 7);

        Assert.Equal([0x1F600, 0x1F601, 0x1F602], GlyphCoverage.Read(Font(3, 10, table)).Order());
    }

    [Fact]
    public void ATruncatedOrForeignFileCoversNothing()
    {
        // Starts with the same version number as a real font and announces five tables, but ends
        // after six bytes. The reader must answer with an empty set, not an exception.
        Assert.Empty(GlyphCoverage.Read([0, 1, 0, 0, 0, 5]));
        Assert.Empty(GlyphCoverage.Read("not a font at all"u8));
    }

    // A font file holding only a character map with one subtable.
    private static byte[] Font(ushort platform, ushort encoding, byte[] subtable)
    {
        // The file header takes 12 bytes and the single table record 16, so the character map
        // starts at 28.
        var cmapAt = 12 + 16;
        var file = new byte[cmapAt + 4 + 8 + subtable.Length];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), 1);
        "cmap"u8.CopyTo(file.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(20), (uint)cmapAt);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(cmapAt + 2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(cmapAt + 4), platform);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(cmapAt + 6), encoding);
        // This offset counts from the start of the character map, past its 4-byte header and
        // 8-byte record, whereas the table offset at byte 20 counts from the start of the file.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(cmapAt + 8), 12);
        subtable.CopyTo(file.AsSpan(cmapAt + 12));
        return file;
    }
}
