namespace Lumadrift.Engine.Text;

/// <summary>One wrapped line: the code points [<see cref="Start"/>, <see cref="End"/>) of the text and their width in pixels.</summary>
public readonly record struct LineSpan(int Start, int End, int Width);

/// <summary>
/// Wraps text, given as code points with <see cref="ParagraphBreak"/> between paragraphs, into lines no wider
/// than a width: a line breaks at the last space before the word that would pass the width, so a word
/// (a Korean word of several syllables as much as a Latin one) stays whole whenever it fits on a line; only
/// a word wider than the whole line is broken between characters, and a character wider than the line gets
/// a line of its own. Spaces at the end of a wrapped line take no room and the next line starts at its word.
/// One breaker serves the interface's labels and the captions drawn on the card.
/// </summary>
public static class LineBreaker
{
    public const int ParagraphBreak = '\n';

    /// <summary>
    /// Fills <paramref name="lines"/> with at most <paramref name="maxLines"/> lines of the text and returns
    /// where the text not laid out begins (the text's length when all of it was).
    /// </summary>
    public static int Break(IReadOnlyList<int> cps, Func<int, int> advance, int maxWidth, int maxLines, List<LineSpan> lines)
    {
        ArgumentNullException.ThrowIfNull(cps);
        ArgumentNullException.ThrowIfNull(advance);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        var i = 0;
        while (i < cps.Count && lines.Count < maxLines)
        {
            i = NextLine(cps, advance, maxWidth, i, lines);
            if (i < cps.Count && cps[i] == ParagraphBreak)
            {
                i++;
            }
            else
            {
                while (i < cps.Count && cps[i] == ' ')
                {
                    i++;
                }
            }
        }

        return i;
    }

    private static int NextLine(IReadOnlyList<int> cps, Func<int, int> advance, int maxWidth, int start, List<LineSpan> lines)
    {
        var i = start;
        var width = 0;
        var seenWord = false;
        var lastSpace = -1;
        var widthAtSpace = 0;
        while (i < cps.Count && cps[i] != ParagraphBreak)
        {
            var cp = cps[i];
            var a = advance(cp);
            if (width + a > maxWidth)
            {
                if (cp != ' ' && lastSpace > start)
                {
                    // Back to the space before this word: the word starts the next line whole.
                    i = lastSpace;
                    width = widthAtSpace;
                }
                else if (i == start)
                {
                    width = a;
                    i++;
                }

                break;
            }

            // A space breaks the line only after a word: leading spaces belong to the first word.
            if (cp == ' ' && seenWord)
            {
                lastSpace = i;
                widthAtSpace = width;
            }

            seenWord |= cp != ' ';
            width += a;
            i++;
        }

        var end = i;
        while (end > start && cps[end - 1] == ' ')
        {
            end--;
            width -= advance(' ');
        }

        lines.Add(new LineSpan(start, end, width));
        return i;
    }
}
