/*
 * Drives the type selection page through an AppFixture prepared by EntryKit.AtSelection and checks
 * the result of each tap. Taps address objects by name and app.Advance moves time on; the tests
 * then read object visibility, the title sprite, the description text, Master.Type and the
 * recorded one-shot sounds. xUnit creates a new instance of the class per test, so each test gets
 * its own app, disposed afterwards, and none relies on another having run.
 */
using Lumadrift.Editor;
using Lumadrift.Engine.Animation;
using Lumadrift.Engine.UI;
using Lumadrift.Shell;
using Lumadrift.Tests.Deco;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Shell;

/// <summary>The type selection page: choosing a type, confirming it into the canvas, backing out and coming back.</summary>
public sealed class SelectPageTests : IDisposable
{
    private readonly AppFixture app = EntryKit.AtSelection();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Null while the image has no sprite, which lets a test tell "no title set" from a wrong
    /// title.
    /// </summary>
    private string? Title => app.Get<Image>("SelectTitle").Sprite?.Name;

    private string Description => app.Get<TextLabel>("SelectThis/SelectPanel/T_text").Text;

    [Fact]
    public void ChoosingBAfterAShowsTypeBInItsSampleLookWithItsTitleAndDescription()
    {
        // Type A is opened first so that the later check on A_Type means something: it has to be
        // hidden by the second choice, not merely have stayed hidden from the start.
        app.Tap("SelectA");
        Assert.True(app.Find("A_Type").ActiveSelf);
        Assert.Equal("Type01", Title);

        app.Tap("SelectB");

        Assert.True(app.Find("SelectThis").ActiveSelf);
        Assert.False(app.Find("A_Type").ActiveSelf);
        Assert.True(app.Find("B_Type").ActiveSelf);
        Assert.False(app.Find("C_Type").ActiveSelf);
        Assert.Equal("Type02", Title);
        Assert.Equal(SelectPage.DescriptionB, Description);
        Assert.Equal("B", app.Master.Type);
        // The sample look is read from the textures on the editor's materials. The
        // null-conditional Name makes a missing texture fail as an unequal value instead of a null
        // reference.
        var editor = app.Get<B_Shifter>("B_Type");
        Assert.Equal("BJ06c", editor.Cloth3.GetTexture("_Tex")?.Name);
        Assert.Equal("BN03", editor.Bag.GetTexture("_Tex")?.Name);
    }

    [Theory]
    [InlineData("A", "Type01", SelectPage.DescriptionA)]
    [InlineData("C", "Type03", SelectPage.DescriptionC)]
    public void EachTypeHasItsTitleAndDescription(string type, string title, string description)
    {
        app.Tap("Select" + type);

        Assert.Equal(title, Title);
        Assert.Equal(description, Description);
        Assert.Equal(type, app.Master.Type);
    }

    [Fact]
    public void AnUnknownLetterOpensThePanelAndChangesNothingElse()
    {
        // Select is called directly because the cards only offer A, B and C. The lower-case letter
        // also pins down that matching is case-sensitive: "a" must not be taken for type A.
        app.Get<SelectPage>("SelectPage").Select("a");

        Assert.True(app.Find("SelectThis").ActiveSelf);
        Assert.Equal("", app.Master.Type);
        Assert.Null(Title);
        Assert.Equal("", Description);
        Assert.All(["A_Type", "B_Type", "C_Type"], c => Assert.False(app.Find(c).ActiveSelf));
    }

