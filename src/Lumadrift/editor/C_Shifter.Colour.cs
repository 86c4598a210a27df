using Lumadrift.Content.Characters;

namespace Lumadrift.Editor;

/// <summary>Type C and the materials type C's colour setters write, per region (the setters and couplings are shared).</summary>
public sealed partial class C_Shifter
{
    protected override CharacterType CharacterKind => CharacterType.C;

    protected override ColourRegions Colours => new(
        Skin: [Body, Head, Hand, Ear], EyeL, EyeR, Mouth, Brow, FurHat: [HeadAcc, HeadAcc2],
        FrontHair: [FHair, FHair2], SideHair: [SHair1, SHair2], BackHair: [BHair, PBHair], Tails: [PLHair, PRHair],
        AllHair: [FHair, FHair2, BHair, SHair1, SHair2, PBHair, PLHair, PRHair]);
}
