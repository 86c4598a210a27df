using Lumadrift.Desktop.Platform;
using Lumadrift.Desktop.Text;
using Lumadrift.Engine.UI;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// Draws the toast on screen now over everything: a dark rounded box, its text wrapped inside, centred above the
/// bottom of the screen or where the app places it (<see cref="Export.Toast.Place"/>).
/// </summary>
public sealed class ToastPainter(TextPainter text)
{
    private const int MaxWidth = 230;
    private const int Padding = 6;

    public void Draw(ToastBoard toasts, UiRect screen, UiRect? place = null)
    {
        if (toasts.Current is not { } toast)
        {
            return;
        }

        DrawBox(text, toast.Text, Box(toast.Text, text.Font, screen, place), Padding, TextAlign.Center);
    }

    /// <summary>A message in the dark box with its corners cut, as the toasts and the tooltips show it.</summary>
    internal static void DrawBox(TextPainter text, string message, UiRect box, int padding, TextAlign align)
    {
        var (x, y, width, height) = ((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
        Raylib.DrawRectangleRec(new Rectangle(x + 1, y, width - 2, height), Palette.ToastBack);
        Raylib.DrawRectangleRec(new Rectangle(x, y + 1, width, height - 2), Palette.ToastBack);
        var inner = new UiRect(x + padding, y + padding - 1, width - (2 * padding), height - (2 * padding) + 2);
        text.Draw(message, inner, InterfaceFont.ReferenceEm, align, wrap: true, Palette.ToastText, inner, centreVertically: false);
    }

    /// <summary>
    /// The toast's box for a message, in reference pixels: centred on the place with its foot on the place's
    /// bottom edge (without one, centred above the bottom of the screen), kept inside the screen.
    /// </summary>
    public static UiRect Box(string message, InterfaceFont font, UiRect screen, UiRect? place = null)
    {
        var lines = TextLayout.Lines(message, font.Advance, MaxWidth - (2 * Padding), wrap: true);
        var width = Math.Max(24, lines.Max(l => l.Width) + (2 * Padding));
        var height = (lines.Count * font.LineHeight) + (2 * Padding) - 2;
        var stand = Export.Toast.StandingPlace(place, screen);
        var x = Math.Clamp((int)(stand.X + (stand.Width / 2) - (width / 2f)), 0, Math.Max(0, (int)screen.Width - width));
        return new UiRect(x, (int)stand.Bottom - height, width, height);
    }
}
