/*
 * Plays the dice on the real canvas and checks what a roll may change, what locks hold back, and
 * that undo, previews and seeds reproduce cards exactly. RollKit opens the canvas; cards are
 * compared pixel by pixel and recipes as JSON text. Kept writes the locked state as text before
 * and after a roll, while AssertWithinLimits reads sliders, materials and handles from the scene.
 * Locks and editor switches must not change between the two Kept calls, since they decide what the
 * text contains.
 */
using Lumadrift.Card;
using Lumadrift.Content.Catalog;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Roll;
using Lumadrift.Scene;
using Lumadrift.Tests.Deco;

namespace Lumadrift.Tests.Roll;

public sealed class RollTests
{
    /// <summary>
    /// Upper ends for both the sliders and the material values in AssertWithinLimits; the lower end
    /// is 0 for all three.
    /// </summary>
    private const float HueMax = 1f;
    private const float SatMax = 2f;
    private const float LumMax = 5f;

    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    public void AThousandRollsWithRandomLocksKeepTheLockedAndStayWithinTheControls(string type)
    {
        var (app, dice, editor) = RollKit.Canvas(type, seed: type[0]);
        using var _ = app;
        var catalog = ItemCatalog.For(type);
        var locks = dice.Locks(type);
        var history = app.Get<CardHistory>("CardHistory");
        Assert.True(history.IsStarted);
        // A fixed seed per type, 65 * 31 = 2015 for A, so the same lock pattern returns at the
        // same roll number when a failure is replayed.
        var lockDraws = new Random(type[0] * 31);
        var cardBefore = app.Card();
        for (var roll = 0; roll < 1000; roll++)
        {
            // Each lock is drawn anew before every roll and is closed with a chance of about 30%,
            // so the rolls meet many mixtures of locked and open groups.
            foreach (var key in locks.Keys)
            {
                locks.Set(key, lockDraws.NextDouble() < 0.3);
            }

            // True at rolls 25, 75, 125 and so on up to 975, twenty times in a run.
            if (roll % 50 == 25)
            {
                // Now and then the eyes and the hair are decoupled, as a user may leave them.
                editor.Call("UnifyEyeBool", !editor.UnifyEye);
                editor.Call("MasterHairBool", !editor.MasterHair);
                // Commits the switches as their own step; otherwise the undo after the roll would
                // have to take them back too and could not match the state captured below. The
                // card is composed again because the switches may have changed it.
                history.Commit();
                cardBefore = app.Card();
            }

            // Recipe, kept text and depth are read after the locks and switches are settled and
            // before the roll, so any difference afterwards comes from the roll.
            var before = RecipeJson.Write(history.Card!.Capture(type));
            var kept = Kept(app, editor, locks, type);
            var depth = history.UndoDepth;

            dice.Roll();

            var look = dice.LastLook!;
            foreach (var (slot, code) in look.Items)
            {
                // Each rolled code must exist in its slot's catalogue, and the slot's tab must be
                // open: a locked slot may not appear in the look at all.
                Assert.Contains(code, catalog.Slot(slot)!.Items.Select(i => i.Code));
                Assert.False(locks.IsLocked(catalog.Slot(slot)!.Tab), $"roll {roll}: {code} went into a locked slot");
            }

            Assert.Equal(kept, Kept(app, editor, locks, type));
            AssertWithinLimits(app, editor, type, roll);
            // The recipe text decides the expected depth: an unchanged recipe adds no step, and a
            // full history stays at Capacity - 1 instead of growing.
            var after = RecipeJson.Write(history.Card.Capture(type));
            var cardAfter = app.Card();

            // The roll is one step of the history: undo gives the card before, pixel for pixel, and redo the roll.
            Assert.Equal(after == before ? depth : Math.Min(depth + 1, CardHistory.Capacity - 1), history.UndoDepth);
            history.Undo();
            Assert.Equal(before, RecipeJson.Write(history.Card.Capture(type)));
            var undone = app.Card();
            Assert.True(cardBefore.SequenceEqual(undone), $"roll {roll}: undo left {cardBefore.Zip(undone).Count(p => p.First != p.Second)} pixels apart");
            history.Redo();
            Assert.Equal(after, RecipeJson.Write(history.Card.Capture(type)));
            Assert.Equal(cardAfter, app.Card());
            // Redo has just been shown to give this card, so it serves as the next roll's starting
            // card without composing again.
            cardBefore = cardAfter;
        }
    }

