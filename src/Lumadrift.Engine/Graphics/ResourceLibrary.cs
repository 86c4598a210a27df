using System.Collections.Concurrent;
using Lumadrift.Engine.Audio;

namespace Lumadrift.Engine.Graphics;

/// <summary>
/// Textures and clips by name. Content registers makers; a texture is made on first use and kept.
/// A missing name yields null, never an exception.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly ConcurrentDictionary<string, Func<Texture>> textureMakers = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Texture?>> textures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Func<AudioClip>> clipMakers = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<AudioClip?>> clips = new(StringComparer.Ordinal);

    public IEnumerable<string> TextureNames => textureMakers.Keys;

    public IEnumerable<string> ClipNames => clipMakers.Keys;

    public void Register(string name, Func<Texture> maker)
    {
        textureMakers[name] = maker;
        textures.TryRemove(name, out _);
    }

    public void Register(string name, Texture texture) => Register(name, () => texture);

    public void RegisterClip(string name, Func<AudioClip> maker)
    {
        clipMakers[name] = maker;
        clips.TryRemove(name, out _);
    }

    public bool HasTexture(string? name) => name is not null && textureMakers.ContainsKey(name);

    /// <summary>The texture of that name, or null when there is none (or the name is null).</summary>
    public Texture? LoadTexture(string? name)
    {
        if (name is null || !textureMakers.TryGetValue(name, out var maker))
        {
            return null;
        }

        return textures.GetOrAdd(name, _ => new Lazy<Texture?>(() => maker())).Value;
    }

    public AudioClip? LoadClip(string? name)
    {
        if (name is null || !clipMakers.TryGetValue(name, out var maker))
        {
            return null;
        }

        return clips.GetOrAdd(name, _ => new Lazy<AudioClip?>(() => maker())).Value;
    }

    /// <summary>Makes every registered texture now, in parallel (start-up warm-up, contact sheets).</summary>
    public void MakeAll() => Parallel.ForEach(textureMakers.Keys.ToArray(), n => LoadTexture(n));
}
