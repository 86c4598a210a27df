using System.Globalization;
using System.Text;

namespace Lumadrift.Desktop.Scripting;

/// <summary>
/// One command line of a script: its number (from 1), its text, the command word and what follows it.
/// Words are separated by spaces; a TEXT argument is the rest of the line after the words before it, with
/// <c>\n</c> standing for a line break and <c>\\</c> for a backslash.
/// </summary>
public sealed class ScriptLine(int number, string text)
{
    private int cursor;

    public int Number { get; } = number;

    public string Text { get; } = text;

    /// <summary>Lines of a script file, without blank lines and comment lines (those starting with #).</summary>
    public static List<ScriptLine> Parse(string script)
    {
        var lines = new List<ScriptLine>();
        var raw = script.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < raw.Length; i++)
        {
            var t = raw[i].TrimEnd('\r');
            var trimmed = t.TrimStart();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
            {
                continue;
            }

            lines.Add(new ScriptLine(i + 1, trimmed));
        }

        return lines;
    }

    /// <summary>Starts reading the line's words from the beginning again.</summary>
    public ScriptLine Rewind()
    {
        cursor = 0;
        return this;
    }

    /// <summary>The next space-separated word; a missing one is a failure naming <paramref name="what"/>.</summary>
    public string Word(string what)
    {
        SkipSpaces();
        var start = cursor;
        while (cursor < Text.Length && Text[cursor] != ' ' && Text[cursor] != '\t')
        {
            cursor++;
        }

        if (cursor == start)
        {
            throw new ScriptFailure($"missing {what}");
        }

        return Text[start..cursor];
    }

    public float Float(string what)
    {
        var w = Word(what);
        return float.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new ScriptFailure($"{what} must be a number, not '{w}'");
    }

    /// <summary>The rest of the line (after one separating space), unescaped; empty when nothing follows.</summary>
    public string Rest()
    {
        if (cursor < Text.Length && (Text[cursor] == ' ' || Text[cursor] == '\t'))
        {
            cursor++;
        }

        var rest = cursor < Text.Length ? Text[cursor..] : "";
        cursor = Text.Length;
        return Unescape(rest);
    }

    /// <summary>Fails when words are left over on a line whose command takes no more.</summary>
    public void End()
    {
        SkipSpaces();
        if (cursor < Text.Length)
        {
            throw new ScriptFailure($"unexpected '{Text[cursor..]}' at the end of the line");
        }
    }

    public static string Unescape(string s)
    {
        if (!s.Contains('\\', StringComparison.Ordinal))
        {
            return s;
        }

        var b = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] == '\\' && i + 1 < s.Length && s[i + 1] is 'n' or '\\')
            {
                b.Append(s[i + 1] == 'n' ? '\n' : '\\');
                i++;
            }
            else
            {
                b.Append(s[i]);
            }
        }

        return b.ToString();
    }

    private void SkipSpaces()
    {
        while (cursor < Text.Length && (Text[cursor] == ' ' || Text[cursor] == '\t'))
        {
            cursor++;
        }
    }
}
