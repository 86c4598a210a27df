/*
 * Checks that the frame art and the text layout agree: captions and numbers must land on plain
 * opaque plates, clear of the face, in an ink that can be read. FrameLayout supplies the
 * rectangles and ink, FrameArt draws the pictures, and Frames feeds each frame name to the tests
 * that compare the two. Moving a box or redrawing a plate therefore means changing both sides
 * together.
 */
using Lumadrift.Content.Frames;
using Lumadrift.Content.Scenery;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Tests.Content.Scenery;

public class FrameLayoutTests
{
    private static readonly PixelRect Card = new(0, 0, CardSize.Width, CardSize.Height);

    /// <summary>
    /// Null, empty and captionless codes must give an empty list, not an exception, as the test
    /// reads Count straight away.
    /// </summary>
    [Theory]
    [InlineData("XQ00", 0)]
    [InlineData("XQ01", 0)]
    [InlineData("XQ02", 1)]
    [InlineData("XQ03", 1)]
    [InlineData("XQ04", 1)]
    [InlineData("XQ05", 0)]
    [InlineData("XQ06", 1)]
    [InlineData("XQ07", 1)]
    [InlineData("XQ08", 1)]
    [InlineData("XQ09", 1)]
    [InlineData("XQ10", 0)]
    [InlineData("XQ11", 5)]
    [InlineData("XQ12", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void CaptionedFramesHaveOneBoxPerCaptionLabel(string? code, int boxes) =>
        Assert.Equal(boxes, FrameLayout.CaptionRects(code).Count);

    /// <summary>
    /// XQ07 and XQ08 have a caption box as well, so the plate test below checks three boxes on
    /// each.
    /// </summary>
    [Theory]
    [InlineData("XQ07", 2)]
    [InlineData("XQ08", 2)]
    [InlineData("XQ02", 0)]
    [InlineData(null, 0)]
    public void OnlyTheNumberedFramesHaveNumberBoxes(string? code, int boxes) =>
        Assert.Equal(boxes, FrameLayout.NumberRects(code).Count);

    public static TheoryData<string> Frames()
    {
        var data = new TheoryData<string>();
        foreach (var code in FrameArt.Names)
        {
            data.Add(code);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void FramesLeaveTheFaceClear(string code)
    {
        var frame = FrameArt.Make(code);
        var face = FrameLayout.Face;

        // Right and Bottom are exclusive, so the loops visit exactly the pixels of the face.
        for (var y = face.Y; y < face.Bottom; y++)
        {
            for (var x = face.X; x < face.Right; x++)
            {
                Assert.True(frame[x, y].A == 0, $"{code} covers ({x}, {y})");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void TextBoxesAreOnTheCardOffTheFaceAndOnAPlainOpaquePlate(string code)
    {
        var frame = FrameArt.Make(code);
        // A frame without any text boxes gives an empty list and passes without a check.
        var boxes = FrameLayout.CaptionRects(code).Concat(FrameLayout.NumberRects(code)).ToList();

        foreach (var box in boxes)
        {
            Assert.True(box.X >= Card.X && box.Y >= Card.Y && box.Right <= Card.Right && box.Bottom <= Card.Bottom, $"{code} {box}");
            Assert.False(box.Overlaps(FrameLayout.Face), $"{code} {box}");
            Assert.True(box.Height >= FrameLayout.LineHeight);
            // The box's top left pixel stands for the plate. Each other pixel must equal it, alpha
            // included, so one stray pixel of decoration under the text fails the test.
            var plate = frame[box.X, box.Y];
            Assert.Equal(255, plate.A);
            for (var y = box.Y; y < box.Bottom; y++)
            {
                for (var x = box.X; x < box.Right; x++)
                {
                    Assert.True(frame[x, y] == plate, $"{code}: art at ({x}, {y}) inside a text box");
                }
            }
        }
    }

    [Fact]
    public void TheEmptyFrameAndUnknownCodesDrawNothing()
    {
        Assert.All(FrameArt.Make("XQ00").Pixels, p => Assert.Equal(0, p.A));
        Assert.All(FrameArt.Make("nonsense").Pixels, p => Assert.Equal(0, p.A));
    }

    [Fact]
    public void TheTypePicturesOfFrameNineDiffer()
    {
        var pictures = FrameLayout.TypePictures.Select(FrameArt.Make).ToList();

        Assert.False(pictures[0].Pixels.AsSpan().SequenceEqual(pictures[1].Pixels));
        Assert.False(pictures[1].Pixels.AsSpan().SequenceEqual(pictures[2].Pixels));
        // The plain code XQ09 must draw the same picture as the first of the type pictures.
        Assert.True(FrameArt.Make("XQ09").Pixels.AsSpan().SequenceEqual(pictures[0].Pixels));
    }

    [Fact]
    public void CaptionInkStandsOutFromItsPlate()
    {
        foreach (var code in FrameArt.Names)
        {
            var frame = FrameArt.Make(code);
            foreach (var box in FrameLayout.CaptionRects(code))
            {
                // One pixel is enough to sample the plate, because the test above requires the
                // whole box to have one colour.
                Assert.True(Contrast(frame[box.X, box.Y], FrameLayout.Ink(code)) > 100, code);
            }
        }
    }

    private static int Contrast(Rgba32 a, Rgba32 b) =>
        Math.Abs(Luma(a) - Luma(b));

    /// <summary>
    /// The weights add up to 256, so the shift by 8 keeps the result within 0 to 255. For example
    /// (200, 100, 50) gives 31850 &gt;&gt; 8 = 124. Alpha is ignored.
    /// </summary>
    private static int Luma(Rgba32 c) => ((c.R * 77) + (c.G * 150) + (c.B * 29)) >> 8;
}
