/*
 * Turns a texture name into a drawing by trying three kinds of name in turn: fixed names, numbered
 * gradients, then part codes split by PartCode. Part codes go on to DrawPart, which picks the
 * generator by slot letter, and for some slots by type or suffix as well. Null means the name or
 * its slot letter is not recognised.
 */
using Lumadrift.Content.Characters.Accessories;
using Lumadrift.Content.Characters.Body;
using Lumadrift.Content.Characters.Clothes;
using Lumadrift.Content.Characters.Face;
using Lumadrift.Content.Characters.Hair;

namespace Lumadrift.Content.Characters;

/// <summary>Finds the generator for a texture name and draws it.</summary>
public static class PartArt
{
    /// <summary>The drawing of the texture called <paramref name="name"/>, or null when no generator knows it.</summary>
    public static PixelCanvas? Draw(string name)
    {
        switch (name)
        {
            case CharacterDefaults.Transparent:
                return BodyArt.New();
            case "A_TBody":
                return BodyArt.Body(withArms: true);
            case "B_TBody":
                return BodyArt.Body(withArms: false);
            case "C_TBody":
                return BodyArt.Body(withArms: true);
            case "B_TArm1":
                return BodyArt.Arm(left: true);
            case "B_TArm2":
                return BodyArt.Arm(left: false);
            case "B_THand":
                return BodyArt.Hand(left: true, right: true);
            case "AHatMask" or "BHatMask" or "CHatMask":
                // The first letter of the name is the type, so "BHatMask" draws the mask for "B".
                return HatMasks.Draw(name[..1]);
            case "GraT":
                return Gradients.SampleFront();
            case "GraT2":
                return Gradients.SampleTails();
        }

        // Takes "Gra" plus two characters that parse to 1 to 12: "Gra07" draws gradient 7, while
        // "Gra13" falls through and ends as null.
        if (name.Length == 5 && name.StartsWith("Gra", StringComparison.Ordinal) && int.TryParse(name[3..], out var g) && g is >= 1 and <= 12)
        {
            return Gradients.Draw(g);
        }

        // TryParse checks only the shape of the code, not whether the item exists. "AG11a" parses
        // and reaches SideHair.Draw, which throws for number 11 instead of giving null.
        return PartCode.TryParse(name, out var code) ? DrawPart(code) : null;
    }

    private static PixelCanvas? DrawPart(PartCode p)
    {
        // Number 0 is the empty item: a blank canvas whatever the slot letter, decided before any
        // generator sees the number.
        if (p.Number == 0)
        {
            return BodyArt.New();
        }

        var t = p.Type;
        var n = p.Number;
        // Arms are tried from the top, so a guarded arm must stay above the plain one for its
        // slot. With 'F' the other way round, "CF14T" would draw hair instead of its crop mask.
        // PartCode admits only types A, B and C, so the last 'N' arm serves C and the last 'R' arm
        // serves A and C.
        return p.Slot switch
        {
            'A' => HeadArt.Draw(n),
            'Z' => EarArt.Draw(EarDesigns.For(t, n)),
            'Y' => SkinOverlayArt.Draw(t, n),
            'B' => BrowArt.Draw(FaceDesigns.Brow(t, n)),
            'C' => EyeArt.Draw(FaceDesigns.Eye(t, n), right: false),
            'D' => EyeArt.Draw(FaceDesigns.Eye(t, n), right: true),
            'E' => MouthArt.Draw(t, n),
            'F' when p.Suffix == 'T' => HatMasks.FrontHairCrop(t, n),
            'F' => FrontHair.Draw(t, n),
            'G' => SideHair.Draw(t, n, front: p.Suffix == 'b'),
            'H' => BackHair.Draw(t, n, front: p.Suffix == 'b'),
            'I' => TailHair.Draw(t, n, left: p.Suffix == 'a'),
            'S' => ExtraHair.Draw(t, n),
            'J' => ClothArt.Draw(t, n, p.Suffix),
            'L' => FaceAccessoryArt.Draw(t, n),
            'M' => SecondFaceAccessoryArt.Draw(t, n),
            'N' when t == "B" => BagArt.Draw(n),
            'N' when t == "A" => HandItemArt.DrawA(n, left: true, hand: p.Suffix == 'h'),
            'N' => HandItemArt.DrawC(n, hand: p.Suffix == 'h'),
            'R' when t == "B" => GloveArt.Draw(n, second: p.Suffix == 'b'),
            'R' => HandItemArt.DrawA(n, left: false, hand: p.Suffix == 'h'),
            'O' => HatArt.Draw(t, n, p.Suffix),
            'T' => MaskArt.Draw(t, n),
            _ => null,
        };
    }
}
