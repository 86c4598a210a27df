/*
 * Tests how DirtyRegion turns the difference between two drawing lists into the parts of a 540 x
 * 960 window to draw again. Each test changes the headless scene through its world, session or
 * view, then calls Frames.Next, which builds a new DrawList and compares it with the one before. A
 * change is therefore measured against the last call of Next, and a test that expects a small part
 * first calls Next once to get past the whole first frame.
 */
using Lumadrift.Desktop.Window;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Tests;

/// <summary>A frame draws again only the parts of the window where what it shows changed.</summary>
public sealed class DirtyRegionTests
{
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void OnlyTheChangedObjectsArePartsToDrawAgain()
    {
        using var frames = new Frames();
        var world = frames.Run.Session.App.World;
        Assert.True(frames.Next().IsWhole); // nothing is kept yet
        // Stepping the host without touching the scene must leave nothing to draw, so time alone
        // is no change.
        frames.Run.Host.Frame(EngineHost.DefaultStep);
        Assert.True(frames.Next().IsEmpty);

        world.Find("Title")!.GetComponent<TextLabel>()!.Text = "다른 제목";
        var title = frames.Next();
        Assert.Single(title.Parts);
        Assert.True(title.Parts[0].Contains(frames.OnWindow("Title")));
        // The new text marks only its own surroundings; the card view, which did not change, must
        // stay out of the part.
        Assert.False(title.Parts[0].Intersects(frames.OnWindow("CardView")));

        // The knob may stand out of the slider's ends.
        world.Find("Volume")!.GetComponent<Slider>()!.Value = 5;
        var knob = frames.Next();
        Assert.Single(knob.Parts);
        var volume = frames.OnWindow("Volume");
        // The part has to reach 4 pixels past the slider's rectangle at both ends, which is why X
        // moves by 4 and the width grows by 8.
        Assert.True(knob.Parts[0].Contains(volume with { X = volume.X - 4, Width = volume.Width + 8 }));

        world.Find("Secret")!.Show();
        Assert.True(frames.Next().Parts.Single().Contains(frames.OnWindow("Secret")));
        // A hidden object still needs its old place drawn again, or its last picture would stay on
        // the window.
        world.Find("Secret")!.Hide();
        Assert.True(frames.Next().Parts.Single().Contains(frames.OnWindow("Secret")));

        // Two apart stay two.
        world.Find("Title")!.GetComponent<TextLabel>()!.Text = "제목";
        world.Find("Caption")!.GetComponent<InputField>()!.Text = "캡션";
        Assert.Equal(2, frames.Next().Parts.Count);
        // A further frame without a change is empty: parts do not carry over from one comparison
        // to the next.
        Assert.True(frames.Next().IsEmpty);
    }

    [Fact]
    public void WhatEveryObjectSharesIsTheWholeWindowAndANewOrderWhatLiesBetween()
    {
        using var frames = new Frames();
        frames.Next();
        frames.Run.Session.Platform.Toasts.Show("저장", false);
        Assert.True(frames.Next().IsWhole);

        // Two pixels less in height give another letterbox, while the window size handed to
        // Compare stays the same, so the view alone causes the whole draw.
        frames.View = Letterbox.Fit(Width, Height - 2, 270, 480);
        Assert.True(frames.Next().IsWhole);

        frames.FontGeneration++;
        Assert.True(frames.Next().IsWhole);

        // An item of the list moves to the front of its siblings: what lies over what changed among the items it passed.
        frames.Run.Session.App.World.Find("Item2")!.SetAsFirstSibling();
        var moved = frames.Next();
        // Item0 was only passed, yet it belongs to the part; Item3 was not passed and must stay
        // outside it.
        Assert.True(moved.Parts.Single().Contains(frames.OnWindow("Item0")));
        Assert.True(moved.Parts.Single().Contains(frames.OnWindow("Item2")));
        Assert.False(moved.Parts.Single().Intersects(frames.OnWindow("Item3")));
    }

