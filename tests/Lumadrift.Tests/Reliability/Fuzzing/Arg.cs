/*
 * Pairs values with C# source text that recreates them, so a random sequence can be printed as a
 * test. The Of overloads choose the expression by type and pass floats and strings to FloatCode
 * and StringCode. Numbers are formatted with the invariant culture, since a decimal comma would
 * not compile.
 */
using System.Globalization;
using System.Text;

namespace Lumadrift.Tests.Reliability.Fuzzing;

/// <summary>An argument of a random step together with the C# expression that gives it back, for printing a sequence as a test.</summary>
public sealed record Arg(object? Value, string Code)
{
    public static Arg None { get; } = new(null, "");

    public static Arg Of(bool b) => new(b, b ? "true" : "false");

    public static Arg Of(int i) => new(i, i switch
    {
        int.MaxValue => "int.MaxValue",
        int.MinValue => "int.MinValue",
        _ => i.ToString(CultureInfo.InvariantCulture),
    });

    public static Arg Of(float f) => new(f, FloatCode(f));

    public static Arg Of(string s) => new(s, StringCode(s));

    /// <summary>
    /// The NaN pattern does match NaN, unlike ==. Negative zero equals 0, so only its sign bit
    /// tells it apart. Other values use the round-trip format: 0.1 gives 0.1f.
    /// </summary>
    public static string FloatCode(float f) => f switch
    {
        float.NaN => "float.NaN",
        float.PositiveInfinity => "float.PositiveInfinity",
        float.NegativeInfinity => "float.NegativeInfinity",
        float.MaxValue => "float.MaxValue",
        float.MinValue => "float.MinValue",
        float.Epsilon => "float.Epsilon",
        _ when f == 0 && float.IsNegative(f) => "-0f",
        _ => f.ToString("R", CultureInfo.InvariantCulture) + "f",
    };

    public static string DoubleCode(double d) => d.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>A C# expression for any string: a literal with escapes, or a repeat for long runs.</summary>
    public static string StringCode(string s)
    {
        // The length test comes first, so s[0] is never read from an empty string. A hundred times
        // 'a' becomes new string('a', 100).
        if (s.Length > 64 && s.All(c => c == s[0]))
        {
            return $"new string({CharCode(s[0])}, {s.Length})";
        }

        if (s.Length > 200)
        {
            // Long mixed text: the first part as a literal, repeated to the length.
            var unit = s[..Math.Min(16, s.Length)];
            if (Repeat(unit, s.Length) == s)
            {
                // For 250 characters repeating a unit of 16, this prints 15 repeats plus a literal
                // of the first 10. Both inner calls get at most 16 characters, so the recursion
                // ends there.
                return $"string.Concat(Enumerable.Repeat({StringCode(unit)}, {s.Length / unit.Length}))" +
                    (s.Length % unit.Length == 0 ? "" : $" + {StringCode(unit[..(s.Length % unit.Length)])}");
            }
        }

        var b = new StringBuilder("\"");
        foreach (var c in s)
        {
            // Invisible, direction-changing and line-separating characters are escaped so that the
            // literal stays on one line and reads as it is. Surrogates are escaped one by one,
            // which also preserves an unpaired one.
            b.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\0' => "\\0",
                _ when char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029' or (>= '\u202a' and <= '\u202e') or '\ufeff'
                    => $"\\u{(int)c:x4}",
                _ => c.ToString(),
            });
        }

        return b.Append('"').ToString();
    }

    /// <summary>
    /// The single quote needs escaping here and the double quote does not, the reverse of a string
    /// literal.
    /// </summary>
    private static string CharCode(char c) => c switch
    {
        '\'' => "'\\''",
        '\\' => "'\\\\'",
        _ when char.IsControl(c) || char.IsSurrogate(c) => $"'\\u{(int)c:x4}'",
        _ => $"'{c}'",
    };

    /// <summary>
    /// Appends whole units past the length, then cuts. The unit must not be empty, or the loop
    /// would never end.
    /// </summary>
    private static string Repeat(string unit, int length)
    {
        var b = new StringBuilder(length);
        while (b.Length < length)
        {
            b.Append(unit);
        }

        return b.ToString(0, length);
    }
}
