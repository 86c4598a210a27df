namespace Lumadrift.Content.Characters;

/// <summary>Which hat crop a layer obeys.</summary>
public enum LayerCrop
{
    /// <summary>Never cropped.</summary>
    None,

    /// <summary>
    /// While the type's crop switch ("_CropFloat" for types A and B, "_CropFloat2" for type C) is 1, the
    /// layer's pixels inside the type's hat mask (<see cref="CharacterLayers.HatMaskName"/>) are left out.
    /// </summary>
    HatMask,

    /// <summary>
    /// Type C's second front-hair layer: while "_CropFloat2" is 1, its pixels inside the material's own
    /// "_CropTex" are left out (that mask keeps the bangs that fall over a hat's lower edge).
    /// </summary>
    CropTexture,
}

/// <summary>How a layer moves by itself while it is shown.</summary>
public enum LayerMotion
{
    Still,

    /// <summary>
    /// A pinned hair piece: it swings from its root, one pixel to either side and back over about two
    /// seconds (the static twin of the same material draws it without motion).
    /// </summary>
    Sway,

    /// <summary>A carried hand item: it bobs one pixel up and back over about two seconds.</summary>
    Bob,
}

/// <summary>
/// One layer of a character: the material it draws, its colour group, the crop it obeys, the position
/// handle that moves it, and the display object that must be shown for it to be drawn (null: always).
/// A material may appear twice, once per display object of a static/pinned pair; the editor shows at
/// most one of each pair.
/// </summary>
/// <param name="Material">The material field name of the type's editor ("PLHair").</param>
/// <param name="HairGroup">'F', 'S', 'B' or 'P' for hair materials, else null.</param>
/// <param name="Handle">The position handle whose local position offsets the layer ("EyePos"), or null.</param>
/// <param name="Gate">The display object that gates the layer ("PLHairPin"), or null.</param>
public sealed record CharacterLayer(string Material, char? HairGroup, LayerCrop Crop, string? Handle, string? Gate, LayerMotion Motion);

/// <summary>
/// The drawing order of each type's materials, back to front. Pinned hair variants sway; the variants
/// pinned "at the back" (type B's <c>PRPinBack</c>/<c>PLPinBack</c>, type C's <c>BackPL</c>, which
/// draws both tails) sway behind the back hair. Type B's glove second layer is drawn over the clothes
/// through <c>GloveB1</c> (cuffs over the sleeves) and under them through <c>GloveB2</c> (long gloves
/// whose tops run up the arms under the sleeves).
/// </summary>
public static class CharacterLayers
{
    /// <summary>The face, the same stack in every type: ears, head, skin marks, mouth, eyes, mask, face accessory.</summary>
    private static readonly CharacterLayer[] Face =
    [
        Part("Ear"),
        Part("Head"),
        Part("Skin"),
        Part("Mouth", "MouthPos"),
        Part("EyeL", "EyePos"),
        Part("EyeR", "EyePos"),
        Part("Mask"),
        Part("FaceAcc1"),
    ];

    private static readonly IReadOnlyList<CharacterLayer> A =
    [
        Hair("BHair", 'B'),
        .. Swinging("PLHair", 'P', "StaticPLHair", "PLHairPin"),
        .. Swinging("PRHair", 'P', "StaticPRHair", "PRHairPin"),
        Part("Body"),
        Part("Cloth"),
        Hair("PBHair", 'B'),
        Hair("SHair1", 'S', LayerCrop.HatMask),
        .. Face,
        .. Swinging("EXHair", 'P', "StaticEXHair", "EXHairPin", LayerCrop.HatMask),
        Hair("SHair2", 'S', LayerCrop.HatMask),
        Hair("FHair", 'F', LayerCrop.HatMask),
        Part("Brow", "BrowPos"),
        Part("FaceAcc2", "Acc2Pos"),
        Part("HeadAcc"),
        Part("LHandAcc", "LHandPos"),
        Part("LHand", "LHandPos"),
        Part("RHandAcc", "RHandPos"),
        Part("RHand", "RHandPos"),
    ];

