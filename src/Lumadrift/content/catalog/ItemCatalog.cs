namespace Lumadrift.Content.Catalog;

/// <summary>
/// The items of the three character types. The scene builder makes one item button per
/// <see cref="CatalogItem"/> (named by its <see cref="CatalogItem.ButtonCode"/>) inside its box, and the
/// character content makes one texture per code and companion. Built once; immutable.
/// </summary>
public static class ItemCatalog
{
    private static readonly Lazy<IReadOnlyDictionary<string, TypeCatalog>> Catalogs = new(() =>
        new Dictionary<string, TypeCatalog>(StringComparer.Ordinal)
        {
            ["A"] = Build("A", TypeASlots.All),
            ["B"] = Build("B", TypeBSlots.All),
            ["C"] = Build("C", TypeCSlots.All),
        });

    public static IReadOnlyList<string> Types { get; } = ["A", "B", "C"];

    /// <summary>The catalog of type "A", "B" or "C".</summary>
    /// <exception cref="ArgumentException">For any other type letter.</exception>
    public static TypeCatalog For(string type) =>
        Catalogs.Value.TryGetValue(type, out var c) ? c : throw new ArgumentException($"no character type '{type}'", nameof(type));

    private static TypeCatalog Build(string type, IEnumerable<SlotSpec> specs) => new(type, specs.Select(s => s.Build(type)).ToList());
}
