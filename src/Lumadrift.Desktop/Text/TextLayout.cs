using Lumadrift.Engine.Text;

namespace Lumadrift.Desktop.Text;

/// <summary>One laid-out line: its code points and its width in pixels.</summary>
public sealed record TextLine(int[] CodePoints, int Width);

/// <summary>
/// Breaks text into lines: at every '\n', and, when wrapping, as <see cref="LineBreaker"/> wraps (before a word
/// that would pass the width; a word wider than the whole width is broken between characters). Widths come
/// from the font's advances.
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
        var spans = new List<LineSpan>();
        LineBreaker.Break(cps, advance, maxWidth, int.MaxValue, spans);
        if (spans.Count == 0)
        {
            lines.Add(new TextLine([], 0));
        }

        foreach (var span in spans)
        {
            lines.Add(new TextLine(cps[span.Start..span.End], span.Width));
        }
    }
}
