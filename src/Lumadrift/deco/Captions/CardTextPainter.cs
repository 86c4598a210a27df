/*
 * Turns a caption into code points, lays them out in a box and blends the glyph masks straight
 * into the target texture's pixels. Draw first works out the clip, then Collect fills the shared
 * list cps, and DrawOneLine or DrawWrapped reads it by index, the latter after BreakLines has
 * filled lines. Drawing goes down through DrawRun and DrawCode to DrawGlyph or DrawBox, which both
 * write through Plot. Measure runs Collect too and so overwrites the same buffer. Positions come
 * from the box, while the clip decides which pixels are written.
 */
using System.Globalization;
using System.Text;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Text;
using Lumadrift.Platform;

namespace Lumadrift.Deco.Captions;

/// <summary>
/// Lays out and draws text with a pixel font's glyph masks, on the CPU, whole pixels only. The text is taken
/// as typed: line breaks and tabs become spaces on one line (breaks when wrapping); control and format
/// characters, and combining marks the font lacks, are left out; every other character the font lacks is a
/// small box. Only the first <see cref="MaxCodePoints"/> characters are looked at, far more than any box holds,
/// so a pasted novel costs no more than a name. Main thread only; the buffers are reused between calls.
/// </summary>
public sealed class CardTextPainter : ICardTextRenderer
{
    /// <summary>Characters of a text that are laid out at most.</summary>
    public const int MaxCodePoints = 4096;

    /// <summary>
    /// The marker Collect puts in cps for a forced line break. It has to be LineBreaker's own
    /// value, since that class reads the same list.
    /// </summary>
    private const int LineBreak = LineBreaker.ParagraphBreak;
    private const int Ellipsis = 0x2026;

    /// <summary>
    /// Refilled by Collect on every Draw or Measure; all start and end indices in this class point
    /// into it, with the end exclusive.
    /// </summary>
    private readonly List<int> cps = new(64);
    private readonly List<LineSpan> lines = new(4);
    /// <summary>
    /// Kept as a field so that wrapping does not create a new delegate on each call.
    /// </summary>
    private readonly Func<int, int> advance;

    private readonly ICardGlyphs glyphs;

    public CardTextPainter(ICardGlyphs glyphs)
    {
        this.glyphs = glyphs;
        advance = Advance;
    }

    public int LineHeight => glyphs.LineHeight;

    public void Draw(Texture target, string text, CardTextBox box, Rgba32 colour, CardTextFit fit = CardTextFit.Clip)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Layout goes on using the full box, so text in a box that hangs over the texture's edge
        // stays centred in that box and is merely cut off.
        var clip = Clip(box, target);
        if (string.IsNullOrEmpty(text) || clip.Width <= 0 || clip.Height <= 0 || colour.A == 0)
        {
            return;
        }

        Collect(text, fit);
        // Text made up entirely of left-out characters, such as control codes, leaves nothing to
        // lay out.
        if (cps.Count == 0)
        {
            return;
        }

