/*
 * Checks how the type A editor turns a part code such as AG01a into textures, visible objects and
 * colour settings. ChangeParts routes a code by its second letter, and for some slots by a
 * trailing variant letter. The dispatch tests record the editor's textures, send one code and
 * require that only the listed slots changed. The others cover what depends on the item number:
 * pinned or static hair objects, hats that take the hair colour or crop the hair, and eyes
 * mirrored to the other side.
 */
using Lumadrift.Editor;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Editor;

public sealed class ATypeDispatchTests : IDisposable
{
    private readonly AppFixture app = new AppFixture().Start();

    private A_Shifter A => app.Get<A_Shifter>("A_Type");

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Expected changes are written as slot=texture pairs, and an empty string means nothing may
    /// change. AH03b also fills the layer below it with AH03a, while AH03a clears the upper layer
    /// to transparent. AH03c has an unknown variant and AK01 an unknown slot. BF05 still lands in
    /// FHair, so the first letter does not choose the slot.
    /// </summary>
    [Theory]
    [InlineData("AA02", "Head=AA02")]
    [InlineData("AZ02", "Ear=AZ02")]
    [InlineData("AB03", "Brow=AB03")]
    [InlineData("AE05", "Mouth=AE05")]
    [InlineData("AF02", "FHair=AF02")]
    [InlineData("AG01a", "SHair1=AG01a SHair2=AG01b")]
    [InlineData("AH03a", "BHair=AH03a PBHair=transparent")]
    [InlineData("AH03b", "PBHair=AH03b BHair=AH03a")]
    [InlineData("AH03c", "")]
    [InlineData("AI04a", "PLHair=AI04a PRHair=AI04b")]
    [InlineData("AI00a", "PLHair=AI00a PRHair=AI00b EXHair=transparent")]
    [InlineData("AJ04", "Cloth=AJ04")]
    [InlineData("AL28", "FaceAcc1=AL28")]
    [InlineData("AM02", "FaceAcc2=AM02")]
    [InlineData("AN01", "LHandAcc=AN01 LHand=AN01h")]
    [InlineData("AR02", "RHandAcc=AR02 RHand=AR02h")]
    [InlineData("AO03", "HeadAcc=AO03")]
    [InlineData("AY03", "Skin=AY03")]
    [InlineData("AS04", "EXHair=AS04")]
    [InlineData("AT02", "Mask=AT02")]
    [InlineData("AK01", "")]
    [InlineData("BF05", "FHair=BF05")]
    public void PartCodeGoesIntoItsSlotsMaterialsAndNowhereElse(string code, string expected)
    {
        EditorKit.AddTexturesFor(app, expected);
        var before = EditorKit.Textures(A);

        A.ChangeParts(code);

        EditorKit.AssertOnly(A, before, expected);
    }

    [Theory]
    [InlineData("")]
    [InlineData("A")]
    [InlineData("AG01")]
    [InlineData("AH03")]
    [InlineData("AI04")]
    public void CodeTooShortForItsSlotChangesNothing(string code)
    {
        var before = EditorKit.Textures(A);

        A.ChangeParts(code);

        EditorKit.AssertOnly(A, before, "");
    }

    [Fact]
    public void EveryCodeClicksEvenOneWhoseSlotIsUnknown()
    {
        A.ChangeParts("AK01");
        A.ChangeParts("AF02");

        // One click for each of the two codes, including AK01, which changes no material.
        Assert.Equal(2, app.Audio.OneShots.Count(s => s == ("SEAudio", "ItemClick")));
    }

    [Fact]
    public void MissingTexturesLeaveTheirPropertiesEmptyAndTheRowStillRuns()
    {
        // AG77b is left out on purpose, and the next two asserts confirm that the missing names
        // load as null.
        app.AddTextures("AF02", "AG77a");
        Assert.Null(app.World.Resources.LoadTexture("AF99"));
        Assert.Null(app.World.Resources.LoadTexture("AG77b"));
        A.ChangeParts("AF02");

        // AF99 overwrites the AF02 set just before, so null here means the property was emptied,
        // not skipped. AG77a still fills the first layer although its partner is missing.
        A.ChangeParts("AF99");
        A.ChangeParts("AG77a");

        Assert.Null(A.FHair.GetTexture("_Tex"));
        Assert.Equal("AG77a", A.SHair1.GetTexture("_Tex")?.Name);
        Assert.Null(A.SHair2.GetTexture("_Tex"));
    }

    /// <summary>
    /// The item number decides which object of a pair is shown: tails 01, 02 and 12 use the static
    /// ones and 04 the pins. Both lists are checked because showing one without hiding the other
    /// would draw the hair twice.
    /// </summary>
    [Theory]
    [InlineData("AI04a", "PLHairPin PRHairPin", "StaticPLHair StaticPRHair")]
    [InlineData("AI00a", "PLHairPin PRHairPin", "StaticPLHair StaticPRHair")]
    [InlineData("AI01a", "StaticPLHair StaticPRHair", "PLHairPin PRHairPin")]
    [InlineData("AI02a", "StaticPLHair StaticPRHair", "PLHairPin PRHairPin")]
    [InlineData("AI12a", "StaticPLHair StaticPRHair", "PLHairPin PRHairPin")]
    [InlineData("AS03", "StaticEXHair", "EXHairPin")]
    [InlineData("AS07", "StaticEXHair", "EXHairPin")]
    [InlineData("AS04", "EXHairPin", "StaticEXHair")]
    public void TailsAndTheExtraPieceShowOneOfTheirTwoObjects(string code, string shown, string hidden)
    {
        A.ChangeParts(code);

        EditorKit.AssertShown(A, shown, hidden);
    }

