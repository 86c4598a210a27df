/*
 * Checks the type C editor's part codes, whose rules differ from the other types in the front
 * hair, the tails and the cropping. Codes go through ChangeParts, and the tests then read
 * textures, shown objects or shader values from the editor's materials. The hat tests send a
 * second code to the same editor, since each hat has to clear the crop or fur state of the one
 * before.
 */
using Lumadrift.Editor;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Editor;

public sealed class CTypeDispatchTests : IDisposable
{
    private readonly AppFixture app = new AppFixture().Start();

    private C_Shifter C => app.Get<C_Shifter>("C_Type");

    public void Dispose() => app.Dispose();

    /// <summary>
    /// CF14 fills two front hair materials and also a crop texture, CF14T, which the dotted name
    /// marks as a property other than _Tex. CN14 likewise brings a matching hand, CN14h. CI00a sets
    /// only the two tail slots, and slots S and R have no effect for this type.
    /// </summary>
    [Theory]
    [InlineData("CA02", "Head=CA02")]
    [InlineData("CZ02", "Ear=CZ02")]
    [InlineData("CB10", "Brow=CB10")]
    [InlineData("CE23", "Mouth=CE23")]
    [InlineData("CF14", "FHair=CF14 FHair2=CF14 FHair2._CropTex=CF14T")]
    [InlineData("CG02a", "SHair1=CG02a SHair2=CG02b")]
    [InlineData("CH05a", "BHair=CH05a PBHair=transparent")]
    [InlineData("CH08b", "PBHair=CH08b BHair=CH08a")]
    [InlineData("CI04a", "PLHair=CI04a PRHair=CI04b")]
    [InlineData("CI00a", "PLHair=CI00a PRHair=CI00b")]
    [InlineData("CJ04", "Cloth=CJ04")]
    [InlineData("CL03", "FaceAcc1=CL03")]
    [InlineData("CM03", "FaceAcc2=CM03")]
    [InlineData("CN14", "HandAcc=CN14 Hand=CN14h")]
    [InlineData("CO03a", "HeadAcc=CO03a HeadAcc2=transparent")]
    [InlineData("CO13b", "HeadAcc2=CO13b HeadAcc=CO13a")]
    [InlineData("CO13c", "")]
    [InlineData("CY11", "Skin=CY11")]
    [InlineData("CT12", "Mask=CT12")]
    [InlineData("CS01", "")]
    [InlineData("CR01", "")]
    public void PartCodeGoesIntoItsSlotsMaterialsAndNowhereElse(string code, string expected)
    {
        EditorKit.AddTexturesFor(app, expected);
        var before = EditorKit.Textures(C);

        C.ChangeParts(code);

        EditorKit.AssertOnly(C, before, expected);
    }

    /// <summary>
    /// From tail 06 a single object, BackPL, replaces both side objects, so its row shows one name
    /// and hides four. The back hair's two layers switch together, even when the code names only
    /// one of them, as CH08b does.
    /// </summary>
    [Theory]
    [InlineData("CH01a", "StaticBHair StaticPBHair", "BHairPin PBHairPin")]
    [InlineData("CH08b", "StaticBHair StaticPBHair", "BHairPin PBHairPin")]
    [InlineData("CH05a", "BHairPin PBHairPin", "StaticBHair StaticPBHair")]
    [InlineData("CI01a", "StaticPL StaticPR", "PLPin PRPin BackPL")]
    [InlineData("CI04a", "PLPin PRPin", "StaticPL StaticPR BackPL")]
    [InlineData("CI06a", "BackPL", "StaticPL StaticPR PLPin PRPin")]
    [InlineData("CG09a", "StaticSHair1 StaticSHair2", "SHair1Pin SHair2Pin")]
    [InlineData("CG02a", "SHair1Pin SHair2Pin", "StaticSHair1 StaticSHair2")]
    [InlineData("CN13", "HandAccStatic", "HandAccPin")]
    [InlineData("CN17", "HandAccStatic", "HandAccPin")]
    [InlineData("CN14", "HandAccPin", "HandAccStatic")]
    public void DisplayObjectsFollowTheirSlotsRules(string code, string shown, string hidden)
    {
        C.ChangeParts(code);

        EditorKit.AssertShown(C, shown, hidden);
    }

    [Fact]
    public void CroppingHatCutsFiveHairLayersIncludingTheBackHair()
    {
        C.ChangeParts("CO03a");

        // This type crops through _CropFloat2, and the back hair is among the cropped layers. The
        // check further down that _CropFloat is still 0 keeps the two properties from being mixed
        // up.
        foreach (var cropped in new[] { C.FHair, C.FHair2, C.SHair1, C.SHair2, C.BHair })
        {
            Assert.Equal(1f, cropped.GetFloat("_CropFloat2"));
        }

        Assert.Equal(0f, C.PBHair.GetFloat("_CropFloat2"));
        Assert.Equal(0f, C.FHair.GetFloat("_CropFloat"));

        // CO04a is not a cropping hat, so it must release the back hair again.
        C.ChangeParts("CO04a");
        Assert.Equal(0f, C.BHair.GetFloat("_CropFloat2"));
    }

    [Fact]
    public void FurHatTakesTheFrontHairColourEvenWithAnUnknownVariant()
    {
        C.FHair.SetFloat("_Hue", 0.6f);
        C.FHair.SetFloat("_Sat", 0.1f);
        C.FHair.SetFloat("_Lum", 4f);

        // Hue is read from one hat layer and luminance from the other, so both must have been
        // coloured although the code names variant b.
        C.ChangeParts("CO13b");
        Assert.True(C.furacc);
        Assert.Equal(0.6f, C.HeadAcc.GetFloat("_Hue"));
        Assert.Equal(4f, C.HeadAcc2.GetFloat("_Lum"));

        // A variant letter that is neither "a" nor "b" sets no layer, but the fur and crop rules still run.
        C.ChangeParts("CO01c");
        // CO13b left the flag set and the hue at 0.6, so false and 1 here can only come from the
        // rules having run for CO01c.
        Assert.False(C.furacc);
        Assert.Equal(1f, C.HeadAcc.GetFloat("_Hue"));
        Assert.Equal(0f, C.FHair.GetFloat("_CropFloat2"));
    }

    /// <summary>
    /// Only the second letter and the side change: CC06 gives CD06, with the type's first C kept.
    /// </summary>
    [Fact]
    public void UnifiedEyesMirrorWithTheTypesPrefixes()
    {
        app.AddTextures("CC06", "CD06");

        C.ChangeParts("CC06");

        Assert.Equal("CD06", C.EyeR.GetTexture("_Tex")?.Name);
    }
}
