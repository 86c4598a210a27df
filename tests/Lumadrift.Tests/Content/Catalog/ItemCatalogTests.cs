/*
 * Guards the item catalogue that maps types, slots and numbers to texture codes, canvas boxes,
 * tabs and hat rules. Codes used elsewhere are looked up to prove they exist, and the whole
 * catalogue is walked to check counts, code spelling and companion textures. For the three types
 * A, B and C, ItemCatalog.For is the way in, and the tests go on from there to slots, items and
 * rules. Other type letters must be refused.
 */
using Lumadrift.Content.Catalog;

namespace Lumadrift.Tests.Content.Catalog;

public class ItemCatalogTests
{
    /// <summary>Every code the part dispatch, the resets, the highlighting and the sample cards name.</summary>
    public static TheoryData<string> NamedTextures => new(
        "AB02", "AC13", "AD13", "AE05", "AF02", "AG01a", "AG01b", "AI00a", "AI00b", "AI01a", "AI02a", "AI04a", "AI04b", "AI12a",
        "AJ01", "AJ04", "AL28", "AN01", "AN01h", "AO06", "AO07", "AO08", "AO11", "AO12", "AO17", "AO18", "AR01", "AR01h", "AS03",
        "AS04", "AS07", "AY03", "AZ01",
        "BB03", "BC05", "BD05", "BE09", "BF05", "BG04a", "BG09a", "BH01a", "BH02a", "BH03a", "BH04a", "BH08a", "BH08b", "BI00a",
        "BI01a", "BI02a", "BI06a", "BI07a", "BI08a", "BI09a", "BI11a", "BI12a", "BJ01a", "BJ01b", "BJ06a", "BJ06b", "BJ06c", "BN03",
        "BO01a", "BO01b", "BO02b", "BO03b", "BO12a", "BO14b", "BO15b", "BO16b", "BO17b", "BR03", "BR03b", "BR04", "BR05", "BS01",
        "BS03", "BS07", "BY02", "BZ01",
        "CB10", "CC06", "CD06", "CE23", "CF14", "CF14T", "CG04a", "CG09a", "CH01a", "CH02a", "CH03a", "CH04a", "CH08b", "CI01a",
        "CI02a", "CI06a", "CI07a", "CI08a", "CI09a", "CI11a", "CI12a", "CJ01", "CJ04", "CN13", "CN14", "CN14h", "CN15", "CN16",
        "CN17", "CO01b", "CO02b", "CO03a", "CO05a", "CO13b", "CO14b", "CO15b", "CO16a", "CO18a", "CT12", "CY11", "CZ01");

    [Theory]
    [MemberData(nameof(NamedTextures))]
    public void NamedCodeIsATextureOfItsType(string code)
    {
        // The first letter of a code picks the catalogue, so a code listed under the wrong type
        // fails here. TextureNames must include companions such as AN01h as well as the main
        // codes.
        Assert.Contains(code, ItemCatalog.For(code[..1]).TextureNames);
    }

    [Theory]
    [InlineData("AZ01")]
    [InlineData("BZ01")]
    [InlineData("CZ01")]
    [InlineData("AJ01")]
    [InlineData("BJ01")]
    [InlineData("CJ01")]
    [InlineData("AN01")]
    [InlineData("AR01")]
    [InlineData("AI00")]
    [InlineData("BI00")]
    public void HighlightedButtonsExist(string button)
    {
        // A button code stops at the number: the button is BJ01, while its textures are BJ01a and
        // BJ01b.
        Assert.NotNull(ItemCatalog.For(button[..1]).ByButton(button));
    }

    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    public void EverySlotHasEnoughDistinctItems(string type)
    {
        // Slots A, Z and Y need only 3 drawn items, where the others need 8. Empty choices do not
        // count towards either.
        var small = new[] { 'A', 'Z', 'Y' };
        foreach (var slot in ItemCatalog.For(type).Slots)
        {
            var count = slot.Items.Count(i => !i.IsEmpty);
            Assert.True(count >= (small.Contains(slot.Letter) ? 3 : 8), $"{type}{slot.Letter} has {count} items");
            // Button codes are compared over the whole slot, empty choices included, because
            // ByButton finds an item by that code alone.
            Assert.Equal(slot.Items.Count, slot.Items.Select(i => i.ButtonCode).Distinct().Count());
        }
    }

    [Theory]
    [InlineData("A", 'L', 28)]
    [InlineData("A", 'O', 18)]
    [InlineData("C", 'O', 18)]
    [InlineData("C", 'T', 12)]
    [InlineData("C", 'E', 23)]
    [InlineData("A", 'I', 12)]
    [InlineData("C", 'N', 17)]
    [InlineData("C", 'Y', 11)]
    [InlineData("C", 'B', 10)]
    [InlineData("C", 'F', 14)]
    [InlineData("A", 'C', 13)]
    public void SlotsReachTheNumbersTheCardsUse(string type, char slot, int highest)
    {
        // The numbers match codes in NamedTextures, such as 28 for AL28 and 23 for CE23. A slot
        // may go further, but must not stop short.
        Assert.True(ItemCatalog.For(type).Slot(slot)!.Items.Max(i => i.Number) >= highest);
    }

