/*
 * Checks how a colour change made through a slider, toggle or setter spreads over an editor's
 * materials and sliders, with the hair and eye couplings on and off. Where a coupling matters, a
 * test sets it first, then changes a colour and reads _Hue, _Sat or _Lum back from the materials
 * and often the matching sliders. Tests that expect an exact set of recoloured materials take a
 * Snapshot before the change and hand it to Changed. Tests of switching a coupling on may first
 * bring a tab on screen, since the tab in view decides which colour is copied.
 */
using Lumadrift.Tests.Fixtures;
using static Lumadrift.Tests.Editor.ColourKit;

namespace Lumadrift.Tests.Editor;

public sealed class ColourTests : IDisposable
{
    private readonly AppFixture app = new AppFixture().Start();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData('A', "Skin", "Body Head RHand LHand Ear")]
    [InlineData('A', "EyeL", "EyeL")]
    [InlineData('A', "EyeR", "EyeR")]
    [InlineData('A', "Mouth", "Mouth")]
    [InlineData('A', "Brow", "Brow")]
    [InlineData('A', "FHair", "FHair")]
    [InlineData('A', "SHair", "SHair1 SHair2")]
    [InlineData('A', "BHair", "BHair PBHair")]
    [InlineData('A', "PHair", "PLHair PRHair EXHair")]
    [InlineData('B', "Skin", "Body Head Arm1 Arm2 Hand Ear")]
    [InlineData('B', "EyeL", "EyeL")]
    [InlineData('B', "EyeR", "EyeR")]
    [InlineData('B', "Mouth", "Mouth")]
    [InlineData('B', "Brow", "Brow")]
    [InlineData('B', "FHair", "FHair")]
    [InlineData('B', "SHair", "SHair1 SHair2")]
    [InlineData('B', "BHair", "BHair PBHair")]
    [InlineData('B', "PHair", "PLHair PRHair EXHair")]
    [InlineData('C', "Skin", "Body Head Hand Ear")]
    [InlineData('C', "EyeL", "EyeL")]
    [InlineData('C', "EyeR", "EyeR")]
    [InlineData('C', "Mouth", "Mouth")]
    [InlineData('C', "Brow", "Brow")]
    [InlineData('C', "FHair", "FHair FHair2")]
    [InlineData('C', "SHair", "SHair1 SHair2")]
    [InlineData('C', "BHair", "BHair PBHair")]
    [InlineData('C', "PHair", "PLHair PRHair")]
    public void EachRegionsSlidersRecolourExactlyItsMaterials(char type, string region, string materials)
    {
        var editor = Shifter(app, type);
        // Both couplings go off first. With master hair on, one hair slider would recolour the
        // other groups too, and with unified eyes EyeL would take EyeR along, so the changed set
        // would outgrow the row.
        editor.MasterHairBool(false);
        editor.UnifyEyeBool(false);
        // Changed compares floats exactly, so each value must differ from what the materials hold
        // beforehand, or a recoloured material would not count as changed.
        var channels = new[] { ("H", "_Hue", 0.37f), ("S", "_Sat", 1.45f), ("L", "_Lum", 2.5f) };

        foreach (var (letter, property, value) in channels)
        {
            var before = Snapshot(editor, property);

            Slider(editor, region + letter).Value = value;

            string[] changed = Changed(editor, before, property);
            Assert.Equal(materials.Split(' ').Order(), changed.Order());
            Assert.All(materials.Split(' '), m => Assert.Equal(value, EditorKit.Float(editor, m, property)));
        }
    }

    [Theory]
    [InlineData('A')]
    [InlineData('B')]
    [InlineData('C')]
    public void WithMasterHairOnOneGroupsSliderRecoloursAllHairAndMovesTheFourSliders(char type)
    {
        var editor = Shifter(app, type);
        editor.MasterHairBool(true);
        Assert.True(Toggle(editor, "HairToggle").IsOn);

        Slider(editor, "SHairH").Value = 0.3f;

        Assert.All(AllHair(type), m => Assert.Equal(0.3f, Hue(editor, m)));
        Assert.All(HairHueSliders, s => Assert.Equal(0.3f, Slider(editor, s).Value));
    }

    [Theory]
    [InlineData('A')]
    [InlineData('B')]
    [InlineData('C')]
    public void WithMasterHairOffTheFrontSliderRecoloursTheFrontAndAWornFurHatOnly(char type)
    {
        var editor = Shifter(app, type);
        var (furCode, hat) = FurHat(type);
        editor.MasterHairBool(false);
        editor.ChangeParts(furCode);
        // Guards the setup: the hat is expected to follow the hair only while furacc is set. The
        // snapshot comes after ChangeParts, so only the slider's own effect is compared.
        Assert.True(editor.furacc);
        var before = Snapshot(editor, "_Lum");

        Slider(editor, "FHairL").Value = 3.25f;

        // Type C's front hair is two materials, so with its hat four change: FHair, FHair2,
        // HeadAcc and HeadAcc2. Type A changes two, FHair and HeadAcc.
        var front = type == 'C' ? new[] { "FHair", "FHair2" } : ["FHair"];
        string[] changed = Changed(editor, before, "_Lum");
        Assert.Equal(front.Concat(hat).Order(), changed.Order());
        Assert.Equal(1f, Slider(editor, "BHairL").Value);
    }

    [Theory]
    [InlineData('A')]
    [InlineData('B')]
    [InlineData('C')]
    public void MasterSettersRecolourAllHairAndTheFurHatEvenWithMasterHairOff(char type)
    {
        var editor = Shifter(app, type);
        var (furCode, hat) = FurHat(type);
        editor.MasterHairBool(false);
        editor.ChangeParts(furCode);
        var before = Snapshot(editor, "_Sat");

        editor.MasterHairSat(0.25f);

        string[] changed = Changed(editor, before, "_Sat");
        Assert.Equal(AllHair(type).Concat(hat).Order(), changed.Order());
        Assert.All(new[] { "FHairS", "BHairS", "SHairS", "PHairS" }, s => Assert.Equal(0.25f, Slider(editor, s).Value));
        Assert.False(editor.MasterHair);
    }

    [Fact]
    public void SwitchingMasterHairOnGivesAllHairTheColourOfTheHairTabOnScreen()
    {
        var a = Shifter(app, 'A');
        a.MasterHairBool(false);
        a.BHairHue(0.6f);
        a.BHairSat(0.4f);
        a.BHairLum(1.8f);
        // The front hue differs from the back's 0.6 so that the result shows which group was the
        // source: a copy from the front would leave 0.1 everywhere.
        a.FHairHue(0.1f);
        ShowCanvas(app, 'A');
        app.Tap("AHhairB");

        a.MasterHairBool(true);

        Assert.All(AllHair('A'), m =>
        {
            Assert.Equal(0.6f, Hue(a, m));
            Assert.Equal(0.4f, EditorKit.Float(a, m, "_Sat"));
            Assert.Equal(1.8f, EditorKit.Float(a, m, "_Lum"));
        });
        Assert.All(HairHueSliders, s => Assert.Equal(0.6f, Slider(a, s).Value));
    }

    [Fact]
    public void SwitchingMasterHairOnWithNoHairTabOnScreenOnlySetsTheSwitch()
    {
        var a = Shifter(app, 'A');
        a.MasterHairBool(false);
        a.FHairHue(0.1f);
        a.BHairHue(0.6f);
        // With the canvas hidden no hair tab is in view to copy from, so the front keeps 0.1 and
        // the back 0.6 after the switch.
        Assert.False(app.Find("DecoCan").ActiveSelf);

        Toggle(a, "HairToggle").IsOn = true;

        Assert.True(a.MasterHair);
        Assert.Equal(0.1f, Hue(a, "FHair"));
        Assert.Equal(0.6f, Hue(a, "BHair"));
    }

    [Fact]
    public void SwitchingMasterHairOffKeepsTheColoursAndFreesTheGroups()
    {
        var b = Shifter(app, 'B');
        b.MasterHairBool(true);
        b.MasterHairHue(0.2f);

        Toggle(b, "HairToggle").IsOn = false;
        Slider(b, "PHairH").Value = 0.8f;

        Assert.False(b.MasterHair);
        Assert.Equal(0.2f, Hue(b, "FHair"));
        Assert.Equal(0.8f, Hue(b, "PLHair"));
        Assert.Equal(0.2f, Slider(b, "FHairH").Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnifiedEyesShareEveryColourChange(bool unified)
    {
        var c = Shifter(app, 'C');
        c.UnifyEyeBool(unified);
        Assert.Equal(unified, Toggle(c, "LeyeToggle").IsOn);
        Assert.Equal(unified, Toggle(c, "ReyeToggle").IsOn);

        Slider(c, "EyeLS").Value = 0.5f;

        Assert.Equal(0.5f, EditorKit.Float(c, "EyeL", "_Sat"));
        Assert.Equal(unified ? 0.5f : 1f, EditorKit.Float(c, "EyeR", "_Sat"));
        Assert.Equal(unified ? 0.5f : 1f, Slider(c, "EyeRS").Value);
    }

    [Fact]
    public void UnifyingWhileTheRightEyeTabIsOnScreenCopiesTheRightEyeToTheLeft()
    {
        // Both names are registered before ChangeParts uses the first. Unifying must give the left
        // eye AC13 while the right wears AD13, so the left gets its own counterpart texture and
        // not the right eye's.
        app.AddTextures("AD13", "AC13");
        var a = Shifter(app, 'A');
        a.UnifyEyeBool(false);
        a.ChangeParts("AD13");
        a.EyeRhue(0.7f);
        a.EyeRsat(0.3f);
        a.EyeRlum(2.2f);
        ShowCanvas(app, 'A');
        app.Tap("AFeyeR");

        Toggle(a, "ReyeToggle").IsOn = true;

        Assert.True(a.UnifyEye);
        Assert.True(Toggle(a, "LeyeToggle").IsOn);
        Assert.Equal("AC13", a.EyeL.GetTexture("_Tex")?.Name);
        Assert.Equal((0.7f, 0.3f, 2.2f), (Hue(a, "EyeL"), EditorKit.Float(a, "EyeL", "_Sat"), EditorKit.Float(a, "EyeL", "_Lum")));
        Assert.Equal((0.7f, 0.3f, 2.2f), (Slider(a, "EyeLH").Value, Slider(a, "EyeLS").Value, Slider(a, "EyeLL").Value));
    }

    [Fact]
    public void UnifyingWithNoEyeTabOnScreenOnlySetsTheSwitchAndToggles()
    {
        var b = Shifter(app, 'B');
        b.UnifyEyeBool(false);
        b.EyeLhue(0.2f);

        b.UnifyEyeBool(true);

        Assert.True(Toggle(b, "LeyeToggle").IsOn && Toggle(b, "ReyeToggle").IsOn);
        Assert.Equal(1f, Hue(b, "EyeR"));
    }

    [Theory]
    [InlineData("CLtoR", "EyeL", "EyeR")]
    [InlineData("CRtoL", "EyeR", "EyeL")]
    public void SymCopiesOneEyesColourAndMovesTheOtherEyesSliders(string selector, string from, string to)
    {
        var b = Shifter(app, 'B');
        b.UnifyEyeBool(false);
        // Writing to the material directly bypasses the editor's colour setters, so the other
        // eye's sliders can be checked against values that Sym had to take from the material.
        EditorKit.Material(b, from).SetFloat("_Hue", 0.15f);
        EditorKit.Material(b, from).SetFloat("_Sat", 0.5f);
        EditorKit.Material(b, from).SetFloat("_Lum", 3f);

        b.Sym(selector);

        Assert.Equal((0.15f, 0.5f, 3f), (Hue(b, to), EditorKit.Float(b, to, "_Sat"), EditorKit.Float(b, to, "_Lum")));
        Assert.Equal((0.15f, 0.5f, 3f), (Slider(b, to + "H").Value, Slider(b, to + "S").Value, Slider(b, to + "L").Value));
    }

    [Fact]
    public void SymWithAnUnknownSelectorChangesNothing()
    {
        var a = Shifter(app, 'A');
        a.EyeL.SetFloat("_Hue", 0.15f);

        // Differs from CLtoR only in case, so selectors are case-sensitive: the right eye keeps
        // its 1 and does not take the left's 0.15.
        a.Sym("cltor");

        Assert.Equal(1f, Hue(a, "EyeR"));
    }

    [Fact]
    public void ASetterAndItsSliderNeverLoop()
    {
        var a = Shifter(app, 'A');
        var notified = 0;
        // The explicit type is needed: a call with a dynamic argument yields dynamic, and a lambda
        // cannot be attached to an event through that.
        Lumadrift.Engine.UI.Slider skin = Slider(a, "SkinH");
        skin.ValueChanged += _ => notified++;

        Slider(a, "SkinH").Value = 0.4f;
        // Read after the real change, so repeating 0.4 through the setter and then the slider must
        // neither alter the version nor raise a second notification.
        var version = a.Body.Version;
        a.SkinHue(0.4f);
        Slider(a, "SkinH").Value = 0.4f;

        Assert.Equal(1, notified);
        Assert.Equal(version, a.Body.Version);
        Assert.Equal(0.4f, Hue(a, "Head"));
    }

    [Fact]
    public void UnderMasterHairEachHairSliderNotifiesOncePerChange()
    {
        var a = Shifter(app, 'A');
        a.MasterHairBool(true);
        var notified = HairHueSliders.ToDictionary(s => s, _ => 0);
        foreach (var s in HairHueSliders)
        {
            Lumadrift.Engine.UI.Slider slider = Slider(a, s);
            slider.ValueChanged += _ => notified[s]++;
        }

        // The slider spreads 0.9 to the other three, then the master setter repeats the value.
        // Each count must still be one, so neither the spread nor the repeat may notify a slider
        // again.
        Slider(a, "PHairH").Value = 0.9f;
        a.MasterHairHue(0.9f);

        Assert.All(notified.Values, n => Assert.Equal(1, n));
    }

    [Fact]
    public void SetterValuesBeyondASlidersRangeReachTheMaterialsUnclamped()
    {
        var a = Shifter(app, 'A');
        a.MasterHairBool(false);

        // Only the slider clamps: the material takes 9 as given while the slider stops at
        // MaxValue, and that clamped value must not be written back over the 9.
        a.MouthLum(9f);

        Assert.Equal(9f, EditorKit.Float(a, "Mouth", "_Lum"));
        Assert.Equal(Slider(a, "MouthL").MaxValue, Slider(a, "MouthL").Value);
    }
}
