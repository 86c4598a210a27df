namespace Lumadrift.Scene;

/// <summary>
/// Where the dice's controls sit, all in one place so a layout for another screen shape can move them: the
/// dice and strip buttons down the card's right edge, the strip of variations along the card's bottom edge,
/// and the lock switches in the corner of each tab, of each colour holder and of each arrow row.
/// Rectangles are (x, y, width, height) in reference pixels, relative to the parent named with each.
/// </summary>
internal static class RollControlsLayout
{
    public const int IconButton = 18;

    /// <summary>In "DecoCan": the dice button, under the undo and redo buttons of the card's top-right corner.</summary>
    public static readonly (int X, int Y, int W, int H) Dice = (270 - IconButton - 4, 24, IconButton, IconButton);

    /// <summary>In "DecoCan": the button that rolls a new strip, under the dice.</summary>
    public static readonly (int X, int Y, int W, int H) StripButton = (270 - IconButton - 4, 24 + IconButton + 3, IconButton, IconButton);

    /// <summary>In "DecoCan": the strip, over the card's bottom edge.</summary>
    public static readonly (int X, int Y, int W, int H) Strip = (0, 150 - StripHeight, 270, StripHeight);

    public const int StripHeight = Roll.PreviewImage.Height + 4;

    /// <summary>In the strip: the variation with that index (0 to 3), each the card's preview at its own size.</summary>
    public static (int X, int Y, int W, int H) Variation(int index) =>
        (1 + (index * Roll.PreviewImage.Width), 2, Roll.PreviewImage.Width, Roll.PreviewImage.Height);

    /// <summary>In the strip: the button that closes it, on the strip's top-right corner, just above it.</summary>
    public static readonly (int X, int Y, int W, int H) StripClose = (270 - 15, -13, 14, 13);

    /// <summary>
    /// Lays the strip's contents out in the strip as it is sized now (a wider layout widens it with the card): the
    /// variations centred, the close button at its right end, just above the strip or, where the strip is wide
    /// enough to hold it beside the variations (the wide screen's shelf), inside it. Runs each time the strip is shown.
    /// </summary>
    public static void ArrangeStrip(Engine.Scene.SceneObject strip)
    {
        var width = (int)strip.Size.X;
        var height = (int)strip.Size.Y;
        var previews = 4 * Roll.PreviewImage.Width;
        var inside = width >= previews + StripClose.W + 4;
        var left = (width - previews - (inside ? StripClose.W + 2 : 0)) / 2;
        var top = Math.Max(0, (height - Roll.PreviewImage.Height) / 2);
        for (var i = 0; i < 4; i++)
        {
            if (strip.Find($"Variation{i + 1}") is { } v)
            {
                Ui.Place(v, left + (i * Roll.PreviewImage.Width), top, Roll.PreviewImage.Width, Roll.PreviewImage.Height);
            }
        }

        if (strip.Find("StripClose") is { } close)
        {
            Ui.Place(close, width - StripClose.W - 1, inside ? 1 : StripClose.Y, StripClose.W, StripClose.H);
        }
    }

    public const int Lock = 12;

    /// <summary>The padlock is drawn in the top-right 7 x 8 pixels of its 12 x 12 icon.</summary>
    public const int PadlockWidth = 7;

    /// <summary>Tabs narrower than this (six in a row) letter their names in the small size beside the padlock.</summary>
    public const int NarrowTab = 56;

    /// <summary>In a tab button of the given width: its lock switch, the padlock in the top-right corner.</summary>
    public static (int X, int Y, int W, int H) TabLock(int tabWidth) => (tabWidth - Lock, 1, Lock, Lock);

    /// <summary>In a colour holder: the colour group's lock switch, at the right end of the hue row, as the position lock is of its row.</summary>
    public static readonly (int X, int Y, int W, int H) ColourLock = (270 - Lock - 4, 3, Lock, Lock);

    /// <summary>In a box, relative to its arrow row: the position lock, at the row's right end.</summary>
    public static readonly (int X, int Y, int W, int H) PositionLock = (270 - Lock - 4, 7, Lock, Lock);
}