    [Fact]
    public void CodesFollowTheirSlotsGrammar()
    {
        foreach (var type in ItemCatalog.Types)
        {
            foreach (var item in ItemCatalog.For(type).Items)
            {
                var b = item.ButtonCode;
                // Type letter, slot letter and a number padded to two digits: type A, slot F,
                // number 2 gives AF02.
                Assert.Equal($"{type}{item.Slot}{item.Number:00}", b);
                Assert.StartsWith(b, item.Code, StringComparison.Ordinal);
                var expected = (type, item.Slot) switch
                {
                    (_, 'G' or 'I') => [b + "b"],
                    (_, 'H') or ("B", 'J') or ("B" or "C", 'O') => "abc"[..("abc".IndexOf(item.Code[^1], StringComparison.Ordinal))].Select(l => b + l).ToArray(),
                    ("A", 'N' or 'R') or ("C", 'N') => [b + "h"],
                    ("B", 'R') => [b + "b"],
                    ("C", 'F') => [b + "T"],
                    _ => Array.Empty<string>(),
                };
                Assert.Equal(expected, item.Companions);
                // These are the slots of the first two arms above, so a slot that gains or loses a
                // variant letter must change in both places. BO17b has five characters and AO17
                // four.
                var variantLetter = item.Slot is 'G' or 'I' or 'H' || (type == "B" && item.Slot == 'J') || (type != "A" && item.Slot == 'O');
                Assert.Equal(variantLetter ? 5 : 4, item.Code.Length);
            }
        }
    }

    [Fact]
    public void ItemsLiveInTheCanvasBoxesUnderTheirTabs()
    {
        // The types differ in what they carry: A has an accessory box for each hand, B has a bag
        // and gloves, and C has a single hand accessory.
        var boxes = new Dictionary<string, string[]>
        {
            ["A"] = ["Skin", "Ear", "Brow", "EyeL", "EyeR", "Mouth", "FHair", "SHair", "BHair", "PHair", "FaceAcc1", "FaceAcc2", "LHandAcc", "RHandAcc", "Hat", "Mask"],
            ["B"] = ["Skin", "Ear", "Brow", "EyeL", "EyeR", "Mouth", "FHair", "SHair", "BHair", "PHair", "FaceAcc1", "FaceAcc2", "Bag", "Hat", "Mask", "Glove"],
            ["C"] = ["Skin", "Ear", "Brow", "EyeL", "EyeR", "Mouth", "FHair", "SHair", "BHair", "PHair", "FaceAcc1", "FaceAcc2", "HandAcc", "Hat", "Mask"],
        };
        foreach (var type in ItemCatalog.Types)
        {
            var catalog = ItemCatalog.For(type);
            // Both sides are sorted, so box order is free, but a missing, extra or repeated box
            // fails.
            Assert.Equal(boxes[type].Select(b => $"{type}_{b}").Order(), catalog.Boxes.Select(b => b.Box).Order());
            // Tab names start with the type letter, so the skin slot of type A sits under ASskin.
            Assert.Equal($"{type}Sskin", catalog.Slot('A')!.Tab);
            Assert.Equal($"{type}Fbrow", catalog.Slot('B')!.Tab);
            Assert.Equal($"{type}HhairF", catalog.Slot('F')!.Tab);
            Assert.Equal($"{type}Aface1", catalog.Slot('L')!.Tab);
            Assert.All(catalog.Items, i => Assert.False(string.IsNullOrWhiteSpace(i.Name)));
        }
    }

    [Theory]
    [InlineData("K")]
    [InlineData("D")]
    public void UnknownTypeIsRefused(string type)
    {
        // Assert.Throws accepts only this exact exception type, so a subclass such as
        // ArgumentOutOfRangeException would fail.
        Assert.Throws<ArgumentException>(() => ItemCatalog.For(type));
    }

    /// <summary>The hats whose rules the part dispatch and the preview read: rules belong to an item's main texture only.</summary>
    [Theory]
    [InlineData("A", "AO06", ItemRules.CropsHair)]
    [InlineData("A", "AO18", ItemRules.HairColoured)]
    [InlineData("A", "AO05", ItemRules.None)]
    [InlineData("B", "BO12a", ItemRules.CropsHair)]
    [InlineData("B", "BO01a", ItemRules.None)]
    [InlineData("B", "BO17b", ItemRules.HairColoured)]
    [InlineData("C", "CO18a", ItemRules.CropsHair)]
    [InlineData("C", "CO13b", ItemRules.HairColoured)]
    [InlineData("C", "AO06", ItemRules.None)]
    public void HatRulesAreReadFromTheCatalog(string type, string code, ItemRules rules)
    {
        // A code the catalogue does not hold gives None instead of an error: AO06 crops hair in
        // type A but has no rule when asked of type C.
        Assert.Equal(rules, ItemCatalog.For(type).RulesOf(code));
    }

    [Fact]
    public void EveryTypeHasCroppingAndFurHats()
    {
        foreach (var type in ItemCatalog.Types)
        {
            var hats = ItemCatalog.For(type).Slot('O')!.Items;
            // HasFlag is used because the rules are flags, and a hat may carry more than one.
            Assert.Contains(hats, h => h.Rules.HasFlag(ItemRules.CropsHair));
            Assert.Contains(hats, h => h.Rules.HasFlag(ItemRules.HairColoured));
        }
    }
}
