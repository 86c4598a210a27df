namespace Lumadrift.Content.Catalog;

/// <summary>Every slot and item of one character type, and the boxes and tabs they are shown in.</summary>
public sealed class TypeCatalog
{
    private readonly Dictionary<char, CatalogSlot> byLetter;
    private readonly Dictionary<string, CatalogItem> byCode;
    private readonly Dictionary<string, CatalogItem> byMainCode;

    public TypeCatalog(string type, IReadOnlyList<CatalogSlot> slots)
    {
        Type = type;
        Slots = slots;
        byLetter = slots.ToDictionary(s => s.Letter);
        byCode = slots.SelectMany(s => s.Items).ToDictionary(i => i.ButtonCode, StringComparer.Ordinal);
        byMainCode = slots.SelectMany(s => s.Items).ToDictionary(i => i.Code, StringComparer.Ordinal);
    }

    public string Type { get; }

    /// <summary>The slots in the order their boxes appear on the canvas.</summary>
    public IReadOnlyList<CatalogSlot> Slots { get; }

    public IEnumerable<CatalogItem> Items => Slots.SelectMany(s => s.Items);

    /// <summary>The boxes in canvas order, each with its tab and the slots whose buttons it holds.</summary>
    public IEnumerable<(string Box, string Tab, IReadOnlyList<CatalogSlot> Slots)> Boxes =>
        Slots.GroupBy(s => s.Box).Select(g => (g.Key, g.First().Tab, (IReadOnlyList<CatalogSlot>)g.ToList()));

    /// <summary>Every texture name the items of this type need (codes and companions), each once.</summary>
    public IEnumerable<string> TextureNames => Items.SelectMany(i => i.TextureNames).Distinct(StringComparer.Ordinal);

    public CatalogSlot? Slot(char letter) => byLetter.GetValueOrDefault(letter);

    /// <summary>
    /// The rules of the item whose main texture is <paramref name="code"/> ("BO01b"); none for any other code,
    /// such as an item's lower layer or a code that is no item.
    /// </summary>
    public ItemRules RulesOf(string? code) =>
        code is not null && byMainCode.TryGetValue(code, out var item) ? item.Rules : ItemRules.None;

    /// <summary>The item whose button is named by the 4-character code, or null.</summary>
    public CatalogItem? ByButton(string buttonCode) => byCode.GetValueOrDefault(buttonCode);
}
