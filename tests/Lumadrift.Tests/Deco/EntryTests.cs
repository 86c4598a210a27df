/*
 * Checks what opening the decoration canvas does, from confirming a type to the state the user is
 * left in. Most tests go through EntryKit: AtSelection gives an application on the selection page,
 * Confirm stops once the canvas is active, and EnterCanvas runs on until the entry is over. The
 * first entry of a run unpacks under an overlay and later ones reset at once, yet both must end
 * alike, so both are checked by AssertEndStateOfB. Each test creates its own application, because
 * the outcome depends on state such as the packed flag and the stored help key.
 */
using Lumadrift.Deco;
using Lumadrift.Editor;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Deco;

/// <summary>Opening the decoration canvas: the first entry of a run unpacks the boxes, every entry resets the type's canvas.</summary>
public sealed class EntryTests
{
    /// <summary>
    /// B_Effect and B_Frame are left out and appended where needed, since the unpacking check takes
    /// in the frame box but not the effect box.
    /// </summary>
    private static readonly string[] BoxesB =
    [
        "B_Skin", "B_Ear", "B_Brow", "B_EyeL", "B_EyeR", "B_Mouth", "B_FHair", "B_SHair", "B_BHair", "B_PHair",
        "B_FaceAcc1", "B_FaceAcc2", "B_Bag", "B_Hat", "B_Mask", "B_Glove",
    ];

    /// <summary>
    /// One box for each page, in the same order as the tabs in DefaultTabsB; a change to one list
    /// usually calls for a change to the other.
    /// </summary>
    private static readonly string[] ShownAfterEntryB = ["B_Skin", "B_Brow", "B_FHair", "B_FaceAcc1", "B_Effect"];

    private static readonly string[] TogglesB =
        ["B_bloom", "B_heartpop", "B_dust", "B_bling", "B_blur", "B_filter", "B_vignette", "B_ghosts"];

    private static readonly string[] DefaultTabsB = ["BSskin", "BFbrow", "BHhairF", "BAface1", "BEeffect"];

    [Fact]
    public void FirstEntryOfTypeBUnpacksBehindTheLoadingOverlayThenResetsTheCanvas()
    {
        using var app = EntryKit.AtSelection();
        // Confirm is used and not EnterCanvas, which would run past the unpacking that the next
        // checks look at.
        app.Confirm("B");

        // Unpacking: the loading overlay and every box of the type, the frame box included.
        Assert.True(app.Find("Loading").ActiveSelf);
        // The flag is already set while the overlay is still up, so it tells that unpacking has
        // begun, not that it has finished.
        Assert.True(app.Master.packed);
        Assert.All(BoxesB.Append("B_Frame"), b => Assert.True(app.Find(b).ActiveSelf, b));

        // Switch effects on meanwhile: the reset at the end of the unpacking switches them off again.
        app.Get<Toggle>("B_ghosts").IsOn = true;
        app.Get<Toggle>("B_blur").IsOn = true;

        // The extra 0.02 seconds carry the clock past the end of the unpacking, so the reset has
        // run before the check.
        app.Advance(Decocan.UnpackSeconds + 0.02);
        AssertEndStateOfB(app);
    }

    [Fact]
    public void LaterEntriesResetAtOnceWithoutTheLoadingOverlay()
    {
        using var app = EntryKit.AtSelection();
        app.EnterCanvas("B");
        // These steps move the canvas away from its defaults, so that the second entry has
        // something to put back.
        app.Tap("B_HairCat");
        app.Tap("BHhairB");
        app.Tap("BEframe");
        app.Get<Toggle>("B_ghosts").IsOn = true;
        app.Tap("BackToSelect");

        // Left over from elsewhere: bloom, a filter setting and the hair lab shown.
        var canvas = app.Canvas();
        canvas.Bloom(true);
        canvas.FilterMat!.SetFloat("_Hue", 0.4f);
        // Set without notifying, so the slider and the material are put out of place independently
        // and the entry has to restore each of them.
        app.Get<Slider>("B_FilterH").SetValueWithoutNotify(0.4f);
        app.Find("HairLab").Show();

        app.Confirm("B");

        // No time is advanced after Confirm, so the reset must be complete by the frame in which
        // the canvas opens.
        Assert.False(app.Find("Loading").ActiveSelf);
        AssertEndStateOfB(app);
        Assert.Equal(0f, canvas.PPVolume!.weight);
        Assert.Equal(0f, canvas.FilterMat.GetFloat("_Hue"));
        Assert.Equal(0f, app.Get<Slider>("B_FilterH").Value);
        Assert.False(app.Find("HairLab").ActiveSelf);
        Assert.True(app.Get<Image>("BGImage").Enabled);
    }

