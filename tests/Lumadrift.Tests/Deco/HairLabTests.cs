/*
 * Checks how the hair lab lays a gradient texture and a hue over 24 hair materials split into
 * groups F, S, B and P. Each test starts its own app, fetches the lab from it and resets it, so
 * the groups begin switched off, on the first gradient and at hue 0. The tests drive the lab
 * through its methods, its toggles and sliders or taps on its panel, then read _GraTex and _GraHue
 * from the materials and the step from the group's counter. A group that is off carries the lab's
 * transparent texture, not an empty property.
 */
using Lumadrift.Deco;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.UI;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Deco;

/// <summary>The hair gradient lab: groups, the twelve-step counter, hues, the reset and its panel.</summary>
public sealed class HairLabTests : IDisposable
{
    /// <summary>
    /// The expected split of the lab's materials, 4 + 6 + 6 + 8 = 24, which the reset test counts.
    /// The keys are also the selectors passed to the lab and part of control names such as XF and
    /// FHue, so a key can't be renamed here alone.
    /// </summary>
    private static readonly Dictionary<string, string[]> GroupMaterials = new()
    {
        ["F"] = ["A/FHair", "B/FHair", "C/FHair", "C/FHair2"],
        ["S"] = ["A/SHair1", "B/SHair1", "C/SHair1", "A/SHair2", "B/SHair2", "C/SHair2"],
        ["B"] = ["A/BHair", "B/BHair", "C/BHair", "A/PBHair", "B/PBHair", "C/PBHair"],
        ["P"] = ["A/PLHair", "B/PLHair", "C/PLHair", "A/PRHair", "B/PRHair", "C/PRHair", "A/EXHair", "B/EXHair"],
    };

    private readonly AppFixture app = new AppFixture().Start();
    private readonly HairLab lab;

