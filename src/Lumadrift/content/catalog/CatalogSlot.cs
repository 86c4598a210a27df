namespace Lumadrift.Content.Catalog;

/// <summary>One slot of a type: its letter, what it dresses, where its buttons go, and its items in number order.</summary>
/// <param name="Letter">The slot letter of the codes.</param>
/// <param name="Part">What the slot dresses, in English, for logs and tests ("front hair").</param>
/// <param name="Label">The Korean label of the slot's section of the box.</param>
public sealed record CatalogSlot(char Letter, string Part, string Box, string Tab, string Label, IReadOnlyList<CatalogItem> Items)
{
    public CatalogItem? Find(int number) => Items.FirstOrDefault(i => i.Number == number);
}
