using BenchmarkDotNet.Attributes;
using Lumadrift.Benchmarks.Export;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Hosting;
using Lumadrift.Roll;
using Lumadrift.Scene;
using Lumadrift.Shell;

namespace Lumadrift.Benchmarks.Deco;

/// <summary>
/// The dice on the real scene, the type's canvas with effects and frame unlocked. <see cref="FrameWithStrip"/> is a
/// window frame's engine work and card composition while the strip of variations is shown;
/// <see cref="FrameWhileStripsAreRolled"/> the same while a new strip is asked for every eighth frame, so the
/// previews' world composes on its thread all along; <see cref="RollAndCompose"/> the frame of a roll, which
/// recolours every layer. The frame budget (update, composition and submission) is 2 ms.
/// Run: <c>dotnet run -c Release --project bench/Lumadrift.Benchmarks -- --filter *RollBenchmarks*</c>.
/// </summary>
[MemoryDiagnoser]
public class RollBenchmarks
{
    private string pictures = "";
    private AppInstance app = null!;
    private EngineHost host = null!;
    private CardCompositor card = null!;
    private RollDice dice = null!;
    private int frames;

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
        world.FindComponent<Master>()!.Type = Type;
        world.Find(Type + "_Type")!.Show();
        world.Find("DecoCan")!.Show();
        dice = world.FindComponent<RollDice>()!;
        dice.Locks(Type).Set(RollLocks.EffectTab(Type), false);
        dice.Locks(Type).Set(RollLocks.FrameTab(Type), false);
        dice.Roll();
        dice.RollStrip();
        dice.Studio!.WaitIdle(TimeSpan.FromSeconds(60));
        host.Advance(0.5);
        card = app.Card;
        card.Compose();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        dice.Studio?.Dispose();
        if (Directory.Exists(pictures))
        {
            Directory.Delete(pictures, recursive: true);
        }
    }

    /// <summary>The same canvas with the strip closed: the baseline the strip's frames compare with.</summary>
    [Benchmark(Baseline = true)]
    public void FrameWithoutStrip()
    {
        dice.CloseStrip();
        host.Frame(EngineHost.DefaultStep);
        card.Compose();
    }

    [Benchmark]
    public void FrameWithStrip()
    {
        dice.Strip!.Show();
        host.Frame(EngineHost.DefaultStep);
        card.Compose();
    }

    [Benchmark]
    public void FrameWhileStripsAreRolled()
    {
        if (++frames % 8 == 0)
        {
            dice.RollStrip();
        }

        host.Frame(EngineHost.DefaultStep);
        card.Compose();
    }

    [Benchmark]
    public void RollAndCompose()
    {
        dice.Roll();
        host.Frame(EngineHost.DefaultStep);
        card.Compose();
    }
}
