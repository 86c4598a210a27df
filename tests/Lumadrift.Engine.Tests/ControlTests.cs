/*
 * Writes values to the UI controls and records which writes raise a callback. The rule under test
 * for sliders, toggles and input fields is that the value is normalised first, compared with the
 * current one, and reported only if it differs. The remaining tests cover the text limit and
 * clicks on a hidden button.
 */
using Lumadrift.Engine.UI;

namespace Lumadrift.Engine.Tests;

public sealed class ControlTests
{
    [Fact]
    public void SliderClampsAndRoundsBeforeComparingAndNotifiesOnlyOnChange()
    {
        var t = new TestWorld();
        var slider = t.World.CreateRoot("s").AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 5;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;

        slider.Value = 2.4f;  // rounds to 2
        slider.Value = 2.2f;  // still 2: no call
        slider.Value = 9f;    // clamps to 5
        slider.Value = 5f;    // same: no call
        // NaN and negative infinity together may add one 0, the minimum; neither may reach a
        // handler as it is.
        slider.Value = float.NaN;
        slider.Value = float.NegativeInfinity;

        Assert.Equal([2f, 5f, 0f], seen);
    }

    [Fact]
    public void AHandlerThatWritesItsOwnSliderDoesNotLoop()
    {
        var t = new TestWorld();
        var slider = t.World.CreateRoot("s").AddComponent<Slider>();
        var calls = 0;
        slider.ValueChanged += v =>
        {
            calls++;
            // Writing back the value just received is no change, so the recursion ends here with
            // calls at 1.
            slider.Value = v;
        };
        slider.Value = 0.5f;
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ToggleAndInputFieldNotifyOnlyOnChange()
    {
        var t = new TestWorld();
        var o = t.World.CreateRoot("o");
        var toggle = o.AddComponent<Toggle>();
        var field = o.AddComponent<InputField>();
        var toggles = new List<bool>();
        var texts = new List<string>();
        var ends = new List<string>();
        toggle.ValueChanged += toggles.Add;
        field.ValueChanged += texts.Add;
        field.EndEdit += ends.Add;

        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.IsOn = true;
        // Flip turns the toggle off again, which gives the false in the expected list.
        toggle.Flip();
        field.Text = "";
        field.Text = "안녕";
        // Submitting the text already held raises EndEdit but no second ValueChanged.
        field.Submit("안녕");

        Assert.Equal([true, false], toggles);
        Assert.Equal(["안녕"], texts);
        Assert.Equal(["안녕"], ends);
    }

    [Fact]
    public void InputFieldLimitCountsTextElementsSoEmojiAreNeverCutInHalf()
    {
        var t = new TestWorld();
        var field = t.World.CreateRoot("o").AddComponent<InputField>();
        field.CharacterLimit = 3;
        // The emoji is two code points and four UTF-16 units but one text element, so a limit of 3
        // keeps it whole with a syllable on either side. Counting UTF-16 units would cut off its
        // skin tone.
        field.Text = "가👍🏽나다라";
        Assert.Equal("가👍🏽나", field.Text);
    }

    [Fact]
    public void ButtonIgnoresTapsWhileHidden()
    {
        var t = new TestWorld();
        var o = t.World.CreateRoot("b");
        var button = o.AddComponent<Button>();
        var clicks = 0;
        button.AddListener(() => clicks++);
        t.Host.Load();
        button.Click();
        o.Hide();
        button.Click();
        Assert.Equal(1, clicks);
    }
}
