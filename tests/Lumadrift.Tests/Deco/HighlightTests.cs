/*
 * Checks which item and tab buttons the canvas colours as chosen, both when its methods are called
 * directly and when buttons are tapped. Each test enters the canvas as type A, which leaves the
 * default items highlighted, and then compares button colours with the canvas's own colour fields.
 * The second letter of a code or tab name decides its slot or group, and a choice clears that slot
 * in the A, B and C panels alike before one button is lit. Later tests go back to the selection
 * screen to check what still works while the canvas is hidden or being entered.
 */
using Lumadrift.Deco;
using Lumadrift.Editor;
using Lumadrift.Engine.Graphics;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Deco;

/// <summary>Item and tab highlights on the real canvas, after an entry of type A has collected the buttons.</summary>
public sealed class HighlightTests : IDisposable
{
    private readonly AppFixture app = EntryKit.AtSelection();
    private readonly Decocan canvas;

    public HighlightTests()
    {
        app.EnterCanvas("A");
        canvas = app.Canvas();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void ResetLeavesTheEarAndClothItemsNumberedOneAndTypeAsEmptyHandsChosen()
    {
        // Picks items outside the default set first, so the reset must clear AF03 and CT02 as well
        // as light the defaults.
        canvas.select("AF03");
        canvas.select("CT02");

        canvas.resetitems("reset");

        var chosen = new Dictionary<string, Rgba>
        {
            ["AZ01"] = canvas.CselectGray,
            ["BZ01"] = canvas.CselectGray,
            ["CZ01"] = canvas.CselectGray,
            ["AJ01"] = canvas.CselectYellow,
            ["BJ01"] = canvas.CselectYellow,
            ["CJ01"] = canvas.CselectYellow,
            ["AN01"] = canvas.CselectMint,
            ["AR01"] = canvas.CselectMint,
        };
        // Items missing from the table must have the unselected colour, so a highlight left over
        // anywhere fails. The item name is passed as the message to show which one.
        foreach (var item in app.ItemNames())
        {
            Assert.True(chosen.GetValueOrDefault(item, canvas.Cdisselect) == app.ColourOf(item), item);
        }
    }

    /// <summary>
    /// AJ01 and CJ04 share slot J although their panels differ, so each choice clears the other.
    /// AZ01 is in slot Z and keeps the gray it got on entry.
    /// </summary>
    [Fact]
    public void SelectClearsTheSlotInEveryPanelAndHighlightsTheItemInItsSlotColour()
    {
        canvas.select("AJ01");

        Assert.Equal(canvas.CselectYellow, app.ColourOf("AJ01"));
        Assert.Equal(canvas.Cdisselect, app.ColourOf("BJ01"));
        Assert.Equal(canvas.Cdisselect, app.ColourOf("CJ01"));
        Assert.Equal(canvas.CselectGray, app.ColourOf("AZ01"));

        canvas.select("CJ04");
        Assert.Equal(canvas.Cdisselect, app.ColourOf("AJ01"));
        Assert.Equal(canvas.CselectYellow, app.ColourOf("CJ04"));
    }

    /// <summary>
    /// Only the second letter picks the colour: AF02 and CG03 are both pink although they belong to
    /// different panels and slots. A is a letter without a colour, so AA02 and CA03 stay unselected
    /// even after being chosen.
    /// </summary>
    [Theory]
    [InlineData("AY03", "gray")]
    [InlineData("BZ02", "gray")]
    [InlineData("AB02", "blue")]
    [InlineData("BC05", "blue")]
    [InlineData("CD06", "blue")]
    [InlineData("AE05", "blue")]
    [InlineData("AF02", "pink")]
    [InlineData("CG03", "pink")]
    [InlineData("BH02", "pink")]
    [InlineData("AI04", "pink")]
    [InlineData("AS04", "pink")]
    [InlineData("BJ06", "yellow")]
    [InlineData("AL28", "mint")]
    [InlineData("CM02", "mint")]
    [InlineData("BT03", "mint")]
    [InlineData("CO05", "mint")]
    [InlineData("AN05", "mint")]
    [InlineData("BR03", "mint")]
    [InlineData("XQ05", "purple")]
    [InlineData("AA02", "none")]
    [InlineData("CA03", "none")]
    public void EachSlotLetterHasItsColourAndLettersOutsideTheTableNone(string code, string colour)
    {
        canvas.select(code);

        var expected = colour switch
        {
            "gray" => canvas.CselectGray,
            "blue" => canvas.CselectBlue,
            "pink" => canvas.CselectPink,
            "yellow" => canvas.CselectYellow,
            "mint" => canvas.CselectMint,
            "purple" => canvas.CselectPurple,
            _ => canvas.Cdisselect,
        };
        // Several buttons can share one name, as the frame items do, and all of them must agree.
        Assert.All(Buttons(code), b => Assert.Equal(expected, b));
    }

    [Fact]
    public void NoTailsClearsTheTailsAndTheExtraHairPiecesButTypeCsNoTailsOnlyTheTails()
    {
        canvas.select("AI03");
        canvas.select("AS02");
        canvas.select("BS05");

        canvas.select("AI00");

        Assert.Equal(canvas.Cdisselect, app.ColourOf("AI03"));
        Assert.Equal(canvas.Cdisselect, app.ColourOf("AS02"));
        Assert.Equal(canvas.Cdisselect, app.ColourOf("BS05"));
        Assert.Equal(canvas.Cdisselect, app.ColourOf("AI00"));

        // AS02 is chosen again before the type C codes, so it has to outlast both CI03 and CI00.
        canvas.select("AS02");
        canvas.select("CI03");
        canvas.select("CI00");

        Assert.Equal(canvas.Cdisselect, app.ColourOf("CI03"));
        Assert.Equal(canvas.CselectPink, app.ColourOf("AS02"));
    }

    [Fact]
    public void TheEmptyFrameClearsEveryFrameItemAndHighlightsNone()
    {
        canvas.select("XQ05");
        Assert.All(Buttons("XQ05"), c => Assert.Equal(canvas.CselectPurple, c));

        canvas.select("XQ00");

        // XQ00 is checked along with XQ05, since number 00 means nothing is worn and must not
        // light its own button.
        Assert.All(Buttons("XQ05").Concat(Buttons("XQ00")), c => Assert.Equal(canvas.Cdisselect, c));
    }

    [Fact]
    public void TappingAnItemDressesTheCharacterAndHighlightsIt()
    {
        var editor = app.Get<A_Shifter>("A_Type");

        // The tab is tapped first to bring up the box that holds the item. The button is named
        // AG02 without a variant letter, yet one tap fills both side hair layers, AG02a and AG02b.
        app.Tap("AHhairS");
        app.Tap("AG02");

        Assert.Equal("AG02a", editor.SHair1.GetTexture("_Tex")?.Name);
        Assert.Equal("AG02b", editor.SHair2.GetTexture("_Tex")?.Name);
        Assert.Equal(canvas.CselectPink, app.ColourOf("AG02"));

        // A left eye is mirrored to the right one, and both eye items are highlighted.
        app.Tap("AFeyeL");
        app.Tap("AC05");
        Assert.Equal("AD05", editor.EyeR.GetTexture("_Tex")?.Name);
        Assert.Equal(canvas.CselectBlue, app.ColourOf("AC05"));
        Assert.Equal(canvas.CselectBlue, app.ColourOf("AD05"));
    }

    [Fact]
    public void TappingAFrameItemShowsTheFrameAndHighlightsIt()
    {
        app.Tap("AEframe");
        // The path is needed because the button and the frame it shows are both called XQ03.
        app.Tap("A_Frame/XQ03");

        Assert.True(app.Find("Frames/XQ03").ActiveSelf);
        Assert.Equal(canvas.CselectPurple, app.ColourOf("A_Frame/XQ03"));
    }

    [Fact]
    public void ATabClearsItsGroupInEveryPanelAndHighlightsItselfAlone()
    {
        // Colours are recorded before the call because tabs outside group H must keep whatever
        // they had, chosen or not.
        var before = app.TabNames().ToDictionary(t => t, t => app.ColourOf(t));

        canvas.ButtonSelect("AHhairF");

        foreach (var tab in app.TabNames())
        {
            // Three cases: the chosen tab is lit, other tabs with H as second letter are cleared
            // in every panel, and the rest are unchanged. BHhairF is therefore cleared by choosing
            // AHhairF.
            var expected = tab == "AHhairF" ? canvas.BSelect : tab[1] == 'H' ? canvas.BdisSelect : before[tab];
            Assert.True(expected == app.ColourOf(tab), tab);
        }

        Assert.Equal(canvas.BdisSelect, app.ColourOf("BHhairF"));
        Assert.Equal(canvas.BdisSelect, app.ColourOf("CHhairF"));
    }

    [Fact]
    public void TappingATabShowsItsBoxHighlightsItAndPlaysTheTabSound()
    {
        var sounds = app.TabSounds();

        app.Tap("AFmouth");

        Assert.True(app.Find("A_Mouth").ActiveSelf);
        Assert.False(app.Find("A_Brow").ActiveSelf);
        Assert.Equal(canvas.BSelect, app.ColourOf("AFmouth"));
        Assert.Equal(canvas.BdisSelect, app.ColourOf("AFbrow"));
        Assert.Equal(sounds + 1, app.TabSounds());
    }

    /// <summary>
    /// Entering selects tabs by itself, and those selections must not be heard. Only the sound is
    /// held back: a tab tapped in this period still lights up.
    /// </summary>
    [Fact]
    public void TabsAreSilentWhileTheCanvasIsBeingEntered()
    {
        app.Tap("BackToSelect");
        var sounds = app.TabSounds();

        app.Confirm("A");
        Assert.Equal(sounds, app.TabSounds());
        // Stops 0.1 seconds before the silent period ends. The later 0.15 moves to 0.05 seconds
        // past its end, where the same kind of tap is heard.
        app.Advance(Decocan.EnteringSeconds - 0.1);
        app.Tap("AHhairB");
        Assert.Equal(canvas.BSelect, app.ColourOf("AHhairB"));
        Assert.Equal(sounds, app.TabSounds());

        app.Advance(0.15);
        app.Tap("AHhairP");
        Assert.Equal(sounds + 1, app.TabSounds());
    }

    /// <summary>
    /// With the canvas hidden, select leaves AF03 dark and resetitems leaves AJ01 lit, so neither
    /// changes an item. ButtonSelect has no such condition and lights the tab at once.
    /// </summary>
    [Fact]
    public void ItemHighlightsWaitWhileTheCanvasIsHiddenButTabHighlightsDoNot()
    {
        app.Tap("BackToSelect");

        canvas.select("AF03");
        canvas.resetitems("AJ00");
        canvas.ButtonSelect("AFmouth");

        Assert.Equal(canvas.Cdisselect, app.ColourOf("AF03"));
        Assert.Equal(canvas.CselectYellow, app.ColourOf("AJ01"));
        Assert.Equal(canvas.BSelect, app.ColourOf("AFmouth"));
    }

    /// <summary>
    /// Filters by tag as well as name, so that objects which only share an item's name are left
    /// out. Colours are looked up by full path because the name alone can be ambiguous.
    /// </summary>
    private IEnumerable<Rgba> Buttons(string name) =>
        app.Find("DecoCan").SelfAndDescendants().Where(o => o.Name == name && o.Tag == Decocan.ItemTag).Select(o => app.ColourOf(o.Path));
}
