/*
 * Tests how the interface adapts to the screen: safe-area anchors, the scaler's match value and
 * the reset of a scrolled view. Fit builds a world with a chosen screen and loads it, so the
 * fitting has already run when a test reads the result. The contact test adds trigger areas to
 * that world and steps frames, since contacts are noticed only as frames run.
 */
using System.Numerics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Shell;

namespace Lumadrift.Tests.Shell;

public sealed class ScreenFittingTests
{
    /// <summary>
    /// A match of 1 follows the height and 0 follows the width; Fit starts the scaler at this
    /// value.
    /// </summary>
    private const float SceneMatch = 1f;

    [Fact]
    public void ASafeAreaOverTheWholeScreenStretchesThePanelOverItsParent()
    {
        var fit = Fit(1080, 1920, new SafeRect(0, 0, 1080, 1920));

        Assert.Equal(Vector2.Zero, fit.Safe.AnchorMin);
        Assert.Equal(Vector2.One, fit.Safe.AnchorMax);
        Assert.Equal(new Vector3(0, 0, 0), fit.Panel.LocalPosition);
        Assert.Equal(new Vector2(270, 480), fit.Panel.Size);
    }

    [Fact]
    public void ASafeAreaInsetFromBottomAndTopBecomesFractionalAnchors()
    {
        const int height = 2400;
        // The safe area is 2260 high and starts 100 above the bottom, so the anchors are 100/2400
        // and 2360/2400. On the 480-unit parent that gives a panel offset of 8 from the top and a
        // height of 452.
        var fit = Fit(1080, height, new SafeRect(0, 100, 1080, height - 140));

        Assert.Equal(new Vector2(0, 100f / height), fit.Safe.AnchorMin);
        Assert.Equal(new Vector2(1, (height - 40f) / height), fit.Safe.AnchorMax);

        // The panel's rectangle counts y down from the top: 40 screen pixels off the top, 100 off the bottom.
        Assert.Equal(40f / height * 480, fit.Panel.LocalPosition.Y, 4);
        Assert.Equal((height - 140f) / height * 480, fit.Panel.Size.Y, 4);
        Assert.Equal(270f, fit.Panel.Size.X, 4);
    }

    /// <summary>
    /// One pixel either side of 2640 keeps the match at 1, so the comparison is equality and not a
    /// threshold.
    /// </summary>
    [Theory]
    [InlineData(2640, 0f)]
    [InlineData(2639, SceneMatch)]
    [InlineData(2641, SceneMatch)]
    [InlineData(3200, SceneMatch)]
    public void OnlyAScreenExactly2640HighFollowsTheWidthFromTheStart(int height, float match)
    {
        var fit = Fit(1080, height, new SafeRect(0, 0, 1080, height));

        Assert.Equal(match, fit.Scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void AScreenWithNoAreaFitsThePanelToItsParent()
    {
        // Dividing by a zero width or height would give NaN anchors; the full 0 to 1 range is
        // expected instead.
        var fit = Fit(0, 0, new SafeRect(0, 0, 0, 0));

        Assert.Equal(Vector2.Zero, fit.Safe.AnchorMin);
        Assert.Equal(Vector2.One, fit.Safe.AnchorMax);
    }

    [Theory]
    [InlineData("ver", 0f)]
    [InlineData("wid", 1f)]
    [InlineData("VER", 0.5f)]
    [InlineData("Wid", 0.5f)]
    [InlineData("", 0.5f)]
    public void SetresTakesOnlyTheExactSelectors(string selector, float match)
    {
        var fit = Fit(1080, 1920, new SafeRect(0, 0, 1080, 1920));
        // Neither selector yields 0.5, so an unchanged value proves the selector was ignored.
        fit.Scaler.MatchWidthOrHeight = 0.5f;

        fit.Safe.setres(selector);

        Assert.Equal(match, fit.Scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void TheEndOfAnyContactFollowsTheHeightAgainEvenWhileAnotherStillTouches()
    {
        var fit = Fit(1080, 1920, new SafeRect(0, 0, 1080, 1920));
        var area = fit.World.CreateRoot("OutScreen");
        area.AddComponent<TriggerArea2D>().Extent = new Vector2(10, 10);
        area.AddComponent<outscreen>().SafeArea = fit.Panel;
        var first = Toucher(fit.World, "First", new Vector3(100, 0, 0));
        var second = Toucher(fit.World, "Second", new Vector3(200, 0, 0));
        fit.Host.Frame(EngineHost.DefaultStep);
        Assert.Equal(SceneMatch, fit.Scaler.MatchWidthOrHeight);

        // Both touchers now overlap the area at the origin, which switches the match to 0.
        first.LocalPosition = Vector3.Zero;
        second.LocalPosition = new Vector3(2, 0, 0);
        fit.Host.Frame(EngineHost.DefaultStep);
        Assert.Equal(0f, fit.Scaler.MatchWidthOrHeight);

        // Only the first leaves while the second still overlaps, and that single exit is enough to
        // restore 1.
        first.LocalPosition = new Vector3(100, 0, 0);
        fit.Host.Frame(EngineHost.DefaultStep);
        Assert.Equal(1f, fit.Scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void ShowingAScrolledViewAgainBringsItsContentBackToTheOrigin()
    {
        var world = new World(new Services());
        var view = world.CreateRoot("Viewport");
        view.AddComponent<viewport>();
        var content = view.AddChild("Content");
        view.AddChild("Other").LocalPosition = new Vector3(5, 5, 0);
        new EngineHost(world).Load();
        content.LocalPosition = new Vector3(0, -120, 3);

        // Hiding first is needed because the view is already active, and the reset happens on
        // being shown again. The second child must keep its offset.
        view.Hide();
        view.Show();

        Assert.Equal(Vector3.Zero, content.LocalPosition);
        Assert.Equal(new Vector3(5, 5, 0), view.Children[1].LocalPosition);
    }

    /// <summary>
    /// The parent stays 270 by 480 whatever the screen size, so expected panel sizes are fractions
    /// of that. The scaler and its reference are set before Load, because fitting happens during
    /// loading.
    /// </summary>
    private static Fitting Fit(int width, int height, SafeRect safe)
    {
        var world = new World(new Services { Screen = new ScreenInfo { Width = width, Height = height, SafeArea = safe } });
        var ui = world.CreateRoot("UI");
        ui.Size = new Vector2(270, 480);
        var scaler = ui.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = SceneMatch;
        var panel = ui.AddChild("SafePanel");
        var fitting = panel.AddComponent<SafeArea>();
        fitting.Can = scaler;
        var host = new EngineHost(world);
        host.Load();
        return new Fitting(world, host, panel, fitting, scaler);
    }

    private static SceneObject Toucher(World world, string name, Vector3 at)
    {
        var o = world.CreateRoot(name);
        o.LocalPosition = at;
        o.AddComponent<TriggerArea2D>().Extent = new Vector2(4, 4);
        return o;
    }

    private sealed record Fitting(World World, EngineHost Host, SceneObject Panel, SafeArea Safe, CanvasScaler Scaler);
}
