/*
 * Starts the real application at a landscape size, walks it to the canvas by script and measures
 * the laid-out column with the interface font. OnCanvas prepares the run, and the tests then
 * compare layout rectangles with the extent of the text as it would be drawn. Faults are gathered
 * in a list and asserted at the end, so one run names every tab or hint that is wrong.
 */
using Lumadrift.Desktop.CardText;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Layout;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests;

/// <summary>
/// The canvas's column beside the card on the wide screen, measured with the interface font itself: every tab's
/// name fits its tab clear of its padlock, and every item list's hint can be read where it is, inside its box and
/// over nothing of the list or the box's controls.
/// </summary>
public sealed class LandscapeColumnTests
{
    private static readonly InterfaceText Font = new(CardTextFont.TryOpen(new Log()));

    /// <summary>The padlock is drawn in the right 7 pixels of its switch's icon.</summary>
    private const int PadlockWidth = 7;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    public void EveryTabNameLiesInsideItsTabAndClearOfItsPadlock(int width, int height)
    {
        using var run = OnCanvas(width, height);
        var faults = new List<string>();
        foreach (var tab in Tabs(run))
        {
            var r = UiLayout.RectOf(tab);
            var label = tab.Require<TextLabel>();
            var room = r.Width - label.PaddingLeft - label.PaddingRight;
            // Works out where the centred name starts, rounded down to a whole pixel: a 25 pixel
            // name in a room of 40 starts 7 pixels in.
            var left = r.X + label.PaddingLeft + MathF.Floor((room - Font.Width(label.Text)) / 2);
            var right = left + Font.Width(label.Text);
            var padlock = UiLayout.RectOf(tab.Child(tab.Name + "Lock"));
            var padlockLeft = padlock.Right - PadlockWidth;
            // The name must keep one pixel from the tab's left edge and from the padlock, and the
            // padlock must not stick out of the tab.
            if (left < r.X + 1 || right > padlockLeft - 1 || padlock.Right > r.Right)
            {
                faults.Add($"{tab.Name} \"{label.Text}\" {left}..{right} in {r}, padlock from {padlockLeft}");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void EveryHintUnderAListCanBeReadWithoutScrolling()
    {
        using var run = OnCanvas(1280, 720);
        var hints = run.Session.App.World.Find("DecoCan")!.SelfAndDescendants().Where(o => o.Name == "Hint").ToList();
        // Without this, a scene in which no hint is found would pass the loop unchecked.
        Assert.NotEmpty(hints);
        var faults = new List<string>();
        foreach (var hint in hints)
        {
            var box = hint.Parent!;
            var r = UiLayout.RectOf(hint);
            // The height comes from the number of lines the text wraps to at this width, as the
            // object's own rectangle may differ from it.
            var text = new UiRect(r.X, r.Y, r.Width, Font.Lines(hint.Require<TextLabel>().Text, (int)r.Width) * InterfaceText.LineHeight);
            var view = box.Child("Items");
            var shown = UiLayout.RectOf(view);
            // Collects what the hint's text overlaps: the box's other children, and those list
            // items that are at least partly in view. Items scrolled out of the view are not seen
            // and do not count.
            var under = box.Children.Where(c => c != hint && c != view)
                .Concat(view.Children[0].Children.Where(i => !UiLayout.RectOf(i).Intersect(shown).IsEmpty))
                .Where(o => !UiLayout.RectOf(o).Intersect(text).IsEmpty)
                .Select(o => o.Name);
            var boxRect = UiLayout.RectOf(box);
            if (text.Y < boxRect.Y || text.Bottom > boxRect.Bottom || under.Any())
            {
                faults.Add($"{box.Name}: its hint {text} in {boxRect} lies over {string.Join(", ", under)}");
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// Gathers the tabs of the three panels, APanel to CPanel, taking only tagged objects that have
    /// a padlock, as the caller reads its rectangle.
    /// </summary>
    private static IEnumerable<SceneObject> Tabs(HeadlessRun run) =>
        "ABC".SelectMany(t => run.Session.App.World.Find(t + "Panel")!.SelfAndDescendants())
            .Where(o => o.Tag == Deco.Decocan.TabTag && o.Find(o.Name + "Lock") is not null);

    /// <summary>
    /// Gives a run that stands on the canvas; the caller disposes it. The script taps its way there
    /// with waits between the screens, and its last line makes sure that the landscape layout is in
    /// use before anything is measured.
    /// </summary>
    private static HeadlessRun OnCanvas(int width, int height)
    {
        var run = new HeadlessRun(Desktop.Hosting.PermissionMode.Granted, LumadriftApp.Build);
        var (exit, report) = run.Script($"""
            resize {width}x{height}
            wait 0.5
            tap StartButton
            wait 1.8
            tap SelectA
            tap SelectOK
            wait 1.6
            tap GuidePage1Close
            expect layout landscape
            """);
        Assert.True(exit == 0, report);
        return run;
    }
}
