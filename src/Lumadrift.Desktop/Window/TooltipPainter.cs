using Lumadrift.Desktop.Input;
using Lumadrift.Desktop.Text;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Window;

/// <summary>Draws the tooltip shown now: the toast's dark box, small, under its control (over it at the screen's foot).</summary>
public sealed class TooltipPainter(TextPainter text)
{
    private const int MaxWidth = 170;
    private const int Padding = 4;
    private const int Gap = 3;

    public void Draw(ShownTooltip? tooltip, UiRect screen)
    {
        if (tooltip is not { } tip)
        {
            return;
        }

        ToastPainter.DrawBox(text, tip.Text, Box(tip, text.Font, screen), Padding, TextAlign.Left);
    }

    /// <summary>The tooltip's box, in reference pixels: under its control and centred on it, kept inside the screen.</summary>
    public static UiRect Box(ShownTooltip tip, InterfaceFont font, UiRect screen)
    {
        var lines = TextLayout.Lines(tip.Text, font.Advance, MaxWidth - (2 * Padding), wrap: true);
        var width = lines.Max(l => l.Width) + (2 * Padding);
        var height = (lines.Count * font.LineHeight) + (2 * Padding) - 2;
        var control = tip.Control;
        var x = Math.Clamp((int)(control.X + (control.Width / 2) - (width / 2f)), 0, Math.Max(0, (int)screen.Width - width));
        var below = (int)control.Bottom + Gap;
        var y = below + height <= screen.Bottom ? below : Math.Max(0, (int)control.Y - Gap - height);
        return new UiRect(x, y, width, height);
    }
}
