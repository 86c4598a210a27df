/*
 * Drives the effect toggles, filter sliders and handlers of a started application, then checks the
 * scene objects they show, the bloom weight, the materials and the sprites. xUnit builds a new
 * instance of the class for each test case, so every case starts with its own AppFixture and
 * disposes of it afterwards. Some tests set a control, which proves its binding as well, while
 * others call Decocan directly and prove the handler alone. The name tables are shared by the
 * tests, so a new effect is covered by the reset tests once its names are added there.
 */
using Lumadrift.Deco;
using Lumadrift.Engine.UI;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Deco;

/// <summary>The effect handlers, their toggles and sliders, and the reset that switches every effect off.</summary>
public sealed class EffectsTests : IDisposable
{
    /// <summary>
    /// The first letter is the type, and tests pick one type's toggles by t[0], so a name without
    /// that prefix would drop out of those checks. Each type has eight, but not the same eight:
    /// blur and ghosts belong to B, night to A, rain to C, and coating to A and C.
    /// </summary>
    private static readonly string[] ToggleNames =
    [
        "A_bloom", "A_heartpop", "A_dust", "A_bling", "A_coating", "A_filter", "A_vignette", "A_night",
        "B_bloom", "B_heartpop", "B_dust", "B_bling", "B_blur", "B_filter", "B_vignette", "B_ghosts",
        "C_bloom", "C_heartpop", "C_dust", "C_bling", "C_coating", "C_filter", "C_vignette", "C_rain",
    ];

    private static readonly string[] SliderNames = ["A_FilterH", "A_FilterL", "B_FilterH", "B_FilterL", "C_FilterH", "C_FilterL"];

    /// <summary>
    /// Toggles of different types can lead to one layer, as A_coating and C_coating both show
    /// CoatingEF. Bloom and night have no entry because they are checked through the volume weight
    /// and the beach sprite.
    /// </summary>
    private static readonly string[] EffectObjects =
        ["HeartpopEF", "DustEF", "BlingEF", "CoatingEF", "FilterEF", "VignetteEF", "GhostsEF", "RainEF", "B_BlurEF"];

    private static readonly string[] SliderPanels = ["A_FilterEFSlider", "B_FilterEFSlider", "C_FilterEFSlider"];

    private readonly AppFixture app = new AppFixture().Start();

    public void Dispose() => app.Dispose();

    private Decocan Canvas => app.Get<Decocan>("DecoCan");

    [Theory]
    [InlineData("A_heartpop", "HeartpopEF")]
    [InlineData("B_dust", "DustEF")]
    [InlineData("C_bling", "BlingEF")]
    [InlineData("A_coating", "CoatingEF")]
    [InlineData("C_coating", "CoatingEF")]
    [InlineData("B_blur", "B_BlurEF")]
    [InlineData("C_filter", "FilterEF")]
    [InlineData("A_vignette", "VignetteEF")]
    [InlineData("B_ghosts", "GhostsEF")]
    [InlineData("C_rain", "RainEF")]
    public void EachEffectToggleShowsAndHidesItsLayerThroughItsBinding(string toggle, string layer)
    {
        // The toggle is set instead of calling the handler, so a missing binding fails here.
        // Switching on first also keeps the later hidden check from passing on a layer that was
        // never shown.
        app.Get<Toggle>(toggle).IsOn = true;
        Assert.True(app.Find(layer).ActiveSelf);

        app.Get<Toggle>(toggle).IsOn = false;
        Assert.False(app.Find(layer).ActiveSelf);
    }

    [Fact]
    public void BloomSetsTheVolumeWeightToExactlyOneAndZero()
    {
        var volume = app.Get<PPVolume>("PPVolume");
        app.Get<Toggle>("B_bloom").IsOn = true;
        Assert.Equal(1.0f, volume.weight);

        // B_bloom is still on here; the weight has to follow the handler's argument, not the
        // toggle.
        Canvas.Bloom(false);
        Assert.Equal(0.0f, volume.weight);
    }

