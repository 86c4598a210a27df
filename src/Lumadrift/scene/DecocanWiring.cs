using Lumadrift.Content.Catalog;
using Lumadrift.Deco;

namespace Lumadrift.Scene;

/// <summary>
/// The canvas's own references (the entry's objects: sound, loading overlay, characters, shell, pages, boxes,
/// panels, hair lab, help, flash, background) and its nine highlight colours. The effect and frame references
/// are wired by their own areas.
/// </summary>
internal static class DecocanWiring
{
    /// <summary>Image colour of an item that is not chosen: the slot as drawn.</summary>
    public static readonly Rgba ItemPlain = Rgba.White;

    public static readonly Rgba ItemGray = UiPalette.Hex("bdb6cc");
    public static readonly Rgba ItemBlue = UiPalette.Hex("9cc0ff");
    public static readonly Rgba ItemPink = UiPalette.Pink;
    public static readonly Rgba ItemYellow = UiPalette.Hex("ffdf73");
    public static readonly Rgba ItemMint = UiPalette.Hex("86e3c4");
    public static readonly Rgba ItemPurple = UiPalette.Purple;

    /// <summary>A chosen tab shows its type's button as drawn; the others are dimmed.</summary>
    public static readonly Rgba TabChosen = Rgba.White;

    public static readonly Rgba TabPlain = UiPalette.Hex("a49cb4");

    public static void Wire(SceneRefs refs, Decocan canvas)
    {
        var own = OwnFields();
        var missing = Wiring.Fill<SceneObject>(canvas, field => own.Contains(field) ? refs.Find(KeyOf(field)) : null)
            .Where(own.Contains)
            .ToList();

        // The hair lab is an area of its own; the canvas works without it (the entry skips resetting it).
        Wiring.Require("DecoCan", missing.Where(f => f != nameof(Decocan.HairLab)));
        if (canvas.HairLab is null)
        {
            refs.AfterBuild(() => canvas.HairLab ??= refs.Find(nameof(Decocan.HairLab)));
        }

        canvas.Cdisselect = ItemPlain;
        canvas.CselectGray = ItemGray;
        canvas.CselectBlue = ItemBlue;
        canvas.CselectPink = ItemPink;
        canvas.CselectYellow = ItemYellow;
        canvas.CselectMint = ItemMint;
        canvas.CselectPurple = ItemPurple;
        canvas.BSelect = TabChosen;
        canvas.BdisSelect = TabPlain;
    }

    // The scene names the character objects "A_Type"...; every other reference bears its object's name.
    private static string KeyOf(string field) => field switch
    {
        nameof(Decocan.AType) => CharacterBuilder.ObjectName('A'),
        nameof(Decocan.BType) => CharacterBuilder.ObjectName('B'),
        nameof(Decocan.CType) => CharacterBuilder.ObjectName('C'),
        _ => field,
    };

    private static HashSet<string> OwnFields()
    {
        var names = new HashSet<string>(StringComparer.Ordinal)
        {
            nameof(Decocan.SE), nameof(Decocan.Loading), nameof(Decocan.AType), nameof(Decocan.BType),
            nameof(Decocan.CType), nameof(Decocan.Manager), nameof(Decocan.HairLab), nameof(Decocan.Help),
            nameof(Decocan.Help_G), nameof(Decocan.Flash), nameof(Decocan.BGImage),
        };
        foreach (var type in ItemCatalog.Types)
        {
            names.Add(CharacterBuilder.PanelName(type[0]));
            names.Add(type + "_SkinTab");
            names.Add(type + "_ShaddowTab");
            names.Add(type + "_Effect");
            names.Add(type + "_Frame");
            names.UnionWith(ItemCatalog.For(type).Boxes.Select(b => b.Box));
        }

        return names;
    }
}