    [Fact]
    public void ChangesOverMostOfTheWindowAreTheWholeWindow()
    {
        using var frames = new Frames();
        var world = frames.Run.Session.App.World;
        frames.Next();
        world.Find("List")!.GetComponent<Image>()!.Color = new Rgba(0, 0, 0, 1);
        // The list alone stays below the limit. This call also makes black the state to compare
        // with, so setting white next counts as a change again.
        Assert.False(frames.Next().IsWhole);

        // The list, the card view and the note together cover more than half of the window.
        world.Find("List")!.GetComponent<Image>()!.Color = Rgba.White;
        world.Find("CardView")!.GetComponent<Image>()!.Color = new Rgba(0, 0, 0, 1);
        world.Find("Note")!.GetComponent<TextLabel>()!.Text = "다른 문장";
        Assert.True(frames.Next().IsWhole);
    }

    [Fact]
    public void TheCardViewIsDrawnAgainOnlyWhenItsPictureChangesAndHidesWhatIsUnderIt()
    {
        // The layer below writes this counter into a pixel and raises it at every painting, so
        // each composition gives a picture different from the last.
        var painted = 0;
        using var frames = new Frames();
        var card = frames.Run.Session.App.Card;
        frames.Next();
        Assert.True(frames.Next().IsEmpty); // composed again, the same picture

        card.Layers.Add(new Engine.Drawing.DelegateLayer(t => t[0, 0] = new Rgba32((byte)painted++, 0, 0, 255)));
        var changed = frames.Next();
        var view = frames.OnWindow("CardView");
        Assert.Equal([view], changed.Parts);
        var item = frames.List.Items.ToArray().Single(i => i.Object.Name == "CardView");
        Assert.Equal(view, item.Cover);
        // Nothing was set since the last call; the counter alone changed the picture, and the view
        // is due again.
        Assert.Equal(view, frames.Next().Parts.Single());
    }

    /// <summary>The window's side of a frame on the headless test scene: list it, compare with the last.</summary>
    private sealed class Frames : IDisposable
    {
        private readonly DirtyRegion dirty = new();
        private readonly CardPicture picture;
        /// <summary>
        /// Holds the list of the frame before; Next swaps it with List, so the two objects take
        /// turns.
        /// </summary>
        private DrawList last = new();
        private bool first = true;

        public Frames()
        {
            // Run is set by its property initializer, which runs before this body, so its session
            // can be used here.
            picture = new CardPicture(Run.Session.App.Card, new FrameTimings());
        }

        public HeadlessRun Run { get; } = new();

        public Letterbox View { get; set; } = Letterbox.Fit(Width, Height, 270, 480);

        public int FontGeneration { get; set; }

        public DrawList List { get; private set; } = new();

        /// <summary>
        /// Gives the same DirtyRegion object at every call, so a test must read the result before
        /// it asks for the next frame.
        /// </summary>
        public DirtyRegion Next()
        {
            (last, List) = (List, last);
            // The picture moves on before the list is built, so that the list sees this frame's
            // card.
            picture.NextFrame();
            List.Build(Run.Session.App.World, Run.Host.Ui, picture, View, Run.Session.Platform.Toasts.Current?.Text, FontGeneration);
            if (first)
            {
                // The first call has no earlier list to compare with and marks the whole window
                // instead.
                dirty.Whole(Width, Height);
                first = false;
            }
            else
            {
                dirty.Compare(last, List, Width, Height);
            }

            return dirty;
        }

        /// <summary>
        /// Turns an object's layout rectangle into window pixels through the current View, the same
        /// one the list is built with. The name must exist in the world.
        /// </summary>
        public PixelRect OnWindow(string name) =>
            PixelRect.Covering(UiLayout.RectOf(Run.Session.App.World.Find(name)!), View);

        public void Dispose() => Run.Dispose();
    }
}
