using Lumadrift.Content.Characters;

namespace Lumadrift.Editor;

/// <summary>Type A and the materials type A's colour setters write, per region (the setters and couplings are shared).</summary>
public sealed partial class A_Shifter
{
    protected override CharacterType CharacterKind => CharacterType.A;

    protected override ColourRegions Colours => new(
        Skin: [Body, Head, RHand, LHand, Ear], EyeL, EyeR, Mouth, Brow, FurHat: [HeadAcc],
        FrontHair: [FHair], SideHair: [SHair1, SHair2], BackHair: [BHair, PBHair], Tails: [PLHair, PRHair, EXHair],
        AllHair: [FHair, BHair, SHair1, SHair2, PBHair, PLHair, PRHair, EXHair]);
}
