using Lumadrift.Deco;
using Lumadrift.Engine.Drawing;
using Lumadrift.Platform;
using Lumadrift.Shell;
using SoundEffects = Lumadrift.Sound.SE;

namespace Lumadrift.Scene;

/// <summary>
/// What the scene builders share while they build: the world, the card and the platform, and a registry of the
/// objects they created, by key, so one area's builder can wire another area's objects into its components.
/// A key is an object's name when that name is unique in the scene ("Manager", "DecoCan", "A_Type"), and the
/// owner's name, a slash and the name for the names that repeat per type ("APanel/SkinH", "A_Type/EyePos").
/// </summary>
public sealed class SceneRefs
{
    private readonly Dictionary<string, SceneObject> objects = new(StringComparer.Ordinal);
    private readonly List<Action> afterBuild = [];

    public SceneRefs(World world, CardCompositor card, PlatformServices platform)
    {
        World = world;
        Card = card;
        Platform = platform;
        CardLayers = new CardLayerStack(card);
    }

    public World World { get; }

    public CardCompositor Card { get; }

    public PlatformServices Platform { get; }

    /// <summary>Where builders add the card's layers, by band.</summary>
    public CardLayerStack CardLayers { get; }

    /// <summary>The shell's <see cref="Shell.Master"/> on "Manager" (built first).</summary>
    public Master Master => Component<Master>("Manager");

    /// <summary>The decoration canvas's <see cref="Deco.Decocan"/> on "DecoCan".</summary>
    public Decocan Canvas => Component<Decocan>("DecoCan");

    /// <summary>The interface sound effects on "SE", when the scene has them.</summary>
    public SoundEffects? Sounds => Find("SE")?.GetComponent<SoundEffects>();

    /// <summary>The keys registered so far.</summary>
    public IEnumerable<string> Keys => objects.Keys;

    /// <summary>Registers an object under a key (its name when none is given); a key used twice is a build error.</summary>
    public SceneObject Add(SceneObject o, string? key = null)
    {
        key ??= o.Name;
        if (!objects.TryAdd(key, o))
        {
            throw new InvalidOperationException($"the scene already has an object registered as '{key}'");
        }

        return o;
    }

    /// <summary>The object registered under the key; a missing key is a build error.</summary>
    public SceneObject Get(string key) =>
        objects.TryGetValue(key, out var o) ? o : throw new InvalidOperationException($"no scene object registered as '{key}'");

    public SceneObject? Find(string key) => objects.GetValueOrDefault(key);

    /// <summary>The component of the object registered under the key; a missing one is a build error.</summary>
    public T Component<T>(string key)
        where T : class => Get(key).Require<T>();

    /// <summary>Runs once every area is built: for wiring that needs objects of areas built later.</summary>
    public void AfterBuild(Action wire) => afterBuild.Add(wire);

    internal void FinishBuild()
    {
        // Wiring may register more wiring; run until none is left.
        for (var i = 0; i < afterBuild.Count; i++)
        {
            afterBuild[i]();
        }

        afterBuild.Clear();
    }
}
