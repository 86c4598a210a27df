/*
 * Checks the type B editor's handling of part codes, where clothes have up to three layers, hats
 * two, and tails three possible positions. Tests send codes to ChangeParts and compare the
 * materials' textures with a record taken before, or check which display objects are shown. Some
 * send two codes in a row, because the second must also undo what the first one left behind. Each
 * test runs on an app of its own, so no outfit carries over.
 */
using Lumadrift.Editor;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Editor;

public sealed class BTypeDispatchTests : IDisposable
{
    private readonly AppFixture app = new AppFixture().Start();

    private B_Shifter B => app.Get<B_Shifter>("B_Type");

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A higher clothes variant brings the lower layers with it: BJ06c sets Cloth, Cloth2 and
    /// Cloth3 to a, b and c, while BJ06a makes the upper two transparent. BJ06d is past the last
    /// layer and changes nothing. BR02 needs no variant letter and derives BR02b for the second
    /// glove material itself.
    /// </summary>
    [Theory]
    [InlineData("BA02", "Head=BA02")]
    [InlineData("BZ02", "Ear=BZ02")]
    [InlineData("BB03", "Brow=BB03")]
    [InlineData("BE09", "Mouth=BE09")]
    [InlineData("BF05", "FHair=BF05")]
    [InlineData("BG02a", "SHair1=BG02a SHair2=BG02b")]
    [InlineData("BH05a", "BHair=BH05a PBHair=transparent")]
    [InlineData("BH08b", "PBHair=BH08b BHair=BH08a")]
    [InlineData("BI04a", "PLHair=BI04a PRHair=BI04b")]
    [InlineData("BI00a", "PLHair=BI00a PRHair=BI00b EXHair=transparent")]
    [InlineData("BJ06a", "Cloth=BJ06a Cloth2=transparent Cloth3=transparent")]
    [InlineData("BJ06b", "Cloth=BJ06a Cloth2=BJ06b Cloth3=transparent")]
    [InlineData("BJ06c", "Cloth=BJ06a Cloth2=BJ06b Cloth3=BJ06c")]
    [InlineData("BJ06d", "")]
    [InlineData("BL04", "FaceAcc1=BL04")]
    [InlineData("BM02", "FaceAcc2=BM02")]
    [InlineData("BN03", "Bag=BN03")]
    [InlineData("BO03b", "HeadAcc2=BO03b HeadAcc=BO03a")]
    [InlineData("BO05a", "HeadAcc=BO05a HeadAcc2=transparent")]
    [InlineData("BY02", "Skin=BY02")]
    [InlineData("BS01", "EXHair=BS01")]
    [InlineData("BT04", "Mask=BT04")]
    [InlineData("BR02", "Glove=BR02 GloveB=BR02b")]
    [InlineData("BK01", "")]
    public void PartCodeGoesIntoItsSlotsMaterialsAndNowhereElse(string code, string expected)
    {
        EditorKit.AddTexturesFor(app, expected);
        var before = EditorKit.Textures(B);

        B.ChangeParts(code);

        EditorKit.AssertOnly(B, before, expected);
    }

    [Theory]
    [InlineData("BG01")]
    [InlineData("BH02")]
    [InlineData("BI06")]
    [InlineData("BJ06")]
    [InlineData("BO16")]
    public void CodeTooShortForItsSlotChangesNothing(string code)
    {
        var before = EditorKit.Textures(B);
        // BO16 is a fur hat's number without its variant letter. The flag is compared too, since
        // an incomplete code must stop before the fur rule and not only before the textures.
        var fur = B.furacc;

        B.ChangeParts(code);

        EditorKit.AssertOnly(B, before, "");
        Assert.Equal(fur, B.furacc);
    }