    [Fact]
    public void TheFilterShowsItsLayerAndTheSliderPanelsOfAllThreeTypesAndItsSlidersWriteTheMaterial()
    {
        Canvas.Filter(true);
        Assert.True(app.Find("FilterEF").ActiveSelf);
        Assert.All(SliderPanels, p => Assert.True(app.Find(p).ActiveSelf, p));

        // The sliders of two types are used on purpose: B's H slider must reach _Hue and C's L
        // slider _Lum on the one material they share. Both numbers have exact binary forms, so
        // they can be compared without a tolerance.
        app.Get<Slider>("B_FilterH").Value = 0.25f;
        app.Get<Slider>("C_FilterL").Value = -0.5f;
        Assert.Equal(0.25f, Canvas.FilterMat!.GetFloat("_Hue"));
        Assert.Equal(-0.5f, Canvas.FilterMat.GetFloat("_Lum"));

        Canvas.Filter(false);
        Assert.False(app.Find("FilterEF").ActiveSelf);
        Assert.All(SliderPanels, p => Assert.False(app.Find(p).ActiveSelf, p));
    }

    [Fact]
    public void NightTintsThePlantsAndCloudsAndSwapsTheBeachPictureAndDayPutsThemBack()
    {
        var canvas = Canvas;
        string[] plants = ["plant1", "plant2", "plant3", "plant4"];
        string[] clouds = ["cloud1", "cloud2", "cloud3", "cloud4"];
        // If the day and night colours were equal, the tint checks below would pass without any
        // tinting.
        Assert.NotEqual(canvas.daycolor, canvas.nightcolor);
        Assert.NotEqual(canvas.daycolor, canvas.nightplantcolor);

        canvas.Night(true);
        Assert.All(plants, p => Assert.Equal(canvas.nightplantcolor, app.Get<SpriteRenderer>(p).Color));
        Assert.All(clouds, c => Assert.Equal(canvas.nightcolor, app.Get<SpriteRenderer>(c).Color));
        Assert.Same(canvas.nightsprite, app.Get<SpriteRenderer>("A_BG").Sprite);

        canvas.Night(false);
        Assert.All(plants.Concat(clouds), o => Assert.Equal(canvas.daycolor, app.Get<SpriteRenderer>(o).Color));
        Assert.Same(canvas.daysprite, app.Get<SpriteRenderer>("A_BG").Sprite);
        // Guards the two reference checks on A_BG, which would both hold without a swap if day and
        // night used one sprite.
        Assert.NotSame(canvas.daysprite, canvas.nightsprite);
    }

    [Fact]
    public void ResetSwitchesEveryEffectOffRainAndBlurThroughTheirToggles()
    {
        foreach (var name in ToggleNames)
        {
            app.Get<Toggle>(name).IsOn = true;
        }

        foreach (var name in SliderNames)
        {
            app.Get<Slider>(name).Value = 0.4f;
        }

        // Every layer has to be visible before the reset, or the hidden checks after it would
        // prove nothing.
        Assert.All(EffectObjects, o => Assert.True(app.Find(o).ActiveSelf, o));

        Canvas.resetEF();

        Assert.All(ToggleNames, t => Assert.False(app.Get<Toggle>(t).IsOn, t));
        Assert.Equal(0f, app.Get<PPVolume>("PPVolume").weight);
        // Slider and material are separate state: a slider put back without notifying its handler
        // would leave the old value in _Hue or _Lum, so both sides are checked.
        Assert.All(SliderNames, s => Assert.Equal(0f, app.Get<Slider>(s).Value));
        Assert.Equal(0f, Canvas.FilterMat!.GetFloat("_Hue"));
        Assert.Equal(0f, Canvas.FilterMat.GetFloat("_Lum"));
        Assert.All(EffectObjects.Concat(SliderPanels), o => Assert.False(app.Find(o).ActiveSelf, o));
        Assert.Same(Canvas.daysprite, app.Get<SpriteRenderer>("A_BG").Sprite);
    }

    [Fact]
    public void ResetWithEverythingOffLeavesEverythingOff()
    {
        // Nothing has been switched on here, so a reset that flipped the toggles instead of
        // setting them off would turn them on.
        Canvas.resetEF();

        Assert.All(ToggleNames, t => Assert.False(app.Get<Toggle>(t).IsOn, t));
        Assert.All(EffectObjects.Concat(SliderPanels), o => Assert.False(app.Find(o).ActiveSelf, o));
    }

