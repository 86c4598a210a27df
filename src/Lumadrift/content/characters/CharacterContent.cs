using Lumadrift.Content.Catalog;

namespace Lumadrift.Content.Characters;

/// <summary>
/// Registers every character texture with the resource library: each catalog code and companion, the
/// editors' default textures, the transparent texture, the hat masks and the hair gradients. Textures are
/// made on first use; every maker is deterministic and may run on any thread.
/// </summary>
public static class CharacterContent
{
    /// <summary>Every texture name this content provides, each once.</summary>
    public static IReadOnlyList<string> TextureNames { get; } = CollectNames();

    public static void Register(ResourceLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        foreach (var name in TextureNames)
        {
            library.Register(name, () => Make(name));
        }
    }

    /// <summary>Makes the texture of that name now (null for a name this content does not know).</summary>
    public static Texture? TryMake(string name) => PartArt.Draw(name)?.ToTexture(name);

    private static Texture Make(string name) => TryMake(name) ?? throw new InvalidOperationException($"no art for '{name}'");

    private static string[] CollectNames()
    {
        var names = new List<string> { CharacterDefaults.Transparent, "GraT", "GraT2" };
        names.AddRange(CharacterDefaults.Gradients);
        foreach (var type in ItemCatalog.Types)
        {
            names.Add(CharacterLayers.HatMaskName(type));
            names.AddRange(ItemCatalog.For(type).TextureNames);
            names.AddRange(CharacterDefaults.For(type).Values);
        }

        return names.Distinct(StringComparer.Ordinal).ToArray();
    }
}
