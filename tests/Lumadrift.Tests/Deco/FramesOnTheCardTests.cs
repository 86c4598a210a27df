/*
 * Compares the pixels of the composed card before and after a frame, caption or number changes,
 * and tests the text painter alone on small textures. FramesOnTheCardTests runs a whole
 * application: it shows a type, sets the frame through Decocan, and lets Changed list the points
 * where two Compose snapshots differ. CardTextPainterTests needs no application; it draws in the
 * built-in font and finds the ink by its alpha. No reference pictures are stored: the expected
 * places come from FrameLayout or the test's own box, and the expected look from a second drawing.
 */
using Lumadrift.Content.Frames;
using Lumadrift.Deco;
using Lumadrift.Deco.Captions;
using Lumadrift.Engine.Graphics;
using Lumadrift.Platform;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Deco;

/// <summary>The frames and their captions as the card shows them, and the caption text drawing itself.</summary>
public sealed class FramesOnTheCardTests : IDisposable
{
    /// <summary>
    /// The card's width in pixels, which Changed needs to turn an index into a point: index 545 is
    /// (5, 2), as 545 = 2 * 270 + 5. It has to match the width of the composed card.
    /// </summary>
    private const int W = 270;

    private readonly AppFixture app = new AppFixture().Start();

    public void Dispose() => app.Dispose();

    private Decocan Canvas => app.Get<Decocan>("DecoCan");

    [Fact]
    public void TheChosenFrameIsLaidOverTheCardUntilItIsCleared()
    {
        app.Find("C_Type").Show();
        var plain = Compose();

        Canvas.FrameSet("XQ01");
        var framed = Compose();
        Assert.NotEqual(plain, framed);

        Canvas.resetFrame(1);
        Assert.Equal(plain, Compose());
    }

    /// <summary>
    /// Whatever the painter makes of joined emoji, control characters or a lone surrogate, each
    /// text must leave some ink and none outside the box.
    /// </summary>
    [Theory]
    [InlineData("HELLO")]
    [InlineData("바닷가의 하루")]
    [InlineData("emoji 😀👍🏽 and 👨‍👩‍👧")]
    [InlineData("bell\u0007 tab\t newline\n return\r zero\u200Dwidth \u202Eflip")]
    [InlineData("lone \uD800 surrogate")]
    [InlineData("combining e\u0301 and \uFE0F selector")]
    public void ACaptionIsPrintedInsideItsBoxAndNowhereElse(string caption)
    {
        app.Find("A_Type").Show();
        Canvas.FrameSet("XQ02");
        // Taken with the frame already chosen, so the difference from the next snapshot is the
        // caption alone.
        var empty = Compose();

        Canvas.FrameTextSet(caption);
        var printed = Compose();

        var box = FrameLayout.CaptionRects("XQ02")[0];
        var changed = Changed(empty, printed).ToList();
        // Assert.All passes on an empty list, so without this check a caption that was not drawn
        // would go unnoticed.
        Assert.NotEmpty(changed);
        Assert.All(changed, p => Assert.True(box.Contains(p.X, p.Y), $"caption drawn at {p} outside {box}"));
    }

    [Fact]
    public void AVeryLongCaptionIsCutAtItsBox()
    {
        app.Find("A_Type").Show();
        Canvas.FrameSet("XQ02");
        var empty = Compose();

        // Eleven UTF-16 units repeated 20,000 times make 220,000, far more than the box can hold.
        Canvas.FrameTextSet(string.Concat(Enumerable.Repeat("가나다 ABC 😀 ", 20_000)));
        var printed = Compose();

        var box = FrameLayout.CaptionRects("XQ02")[0];
        var changed = Changed(empty, printed).ToList();
        Assert.All(changed, p => Assert.True(box.Contains(p.X, p.Y), $"caption drawn at {p} outside {box}"));
        // Ink within the last 12 columns of the box shows that the text fills the line and is not
        // cut much too early.
        Assert.Contains(changed, p => p.X >= box.Right - 12);
    }

    [Fact]
    public void TheRibbonFramePrintsTheCaptionInEachOfItsFiveBoxes()
    {
        app.Find("B_Type").Show();
        Canvas.FrameSet("XQ11");
        var empty = Compose();

        Canvas.FrameTextSet("RIBBON");
        var changed = Changed(empty, Compose()).ToList();

        foreach (var box in FrameLayout.CaptionRects("XQ11"))
        {
            Assert.Contains(changed, p => box.Contains(p.X, p.Y));
        }
    }

    [Fact]
    public void TheTicketsNumbersArePrintedInTheirBoxes()
    {
        app.Find("C_Type").Show();
        Canvas.FrameSet("XQ07");
        var printed = Compose();
        // Choosing the frame prints the numbers at once, so there is no earlier picture without
        // them. The test works backwards: it blanks both labels and takes what disappears as the
        // printed numbers.
        Canvas.XQ07Tb!.Text = "";
        Canvas.XQ07Tc!.Text = "";
        var changed = Changed(Compose(), printed).ToList();

        foreach (var box in FrameLayout.NumberRects("XQ07"))
        {
            Assert.Contains(changed, p => box.Contains(p.X, p.Y));
        }

        Assert.All(changed, p => Assert.Contains(FrameLayout.NumberRects("XQ07"), b => b.Contains(p.X, p.Y)));
    }

    [Fact]
    public void APrintedCaptionDrawsTheSameEveryFrame()
    {
        app.Find("B_Type").Show();
        Canvas.FrameSet("XQ09");
        Canvas.FrameTextSet("same");

        Assert.Equal(Compose(), Compose());
    }

