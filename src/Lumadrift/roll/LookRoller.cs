using Lumadrift.Content.Catalog;
using Lumadrift.Scene;

namespace Lumadrift.Roll;

/// <summary>
/// Draws a new look for a type: an item for every unlocked slot (the empty choice at a rate that suits the
/// slot, so a face is rarely left without brows or a mouth while masks stay rare), colours from the type's
/// palette, positions a few arrow steps from home, and, when unlocked, effects and a frame. Every draw comes
/// from the given generator in a fixed order, so one seed gives one sequence of looks.
/// </summary>
public static class LookRoller
{
    // How often a slot is left empty; slots not listed always get an item.
    private static readonly Dictionary<string, double> EmptyRate = new(StringComparer.Ordinal)
    {
        ["brows"] = 0.03,
        ["mouth"] = 0.02,
        ["front hair"] = 0.08,
        ["side hair"] = 0.4,
        ["back hair"] = 0.2,
        ["tails"] = 0.6,
        ["extra hair piece"] = 0.75,
        ["skin overlay"] = 0.55,
        ["face accessory"] = 0.6,
        ["second face accessory"] = 0.75,
        ["hat"] = 0.45,
        ["mask"] = 0.88,
        ["bag"] = 0.4,
        ["gloves"] = 0.5,
        ["hand item"] = 0.35,
        ["left-hand item"] = 0.4,
        ["right-hand item"] = 0.4,
    };

    // How often each effect is switched on, by the end of its toggle's name; the filter is never rolled on.
    private static readonly Dictionary<string, double> EffectRate = new(StringComparer.Ordinal)
    {
        ["bloom"] = 0.2,
        ["heartpop"] = 0.2,
        ["dust"] = 0.2,
        ["bling"] = 0.2,
        ["coating"] = 0.1,
        ["vignette"] = 0.2,
        ["night"] = 0.15,
        ["blur"] = 0.15,
        ["ghosts"] = 0.25,
        ["rain"] = 0.3,
    };

    private static readonly string[] Frames = ["XQ00", "XQ01", "XQ02", "XQ03", "XQ04", "XQ05", "XQ06", "XQ07", "XQ08", "XQ09", "XQ10", "XQ11"];

    /// <param name="effectToggles">The type's effect toggle names ("A_bloom", ...), in the canvas's order.</param>
    public static RollLook Roll(EditorSurface editor, RollLocks locks, Random random, IReadOnlyList<string> effectToggles)
    {
        var type = editor.Type;
        var look = new RollLook(type);
        RollItems(editor, locks, random, look);
        RollColours(editor, locks, random, look);

        if (!locks.IsLocked(RollLocks.PositionsKey))
        {
            look.Positions = [.. EditorControlsBuilder.ArrowsOf(type[0]).Select(a => RollPosition(random, a.Selector, a.Sideways))];
        }

        if (!locks.IsLocked(RollLocks.EffectTab(type)))
        {
            look.Effects = [.. effectToggles.Select(t => (t, random.NextDouble() < EffectRate.GetValueOrDefault(t[(t.IndexOf('_') + 1)..], 0.0)))];
        }

        if (!locks.IsLocked(RollLocks.FrameTab(type)))
        {
            var code = random.NextDouble() < 0.4 ? Frames[0] : Frames[random.Next(1, Frames.Length)];
            look.Frame = new FrameChoice(code, random.Next(0, 10_000), random.Next(0, 10_000));
        }

        return look;
    }

    private static void RollItems(EditorSurface editor, RollLocks locks, Random random, RollLook look)
    {
        var catalog = ItemCatalog.For(editor.Type);
        var eyesAsOne = editor.UnifyEye;
        foreach (var slot in catalog.Slots)
        {
            // While the eyes are one, the left eye's code dresses both, so it needs both eye tabs open.
            var skip = locks.IsLocked(slot.Tab)
                || (eyesAsOne && slot.Letter == 'D')
                || (eyesAsOne && slot.Letter == 'C' && locks.IsLocked(catalog.Slot('D')!.Tab));
            var pick = PickItem(slot, random);
            if (!skip)
            {
                look.Items.Add((slot.Letter, pick.Code));
            }
        }
    }

    // The draw happens for every slot, locked or not, so a lock changes what is kept and nothing else.
    private static CatalogItem PickItem(CatalogSlot slot, Random random)
    {
        var items = slot.Items;
        var emptyRate = EmptyRate.GetValueOrDefault(slot.Part, 0.0);
        var empty = random.NextDouble() < emptyRate;
        var index = random.Next(1, items.Count);
        return empty || items.Count == 1 ? items[0] : items[index];
    }

    private static void RollColours(EditorSurface editor, RollLocks locks, Random random, RollLook look)
    {
        var palette = RollPalette.For(editor.Type);
        var skin = palette.Skin(random);
        var hair = palette.Hair(random, locks.IsLocked(ColourRegion.Named("Skin")) ? Current(editor, "Skin") : skin, out var hairHue);
        var accentGroup = random.NextDouble() < 0.25 ? random.Next(3) : -1;
        var accent = RollPalette.HairAccent(random, hair);
        var eyes = RollPalette.Eyes(random, hairHue);
        var brows = RollPalette.Brows(random, hair, hairHue);
        var mouth = RollPalette.Mouth(random);

        string[] accentable = ["SHair", "BHair", "PHair"];
        foreach (var region in ColourRegion.All)
        {
            if (locks.IsLocked(region) || (region.IsEye && editor.UnifyEye && (region.Name == "EyeR" || locks.IsLocked(ColourRegion.Named("EyeR")))))
            {
                continue;
            }

            var colour = region.Name switch
            {
                "Skin" => skin,
                "EyeL" or "EyeR" => eyes,
                "Brow" => brows,
                "Mouth" => mouth,
                _ when accentGroup >= 0 && region.Name == accentable[accentGroup] => accent,
                _ => hair,
            };
            look.Colours.Add((region.Name, colour));
        }
    }

    private static SliderColour Current(EditorSurface editor, string region)
    {
        var m = editor.Material(ColourRegion.Named(region).Source);
        return m is null ? new SliderColour(1f, 1f, 1f) : new SliderColour(m.GetFloat("_Hue"), m.GetFloat("_Sat"), m.GetFloat("_Lum"));
    }

    // Mostly at home; otherwise a step or two, more for the hands, which move in big steps.
    private static (string, int, int) RollPosition(Random random, string selector, bool sideways)
    {
        var moved = random.NextDouble() < (sideways ? 0.3 : 0.4);
        var up = random.Next(-2, 3);
        var right = random.Next(-3, 4);
        if (!moved)
        {
            return (selector, 0, 0);
        }

        return sideways ? (selector, -Math.Abs(up), right) : (selector, up, 0);
    }
}
