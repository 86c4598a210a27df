using Lumadrift.Engine.Drawing;

namespace Lumadrift.Export;

/// <summary>
/// Where each framing cuts the 1x card, from the rectangle around the figure. Squares are kept inside the card,
/// so a framing never shows pixels the card does not have.
/// </summary>
public static class FramingGeometry
{
    /// <summary>Card pixels left around the figure in a sticker, so swaying hair and hand items stay inside.</summary>
    public const int StickerMargin = 6;

    /// <summary>The part of the figure's height a profile shows, from the top of the head.</summary>
    public const double ProfileShare = 0.62;

    /// <summary>Card pixels left above the head in a profile.</summary>
    public const int ProfileHeadroom = 6;

    public static CardRect Of(CardFraming framing, CardRect figure, int cardWidth, int cardHeight)
    {
        var whole = new CardRect(0, 0, cardWidth, cardHeight);
        if (framing == CardFraming.WholeCard || figure.IsEmpty)
        {
            return whole;
        }

        var largest = Math.Min(cardWidth, cardHeight);
        if (framing == CardFraming.Sticker)
        {
            var side = Math.Min(largest, Math.Max(figure.Width, figure.Height) + (2 * StickerMargin));
            return Square(side, figure.X + (figure.Width / 2), figure.Y + (figure.Height / 2), cardWidth, cardHeight);
        }

        var profile = Math.Clamp((int)Math.Round(figure.Height * ProfileShare), 16, largest);
        return Square(profile, figure.X + (figure.Width / 2), figure.Y - ProfileHeadroom + (profile / 2), cardWidth, cardHeight);
    }

    private static CardRect Square(int side, int centreX, int centreY, int cardWidth, int cardHeight)
    {
        var x = Math.Clamp(centreX - (side / 2), 0, cardWidth - side);
        var y = Math.Clamp(centreY - (side / 2), 0, cardHeight - side);
        return new CardRect(x, y, side, side);
    }
}