    [Fact]
    public void TheFirstEntryOnADeviceShowsTheFirstTimeHelpAndEveryLaterOneTheUsualHelp()
    {
        using var app = EntryKit.AtSelection();
        Assert.False(app.Prefs.HasKey(Decocan.HelpSeenKey));

        app.EnterCanvas("A");
        Assert.True(app.Find("Help_G").ActiveSelf);
        Assert.False(app.Find("Help").ActiveSelf);
        Assert.Equal(1, app.Prefs.GetInt(Decocan.HelpSeenKey));

        // The second entry uses another type to show that the key counts for the device and not
        // for each type.
        app.Tap("BackToSelect");
        app.EnterCanvas("C");
        Assert.True(app.Find("Help").ActiveSelf);
        Assert.False(app.Find("Help_G").ActiveSelf);
    }

    [Fact]
    public void ShowingTheCanvasWhileTheStartPageIsUpChangesNothing()
    {
        using var app = new AppFixture().Start();
        Assert.True(app.Master.GStart);
        // ToList reads the colours now. A lazy query would be run only at the comparison below and
        // would compare the later colours with themselves.
        var colours = app.ItemNames().Concat(app.TabNames()).Select(n => app.ColourOf(n)).ToList();

        app.Find("DecoCan").Show();
        app.Advance(1.0);

        Assert.False(app.Master.packed);
        Assert.False(app.Find("Loading").ActiveSelf);
        Assert.False(app.Get<Image>("BGImage").Enabled);
        Assert.False(app.Find("Help").ActiveSelf);
        Assert.False(app.Find("Help_G").ActiveSelf);
        Assert.False(app.Prefs.HasKey(Decocan.HelpSeenKey));
        Assert.True(app.Find("BPanel").ActiveSelf);
        Assert.Equal(colours, app.ItemNames().Concat(app.TabNames()).Select(n => app.ColourOf(n)));
        Assert.Empty(app.Audio.OneShots);
    }

    [Fact]
    public void ButtonsOfPanelsHiddenAtTheFirstEntryAreStillHighlightedOnLaterEntries()
    {
        using var app = EntryKit.AtSelection();

        // However the panels of the other types lie when the run's first entry collects the buttons...
        app.Find("BPanel").Hide();
        app.Find("CPanel").Hide();
        app.EnterCanvas("A");
        app.Tap("BackToSelect");

        app.EnterCanvas("C");

        var canvas = app.Canvas();
        Assert.All(["CSskin", "CFbrow", "CHhairF", "CAface1", "CEeffect"], t => Assert.Equal(canvas.BSelect, app.ColourOf(t)));
        Assert.Equal(canvas.BdisSelect, app.ColourOf("CFeyeL"));
        Assert.Equal(canvas.CselectGray, app.ColourOf("CZ01"));

        app.Tap("CAhand");
        app.Tap("CN03");
        Assert.Equal(canvas.CselectMint, app.ColourOf("CN03"));
    }

    [Fact]
    public void EveryItemAndTabButtonIsLaidOutShownUntilTheFirstEntry()
    {
        using var app = EntryKit.AtSelection();
        var canvas = app.Find("DecoCan");

        // Looks only at what encloses each button, not at the button's own state. The climb stops
        // below the canvas, which is itself still hidden on the selection page and would otherwise
        // put every button in the list.
        var hidden = canvas.SelfAndDescendants()
            .Where(o => o.Tag is Decocan.ItemTag or Decocan.TabTag)
            .Where(o => Ancestry(o).TakeWhile(a => a != canvas).Any(a => !a.ActiveSelf))
            .Select(o => o.Name)
            .ToList();

        Assert.Empty(hidden);
    }

