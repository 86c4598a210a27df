/*
 * Lists the pictures by name and size, each with a function that draws it on request. Build fills
 * the list once, when the class is initialised, and creates no textures itself; the work happens
 * when a caller invokes an entry's Make. Sizes are therefore stated up front and have to agree
 * with what the drawing code produces. Since the functions run long after the loops have ended,
 * the values they use are captured with care throughout.
 */
using Lumadrift.Content.Effects;
using Lumadrift.Content.Frames;
using Lumadrift.Content.Scenery.Beach;
using Lumadrift.Content.Scenery.City;
using Lumadrift.Content.Scenery.Shop;
using Lumadrift.Content.Ui.Help;
using Lumadrift.Content.Ui.Selection;
using Lumadrift.Content.Ui.Skin;

namespace Lumadrift.Content.Scenery;

/// <summary>One picture the scenery content offers: its name, the size it is made at, and how to make it.</summary>
public sealed record SceneryEntry(string Name, int Width, int Height, Func<Texture> Make);

/// <summary>
/// Every non-character picture: backgrounds and their pieces, effect sprites and overlays, frames,
/// type titles and cards, the interface skin and the help pictures.
/// </summary>
public static class SceneryCatalog
{
    private const int W = CardSize.Width;
    private const int H = CardSize.Height;

    /// <summary>
    /// Filled by the static initialiser, so an exception thrown while building the list surfaces as
    /// a TypeInitializationException at the point where the catalog is used.
    /// </summary>
    public static IReadOnlyList<SceneryEntry> Entries { get; } = Build();