    [Fact]
    public void ConfirmingTypeCAnimatesWithTheSoundAndOpensTheCanvasWithTypeC()
    {
        app.Tap("SelectC");
        app.Tap("SelectOK");

        Assert.Equal(SelectPage.ConfirmState, app.Get<Animator>("SelectThis").CurrentState());
        Assert.Contains(("SEAudio", "Enter"), app.Audio.OneShots);

        // Stops 0.05 s short of the end of the wait; the next 0.1 s lands 0.05 s beyond it. The
        // two checks therefore bracket the moment of the hand-over.
        app.Advance(SelectPage.ConfirmSeconds - 0.05);
        Assert.True(app.Find("SelectThis").ActiveSelf);
        Assert.False(app.Find("DecoCan").ActiveSelf);

        app.Advance(0.1);
        Assert.False(app.Find("SelectThis").ActiveSelf);
        Assert.True(app.Find("Flash").ActiveSelf);
        Assert.True(app.Find("DecoCan").ActiveSelf);
        Assert.True(app.Find("C_Type").ActiveSelf);
        Assert.False(app.Find("A_Type").ActiveSelf);
        Assert.False(app.Find("B_Type").ActiveSelf);
        Assert.False(app.Find("SelectPage").ActiveSelf);
    }

    [Fact]
    public void ASecondConfirmWhileWaitingPlaysAgainAndIsEndedByTheHandOver()
    {
        app.Tap("SelectA");
        app.Tap("SelectOK");
        app.Advance(0.3);
        app.Tap("SelectOK");
        Assert.Equal(2, app.Audio.OneShots.Count(s => s.Clip == "Enter"));

        // Counted from the first confirm this is 0.3 + ConfirmSeconds - 0.25, so 0.05 s past its
        // end. The second confirm still has 0.25 s to run, so the open canvas must come from the
        // first.
        app.Advance(SelectPage.ConfirmSeconds - 0.25);
        Assert.True(app.Find("DecoCan").ActiveSelf);
        Assert.False(app.Find("SelectPage").ActiveSelf);

        // Had the second confirmation lived on, it would show the flash again when its wait ran out.
        app.Find("Flash").Hide();
        // Passes the end of the second wait by 0.25 s, so a surviving second confirmation would
        // have shown the flash by now.
        app.Advance(0.5);
        Assert.False(app.Find("Flash").ActiveSelf);
    }

    [Fact]
    public void BackClosesThePanelAndKeepsTheCharacterAndType()
    {
        app.Tap("SelectB");

        app.Tap("SelectBack");

        Assert.False(app.Find("SelectThis").ActiveSelf);
        Assert.True(app.Find("B_Type").ActiveSelf);
        Assert.Equal("B", app.Master.Type);
    }

    [Fact]
    public void ComingBackFromTheCanvasHidesTheFlashThePanelAndBothHelps()
    {
        app.Confirm("A");
        // Establishes that a help object is showing before the return; without this, the check
        // that it is hidden afterwards could pass for nothing.
        Assert.True(app.Find("Help_G").ActiveSelf);

        app.Tap("BackToSelect");

        Assert.True(app.Find("SelectPage").ActiveSelf);
        Assert.False(app.Find("Flash").ActiveSelf);
        Assert.False(app.Find("SelectThis").ActiveSelf);
        Assert.False(app.Find("Help").ActiveSelf);
        Assert.False(app.Find("Help_G").ActiveSelf);
        Assert.All(["A_Type", "B_Type", "C_Type"], c => Assert.False(app.Find(c).ActiveSelf));
        // Going back hides the character objects but leaves the chosen type in Master, so a hidden
        // character does not imply an empty type.
        Assert.Equal("A", app.Master.Type);
    }

    [Fact]
    public void TheCardsShowTheirTypesPictureAndOnlyTypeAIsOpenAtFirst()
    {
        Assert.Equal("ui/card_A", app.Get<Image>("SelectA/Thumb").Sprite?.Name);
        Assert.Equal("ui/card_C", app.Get<Image>("SelectC/Thumb").Sprite?.Name);
        // A type counts as open when its lock object is hidden.
        Assert.False(app.Find("LockA").ActiveSelf);
        Assert.True(app.Find("LockB").ActiveSelf);
        Assert.True(app.Find("LockC").ActiveSelf);
    }
}
