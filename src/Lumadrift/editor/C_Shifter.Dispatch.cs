using static Lumadrift.Editor.Parts;

namespace Lumadrift.Editor;

/// <summary>Type C's slot table: which material(s) a code of each slot letter goes to.</summary>
public sealed partial class C_Shifter
{
    private protected override IReadOnlyDictionary<char, Action<string, Texture?>> SlotTable() => Slots(
        [('A', Head), ('Z', Ear), ('B', Brow), ('E', Mouth), ('J', Cloth), ('L', FaceAcc1), ('M', FaceAcc2), ('Y', Skin), ('T', Mask)],
        new()
        {
            ['F'] = FrontHair,
            ['G'] = (code, main) => Layers(code, main, SHair1, SHair2, SideHairDisplay),
            ['H'] = (code, main) => BackHair(code, main, BHair, PBHair, BackHairDisplay),
            ['I'] = (code, main) => Tails(code, main, PLHair, PRHair, TailsRule),
            ['N'] = HandItem,
            ['O'] = (code, main) => Hat(code, main, HatLayers.TwoStrict, HeadAcc, HeadAcc2),
        });

    // Type C's hats also cut the back hair.
    private protected override (string Property, Material[] Materials) HairCrop =>
        (CharacterMaterial.CropFloat2, [FHair, FHair2, SHair1, SHair2, BHair]);

    private DisplayRule SideHairDisplay =>
        new(["CG04a", "CG09a"], (StaticSHair1, true), (StaticSHair2, true), (SHair1Pin, false), (SHair2Pin, false));

    private DisplayRule BackHairDisplay =>
        new(["CH01a", "CH02a", "CH03a", "CH04a", "CH08b"], (BHairPin, false), (PBHairPin, false), (StaticBHair, true), (StaticPBHair, true));

    // Type C has no extra hair piece, so its empty tails code needs no rule of its own.
    private TailsRule TailsRule =>
        new(new(["CI01a", "CI02a", "CI12a"], (StaticPL, true), (StaticPR, true), (PRPin, false), (PLPin, false)))
        {
            Back = [BackPL],
            BehindCodes = ["CI06a", "CI07a", "CI08a", "CI09a", "CI11a"],
            FrontPins = [PLPin, PRPin],
        };

    // The second front-hair layer is cut by a mask of its own, named by the code + "T".
    private void FrontHair(string code, Texture? main)
    {
        Put(FHair, main);
        Put(FHair2, main);
        FHair2.SetTexture(CharacterMaterial.CropTex, Load(PartCode.Append(code, 'T')));
    }

    private void HandItem(string code, Texture? main)
    {
        Put(HandAcc, main);
        Put(Hand, Load(PartCode.Append(code, 'h')));
        DisplayRule.OneOf(HandAccStatic, HandAccPin, "CN13", "CN15", "CN16", "CN17").Apply(code);
    }
}
