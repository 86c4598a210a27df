namespace Lumadrift.Editor;

/// <summary>
/// The grammar of part codes such as "AI01a": type letter, slot letter, two-digit item number ("00" is a
/// slot's empty choice) and, for multi-layer slots, a variant letter. One code names one texture resource of
/// the same name; companion codes name the other layers of an item. Nothing here throws on a short code.
/// </summary>
public static class PartCode
{
    /// <summary>Length of a code without a variant letter ("AO06").</summary>
    public const int ShortLength = 4;

    /// <summary>Length of a code with a variant letter ("AI01a").</summary>
    public const int VariantLength = 5;

    /// <summary>The slot letter (position 1), or false when the code is too short to have one.</summary>
    public static bool TrySlot(string? code, out char slot)
    {
        if (code is { Length: >= 2 })
        {
            slot = code[1];
            return true;
        }

        slot = default;
        return false;
    }

    /// <summary>True when the code carries a variant letter, so rows that read or replace it may run.</summary>
    public static bool HasVariant(string code) => code.Length >= VariantLength;

    /// <summary>The variant letter (position 4), or '\0' for a code without one.</summary>
    public static char Variant(string code) => HasVariant(code) ? code[4] : '\0';

    /// <summary>A companion that drops the last character and appends a letter: "AG01a" with 'b' gives "AG01b".</summary>
    public static string ReplaceLast(string code, char letter) =>
        code.Length == 0 ? letter.ToString() : string.Concat(code.AsSpan(0, code.Length - 1), [letter]);

    /// <summary>A companion that appends a letter to the whole code: "CN14" with 'h' gives "CN14h".</summary>
    public static string Append(string code, char letter) => code + letter;

    /// <summary>The two-digit item number at positions 2 and 3, or null when the name is shorter.</summary>
    public static string? ItemNumber(string? name) => name is { Length: >= ShortLength } ? name.Substring(2, 2) : null;

    /// <summary>
    /// The eye code that mirrors an eye texture: the prefix (type letter and the other eye's slot letter, e.g. "AD")
    /// followed by the item number of the texture's name. Null when there is no texture or its name has no number.
    /// </summary>
    public static string? MirroredEye(string prefix, string? currentTextureName) =>
        ItemNumber(currentTextureName) is { } nn ? prefix + nn : null;

    /// <summary>True when the code is one of the listed codes (exact, case-sensitive).</summary>
    public static bool IsOneOf(string code, params ReadOnlySpan<string> codes)
    {
        foreach (var c in codes)
        {
            if (string.Equals(code, c, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