    public HairLabTests()
    {
        lab = app.Get<HairLab>("HairLab");
        lab.Reset();
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Reads the lab's public Material fields by reflection, so a new one joins these checks
    /// without being named here. It must then be added to GroupMaterials too, and the count of 24
    /// raised.
    /// </summary>
    private IEnumerable<Material> AllHair => typeof(HairLab).GetFields()
        .Where(f => f.FieldType == typeof(Material)).Select(f => (Material)f.GetValue(lab)!);

    [Theory]
    [InlineData("F")]
    [InlineData("S")]
    [InlineData("B")]
    [InlineData("P")]
    public void SwitchingAGroupOnPutsTheFirstGradientIntoExactlyItsMaterials(string group)
    {
        Toggle(group).IsOn = true;

        // Walks the other groups' materials as well, so a gradient that leaks out of its group
        // fails. For F, C/FHair2 must hold Gra01 while A/SHair1 stays transparent.
        foreach (var m in AllHair)
        {
            var expected = GroupMaterials[group].Contains(m.Name) ? "Gra01" : lab.transparent!.Name;
            Assert.Equal(expected, m.GetTexture("_GraTex")?.Name);
        }
    }

    /// <summary>
    /// The counter starts at 0, which is Gra01, so the first step lands on Gra02. The twelfth step
    /// goes from 11 back to 0.
    /// </summary>
    [Fact]
    public void TwelveStepsRunThroughEveryGradientBackToTheFirst()
    {
        lab.XFToggle(true);
        var seen = new List<string?>();
        for (var i = 0; i < 12; i++)
        {
            lab.texnum("F");
            seen.Add(lab.C_FHair2!.GetTexture("_GraTex")?.Name);
        }

        Assert.Equal(["Gra02", "Gra03", "Gra04", "Gra05", "Gra06", "Gra07", "Gra08", "Gra09", "Gra10", "Gra11", "Gra12", "Gra01"], seen);
        Assert.Equal(0, lab.Counter("F"));
        Assert.Same(lab.Gra01, lab.Tex);
    }

    /// <summary>
    /// Stepping back from 0 wraps to 11 instead of going negative, and 11 is Gra12 because the
    /// names count from 1.
    /// </summary>
    [Fact]
    public void SteppingBackFromTheFirstGradientGoesToTheTwelfth()
    {
        lab.XSToggle(true);
        lab.texback("S");

        Assert.Equal(11, lab.Counter("S"));
        Assert.Equal("Gra12", lab.A_SHair2!.GetTexture("_GraTex")?.Name);
    }

    [Fact]
    public void SteppingAGroupThatIsOffChangesNothing()
    {
        lab.texnum("S");
        lab.texback("S");

        Assert.Equal(0, lab.Counter("S"));
        Assert.All(AllHair, m => Assert.Same(lab.transparent, m.GetTexture("_GraTex")));
    }

    [Fact]
    public void AGroupSwitchedOffAndOnAgainKeepsItsGradient()
    {
        // Two steps take the counter from 0 to 2, which is Gra03. Switching off replaces only the
        // textures, so the kept counter brings Gra03 back.
        lab.XBToggle(true);
        lab.texnum("B");
        lab.texnum("B");

        Toggle("B").IsOn = false;
        Assert.All(GroupMaterials["B"], n => Assert.Same(lab.transparent, Hair(n).GetTexture("_GraTex")));

        Toggle("B").IsOn = true;
        Assert.All(GroupMaterials["B"], n => Assert.Equal("Gra03", Hair(n).GetTexture("_GraTex")?.Name));
    }

    [Fact]
    public void AHueSetsItsSliderAndTheGroupsMaterials()
    {
        // The groups are still off here, so a hue reaches its materials whether or not their
        // gradient shows.
        lab.changePHue(120);

        Assert.Equal(120f, app.Get<Slider>("PHue").Value);
        foreach (var m in AllHair)
        {
            Assert.Equal(GroupMaterials["P"].Contains(m.Name) ? 120f : 0f, m.GetFloat("_GraHue"));
        }

        // The other direction: moving the slider must reach the materials too. It comes after the
        // loop above, which expects hue 0 outside P.
        app.Get<Slider>("FHue").Value = 45f;
        Assert.All(GroupMaterials["F"], n => Assert.Equal(45f, Hair(n).GetFloat("_GraHue")));
    }

    [Fact]
    public void ResetWithGroupsOnTakesEveryGradientHueAndCounterBack()
    {
        // Moves each group off its defaults first, to counter 1, Gra02 and hue 200, so the reset
        // has something to undo in every one.
        foreach (var g in GroupMaterials.Keys)
        {
            Toggle(g).IsOn = true;
            lab.texnum(g);
            app.Get<Slider>(g + "Hue").Value = 200f;
        }

        lab.Reset();

        Assert.All(GroupMaterials.Keys, g => Assert.False(Toggle(g).IsOn));
        Assert.All(GroupMaterials.Keys, g => Assert.Equal(0f, app.Get<Slider>(g + "Hue").Value));
        Assert.All(GroupMaterials.Keys, g => Assert.Equal(0, lab.Counter(g)));
        Assert.Equal(24, AllHair.Count());
        Assert.All(AllHair, m => Assert.Same(lab.transparent, m.GetTexture("_GraTex")));
        Assert.All(AllHair, m => Assert.Equal(0f, m.GetFloat("_GraHue")));

        // Switching on again shows Gra01 and not Gra02, which proves the reset cleared the step
        // and did not merely hide it.
        Toggle("S").IsOn = true;
        Assert.Equal("Gra01", lab.B_SHair1!.GetTexture("_GraTex")?.Name);
    }

    [Fact]
    public void ASelectorThatNamesNoGroupChangesNothing()
    {
        lab.XFToggle(true);
        // Selectors must match a whole key with its case: "f" differs in case and "FS" only begins
        // with a key. F is on, so a wrongly accepted step would show.
        foreach (var selector in new[] { "f", "X", "", "FS" })
        {
            lab.texnum(selector);
            lab.changeTex(selector);
        }

        Assert.Equal(0, lab.Counter("F"));
        Assert.All(GroupMaterials["F"], n => Assert.Equal("Gra01", Hair(n).GetTexture("_GraTex")?.Name));
        Assert.All(GroupMaterials["S"], n => Assert.Same(lab.transparent, Hair(n).GetTexture("_GraTex")));
    }

    [Fact]
    public void TheLabLeavesTheHairsOwnTexturesAndColoursAlone()
    {
        var front = lab.A_FHair!;
        var before = (front.GetTexture("_Tex"), front.GetFloat("_Hue"), front.GetFloat("_Sat"), front.GetFloat("_Lum"));

        lab.XFToggle(true);
        lab.texnum("F");
        lab.changeFHue(300);

        Assert.Equal(before, (front.GetTexture("_Tex"), front.GetFloat("_Hue"), front.GetFloat("_Sat"), front.GetFloat("_Lum")));
    }

    [Fact]
    public void TheHairPageOpensTheLabWithItsGuideHiddenAndItsCloseButtonShutsIt()
    {
        app.Find("DecoCan").Show();
        // Shown beforehand, so that finding it hidden after the tap proves that opening the lab
        // hides it.
        app.Find("LabGuide").Show();

        app.Tap("A_HairLabOpen");
        Assert.True(app.Find("HairLab").ActiveSelf);
        Assert.False(app.Find("LabGuide").ActiveSelf);

        app.Tap("LabGuideButton");
        Assert.True(app.Find("LabGuide").ActiveSelf);

        app.Tap("HairLabClose");
        Assert.False(app.Find("HairLab").ActiveSelf);
    }

    [Fact]
    public void TheLabsArrowsStepTheGroupAndItsCountShowsWhichGradientIsOn()
    {
        app.Find("DecoCan").Show();
        app.Tap("A_HairLabOpen");
        app.Frame();
        Toggle("P").IsOn = true;

        app.Tap("HairLabNextP");
        app.Tap("HairLabNextP");
        app.Tap("HairLabBackP");
        app.Frame();

        // Two steps forward and one back leave the counter at 1. The label counts from 1, hence "2
        // / 12", and a group that is off shows a dash.
        Assert.Equal(1, lab.Counter("P"));
        Assert.Equal("2 / 12", app.Get<TextLabel>("HairLabCountP").Text);
        Assert.Equal("-", app.Get<TextLabel>("HairLabCountF").Text);
    }

    private Toggle Toggle(string group) => app.Get<Toggle>("X" + group);

    private Material Hair(string name) => AllHair.Single(m => m.Name == name);
}
