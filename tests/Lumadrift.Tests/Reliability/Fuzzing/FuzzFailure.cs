using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Lumadrift.Tests.Reliability.Fuzzing;

/// <summary>
/// What went wrong at a step. <see cref="Signature"/> names the kind of fault without its details, so a
/// shrunk sequence is known to show the same fault and not another one met on the way.
/// </summary>
public sealed partial class FuzzFailure(string signature, string message, Exception? inner = null) : Exception(message, inner)
{
    public string Signature { get; } = signature;

    public static FuzzFailure Thrown(string during, Exception e) =>
        new($"throw {e.GetType().Name} at {AppFrame(e)}", $"{during} threw {e}", e);

    public static FuzzFailure ErrorLogged(string during, string line) =>
        new("error log " + LineKind(line), $"{during} logged an error: {line}");

    public static FuzzFailure Broken(string invariant, string during, string detail) =>
        new("invariant " + invariant, $"after {during}: {invariant}: {detail}");

    // The innermost frame of the application or the engine: where the fault is, not where the test called in.
    private static string AppFrame(Exception e)
    {
        var frames = new StackTrace(e, fNeedFileInfo: false).GetFrames();
        var own = frames.Select(f => f.GetMethod())
            .FirstOrDefault(m => m?.DeclaringType?.FullName is { } n && n.StartsWith("Lumadrift.", StringComparison.Ordinal)
                                 && !n.StartsWith("Lumadrift.Tests.", StringComparison.Ordinal));
        return own is null ? "?" : $"{own.DeclaringType!.Name}.{own.Name}";
    }

    // A hook's failure line is "Type.Hook on 'object' failed: Exception: message"; other lines are cut short.
    private static string LineKind(string line)
    {
        var first = FirstLine(line);
        var at = first.IndexOf(" failed: ", StringComparison.Ordinal);
        if (at >= 0)
        {
            var rest = first[(at + 9)..];
            var colon = rest.IndexOf(':', StringComparison.Ordinal);
            first = first[..at] + " " + (colon < 0 ? rest : rest[..colon]);
        }

        first = Digits().Replace(first, "#");
        return first.Length <= 100 ? first : first[..100];
    }

    private static string FirstLine(string s)
    {
        var cut = s.IndexOfAny(['\n', '\r']);
        return cut < 0 ? s : s[..cut];
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
