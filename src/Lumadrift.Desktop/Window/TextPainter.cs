using Lumadrift.Desktop.Text;
using Lumadrift.Engine.UI;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// Draws text into a rectangle: lines broken at '\n' and, when wrapping, at the rectangle's width; aligned left,
/// centred or right; a single-line block is centred vertically, a wrapped block starts at the top. What passes
/// the rectangle is clipped. Positions are whole reference pixels so the pixel font stays crisp.
/// </summary>
public sealed class TextPainter(InterfaceFont font, Scissor scissor)
{
    public InterfaceFont Font { get; } = font;

    public void Draw(string text, UiRect rect, int fontSize, TextAlign align, bool wrap, Color colour, UiRect clip, bool centreVertically)
    {
        if (text.Length == 0 || rect.IsEmpty || colour.A == 0)
        {
            return;
        }

        var scale = InterfaceFont.ScaleFor(fontSize);
        var maxWidth = (int)MathF.Floor(rect.Width / scale);
        var lines = TextLayout.Lines(text, Font.Advance, maxWidth, wrap);
        var lineHeight = Font.LineHeight * scale;
        var blockHeight = lines.Count * lineHeight;
        var x0 = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        if (centreVertically || blockHeight <= rect.Height && lines.Count == 1)
        {
            y += (int)MathF.Floor((rect.Height - blockHeight) / 2);
        }

        var overflows = blockHeight > rect.Height || lines.Any(l => l.Width * scale > rect.Width);
        if (overflows)
        {
            scissor.Push(clip.Intersect(rect));
        }

        foreach (var line in lines)
        {
            var w = line.Width * scale;
            var x = align switch
            {
                TextAlign.Left => x0,
                TextAlign.Right => x0 + (int)MathF.Floor(rect.Width) - w,
                _ => x0 + (int)MathF.Floor((rect.Width - w) / 2),
            };
            Font.DrawLine(line.CodePoints, x, y, scale, colour);
            y += lineHeight;
        }

        if (overflows)
        {
            scissor.Pop();
        }
    }

    /// <summary>Width of a single line at a font size, in reference pixels.</summary>
    public int Measure(string text, int fontSize) =>
        TextLayout.CodePoints(text).Sum(Font.Advance) * InterfaceFont.ScaleFor(fontSize);
}
