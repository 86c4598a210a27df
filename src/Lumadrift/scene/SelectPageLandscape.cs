using System.Numerics;
using Lumadrift.Content.Ui.Skin;
using Lumadrift.Layout;

namespace Lumadrift.Scene;

/// <summary>
/// The selection page and its confirmation on the wide screen, composed for it rather than folded from the
/// phone's column: the page stands on the start page's beach (sky, sea and sand drawn to the screen's size),
/// the header on a paper plate under the banner and the three cards in two rows, two over one. The
/// confirmation is a paper sheet framed in the chosen type's colour with the card large on its left (the canvas's
/// own 3x in a 1280 x 720 window) on a mat, and the type's title, its description and the two buttons beside
/// it. The portrait page keeps its own look: everything here is undone when the screen turns back.
/// </summary>
internal static class SelectPageLandscape
{
    private const int Width = InterfaceOrientation.LandscapeWidth;

    /// <summary>The wide beach the selection page and the card list stand on, at the full landscape height: one picture, made when first shown.</summary>
    internal const string WideBeach = "WideBeach";

    private const int CardGap = 16;
    private const int FrameWidth = 3;
    private const int SheetMargin = 8;
    private const int RowGap = 12;
    private const int PlateGap = 6;   // from the banner to the header's plate
    private const int HeaderGap = 8;  // from the plate to the cards
    private const int FootRoom = 4;   // kept under the lower row on a low screen

    public static void Build(SceneRefs refs)
    {
        var page = refs.Get("SelectPage");
        var image = page.Require<Image>();
        var plain = image.Sprite;
        refs.World.Resources.Register(WideBeach, () => Beach(InterfaceOrientation.LandscapeHeight));

        var header = page.Child("SelectHeader");
        var plate = Ui.Node(page, "SelectHeaderPlate", 0, 0, 0, 0);
        Ui.PaperPlate(plate.AddComponent<Image>(), refs.World.Resources);
        plate.SetSiblingIndex(header.GetSiblingIndex());
        plate.Hide();

        page.Attach(new LandscapeVariant
        {
            Apply = () =>
            {
                image.Sprite = WideBeachFor(refs.World);
                PlaceCards(refs, header, plate);
            },
            Restore = () =>
            {
                image.Sprite = plain;
                plate.Hide();
            },
        });

        BuildConfirmation(refs);
    }

    /// <summary>
    /// The wide beach for the landscape screen now shown. A lower screen gets its own picture, its sand as high
    /// above its foot; it is kept only while a page wears it, so resizing through heights leaves none behind.
    /// </summary>
    internal static Texture? WideBeachFor(World world)
    {
        var height = world.Screen.InterfaceHeight;
        if (height == InterfaceOrientation.LandscapeHeight)
        {
            return world.Resources.LoadTexture(WideBeach);
        }

        var name = WideBeach + height.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!world.Resources.HasTexture(name))
        {
            world.Resources.RegisterRemade(name, () => Beach(height));
        }

