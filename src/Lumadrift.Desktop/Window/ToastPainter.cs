using Lumadrift.Desktop.Platform;
using Lumadrift.Desktop.Text;
using Lumadrift.Engine.UI;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>Draws the toast on screen now over everything: a dark rounded box near the bottom, its text wrapped inside.</summary>
public sealed class ToastPainter(TextPainter text)
{
    private const int MaxWidth = 230;
    private const int Padding = 6;
    private const int BottomMargin = 44;

    public void Draw(ToastBoard toasts, UiRect screen)
    {
        if (toasts.Current is not { } toast)
        {
            return;
        }

        var lineHeight = text.Font.LineHeight;
        var lines = TextLayout.Lines(toast.Text, text.Font.Advance, MaxWidth - (2 * Padding), wrap: true);
        var width = Math.Max(24, lines.Max(l => l.Width) + (2 * Padding));
        var height = (lines.Count * lineHeight) + (2 * Padding) - 2;
        var x = ((int)screen.Width - width) / 2;
        var y = (int)screen.Height - BottomMargin - height;
        Raylib.DrawRectangleRec(new Rectangle(x + 1, y, width - 2, height), Palette.ToastBack);
        Raylib.DrawRectangleRec(new Rectangle(x, y + 1, width, height - 2), Palette.ToastBack);
        var inner = new UiRect(x + Padding, y + Padding - 1, width - (2 * Padding), height - (2 * Padding) + 2);
        text.Draw(toast.Text, inner, InterfaceFont.ReferenceEm, TextAlign.Center, wrap: true, Palette.ToastText, inner, centreVertically: false);
    }
}
