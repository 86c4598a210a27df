/*
 * Keeps the texture shown by each material of one character and decides which layers are visible.
 * The constructor fills in the type's defaults, Wear then adds or replaces entries item by item,
 * and Composer reads the result, skipping a layer whose material has no entry or whose gate is
 * closed. Wear also records item numbers, which GateOpen reads to choose between static and pinned
 * layers, so put the items on before composing. A later item in the same slot overrides the
 * earlier one.
 */
using Lumadrift.Content.Catalog;

namespace Lumadrift.Content.Characters.Preview;

/// <summary>
/// A character look for review sheets: which texture each material shows and whether the hat crop is on.
/// It follows the part dispatch closely enough to place every item where the editor puts it.
/// </summary>
internal sealed class Look
{
    /// <summary>
    /// Sets only body parts, eyes, clothes and, for type B, the bag. Hair, brows, mouth and hats
    /// have no entry until worn, so their layers are skipped. Any type other than "A" or "B" is set
    /// up as type C.
    /// </summary>
    public Look(string type)
    {
        Type = type;
        var d = CharacterDefaults.For(type);
        switch (type)
        {
            case "A":
                Set("Body", d["TBody"]).Set("Ear", d["TEar"]).Set("LHand", d["TLHand"]).Set("RHand", d["TRHand"])
                    .Set("Head", d["THead"]).Set("EyeL", d["TeyeL"]).Set("EyeR", d["TeyeR"]).Set("Cloth", d["TCloth"]);
                break;
            case "B":
                Set("Body", d["TBody"]).Set("Arm1", d["TArm1"]).Set("Arm2", d["TArm2"]).Set("Ear", d["TEar"])
                    .Set("Hand", d["THand"]).Set("Head", d["THead"]).Set("EyeL", d["TeyeL"]).Set("EyeR", d["TeyeR"])
                    .Set("Bag", d["TBag"]).Set("Cloth", d["DefCloth"]).Set("Cloth2", d["DefCloth2"]);
                break;
            default:
                Set("Body", d["TBody"]).Set("Ear", d["TEar"]).Set("Head", d["THead"]).Set("EyeL", d["TeyeL"])
                    .Set("EyeR", d["TeyeR"]).Set("Cloth", d["DefCloth"]);
                break;
        }
    }

    public string Type { get; }

