/*
 * Checks that FrameFingerprint gives an equal number while the shown state is equal and another
 * one after a visible change. Each test wraps the call in a local Print that reads the current
 * world, interface and toasts, so every comparison is between two moments of one run.
 */
using Lumadrift.Desktop.Window;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Tests;

/// <summary>The idle window draws only when what it shows changed.</summary>
public sealed class FrameFingerprintTests
{
    [Fact]
    public void OnlyAChangeOfWhatIsShownChangesTheFingerprint()
    {
        using var run = new HeadlessRun();
        var world = run.Session.App.World;
        var view = Letterbox.Fit(540, 960, 270, 480);
        var print = new FrameFingerprint();
        // The name passed here differs from the card view's own, which keeps out the rule that a
        // shown card changes every frame.
        long Print() => print.Of(world, run.Host.Ui, run.Session.Platform.Toasts, view, "NoCardView");

        var idle = Print();
        run.Host.Frame(EngineHost.DefaultStep);
        Assert.Equal(idle, Print());

        world.Find("Title")!.GetComponent<TextLabel>()!.Text = "다른 제목";
        var retitled = Print();
        Assert.NotEqual(idle, retitled);

        world.Find("Volume")!.GetComponent<Slider>()!.Value = 1;
        Assert.NotEqual(retitled, Print());
        var slid = Print();

        world.Find("Secret")!.Show();
        Assert.NotEqual(slid, Print());
        world.Find("Secret")!.Hide();
        // Hiding brings back the earlier number: it depends on what is shown, not on how many
        // changes were made.
        Assert.Equal(slid, Print());

        run.Session.Platform.Toasts.Show("저장", false);
        Assert.NotEqual(slid, Print());
    }

    [Fact]
    public void AShownCardViewCountsAsChangedEveryFrame()
    {
        using var run = new HeadlessRun();
        var world = run.Session.App.World;
        var print = new FrameFingerprint();
        long Print() => print.Of(world, run.Host.Ui, run.Session.Platform.Toasts, Letterbox.Fit(540, 960, 270, 480), CardFit.ViewName);

        var first = Print();
        run.Host.Frame(EngineHost.DefaultStep);

        // Nothing was altered but the frame step; the shown card view alone makes the numbers
        // differ.
        Assert.NotEqual(first, Print());
    }
}