    [Fact]
    public void TheTopBarLeavesForTheSelectionPageAndAsksBeforeResettingEveryCharacter()
    {
        using var app = EntryKit.AtSelection();
        app.EnterCanvas("A");
        app.Tap("AF03");
        // The material is fetched once and kept, so the checks below need the reset to change its
        // texture in place; a replaced material would leave AF03 in this one.
        var front = app.Get<A_Shifter>("A_Type").FHair;
        Assert.Equal("AF03", front.GetTexture("_Tex")?.Name);

        app.Tap("DeleteButton");
        Assert.True(app.Find("DeleteMassage").ActiveSelf);
        app.Tap("DeleteCancel");
        Assert.False(app.Find("DeleteMassage").ActiveSelf);
        Assert.Equal("AF03", front.GetTexture("_Tex")?.Name);

        app.Tap("DeleteButton");
        app.Tap("DeleteOK");
        Assert.False(app.Find("DeleteMassage").ActiveSelf);
        Assert.NotEqual("AF03", front.GetTexture("_Tex")?.Name);

        app.Tap("BackToSelect");
        Assert.False(app.Find("DecoCan").ActiveSelf);
        Assert.True(app.Find("SelectPage").ActiveSelf);
        Assert.False(app.Find("A_Type").ActiveSelf);
    }

    private static void AssertEndStateOfB(AppFixture app)
    {
        var canvas = app.Canvas();
        Assert.False(app.Find("Loading").ActiveSelf);
        Assert.False(app.Find("APanel").ActiveSelf);
        Assert.True(app.Find("BPanel").ActiveSelf);
        Assert.False(app.Find("CPanel").ActiveSelf);
        foreach (var box in BoxesB.Append("B_Effect").Append("B_Frame"))
        {
            // Compares two truth values, so it fails both ways: B_Skin must be shown and is, B_Hat
            // must not be and is not. Of the 18 boxes checked, five are shown.
            Assert.True(ShownAfterEntryB.Contains(box) == app.Find(box).ActiveSelf, box);
        }

        Assert.False(app.Find("B_BlurEF").ActiveSelf);
        Assert.False(app.Find("GhostsEF").ActiveSelf);
        Assert.All(TogglesB, t => Assert.False(app.Get<Toggle>(t).IsOn, t));

        // The skin page is in front with the shadow just under it.
        var panel = app.Find("BPanel");
        Assert.Equal("B_SkinTab", panel.Children[^1].Name);
        // Together with the next check this ties the constant to the panel's size: the second last
        // child has index Count - 2, so adding a child to BPanel means raising ShadowSiblingIndex
        // too.
        Assert.Equal(Decocan.ShadowSiblingIndex, app.Find("B_ShaddowTab").GetSiblingIndex());
        Assert.Equal("B_ShaddowTab", panel.Children[^2].Name);

        // The default tabs alone are highlighted, in all three panels.
        foreach (var tab in app.TabNames())
        {
            // TabNames covers all three panels, so a highlighted tab of A or C fails here as well.
            Assert.True(DefaultTabsB.Contains(tab) == (app.ColourOf(tab) == canvas.BSelect), tab);
        }

        Assert.Equal(canvas.CselectYellow, app.ColourOf("BJ01"));
        Assert.Equal(canvas.Cdisselect, app.ColourOf("BJ02"));
    }

    /// <summary>
    /// Yields the parent first and then upwards to the root, without the object itself. It is lazy,
    /// so a caller can end the climb early.
    /// </summary>
    private static IEnumerable<SceneObject> Ancestry(SceneObject o)
    {
        for (var a = o.Parent; a is not null; a = a.Parent)
        {
            yield return a;
        }
    }
}
