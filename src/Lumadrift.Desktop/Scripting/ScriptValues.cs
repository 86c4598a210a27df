/*
 * Turns a script's words into typed values and values back into text, in the invariant culture, so
 * a script does not depend on the machine's locale. ScriptRunner.Call keeps the one-parameter
 * overloads IsArgumentType admits, then picks the first for which Convert returns non-null.
 * Unreadable text gives null or false rather than an exception, and the caller decides how to
 * fail.
 */
using System.Globalization;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Scripting;

/// <summary>How script arguments are read and how found values are told back.</summary>
public static class ScriptValues
{
    /// <summary>Floats compare equal within this.</summary>
    public const double Tolerance = 1e-5;

    /// <summary>
    /// The bound is absolute and inclusive: 0.5 is near 0.500009 but not 0.50002. NaN is near
    /// nothing, itself included.
    /// </summary>
    public static bool Near(double a, double b) => Math.Abs(a - b) <= Tolerance;

    public static bool TryBool(string text, out bool value)
    {
        switch (text.ToLowerInvariant())
        {
            case "true" or "on" or "1":
                value = true;
                return true;
            case "false" or "off" or "0":
                value = false;
                return true;
            // The out value is false here as for "off", so only the return value tells them apart.
            default:
                value = false;
                return false;
        }
    }

    /// <summary>
    /// The finite check turns away "NaN" and "Infinity", which the parse itself accepts.
    /// </summary>
    public static bool TryDouble(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>An argument as a method parameter of type <paramref name="type"/>, or null when it does not read as one.</summary>
    public static object? Convert(string text, Type type)
    {
        var ci = CultureInfo.InvariantCulture;
        // Text fits as it stands, even empty, which is why Call tries string overloads last.
        if (type == typeof(string))
        {
            return text;
        }

        if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, ci, out var f))
        {
            return f;
        }

        if (type == typeof(double) && double.TryParse(text, NumberStyles.Float, ci, out var d))
        {
            return d;
        }

        // Takes a sign but no decimal point: "3" reads, while "3.0" or an overflowing number ends
        // as null.
        if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, ci, out var i))
        {
            return i;
        }

        if (type == typeof(bool) && TryBool(text, out var b))
        {
            return b;
        }

        return null;
    }

    /// <summary>
    /// Keep in step with the types Convert handles.
    /// </summary>
    public static bool IsArgumentType(Type t) =>
        t == typeof(string) || t == typeof(float) || t == typeof(double) || t == typeof(int) || t == typeof(bool);

    /// <summary>
    /// Six decimals hide float widening: 0.1f prints as 0.1, and 2.0 as 2.
    /// </summary>
    public static string Number(double v) => v.ToString("0.######", CultureInfo.InvariantCulture);

    /// <summary>A value as a failure message shows it.</summary>
    public static string Describe(object? value) => value switch
    {
        null => "none",
        string s => $"\"{s.Replace("\n", "\\n", StringComparison.Ordinal)}\"",
        float f => Number(f),
        double d => Number(d),
        bool b => b ? "true" : "false",
        Rgba c => $"{Number(c.R)} {Number(c.G)} {Number(c.B)} {Number(c.A)}",
        Texture t => $"texture {t.Name}",
        Material m => $"material {m.Name}",
        SceneObject o => $"object {o.Path}",
        Slider s => $"slider at {Number(s.Value)}",
        Toggle t => $"toggle {(t.IsOn ? "on" : "off")}",
        InputField i => $"input field with \"{i.Text}\"",
        TextLabel l => $"label \"{l.Text}\"",
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? value.GetType().Name,
    };
}