    [Theory]
    [InlineData("A")]
    [InlineData("C")]
    public void TheSameSeedGivesTheSameRolls(string type)
    {
        var (first, firstDice, _) = RollKit.Canvas(type, seed: 7);
        var (second, secondDice, _) = RollKit.Canvas(type, seed: 7);
        var (other, otherDice, _) = RollKit.Canvas(type, seed: 8);
        using (first)
        using (second)
        using (other)
        {
            var differed = false;
            for (var i = 0; i < 20; i++)
            {
                firstDice.Roll();
                secondDice.Roll();
                otherDice.Roll();
                Assert.Equal(first.Card(), second.Card());
                // One differing card among the twenty is enough, since two seeds may happen to
                // agree on a single roll; equal seeds must agree on every one.
                differed |= !first.Card().SequenceEqual(other.Card());
            }

            Assert.True(differed, "another seed rolled the same cards");
        }
    }

    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    public void EachPreviewOfTheStripIsTheCardItsTapGives(string type)
    {
        var (app, dice, editor) = RollKit.Canvas(type);
        using var _ = app;
        // Effects and frame are unlocked so that the variations may change them as well; locked,
        // they would be held and the previews would not cover them.
        dice.Locks(type).Set(RollLocks.EffectTab(type), false);
        dice.Locks(type).Set(RollLocks.FrameTab(type), false);
        app.Canvas().FrameTextSet("미리보기");
        dice.Roll();

        var cardBefore = app.Card();
        app.Tap("StripButton");
        Assert.True(app.Find("RollStrip").ActiveSelf);
        // The order matters: the background work has to finish and be free of failure before the
        // dispatcher is drained, because the drain delivers the pictures to the dice.
        dice.Studio!.WaitIdle(TimeSpan.FromSeconds(60));
        Assert.Null(dice.Studio.Failure);
        app.World.Dispatcher.Drain();
        var pictures = dice.Pictures ?? throw new InvalidOperationException("the strip was not delivered");
        // Drawing the previews must leave the visible card untouched.
        Assert.Equal(cardBefore, app.Card());

        var start = app.State(editor);
        for (var i = 0; i < RollDice.StripSize; i++)
        {
            // Going back to the same start before each tap keeps one variation from building on
            // the one before. Buttons count from 1 and lists from 0, so i = 0 taps Variation1 and
            // compares with Cards[0].
            start.Restore(editor.Editor, app.Canvas());
            app.Tap($"Variation{i + 1}");
            var card = app.Card();
            Assert.True(card.SequenceEqual(pictures.Cards[i]), $"variation {i + 1} differs from its preview in {card.Zip(pictures.Cards[i]).Count(p => p.First != p.Second)} pixels: effects {string.Join(",", dice.Variations[i].Effects!.Where(e => e.On).Select(e => e.Toggle))}, frame {dice.Variations[i].Frame}");
            var preview = new Rgba32[PreviewImage.Width * PreviewImage.Height];
            // The small picture is checked by putting the tapped card through the same reduction.
            PreviewImage.Reduce(card, 270, preview);
            Assert.Equal(preview, dice.Previews[i].Pixels);
        }
    }

    [Fact]
    public void LocksAreKeptPerTypeAcrossRunsAndARightClickOnATabFlipsOne()
    {
        var (app, dice, _) = RollKit.Canvas("A");
        using (app)
        {
            app.Get<Button>("AHhairF").LongPress();
            app.Tap("ASkinColourLock");
            Assert.True(dice.Locks("A").IsLocked("AHhairF"));
            Assert.Equal("ui/icon/lock", app.Get<Image>("AHhairFLock").Sprite?.Name);
            Assert.True(dice.Locks("A").IsLocked("colour:Skin"));
            Assert.False(dice.Locks("B").IsLocked("BHhairF"));

            // The second app starts on the same preferences while the first is still open, so a
            // lock has to be stored when it is flipped, not when the app is disposed.
            var next = new Tests.Fixtures.AppFixture(prefs: app.Prefs).Start();
            using (next)
            {
                var locks = next.Get<RollDice>("RollControls").Locks("A");
                Assert.True(locks.IsLocked("AHhairF"));
                Assert.True(locks.IsLocked("colour:Skin"));
                Assert.True(locks.IsLocked(RollLocks.EffectTab("A")), "the effects stay locked until unlocked");
                Assert.Equal("ui/icon/lock", next.Get<Image>("AHhairFLock").Sprite?.Name);
                Assert.Equal("ui/icon/unlock", next.Get<Image>("ASskinLock").Sprite?.Name);
            }
        }
    }

    [Fact]
    public void ARollOrAPickedVariationClicksOnceAndTheClickStaysForTheItems()
    {
        var (app, dice, _) = RollKit.Canvas("B");
        using var _ = app;
        // Counts all item clicks so far, so the checks below are cumulative.
        int Clicks() => app.Audio.OneShots.Count(s => s.Clip == "ItemClick");
        var before = Clicks();
        app.Tap("RollButton");
        Assert.Equal(before + 1, Clicks());
        // Called directly, without a button: the total of two after the next tap shows that
        // building the strip and picking from it make one click together.
        dice.RollStrip();
        app.Tap("Variation2");
        Assert.Equal(before + 2, Clicks());
        app.Tap("BJ03");
        Assert.Equal(before + 3, Clicks());
    }