    private static List<SceneryEntry> Build()
    {
        var list = new List<SceneryEntry>
        {
            new(SceneryNames.BeachDay, W, H, () => BeachBackdrop.Make(SceneryNames.BeachDay, night: false)),
            new(SceneryNames.BeachNight, W, H, () => BeachBackdrop.Make(SceneryNames.BeachNight, night: true)),
            new(SceneryNames.Shop, W, H, () => ShopBackdrop.Make(SceneryNames.Shop)),
            new(SceneryNames.ShopGlow, W, H, () => ShopBackdrop.MakeGlow(SceneryNames.ShopGlow)),
            new(SceneryNames.City, W, H, () => CityBackdrop.Make(SceneryNames.City)),
            new(SceneryNames.CityOutside, W, H, () => CityBackdrop.MakeCity(SceneryNames.CityOutside)),
            new(SceneryNames.CityRoom, W, H, () => CityBackdrop.MakeRoom(SceneryNames.CityRoom)),
            new(SceneryNames.Hearts, W, H, () => SampleOverlays.Hearts(SceneryNames.Hearts, W, H)),
            new(SceneryNames.Bubbles, W, H, () => SampleOverlays.Bubbles(SceneryNames.Bubbles, W, H)),
            new(SceneryNames.Vignette, W, H, () => VignetteEffect.MakeOverlay(SceneryNames.Vignette, W, H)),
            new(SceneryNames.Ghosts, W, H, () => EffectTextures.Ghosts(SceneryNames.Ghosts, W, H)),
            new(SceneryNames.Rain, W, H, () => EffectTextures.Rain(SceneryNames.Rain, W, H, 0)),
            new("fx/gloss", W, H, () => CoatingEffect.MakeMask("fx/gloss", W, H)),
        };

        for (var i = 0; i < BeachLayout.Plants.Count; i++)
        {
            var p = BeachLayout.Plants[i];
            // Plants are numbered from 1 for BeachPlants. Both locals are declared inside the
            // loop, so each function keeps its own values; capturing i would leave them all
            // sharing its final value.
            var index = i + 1;
            list.Add(new(p.Name, p.Width, p.Height, () => BeachPlants.Make(index, p.Name)));
        }

        foreach (var cloud in BeachLayout.Clouds)
        {
            list.Add(new(cloud.Name, cloud.Width, cloud.Height, () => HeartClouds.Make(cloud.Name, cloud.Width, cloud.Height)));
        }

        for (var f = 0; f < EffectTextures.RainFrames; f++)
        {
            // The copy is needed because a for loop has a single variable: without it, each
            // function would ask for frame RainFrames, one past the last.
            var frame = f;
            list.Add(new($"fx/rain_{f}", W, H, () => EffectTextures.Rain($"fx/rain_{frame}", W, H, frame)));
        }

        // The sprite arrays are passed as functions so that reading them waits until a picture is
        // made. The size list decides how many entries are added, so it must not be longer than
        // the array.
        AddSprites(list, "fx/ghost", () => GhostSprites.Frames, [(28, 16), (28, 16), (28, 16), (28, 16)]);
        AddSprites(list, "fx/heart", () => HeartSprites.Hearts, [(5, 5), (7, 7), (9, 9)]);
        AddSprites(list, "fx/pop", () => HeartSprites.Pops, [(15, 15), (15, 15), (15, 15), (15, 15)]);
        AddSprites(list, "fx/star", () => SparkleSprites.Stars, [(11, 11), (11, 11), (11, 11), (11, 11)]);
        AddSprites(list, "fx/mote", () => SparkleSprites.Motes, [(1, 1), (3, 3)]);

        foreach (var code in FrameArt.Names)
        {
            list.Add(new(code, W, H, () => FrameArt.Make(code)));
        }

        for (var t = 0; t < 3; t++)
        {
            var type = t;
            var letter = (char)('A' + t);
            // The type index counts from 0 and the title from 1, so t = 0 gives "Type01" and
            // "ui/card_A", and t = 2 gives "Type03" and "ui/card_C".
            list.Add(new($"Type0{t + 1}", TypeTitles.Width, TypeTitles.Height, () => TypeTitles.Make(type, $"Type0{type + 1}")));
            list.Add(new($"ui/card_{letter}", TypeCards.Width, TypeCards.Height, () => TypeCards.Make(type, $"ui/card_{letter}")));
        }

        list.Add(new("ui/lock", TypeCards.Width, TypeCards.Height, () => TypeCards.MakeLock("ui/lock")));
        // The size is written by hand here, so a change to the padlock drawing has to be matched
        // in these two numbers.
        list.Add(new("ui/padlock", 24, 30, () => TypeCards.Padlock().ToTexture("ui/padlock")));

        foreach (var palette in UiPalette.All)
        {
            foreach (var element in UiSkin.Elements)
            {
                // Each element is listed once per palette, with the palette's key going into the
                // name to keep the variants apart. Foreach variables are new on each pass, so the
                // function can capture them directly.
                var name = UiSkin.Name(palette.Key, element);
                var (w, h) = UiSkin.SizeOf(element);
                list.Add(new(name, w, h, () => UiSkinArt.Make(palette, element, name)));
            }
        }

        foreach (var icon in UiSkin.Icons)
        {
            var name = UiSkin.Icon(icon);
            list.Add(new(name, UiSkin.IconSize, UiSkin.IconSize, () => UiIcons.Make(icon, name)));
        }

        for (var page = 1; page <= 6; page++)
        {
            var p = page;
            // The name is built at once from page, while the function uses the copy p, because
            // page has moved on to 7 by the time the function runs.
            list.Add(new($"Help{page}", HelpPictures.Width, HelpPictures.Height, () => HelpPictures.Make(p, $"Help{p}")));
            foreach (var theme in HelpPalette.TypeThemes)
            {
                var name = HelpPalette.PictureName(page, theme);
                // Themed versions come on top of the plain page, so each page adds one entry plus
                // one per theme. The picture is drawn in full first and then passed through
                // InTheme.
                list.Add(new(name, HelpPictures.Width, HelpPictures.Height, () => HelpPalette.InTheme(HelpPictures.Make(p, name), theme, name)));
            }
        }

        return list;
    }

    /// <summary>Effect sprites by frame, "prefix_0", "prefix_1", ...; sizes are listed so the sprites are made only when asked for.</summary>
    private static void AddSprites(List<SceneryEntry> list, string prefix, Func<EffectSprite[]> sprites, (int W, int H)[] sizes)
    {
        for (var i = 0; i < sizes.Length; i++)
        {
            var index = i;
            var name = $"{prefix}_{i}";
            // Each call fetches the whole array and takes one sprite from it; an index beyond its
            // end would fail only then, not while the list is being built.
            list.Add(new(name, sizes[i].W, sizes[i].H, () => EffectTextures.Named(sprites()[index], name)));
        }
    }
}
