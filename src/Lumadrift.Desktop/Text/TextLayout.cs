namespace Lumadrift.Desktop.Text;

/// <summary>One laid-out line: its code points and its width in pixels.</summary>
public sealed record TextLine(int[] CodePoints, int Width);

/// <summary>
/// Breaks text into lines: at every '\n', and, when wrapping, before a word that would pass the width
/// (a word wider than the whole width is broken between characters). Widths come from the font's advances.
/// </summary>
public static class TextLayout
{
    public static List<TextLine> Lines(string text, Func<int, int> advance, int maxWidth, bool wrap)
    {
        var lines = new List<TextLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            var cps = CodePoints(paragraph);
            if (!wrap || maxWidth <= 0)
            {
                lines.Add(new TextLine(cps, cps.Sum(advance)));
                continue;
            }

            Wrap(cps, advance, maxWidth, lines);
        }

        return lines;
    }

    public static int[] CodePoints(string s)
    {
        var list = new List<int>(s.Length);
        foreach (var rune in s.EnumerateRunes())
        {
            list.Add(rune.Value);
        }

        return [.. list];
    }

    private static void Wrap(int[] cps, Func<int, int> advance, int maxWidth, List<TextLine> lines)
    {
        var line = new List<int>();
        var width = 0;
        var i = 0;
        while (i < cps.Length)
        {
            // The next word with the spaces before it.
            var start = i;
            while (i < cps.Length && cps[i] == ' ')
            {
                i++;
            }

            while (i < cps.Length && cps[i] != ' ')
            {
                i++;
            }

            var word = cps[start..i];
            var wordWidth = word.Sum(advance);
            if (width + wordWidth <= maxWidth)
            {
                line.AddRange(word);
                width += wordWidth;
                continue;
            }

            var bare = line.Count == 0 ? word : word.SkipWhile(c => c == ' ').ToArray();
            var bareWidth = bare.Sum(advance);
            if (line.Count > 0)
            {
                lines.Add(Finish(line, ref width, advance));
            }

            if (bareWidth <= maxWidth)
            {
                line.AddRange(bare);
                width = bareWidth;
                continue;
            }

            // Wider than a whole line: break it between characters.
            foreach (var cp in bare)
            {
                var w = advance(cp);
                if (width + w > maxWidth && line.Count > 0)
                {
                    lines.Add(Finish(line, ref width, advance));
                }

                line.Add(cp);
                width += w;
            }
        }

        lines.Add(Finish(line, ref width, advance));
    }

    private static TextLine Finish(List<int> line, ref int width, Func<int, int> advance)
    {
        // Spaces at the end of a wrapped line take no room.
        while (line.Count > 0 && line[^1] == ' ')
        {
            width -= advance(' ');
            line.RemoveAt(line.Count - 1);
        }

        var done = new TextLine([.. line], width);
        line.Clear();
        width = 0;
        return done;
    }
}
