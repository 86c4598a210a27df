/*
 * Fills the run's pictures folder with small card PNGs and works the card list through taps, drags
 * and stepped frames. Card writes a file with its recipe embedded and a chosen write time, and the
 * tests do this before they open the list. OpenWideList does the whole preparation for the layout
 * and scrolling tests and returns the list already open. Input is followed by frames, because the
 * list opens, closes and lays itself out as the session advances.
 */
using System.IO.Compression;
using Lumadrift.Card;
using Lumadrift.Content.Art;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.UI;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests.Cards;

/// <summary>"내 카드": the card folder newest first, pictures made in the background, a tap opens the card.</summary>
[Collection(CardKeepingCollection.Name)]
public sealed class MyCardsTests
{
    [Fact]
    public void TheListShowsTheNewestFirstAndATapOpensIt()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var folder = Path.Combine(run.Options.PicturesDir, "DCIM", "Lumadrift");
        Directory.CreateDirectory(folder);
        // Written in the order first, third, second of December, so neither the order of creation
        // nor its reverse gives the expected list. Names and write times agree on the order.
        Card(folder, "_261201100000.png", "A", new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc));
        Card(folder, "_261203100000.png", "C", new DateTime(2026, 12, 3, 10, 0, 0, DateTimeKind.Utc));
        Card(folder, "_261202100000.png", "A", new DateTime(2026, 12, 2, 10, 0, 0, DateTimeKind.Utc));
        // Neither this text file nor the half-written one below may appear, which the three
        // expected entries prove.
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a card");
        File.WriteAllBytes(Path.Combine(folder, ".half.png.writing"), [1, 2, 3]);

        var road = new CardRoad(run.Host).Unlocked();
        var world = run.Session.App.World;
        road.Frames(0.1);
        run.Host.Ui.Tap(world.Find("MyCardsButton")!);
        road.Frames(0.1);
        var list = world.FindComponent<MyCards>()!;

        Assert.Equal(["_261203100000.png", "_261202100000.png", "_261201100000.png"], list.Entries.Select(e => e.Name));
        // There are more tiles than cards; the fourth exists but stays switched off.
        Assert.Equal([true, true, true, false], list.Tiles.Take(4).Select(t => t.ActiveSelf));
        var thumb = list.Tiles[0].Find("Thumb")!.GetComponent<Image>()!;
        // The picture is made on another thread, so this waits in real time while stepping frames
        // that can hand it over. If 20 seconds pass without one, the loop ends and the NotNull
        // check fails.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (thumb.Sprite is null && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
            run.Host.Frame(EngineHost.DefaultStep);
        }

        Assert.NotNull(thumb.Sprite);
        // The card is one flat colour, so shrinking can't change it and a single pixel is enough
        // to check.
        Assert.Equal(new Rgba32(40, 160, 90, 255), thumb.Sprite!.Pixels[0]);

        // The picture lies inside its tile's mat at its own size, so its pixels are drawn one to one.
        var (picture, tile) = (thumb.Owner, list.Tiles[0]);
        Assert.Equal(picture.Size, new System.Numerics.Vector2(thumb.Sprite.Width, thumb.Sprite.Height));
        Assert.True(picture.LocalPosition.X > 0 && picture.LocalPosition.Y > 0 && picture.LocalPosition.X + picture.Size.X < tile.Size.X, $"{picture.LocalPosition} {picture.Size} on {tile.Size}");

        run.Host.Ui.Tap(list.Tiles[0]);
        road.Frames(1.5);
        Assert.False(list.Owner.ActiveSelf);
        Assert.True(world.Find("C_Type")!.ActiveInHierarchy);
        // The first tile is the newest card, of type C, and Card gives a type's recipe the part
        // named type plus F02.
        Assert.Equal("CF02", road.Card.Capture("C").Items['F']);
    }

    [Fact]
    public void OnTheWideScreenTheBarRunsAlongTheTopAndTheTilesFillTheRowsBelowIt()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var (road, list) = OpenWideList(run, 7);
        var world = run.Session.App.World;

        var screen = UiLayout.ScreenOf(world);
        var bar = UiLayout.RectOf(world.Find("MyCardsBar")!);
        Assert.Equal((0f, 0f, screen.Width), (bar.X, bar.Y, bar.Width));
        Assert.True(UiLayout.RectOf(world.Find("MyCardsFolder")!).Right > screen.Width - 10);
        var shown = list.Tiles.Where(t => t.ActiveSelf).Select(UiLayout.RectOf).ToList();
        Assert.Equal(7, shown.Count);
        // Four tiles share the first row's Y, so seven cards leave three for the second row.
        Assert.Equal(4, shown.Count(r => r.Y == shown[0].Y));
        Assert.All(shown, r => Assert.True(r.Y >= bar.Bottom && r.X >= 0 && r.Right <= screen.Width, $"{r} on {screen}"));

        // Turned back, the list has its portrait rows again.
        run.Host.Resize(540, 960);
        road.Frames(0.1);
        var portrait = list.Tiles.Where(t => t.ActiveSelf).Select(UiLayout.RectOf).ToList();
        Assert.Equal(MyCards.Columns, portrait.Count(r => r.Y == portrait[0].Y));
        Assert.All(portrait, r => Assert.True(r.X >= 0 && r.Right <= UiLayout.ScreenOf(world).Width));
    }

    [Fact]
    public void ADragOrTheWheelInAGapBetweenTilesScrollsTheListAndOpensNothing()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var (road, list) = OpenWideList(run, 20);
        var world = run.Session.App.World;
        var (first, second) = (UiLayout.RectOf(list.Tiles[0]), UiLayout.RectOf(list.Tiles[1]));
        // Midway between the first two tiles and at half their height, so the pointer is over the
        // list but on neither tile.
        var gap = new System.Numerics.Vector2((first.Right + second.X) / 2, first.Y + (first.Height / 2));
        Assert.True(second.X > first.Right, $"{first} {second}");
        // With less than 40 to scroll, the drag would stop at the end of the list and the exact
        // offset checked below couldn't be reached.
        Assert.True(list.View!.MaxOffset.Y > 40, $"the list must be longer than its window: {list.View.MaxOffset}");

        var ui = run.Host.Ui;
        ui.PointerDown(gap);
        // Two moves of 20 upwards add up to an offset of 40: the content follows the pointer one
        // to one.
        ui.PointerMove(gap - new System.Numerics.Vector2(0, 20));
        ui.PointerMove(gap - new System.Numerics.Vector2(0, 40));
        ui.PointerUp(gap - new System.Numerics.Vector2(0, 40));
        road.Frames(0.1);
        Assert.Equal(40, list.View.Offset.Y);
        Assert.True(list.Owner.ActiveSelf);

        ui.Wheel(gap, 1);
        // A wheel step of +1 goes back towards the top, so it takes WheelStep off the 40 left by
        // the drag.
        Assert.Equal(40 - list.View.WheelStep, list.View.Offset.Y);

        // A tap in the gap is still a tap on the page under the list: nothing opens.
        ui.PointerDown(gap);
        ui.PointerUp(gap);
        // A full second, so that a card opened by mistake would have had time to close the list.
        road.Frames(1);
        Assert.True(list.Owner.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyLeavesTheListWithoutTheQuitQuestion()
    {
        using var run = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var road = new CardRoad(run.Host);
        var world = run.Session.App.World;
        road.Frames(0.1);
        run.Host.Ui.Tap(world.Find("MyCardsButton")!);
        road.Frames(0.1);
        Assert.True(world.Find("MyCardsEmpty")!.ActiveInHierarchy);

        // Sets the flag that the next frame reads as a press of the back key. The list has to use
        // it up, or the quit question behind it would open too.
        world.Input.BackPressed = true;
        run.Host.Frame(EngineHost.DefaultStep);

        Assert.False(world.Find("MyCards")!.ActiveSelf);
        Assert.False(world.Find("QuitM")!.ActiveSelf);
        Assert.True(world.Find("StartPage")!.ActiveInHierarchy);
    }

    // The list of that many cards, opened on a 1280 x 720 window.
    private static (CardRoad Road, MyCards List) OpenWideList(HeadlessRun run, int cards)
    {
        var folder = Path.Combine(run.Options.PicturesDir, "DCIM", "Lumadrift");
        Directory.CreateDirectory(folder);
        for (var i = 0; i < cards; i++)
        {
            // The index is the seconds of both the name and the write time, so later cards are
            // newer. DateTime accepts seconds up to 59, which limits the count to 60.
            Card(folder, $"_2612011000{i:00}.png", "A", new DateTime(2026, 12, 1, 10, 0, i, DateTimeKind.Utc));
        }

        var road = new CardRoad(run.Host).Unlocked();
        // Resized before the list is opened, so the list first appears in its wide layout.
        run.Host.Resize(1280, 720);
        road.Frames(0.1);
        run.Host.Ui.Tap(run.Session.App.World.Find("MyCardsButton")!);
        road.Frames(0.1);
        return (road, run.Session.App.World.FindComponent<MyCards>()!);
    }

    private static void Card(string folder, string name, string type, DateTime written)
    {
        var pixels = new Rgba32[54 * 30];
        Array.Fill(pixels, new Rgba32(40, 160, 90, 255));
        var recipe = $"{{\"version\":1,\"type\":\"{type}\",\"items\":{{\"F\":\"{type}F02\"}}}}";
        var path = Path.Combine(folder, name);
        using (var file = File.Create(path))
        {
            PngWriter.Encode(file, 54, 30, pixels, PngColorMode.Rgb, CompressionLevel.Fastest, [new(CardRecipeChunk.Keyword, recipe)]);
        }

        // Set after the using block has closed the file, since writing out its last bytes would
        // put the present time back.
        File.SetLastWriteTimeUtc(path, written);
    }
}
