namespace Lumadrift.Content.Catalog;

/// <summary>
/// One item the user can pick: the part code its button applies, the 4-character code the button is
/// named after (the highlight key), where the button lives, and the other textures the item needs.
/// </summary>
/// <param name="Type">The type letter, "A", "B" or "C".</param>
/// <param name="Slot">The slot letter (second character of every code).</param>
/// <param name="Number">The item number; 0 is the slot's empty choice.</param>
/// <param name="Code">The part code the item button passes to the part dispatch ("AG01a", "BJ06c", "AO06").</param>
/// <param name="ButtonCode">Type letter, slot letter and number: the item button's name and highlight key.</param>
/// <param name="Box">The category box of the canvas that holds the button ("A_FHair").</param>
/// <param name="Tab">The tab button that shows the box ("AHhairF").</param>
/// <param name="Name">A short Korean name for the button's tooltip.</param>
/// <param name="Companions">The other texture names the part dispatch loads for this code, in no particular order.</param>
/// <param name="Layers">Every texture of the item in drawing order, back to front: what a thumbnail shows.</param>
public sealed record CatalogItem(
    string Type,
    char Slot,
    int Number,
    string Code,
    string ButtonCode,
    string Box,
    string Tab,
    string Name,
    IReadOnlyList<string> Companions,
    IReadOnlyList<string> Layers,
    ItemRules Rules = ItemRules.None)
{
    /// <summary>True for the "00" choice, which the canvas never highlights.</summary>
    public bool IsEmpty => Number == 0;

    /// <summary>The main texture and every companion: all the texture names this item needs.</summary>
    public IEnumerable<string> TextureNames => Companions.Prepend(Code);
}
