/*
 * Checks two things a window draws for controls: the piece of a field's text that fits its room,
 * and the colours along the slider tracks. The text tests pass Measure in place of a real font, so
 * the expected pieces follow from counting characters.
 */
using Lumadrift.Desktop.Window;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Tests;

public sealed class FieldTextTests
{
    // Every character 6 px wide: a room of 30 px holds five.
    private static int Measure(string s) => new System.Globalization.StringInfo(s).LengthInTextElements * 6;

    /// <summary>
    /// At 36 pixels six characters fit, so the space before the last two words comes into view as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("하트 구름", 30, "하트 구름")]
    [InlineData("바닷가에서 보낸 하루", 30, "보낸 하루")]
    [InlineData("바닷가에서 보낸 하루", 36, " 보낸 하루")]
    public void WhileTypingTheEndWithTheCaretStaysInViewInWholeGlyphs(string text, int room, string shown)
    {
        Assert.Equal(shown, FieldText.Tail(text, room, Measure));
    }

    /// <summary>
    /// Four characters and the ellipsis make 30 pixels. In 5 pixels not even the ellipsis fits, so
    /// nothing is shown.
    /// </summary>
    [Theory]
    [InlineData("하트 구름", 30, "하트 구름")]
    [InlineData("바닷가에서 보낸 하루", 30, "바닷가에…")]
    [InlineData("ab", 5, "")]
    public void AtRestALongTextShowsItsStartAndAnEllipsis(string text, int room, string shown)
    {
        Assert.Equal(shown, FieldText.Head(text, room, Measure));
    }

    [Theory]
    [InlineData(SliderTrack.Lightness, 0f, 0f)] // luminance 0 is black
    [InlineData(SliderTrack.Saturation, 0f, 0f)] // saturation 0 is grey: no channel apart
    public void ColourTracksStartWhereTheShaderDoes(SliderTrack track, float value, float expected)
    {
        var c = SliderRange.ColourAt(track, value);
        // For lightness the largest channel is taken, 0 only for black; for saturation the
        // distance between largest and smallest, 0 for any grey.
        var spread = track == SliderTrack.Lightness ? Math.Max(c.R, Math.Max(c.G, c.B)) : Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));
        Assert.Equal(expected, spread, 3);
    }

    [Fact]
    public void TheHueTrackGoesRoundTheWheel()
    {
        // Samples 0, 1/6 and so on to 5/6; 1 is left out because it must equal 0, as checked
        // below.
        var hues = Enumerable.Range(0, 6).Select(i => SliderRange.ColourAt(SliderTrack.Hue, i / 6f)).ToList();
        Assert.Equal(6, hues.Distinct().Count());
        Assert.Equal(SliderRange.ColourAt(SliderTrack.Hue, 0f), SliderRange.ColourAt(SliderTrack.Hue, 1f));
    }
}
