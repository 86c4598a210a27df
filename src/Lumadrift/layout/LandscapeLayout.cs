using System.Numerics;
using Lumadrift.Scene;

namespace Lumadrift.Layout;

/// <summary>
/// Lays the portrait-built interface out on the landscape screen (640 wide, 320 to 360 high, see
/// <see cref="InterfaceOrientation.LandscapeHeightFor"/>), from the recorded portrait
/// geometry. The canvas gets the card large on the left and its top bar and panels in a column on the right;
/// every other full-screen page keeps its own design, folded into two columns where it is taller than the
/// screen (see <see cref="PageFolding"/>); dialogs and popups stay centred. Objects are found by shape more
/// than by name, so what another area adds to a page follows the page.
/// </summary>
internal sealed class LandscapeLayout(PortraitGeometry portrait, InterfaceText text, int screenHeight)
{
    public const int Width = InterfaceOrientation.LandscapeWidth;

    /// <summary>The card area: 1.5 reference pixels a card pixel, so 2x interface shows the card at 3x.</summary>
    public static readonly UiRect CardArea = new(0, OverlayBuilder.BannerHeight + 4, 405, 225);

    /// <summary>
    /// Where the toasts over the canvas stand: centred on the card, their foot in the gap between its bottom
    /// edge and the strip on the shelf, so a message covers neither the strip's looks nor the shelf's buttons and
    /// text. A message of more lines grows upwards, over the card.
    /// </summary>
    public static UiRect CanvasToastPlace(int screenHeight) =>
        new(CardArea.X, CardArea.Y, CardArea.Width, CardShelf.TopOf(RollControlsLayout.StripHeight, screenHeight) - 2 - CardArea.Y);

    /// <summary>The column beside the card: top bar, category bar, item boxes and sliders.</summary>
    public const int ColumnX = 405;

    public const int ColumnWidth = Width - ColumnX;

    /// <summary>The banner strip over the card area, at the top of the screen as in portrait.</summary>
    public static readonly UiRect BannerSlot = new((ColumnX - Ui.Width) / 2, 0, Ui.Width, OverlayBuilder.BannerHeight);

    /// <summary>The column runs from a little under the top of the screen to a little above its foot.</summary>
    private const int ColumnMargin = 8;

    private const int ColumnTop = ColumnMargin;

    /// <summary>Where the column ends; the shelf under the card ends there too.</summary>
    public static int ColumnBottom(int screenHeight) => screenHeight - ColumnMargin;

    /// <summary>How much taller the column's panels are than in portrait: their item lists get it all.</summary>
    private int ColumnGrowth => ColumnBottom(screenHeight) - ColumnTop - CanvasBuilder.TopBarHeight - CanvasBuilder.PanelHeight;

    private const int SheetMargin = 8;

    private readonly ColumnNarrowing narrowing = new(portrait);

    public void Apply(SceneObject ui)
    {
        Set(ui, new UiRect(0, 0, Width, screenHeight));
        FullScreen(ui, Ui.Width, Width, screenHeight, underBanner: true);
        if (ui.Find("TopBar") is { } bar)
        {
            TopBarLayout.Position(bar, ui.Find, ColumnWidth);
        }
    }

    // The children of a page that was portraitWidth wide and is now width x height.
    private void FullScreen(SceneObject container, float portraitWidth, float width, float height, bool underBanner)
    {
        var folded = new List<SceneObject>();
        foreach (var child in container.Children)
        {
            var r = portrait.RectOf(child);
            if (child.Name == "DecoCan")
            {
                Canvas(child);
            }
            else if (child.Name is "AdsHost" or "AdBanner" or "BannerGround")
            {
                Set(child, BannerSlot with { Y = r.Y > 0 ? screenHeight - r.Height : 0 });
            }
            else if (child.Name == "ToastFolder")
            {
                // Stands beside the toast wherever that is (SavedFolderButton), so it is no part of any page.
            }
            else if (IsFullScreen(r))
            {
                Set(child, new UiRect(0, 0, width, height));
                FullScreen(child, r.Width, width, height, underBanner);
            }
            else if (r.Height > height && width >= Width)
            {
                // A sheet taller than the screen (a help page, the type's confirmation) becomes a wide sheet.
                var top = underBanner && r.Y >= OverlayBuilder.BannerHeight ? OverlayBuilder.BannerHeight + 4 : SheetMargin;
                var sheet = new UiRect(SheetMargin, top, width - (2 * SheetMargin), height - top - SheetMargin);
                Set(child, sheet);
                FullScreen(child, r.Width, sheet.Width, sheet.Height, underBanner: false);
            }
            else if (!r.IsEmpty)
            {
                folded.Add(child);
            }
        }

        PageFolding.Place(folded, portrait, portraitWidth, width, height, underBanner);
    }

    private void Canvas(SceneObject canvas)
    {
        Set(canvas, new UiRect(0, 0, Width, screenHeight));
        var shelf = new List<(SceneObject, UiRect)>();
        foreach (var child in canvas.Children)
        {
            var r = portrait.RectOf(child);
            if (child.Name == "ToastPlace")
            {
                Set(child, CanvasToastPlace(screenHeight));
            }
            else if (r.IsEmpty)
            {
                continue;
            }
            else if (IsFullScreen(r))
            {
                Set(child, new UiRect(0, 0, Width, screenHeight));
                FullScreen(child, r.Width, Width, screenHeight, underBanner: true);
            }
            else if (r.Bottom <= CanvasBuilder.TopBarY && CardShelf.Holds(r, Ui.Width, CanvasBuilder.TopBarY))
            {
                shelf.Add((child, r));
            }
            else if (r.Width < Ui.Width / 4 && r.Y >= CanvasBuilder.TopBarY && r.Bottom <= CanvasBuilder.PanelY)
            {
                // A card button the portrait bar holds (undo, redo): on the shelf, ahead of the buttons over the card.
                shelf.Add((child, r with { Y = r.Y - CanvasBuilder.TopBarY - CanvasBuilder.TopBarHeight }));
            }
            else if (r.Bottom <= CanvasBuilder.TopBarY)
            {
                // The card's strip: the card view (and what lies over the card) grows with the card.
                const float k = 1.5f;
                var at = new Vector2(CardArea.X + MathF.Round(r.X * k), CardArea.Y + MathF.Round(r.Y * k));
                var size = r.Width >= Ui.Width - 10 ? new Vector2(MathF.Round(r.Width * k), MathF.Round(r.Height * k)) : new Vector2(r.Width, r.Height);
                Set(child, new UiRect(at.X, at.Y, size.X, size.Y));
            }
            else
            {
                var y = ColumnTop + r.Y - CanvasBuilder.TopBarY;
                narrowing.Place(child, r, Ui.Width, ColumnWidth, ColumnX, y);
                if (r.Bottom >= CanvasBuilder.Height)
                {
                    ColumnGrowing.Grow(child, ColumnGrowth);
                }
            }
        }

        CardShelf.Place(shelf, Ui.Width, screenHeight);
        TabRowFolding.Apply(canvas, text);
    }

    private static bool IsFullScreen(UiRect r) => r.Width >= Ui.Width - 10 && r.Height >= 400;

    public static void Set(SceneObject o, UiRect r)
    {
        o.LocalPosition = new Vector3(r.X, r.Y, o.LocalPosition.Z);
        o.Size = new Vector2(r.Width, r.Height);
    }
}
