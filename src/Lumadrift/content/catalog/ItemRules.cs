namespace Lumadrift.Content.Catalog;

/// <summary>How wearing an item changes the rest of the character, beyond putting its textures on.</summary>
[Flags]
public enum ItemRules
{
    None = 0,

    /// <summary>A hat whose crown covers the hair: the hair layers are cut along the hat's crop line.</summary>
    CropsHair = 1 << 0,

    /// <summary>A fur hat (animal ears): it takes the front hair's colour and follows it while worn.</summary>
    HairColoured = 1 << 1,
}
