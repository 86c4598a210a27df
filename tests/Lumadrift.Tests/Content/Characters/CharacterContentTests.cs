/*
 * Proves that the character art exists, is distinct and is drawn the same way each time. Most
 * tests read from one library that is registered and filled on first use, taking their names from
 * the item catalogue and the character defaults. Where an item has several layers, Composite
 * flattens them first, so that items are judged by their full look. The rest call the drawing code
 * directly, to check repeatability and how unknown names are turned down.
 */
using Lumadrift.Content.Catalog;
using Lumadrift.Content.Characters;
using Lumadrift.Content.Characters.Accessories;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Tests.Content.Characters;

public class CharacterContentTests
{
    /// <summary>
    /// Drawing all textures is slow work to repeat, so Lazy does it once and the tests share the
    /// result. Register must come before MakeAll, which can only make what has been registered. The
    /// textures are shared, so tests must not change their pixels.
    /// </summary>
    private static readonly Lazy<ResourceLibrary> Library = new(() =>
    {
        var library = new ResourceLibrary();
        CharacterContent.Register(library);
        library.MakeAll();
        return library;
    });

    public static TheoryData<string> Types => new("A", "B", "C");

    [Theory]
    [MemberData(nameof(Types))]
    public void EveryCodeDefaultAndMaskIsATextureOfTheCanvasSize(string type)
    {
        // Gathers the names from the catalogue, the defaults, the gradients and the hat mask, so
        // that a name added to one of these without art fails here.
        var names = ItemCatalog.For(type).TextureNames
            .Concat(CharacterDefaults.For(type).Values)
            .Concat(CharacterDefaults.Gradients)
            .Append(CharacterLayers.HatMaskName(type))
            .Append("GraT").Append("GraT2");
        Assert.All(names, name =>
        {
            var texture = Library.Value.LoadTexture(name);
            Assert.NotNull(texture);
            Assert.Equal((CharacterCanvas.Width, CharacterCanvas.Height), (texture.Width, texture.Height));
        });
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void NoTwoItemsOfASlotLookAlikeAndNoneIsBlank(string type)
    {
        foreach (var slot in ItemCatalog.For(type).Slots)
        {
            // A new dictionary for each slot means items are compared only within their slot; a
            // like picture in another slot is allowed.
            var seen = new Dictionary<string, string>();
            foreach (var item in slot.Items.Where(i => !i.IsEmpty))
            {
                var pixels = Composite(item);
                Assert.True(pixels.Any(p => p.A != 0), $"{item.Code} draws nothing");
                // Arrays compare by reference and would never match as keys, so the pixel bytes
                // are turned into text. Equal text means equal pixels.
                var key = Convert.ToBase64String(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()));
                Assert.False(seen.TryGetValue(key, out var twin), $"{item.Code} looks exactly like {twin}");
                seen[key] = item.Code;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void EmptyChoicesAndTheTransparentTextureAreFullyTransparent(string type)
    {
        var empties = ItemCatalog.For(type).Items.Where(i => i.IsEmpty).SelectMany(i => i.TextureNames).Append(CharacterDefaults.Transparent);
        // Only alpha is checked, so a transparent pixel may hold some other colour.
        Assert.All(empties, name => Assert.All(Library.Value.LoadTexture(name)!.Pixels, p => Assert.Equal(0, p.A)));
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void HatMaskCoversTheCrownAndLeavesTheFace(string type)
    {
        var mask = Library.Value.LoadTexture(CharacterLayers.HatMaskName(type))!;
        // One column is sampled at three heights: the mask must be set at the top of the head and
        // clear at the eyes and the chin.
        Assert.NotEqual(0, mask[63, Anatomy.HeadTop].A);
        Assert.Equal(0, mask[63, Anatomy.EyeTop].A);
        Assert.Equal(0, mask[63, Anatomy.ChinY].A);
    }

    [Fact]
    public void FrontHairCropMasksKeepTheBangsThatFallOverAHatsEdge()
    {
        var hat = Library.Value.LoadTexture("CHatMask")!;
        var crop = Library.Value.LoadTexture("CF14T")!;
        var hatRows = Enumerable.Range(0, hat.Height).Count(y => hat[63, y].A != 0);
        var cropRows = Enumerable.Range(0, crop.Height).Count(y => crop[63, y].A != 0);
        // The crop mask must cover one to four rows fewer than the hat mask in this column. If the
        // hat covered 30 rows, 26 to 29 would pass; an equal count would cut the hair off level
        // with the hat.
        Assert.InRange(cropRows, hatRows - 4, hatRows - 1);
    }

    /// <summary>Each type draws its mouths in its own style, so one expression is a different shape in each type, not a recolour.</summary>
    [Theory]
    [InlineData("A", "B")]
    [InlineData("A", "C")]
    [InlineData("B", "C")]
    public void MouthsOfOneNumberHaveOtherShapesInOtherTypes(string type, string other)
    {
        // Keyed by number to pair mouths across types. A number missing from the other type makes
        // the lookup below throw, so that type must have at least the same mouths.
        var mouths = ItemCatalog.For(other).Slot('E')!.Items.Where(i => !i.IsEmpty).ToDictionary(i => i.Number);
        Assert.All(ItemCatalog.For(type).Slot('E')!.Items.Where(i => !i.IsEmpty), mouth =>
        {
            // Only whether a pixel is drawn is compared, so a recoloured copy still counts as the
            // same shape.
            var shape = Composite(mouth).Select(p => p.A != 0);
            var otherShape = Composite(mouths[mouth.Number]).Select(p => p.A != 0);
            Assert.False(shape.SequenceEqual(otherShape), $"{mouth.Code} has the shape of {mouths[mouth.Number].Code}");
        });
    }

    [Fact]
    public void MakingATextureTwiceGivesTheSamePixels()
    {
        foreach (var name in new[] { "AF02", "BJ06c", "CN13", "Gra07", "AL28", "BO01a" })
        {
            // TryMake is called twice directly, not through the shared library, so any randomness
            // in the art has to be repeatable.
            Assert.Equal(CharacterContent.TryMake(name)!.Pixels, CharacterContent.TryMake(name)!.Pixels);
        }
    }

    [Theory]
    [InlineData("XF01")]
    [InlineData("AF")]
    [InlineData("Gra13")]
    public void UnknownNamesHaveNoArt(string name)
    {
        // An unknown type letter, a code without a number and a gradient past the last one each
        // give null, not an exception.
        Assert.Null(CharacterContent.TryMake(name));
    }

    /// <summary>
    /// Flattens an item's layers in their listed order, the first at the bottom. The result takes
    /// its size from the first layer, so an item needs at least one layer and the later ones must
    /// be no smaller. Fully clear pixels are skipped and leave what lies below.
    /// </summary>
    internal static Rgba32[] Composite(CatalogItem item)
    {
        var layers = item.Layers.Select(n => Library.Value.LoadTexture(n)!).ToArray();
        var result = new Rgba32[layers[0].Pixels.Length];
        foreach (var layer in layers)
        {
            for (var i = 0; i < result.Length; i++)
            {
                if (layer.Pixels[i].A != 0)
                {
                    result[i] = Lumadrift.Content.Art.PixelCanvas.Over(layer.Pixels[i], result[i]);
                }
            }
        }

        return result;
    }

    internal static Texture Load(string name) => Library.Value.LoadTexture(name)!;

    /// <summary>An item number past the last drawn item is refused, never drawn as a copy of another item.</summary>
    [Fact]
    public void AnItemTheArtDoesNotDrawIsRefused()
    {
        // Builds the code one past the slot's highest number, so the test keeps up as items are
        // added: a highest of 12 in slot T of type C gives CT13.
        string Past(string type, char slot) => $"{type}{slot}{ItemCatalog.For(type).Slot(slot)!.Items.Max(i => i.Number) + 1:00}";
        // Slots O and J of type B take an a at the end because their codes carry a variant letter.
        var unknown = new[] { Past("B", 'O') + "a", Past("B", 'J') + "a", Past("C", 'T'), Past("A", 'Z'), Past("B", 'Y'), Past("C", 'F'), Past("A", 'E'), Past("A", 'B'), Past("C", 'C') };
        foreach (var name in unknown)
        {
            // The code must parse, which shows that the exception below comes from the missing
            // drawing and not from a malformed name.
            Assert.True(PartCode.TryParse(name, out _), name);
            Assert.Throws<ArgumentOutOfRangeException>(() => PartArt.Draw(name));
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => BagArt.Draw(99));
        Assert.Throws<ArgumentOutOfRangeException>(() => HatArt.Draw("D", 1, 'a'));
    }
}
