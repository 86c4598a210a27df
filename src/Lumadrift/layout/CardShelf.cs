using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

namespace Lumadrift.Layout;

/// <summary>
/// The shelf under the card on the wide screen. In portrait the card's small buttons (undo, redo, the dice) sit
/// in its corner and the dice's strip over its bottom edge, because the panel fills the screen below; beside
/// the panel the card has room under it, so they move there and the card shows whole: the buttons in a row
/// from the left, in their portrait reading order (a wider gap between rows), the strip in the rest of the row at its own
/// height, both centred on the shelf's height. The shelf ends where the column ends, so both sides of the
/// screen stop on one line.
/// </summary>
internal static class CardShelf
{
    public static UiRect Area(int screenHeight) => new(
        LandscapeLayout.CardArea.X,
        LandscapeLayout.CardArea.Bottom + 5,
        LandscapeLayout.CardArea.Width,
        LandscapeLayout.ColumnBottom(screenHeight) - LandscapeLayout.CardArea.Bottom - 5);

    private const float Margin = 6;
    private const float Gap = 2;
    private const float RowGap = 8;

    /// <summary>A portrait object over the card that belongs on the shelf: a small button, or a band across the card.</summary>
    public static bool Holds(UiRect portrait, float cardWidth, float cardHeight) =>
        portrait.Width < cardWidth / 4 || (portrait.Width >= cardWidth - 10 && portrait.Height < cardHeight / 2);

    /// <summary>Places the shelf's objects, given with their portrait rectangles.</summary>
    public static void Place(IReadOnlyList<(SceneObject Object, UiRect Portrait)> items, float cardWidth, int screenHeight)
    {
        var area = Area(screenHeight);
        var x = area.X + Margin;
        float? row = null;
        foreach (var (o, r) in items.Where(i => i.Portrait.Width < cardWidth / 4).OrderBy(i => i.Portrait.Y).ThenBy(i => i.Portrait.X))
        {
            if (row is { } y && Math.Abs(r.Y - y) >= 1)
            {
                x += RowGap - Gap;
            }

            row = r.Y;
            LandscapeLayout.Set(o, new UiRect(x, TopOf(r.Height, screenHeight), r.Width, r.Height));
            x += r.Width + Gap;
        }

        foreach (var (o, r) in items.Where(i => i.Portrait.Width >= cardWidth / 4))
        {
            var left = x - Gap + RowGap;
            LandscapeLayout.Set(o, new UiRect(left, TopOf(r.Height, screenHeight), area.Right - Margin - left, r.Height));
        }
    }

    /// <summary>The top of an object of that height on the shelf: every one is centred on the shelf's height.</summary>
    public static float TopOf(float height, int screenHeight)
    {
        var area = Area(screenHeight);
        return MathF.Round(area.Y + ((area.Height - height) / 2));
    }
}
