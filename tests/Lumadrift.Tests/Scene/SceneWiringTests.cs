/*
 * Checks the scene as the fixture builds it, mostly before the app is started. Reference tests
 * read the public fields of the shell and the editors by reflection and list those left null,
 * while identity tests compare fields with objects looked up by path. The tests that tap or move a
 * slider call Start first and show the canvas directly where they need it, skipping the start and
 * selection pages. Sibling order matters here as well, because the last child of a panel is the
 * page in front.
 */
using System.Reflection;
using Lumadrift.Editor;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Shell;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Scene;

/// <summary>The built scene: every reference the shell and the editors hold is set, and names are where paths expect them.</summary>
public sealed class SceneWiringTests : IDisposable
{
    /// <summary>
    /// Built but not started, so wiring that only appears after Start would fail the reference
    /// tests.
    /// </summary>
    private readonly AppFixture app = new AppFixture();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheManagerIsTaggedAndEveryShellReferenceIsSet()
    {
        // The manager has to be the first root, not merely present in the scene.
        var manager = app.World.Roots[0];
        Assert.Equal("Manager", manager.Name);
        Assert.Equal("Manager", manager.Tag);
        var master = manager.Require<Master>();

        Assert.Empty(EmptyReferences(master));
        Assert.NotNull(master.Platform);
    }

    [Theory]
    [InlineData("A_Type", typeof(A_Shifter))]
    [InlineData("B_Type", typeof(B_Shifter))]
    [InlineData("C_Type", typeof(C_Shifter))]
    public void EveryEditorReferenceIsSet(string character, Type editorType)
    {
        var editor = app.Find(character).Components.Single(c => c.GetType() == editorType);

        Assert.Empty(EmptyReferences(editor));
        // Compares the boxed value with true, so a null or false field fails alike.
        Assert.True(editorType.GetField("UnifyEye")!.GetValue(editor) is true);
    }

    [Fact]
    public void EditorsUseTheirOwnTypesPanelAndHandles()
    {
        var b = app.Get<B_Shifter>("B_Type");

        // Same compares identity, so a field wired to the matching control of another type's panel
        // fails even though the control looks equal.
        Assert.Same(app.Find("BPanel/SkinH").Require<Slider>(), b.SkinH);
        Assert.Same(app.Find("BPanel/FHairTab"), b.FHairTab);
        Assert.Same(app.Find("BPanel/HairToggle").Require<Toggle>(), b.HairToggle);
        Assert.Same(app.Find("B_Type/EyePos"), b.EyePos);
        Assert.Same(app.Find("DecoCan"), b.Decocan);
        Assert.Same(app.Find("SE"), b.SE);
        Assert.Equal("BC01", b.TeyeL?.Name);
        Assert.Equal("transparent", b.transparent?.Name);
    }

    [Fact]
    public void TabButtonsAreTaggedImagesNamedByTabName()
    {
        foreach (var name in new[] { "ASskin", "AFbrow", "AHhairF", "AAface1", "AEeffect", "BAglove", "CAhand" })
        {
            var tab = app.Find(name);
            Assert.Equal("Button", tab.Tag);
            Assert.NotNull(tab.GetComponent<Image>());
            Assert.NotNull(tab.GetComponent<Button>());
        }
    }

    [Fact]
    public void TappingATabShowsItsBoxAlone()
    {
        app.Start();
        app.Find("DecoCan").Show();

        app.Tap("AHhairS");

        Assert.True(app.Find("A_SHair").ActiveSelf);
        Assert.False(app.Find("A_FHair").ActiveSelf);
        Assert.False(app.Find("A_BHair").ActiveSelf);
        Assert.False(app.Find("A_PHair").ActiveSelf);
    }

    [Fact]
    public void PanelsStackTheSkinPageInFrontWithTheShadowJustUnderIt()
    {
        // Iterates over characters; adding a string to the character A gives names such as APanel.
        foreach (var type in "ABC")
        {
            var panel = app.Find(type + "Panel");
            Assert.Same(app.Find(type + "_SkinTab"), panel.Children[^1]);
            Assert.Equal(5, app.Find(type + "_ShaddowTab").GetSiblingIndex());
        }

        app.Start();
        app.Find("DecoCan").Show();
        // Choosing a category moves its page to the last place, and the shadow must still be at
        // index 5 afterwards.
        app.Tap("A_HairCat");
        Assert.Same(app.Find("A_HairTab"), app.Find("APanel").Children[^1]);
        Assert.Equal(5, app.Find("A_ShaddowTab").GetSiblingIndex());
    }

    [Fact]
    public void TheCardIsShownOnTheCanvasAndTheConfirmationPanel()
    {
        // Both images must hold the very texture instance the card exposes, not a copy with equal
        // pixels.
        Assert.Same(app.App.Card.Card, app.Get<Image>("DecoCan/CardView").Sprite);
        Assert.Same(app.App.Card.Card, app.Get<Image>("SelectThis/SelectPanel/CardPreview").Sprite);
        Assert.NotNull(app.Find("SelectThis/SelectPanel/T_text").GetComponent<TextLabel>());
    }

    [Fact]
    public void VolumeSlidersDriveTheSoundComponents()
    {
        app.Start();

        // The two sliders get different values so that crossed wiring would show up in the stored
        // settings.
        app.Get<Slider>("BGMSlider").Value = 1;
        app.Get<Slider>("SESlider").Value = 2;

        Assert.Equal(1f, app.Prefs.GetFloat("BGM"));
        Assert.Equal(2f, app.Prefs.GetFloat("SE"));
    }

    // Scene-set references of a component (objects, controls, textures) that the builder left empty.
    private static List<string> EmptyReferences(object component) =>
        component.GetType()
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(SceneObject) || f.FieldType == typeof(Slider)
                || f.FieldType == typeof(Toggle) || f.FieldType == typeof(Texture))
            .Where(f => f.GetValue(component) is null)
            .Select(f => f.Name)
            .ToList();
}
