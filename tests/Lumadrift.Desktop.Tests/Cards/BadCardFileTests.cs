/*
 * Feeds damaged, foreign and unsupported files to the card opener in a running app and checks that
 * each gives its one toast and changes nothing. The canvas is first dressed with seeded random
 * actions, so a partial load would show against the saved dump and undo depth. The files are built
 * in memory by small PNG and GIF helpers that embed any recipe text, then written to the same path
 * in turn. A second test calls the recipe reader directly to see what it tolerates.
 */
using System.IO.Compression;
using Lumadrift.Card;
using Lumadrift.Content.Art;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Gif;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests.Cards;

/// <summary>Files that are no card of ours, or a damaged one: each ends in its toast, with the card on the canvas untouched.</summary>
[Collection(CardKeepingCollection.Name)]
public sealed class BadCardFileTests
{
    [Fact]
    public void EveryBadFileToastsAndLeavesTheCardAsItWas()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var road = new CardRoad(run.Host);
        road.EnterCanvas("A");
        // The fixed seed gives the same twenty changes on each run.
        var rng = new Random(5);
        for (var i = 0; i < 20; i++)
        {
            road.RandomAction("A", rng);
        }

        // A valid recipe of the dressed card; several cases below are made by cutting or editing a
        // file that carries it.
        var good = RecipeJson.Write(road.Card.Capture("A"));
        var before = road.CardDump();
        var steps = road.History.UndoDepth;
        // The edited recipes stay valid JSON where a wrong value is the point: the masterHair case
        // gives that key a string and moves the old value to a new key. The number cases each pass
        // one limit: 1e39 is above the largest float (about 3.4e38), 1e999 above any double, and
        // 99999999999 above the int maximum of 2147483647.
        var cases = new (string Name, byte[] Bytes, string Toast)[]
        {
            ("a picture without a recipe", Png(null), CardOpener.MissingMessage),
            ("a JPEG", [0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10], CardOpener.MissingMessage),
            ("a GIF without a recipe", Gif(), CardOpener.MissingMessage),
            ("a truncated PNG", Png(good)[..300], CardOpener.DamagedMessage),
            ("a truncated GIF", Gif(good)[..^40], CardOpener.DamagedMessage),
            ("a recipe that is not JSON", Png("{\"version\": 1, \"type\": \"A\""), CardOpener.DamagedMessage),
            ("a recipe of wrong types", Png(good.Replace("\"masterHair\":", "\"masterHair\":\"yes\",\"x\":", StringComparison.Ordinal)), CardOpener.DamagedMessage),
            ("a colour that is text", Png("{\"version\":1,\"type\":\"A\",\"colours\":{\"skin\":{\"h\":\"pink\",\"s\":1,\"l\":1}}}"), CardOpener.DamagedMessage),
            ("a number past any float", Png("{\"version\":1,\"type\":\"A\",\"colours\":{\"skin\":{\"h\":1e39,\"s\":1,\"l\":1}}}"), CardOpener.DamagedMessage),
            ("a number past any double", Png("{\"version\":1,\"type\":\"A\",\"filter\":{\"hue\":1e999,\"lum\":0}}"), CardOpener.DamagedMessage),
            ("a gradient past any int", Png("{\"version\":1,\"type\":\"A\",\"hairLab\":{\"F\":{\"on\":true,\"gradient\":99999999999}}}"), CardOpener.DamagedMessage),
            ("an unknown item", Png("{\"version\":1,\"type\":\"A\",\"items\":{\"F\":\"AF99\"}}"), CardOpener.UnknownCodeMessage),
            ("an item of another type", Png("{\"version\":1,\"type\":\"A\",\"items\":{\"F\":\"BF02\"}}"), CardOpener.UnknownCodeMessage),
            ("an unknown frame", Png("{\"version\":1,\"type\":\"A\",\"frame\":{\"code\":\"XQ99\"}}"), CardOpener.UnknownCodeMessage),
            ("an unknown type", Png("{\"version\":1,\"type\":\"D\"}"), CardOpener.UnknownTypeMessage),
            ("a newer version", Png(good.Replace("\"version\":1", "\"version\":2", StringComparison.Ordinal)), CardOpener.NewerMessage),
            ("no version", Png("{\"type\":\"A\"}"), CardOpener.DamagedMessage),
            ("a 50 MB recipe chunk", Png(new string(' ', 50 << 20) + good), CardOpener.DamagedMessage),
            ("a PNG whose chunk claims 50 MB", Claims50MegabytesPng(), CardOpener.DamagedMessage),
            ("an empty file", [], CardOpener.DamagedMessage),
        };

