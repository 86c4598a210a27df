using System.Collections.Concurrent;
using Lumadrift.Engine.Audio;

namespace Lumadrift.Engine.Graphics;

/// <summary>
/// Textures and clips by name. Content registers makers; a texture is made on first use and kept. A texture
/// registered as <em>remade</em> is kept only while something holds it (a material wearing it): hundreds of
/// such textures (every item a user ever tried on) would otherwise stay for the whole run, and the next load
/// after it was let go makes it again, the same pixels. A missing name yields null, never an exception.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly ConcurrentDictionary<string, Func<Texture>> textureMakers = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Texture?>> textures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Remade> remade = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Func<AudioClip>> clipMakers = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<AudioClip?>> clips = new(StringComparer.Ordinal);

    public IEnumerable<string> TextureNames => textureMakers.Keys;

    public IEnumerable<string> ClipNames => clipMakers.Keys;

    public void Register(string name, Func<Texture> maker)
    {
        textureMakers[name] = maker;
        textures.TryRemove(name, out _);
        remade.TryRemove(name, out _);
    }

    /// <summary>Registers a texture that is kept only while in use and made again when needed after that.</summary>
    public void RegisterRemade(string name, Func<Texture> maker)
    {
        Register(name, maker);
        remade[name] = new Remade();
    }

    public void Register(string name, Texture texture) => Register(name, () => texture);

    /// <summary>
    /// Registers a texture of known size whose pixels are made when they are first read: a load gives it at once,
    /// since its size is all that laying out a scene asks of it, and what draws, saves or compares it gets it made
    /// (<see cref="MakeLoaded"/> makes them ahead). <paramref name="maker"/> must give a texture of that name and size.
    /// </summary>
    public void RegisterSized(string name, int width, int height, Func<Texture> maker) =>
        Register(name, () => new Texture(name, width, height, () =>
        {
            Texture made;
            using (Diagnostics.StartupTrace.Span("picture " + name))
            {
                made = maker();
            }

            return made.Name == name && made.Width == width && made.Height == height
                ? made.Pixels
                : throw new InvalidOperationException($"'{name}' was registered as {width} x {height} but made as '{made.Name}', {made.Width} x {made.Height}");
        }));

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

        if (remade.TryGetValue(name, out var weak))
        {
            return weak.Get(maker);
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

    /// <summary>
    /// Starts making these clips and textures on the thread pool, roughly in that order, and returns at once.
    /// A later load of one finds it made, or waits for the thread making it, and gets the same object as without
    /// the head start; a name that is not registered, or was loaded already, is passed over. A remade texture made
    /// here is held until its first load, so it is not let go before anything wears it.
    /// </summary>
    public void Prefetch(IEnumerable<string> textureNames, IEnumerable<string> clipNames)
    {
        foreach (var name in clipNames.Where(n => clipMakers.ContainsKey(n) && !clips.ContainsKey(n)))
        {
            ThreadPool.UnsafeQueueUserWorkItem(n => Quietly(() => LoadClip(n)), name, preferLocal: false);
        }

        foreach (var name in textureNames.Where(n => textureMakers.ContainsKey(n) && !textures.ContainsKey(n)))
        {
            ThreadPool.UnsafeQueueUserWorkItem(n => Quietly(() => Prefetched(n)), name, preferLocal: false);
        }
    }

    /// <summary>
    /// Makes the pixels of every texture loaded so far that were left to be made on first use, one after the other
    /// on a background thread: a host starts it once its first frame is up, so that what the next screens show is
    /// ready before they are opened. A texture read meanwhile is made by its reader, or waited for; either way the
    /// same pixels. Returns at once.
    /// </summary>
    public void MakeLoaded()
    {
        var waiting = textures.Values.Where(t => t.IsValueCreated).Select(t => t.Value).OfType<Texture>().Where(t => !t.IsMade).ToList();
        if (waiting.Count == 0)
        {
            return;
        }

        var thread = new Thread(() => waiting.ForEach(t => Quietly(() => _ = t.Pixels)))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "pictures of the next screens",
        };
        thread.Start();
    }

    /// <summary>Makes every registered texture now, in parallel (start-up warm-up, contact sheets).</summary>
    public void MakeAll() => Parallel.ForEach(textureMakers.Keys.ToArray(), n => _ = LoadTexture(n)?.Pixels);

    private void Prefetched(string name)
    {
        if (remade.TryGetValue(name, out var weak) && textureMakers.TryGetValue(name, out var maker))
        {
            weak.Get(maker, hold: true);
        }
        else
        {
            LoadTexture(name);
        }
    }

    // A failure on the thread pool must not end the process; the load that needs the texture or clip meets the
    // same failure and throws it where it would have without the head start.
    private static void Quietly(Action make)
    {
        try
        {
            make();
        }
        catch (Exception)
        {
            // Left for that load, as said above.
        }
    }

    // One remade texture: made under its own lock, so two threads asking at once get the same object.
    private sealed class Remade
    {
        private readonly Lock gate = new();
        private readonly WeakReference<Texture?> made = new(null);
        private Texture? held;

        /// <summary>The texture, made now when it is not alive; <paramref name="hold"/> keeps one made here until the next ordinary get.</summary>
        public Texture Get(Func<Texture> maker, bool hold = false)
        {
            lock (gate)
            {
                if (!made.TryGetTarget(out var texture) || texture is null)
                {
                    texture = maker();
                    made.SetTarget(texture);
                    held = hold ? texture : null;
                }
                else if (!hold)
                {
                    held = null;
                }

                return texture;
            }
        }
    }
}
