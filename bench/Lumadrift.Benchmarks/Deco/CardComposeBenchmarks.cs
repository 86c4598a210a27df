using BenchmarkDotNet.Attributes;
using Lumadrift.Benchmarks.Export;
using Lumadrift.Deco;
using Lumadrift.Editor;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.UI;
using Lumadrift.Scene;

namespace Lumadrift.Benchmarks.Deco;

/// <summary>
/// One frame of the decorated card on the real scene: the type's sample card with every effect the type offers
/// switched on (filter turned, bloom at full weight) and a captioned frame. <see cref="Compose"/> is the card's
/// composition alone; <see cref="FrameAndCompose"/> adds the engine frame before it (animators, cloud drift,
/// routines), which is what a window frame costs before the interface is submitted. The budget for update,
/// composition and submission together is 2 ms.
/// Run: <c>dotnet run -c Release --project bench/Lumadrift.Benchmarks -- --filter *CardCompose*</c>.
/// </summary>
[MemoryDiagnoser]
public class CardComposeBenchmarks
{
    private string pictures = "";
    private AppInstance app = null!;
    private EngineHost host = null!;
    private CardCompositor card = null!;

    [Params("A", "B", "C")]
    public string Type { get; set; } = "A";

    [GlobalSetup]
    public void Setup()
    {
        pictures = Path.Combine(Path.GetTempPath(), "lumadrift-bench-" + Guid.NewGuid().ToString("N"));
        app = LumadriftApp.Build(new Services(), BenchPlatform.Create(pictures));
        host = new EngineHost(app.World);
        host.Load();
        host.Frame(EngineHost.DefaultStep);

        var world = app.World;
        world.Find(Type + "_Type")!.Show();
        switch (Type)
        {
            case "A":
                world.FindComponent<A_Shifter>()!.samplecardA();
                break;
            case "B":
                world.FindComponent<B_Shifter>()!.samplecardB();
                break;
            default:
                world.FindComponent<C_Shifter>()!.samplecardC();
                break;
        }

        var canvas = world.FindComponent<Decocan>()!;
        foreach (var field in typeof(Decocan).GetFields().Where(f => f.FieldType == typeof(Toggle) && f.Name.StartsWith(Type + "_", StringComparison.Ordinal)))
        {
            ((Toggle)field.GetValue(canvas)!).IsOn = true;
        }

        canvas.FilterHSlider(0.3f);
        canvas.FilterLSlider(0.1f);
        canvas.FrameSet(Type == "B" ? "XQ09" : "XQ07");
        canvas.FrameTextSet("Lumadrift card");
        host.Advance(0.5);
        card = app.Card;
        card.Compose();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(pictures))
        {
            Directory.Delete(pictures, recursive: true);
        }
    }

    [Benchmark]
    public void Compose() => card.Compose();

    [Benchmark]
    public void FrameAndCompose()
    {
        host.Frame(EngineHost.DefaultStep);
        card.Compose();
    }
}