    /// <summary>
    /// Maps material name to texture name. To blank a material that an earlier item filled, Wear
    /// stores CharacterDefaults.Transparent instead of removing the key.
    /// </summary>
    public Dictionary<string, string> Textures { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Stays null until type C front hair is worn; Composer then uses it for layers marked
    /// LayerCrop.CropTexture, but only while Crop is true.
    /// </summary>
    public string? CropTexture { get; set; }

    public bool Crop { get; set; }

    /// <summary>Numbers of the items last put on per slot letter, which choose between static and pinned layers.</summary>
    public Dictionary<char, int> Numbers { get; } = [];

    public Look Set(string material, string texture)
    {
        Textures[material] = texture;
        return this;
    }

    /// <summary>Puts the item on as the part dispatch would.</summary>
    public Look Wear(CatalogItem item)
    {
        var code = item.Code;
        var b = item.ButtonCode;
        // Recorded for every slot, though GateOpen reads only 'I' and 'R'.
        Numbers[item.Slot] = item.Number;
        switch (item.Slot)
        {
            case 'A': Set("Head", code); break;
            case 'Z': Set("Ear", code); break;
            case 'B': Set("Brow", code); break;
            case 'C' or 'D':
                // Either eye item sets both eyes. Dropping the two leading letters keeps the
                // number: button code "AC03" gives "AC03" on the left and "AD03" on the right.
                Set("EyeL", $"{Type}C{b[2..]}").Set("EyeR", $"{Type}D{b[2..]}");
                break;
            case 'E': Set("Mouth", code); break;
            case 'F':
                Set("FHair", code);
                if (Type == "C")
                {
                    // Type C shows its front hair in two materials. The added "T" names the crop
                    // mask that PartArt draws through HatMasks.FrontHairCrop, as in "CF14T" for
                    // "CF14".
                    Set("FHair2", code);
                    CropTexture = code + "T";
                }

                break;
            case 'G': Set("SHair1", b + "a").Set("SHair2", b + "b"); break;
            case 'H':
                // A code ending in 'b' means the design has two layers, so the 'a' texture is set
                // beside it. Otherwise PBHair is blanked, or the front layer of an earlier design
                // would remain.
                if (code[^1] == 'b')
                {
                    Set("BHair", b + "a").Set("PBHair", code);
                }
                else
                {
                    Set("BHair", code).Set("PBHair", CharacterDefaults.Transparent);
                }

                break;
            case 'I': Set("PLHair", b + "a").Set("PRHair", b + "b"); break;
            case 'J':
                // The last letter of the code tells how many layers the garment has. For type B,
                // button code "BJ05" with code "BJ05c" gives "BJ05a", "BJ05b" and "BJ05c"; with
                // code "BJ05a" the second and third are blanked.
                Set("Cloth", b + (Type == "B" ? "a" : string.Empty));
                Set("Cloth2", code[^1] is 'b' or 'c' ? b + "b" : CharacterDefaults.Transparent);
                Set("Cloth3", code[^1] == 'c' ? code : CharacterDefaults.Transparent);
                break;
            case 'L': Set("FaceAcc1", code); break;
            case 'M': Set("FaceAcc2", code); break;
            // The held item also swaps the hand for the one drawn with it, the "h" texture,
            // replacing the default hand.
            case 'N' when Type == "A": Set("LHandAcc", code).Set("LHand", code + "h"); break;
            case 'N' when Type == "B": Set("Bag", code); break;
            case 'N': Set("HandAcc", code).Set("Hand", code + "h"); break;
            case 'R' when Type == "A": Set("RHandAcc", code).Set("RHand", code + "h"); break;
            case 'R': Set("Glove", code).Set("GloveB", code + "b"); break;
            case 'O':
                if (Type == "A" || code[^1] != 'b')
                {
                    Set("HeadAcc", code).Set("HeadAcc2", CharacterDefaults.Transparent);
                }
                else
                {
                    Set("HeadAcc", b + "a").Set("HeadAcc2", code);
                }

                // Assigned rather than only switched on, so changing to a hat without CropsHair
                // brings the hidden hair back.
                Crop = item.Rules.HasFlag(ItemRules.CropsHair);
                break;
            case 'Y': Set("Skin", code); break;
            case 'S': Set("EXHair", code); break;
            case 'T': Set("Mask", code); break;
        }

        return this;
    }

    /// <summary>Whether a layer's display object would be shown for the current items (static twins stand for pinned ones).</summary>
    public bool GateOpen(string? gate)
    {
        if (gate is null)
        {
            return true;
        }

        // Gives 0 when no tail is worn, which matches none of the numbers below, so the static
        // layers show.
        var tails = Numbers.GetValueOrDefault('I');
        var backTails = Type != "A" && tails is 6 or 7 or 8 or 9 or 11;
        // Tested before the Static rules, so a gate name holding both words follows the tails.
        if (gate.Contains("Back", StringComparison.Ordinal))
        {
            return backTails;
        }

        var longGlove = Numbers.GetValueOrDefault('R') is 3 or 4 or 5;
        if (gate == "GloveB2")
        {
            return longGlove;
        }

        if (gate == "GloveB1")
        {
            return !longGlove;
        }

        // Has to come before the final return, whose "Static" prefix test would leave these two
        // open even while the tails hang at the back.
        if (gate is "StaticPL" or "StaticPR")
        {
            return !backTails;
        }

        // Of the remaining gates, those named Static are open and the others closed, so a part
        // with a static and a pinned layer is drawn once.
        return gate.StartsWith("Static", StringComparison.Ordinal) || gate.EndsWith("Static", StringComparison.Ordinal);
    }
}
