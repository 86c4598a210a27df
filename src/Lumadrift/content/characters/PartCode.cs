namespace Lumadrift.Content.Characters;

/// <summary>A part code or companion code taken apart: type letter, slot letter, item number and the trailing letter.</summary>
public readonly record struct PartCode(string Type, char Slot, int Number, char Suffix)
{
    /// <summary>Reads "AG01a", "CN14h", "AO06" (suffix '\0'); false for anything else.</summary>
    public static bool TryParse(string name, out PartCode code)
    {
        code = default;
        if (name.Length is < 4 or > 5 || name[0] is not ('A' or 'B' or 'C') || !char.IsAsciiLetterUpper(name[1])
            || !char.IsAsciiDigit(name[2]) || !char.IsAsciiDigit(name[3]))
        {
            return false;
        }

        code = new PartCode(name[..1], name[1], ((name[2] - '0') * 10) + (name[3] - '0'), name.Length == 5 ? name[4] : '\0');
        return true;
    }
}
