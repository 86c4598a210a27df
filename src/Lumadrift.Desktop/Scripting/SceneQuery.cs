using System.Reflection;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Desktop.Scripting;

/// <summary>What a TARGET names: an object, and, with <c>:Component.Field</c>, the value that member holds.</summary>
public sealed record ResolvedTarget(SceneObject Object, bool HasMember, object? Value, string Text)
{
    /// <summary>The member's value, or the object itself when the target names no member.</summary>
    public object? Subject => HasMember ? Value : Object;
}

/// <summary>
/// Finds what script lines name. A PATH is object names separated by '/', each a descendant of the one
/// before, the first anywhere in the scene; hidden objects count. When several objects fit, the first in
/// hierarchy order wins. A '*' stands for the one object carrying the component the line names.
/// A TARGET is a PATH, optionally followed by ':Component.Member' (a public field or property; further
/// '.Member' steps read into the value).
/// </summary>
public sealed class SceneQuery(World world)
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    public SceneObject Object(string path, string? starComponent = null)
    {
        var segments = path.Split('/');
        if (segments.Any(s => s.Length == 0))
        {
            throw new ScriptFailure($"'{path}' is not a path (an empty name between '/')");
        }

        List<SceneObject>? candidates = null;
        for (var i = 0; i < segments.Length; i++)
        {
            var segment = segments[i];
            var pool = candidates is null
                ? world.AllObjects().ToList()
                : candidates.SelectMany(c => c.SelfAndDescendants().Skip(1)).Distinct().ToList();
            if (segment == "*")
            {
                candidates = [Starred(pool, starComponent, path)];
                continue;
            }

            candidates = pool.Where(o => o.Name == segment).ToList();
            if (candidates.Count == 0)
            {
                throw new ScriptFailure(i == 0
                    ? $"no object named '{segment}'"
                    : $"no object named '{segment}' in '{path}'");
            }
        }

        return candidates![0];
    }

    public ResolvedTarget Target(string target)
    {
        var colon = target.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0)
        {
            var o = Object(target);
            return new ResolvedTarget(o, false, null, target);
        }

        var path = target[..colon];
        var member = target[(colon + 1)..];
        var dot = member.IndexOf('.', StringComparison.Ordinal);
        if (dot <= 0 || dot == member.Length - 1)
        {
            throw new ScriptFailure($"'{target}' must end in ':Component.Member'");
        }

        var componentName = member[..dot];
        var owner = Object(path, componentName);
        object? value = Component(owner, componentName);
        foreach (var step in member[(dot + 1)..].Split('.'))
        {
            value = Member(value, step, target);
        }

        return new ResolvedTarget(owner, true, value, target);
    }

    /// <summary>The component of that class name on the object.</summary>
    public static Component Component(SceneObject o, string className) =>
        o.Components.FirstOrDefault(c => c.GetType().Name == className)
        ?? throw new ScriptFailure(
            $"'{o.Path}' has no {className} (it has {Describe(o.Components.Select(c => c.GetType().Name))})");

    private static object? Member(object? instance, string name, string target)
    {
        if (instance is null)
        {
            throw new ScriptFailure($"'{target}': cannot read '{name}' of nothing (null)");
        }

        var type = instance.GetType();
        if (type.GetField(name, Public) is { } field)
        {
            return field.GetValue(instance);
        }

        if (type.GetProperty(name, Public) is { GetMethod.IsPublic: true } property && property.GetIndexParameters().Length == 0)
        {
            return property.GetValue(instance);
        }

        throw new ScriptFailure($"'{target}': {type.Name} has no public field or property '{name}'");
    }

    private static SceneObject Starred(List<SceneObject> pool, string? component, string path)
    {
        if (component is null)
        {
            throw new ScriptFailure($"'*' in '{path}' needs a component to look for, and this line names none");
        }

        var carriers = pool.Where(o => o.Components.Any(c => c.GetType().Name == component)).ToList();
        return carriers.Count switch
        {
            1 => carriers[0],
            0 => throw new ScriptFailure($"no object carries {component}"),
            _ => throw new ScriptFailure(
                $"'*' is ambiguous: {carriers.Count} objects carry {component} ({Describe(carriers.Select(c => c.Path))})"),
        };
    }

    private static string Describe(IEnumerable<string> names)
    {
        var list = names.Take(6).ToList();
        return list.Count == 0 ? "none" : string.Join(", ", list);
    }
}
