using Lumadrift.Content.Characters.Body;

namespace Lumadrift.Content.Characters.Face;

/// <summary>Which ear design each type's ear items show.</summary>
public static class EarDesigns
{
    public static EarStyle For(string type, int number) => (type, number) switch
    {
        (_, 1) => EarStyle.Human,
        ("A", 2) or ("C", 2) => EarStyle.Elf,
        ("B", 2) => EarStyle.LongElf,
        ("A", _) => EarStyle.Fin,
        ("B", _) => EarStyle.Bat,
        _ => EarStyle.Pierced,
    };
}
