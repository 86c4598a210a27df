using BenchmarkDotNet.Attributes;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Desktop.Window;
using Lumadrift.Engine.Hosting;

namespace Lumadrift.Benchmarks.Window;

/// <summary>
/// The part of a window frame's painting that needs no GPU: listing what the canvas draws (type A, 1280 x 720,
/// landscape) and comparing it with the last frame's list to find what changed. The card is composed once in
/// the setup, so its composition is not counted here (see <c>CardComposeBenchmarks</c>); <c>FrameAndCompose</c>
/// runs the frame's other half, an engine step and the card composed after it, and shows what a frame allocates.
/// Run: <c>dotnet run -c Release --project bench/Lumadrift.Benchmarks -- --filter *DrawList*</c>.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private string folder = "";
    private HeadlessHost host = null!;
    private CardPicture picture = null!;
    private readonly DirtyRegion dirty = new();
    private DrawList last = new();
    private DrawList now = new();
    private Letterbox view;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("lumadrift-bench-").FullName;
        var options = new DesktopOptions
        {
            Headless = true,
            DataDir = Path.Combine(folder, "data"),
            PicturesDir = Path.Combine(folder, "pictures"),
            Permission = PermissionMode.Granted,
            Seed = 1,
            Size = (1280, 720),
        };
        host = new HeadlessHost(DesktopSession.Start(options, consoleLog: false));
        host.Resize(1280, 720);
        var query = new SceneQuery(host.Session.App.World);
        foreach (var (tap, wait) in new[] { ("StartButton", 2.0), ("SelectA", 0.5), ("SelectOK", 2.0), ("GuidePage1Close", 1.0) })
        {
            host.Frame(EngineHost.DefaultStep);
            host.Ui.Tap(query.Object(tap));
            for (var t = 0.0; t < wait; t += EngineHost.DefaultStep)
            {
                host.Frame(EngineHost.DefaultStep);
            }
        }

        var screen = host.Session.App.World.Screen;
        view = Letterbox.Fit(1280, 720, screen.InterfaceWidth, screen.InterfaceHeight);
        picture = new CardPicture(host.Session.App.Card, new FrameTimings());
        picture.NextFrame();
        List();
        (last, now) = (now, last);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public int List()
    {
        now.Build(host.Session.App.World, host.Ui, picture, view, null, 0);
        return now.Items.Length;
    }

    /// <summary>One engine frame of the canvas and the card composed after it: the update and compose phases of a window frame.</summary>
    [Benchmark]
    public int FrameAndCompose()
    {
        host.Frame(EngineHost.DefaultStep);
        host.Session.App.Card.Compose();
        return host.Session.App.Card.Card.Width;
    }

    [Benchmark]
    public int ListAndCompare()
    {
        List();
        dirty.Compare(last, now, 1280, 720);
        return dirty.Parts.Count;
    }
}