        var toasts = run.Session.Platform.Toasts;
        foreach (var (name, bytes, toast) in cases)
        {
            var file = Path.Combine(run.Folder, "bad-card");
            File.WriteAllBytes(file, bytes);
            // Counting beforehand lets the check demand exactly one new toast for this file, even
            // when the previous case gave the same text.
            var sent = toasts.History.Count;

            run.Session.OpenCard(file);
            road.Frames(0.2);

            Assert.True(toasts.History.Count == sent + 1 && toasts.History[^1].Text == toast, $"{name}: toasts {string.Join(" / ", toasts.History.Skip(sent).Select(t => t.Text))}");
            Assert.True(before == road.CardDump(), $"{name}: the card changed");
            Assert.Equal(steps, road.History.UndoDepth);
        }

        // A path with no file behind it gets the same message as a damaged file.
        run.Session.OpenCard(Path.Combine(run.Folder, "no such card.png"));
        Assert.Equal(CardOpener.DamagedMessage, toasts.History[^1].Text);
    }

    [Fact]
    public void MissingAndUnknownFieldsOfAGoodRecipeAreLeftToTheReset()
    {
        // The recipe leaves out items, colours and the frame's code, and adds an unknown key. The
        // out-of-range numbers are clamped, not refused: gradient 40 is read as 11 and frame
        // number 123456 as 9999, while the missing hue of the lab group becomes 0.
        var read = RecipeReader.Read("{\"version\":1,\"type\":\"B\",\"future\":{\"x\":1},\"hairLab\":{\"F\":{\"on\":true,\"gradient\":40}},\"frame\":{\"numbers\":{\"XQ07a\":123456}}}");

        var recipe = Assert.IsType<CardRecipe>(read.Recipe);
        Assert.Equal("B", recipe.Type);
        Assert.Empty(recipe.Items);
        Assert.Empty(recipe.Colours);
        Assert.Null(recipe.Frame);
        Assert.Equal(new RecipeLabGroup(true, 11, 0f), recipe.Lab["F"]);
        Assert.Equal(9999, recipe.FrameNumbers["XQ07a"]);
    }

    /// <summary>
    /// Encodes a 4 by 2 picture, hence eight pixels, with the recipe as a text chunk; null writes
    /// no such chunk.
    /// </summary>
    private static byte[] Png(string? recipe)
    {
        using var ms = new MemoryStream();
        PngWriter.Encode(ms, 4, 2, new Rgba32[8], PngColorMode.Rgb, CompressionLevel.Fastest, recipe is null ? null : [new(CardRecipeChunk.Keyword, recipe)]);
        return ms.ToArray();
    }

    private static byte[] Claims50MegabytesPng()
    {
        // The recipe chunk must directly follow the header for the offset below to hit its length
        // field.
        var png = Png("{}");
        // The signature takes 8 bytes and the header chunk 25 (4 length, 4 type, 13 data, 4
        // checksum), so the length starts at byte 33.
        var at = 8 + 25; // after the signature and the header chunk: the recipe chunk's length
        // PNG lengths are big-endian, so 03 20 in the top two bytes claims at least 0x03200000 =
        // 52428800 bytes, which is 50 MB, in a file that is far smaller.
        png[at] = 0x03;
        png[at + 1] = 0x20;
        return png;
    }

    /// <summary>
    /// Encodes one 4 by 2 frame at four bytes per pixel; a recipe, if given, goes in as a UTF-8
    /// application block.
    /// </summary>
    private static byte[] Gif(string? recipe = null)
    {
        var encoder = new GifEncoder(new GifEncoderOptions(4, 2));
        encoder.AddFrame(new byte[4 * 2 * 4]);
        if (recipe is not null)
        {
            encoder.ApplicationBlocks.Add(new(CardRecipeBlock.Identifier, CardRecipeBlock.AuthenticationCode, System.Text.Encoding.UTF8.GetBytes(recipe)));
        }

        using var ms = new MemoryStream();
        encoder.Encode(ms);
        return ms.ToArray();
    }
}