        return world.Resources.LoadTexture(name);
    }

    // The sand begins under the lower row of cards.
    private static Texture Beach(int height) => StartPageArt.Backdrop(Width, height, shoreY: height - 26);

    // The header under the banner, the cards two over one under it, all of it under where the confirmation's
    // sheet lies, so nothing of the page shows above the sheet. A lower screen than the full one closes the
    // gaps (each by the same share) until the lower row clears the screen's foot by FootRoom.
    private static void PlaceCards(SceneRefs refs, SceneObject header, SceneObject plate)
    {
        var cards = "ABC".Select(t => refs.Get("Select" + t)).ToList();
        var size = cards[0].Size;
        const float plateWidth = 200;
        const float plateHeight = 26;
        const float gaps = PlateGap + HeaderGap + RowGap;
        var height = refs.World.Screen.InterfaceHeight;
        var over = OverlayBuilder.BannerHeight + plateHeight + (2 * size.Y) + gaps + FootRoom - height;
        var share = over > 0 ? Math.Max(0, gaps - over) / gaps : 1;

        var plateRect = new UiRect(MathF.Floor((Width - plateWidth) / 2), OverlayBuilder.BannerHeight + MathF.Round(PlateGap * share), plateWidth, plateHeight);
        LandscapeLayout.Set(plate, plateRect);
        plate.Show();
        LandscapeLayout.Set(header, plateRect with { Y = plateRect.Y + 1 });

        var top = plateRect.Bottom + MathF.Round(HeaderGap * share);
        var left = MathF.Floor((Width - (2 * size.X) - CardGap) / 2);
        At(cards[0], left, top);
        At(cards[1], left + size.X + CardGap, top);
        At(cards[2], MathF.Floor((Width - size.X) / 2), top + size.Y + MathF.Round(RowGap * share));
    }

    private static void BuildConfirmation(SceneRefs refs)
    {
        var sheet = refs.Get("SelectPanel");
        var image = sheet.Require<Image>();
        var preview = refs.Get("CardPreview");
        var mat = Ui.Panel(sheet, "CardPreviewMat", 0, 0, 0, 0, UiRole.Surface);
        mat.Require<Image>().OutlineWidth = 1;
        Ui.Role(mat, outline: UiRole.MutedText);
        mat.SetSiblingIndex(preview.GetSiblingIndex());
        mat.Hide();

        var type = "A";
        var landscape = false;
        // The sheet stays paper-white, so the description reads in every type; its frame takes the type's colour.
        void Dress()
        {
            image.Outline = landscape ? UiThemes.For(type).Accent : null;
            image.OutlineWidth = landscape ? FrameWidth : 1;
        }

        foreach (var t in "ABC")
        {
            refs.Get("Select" + t).Require<Button>().AddListener(() =>
            {
                type = t.ToString();
                Dress();
            });
        }

        sheet.Attach(new LandscapeVariant
        {
            Apply = () =>
            {
                landscape = true;
                Dress();
                PlaceConfirmation(refs, sheet, preview, mat);
            },
            Restore = () =>
            {
                landscape = false;
                Dress();
                mat.Hide();
            },
        });
    }

    // The sheet under the banner, the select page dimmed around it; inside its frame: the card at 1.5 reference pixels a card pixel on its mat, on the left and
    // centred in the sheet's height; the title, the description and the buttons in a column on its right.
    private static void PlaceConfirmation(SceneRefs refs, SceneObject sheet, SceneObject preview, SceneObject mat)
    {
        const int inset = FrameWidth + 8;
        var top = OverlayBuilder.BannerHeight + 4;
        var height = refs.World.Screen.InterfaceHeight;
        LandscapeLayout.Set(sheet, new UiRect(SheetMargin, top, Width - (2 * SheetMargin), height - top - SheetMargin));
        var card = new Vector2(LandscapeLayout.CardArea.Width, LandscapeLayout.CardArea.Height);
        var cardTop = MathF.Floor((sheet.Size.Y - card.Y) / 2);
        var cardRect = new UiRect(inset + 4, cardTop, card.X, card.Y);
        LandscapeLayout.Set(preview, cardRect);
        LandscapeLayout.Set(mat, new UiRect(cardRect.X - 4, cardRect.Y - 4, cardRect.Width + 8, cardRect.Height + 8));
        mat.Show();

        var columnX = cardRect.Right + 4 + 10;
        var columnWidth = sheet.Size.X - inset - columnX;
        var title = refs.Get("SelectTitle");
        At(title, columnX + MathF.Floor((columnWidth - title.Size.X) / 2), cardRect.Y);

        var ok = refs.Get("SelectOK");
        var back = refs.Get("SelectBack");
        var backTop = cardRect.Bottom - back.Size.Y;
        var okTop = backTop - 6 - ok.Size.Y;
        LandscapeLayout.Set(ok, new UiRect(columnX, okTop, columnWidth, ok.Size.Y));
        At(back, columnX + MathF.Floor((columnWidth - back.Size.X) / 2), backTop);

        var textTop = title.LocalPosition.Y + title.Size.Y + 10;
        LandscapeLayout.Set(refs.Get("T_text"), new UiRect(columnX, textTop, columnWidth, okTop - 8 - textTop));
    }

    private static void At(SceneObject o, float x, float y) => o.LocalPosition = new Vector3(x, y, o.LocalPosition.Z);
}
