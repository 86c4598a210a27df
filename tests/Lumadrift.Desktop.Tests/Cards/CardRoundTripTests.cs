/*
 * Dresses a card in one run, saves it in both formats, and opens each file in a new run to compare
 * the two. The comparison has two parts: the dump of controls and objects right after opening, and
 * the composed pixels a fixed number of frames after entry. Both runs must therefore reach the
 * canvas on the same frame, which is why the first enters by the same road as an opened card and
 * is dressed without letting frames pass.
 */
using Lumadrift.Card;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Tests.EndToEnd;
using Lumadrift.Engine.Hosting;
using Lumadrift.Export;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests.Cards;

/// <summary>
/// A card dressed through the controls, saved as PNG and as GIF, reopened in a new run with <c>--open</c>: the
/// same card, controls and highlights, and the same pixels at the same time after entry; the saved files stay
/// whole for an independent decoder.
/// </summary>
[Collection(CardKeepingCollection.Name)]
public sealed class CardRoundTripTests
{
    /// <summary>
    /// Pixels are compared this many frames after entry in both runs, so anything on the card that
    /// moves with time is at the same point.
    /// </summary>
    private const int FramesAfterEntry = 40;

    [Theory]
    [InlineData("A", 21)]
    [InlineData("B", 22)]
    [InlineData("C", 23)]
    public void ASavedCardReopensAsItWasSaved(string type, int seed)
    {
        using var first = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build);
        var road = new CardRoad(first.Host).Unlocked();
        road.EnterCanvasAsOpeningDoes(type);
        // The frame on which the canvas was entered; the reopened run must arrive on this same
        // count.
        var begun = first.Session.App.World.Clock.FrameCount;
        Dress(road, type, seed);
        Run(first.Host, begun + FramesAfterEntry);
        var pixels = road.Composed();
        var dump = road.CardDump();

        // Saving advances many frames, so the expected pixels and dump are taken before it.
        var (png, gif) = Save(first);
        SavedCards.Check(first.Options.PicturesDir, type == "B" ? 3 : 2);
        foreach (var file in new[] { png, gif })
        {
            using var again = new HeadlessRun(PermissionMode.Granted, LumadriftApp.Build, open: file);
            var reopened = new CardRoad(again.Host).Unlocked();
            var world = again.Session.App.World;
            var opener = world.FindComponent<CardOpener>()!;
            again.Host.Frame(EngineHost.DefaultStep);
            while (opener.IsOpening)
            {
                again.Host.Frame(EngineHost.DefaultStep);
            }

            Assert.Contains(again.Session.Platform.Toasts.History, t => t.Text == CardOpener.OpenedMessage);
            Assert.Equal(dump, reopened.CardDump());
            // Opening must end on the frame where the first run entered; otherwise the pixels
            // below would be compared at different times after entry.
            Assert.Equal(begun, world.Clock.FrameCount);
            Run(again.Host, begun + FramesAfterEntry);
            Assert.True(pixels.SequenceEqual(reopened.Composed()), $"the card reopened from {Path.GetExtension(file)} draws other pixels");
        }
    }

    // The card is made in one go, between two frames, as an opened card is applied; drags and typing included.
    private static void Dress(CardRoad road, string type, int seed)
    {
        // The seed fixes the 80 actions for each type, so a failure can be repeated.
        var rng = new Random(seed);
        for (var i = 0; i < 80; i++)
        {
            road.RandomAction(type, rng, frames: false);
        }

        // Set after the random actions, so the card is sure to carry a known frame and a non-ASCII
        // caption through the files.
        var canvas = road.Card.Canvas;
        canvas.FrameSet("XQ07");
        canvas.select("XQ07");
        canvas.CaptionField(type)!.Text = "바닷가의 루마";
        // The single frame of the whole dressing, which leaves the card one frame past entry.
        road.Host.Frame(EngineHost.DefaultStep);
    }

    /// <summary>
    /// Steps to an absolute frame count, not by a number of frames, so the frame already used while
    /// dressing is included in the 40.
    /// </summary>
    private static void Run(HeadlessHost host, long frame)
    {
        while (host.Session.App.World.Clock.FrameCount < frame)
        {
            host.Frame(EngineHost.DefaultStep);
        }
    }

    /// <summary>
    /// Saves the PNG first and gives the GIF a longer wait to be encoded and written. Single throws
    /// unless the folder holds exactly one file of each kind.
    /// </summary>
    private static (string Png, string Gif) Save(HeadlessRun run)
    {
        var host = new SettledHost(run.Host);
        var world = run.Session.App.World;
        run.Host.Ui.Tap(world.Find("SavePNG")!);
        Frames(host, 1.2);
        run.Host.Ui.Tap(world.Find("SaveGIF")!);
        Frames(host, 9);
        var folder = Path.Combine(run.Options.PicturesDir, "DCIM", "Lumadrift");
        return (Directory.GetFiles(folder, "*.png").Single(), Directory.GetFiles(folder, "*.gif").Single());
    }

    private static void Frames(SettledHost host, double seconds)
    {
        for (var t = 0.0; t < seconds; t += EngineHost.DefaultStep)
        {
            host.Frame(EngineHost.DefaultStep);
        }
    }
}
