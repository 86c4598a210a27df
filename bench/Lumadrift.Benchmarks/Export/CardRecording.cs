using System.Diagnostics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Export;
using Lumadrift.Scene;
using Lumadrift.Shell;

namespace Lumadrift.Benchmarks.Export;

/// <summary>
/// One real recording on the real scene: type A's canvas with heart pop, dust, bling, coating, filter and vignette shown, recorded by
/// the GIF button's own road at the export choices given. Keeps a copy of the 89 stored 1x frames (taken the
/// moment the gate completes, before the encoder takes them) so the file can be compared with its source.
/// </summary>
internal sealed class CardRecording : IDisposable
{
    private readonly string pictures = Path.Combine(Path.GetTempPath(), "lumadrift-bench-" + Guid.NewGuid().ToString("N"));

    public CardRecording(int gifScale, bool transparent)
    {
        Directory.CreateDirectory(pictures);
        App = LumadriftApp.Build(new Services(), BenchPlatform.Create(pictures));
        Host = new EngineHost(App.World);
        Host.Load();
        Host.Frame(EngineHost.DefaultStep);
        var world = App.World;
        world.Prefs.SetInt("G", 1);
        world.Prefs.SetInt(ExportChoices.GifScaleKey, gifScale);
        world.Prefs.SetInt(ExportChoices.BackgroundKey, transparent ? 1 : 0);
        world.FindComponent<Master>()!.Type = "A";
        world.Find("StartPage")?.Hide();
        world.Find("DecoCan")?.Show();
        world.Find("A_Type")?.Show();
        foreach (var effect in new[] { "HeartpopEF", "DustEF", "BlingEF", "CoatingEF", "FilterEF", "VignetteEF" })
        {
            world.Find(effect)?.Show();
        }

        Host.Advance(1.0);
        Recorder = world.FindComponent<FramereelCapture>()!;
    }

    public AppInstance App { get; }

    public EngineHost Host { get; }

    public FramereelCapture Recorder { get; }

    /// <summary>Process memory before the recording started, in bytes.</summary>
    public long WorkingSetBefore { get; private set; }

    /// <summary>Records and encodes; returns the 1x source frames and the file's bytes.</summary>
    public (List<byte[]> Source, byte[] Gif, TimeSpan Encode) Run()
    {
        GC.Collect();
        WorkingSetBefore = Process.GetCurrentProcess().WorkingSet64;
        Recorder.StartCapture();
        List<byte[]>? source = null;
        for (var i = 0; i < 60 * 30 && source is null; i++)
        {
            Host.Frame(EngineHost.DefaultStep);
            if (Recorder.Frames.Count == FramereelCapture.RecordedFrames)
            {
                source = Recorder.Frames.Frames.Select(f => (byte[])f.Clone()).ToList();
            }
        }

        for (var i = 0; i < 60 * 30 && Recorder.PendingEncode is null; i++)
        {
            Host.Frame(EngineHost.DefaultStep);
        }

        var result = Recorder.PendingEncode!.Result;
        if (!result.Succeeded || source is null)
        {
            throw new InvalidOperationException("the recording did not complete: " + result.Error?.Message);
        }

        return (source, File.ReadAllBytes(result.OutputPath), result.Elapsed);
    }

    public void Dispose() => Directory.Delete(pictures, recursive: true);
}
