using Lumadrift.Engine.Text;
using Lumadrift.Platform;

namespace Lumadrift.Layout;

/// <summary>
/// How much room a label's text takes in the interface font at the sizes that draw one pixel a design pixel
/// (every size up to 17): its width on one line, and the lines it wraps into. The caption renderer draws the
/// same pixel font at the same size, so its widths are the interface's; without one (a test's platform), every
/// character counts as a Hangul syllable's 12 pixels and a space as 4, never less room than the font takes.
/// </summary>
public sealed class InterfaceText(ICardTextRenderer? font)
{
    /// <summary>The height of one line of interface text, in reference pixels.</summary>
    public const int LineHeight = 14;

    private const int SyllableWidth = 12;
    private const int SpaceWidth = 4;

    private readonly Dictionary<int, int> advances = [];
    private readonly List<LineSpan> lines = [];

    public int Width(string text) => CodePoints(text).Sum(Advance);

    /// <summary>The lines <paramref name="text"/> wraps into on a line <paramref name="width"/> pixels wide.</summary>
    public int Lines(string text, int width)
    {
        var cps = CodePoints(text);
        if (cps.Count == 0)
        {
            return 0;
        }

        LineBreaker.Break(cps, Advance, width, int.MaxValue, lines);
        return lines.Count;
    }

    private int Advance(int cp)
    {
        if (!advances.TryGetValue(cp, out var a))
        {
            a = font?.Measure(char.ConvertFromUtf32(cp)) ?? (cp == ' ' ? SpaceWidth : SyllableWidth);
            advances[cp] = a;
        }

        return a;
    }

    private static List<int> CodePoints(string text) => text.EnumerateRunes().Select(r => r.Value).ToList();
}
