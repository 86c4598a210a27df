using System.Reflection;
using System.Runtime.CompilerServices;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Tests.Reliability.Fuzzing;

/// <summary>
/// The scene's objects, components and controls, listed once per world (the scene builder makes every object
/// before the first frame; nothing is added later), each with the path that finds it again. Objects whose
/// path would find an earlier namesake are left out, so every listed path replays to its own object.
/// </summary>
public sealed class SceneIndex
{
    private static readonly ConditionalWeakTable<World, SceneIndex> Indexes = [];

    private readonly Dictionary<Type, object?> first = [];
    private readonly Dictionary<string, SceneObject> byPath;

    private SceneIndex(World world)
    {
        var objects = world.AllObjects().ToArray();
        var byPath = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var o in objects)
        {
            byPath.TryAdd(o.Path, o);
        }

        this.byPath = byPath;
        Objects = objects;
        Reachable = objects.Where(o => ReferenceEquals(byPath[o.Path], o)).Select(o => (o, o.Path)).ToArray();
        Operable = Reachable.SelectMany(r => r.Object.Components.Where(c => Operations.Of(c).Length > 0).Select(c => (r.Object, r.Path, c))).ToArray();
        Controls = Reachable.SelectMany(r => r.Object.Components.Where(c => c is Button or Toggle or Slider or InputField).Select(c => (r.Object, r.Path, c))).ToArray();
        Sliders = objects.Select(o => o.GetComponent<Slider>()).OfType<Slider>().ToArray();
        Names = objects.Select(o => o.Name).Distinct(StringComparer.Ordinal).ToArray();
        Materials = objects.SelectMany(o => o.Components).SelectMany(MaterialsOf).Distinct().ToArray();
    }

    public IReadOnlyList<SceneObject> Objects { get; }

    public IReadOnlyList<(SceneObject Object, string Path)> Reachable { get; }

    public IReadOnlyList<(SceneObject Object, string Path, Component Component)> Operable { get; }

    public IReadOnlyList<(SceneObject Object, string Path, Component Control)> Controls { get; }

    public IReadOnlyList<Slider> Sliders { get; }

    public IReadOnlyList<string> Names { get; }

    /// <summary>Every material a component holds in a public field (the characters', the effects').</summary>
    public IReadOnlyList<Material> Materials { get; }

    /// <summary>The first object in hierarchy order with that full path ("UI/DecoCan/CardSave"), or null.</summary>
    public SceneObject? Find(string path) => byPath.GetValueOrDefault(path);

    /// <summary>The first component of a kind in hierarchy order, looked up once.</summary>
    public T? First<T>()
        where T : class
    {
        if (!first.TryGetValue(typeof(T), out var c))
        {
            c = Objects.Select(o => o.GetComponent<T>()).FirstOrDefault(x => x is not null);
            first[typeof(T)] = c;
        }

        return (T?)c;
    }

    private static IEnumerable<Material> MaterialsOf(Component c) =>
        c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Material))
            .Select(f => f.GetValue(c))
            .OfType<Material>();

    public static SceneIndex Of(World world) => Indexes.GetValue(world, w => new SceneIndex(w));
}