    [Fact]
    public void TheDiceDoesNothingOffTheCanvas()
    {
        var app = new Tests.Fixtures.AppFixture().Start();
        using (app)
        {
            var dice = app.Get<RollDice>("RollControls");
            // The state is captured without entering the canvas; both dice calls must then return
            // without a look, variations or any difference in that state.
            var before = app.State(new EditorSurface(Editors.Of(app.World, "A"), "A"));
            dice.Roll();
            dice.RollStrip();
            Assert.Null(dice.LastLook);
            Assert.Empty(dice.Variations);
            Assert.Empty(app.State(new EditorSurface(Editors.Of(app.World, "A"), "A")).Differences(before));
        }
    }

    // What the locks keep: the part textures of locked slots, the colours of locked groups, the handles, the
    // effects and the frame, as one comparable text.
    private static string Kept(Tests.Fixtures.AppFixture app, EditorSurface editor, RollLocks locks, string type)
    {
        var parts = new List<string>();
        // With the eyes unified, a lock on either one holds both: if only the left eye's tab is
        // locked, slots C and D are still both written to the text.
        var eyesAsOne = editor.UnifyEye && (locks.IsLocked(type + "FeyeL") || locks.IsLocked(type + "FeyeR"));
        foreach (var slot in ItemCatalog.For(type).Slots.Where(s => locks.IsLocked(s.Tab) || (eyesAsOne && s.Letter is 'C' or 'D')))
        {
            // One entry per material the slot writes, so slot H gives a line for BHair and one for
            // PBHair. A material without a texture gives an empty name.
            parts.AddRange(RollKit.SlotMaterials[type][slot.Letter].Select(m => $"{m}={editor.Material(m)!.GetTexture("_Tex")?.Name}"));
        }

        // The same rule for eye colours, which have locks of their own apart from the eye parts.
        var eyeColoursAsOne = editor.UnifyEye && (locks.IsLocked("colour:EyeL") || locks.IsLocked("colour:EyeR"));
        foreach (var region in ColourRegion.All.Where(r => locks.IsLocked(r) || (eyeColoursAsOne && r.IsEye)))
        {
            foreach (var m in RollKit.RegionMaterials[type][region.Name].Select(editor.Material))
            {
                parts.Add($"{m!.Name}:{m.GetFloat("_Hue")},{m.GetFloat("_Sat")},{m.GetFloat("_Lum")}");
            }
        }

        // A single key locks all handles of the type together.
        if (locks.IsLocked(RollLocks.PositionsKey))
        {
            parts.AddRange(RollKit.Reach[type].Keys.Select(h => $"{h}@{editor.Object(h)!.LocalPosition}"));
        }

        var canvas = app.Canvas();
        if (locks.IsLocked(RollLocks.EffectTab(type)))
        {
            parts.AddRange(LookApplier.EffectToggles(canvas, type).Select(t => $"{t.Key}={t.Value.IsOn}"));
        }

        if (locks.IsLocked(RollLocks.FrameTab(type)))
        {
            parts.AddRange(Enumerable.Range(0, 12).Select(i => $"XQ{i:00}={app.Find($"XQ{i:00}").ActiveSelf}"));
        }

        return string.Join("\n", parts);
    }

    /// <summary>
    /// Checks the slider and the material for each region, because a roll could leave one in range
    /// and the other not.
    /// </summary>
    private static void AssertWithinLimits(Tests.Fixtures.AppFixture app, EditorSurface editor, string type, int roll)
    {
        foreach (var region in ColourRegion.All)
        {
            var (h, s, l) = region.Sliders;
            foreach (var (slider, max) in new[] { (h, HueMax), (s, SatMax), (l, LumMax) })
            {
                // The panel's name goes first in the path so that the slider is looked up within
                // this type's panel.
                var value = app.Get<Slider>(CharacterBuilder.PanelName(type[0]) + "/" + slider).Value;
                Assert.InRange(value, 0f, max);
            }

            var m = editor.Material(region.Source)!;
            Assert.InRange(m.GetFloat("_Hue"), 0f, HueMax);
            Assert.InRange(m.GetFloat("_Sat"), 0f, SatMax);
            Assert.InRange(m.GetFloat("_Lum"), 0f, LumMax);
        }

        foreach (var (handle, reach) in RollKit.Reach[type])
        {
            // Bounds are inclusive. Where left and right are both 0, as for EyePos of A, X must be
            // exactly 0 while Y may run from -0.11 to 0.07.
            var p = editor.Object(handle)!.LocalPosition;
            Assert.True(p.Y >= reach.Down && p.Y <= reach.Up && p.X >= reach.Left && p.X <= reach.Right, $"roll {roll}: {handle} at {p}");
        }
    }
}
