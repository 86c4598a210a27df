using System.Collections.Concurrent;
using System.Reflection;
using Lumadrift.Engine.Scene;
using Lumadrift.Shell;

namespace Lumadrift.Tests.Reliability.Fuzzing;

/// <summary>
/// The public operations of the application's components that a control or a script could call: public
/// instance methods of the component's class, its own and those it inherits from the application's base classes
/// (the editors' shared setters, dispatch and reset), taking nothing or one string, float, int or bool.
/// Left out are the ones whose contract is something else, each for its reason.
/// </summary>
public static class Operations
{
    public static readonly Assembly AppAssembly = typeof(Master).Assembly;

    private static readonly Type[] Simple = [typeof(string), typeof(float), typeof(int), typeof(bool)];

    private static readonly Dictionary<string, string> LeftOut = new(StringComparer.Ordinal)
    {
        // Ends the application; the run restarts the app when anything else ends it (the quit dialog's button).
        ["Master.quit"] = "ends the application",

        // The still save's helper for the media-store road; it passes failures on to the save routine by design.
        ["PNGSave.MediaStore"] = "passes failures to its caller",

        // Set up once by the scene builder with the card's size; not an operation of the running app.
        ["StartPageMascot.SetCanvas"] = "scene set-up",
    };

    private static readonly ConcurrentDictionary<Type, MethodInfo[]> Cache = new();

    /// <summary>The operations of a component's class; empty for classes outside the application.</summary>
    public static MethodInfo[] Of(Component component) => Cache.GetOrAdd(component.GetType(), Find);

    /// <summary>The operation by name whose parameter fits the argument (null for no argument).</summary>
    public static MethodInfo? Named(Component component, string method, object? arg) =>
        Of(component).FirstOrDefault(m => m.Name == method && Fits(m, arg));

    private static bool Fits(MethodInfo m, object? arg)
    {
        var ps = m.GetParameters();
        return arg is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType == arg.GetType();
    }

    private static MethodInfo[] Find(Type type)
    {
        if (type.Assembly != AppAssembly)
        {
            return [];
        }

        return type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.DeclaringType?.Assembly == AppAssembly)
            .Where(m => !m.IsSpecialName && !m.IsGenericMethodDefinition)
            .Where(m => m.GetParameters() is var ps && (ps.Length == 0 || (ps.Length == 1 && Simple.Contains(ps[0].ParameterType))))
            .Where(m => !LeftOut.ContainsKey(type.Name + "." + m.Name))
            .OrderBy(m => m.Name, StringComparer.Ordinal)
            .ThenBy(m => m.GetParameters().Length)
            .ToArray();
    }
}
