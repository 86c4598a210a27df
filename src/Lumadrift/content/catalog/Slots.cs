namespace Lumadrift.Content.Catalog;

/// <summary>
/// The slots the types have in common, each defined once: its letter, part, box, tab, label, layering and first
/// number. A type gives the names of its items, and the layering where its items have more layers.
/// </summary>
internal static class Slots
{
    public static SlotSpec Head() => new('A', "head", "Skin", "Sskin", "얼굴형", Layering.Plain, 1, SharedNames.Heads);

    public static SlotSpec Clothes(Layering layering, string[] names) => new('J', "clothes", "Skin", "Sskin", "옷", layering, 1, names);

    public static SlotSpec SkinOverlay(string[] names) => new('Y', "skin overlay", "Skin", "Sskin", "피부 장식", Layering.Plain, 0, names);

    public static SlotSpec Ears(string[] names) => new('Z', "ears", "Ear", "Sear", "귀", Layering.Plain, 1, names);

    public static SlotSpec Brows(string[] names) => new('B', "brows", "Brow", "Fbrow", "눈썹", Layering.Plain, 0, names);

    /// <summary>The left and the right eye, which offer the same designs.</summary>
    public static SlotSpec[] Eyes(string[] names) =>
    [
        new('C', "left eye", "EyeL", "FeyeL", "왼쪽 눈", Layering.Plain, 1, names),
        new('D', "right eye", "EyeR", "FeyeR", "오른쪽 눈", Layering.Plain, 1, names),
    ];

    public static SlotSpec Mouth() => new('E', "mouth", "Mouth", "Fmouth", "입", Layering.Plain, 0, SharedNames.Mouths);

    public static SlotSpec FrontHair(Layering layering, string[] names) => new('F', "front hair", "FHair", "HhairF", "앞머리", layering, 0, names);

    public static SlotSpec SideHair() => new('G', "side hair", "SHair", "HhairS", "옆머리", Layering.Pair, 0, SharedNames.SideHair);

    public static SlotSpec BackHair() => new('H', "back hair", "BHair", "HhairB", "뒷머리", Layering.Stacked, 0, SharedNames.BackHair);

    public static SlotSpec Tails() => new('I', "tails", "PHair", "HhairP", "묶은 머리", Layering.Pair, 0, SharedNames.Tails);

    public static SlotSpec ExtraHair() => new('S', "extra hair piece", "PHair", "HhairP", "포인트 머리", Layering.Plain, 0, SharedNames.ExtraHair);

    public static SlotSpec FaceAccessory(string[] names) => new('L', "face accessory", "FaceAcc1", "Aface1", "얼굴 장식", Layering.Plain, 0, names);

    public static SlotSpec SecondFaceAccessory(string[] names) =>
        new('M', "second face accessory", "FaceAcc2", "Aface2", "얼굴 장식 2", Layering.Plain, 0, names);

    public static SlotSpec Hat(Layering layering, string[] names, IReadOnlyDictionary<int, ItemRules> rules) =>
        new('O', "hat", "Hat", "Ahat", "모자", layering, 0, names, rules);

    public static SlotSpec Mask(string[] names) => new('T', "mask", "Mask", "Amask", "마스크", Layering.Plain, 0, names);
}
