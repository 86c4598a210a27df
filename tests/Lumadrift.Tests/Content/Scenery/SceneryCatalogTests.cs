/*
 * Checks the scenery catalog against the library it is registered in. Registered fills one library
 * that the tests share, and Names turns the catalog entries into test cases. The tests then
 * compare what the library loads with what an entry makes directly, and look for missing,
 * duplicate, blank or unrepeatable pictures.
 */
using Lumadrift.Content.Frames;
using Lumadrift.Content.Scenery;
using Lumadrift.Content.Ui.Skin;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Tests.Content.Scenery;

public class SceneryCatalogTests
{
    private static readonly ResourceLibrary Library = Registered();

    private static ResourceLibrary Registered()
    {
        var library = new ResourceLibrary();
        SceneryContent.Register(library);
        return library;
    }

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var e in SceneryCatalog.Entries)
        {
            data.Add(e.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryRegisteredNameGivesATextureOfItsStatedSizeAndName(string name)
    {
        // Single throws if two entries share the name, so a duplicate fails here as well as in the
        // uniqueness test.
        var entry = SceneryCatalog.Entries.Single(e => e.Name == name);

        var texture = Library.LoadTexture(name);
        var made = entry.Make();

        // The library lays a picture out by its stated size before it is drawn, so the drawing must match it.
        Assert.NotNull(texture);
        Assert.Equal(name, texture.Name);
        Assert.Equal((entry.Width, entry.Height), (texture.Width, texture.Height));
        Assert.Equal((name, entry.Width, entry.Height), (made.Name, made.Width, made.Height));
        // The picture from the library and the one made directly are drawn separately, so they
        // agree only if drawing is repeatable.
        Assert.True(texture.Pixels.AsSpan().SequenceEqual(made.Pixels));
    }

    [Fact]
    public void NamesAreUnique() =>
        Assert.Equal(SceneryCatalog.Entries.Count, SceneryCatalog.Entries.Select(e => e.Name).Distinct().Count());

    [Fact]
    public void TheScenesNamedPicturesAreAllRegistered()
    {
        // These names are written out or taken from the frame and skin lists rather than from the
        // catalog, so dropping an entry from the catalog shows up as a missing name.
        string[] expected =
        [
            .. FrameLayout.Codes, .. FrameLayout.TypePictures, "Type01", "Type02", "Type03",
            "Help1", "Help2", "Help3", "Help4", "Help5", "Help6",
            SceneryNames.BeachDay, SceneryNames.BeachNight, SceneryNames.Shop, SceneryNames.City,
            "HP", "BL", "vignette", "Ghosts", "rain", "ui/lock", "ui/card_A", "ui/card_B", "ui/card_C",
            .. UiSkin.AllNames,
        ];

        // Collecting the missing names first lets a failure list them all at once.
        var missing = expected.Where(n => !Library.HasTexture(n)).ToList();

        Assert.Empty(missing);
        // Adding or removing a frame means changing this count too.
        Assert.Equal(15, FrameArt.Names.Count());
    }

    [Fact]
    public void EveryFrameIsCardSized()
    {
        foreach (var code in FrameArt.Names)
        {
            var t = Library.LoadTexture(code)!;
            Assert.Equal((CardSize.Width, CardSize.Height), (t.Width, t.Height));
        }
    }

    [Fact]
    public void MakingAPictureTwiceGivesTheSamePixels()
    {
        foreach (var entry in SceneryCatalog.Entries)
        {
            // A picture that uses random numbers must start from a fixed seed on each call, or
            // this fails.
            Assert.True(entry.Make().Pixels.AsSpan().SequenceEqual(entry.Make().Pixels), entry.Name);
        }
    }

    [Fact]
    public void PicturesThatShouldShowSomethingAreNotBlank()
    {
        // XQ00 is the empty frame and is meant to be fully transparent. For the others a single
        // pixel with some alpha is enough to pass.
        var blank = SceneryCatalog.Entries
            .Where(e => e.Name != "XQ00")
            .Where(e => Library.LoadTexture(e.Name)!.Pixels.All(p => p.A == 0))
            .Select(e => e.Name)
            .ToList();

        Assert.Empty(blank);
    }
}
