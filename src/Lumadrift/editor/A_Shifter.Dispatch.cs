/*
 * Sends a type A part code to the materials it dresses, chosen by its slot letter. Letters that
 * fill a single material are plain pairs; the rest have handlers that also deal with further
 * materials, companion textures or display objects.
 */
using static Lumadrift.Editor.Parts;

namespace Lumadrift.Editor;

/// <summary>Type A's slot table: which material(s) a code of each slot letter goes to.</summary>
public sealed partial class A_Shifter
{
    private protected override IReadOnlyDictionary<char, Action<string, Texture?>> SlotTable() => Slots(
        [('A', Head), ('Z', Ear), ('B', Brow), ('E', Mouth), ('F', FHair), ('J', Cloth), ('L', FaceAcc1), ('M', FaceAcc2), ('Y', Skin), ('T', Mask)],
        new()
        {
            ['G'] = (code, main) => Layers(code, main, SHair1, SHair2),
            ['H'] = (code, main) => BackHair(code, main, BHair, PBHair),
            ['I'] = (code, main) => Tails(code, main, PLHair, PRHair, TailsRule),
            ['N'] = (code, main) => HandItem(code, main, LHandAcc, LHand),
            ['R'] = (code, main) => HandItem(code, main, RHandAcc, RHand),
            ['O'] = (code, main) => Hat(code, main, HatLayers.One, HeadAcc),
            ['S'] = (code, main) => Shown(code, main, EXHair, DisplayRule.OneOf(StaticEXHair, EXHairPin, "AS03", "AS07")),
        });

    private protected override (string Property, Material[] Materials) HairCrop =>
        (CharacterMaterial.CropFloat, [FHair, SHair1, SHair2, EXHair]);

    /// <summary>
    /// Built anew at each access, so it reads the scene objects as they are then, not as they were
    /// before the scene builder set them.
    /// </summary>
    private TailsRule TailsRule =>
        new(new(["AI01a", "AI02a", "AI12a"], (StaticPLHair, true), (PLHairPin, false), (StaticPRHair, true), (PRHairPin, false)))
        {
            EmptyCode = "AI00a",
            ExtraPiece = EXHair,
        };

    /// <summary>A hand item and, from its "h" companion, the hand that holds it.</summary>
    private void HandItem(string code, Texture? main, Material item, Material hand)
    {
        Put(item, main);
        // Code "AN05" loads "AN05h" here; without this the hand would keep the texture of the item
        // held before.
        Put(hand, Load(PartCode.Append(code, 'h')));
    }
}
