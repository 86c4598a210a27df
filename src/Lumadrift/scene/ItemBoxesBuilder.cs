using System.Numerics;
using Lumadrift.Content.Catalog;
using Lumadrift.Content.Characters;
using Lumadrift.Content.Frames;
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Ui.Skin;
using Lumadrift.Deco;
using Lumadrift.Editor;

namespace Lumadrift.Scene;

/// <summary>
/// The item buttons of the canvas's category boxes and frame boxes. Each box's "Items" area becomes a scrolling
/// view whose content ("Content") holds, per catalog slot of the box, a caption (when the box holds several
/// slots) and a grid of item buttons. An item button is named by its 4-character code, tagged "Item", drawn as
/// an item slot (its image, which the highlights tint) with the item's thumbnail ("Thumb") in it, and on a tap
/// applies the item's part code through the type's editor, then highlights itself through the canvas. A frame
/// item ("XQ00" ... "XQ11") chooses its frame, then highlights itself.
/// </summary>
internal static class ItemBoxesBuilder
{
    public const int CaptionHeight = 12;
    public const int Top = 4;

    /// <summary>Part items: eight 28 x 28 slots a row, each around a 24 x 24 thumbnail.</summary>
    private static readonly Grid Parts = new(28, 28, 8, 4, Thumbnails.Size, Thumbnails.Size, SliceBorder: 0);

    /// <summary>Frames: four card-shaped tiles a row, the slot nine-sliced around a fifth-size picture of the frame.</summary>
    private static readonly Grid Frames = new(58, 34, 4, 6, CardSize.Width / ItemThumbnails.FrameStep, CardSize.Height / ItemThumbnails.FrameStep, SliceBorder: 4);

    private sealed record Entry(string Name, bool IsEmpty, Func<Texture?> Thumbnail, Action OnTap);

    private sealed record Grid(int Width, int Height, int Columns, int Gap, int ThumbWidth, int ThumbHeight, int SliceBorder)
    {
        public int Left => (Ui.Width - (Columns * Width) - ((Columns - 1) * Gap)) / 2;
    }

    public static void Build(SceneRefs refs)
    {
        AfterFirstFrame.Start(refs.World, ItemThumbnails.WarmUp);
        var canvas = refs.Canvas;
        DecocanWiring.Wire(refs, canvas);

        foreach (var type in ItemCatalog.Types)
        {
            var changeParts = ChangeParts(refs, type);
            foreach (var (box, _, slots) in ItemCatalog.For(type).Boxes)
            {
                var sections = slots.Select(slot => (slot.Label, slot.Items.Select(item => CatalogEntry(item, changeParts, canvas)).ToList()));
                BuildGrid(refs, type, refs.Get(box + "/Items"), Parts, sections.ToList(), name => name);
            }

            BuildFrameItems(refs, type, canvas);
        }

        TabStyle.Apply(refs, canvas);
    }

    private static Entry CatalogEntry(CatalogItem item, Action<string> changeParts, Decocan canvas) => new(
        item.ButtonCode,
        item.IsEmpty,
        () => ItemThumbnails.For(item),
        () =>
        {
            changeParts(item.Code);
            canvas.select(item.ButtonCode);
        });

    // The frame box keeps its caption field below the items; a frame area that already holds items is left alone.
    private static void BuildFrameItems(SceneRefs refs, string type, Decocan canvas)
    {
        var view = refs.Get(type + "_Frame/Items");
        if (view.Children.Count > 0)
        {
            return;
        }

        var frames = FrameLayout.Codes.Select(code => new Entry(
            code,
            code == "XQ00",
            () => ItemThumbnails.ForFrame(code),
            () =>
            {
                canvas.FrameSet(code);
                canvas.select(code);
            })).ToList();
        BuildGrid(refs, type, view, Frames, [("프레임", frames)], name => type + "_Frame/" + name);
    }

    /// <summary>The part dispatch of the type's editor.</summary>
    private static Action<string> ChangeParts(SceneRefs refs, string type) =>
        refs.Component<ICharacterEditor>(CharacterBuilder.ObjectName(type[0])).ChangeParts;

