namespace Lumadrift.Engine.Graphics;

/// <summary>
/// A material with named float and texture properties ("_Tex", "_Hue", ...). Every change bumps
/// <see cref="Version"/>, which the compositor uses to recompute a recoloured layer only when needed.
/// A property that was never set reads 0 (float) or no texture.
/// </summary>
public sealed class Material(string name)
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public int Version { get; private set; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Texture?> Textures => textures;

    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;

    public void SetFloat(string property, float value)
    {
        if (floats.TryGetValue(property, out var old) && old.Equals(value))
        {
            return;
        }

        floats[property] = value;
        Version++;
    }

    public Texture? GetTexture(string property) => textures.TryGetValue(property, out var t) ? t : null;

    public void SetTexture(string property, Texture? texture)
    {
        if (textures.TryGetValue(property, out var old) && ReferenceEquals(old, texture))
        {
            return;
        }

        textures[property] = texture;
        Version++;
    }

    public bool HasProperty(string property) => floats.ContainsKey(property) || textures.ContainsKey(property);

    public override string ToString() => Name;
}
