using System.Reflection;

namespace Lumadrift.Scene;

/// <summary>
/// Fills a component's scene-set reference fields by name, so the scene's object names and the components'
/// field names stay one and the same. Only fields that are still empty are filled.
/// </summary>
internal static class Wiring
{
    /// <summary>Sets every empty public field of type <typeparamref name="T"/> from the lookup; returns the names it could not resolve.</summary>
    public static List<string> Fill<T>(object component, Func<string, T?> lookup)
        where T : class
    {
        var missing = new List<string>();
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType != typeof(T) || field.GetValue(component) is not null)
            {
                continue;
            }

            if (lookup(field.Name) is { } value)
            {
                field.SetValue(component, value);
            }
            else
            {
                missing.Add(field.Name);
            }
        }

        return missing;
    }

    /// <summary>The public fields of type <typeparamref name="T"/>, by name, in declaration order.</summary>
    public static IReadOnlyDictionary<string, T> FieldsOf<T>(object component)
        where T : class
    {
        var result = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(T) && field.GetValue(component) is T value)
            {
                result[field.Name] = value;
            }
        }

        return result;
    }

    /// <summary>Stops the build when references are left empty: a scene missing an object is a build bug.</summary>
    public static void Require(string owner, IEnumerable<string> missing)
    {
        var list = missing.ToList();
        if (list.Count > 0)
        {
            throw new InvalidOperationException($"{owner}: no scene object for {string.Join(", ", list)}");
        }
    }
}
