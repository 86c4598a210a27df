using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.Storage;
using Lumadrift.Platform;
using Lumadrift.Scene;
using Lumadrift.Tests.Ads;
using Lumadrift.Tests.Export;
using Lumadrift.Tests.Fixtures;

namespace Lumadrift.Tests.Reliability.Support;

/// <summary>
/// The real application on the headless host with every platform service faked, the card storage on a real
/// temporary folder (which can be made to fail), a gallery, an advertising SDK and a device clock that follows
/// the world's clock, so two saves a second apart get different names as on a phone.
/// The preferences and the card folder outlive the app: <see cref="Restart"/> plays the next run.
/// </summary>
public sealed class ReliableApp : IDisposable
{
    public static readonly DateTime FirstRunStart = new(2024, 5, 17, 14, 30, 5);

    private readonly string? ownPrefs;
    private readonly PermissionAnswer permissionAnswer;
    private double earlierRuns;

    /// <param name="prefs">The preferences; by default a file beside the storage's folder, as the desktop keeps them.</param>
    /// <param name="storageView">What the application sees of the storage (a wrapper that adds faults); the storage itself by default.</param>
    /// <param name="permission">How the permission service answers (in every run).</param>
    public ReliableApp(
        int seed = 1,
        Preferences? prefs = null,
        FaultyCardStorage? storage = null,
        Func<FaultyCardStorage, ICardStorage>? storageView = null,
        PermissionAnswer permission = PermissionAnswer.Granted)
    {
        Seed = seed;
        permissionAnswer = permission;
        Storage = storage ?? new FaultyCardStorage();
        CardStorage = storageView?.Invoke(Storage) ?? Storage;
        PrefsLog = new Engine.Diagnostics.Log();
        ownPrefs = prefs is null ? Storage.Root + "-prefs.json" : null;
        Prefs = prefs ?? Preferences.Open(ownPrefs!, PrefsLog);
        Build();
    }

    public int Seed { get; }

    public Preferences Prefs { get; }

    /// <summary>Where the default preferences write their warnings (they outlive every run's log).</summary>
    public Engine.Diagnostics.Log PrefsLog { get; }

    public FaultyCardStorage Storage { get; }

    /// <summary>The storage as the application sees it.</summary>
    public ICardStorage CardStorage { get; }

    public ThreadedToasts Toasts { get; } = new();

    public TestMediaStore Media { get; } = new();

    public TestDisk Disk { get; } = new();

    public TestDevice Device { get; } = new();

    public FakeAdsSdk Ads { get; private set; } = new();

    public FakePermissions Permissions { get; private set; } = new(PermissionAnswer.Granted);

    public AppInstance App { get; private set; } = null!;

    public EngineHost Host { get; private set; } = null!;

    public World World => App.World;

    /// <summary>How many times the application was started in this object's life (1 at first).</summary>
    public int Runs { get; private set; }

    /// <summary>The card folder as the savers compose it (empty sub-folder name).</summary>
    public string CardFolder => Storage.ExternalStorageRoot + "/DCIM//" + "/Lumadrift/";

    public ReliableApp Start()
    {
        Host.Load();
        Host.Frame(EngineHost.DefaultStep);
        return this;
    }

    /// <summary>Ends this run (as the host does: the pending encode is waited for) and starts the next one on the same preferences and card folder.</summary>
    public void Restart()
    {
        WaitForPendingWork();
        earlierRuns += World.Clock.Time + 1;
        Build();
        Start();
    }

    /// <summary>Waits (real time) for unfinished work such as a GIF being written, then runs the frames that deliver its completion.</summary>
    public void WaitForPendingWork(double timeoutSeconds = 60)
    {
        AwaitIdle(timeoutSeconds, pause: 5);
        Host.Frame(EngineHost.DefaultStep);
    }

    /// <summary>Waits (real time) for a GIF being written, without running a frame: its completion then waits in the dispatcher for the next frame.</summary>
    public void WaitForEncode(double timeoutSeconds = 60)
    {
        AwaitIdle(timeoutSeconds, pause: 1);
    }

    // Giving up quietly would let the next check fail on a half-written file for no visible reason.
    private void AwaitIdle(double timeoutSeconds, int pause)
    {
        var until = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (App.PendingWork.Any(p => p()))
        {
            if (DateTime.UtcNow >= until)
            {
                throw new TimeoutException($"work on other threads (a GIF being written) was still busy after {timeoutSeconds:0} s");
            }

            Thread.Sleep(pause);
        }
    }

    /// <summary>Runs frames of 1/60 s until that much clock time has passed.</summary>
    public void Advance(double seconds) => Host.Advance(seconds);

    /// <summary>The road to the canvas through the real controls: start, the type's card, confirm, and the entry's unpacking.</summary>
    public void OpenCanvas(string type)
    {
        Tap("StartButton");
        Advance(0.2);
        Tap("Select" + type);
        Tap("SelectOK");
        Advance(1.5);
        if (!Find("DecoCan").ActiveSelf)
        {
            throw new InvalidOperationException("the canvas did not open");
        }
    }

    /// <summary>
    /// One card through the canvas's own save buttons, "still" or "gif", and the time until its toast: for a
    /// GIF one loop of the recording animation, the encoding (waited for in real time) and the completion display.
    /// </summary>
    public void SaveCard(string kind)
    {
        if (kind == "still")
        {
            Tap("SavePNG");
            Advance(Lumadrift.Export.PNGSave.ShotSeconds + 0.1);
            return;
        }

        Tap("SaveGIF");
        Advance(Lumadrift.Export.RecordingStates.LoopSeconds(World.FindComponent<Lumadrift.Shell.Master>()!.Type) + 0.5);
        WaitForPendingWork();
        Advance(4.2);
    }

    /// <summary>A click on the button (ignored, as a real one is, while it is hidden).</summary>
    public void Tap(string path) => Get<Engine.UI.Button>(path).Click();

    public SceneObject Find(string path)
    {
        var names = path.Split('/');
        var o = World.Find(names[0]) ?? throw new InvalidOperationException($"no object '{names[0]}' in the scene");
        foreach (var name in names.Skip(1))
        {
            o = o.Find(name) ?? throw new InvalidOperationException($"'{o.Path}' has no descendant '{name}' (path {path})");
        }

        return o;
    }

    public T Get<T>(string path)
        where T : class => Find(path).Require<T>();

    public void Dispose()
    {
        WaitForPendingWork(timeoutSeconds: 30);
        Storage.Dispose();
        if (ownPrefs is not null)
        {
            Prefs.Flush();
            File.Delete(ownPrefs);
        }
    }

    private void Build()
    {
        Runs++;
        Ads = new FakeAdsSdk();
        Permissions = new FakePermissions(permissionAnswer);
        var services = new Services { Prefs = Prefs, Random = new RandomSource(Seed + Runs) };
        var platform = new PlatformServices
        {
            Permissions = Permissions,
            Toasts = Toasts,
            Device = Device,
            Disk = Disk,
            Ads = Ads,
            CardStorage = CardStorage,
            MediaStore = Media,
        };
        App = LumadriftApp.Build(services, platform);
        Host = new EngineHost(App.World);
        var world = App.World;
        var offset = earlierRuns;
        Device.Clock = () => FirstRunStart + TimeSpan.FromSeconds(offset + world.Clock.Time);
    }
}
