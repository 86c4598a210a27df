/*
 * Expands a compact slot definition into the finished catalog slot. Build walks the names in
 * order, Parse splits off the layer count, and MakeItem derives the codes, companions and drawing
 * order from the layering. The type letter arrives only in Build, so the same definition can serve
 * several types.
 */
namespace Lumadrift.Content.Catalog;

/// <summary>
/// The definition of one slot from which the catalog builds its items. Item names are given in number
/// order starting at <paramref name="First"/>; a name ending in ":2" or ":3" marks a stacked item of
/// that many layers. <paramref name="Rules"/> gives the rules of the items that have any, by number.
/// </summary>
internal sealed record SlotSpec(char Letter, string Part, string Box, string Tab, string Label, Layering Layering, int First, string[] Names, IReadOnlyDictionary<int, ItemRules>? Rules = null)
{
    public CatalogSlot Build(string type)
    {
        var items = new List<CatalogItem>();
        for (var i = 0; i < Names.Length; i++)
        {
            // The number comes from position alone: with First = 1, the third name is item 3.
            var number = First + i;
            var (name, layers) = Parse(Names[i]);
            items.Add(MakeItem(type, number, name, layers));
        }

        return new CatalogSlot(Letter, Part, $"{type}_{Box}", $"{type}{Tab}", Label, items);
    }

    /// <summary>
    /// The number is padded to two digits, so type "B", slot 'J' and number 6 give the button code
    /// "BJ06".
    /// </summary>
    private CatalogItem MakeItem(string type, int number, string name, int layers)
    {
        var button = $"{type}{Letter}{number:00}";
        string code;
        string[] companions;
        string[] drawn;
        switch (Layering)
        {
            case Layering.Pair:
                code = button + "a";
                companions = [button + "b"];
                drawn = [code, button + "b"];
                break;
            case Layering.Stacked:
                // Only this case reads the layer count, which must be 1 to 3: three layers give
                // "abc", so the code ends in "c" and "a" and "b" are companions; one layer gives
                // "a" and no companions.
                var letters = "abc"[..layers];
                code = button + letters[^1];
                companions = letters[..^1].Select(l => button + l).ToArray();
                drawn = letters.Select(l => button + l).ToArray();
                break;
            case Layering.HandSuffix:
                code = button;
                companions = [button + "h"];
                drawn = [code, button + "h"];
                break;
            case Layering.GloveSuffix:
                code = button;
                companions = [button + "b"];
                drawn = [code, button + "b"];
                break;
            case Layering.CropSuffix:
                code = button;
                // The mask is needed as a texture but left out of the drawn layers, since it crops
                // hair and is not a picture of its own.
                companions = [button + "T"];
                drawn = [code];
                break;
            default:
                code = button;
                companions = [];
                drawn = [code];
                break;
        }

        // A slot without rules and a number missing from the dictionary both end up as None.
        var rules = Rules?.GetValueOrDefault(number) ?? ItemRules.None;
        return new CatalogItem(type, Letter, number, code, button, $"{type}_{Box}", $"{type}{Tab}", name, companions, drawn, rules);
    }

    private static (string Name, int Layers) Parse(string entry)
    {
        // A name without a colon counts as one layer; text after the last colon must be an
        // integer, or int.Parse throws.
        var colon = entry.LastIndexOf(':');
        if (colon < 0)
        {
            return (entry, 1);
        }

        return (entry[..colon], int.Parse(entry[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture));
    }
}
