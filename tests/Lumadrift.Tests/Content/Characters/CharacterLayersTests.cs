/*
 * Fixes the layer stack each character type is drawn from: which materials appear, and which hair
 * group, crop, position handle and gate belong to them. Most tests turn CharacterLayers.For into a
 * sorted set of names and compare it with a list written out by hand, so both missing and extra
 * entries fail. The last test looks at the order of the stack instead, since that decides what
 * covers what.
 */
using Lumadrift.Content.Characters;

namespace Lumadrift.Tests.Content.Characters;

public class CharacterLayersTests
{
    /// <summary>
    /// The lists are not interchangeable: only A has separate hands with their accessories, only B
    /// has arms, bag and gloves, and only C has FHair2 but no EXHair.
    /// </summary>
    public static TheoryData<string, string> Materials => new()
    {
        { "A", "Body Ear RHand LHand Head BHair FHair PBHair PLHair PRHair SHair1 SHair2 EXHair Brow EyeL EyeR Mouth FaceAcc1 FaceAcc2 HeadAcc LHandAcc RHandAcc Cloth Mask Skin" },
        { "B", "Body Arm1 Arm2 Ear Hand Head BHair FHair PBHair PLHair PRHair SHair1 SHair2 Brow EyeL EyeR Mouth FaceAcc1 FaceAcc2 HeadAcc HeadAcc2 Bag Cloth Cloth2 Cloth3 Skin Mask Glove GloveB EXHair" },
        { "C", "Body Ear Hand Head BHair FHair FHair2 PBHair PLHair PRHair SHair1 SHair2 Brow EyeL EyeR Mouth FaceAcc1 FaceAcc2 HeadAcc HeadAcc2 HandAcc Cloth Skin Mask" },
    };

    [Theory]
    [MemberData(nameof(Materials))]
    public void EveryMaterialOfTheEditorIsDrawn(string type, string materials)
    {
        // One material may be drawn by several layers, so repeats are dropped, and sorting leaves
        // the order to the last test.
        Assert.Equal(materials.Split(' ').Order(), CharacterLayers.For(type).Select(l => l.Material).Distinct().Order());
    }

    [Theory]
    [InlineData("A", "F:FHair S:SHair1 S:SHair2 B:BHair B:PBHair P:PLHair P:PRHair P:EXHair")]
    [InlineData("B", "F:FHair S:SHair1 S:SHair2 B:BHair B:PBHair P:PLHair P:PRHair P:EXHair")]
    [InlineData("C", "F:FHair F:FHair2 S:SHair1 S:SHair2 B:BHair B:PBHair P:PLHair P:PRHair")]
    public void HairLayersBelongToTheirColourGroups(string type, string groups)
    {
        // Layers without a hair group are left out. The group letter is joined to the material, so
        // a hair layer filed under the wrong colour group fails even though its name is right.
        var actual = CharacterLayers.For(type).Where(l => l.HairGroup is not null).Select(l => $"{l.HairGroup}:{l.Material}").Distinct().Order();
        Assert.Equal(groups.Split(' ').Order(), actual);
    }

    [Theory]
    [InlineData("A", "FHair SHair1 SHair2 EXHair")]
    [InlineData("B", "FHair SHair1 SHair2 EXHair")]
    [InlineData("C", "FHair FHair2 SHair1 SHair2 BHair")]
    public void OnlyTheHairTheHatRuleNamesIsCropped(string type, string cropped)
    {
        // Type C also crops its back hair, while A and B leave theirs whole under a hat.
        var actual = CharacterLayers.For(type).Where(l => l.Crop != LayerCrop.None).Select(l => l.Material).Distinct().Order();
        Assert.Equal(cropped.Split(' ').Order(), actual);
        Assert.Equal(type == "C" ? "_CropFloat2" : "_CropFloat", CharacterLayers.CropSwitch(type));
        // Repeats are kept here, so type C must have exactly one layer cropped by a texture, and A
        // and B none.
        Assert.Equal(type == "C" ? ["FHair2"] : Array.Empty<string>(), CharacterLayers.For(type).Where(l => l.Crop == LayerCrop.CropTexture).Select(l => l.Material));
    }

    [Theory]
    [InlineData("A", "EyeL:EyePos EyeR:EyePos Brow:BrowPos Mouth:MouthPos FaceAcc2:Acc2Pos LHand:LHandPos LHandAcc:LHandPos RHand:RHandPos RHandAcc:RHandPos")]
    [InlineData("B", "EyeL:EyePos EyeR:EyePos Brow:BrowPos Mouth:MouthPos FaceAcc2:Acc2Pos")]
    [InlineData("C", "EyeL:EyePos EyeR:EyePos Brow:BrowPos Mouth:MouthPos FaceAcc2:Acc2pos Hand:HandPos HandAcc:HandPos")]
    public void PositionHandlesMoveTheirParts(string type, string handles)
    {
        // A hand and its accessory share one handle so that they move together. Names are compared
        // with case, so the Acc2pos of type C must stay distinct from the Acc2Pos of A and B.
        var actual = CharacterLayers.For(type).Where(l => l.Handle is not null).Select(l => $"{l.Material}:{l.Handle}").Distinct().Order();
        Assert.Equal(handles.Split(' ').Order(), actual);
    }

    [Theory]
    [InlineData("A", "StaticPLHair PLHairPin StaticPRHair PRHairPin StaticEXHair EXHairPin")]
    [InlineData("B", "BHairStatic BHairPin StaticPR PRPin StaticPL PLPin PRPinBack PLPinBack StaticEXHair EXHairPin GloveB1 GloveB2 StaticSHair1 StaticSHair2 SHair1Pin SHair2Pin")]
    [InlineData("C", "StaticBHair StaticPBHair BHairPin PBHairPin StaticPL StaticPR PLPin PRPin BackPL HandAccStatic HandAccPin StaticSHair1 StaticSHair2 SHair1Pin SHair2Pin")]
    public void EveryDisplayObjectGatesALayer(string type, string gates)
    {
        // OfType drops the layers whose gate is null. Distinct allows one gate to switch several
        // layers.
        Assert.Equal(gates.Split(' ').Order(), CharacterLayers.For(type).Select(l => l.Gate).OfType<string>().Distinct().Order());
    }

    [Fact]
    public void BackHairIsDrawnBehindTheBodyAndTheFringeInFrontOfTheFace()
    {
        foreach (var type in new[] { "A", "B", "C" })
        {
            // A later place in the list is drawn over an earlier one.
            var order = CharacterLayers.For(type).Select(l => l.Material).ToList();
            // IndexOf gives -1 for an absent material, so these comparisons lean on
            // EveryMaterialOfTheEditorIsDrawn to show that the names are present.
            Assert.True(order.IndexOf("BHair") < order.IndexOf("Body"));
            Assert.True(order.IndexOf("Head") < order.IndexOf("EyeL"));
            // LastIndexOf takes the topmost EyeR layer, so the whole right eye must lie beneath
            // the first fringe layer.
            Assert.True(order.LastIndexOf("EyeR") < order.IndexOf("FHair"));
            Assert.True(order.IndexOf("FHair") < order.IndexOf("HeadAcc"));
        }
    }
}