    private static readonly IReadOnlyList<CharacterLayer> B =
    [
        Pinned("PLHair", 'P', "PLPinBack", LayerMotion.Sway),
        Pinned("PRHair", 'P', "PRPinBack", LayerMotion.Sway),
        .. Swinging("BHair", 'B', "BHairStatic", "BHairPin"),
        .. Swinging("PLHair", 'P', "StaticPL", "PLPin"),
        .. Swinging("PRHair", 'P', "StaticPR", "PRPin"),
        Part("Body"),
        Part("Arm1"),
        Part("Arm2"),
        new("GloveB", null, LayerCrop.None, null, "GloveB2", LayerMotion.Still),
        Part("Cloth"),
        Part("Cloth2"),
        Part("Cloth3"),
        Hair("PBHair", 'B'),
        Part("Bag"),
        Part("Hand"),
        Part("Glove"),
        new("GloveB", null, LayerCrop.None, null, "GloveB1", LayerMotion.Still),
        .. Swinging("SHair1", 'S', "StaticSHair1", "SHair1Pin", LayerCrop.HatMask),
        .. Face,
        .. Swinging("EXHair", 'P', "StaticEXHair", "EXHairPin", LayerCrop.HatMask),
        .. Swinging("SHair2", 'S', "StaticSHair2", "SHair2Pin", LayerCrop.HatMask),
        Hair("FHair", 'F', LayerCrop.HatMask),
        Part("Brow", "BrowPos"),
        Part("FaceAcc2", "Acc2Pos"),
        Part("HeadAcc"),
        Part("HeadAcc2"),
    ];

    private static readonly IReadOnlyList<CharacterLayer> C =
    [
        Pinned("PLHair", 'P', "BackPL", LayerMotion.Sway),
        Pinned("PRHair", 'P', "BackPL", LayerMotion.Sway),
        .. Swinging("BHair", 'B', "StaticBHair", "BHairPin", LayerCrop.HatMask),
        .. Swinging("PLHair", 'P', "StaticPL", "PLPin"),
        .. Swinging("PRHair", 'P', "StaticPR", "PRPin"),
        Part("Body"),
        Part("Cloth"),
        .. Swinging("PBHair", 'B', "StaticPBHair", "PBHairPin"),
        .. Swinging("SHair1", 'S', "StaticSHair1", "SHair1Pin", LayerCrop.HatMask),
        .. Face,
        .. Swinging("SHair2", 'S', "StaticSHair2", "SHair2Pin", LayerCrop.HatMask),
        Hair("FHair", 'F', LayerCrop.HatMask),
        Part("Brow", "BrowPos"),
        Part("FaceAcc2", "Acc2pos"),
        Part("HeadAcc"),
        Hair("FHair2", 'F', LayerCrop.CropTexture),
        Part("HeadAcc2"),
        new("HandAcc", null, LayerCrop.None, "HandPos", "HandAccStatic", LayerMotion.Still),
        new("HandAcc", null, LayerCrop.None, "HandPos", "HandAccPin", LayerMotion.Bob),
        Part("Hand", "HandPos"),
    ];

    /// <summary>The layers of type "A", "B" or "C", back to front.</summary>
    public static IReadOnlyList<CharacterLayer> For(string type) => type switch
    {
        "A" => A,
        "B" => B,
        "C" => C,
        _ => throw new ArgumentException($"no character type '{type}'", nameof(type)),
    };

    /// <summary>The float property that switches the hat crop on a type's hair materials.</summary>
    public static string CropSwitch(string type) => type == "C" ? "_CropFloat2" : "_CropFloat";

    /// <summary>The texture whose opaque pixels are the hair a cropping hat covers ("AHatMask").</summary>
    public static string HatMaskName(string type) => type + "HatMask";

    private static CharacterLayer Part(string material, string? handle = null) => new(material, null, LayerCrop.None, handle, null, LayerMotion.Still);

    private static CharacterLayer Hair(string material, char group, LayerCrop crop = LayerCrop.None) => new(material, group, crop, null, null, LayerMotion.Still);

    /// <summary>A hair piece's static twin (still) and its pinned variant (swaying) at the same depth.</summary>
    private static CharacterLayer[] Swinging(string material, char group, string staticGate, string pinGate, LayerCrop crop = LayerCrop.None) =>
        [Pinned(material, group, staticGate, LayerMotion.Still, crop), Pinned(material, group, pinGate, LayerMotion.Sway, crop)];

    private static CharacterLayer Pinned(string material, char group, string gate, LayerMotion motion = LayerMotion.Still, LayerCrop crop = LayerCrop.None) =>
        new(material, group, crop, null, gate, motion);
}
