namespace Lumadrift.Content.Characters;

/// <summary>Looks an item's design up in a type's list of designs, which holds them in item order from 1.</summary>
public static class Designs
{
    /// <summary>
    /// The design of item <paramref name="number"/>. A number past the list throws, so an item added to the
    /// catalog without a design of its own fails loudly instead of wearing another item's.
    /// </summary>
    public static T Pick<T>(IReadOnlyList<T> designs, int number) =>
        number >= 1 && number <= designs.Count
            ? designs[number - 1]
            : throw new ArgumentOutOfRangeException(nameof(number), number, "no drawing for this item");
}