    private static void BuildGrid(
        SceneRefs refs, string type, SceneObject view, Grid grid, IReadOnlyList<(string Caption, List<Entry> Entries)> sections, Func<string, string> key)
    {
        view.AddComponent<ScrollView>();
        var content = Ui.Node(view, "Content", 0, 0, (int)view.Size.X, (int)view.Size.Y);
        var slotSprite = refs.World.Resources.LoadTexture(UiSkin.Name(type, UiSkin.Slot));

        var y = Top;
        foreach (var (caption, entries) in sections)
        {
            if (sections.Count > 1)
            {
                Ui.Label(content, "Caption", caption, grid.Left, y, Ui.Width - (2 * grid.Left), CaptionHeight, UiRole.Text, fontSize: 10, align: TextAlign.Left);
                y += CaptionHeight;
            }

            for (var i = 0; i < entries.Count; i++)
            {
                var x = grid.Left + (i % grid.Columns * (grid.Width + grid.Gap));
                var row = y + (i / grid.Columns * (grid.Height + grid.Gap));
                var button = refs.Add(ItemButton(content, entries[i], x, row, grid, slotSprite), key(entries[i].Name));
                button.Require<Button>().AddListener(entries[i].OnTap);
            }

            y += (entries.Count + grid.Columns - 1) / grid.Columns * (grid.Height + grid.Gap);
        }

        content.Size = new Vector2(content.Size.X, Math.Max(content.Size.Y, y));

        // Other areas still shrink the item area (arrow rows, switches), so the hint measures its room at the end.
        refs.AfterBuild(() => AddHint(refs, content, view, grid, y));
    }

    // A box with room to spare under its items says what it is for, instead of showing a bare panel.
    private const int HintRoom = 40;

    // The hint lies over the list, not in it, so it never scrolls away: in the landscape column, where the grid
    // has fewer columns and more rows, it follows the grid's end down and, where the grid leaves no room for its
    // lines, keeps to the box's bottom edge and the list ends above it.
    private static void AddHint(SceneRefs refs, SceneObject content, SceneObject view, Grid grid, int itemsBottom)
    {
        var free = (int)view.Size.Y - itemsBottom;
        if (free < HintRoom || view.Parent is not { } box)
        {
            return;
        }

        var text = BoxHints.For(box.Name.Length > 2 ? box.Name[2..] : box.Name);
        var at = view.LocalPosition;
        var hint = Ui.Label(box, "Hint", text, (int)at.X + grid.Left + 4, (int)at.Y + itemsBottom + 8, Ui.Width - (2 * grid.Left) - 8, free - 12, UiRole.MutedText, fontSize: 12, align: TextAlign.Left, wrap: true);
        hint.AddComponent<PointerPassThrough>();
        var ui = refs.Get("UI");
        hint.Attach(new Layout.LandscapeVariant { Apply = () => Layout.ListHints.Place(hint, view, content, ui.Require<Layout.InterfaceOrientation>().Text) });
    }

    private static SceneObject ItemButton(SceneObject content, Entry entry, int x, int y, Grid grid, Texture? slotSprite)
    {
        // Until the first entry's highlight reset paints it, an item shows its slot as drawn.
        var button = Ui.Button(content, entry.Name, "", x, y, grid.Width, grid.Height, null, DecocanWiring.ItemPlain);
        button.Tag = Decocan.ItemTag;
        var face = button.Require<Image>();
        face.Sprite = slotSprite;
        face.SliceBorder = grid.SliceBorder;

        if (entry.IsEmpty)
        {
            Ui.Label(button, "Thumb", "없음", 0, 0, grid.Width, grid.Height, UiRole.Text, fontSize: 9);
            return button;
        }

        var thumb = Ui.Picture(button, "Thumb", (grid.Width - grid.ThumbWidth) / 2, (grid.Height - grid.ThumbHeight) / 2, grid.ThumbWidth, grid.ThumbHeight, null);
        thumb.AddComponent<PointerPassThrough>();
        thumb.AddComponent<ItemThumbnail>().Make = entry.Thumbnail;
        return button;
    }
}