    [Fact]
    public void FurHatTakesTheFrontHairColourAndCroppingHatResetsIt()
    {
        app.AddTextures("AO11", "AO06", "AO03");
        // Values other than 1 let a copied colour be told apart from the reset colour (1, 1, 1).
        A.FHair.SetFloat("_Hue", 0.3f);
        A.FHair.SetFloat("_Sat", 0.6f);
        A.FHair.SetFloat("_Lum", 1.7f);

        A.ChangeParts("AO11");
        Assert.True(A.furacc);
        Assert.Equal((0.3f, 0.6f, 1.7f), HatColour());
        Assert.Equal(0f, A.FHair.GetFloat("_CropFloat"));

        // Follows a fur hat on purpose: AO06 must drop the flag and the copied colour as well as
        // crop the front, side and extra hair. The back hair and tails stay whole.
        A.ChangeParts("AO06");
        Assert.False(A.furacc);
        Assert.Equal((1f, 1f, 1f), HatColour());
        foreach (var cropped in new[] { A.FHair, A.SHair1, A.SHair2, A.EXHair })
        {
            Assert.Equal(1f, cropped.GetFloat("_CropFloat"));
        }

        foreach (var whole in new[] { A.BHair, A.PBHair, A.PLHair, A.PRHair })
        {
            Assert.Equal(0f, whole.GetFloat("_CropFloat"));
        }

        // An ordinary hat must lift the crop left by AO06, or the hair would stay cut under every
        // later hat.
        A.ChangeParts("AO03");
        Assert.Equal(0f, A.FHair.GetFloat("_CropFloat"));
        Assert.Equal(0f, A.EXHair.GetFloat("_CropFloat"));
        Assert.Equal("AO03", A.HeadAcc.GetTexture("_Tex")?.Name);
    }

    [Theory]
    [InlineData("AO12")]
    [InlineData("AO17")]
    [InlineData("AO18")]
    public void EveryFurHatSetsTheFurFlag(string code)
    {
        A.ChangeParts(code);

        Assert.True(A.furacc);
    }

    /// <summary>
    /// The number is kept and the prefix swapped, AC13 to AD13 and AD07 to AC07, so either eye can
    /// lead.
    /// </summary>
    [Fact]
    public void UnifiedEyesMirrorTheItemNumberToTheOtherEye()
    {
        app.AddTextures("AC13", "AD13", "AD07", "AC07");
        Assert.True(A.UnifyEye);

        A.ChangeParts("AC13");
        Assert.Equal("AC13", A.EyeL.GetTexture("_Tex")?.Name);
        Assert.Equal("AD13", A.EyeR.GetTexture("_Tex")?.Name);

        A.ChangeParts("AD07");
        Assert.Equal("AD07", A.EyeR.GetTexture("_Tex")?.Name);
        Assert.Equal("AC07", A.EyeL.GetTexture("_Tex")?.Name);
    }

    [Fact]
    public void SeparateEyesChangeOnlyTheOneTapped()
    {
        app.AddTextures("AC13", "AD13");
        A.UnifyEye = false;
        var right = A.EyeR.GetTexture("_Tex");

        A.ChangeParts("AC13");

        Assert.Equal("AC13", A.EyeL.GetTexture("_Tex")?.Name);
        Assert.Same(right, A.EyeR.GetTexture("_Tex"));
    }

    /// <summary>
    /// The texture is put on the material directly, since Sym works from the name of the texture
    /// the left eye holds. From AC13x only 13 is carried over, giving AD13 and not AD13x.
    /// </summary>
    [Fact]
    public void MirroringCopiesTheNumberNotTheVariant()
    {
        app.AddTextures("AC13x", "AD13");

        A.EyeL.SetTexture("_Tex", app.World.Resources.LoadTexture("AC13x"));
        A.Sym("TLtoR");

        Assert.Equal("AD13", A.EyeR.GetTexture("_Tex")?.Name);
    }

    /// <summary>
    /// A left eye without a texture gives no number to copy, so the right eye must keep AD13 and
    /// not be emptied.
    /// </summary>
    [Fact]
    public void MirroringAnEyeWithoutATextureDoesNothing()
    {
        app.AddTextures("AD13");
        A.EyeR.SetTexture("_Tex", app.World.Resources.LoadTexture("AD13"));
        A.EyeL.SetTexture("_Tex", null);

        A.Sym("TLtoR");
        A.Sym("tltor");

        Assert.Equal("AD13", A.EyeR.GetTexture("_Tex")?.Name);
    }

    private (float Hue, float Sat, float Lum) HatColour() =>
        (A.HeadAcc.GetFloat("_Hue"), A.HeadAcc.GetFloat("_Sat"), A.HeadAcc.GetFloat("_Lum"));
}