    [Fact]
    public void AnEffectSwitchedOnForTypeAIsOffWhenTheCanvasOpensWithTypeB()
    {
        // This local hides the field of the same name, because the test needs an application that
        // is already on the selection page. The using below disposes of it, and Dispose still
        // takes care of the field's.
        var app = EntryKit.AtSelection();
        using var _ = app;
        app.EnterCanvas("A");
        app.Get<Toggle>("A_heartpop").IsOn = true;
        app.Get<Toggle>("A_bloom").IsOn = true;

        app.Tap("BackToSelect");
        app.EnterCanvas("B");

        // HeartpopEF is not tied to one type, so an effect left over from A would be visible on
        // B's canvas.
        Assert.False(app.Find("HeartpopEF").ActiveSelf);
        Assert.Equal(0f, app.Get<PPVolume>("PPVolume").weight);
        Assert.All(ToggleNames.Where(t => t[0] == 'B'), t => Assert.False(app.Get<Toggle>(t).IsOn, t));
    }

    [Fact]
    public void TheEffectBoxOfEachTypeHoldsItsEightTogglesAndItsFilterPanel()
    {
        foreach (var type in "ABC")
        {
            var box = app.Find(type + "_Effect");
            var inBox = box.SelfAndDescendants().Where(o => o.GetComponent<Toggle>() is not null).Select(o => o.Name).ToList();
            // Both lists are sorted, so only membership counts: a missing, extra or misplaced
            // toggle fails, a different layout order does not.
            Assert.Equal(ToggleNames.Where(t => t[0] == type).Order(), inBox.Order());
            Assert.NotNull(box.Find(type + "_FilterEFSlider"));
        }
    }

    [Fact]
    public void TappingAnEffectTileFlipsItsToggle()
    {
        app.Find("DecoCan").Show();
        // The tap goes to the tile and not to the toggle, so the link between the two is what is
        // tested.
        app.Tap("A_dustTile");
        Assert.True(app.Get<Toggle>("A_dust").IsOn);
        Assert.True(app.Find("DustEF").ActiveSelf);

        app.Tap("A_dustTile");
        Assert.False(app.Get<Toggle>("A_dust").IsOn);
    }

    [Fact]
    public void TheCoatingMaterialIsTheOneTheRecorderSlowsDown()
    {
        var material = app.Find("CoatingEF").Require<Lumadrift.Deco.Layers.EffectMaterial>().Mat;

        Assert.NotNull(material);
        Assert.Equal("CoatingMat", material.Name);
        Assert.Equal(30f, material.GetFloat("_Speed"));
        // Assert.Same wants the very same instance. With an equal copy, a change of _Speed made
        // through the recorder's reference would not reach the layer on screen.
        Assert.Same(material, app.Get<Lumadrift.Export.FramereelCapture>("CardRecorder").Coating);
    }

    [Fact]
    public void TheFilterMaterialHasItsTwoPropertiesAtRest()
    {
        var material = Canvas.FilterMat!;

        Assert.Equal("FilterMat", material.Name);
        Assert.True(material.HasProperty("_Hue") && material.HasProperty("_Lum"));
        // The sliders write to the canvas's material, so the layer has to hold that same instance
        // for the change to be seen.
        Assert.Same(material, app.Find("FilterEF").Require<Lumadrift.Deco.Layers.EffectMaterial>().Mat);
    }

    /// <summary>
    /// The state names follow no common pattern, as DustAnim goes with Dust_Rec but ghosts with
    /// ghosts_Rec, so both are spelled out for each effect.
    /// </summary>
    [Theory]
    [InlineData("HeartpopEF", "HP_Anim", "HP_Rec")]
    [InlineData("DustEF", "DustAnim", "Dust_Rec")]
    [InlineData("BlingEF", "bling_Anim", "bling_Rec")]
    [InlineData("RainEF", "RainAnim", "Rain_Rec")]
    [InlineData("GhostsEF", "ghosts", "ghosts_Rec")]
    public void EachAnimatedEffectPlaysItsNormalStateAndHasItsRecordingState(string effect, string normal, string recording)
    {
        var animator = app.Get<Lumadrift.Engine.Animation.Animator>(effect);

        Assert.Equal(normal, animator.CurrentState());
        Assert.True(animator.States.ContainsKey(recording));
    }
}