    /// <summary>
    /// Tails have three positions, so each code must show one pair and hide the other two: BI01
    /// static, BI04 pinned, BI06 and BI11 pinned at the back. For the other slots the number
    /// chooses between two, as with gloves 03 and 05 against 01.
    /// </summary>
    [Theory]
    [InlineData("BH08b", "BHairStatic", "BHairPin")]
    [InlineData("BH02a", "BHairStatic", "BHairPin")]
    [InlineData("BH05a", "BHairPin", "BHairStatic")]
    [InlineData("BI01a", "StaticPL StaticPR", "PLPin PRPin PLPinBack PRPinBack")]
    [InlineData("BI04a", "PLPin PRPin", "StaticPL StaticPR PLPinBack PRPinBack")]
    [InlineData("BI06a", "PLPinBack PRPinBack", "StaticPL StaticPR PLPin PRPin")]
    [InlineData("BI11a", "PLPinBack PRPinBack", "StaticPL StaticPR PLPin PRPin")]
    [InlineData("BS03", "StaticEXHair", "EXHairPin")]
    [InlineData("BS05", "EXHairPin", "StaticEXHair")]
    [InlineData("BG04a", "StaticSHair1 StaticSHair2", "SHair1Pin SHair2Pin")]
    [InlineData("BG02a", "SHair1Pin SHair2Pin", "StaticSHair1 StaticSHair2")]
    [InlineData("BR03", "GloveB2", "GloveB1")]
    [InlineData("BR05", "GloveB2", "GloveB1")]
    [InlineData("BR01", "GloveB1", "GloveB2")]
    public void DisplayObjectsFollowTheirSlotsRules(string code, string shown, string hidden)
    {
        B.ChangeParts(code);

        EditorKit.AssertShown(B, shown, hidden);
    }

    /// <summary>
    /// Starts from the back position, so BI02a has to hide the back pins as well as show the static
    /// tails. A fresh editor alone would not prove that.
    /// </summary>
    [Fact]
    public void BackTailsAreReplacedByTheNextTailsCode()
    {
        B.ChangeParts("BI06a");
        B.ChangeParts("BI02a");

        EditorKit.AssertShown(B, "StaticPL StaticPR", "PLPinBack PRPinBack PLPin PRPin");
    }

    [Fact]
    public void FurHatColoursBothLayersAndACroppingHatPutsThemBack()
    {
        B.FHair.SetFloat("_Hue", 0.2f);
        B.FHair.SetFloat("_Sat", 0.5f);
        B.FHair.SetFloat("_Lum", 2f);

        // The code names variant b, yet both hat layers must take the front hair's colour, or the
        // two halves of the hat would differ.
        B.ChangeParts("BO16b");
        Assert.True(B.furacc);
        Assert.Equal((0.2f, 0.5f, 2f), Colour(B.HeadAcc));
        Assert.Equal((0.2f, 0.5f, 2f), Colour(B.HeadAcc2));
        Assert.Equal(0f, B.FHair.GetFloat("_CropFloat"));

        // Sent straight after the fur hat, so the flag and both layers' colours must return to
        // their defaults while the crop is switched on. The back hair is not cropped.
        B.ChangeParts("BO12a");
        Assert.False(B.furacc);
        Assert.Equal((1f, 1f, 1f), Colour(B.HeadAcc));
        Assert.Equal((1f, 1f, 1f), Colour(B.HeadAcc2));
        foreach (var cropped in new[] { B.FHair, B.SHair1, B.SHair2, B.EXHair })
        {
            Assert.Equal(1f, cropped.GetFloat("_CropFloat"));
        }

        Assert.Equal(0f, B.BHair.GetFloat("_CropFloat"));
    }

    /// <summary>
    /// The mirrored name must keep the type's own first letter: BC05 gives BD05, not AD05.
    /// </summary>
    [Fact]
    public void UnifiedEyesMirrorWithTheTypesPrefixes()
    {
        app.AddTextures("BC05", "BD05");

        B.ChangeParts("BC05");

        Assert.Equal("BD05", B.EyeR.GetTexture("_Tex")?.Name);
    }

    /// <summary>
    /// Groups the three colour settings so that one assert compares a whole layer.
    /// </summary>
    private static (float, float, float) Colour(Lumadrift.Engine.Graphics.Material m) =>
        (m.GetFloat("_Hue"), m.GetFloat("_Sat"), m.GetFloat("_Lum"));
}
