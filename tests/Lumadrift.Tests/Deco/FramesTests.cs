/*
 * Checks through scene objects, labels and input fields what choosing a frame, setting a caption
 * and clearing do. FrameSet shows one frame and decides whether the caption fields appear,
 * FrameTextSet writes the caption to the labels of all captioned frames at once, and resetFrame
 * clears frames with 1 and captions too with 2. As hidden frames keep their label text, a caption
 * outlives a change of frame. Each test case works on its own started application.
 */
using System.Globalization;
using Lumadrift.Content.Frames;
using Lumadrift.Deco;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.UI;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Deco;

/// <summary>Choosing frames, their captions and numbers, and clearing them.</summary>
public sealed class FramesTests : IDisposable
{
    private static readonly string[] Codes = [.. FrameLayout.Codes];

    /// <summary>
    /// Eight frames have a caption, and XQ11 repeats it in five labels, which makes twelve. The
    /// suffix does not tell the kind of label: XQ11Tb is a caption but XQ07Tb a number, so the two
    /// lists are kept by hand.
    /// </summary>
    private static readonly string[] CaptionLabels =
        ["XQ02T", "XQ03T", "XQ04T", "XQ06T", "XQ07T", "XQ08T", "XQ09T", "XQ11T", "XQ11Tb", "XQ11Tc", "XQ11Td", "XQ11Tf"];

    private static readonly string[] NumberLabels = ["XQ07Tb", "XQ07Tc", "XQ08Tb", "XQ08Tc"];

    private static readonly string[] Holders = ["TextFieldA", "TextFieldB", "TextFieldC"];

    private readonly AppFixture app = new AppFixture().Start();

    public void Dispose() => app.Dispose();

    private Decocan Canvas => app.Get<Decocan>("DecoCan");

    [Theory]
    [InlineData("XQ00", false)]
    [InlineData("XQ01", false)]
    [InlineData("XQ02", true)]
    [InlineData("XQ03", true)]
    [InlineData("XQ04", true)]
    [InlineData("XQ05", false)]
    [InlineData("XQ06", true)]
    [InlineData("XQ07", true)]
    [InlineData("XQ08", true)]
    [InlineData("XQ09", true)]
    [InlineData("XQ10", false)]
    [InlineData("XQ11", true)]
    public void ChoosingAFrameShowsItAloneAndTheCaptionFieldsOnlyForACaptionedFrame(string code, bool captioned)
    {
        // Choosing XQ11 first gives the second call a frame and its caption fields to hide. In the
        // XQ11 case the same frame is chosen twice and must stay shown.
        Canvas.FrameSet("XQ11");
        Canvas.FrameSet(code);

        Assert.All(Codes, c => Assert.Equal(c == code, app.Find("Frames/" + c).ActiveSelf));
        Assert.All(Holders, h => Assert.Equal(captioned, app.Find(h).ActiveSelf));
    }

    [Fact]
    public void SwitchingToAnUncaptionedFrameHidesTheFieldsButKeepsTheCaption()
    {
        Canvas.FrameSet("XQ03");
        Canvas.FrameTextSet("hello");
        Canvas.FrameSet("XQ05");

        Assert.False(app.Find("Frames/XQ03").ActiveSelf);
        Assert.True(app.Find("Frames/XQ05").ActiveSelf);
        Assert.All(Holders, h => Assert.False(app.Find(h).ActiveSelf));
        // The label is read while its frame is hidden, which shows that the text is kept there.
        Assert.Equal("hello", app.Get<TextLabel>("XQ03T").Text);
    }

    [Theory]
    [InlineData("XQ07")]
    [InlineData("XQ08")]
    public void ANumberedFrameDrawsTwoFreshNumbersEachTimeItIsChosen(string code)
    {
        var seen = new HashSet<string>();
        for (var i = 0; i < 4; i++)
        {
            Canvas.FrameSet(code);
            foreach (var label in new[] { code + "Tb", code + "Tc" })
            {
                var text = app.Get<TextLabel>(label).Text;
                // NumberStyles.None refuses signs and spaces, and the comparison two lines on
                // refuses leading zeros: "0042" would parse to 42 and no longer match.
                var n = int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
                Assert.InRange(n, 0, 9999);
                Assert.Equal(n.ToString(CultureInfo.InvariantCulture), text);
                seen.Add(text);
            }
        }

        // Four rounds of two labels give eight draws. Numbers drawn only once would leave at most
        // two different texts, and so few from 10,000 fresh values is very unlikely.
        Assert.True(seen.Count > 2, "the numbers are not drawn afresh");
    }

