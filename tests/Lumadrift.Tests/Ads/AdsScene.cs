using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.Storage;
using Lumadrift.Export;
using Lumadrift.Platform;
using Lumadrift.Shell;
using AdsComponent = Lumadrift.Ads.Ads;

namespace Lumadrift.Tests.Ads;

/// <summary>
/// A small world with what advertising touches: the shell on the object tagged "Manager" holding the three lock
/// overlays, the toast, and the ads host (hidden until <see cref="StartAdvertising"/>, as the shell shows it).
/// </summary>
public sealed class AdsScene
{
    public AdsScene(Preferences? prefs = null, bool testMode = true)
    {
        World = new World(new Services { Prefs = prefs ?? Preferences.InMemory() });
        Host = new EngineHost(World);

        var manager = World.CreateRoot("Manager");
        manager.Tag = "Manager";
        Master = manager.AddComponent<Master>();
        var select = World.CreateRoot("SelectPage");
        LockA = select.AddChild("LockA");
        LockB = select.AddChild("LockB");
        LockC = select.AddChild("LockC");
        Master.LockA = LockA;
        Master.LockB = LockB;
        Master.LockC = LockC;

        var toast = World.CreateRoot("Toast");
        toast.AddComponent<Toast>().Service = Toasts;

        AdsHost = World.CreateRoot("AdsHost");
        AdsHost.SetActive(false);
        Ads = AdsHost.AddComponent<AdsComponent>();
        Ads.Sdk = Sdk;
        Ads.testMode = testMode;
        Ads.UseProductionIds(new Lumadrift.Ads.AdUnitIds("prod-banner", "prod-reward"));
        Ads.LockA = LockA;
        Ads.LockB = LockB;
        Ads.LockC = LockC;
        Ads.Toast = toast;
        Master.AdsHost = AdsHost;
    }

    public World World { get; }

    public EngineHost Host { get; }

    public Master Master { get; }

    public AdsComponent Ads { get; }

    public SceneObject AdsHost { get; }

    public SceneObject LockA { get; }

    public SceneObject LockB { get; }

    public SceneObject LockC { get; }

    public FakeAdsSdk Sdk { get; } = new();

    public RecordingToasts Toasts { get; } = new();

    /// <summary>Loads the scene, runs the shell's first frame, then shows the ads host and runs its first frame.</summary>
    public AdsScene StartAdvertising()
    {
        Host.Load();
        Host.Frame(EngineHost.DefaultStep);
        AdsHost.Show();
        Host.Frame(EngineHost.DefaultStep);
        return this;
    }

    public void Frame() => Host.Frame(EngineHost.DefaultStep);

    public int IndexOfLog(string text) => World.Log.Lines.ToList().FindIndex(l => l.Text == text);
}

public sealed class RecordingToasts : IToastService
{
    public List<string> Shown { get; } = [];

    public void Show(string message, bool isLong) => Shown.Add(message);
}
