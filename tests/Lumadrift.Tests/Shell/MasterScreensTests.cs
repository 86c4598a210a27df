/*
 * Covers the locks on the selection page, the delete confirmation and the return from the canvas.
 * Lock tests set stored keys before starting the app and then read which locks are active. Reset
 * tests first call Dress to give the three characters visible parts, trigger a delete or a return,
 * and pass the same editors to AssertReset.
 */
using Lumadrift.Editor;
using Lumadrift.Engine.Storage;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Shell;

/// <summary>Locks of unlocked types, the delete confirmation and the way back from the canvas.</summary>
public sealed class MasterScreensTests
{
    /// <summary>
    /// Locks B and C disappear only for the value 1, so 2 and -1 count as locked just like 0. Lock
    /// A is hidden in all rows, whatever its key holds.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, false, false, false)]
    [InlineData(0, 0, 0, false, true, true)]
    [InlineData(2, 2, 2, false, true, true)]
    [InlineData(0, 1, 2, false, false, true)]
    [InlineData(-1, 0, 1, false, true, false)]
    public void OnlyAKeyOfExactlyOneHidesItsLock(int a, int b, int c, bool lockA, bool lockB, bool lockC)
    {
        // The keys are written before the fixture starts, so the locks are checked against stored
        // values as on a later run.
        var prefs = Preferences.InMemory();
        prefs.SetInt("A_ad", a);
        prefs.SetInt("B_ad", b);
        prefs.SetInt("C_ad", c);

        using var app = new AppFixture(prefs: prefs).Start();

        Assert.Equal(lockA, app.Find("LockA").ActiveSelf);
        Assert.Equal(lockB, app.Find("LockB").ActiveSelf);
        Assert.Equal(lockC, app.Find("LockC").ActiveSelf);
    }

    [Fact]
    public void AFirstRunShowsTheLocksOfTheTwoPaidTypes()
    {
        using var app = new AppFixture().Start();

        Assert.False(app.Find("LockA").ActiveSelf);
        Assert.True(app.Find("LockB").ActiveSelf);
        Assert.True(app.Find("LockC").ActiveSelf);
    }

    [Fact]
    public void DeleteOnAndOffShowAndHideTheConfirmation()
    {
        using var app = new AppFixture().Start();

        app.Master.Delete("on");
        Assert.True(app.Find("DeleteMassage").ActiveSelf);

        app.Master.Delete("off");
        Assert.False(app.Find("DeleteMassage").ActiveSelf);
    }

    [Theory]
    [InlineData("On")]
    [InlineData("")]
    [InlineData("delete ")]
    [InlineData("DELETE")]
    public void DeleteWithAnyOtherSelectorDoesNothing(string selector)
    {
        using var app = new AppFixture().Start();
        // The message is opened first, so a selector wrongly taken as off or delete would hide it
        // and be noticed.
        app.Master.Delete("on");

        app.Master.Delete(selector);

        Assert.True(app.Find("DeleteMassage").ActiveSelf);
    }

    [Fact]
    public void TheCanvasDeleteButtonAsksAndConfirmingHidesTheMessage()
    {
        using var app = new AppFixture().Start();
        app.Find("DecoCan").Show();
        app.Tap("DeleteButton");
        Assert.True(app.Find("DeleteMassage").ActiveSelf);

        app.Tap("DeleteMassage/DeleteOK");

        Assert.False(app.Find("DeleteMassage").ActiveSelf);
    }

    [Fact]
    public void DeleteResetsAllThreeCharactersNotOnlyTheSelectedOne()
    {
        using var app = new AppFixture().Start();
        var editors = Dress(app);
        // One type is selected on purpose: the reset must reach the other two as well.
        app.Master.Type = "A";

        app.Master.Delete("delete");

        AssertReset(editors);
    }

    [Fact]
    public void BackToTheSelectionPageResetsEveryCharacter()
    {
        using var app = new AppFixture().Start();
        var editors = Dress(app);

        app.Master.ToSelect();

        AssertReset(editors);
    }

    [Fact]
    public void BackToTheSelectionPageHidesTheCanvasAndEveryCharacterAndKeepsTheType()
    {
        // The canvas state is set up by hand after the tap, including flags and pages the return
        // has to change or leave alone.
        using var app = new AppFixture().Start();
        app.Tap("StartButton");
        app.Master.Type = "B";
        app.Master.packed = true;
        app.Find("SelectThis").Show();
        app.Find("SelectPage").Hide();
        app.Find("DecoCan").Show();
        app.Find("B_Type").Show();

        app.Tap("BackToSelect");

        Assert.False(app.Find("DecoCan").ActiveSelf);
        Assert.True(app.Find("SelectPage").ActiveSelf);
        Assert.False(app.Find("SelectThis").ActiveSelf);
        Assert.False(app.Find("A_Type").ActiveSelf);
        Assert.False(app.Find("B_Type").ActiveSelf);
        Assert.False(app.Find("C_Type").ActiveSelf);
        Assert.Equal("B", app.Master.Type);
        // The chosen type and this flag survive the return; only visibility and the characters'
        // parts are reset.
        Assert.True(app.Master.packed);
    }

    // Puts a fur hat and a front hair on every character.
    private static (A_Shifter A, B_Shifter B, C_Shifter C) Dress(AppFixture app)
    {
        // The textures are added before the parts are changed. Both halves of the BO16 and CO13
        // pairs are supplied, although only the b name is passed to ChangeParts below.
        app.AddTextures("AF02", "AO11", "BF05", "BO16a", "BO16b", "CF14", "CO13a", "CO13b");
        var a = app.Get<A_Shifter>("A_Type");
        var b = app.Get<B_Shifter>("B_Type");
        var c = app.Get<C_Shifter>("C_Type");
        a.ChangeParts("AF02");
        a.ChangeParts("AO11");
        b.ChangeParts("BF05");
        b.ChangeParts("BO16b");
        c.ChangeParts("CF14");
        c.ChangeParts("CO13b");
        // Proves that dressing took effect; otherwise AssertReset could pass on characters that
        // had never been changed.
        Assert.True(a.furacc && b.furacc && c.furacc);
        return (a, b, c);
    }

    /// <summary>
    /// A reset layer holds the texture named transparent rather than null, so the name is compared.
    /// The head accessory is checked on type A only.
    /// </summary>
    private static void AssertReset((A_Shifter A, B_Shifter B, C_Shifter C) editors)
    {
        var (a, b, c) = editors;
        Assert.False(a.furacc || b.furacc || c.furacc);
        Assert.Equal("transparent", a.FHair.GetTexture("_Tex")?.Name);
        Assert.Equal("transparent", b.FHair.GetTexture("_Tex")?.Name);
        Assert.Equal("transparent", c.FHair.GetTexture("_Tex")?.Name);
        Assert.Equal("transparent", a.HeadAcc.GetTexture("_Tex")?.Name);
    }
}