    /// <summary>
    /// Clones the pixel array so that a snapshot stays as it was even if a later Compose draws into
    /// the same buffer.
    /// </summary>
    private Rgba32[] Compose() => (Rgba32[])app.App.Card.Compose().Pixels.Clone();

    /// <summary>
    /// Expects two arrays of equal length from cards W pixels wide, and yields the points row by
    /// row.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Changed(Rgba32[] a, Rgba32[] b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
            {
                yield return (i % W, i / W);
            }
        }
    }
}

/// <summary>The caption text drawing on its own, in the built-in font.</summary>
public sealed class CardTextPainterTests
{
    private static readonly Rgba32 Ink = new(20, 30, 40, 255);
    private readonly CardTextPainter painter = BuiltInGlyphs.Painter();

    [Fact]
    public void TextThatFitsIsCentredInItsBox()
    {
        var box = new CardTextBox(10, 5, 80, 13);
        var inked = Inked(Draw("Hello", box)).ToList();

        // Measures the free columns on each side. Right is exclusive, so for this box the last
        // column is 89: ink from 35 to 62 leaves 25 and 27, a difference of 2, which just passes.
        var left = inked.Min(p => p.X) - box.X;
        var right = box.Right - 1 - inked.Max(p => p.X);
        Assert.InRange(Math.Abs(left - right), 0, 2);
        Assert.All(inked, p => Assert.True(p.Y >= box.Y && p.Y < box.Bottom));
    }

    [Fact]
    public void TextThatOverflowsIsCutAndEndsWithAnEllipsis()
    {
        var box = new CardTextBox(0, 0, 40, 13);
        var t = Draw("abcdefghijklmnopqrstuvwxyz", box);

        var inked = Inked(t).ToList();
        Assert.All(inked, p => Assert.True(p.X < box.Right && p.Y < box.Bottom));
        var last = inked.Max(p => p.X);
        // A single inked pixel in the last column fits the dot of an ellipsis, where most letters
        // would ink several.
        Assert.Single(inked, p => p.X == last);
        // Dropping the last letter changes nothing, because the cut comes long before it.
        Assert.Equal(t.Pixels, Draw("abcdefghijklmnopqrstuvwxy", box).Pixels);
    }

    [Fact]
    public void ControlAndFormatCharactersAreLeftOutAndBreaksAreSpacesOnOneLine()
    {
        var box = new CardTextBox(0, 0, 120, 13);
        var plain = Draw("A B", box).Pixels;

        // Of the five characters between A and B only the line break leaves a trace, as one space.
        Assert.Equal(plain, Draw("A\u0007\u200D\u202E\n\u00ADB", box).Pixels);
        Assert.Equal(Draw("AB", box).Pixels, Draw("A\u0000B\u001B", box).Pixels);
    }

    [Fact]
    public void ACharacterTheFontLacksIsDrawnAsABox()
    {
        var box = new CardTextBox(0, 0, 40, 13);

        Assert.NotEmpty(Inked(Draw("가", box)));
        Assert.NotEmpty(Inked(Draw("😀", box)));
    }

    [Fact]
    public void WrappedTextBreaksIntoLinesThatStayInTheBox()
    {
        var box = new CardTextBox(4, 4, 60, 40);
        // The texture reaches beyond the box, which ends at column 64 and row 44, so that text
        // spilling over would leave ink to be found.
        var t = new Texture("t", 80, 60);
        painter.Draw(t, "one two three four five six seven eight nine ten", box, Ink, CardTextFit.Wrap);

        var inked = Inked(t).ToList();
        Assert.All(inked, p => Assert.True(p.X >= box.X && p.X < box.Right && p.Y >= box.Y && p.Y < box.Bottom, $"{p}"));
        // Ink taller than two line heights needs at least three lines.
        Assert.True(inked.Max(p => p.Y) - inked.Min(p => p.Y) > painter.LineHeight * 2, "the text was not wrapped");
    }

    /// <summary>
    /// The boxes lie beyond the top left corner, lie right of the 100 pixel wide texture, have no
    /// width, and have a negative height.
    /// </summary>
    [Theory]
    [InlineData(-50, -50, 10, 10)]
    [InlineData(200, 0, 30, 13)]
    [InlineData(0, 0, 0, 13)]
    [InlineData(0, 0, 40, -5)]
    public void ABoxOffTheTextureOrWithoutRoomDrawsNothing(int x, int y, int w, int h)
    {
        var t = new Texture("t", 100, 20);
        painter.Draw(t, "text", new CardTextBox(x, y, w, h), Ink);

        Assert.Empty(Inked(t));
    }

    [Fact]
    public void AHugeTextIsHandledLikeAnyOther()
    {
        var box = new CardTextBox(0, 0, 100, 13);
        // There is no time limit here; the call only has to return and leave ink.
        var t = Draw(new string('W', 5_000_000), box);

        Assert.NotEmpty(Inked(t));
    }

    private Texture Draw(string text, CardTextBox box)
    {
        // Larger than the boxes the tests pass in, the widest being 120 and the lowest ending at
        // row 18, so ink outside a box is not lost at the texture's edge.
        var t = new Texture("t", 130, 20);
        painter.Draw(t, text, box, Ink);
        return t;
    }

    private static IEnumerable<(int X, int Y)> Inked(Texture t)
    {
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                if (t[x, y].A != 0)
                {
                    yield return (x, y);
                }
            }
        }
    }
}
