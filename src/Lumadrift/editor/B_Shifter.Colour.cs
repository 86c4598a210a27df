using Lumadrift.Content.Characters;

namespace Lumadrift.Editor;

/// <summary>Type B and the materials type B's colour setters write, per region (the setters and couplings are shared).</summary>
public sealed partial class B_Shifter
{
    protected override CharacterType CharacterKind => CharacterType.B;

    protected override ColourRegions Colours => new(
        Skin: [Body, Head, Arm1, Arm2, Hand, Ear], EyeL, EyeR, Mouth, Brow, FurHat: [HeadAcc, HeadAcc2],
        FrontHair: [FHair], SideHair: [SHair1, SHair2], BackHair: [BHair, PBHair], Tails: [PLHair, PRHair, EXHair],
        AllHair: [FHair, BHair, SHair1, SHair2, PBHair, PLHair, PRHair, EXHair]);
}
