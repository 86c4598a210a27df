using BenchmarkDotNet.Attributes;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Export;
using Lumadrift.Scene;

namespace Lumadrift.Benchmarks.Export;

/// <summary>
/// The still save's work in the frame of the press, on the real scene with type A's character and every
/// effect shown: compose the card, enlarge it to 1080 x 600, encode the PNG (8-bit RGB) and write it to a
/// temporary name, flush it to the disk and rename it, as the desktop app does. The budget is 30 ms. A
/// recorder capture (compose, copy the 1x frame into the frame store) is measured alongside, since it runs
/// on the main thread every frame of a recording.
/// Run: <c>dotnet run -c Release --project bench/Lumadrift.Benchmarks -- --filter *StillSave*</c>.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StillSaveBenchmarks
{
    private string pictures = "";
    private string folder = "";
    private AppInstance app = null!;
    private PNGSave saver = null!;
    private CardCompositor card = null!;
    private FrameRecorder recorder = null!;
    private byte[] frame = [];
    private int saves;

    [GlobalSetup]
    public void Setup()
    {
        pictures = Path.Combine(Path.GetTempPath(), "lumadrift-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(pictures);
        app = LumadriftApp.Build(new Services(), BenchPlatform.Create(pictures));
        var host = new EngineHost(app.World);
        host.Load();
        host.Frame(EngineHost.DefaultStep);
        app.World.Find("A_Type")?.Show();
        foreach (var effect in new[] { "HeartpopEF", "DustEF", "BlingEF", "CoatingEF", "FilterEF", "VignetteEF" })
        {
            app.World.Find(effect)?.Show();
        }

        host.Advance(0.5);
        saver = app.World.FindComponent<PNGSave>()!;
        card = app.Card;
        folder = saver.GetGalleryPath("") + CardNames.CardSubfolder;
        Directory.CreateDirectory(folder);
        recorder = new FrameRecorder(card) { Scale = 2 };
        frame = new byte[recorder.FrameBytes];
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(pictures, recursive: true);

    [Benchmark]
    public void ComposeEncodeWrite()
    {
        card.Compose();
        var tex = card.Scaled(4);
        saver.SaveTextureToPNGFile(tex, folder, "_bench" + (saves++ % 4));
    }

    [Benchmark]
    public void RecorderCapture() => recorder.CopyFrame(frame);
}
