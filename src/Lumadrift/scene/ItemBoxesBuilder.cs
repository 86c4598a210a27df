using System.Numerics;
using Lumadrift.Content.Catalog;
using Lumadrift.Content.Characters;
using Lumadrift.Content.Frames;
using Lumadrift.Content.Ui.Skin;
using Lumadrift.Deco;
using Lumadrift.Editor;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;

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
    public const int SlotSize = 28;
    public const int Gap = 4;
    public const int Columns = 8;
    public const int CaptionHeight = 14;
    public const int Top = 4;

    private const int Pitch = SlotSize + Gap;
    private const int Left = (Ui.Width - (Columns * SlotSize) - ((Columns - 1) * Gap)) / 2;

    private sealed record Entry(string Name, bool IsEmpty, Func<Texture?> Thumbnail, Action OnTap);

    public static void Build(SceneRefs refs)
    {
        ItemThumbnails.WarmUp();
        var canvas = refs.Component<Decocan>("DecoCan");
        DecocanWiring.Wire(refs, canvas);

        foreach (var type in ItemCatalog.Types)
        {
            var changeParts = ChangeParts(refs, type);
            foreach (var (box, _, slots) in ItemCatalog.For(type).Boxes)
            {
                var sections = slots.Select(slot => (slot.Label, slot.Items.Select(item => CatalogEntry(item, changeParts, canvas)).ToList()));
                BuildGrid(refs, type, refs.Get(box + "/Items"), sections.ToList(), name => name);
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
        BuildGrid(refs, type, view, [("프레임", frames)], name => type + "_Frame/" + name);
    }

    /// <summary>The part dispatch of the type's editor.</summary>
    private static Action<string> ChangeParts(SceneRefs refs, string type) => type switch
    {
        "A" => refs.Component<A_Shifter>(CharacterBuilder.ObjectName('A')).ChangeParts,
        "B" => refs.Component<B_Shifter>(CharacterBuilder.ObjectName('B')).ChangeParts,
        _ => refs.Component<C_Shifter>(CharacterBuilder.ObjectName('C')).ChangeParts,
    };

    private static void BuildGrid(
        SceneRefs refs, string type, SceneObject view, IReadOnlyList<(string Caption, List<Entry> Entries)> sections, Func<string, string> key)
    {
        view.AddComponent<ScrollView>();
        var content = Ui.Node(view, "Content", 0, 0, (int)view.Size.X, (int)view.Size.Y);
        var slotSprite = refs.World.Resources.LoadTexture(UiSkin.Name(type, UiSkin.Slot));

        var y = Top;
        foreach (var (caption, entries) in sections)
        {
            if (sections.Count > 1)
            {
                Ui.Label(content, "Caption", caption, Left, y, Ui.Width - (2 * Left), CaptionHeight, UiPalette.Ink, fontSize: 10, align: TextAlign.Left);
                y += CaptionHeight;
            }

            for (var i = 0; i < entries.Count; i++)
            {
                var x = Left + ((i % Columns) * Pitch);
                var row = y + ((i / Columns) * Pitch);
                var button = refs.Add(ItemButton(content, entries[i], x, row, slotSprite), key(entries[i].Name));
                button.Require<Button>().AddListener(entries[i].OnTap);
            }

            y += ((entries.Count + Columns - 1) / Columns * Pitch) + 2;
        }

        content.Size = new Vector2(content.Size.X, Math.Max(content.Size.Y, y));
    }

    private static SceneObject ItemButton(SceneObject content, Entry entry, int x, int y, Texture? slotSprite)
    {
        const int size = Thumbnails.Size;
        const int inset = (SlotSize - size) / 2;

        // Until the first entry's highlight reset paints it, an item shows its slot as drawn.
        var button = Ui.Button(content, entry.Name, "", x, y, SlotSize, SlotSize, null, DecocanWiring.ItemPlain);
        button.Tag = Decocan.ItemTag;
        button.Require<Image>().Sprite = slotSprite;

        if (entry.IsEmpty)
        {
            Ui.Label(button, "Thumb", "없음", 0, 0, SlotSize, SlotSize, UiPalette.Ink, fontSize: 9).AddComponent<PointerPassThrough>();
            return button;
        }

        var thumb = Ui.Picture(button, "Thumb", inset, inset, size, size, null);
        thumb.AddComponent<PointerPassThrough>();
        thumb.AddComponent<ItemThumbnail>().Make = entry.Thumbnail;
        return button;
    }
}