    [Theory]
    [InlineData("A", "XQ09a")]
    [InlineData("B", "XQ09b")]
    [InlineData("C", "XQ09c")]
    public void ThePostcardFrameTakesThePictureOfTheTypeOnTheCanvas(string type, string picture)
    {
        // The type has to be shown before FrameSet, which picks the postcard's picture by it.
        app.Find(type + "_Type").Show();

        Canvas.FrameSet("XQ09");

        Assert.Equal(picture, app.Get<Image>("Frames/XQ09").Sprite?.Name);
    }

    [Fact]
    public void ClearingFramesAndCaptionsEmptiesTheFieldsAndLabelsButKeepsTheNumbers()
    {
        // Both numbered frames are chosen in turn so that all four number labels are filled before
        // the clearing.
        Canvas.FrameSet("XQ08");
        Canvas.FrameSet("XQ07");
        // Text typed into one type's field must reach every caption label, so this also tests the
        // field's binding.
        app.Get<InputField>("FieldB").Text = "caption";
        Assert.All(CaptionLabels, l => Assert.Equal("caption", app.Get<TextLabel>(l).Text));
        var numbers = NumberLabels.Select(l => app.Get<TextLabel>(l).Text).ToList();

        Canvas.resetFrame(2);

        Assert.All(new[] { "FieldA", "FieldB", "FieldC" }, f => Assert.Equal("", app.Get<InputField>(f).Text));
        Assert.All(CaptionLabels, l => Assert.Equal("", app.Get<TextLabel>(l).Text));
        Assert.All(Codes, c => Assert.False(app.Find("Frames/" + c).ActiveSelf));
        Assert.All(Holders, h => Assert.False(app.Find(h).ActiveSelf));
        Assert.Equal(numbers, NumberLabels.Select(l => app.Get<TextLabel>(l).Text));
        // Without this, four blank labels before and after would count as numbers kept.
        Assert.All(numbers, n => Assert.NotEqual("", n));
    }

    [Fact]
    public void ClearingFramesAloneKeepsTheCaptions()
    {
        Canvas.FrameTextSet("kept");
        // Set without notifying, so the field and the labels are filled separately and each has to
        // survive on its own.
        app.Get<InputField>("FieldA").SetTextWithoutNotify("kept");

        Canvas.resetFrame(1);

        Assert.All(CaptionLabels, l => Assert.Equal("kept", app.Get<TextLabel>(l).Text));
        Assert.Equal("kept", app.Get<InputField>("FieldA").Text);
    }

    [Fact]
    public void AnEmptyCaptionBlanksEveryCaptionLabel()
    {
        Canvas.FrameTextSet("something");
        Canvas.FrameTextSet("");

        Assert.All(CaptionLabels, l => Assert.Equal("", app.Get<TextLabel>(l).Text));
    }

    [Fact]
    public void ATextThatIsNoFrameCodeClicksAndShowsNoFrame()
    {
        app.Advance(1.0);
        Canvas.FrameSet("XQ04");
        var clicks = app.Audio.OneShots.Count(s => s.Clip == "ItemClick");

        // Codes are matched by case, so this one matches no frame. The click still sounds, XQ04
        // goes off and nothing takes its place.
        Canvas.FrameSet("xq04");

        Assert.Equal(clicks + 1, app.Audio.OneShots.Count(s => s.Clip == "ItemClick"));
        Assert.All(Codes, c => Assert.False(app.Find("Frames/" + c).ActiveSelf));
        Assert.All(Holders, h => Assert.False(app.Find(h).ActiveSelf));
    }

    [Fact]
    public void EachTypesFrameBoxHoldsItsCaptionFieldUnderTheFrameItems()
    {
        foreach (var type in "ABC")
        {
            var box = app.Find(type + "_Frame");
            var holder = box.Find("TextField" + type)!;
            var items = box.Find("Items")!;
            Assert.NotNull(holder.Find("Field" + type));
            // Y grows downwards, so the sum is the lower edge of the items: at Y 10 with height
            // 100 they end at 110, and the field may start there but no higher.
            Assert.True(items.LocalPosition.Y + items.Size.Y <= holder.LocalPosition.Y);
        }
    }
}
