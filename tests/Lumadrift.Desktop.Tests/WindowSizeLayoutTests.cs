using System.Numerics;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests;

/// <summary>
/// The real app at desktop and phone-like window sizes: the layout and whole scales, and on every screen
/// and overlay on the road of a card, every shown control inside the screen and the ones a user must reach
/// not covered by anything (and the ones an overlay covers, covered).
/// </summary>
public sealed class WindowSizeLayoutTests
{
    public static TheoryData<int, int, string, int, int> Sizes => new()
    {
        { 1280, 720, "landscape", 2, 3 },
        { 1920, 1080, "landscape", 3, 4 },
        { 1366, 768, "landscape", 2, 3 },
        { 1920, 1000, "landscape", 3, 4 }, // maximised on a 1080-pixel monitor: a lower screen, not 2x
        { 1280, 640, "landscape", 2, 3 },  // the lowest screen at 2x
        { 800, 1280, "portrait", 2, 2 },
        { 540, 960, "portrait", 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryScreenFitsAndItsControlsCanBeReached(int width, int height, string layout, int uiScale, int cardScale)
    {
        using var run = new HeadlessRun(Desktop.Hosting.PermissionMode.Ask, LumadriftApp.Build);
        var road = new Road(run, width, height);

        var report = ScreenReport.Of(run.Session);
        Assert.Equal((layout, uiScale, cardScale), (report.Layout, report.InterfaceScale, report.CardScale));

        road.Check("start page", reachable: ["StartButton", "StartSoundButton"]);
        road.Tap("StartSoundButton");
        road.Check("sound panel", reachable: ["BGMSlider", "SESlider", "SoundClose"], covered: ["StartButton"]);
        road.Tap("SoundClose");
        road.Tap("MyCardsButton");
        road.Check("card list", reachable: ["MyCardsClose", "MyCardsFolder"], covered: ["StartButton"]);
        road.Tap("MyCardsClose");

        road.Tap("StartButton");
        road.Wait(1.2);
        road.Check("permission dialog", reachable: ["PermissionAllow", "PermissionDeny"], covered: ["StartButton"]);
        road.Inside("PermissionBox", "PermissionFrame");
        road.Tap("PermissionAllow");
        road.Wait(1);

        road.Check("selection page", reachable: ["SelectA", "AdButtonB", "AdButtonC"]);
        road.Apart(["SelectB", "SelectC", "AdBanner"], from: "SelectA");
        road.Apart(["SelectC", "AdBanner"], from: "SelectB");
        road.Tap("SelectA");
        road.Check("confirmation", reachable: ["SelectOK", "SelectBack"], covered: ["AdButtonB", "AdButtonC"]);
        road.Apart(["SelectTitle", "T_text", "SelectOK", "SelectBack"], from: "CardPreview");
        road.Inside("CardPreview", "SelectPanel");
        road.Hidden("SelectHeader", under: ["SelectPanel", "AdBanner"]);
        road.Tap("SelectOK");
        road.Wait(1.6);

        road.Check("first-time guide", reachable: ["GuidePage1Next", "GuidePage1Close"], covered: ["BackToSelect", "SavePNG"]);
        road.BannerDimmed(true);
        Assert.Contains(layout == "landscape" ? "왼쪽에는 카드가, 오른쪽에는 꾸미기 패널이" : "위에는 카드가, 아래에는 꾸미기 패널이", road.Text("GuidePage1Text"));
        road.Tap("GuidePage1Close");
        road.Check(
            "canvas",
            reachable: ["BackToSelect", "DeleteButton", "SoundButton", "SavePNG", "SaveGIF", "HelpButton", "A_FaceCat", "A_HairCat", "A_SkinCat", "ASskin", "ASear", "SkinH", "SkinS", "SkinL"]);
        road.BannerDimmed(false);
        Assert.Equal(layout == "landscape", road.Shown("ShelfHint"));

        // The history buttons lie off the card in both arrangements: in portrait in the bar under it.
        road.Apart(["UndoButton", "RedoButton"], from: "CardView");
        if (layout == "landscape")
        {
            // Beside the panel the card has room under it: its buttons sit there and cover nothing of it.
            road.Apart(["UndoButton", "RedoButton", "RollButton", "StripButton"], from: "CardView");
            road.Tap("StripButton");
            road.Apart(["RollStrip", "StripClose"], from: "CardView");
            road.Tap("StripClose");
        }

        // Beside the panel the toast stands between the card and its shelf, so it leaves the open strip, the
        // shelf's buttons and its text be, and the folder button beside it stays off them and off the panel.
        if (layout == "landscape")
        {
            road.Tap("StripButton");
        }

        road.Tap("SavePNG");
        road.Wait(1.5);
        road.Check("saved card toast", reachable: ["ToastFolder"]);
        road.BesideTheToast("ToastFolder");
        if (layout == "landscape")
        {
            road.Apart(["ToastFolder"], from: "APanel");
            road.Apart(["ToastFolder"], from: "RollStrip");
            Assert.True(road.ToastPlace() is { } place && place.Bottom <= UiLayout.RectOf(road.Find("RollStrip")).Y, $"the toast stands at {road.ToastPlace()}");
            road.Tap("StripClose");
            Assert.True(road.Shown("ShelfHint"));
        }
        else
        {
            Assert.Null(road.ToastPlace());
        }

        road.Wait(4);
        Assert.Equal(layout == "landscape", road.Shown("ShelfHint"));

        road.Tap("A_HairCat");
        road.Tap("A_HairLabOpen");
        road.Check(
            "hair lab",
            reachable: ["HairLabClose", "LabGuideButton", "XF", "XS", "XB", "XP", "HairLabNextP", "HairLabBackP", "FHue", "SHue", "BHue", "PHue"]);
        road.Tap("HairLabClose");

        road.Tap("DeleteButton");
        road.Check("delete dialog", reachable: ["DeleteOK", "DeleteCancel"], covered: ["HelpButton", "SavePNG", "BackToSelect"]);
        road.BannerDimmed(true);
        road.Tap("DeleteCancel");

        road.Tap("HelpButton");
        road.Check("help pages", reachable: ["HelpPage1Next"], covered: ["SavePNG", "HelpButton"]);
        road.Tap("HelpPage1Close");

        road.Tap("SaveGIF");
        road.Wait(0.2);
        road.Check("GIF progress", reachable: [], covered: ["HelpButton", "SavePNG", "BackToSelect", "A_SkinCat"]);
    }

    [Fact]
    public void TurningTheWindowKeepsTheScreenTheTabAndTheLayoutOfEveryObjectComesBackWhole()
    {
        using var run = new HeadlessRun(Desktop.Hosting.PermissionMode.Granted, LumadriftApp.Build);
        var road = new Road(run, 540, 960);
        var world = run.Session.App.World;
        var before = Geometry(world);
        road.ToCanvas();
        road.Tap("A_HairCat");

        run.Host.Resize(1280, 720);
        Assert.Equal("landscape", ScreenReport.Of(run.Session).Layout);
        road.Wait(0.1);
        Assert.True(world.Find("DecoCan")!.ActiveInHierarchy);
        Assert.Equal("A_HairTab", world.Find("APanel")!.Children[^1].Name);
        road.Check("canvas after the turn", reachable: ["A_HairLabOpen", "AHhairF", "FHairH"]);

        // A lower window gets a lower screen at a larger scale, and the layout comes back whole from it.
        var wide = Geometry(world);
        run.Host.Resize(1920, 1000);
        Assert.Equal((640, 333, 3), (world.Screen.InterfaceWidth, world.Screen.InterfaceHeight, ScreenReport.Of(run.Session).InterfaceScale));
        road.Check("canvas on a lower screen", reachable: ["A_HairLabOpen", "AHhairF", "FHairH", "StripButton"]);
        run.Host.Resize(1280, 720);
        Assert.Empty(Moved(wide, Geometry(world)));

        // An open strip keeps its contents arranged through a change of height: the close button inside it,
        // beside the looks, as when the strip is opened at that size.
        road.Tap("StripButton");
        road.Wait(2);
        var opened = Geometry(world);
        run.Host.Resize(1920, 1000);
        road.Inside("StripClose", "RollStrip");
        road.Apart(["Variation4"], from: "StripClose");
        run.Host.Resize(1280, 720);
        Assert.Empty(Moved(opened, Geometry(world)));
        road.Tap("StripClose");

        run.Host.Resize(540, 960);
        Assert.Equal("portrait", ScreenReport.Of(run.Session).Layout);
        var after = Geometry(world);
        Assert.Empty(Moved(before, after));
        road.Inside("UndoButton", "TopBar"); // the history buttons are back in the bar
        Assert.True(world.Find("DecoCan")!.ActiveInHierarchy);
    }

    [Fact]
    public void TheWideBackdropsAreDrawnForTheScreenNowShownNotStretchedFromAnother()
    {
        using var run = new HeadlessRun(Desktop.Hosting.PermissionMode.Granted, LumadriftApp.Build);
        var road = new Road(run, 1280, 720);
        var world = run.Session.App.World;
        (float, float) Drawn(string page) => (world.Find(page)!.Require<Image>().Sprite!.Width, world.Find(page)!.Require<Image>().Sprite!.Height);

        Assert.Equal((640f, 360f), Drawn("StartPage"));
        run.Host.Resize(1920, 1000);
        road.Wait(0.1);
        Assert.Equal((640f, 333f), Drawn("StartPage"));
        Assert.Equal((640f, 333f), Drawn("SelectPage"));
        run.Host.Resize(1280, 720);
        road.Wait(0.1);
        Assert.Equal((640f, 360f), Drawn("StartPage"));
        Assert.Equal((640f, 360f), Drawn("SelectPage"));
    }

    [Fact]
    public void TheFolderButtonStaysBesideTheSaveToastWhenTheUserLeavesTheCanvas()
    {
        using var run = new HeadlessRun(Desktop.Hosting.PermissionMode.Granted, LumadriftApp.Build);
        var road = new Road(run, 1280, 720);
        road.ToCanvas();
        road.Tap("SavePNG");
        for (var frame = 0; frame < 600 && !road.Shown("ToastFolder"); frame++)
        {
            road.Wait(EngineHost.DefaultStep); // the save is written on another thread before its toast
        }

        Assert.NotNull(road.ToastPlace());
        road.BesideTheToast("ToastFolder");

        // Off the canvas the toast stands above the bottom of the screen, and the button goes with it.
        road.Tap("BackToSelect");
        road.Wait(0.3);
        Assert.True(road.Shown("SelectPage") && road.Shown("ToastFolder"));
        Assert.Null(road.ToastPlace());
        road.BesideTheToast("ToastFolder");
    }

    private static List<string> Moved(Dictionary<SceneObject, (Vector3, Vector2)> before, Dictionary<SceneObject, (Vector3, Vector2)> after) =>
        [.. before.Where(g => after.TryGetValue(g.Key, out var a) && a != g.Value && !PortraitGeometryIsScroll(g.Key)).Select(g => g.Key.Path)];

    private static bool PortraitGeometryIsScroll(SceneObject o) => Layout.PortraitGeometry.IsScrolledContent(o);

    private static Dictionary<SceneObject, (Vector3, Vector2)> Geometry(World world) =>
        world.Find("UI")!.SelfAndDescendants().ToDictionary(o => o, o => (o.LocalPosition, o.Size));

    /// <summary>Drives the app the pointer's way and checks what a screen shows.</summary>
    private sealed class Road
    {
        private readonly HeadlessRun run;

        public Road(HeadlessRun run, int width, int height)
        {
            this.run = run;
            run.Host.Resize(width, height);
            run.Host.Frame(EngineHost.DefaultStep);
            Wait(0.5);
        }

        private World World => run.Session.App.World;

        /// <summary>From the start page to type A's canvas, past the first-time guide.</summary>
        public void ToCanvas()
        {
            Tap("StartButton");
            Wait(1.5);
            Tap("SelectA");
            Tap("SelectOK");
            Wait(1.6);
            Tap("GuidePage1Close");
        }

        public void Wait(double seconds)
        {
            for (var t = 0.0; t < seconds - 1e-9; t += EngineHost.DefaultStep)
            {
                run.Host.Frame(EngineHost.DefaultStep);
            }
        }

        public void Tap(string name)
        {
            var at = PointerCommands.Reach(World, Find(name));
            run.Host.Ui.PointerDown(at);
            run.Host.Ui.PointerUp(at);
            run.Host.Frame(EngineHost.DefaultStep);
        }

        public void Check(string screen, string[] reachable, string[]? covered = null)
        {
            var outside = Controls().Where(o => !Fits(o)).Select(o => $"{o.Path} {UiLayout.RectOf(o)}").ToList();
            Assert.True(outside.Count == 0, $"{screen}: controls outside the screen {UiLayout.ScreenOf(World)}: {string.Join("; ", outside)}");
            foreach (var name in reachable)
            {
                var o = Find(name);
                var failure = Record.Exception(() => PointerCommands.Reach(World, o));
                Assert.True(failure is null, $"{screen}: {failure?.Message}");
            }

            foreach (var name in covered ?? [])
            {
                var o = Find(name);
                if (o.ActiveInHierarchy)
                {
                    var failure = Record.Exception(() => PointerCommands.Reach(World, o));
                    Assert.True(failure is ScriptFailure, $"{screen}: {name} can still be reached");
                }
            }
        }

        /// <summary>The part of <paramref name="name"/> on the screen lies under the given objects.</summary>
        public void Hidden(string name, string[] under)
        {
            var r = UiLayout.RectOf(Find(name));
            var covers = under.Select(Find).Where(o => o.ActiveInHierarchy).Select(UiLayout.RectOf).ToList();
            for (var y = r.Y + 0.5f; y < r.Bottom; y += 2)
            {
                for (var x = r.X + 0.5f; x < r.Right; x += 2)
                {
                    var p = new Vector2(x, y);
                    Assert.True(!UiLayout.ScreenOf(World).Contains(p) || covers.Any(c => c.Contains(p)), $"{name} shows at {p}");
                }
            }
        }

        /// <summary>None of the objects overlaps <paramref name="from"/>.</summary>
        public void Apart(string[] names, string from)
        {
            var other = UiLayout.RectOf(Find(from));
            foreach (var name in names)
            {
                var r = UiLayout.RectOf(Find(name));
                Assert.True(r.Intersect(other).IsEmpty, $"{name} {r} overlaps {from} {other}");
            }
        }

        public string Text(string name) => Find(name).Require<TextLabel>().Text;

        public bool Shown(string name) => Find(name).ActiveInHierarchy;

        /// <summary>The ad banner is shown and, as an overlay dims the screen, dimmed with it (its shade lies over it).</summary>
        public void BannerDimmed(bool dimmed)
        {
            var banner = Find("AdBanner");
            var cover = Find("BannerShadeCover");
            Assert.True(banner.ActiveInHierarchy, "no banner is shown");
            Assert.Equal(dimmed, cover.ActiveInHierarchy);
            if (dimmed)
            {
                Assert.Equal(UiLayout.RectOf(banner), UiLayout.RectOf(cover));
            }
        }

        /// <summary>The toast is drawn centred a little above the bottom of the screen; the object sits to its right.</summary>
        // As far from the toast's centre line as on the phone, on either side.
        // Level with the toast's foot and beside its middle: where the app places it, or above the screen's bottom.
        public void BesideTheToast(string name)
        {
            var r = UiLayout.RectOf(Find(name));
            var screen = UiLayout.ScreenOf(World);
            var place = World.FindComponent<Export.Toast>()!.StandingPlace(screen);
            var (centre, foot) = (place.X + (place.Width / 2), place.Bottom);
            var fromCentre = r.X >= centre ? r.X - centre : centre - r.Right;
            Assert.True(
                r.Bottom == foot && fromCentre >= 0 && fromCentre <= 115,
                $"{name} {r} is not beside the toast on {screen}");
        }

        public UiRect? ToastPlace() => World.FindComponent<Export.Toast>()!.PlaceNow;

        public void Inside(string inner, string outer)
        {
            var a = UiLayout.RectOf(Find(inner));
            var b = UiLayout.RectOf(Find(outer));
            Assert.True(a.X >= b.X && a.Y >= b.Y && a.Right <= b.Right && a.Bottom <= b.Bottom, $"{inner} {a} is not inside {outer} {b}");
        }

        public SceneObject Find(string name) => World.Find(name) ?? throw new InvalidOperationException($"no {name}");

        private IEnumerable<SceneObject> Controls() => World.Roots.SelectMany(r => r.SelfAndDescendants())
            .Where(o => o.ActiveInHierarchy && Input.UiHitTest.HasControl(o) && o.Size.X > 0);

        // A control fits when it lies on the screen; one in a scrolling list only has to lie across the list.
        private bool Fits(SceneObject o)
        {
            var r = UiLayout.RectOf(o);
            var clip = UiLayout.ClipOf(o);
            const float slack = 0.01f;
            var across = r.X >= clip.X - slack && r.Right <= clip.Right + slack;
            var screen = UiLayout.ScreenOf(World);
            return clip != screen ? across : across && r.Y >= -slack && r.Bottom <= clip.Bottom + slack;
        }
    }
}
