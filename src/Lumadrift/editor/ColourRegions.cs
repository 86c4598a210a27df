namespace Lumadrift.Editor;

/// <summary>
/// The materials a type's colour setters write, per region, in writing order: the skin, the eyes, mouth and
/// brow, each hair group (the hair toggle spreads the colour of a group's first material), all hair together,
/// and the layers of a worn fur hat, which take the front hair's colour.
/// </summary>
public sealed record ColourRegions(
    Material[] Skin,
    Material EyeL,
    Material EyeR,
    Material Mouth,
    Material Brow,
    Material[] FrontHair,
    Material[] SideHair,
    Material[] BackHair,
    Material[] Tails,
    Material[] AllHair,
    Material[] FurHat);