        if (fit == CardTextFit.Wrap)
        {
            DrawWrapped(target, box, clip, colour);
        }
        else
        {
            DrawOneLine(target, box, clip, colour);
        }
    }

    /// <summary>The width of a text on one line, in pixels, as <see cref="Draw"/> would lay it out unclipped.</summary>
    public int Measure(string text)
    {
        // Null counts as empty and gives 0. Line breaks are measured as spaces, as on a single
        // line.
        Collect(text ?? "", CardTextFit.Clip);
        var w = 0;
        foreach (var cp in cps)
        {
            w += Advance(cp);
        }

        return w;
    }

    private void Collect(string text, CardTextFit fit)
    {
        cps.Clear();
        var afterReturn = false;
        foreach (var rune in text.EnumerateRunes())
        {
            // Tested before anything is added, so cps never grows past the limit.
            if (cps.Count >= MaxCodePoints)
            {
                break;
            }

            var v = rune.Value;
            // A return followed by a line feed is one break: the return has already added it, so
            // the feed is skipped. Two feeds in a row still give two breaks.
            if (v == '\n' && afterReturn)
            {
                afterReturn = false;
                continue;
            }

            afterReturn = v == '\r';
            // Breaks and tabs have to be handled before the category test below, which would drop
            // most of them as control characters.
            if (v is '\n' or '\r' or 0x85 or 0x2028 or 0x2029)
            {
                cps.Add(fit == CardTextFit.Wrap ? LineBreak : ' ');
                continue;
            }

            if (v == '\t')
            {
                cps.Add(' ');
                continue;
            }

            var category = Rune.GetUnicodeCategory(rune);
            // Format characters include the zero-width joiner, so a joined emoji sequence is laid
            // out as its separate parts.
            if (category is UnicodeCategory.Control or UnicodeCategory.Format)
            {
                continue;
            }

            // Dropping the mark leaves the plain base letter: e followed by U+0301 shows as e
            // instead of e and a box.
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark
                && !glyphs.TryGet(v, out _))
            {
                continue;
            }

            cps.Add(v);
        }
    }

    private void DrawOneLine(Texture target, CardTextBox box, CardTextBox clip, Rgba32 colour)
    {
        // Rounded down: a pixel font's top row is clear, so a box a pixel short of the line still holds every glyph.
        var y = box.Y + ((box.Height - LineHeight) >> 1);
        // Adding up stops at the first character past the box, so width is the full text width
        // only when fits stays true.
        var width = 0;
        var fits = true;
        foreach (var cp in cps)
        {
            width += Advance(cp);
            if (width > box.Width)
            {
                fits = false;
                break;
            }
        }

        if (fits)
        {
            DrawRun(target, 0, cps.Count, box.X + ((box.Width - width) / 2), y, clip, colour);
            return;
        }

        // Text that is too long starts at the left edge, not centred. Room for the dots is taken
        // off first: in a box 40 wide with a 6 wide ellipsis, the characters get 34.
        var (end, w) = Fit(0, cps.Count, box.Width - EllipsisWidth(box.Width));
        DrawRun(target, 0, end, box.X, y, clip, colour);
        DrawEllipsis(target, box.X + w, y, box.Width, clip, colour);
    }

    private void DrawWrapped(Texture target, CardTextBox box, CardTextBox clip, Rgba32 colour)
    {
        // At least one line is laid out even when the box is lower than a line; the inner Max
        // avoids dividing by a line height of 0. A box 30 high with lines of 12 takes 2.
        var maxLines = Math.Max(1, box.Height / Math.Max(1, LineHeight));
        var i = BreakLines(box.Width, maxLines);
        var cut = false;
        // Left-over text counts as cut only if it holds something other than spaces and breaks, so
        // a trailing line break brings no ellipsis.
        for (; i < cps.Count; i++)
        {
            if (cps[i] is not (' ' or LineBreak))
            {
                cut = true;
                break;
            }
        }

        var block = lines.Count * LineHeight;
        // A block taller than the box starts at the top, so what is lost is at the bottom.
        var y = box.Y + Math.Max(0, (box.Height - block) / 2);
        for (var k = 0; k < lines.Count; k++)
        {
            var (start, end, width) = lines[k];
            if (cut && k == lines.Count - 1)
            {
                // The last line is fitted again to make room for the dots, then centred together
                // with them. The same room goes to every ellipsis call, so measuring and drawing
                // agree on whether there are dots.
                var (fitEnd, w) = Fit(start, end, box.Width - EllipsisWidth(box.Width));
                var x = box.X + ((box.Width - w - EllipsisWidth(box.Width)) / 2);
                DrawRun(target, start, fitEnd, x, y, clip, colour);
                DrawEllipsis(target, x + w, y, box.Width, clip, colour);
            }
            else
            {
                DrawRun(target, start, end, box.X + ((box.Width - width) / 2), y, clip, colour);
            }

            y += LineHeight;
        }
    }

    /// <summary>Fills <see cref="lines"/> with up to <paramref name="maxLines"/> lines; returns where the text not laid out begins.</summary>
    private int BreakLines(int maxWidth, int maxLines) => LineBreaker.Break(cps, advance, maxWidth, maxLines, lines);

    /// <summary>How many characters from start fit in the width (trailing spaces dropped), and their width.</summary>
    private (int End, int Width) Fit(int start, int end, int maxWidth)
    {
        // With advances of 6 and a width of 20, "ab cd" stops before c at 18; dropping the space
        // then gives end 2 and width 12, so the dots follow b directly.
        var w = 0;
        var i = start;
        while (i < end && w + Advance(cps[i]) <= maxWidth)
        {
            w += Advance(cps[i]);
            i++;
        }

        while (i > start && cps[i - 1] == ' ')
        {
            i--;
            w -= Advance(' ');
        }

        return (i, w);
    }

    private int EllipsisWidth(int room)
    {
        // Falls back to three full stops when the font lacks the ellipsis. A result of 0 means the
        // dots do not fit in the room; the text then gets the full width and DrawEllipsis draws
        // nothing.
        var w = glyphs.TryGet(Ellipsis, out var e) ? e.Advance : 3 * Advance('.');
        return w <= room ? w : 0;
    }

    private void DrawEllipsis(Texture target, int x, int y, int room, CardTextBox clip, Rgba32 colour)
    {
        if (EllipsisWidth(room) == 0)
        {
            return;
        }

        if (glyphs.TryGet(Ellipsis, out var e))
        {
            DrawGlyph(target, e, x, y, clip, colour);
            return;
        }

        for (var k = 0; k < 3; k++)
        {
            DrawCode(target, '.', x, y, clip, colour);
            x += Advance('.');
        }
    }

    private void DrawRun(Texture target, int start, int end, int x, int y, CardTextBox clip, Rgba32 colour)
    {
        // Stops once the pen is past the clip's right edge. Characters left of the clip are still
        // walked, because their advances place the ones that follow.
        for (var i = start; i < end && x < clip.Right; i++)
        {
            var cp = cps[i];
            DrawCode(target, cp, x, y, clip, colour);
            x += Advance(cp);
        }
    }

    private void DrawCode(Texture target, int cp, int x, int y, CardTextBox clip, Rgba32 colour)
    {
        // The cases must match those in Advance, or the pen would drift from what was drawn. A
        // space the font lacks moves the pen but shows no box.
        if (glyphs.TryGet(cp, out var g))
        {
            DrawGlyph(target, g, x, y, clip, colour);
        }
        else if (cp != ' ')
        {
            DrawBox(target, x, y, clip, colour);
        }
    }

    private int Advance(int cp)
    {
        if (glyphs.TryGet(cp, out var g))
        {
            return g.Advance;
        }

        // A missing space is half a box wide, rounded down but at least 1: a box advance of 7
        // gives 3.
        return cp == ' ' ? Math.Max(1, glyphs.BoxAdvance / 2) : glyphs.BoxAdvance;
    }

    private static void DrawGlyph(Texture target, CardGlyph g, int x, int y, CardTextBox clip, Rgba32 colour)
    {
        var px = target.Pixels;
        for (var j = 0; j < g.Height; j++)
        {
            // Offsets may move the mask outside its cell, so rows and columns are tested against
            // the clip after they are added. The clip lies within the texture, which keeps the
            // pixel index in range.
            var ty = y + g.OffsetY + j;
            if (ty < clip.Y || ty >= clip.Bottom)
            {
                continue;
            }

            for (var i = 0; i < g.Width; i++)
            {
                var tx = x + g.OffsetX + i;
                var a = g.Alpha[(j * g.Width) + i];
                if (a == 0 || tx < clip.X || tx >= clip.Right)
                {
                    continue;
                }

                Plot(px, (ty * target.Width) + tx, colour, a);
            }
        }
    }

    private void DrawBox(Texture target, int x, int y, CardTextBox clip, Rgba32 colour)
    {
        // For a line height of 12 and a box advance of 8, the box is 8 high, starts 2 below the
        // line's top and is 6 wide with a clear column on both sides. The minimum of 3 keeps a
        // hollow middle.
        var h = Math.Max(3, LineHeight * 2 / 3);
        var top = y + ((LineHeight - h + 1) / 2);
        var w = Math.Max(3, glyphs.BoxAdvance - 2);
        var left = x + 1;
        var px = target.Pixels;
        for (var j = 0; j < h; j++)
        {
            var ty = top + j;
            if (ty < clip.Y || ty >= clip.Bottom)
            {
                continue;
            }

            for (var i = 0; i < w; i++)
            {
                var tx = left + i;
                var edge = j == 0 || j == h - 1 || i == 0 || i == w - 1;
                if (edge && tx >= clip.X && tx < clip.Right)
                {
                    Plot(px, (ty * target.Width) + tx, colour, 255);
                }
            }
        }
    }

    private static void Plot(Rgba32[] px, int at, Rgba32 colour, int coverage)
    {
        // Mask coverage scales the colour's own alpha: coverage 128 with alpha 200 gives 100. With
        // both at most 255 the result fits a byte.
        var a = coverage * colour.A / 255;
        px[at] = Blit.Mix(colour.WithAlpha((byte)a), px[at]);
    }

    private static CardTextBox Clip(CardTextBox box, Texture target)
    {
        // Intersects the box with the texture, taking negative sizes as 0. A box at X -3 and 10
        // wide becomes X 0 and width 7; one wholly outside gets a size of 0, on which Draw returns
        // early.
        var x0 = Math.Max(0, box.X);
        var y0 = Math.Max(0, box.Y);
        var x1 = Math.Min(target.Width, box.X + Math.Max(0, box.Width));
        var y1 = Math.Min(target.Height, box.Y + Math.Max(0, box.Height));
        return new CardTextBox(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
