/*
 * Sends a type B part code to the materials it dresses, chosen by its slot letter, and decides
 * which static, pinned or back objects show the piece. Single-material letters are plain pairs,
 * and the rest go through handlers. Clothes and gloves have handlers of their own, because one
 * code there fills several layers.
 */
using static Lumadrift.Editor.Parts;

namespace Lumadrift.Editor;

/// <summary>Type B's slot table: which material(s) a code of each slot letter goes to.</summary>
public sealed partial class B_Shifter
{
    private protected override IReadOnlyDictionary<char, Action<string, Texture?>> SlotTable() => Slots(
        [('A', Head), ('Z', Ear), ('B', Brow), ('E', Mouth), ('F', FHair), ('L', FaceAcc1), ('M', FaceAcc2), ('N', Bag), ('Y', Skin), ('T', Mask)],
        new()
        {
            ['G'] = (code, main) => Layers(code, main, SHair1, SHair2, SideHairDisplay),
            ['H'] = (code, main) =>
                BackHair(code, main, BHair, PBHair, DisplayRule.OneOf(BHairStatic, BHairPin, "BH01a", "BH02a", "BH03a", "BH04a", "BH08b")),
            ['I'] = (code, main) => Tails(code, main, PLHair, PRHair, TailsRule),
            ['J'] = Clothes,
            ['O'] = (code, main) => Hat(code, main, HatLayers.TwoOrOne, HeadAcc, HeadAcc2),
            ['S'] = (code, main) => Shown(code, main, EXHair, DisplayRule.OneOf(StaticEXHair, EXHairPin, "BS03", "BS07")),
            ['R'] = Gloves,
        });

    private protected override (string Property, Material[] Materials) HairCrop =>
        (CharacterMaterial.CropFloat, [FHair, SHair1, SHair2, EXHair]);

    private DisplayRule SideHairDisplay =>
        new(["BG04a", "BG09a"], (StaticSHair1, true), (StaticSHair2, true), (SHair1Pin, false), (SHair2Pin, false));

    // Tails hanging behind the character swap the pinned objects for the ones at the back.
    private TailsRule TailsRule =>
        new(new(["BI01a", "BI02a", "BI12a"], (StaticPL, true), (PLPin, false), (StaticPR, true), (PRPin, false)))
        {
            // The behind codes and the static codes above do not overlap: BI01a selects the static
            // tails, BI06a the back pins in place of the front ones. Keep a new code in one list
            // only.
            Back = [PRPinBack, PLPinBack],
            BehindCodes = ["BI06a", "BI07a", "BI08a", "BI09a", "BI11a"],
            FrontPins = [PRPin, PLPin],
            EmptyCode = "BI00a",
            ExtraPiece = EXHair,
        };

    // The variant letter says how many layers the item has: "a" one, "b" two, "c" three.
    private void Clothes(string code, Texture? main)
    {
        // Every case writes all three layers, so nothing of a former outfit shows through. Another
        // variant letter matches no case and leaves the clothes as they were.
        switch (PartCode.Variant(code))
        {
            case 'a':
                Put(Cloth, main);
                Put(Cloth2, transparent);
                Put(Cloth3, transparent);
                break;
            case 'b':
                Put(Cloth, Companion(code, 'a'));
                Put(Cloth2, main);
                Put(Cloth3, transparent);
                break;
            // Code "BJ06c" puts BJ06a on Cloth, BJ06b on Cloth2 and its own texture on Cloth3.
            case 'c':
                Put(Cloth, Companion(code, 'a'));
                Put(Cloth2, Companion(code, 'b'));
                Put(Cloth3, main);
                break;
        }
    }

    private void Gloves(string code, Texture? main)
    {
        Put(Glove, main);
        Put(GloveB, Load(PartCode.Append(code, 'b')));
        // The second layer has two alternative objects: BR03, BR04 and BR05 select GloveB2 instead
        // of GloveB1.
        new DisplayRule(["BR03", "BR04", "BR05"], (GloveB1, false), (GloveB2, true)).Apply(code);
    }
}
