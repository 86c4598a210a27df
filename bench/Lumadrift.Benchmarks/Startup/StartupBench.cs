using BenchmarkDotNet.Attributes;
using Lumadrift.Benchmarks.Export;
using Lumadrift.Engine.Hosting;
using Lumadrift.Scene;

namespace Lumadrift.Benchmarks.Startup;

/// <summary>
/// From nothing to the first shown frame: content registration, the whole scene build, scene load and one
/// frame with the card composed. The music is made off the main thread and is not part of this.
/// </summary>
[MemoryDiagnoser]
public class StartupBench
{
    private readonly string pictures = Directory.CreateTempSubdirectory("lumadrift-bench-start").FullName;

    [Benchmark]
    public int BuildAndFirstFrame()
    {
        var app = LumadriftApp.Build(new Services(), BenchPlatform.Create(pictures));
        var host = new EngineHost(app.World);
        host.Load();
        host.Frame(EngineHost.DefaultStep);
        return app.Card.Compose().Version;
    }
}
