using Lumadrift.Deco.Captions;
using Lumadrift.Desktop.Text;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.CardText;

/// <summary>The desktop's caption font: the interface font (Galmuri11, else a Korean system font) drawn on the CPU into the card.</summary>
public static class CardTextFont
{
    /// <summary>The caption renderer, or null (the app then uses its small built-in font) when no usable font is found.</summary>
    public static ICardTextRenderer? TryOpen(Log log)
    {
        try
        {
            var (path, isPixelFont) = FontLocator.Find();
            if (!isPixelFont)
            {
                log.Warning($"captions are drawn with {path}: the pixel font is missing");
            }

            return new CardTextPainter(new GalmuriGlyphs(path));
        }
        catch (Exception e) when (e is FontMissingException or IOException or InvalidDataException or UnauthorizedAccessException or DllNotFoundException)
        {
            log.Warning("no caption font: " + e.Message);
            return null;
        }
    }
}
