namespace Lumadrift.Content.Characters.Body;

/// <summary>The ear designs (slot "Z"), skin coloured; both ears in one texture.</summary>
public enum EarStyle
{
    Human,
    Elf,
    LongElf,
    Fin,
    Bat,
    Pierced,
}
