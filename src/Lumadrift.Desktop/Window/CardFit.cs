using Lumadrift.Content.Scenery;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// How large the card shows: the largest whole number of window pixels a card pixel that fits the card view's
/// rectangle at the interface's scale (at least 1), centred in it. The card view may be a fractional number of
/// reference pixels a card pixel (1.5 in landscape), yet every card pixel is a whole square of window pixels.
/// </summary>
public static class CardFit
{
    /// <summary>The name of the interface object that shows the card.</summary>
    public const string ViewName = "CardView";

    public static int Scale(UiRect view, int interfaceScale) =>
        Math.Max(1, (int)Math.Min(view.Width * interfaceScale / CardSize.Width, view.Height * interfaceScale / CardSize.Height));

    /// <summary>The card's rectangle in reference pixels, on whole window pixels.</summary>
    public static UiRect Rect(UiRect view, int interfaceScale)
    {
        var r = WindowRect(view, interfaceScale);
        return new UiRect((float)r.X / interfaceScale, (float)r.Y / interfaceScale, (float)r.Width / interfaceScale, (float)r.Height / interfaceScale);
    }

    /// <summary>The card's rectangle in window pixels from the interface's top-left corner.</summary>
    public static PixelRect WindowRect(UiRect view, int interfaceScale)
    {
        var scale = Scale(view, interfaceScale);
        var w = CardSize.Width * scale;
        var h = CardSize.Height * scale;
        var x = MathF.Round(view.X * interfaceScale) + MathF.Floor(((view.Width * interfaceScale) - w) / 2);
        var y = MathF.Round(view.Y * interfaceScale) + MathF.Floor(((view.Height * interfaceScale) - h) / 2);
        return new PixelRect((int)x, (int)y, w, h);
    }

    /// <summary>The card's scale in the window now, or 0 without a card view.</summary>
    public static int ScaleIn(World world, int interfaceScale) =>
        world.Find(ViewName) is { } view ? Scale(UiLayout.RectOf(view), interfaceScale) : 0;
}
