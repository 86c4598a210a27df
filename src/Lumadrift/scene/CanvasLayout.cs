using Lumadrift.Content.Characters;

namespace Lumadrift.Scene;

/// <summary>A colour control set of an item box: a holder object and its hue, saturation and luminance sliders.</summary>
internal sealed record ColourControls(string Holder, string Hue, string Sat, string Lum, string? Toggle = null, string? ToggleText = null);

/// <summary>An item box of a type's panel with the tab button that opens it.</summary>
internal sealed record BoxSpec(string Box, string Tab, string Label, ColourControls? Colour = null);

/// <summary>A page of a type's panel: one tab group (the tab names' second letter) and its boxes.</summary>
internal sealed record PageSpec(string Suffix, char Group, string Label, IReadOnlyList<BoxSpec> Boxes);

/// <summary>
/// The layout of the three control panels: per type five pages (skin, face, hair, accessories, effects),
/// each a row of tab buttons over its item boxes. Box, tab and control names are the ones the canvas and the
/// editors know ("A_Skin", "ASskin", "SkinH", "FHairTab").
/// </summary>
internal static class CanvasLayout
{
    public static IReadOnlyList<PageSpec> Pages(char t)
    {
        var p = t.ToString();
        var accessories = new List<BoxSpec>
        {
            new(p + "_FaceAcc1", p + "Aface1", "얼굴 1"),
            new(p + "_FaceAcc2", p + "Aface2", "얼굴 2"),
        };
        accessories.AddRange(CharacterType.Find(t)!.Accessories.Select(a => new BoxSpec(p + "_" + a.Box, p + "A" + a.Tab, a.Label)));

        return
        [
            new("FaceTab", 'F', "얼굴",
            [
                new(p + "_Brow", p + "Fbrow", "눈썹", new("BrowColour", "BrowH", "BrowS", "BrowL")),
                new(p + "_EyeL", p + "FeyeL", "왼쪽 눈", new("LEyeTab", "EyeLH", "EyeLS", "EyeLL", "LeyeToggle", "두 눈 함께")),
                new(p + "_EyeR", p + "FeyeR", "오른쪽 눈", new("REyeTab", "EyeRH", "EyeRS", "EyeRL", "ReyeToggle", "두 눈 함께")),
                new(p + "_Mouth", p + "Fmouth", "입", new("MouthColour", "MouthH", "MouthS", "MouthL")),
            ]),
            new("HairTab", 'H', "헤어",
            [
                new(p + "_FHair", p + "HhairF", "앞머리", new("FHairTab", "FHairH", "FHairS", "FHairL")),
                new(p + "_SHair", p + "HhairS", "옆머리", new("SHairTab", "SHairH", "SHairS", "SHairL")),
                new(p + "_BHair", p + "HhairB", "뒷머리", new("BHairTab", "BHairH", "BHairS", "BHairL")),
                new(p + "_PHair", p + "HhairP", "묶은 머리", new("PHairTab", "PHairH", "PHairS", "PHairL")),
            ]),
            new("AccTab", 'A', "소품", accessories),
            new("EffectTab", 'E', "효과",
            [
                new(p + "_Effect", p + "Eeffect", "효과"),
                new(p + "_Frame", p + "Eframe", "프레임"),
            ]),
            new("SkinTab", 'S', "피부",
            [
                new(p + "_Skin", p + "Sskin", "피부", new("SkinColour", "SkinH", "SkinS", "SkinL")),
                new(p + "_Ear", p + "Sear", "귀"),
            ]),
        ];
    }
}
