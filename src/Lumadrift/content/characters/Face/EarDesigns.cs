/*
 * Turns a type letter and an item number into an ear design: For fetches the type's row and
 * Designs.Pick chooses from it; a type without a row throws KeyNotFoundException.
 */
using Lumadrift.Content.Characters.Body;

namespace Lumadrift.Content.Characters.Face;

/// <summary>Which ear design each type's ear items show.</summary>
public static class EarDesigns
{
    private static readonly Dictionary<string, EarStyle[]> Order = new(StringComparer.Ordinal)
    {
        ["A"] = [EarStyle.Human, EarStyle.Elf, EarStyle.Fin],
        ["B"] = [EarStyle.Human, EarStyle.LongElf, EarStyle.Bat],
        ["C"] = [EarStyle.Human, EarStyle.Elf, EarStyle.Pierced],
    };

    public static EarStyle For(string type, int number) => Designs.Pick(Order[type], number);
}
