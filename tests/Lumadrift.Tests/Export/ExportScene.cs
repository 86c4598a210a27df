using Lumadrift.Engine.Animation;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Export;
using Lumadrift.Platform;
using Lumadrift.Shell;

namespace Lumadrift.Tests.Export;

/// <summary>
/// A small world with what the card export touches: the shell (for the selected type), the three characters
/// with their normal and recording animations, two effects (rain shown, ghosts hidden), the coating material,
/// the progress overlay, the toast, and the canvas "DecoCan" holding the still saver and the recorder.
/// The card draws a bar that moves with type A's animation, so frames of a recording differ.
/// The device clock follows the world's clock from 09:30:05 on 31 January 2024.
/// </summary>
public sealed class ExportScene : IDisposable
{
    public static readonly DateTime Start = new(2024, 1, 31, 9, 30, 5);

    public ExportScene(int cardWidth = CardCompositor.CardWidth, int cardHeight = CardCompositor.CardHeight)
    {
        World = new World(new Services());
        Host = new EngineHost(World);
        Device.Clock = () => Start + TimeSpan.FromSeconds(World.Clock.Time);
        Platform = new PlatformServices
        {
            Permissions = new AlwaysGranted(),
            Toasts = Toasts,
            Device = Device,
            Disk = Disk,
            CardStorage = Storage,
            MediaStore = Media,
        };

        var manager = World.CreateRoot("Manager");
        manager.Tag = "Manager";
        Master = manager.AddComponent<Master>();

        TypeA = Character('A');
        TypeB = Character('B');
        TypeC = Character('C');
        Rain = Effect("Rain", shown: true);
        Ghost = Effect("Ghost", shown: false);

        Card = new CardCompositor(cardWidth, cardHeight) { Background = Rgba32.Hex("ffd6e8") };
        var bar = TypeA.GetComponent<Animator>()!;
        Card.Layers.Add(new DelegateLayer(card =>
        {
            var x = (int)(bar.NormalizedTime() * card.Width) % card.Width;
            for (var y = 0; y < card.Height; y++)
            {
                card[x, y] = Rgba32.Hex("3a2a5c");
            }
        }));

        var ui = World.CreateRoot("UI");
        var toastObject = ui.AddChild("Toast");
        toastObject.AddComponent<Toast>().Service = Toasts;
        Download = ui.AddChild("Download");
        Download.AddComponent<Animator>().AddState(new AnimState("DownComp", 1.0, loop: false));
        Percent = Download.AddChild("Percent").AddComponent<TextLabel>();
        Download.Hide();

        Canvas = ui.AddChild("DecoCan");
        Shot = Canvas.AddChild("Shot");
        Saver = Canvas.AddChild("CardSave").AddComponent<PNGSave>();
        Saver.Card = Card;
        Saver.Shot = Shot;
        Saver.Toast = toastObject;
        Saver.Platform = Platform;

        var recorderObject = Canvas.AddChild("CardRecorder");
        Recorder = new FramereelCapture
        {
            capturedCamera = Card,
            maxCapturedFrames = 120,
            Download = Download,
            Toast = toastObject,
            TypeA = TypeA,
            TypeB = TypeB,
            TypeC = TypeC,
            Master = manager,
            Rain = Rain,
            Ghost = Ghost,
            Coating = Coating,
            Percent = Percent,
            Platform = Platform,
        };
        recorderObject.Attach(Recorder);
    }

    public World World { get; }

    public EngineHost Host { get; }

    public ToastLog Toasts { get; } = new();

    public TestDevice Device { get; } = new();

    public TestDisk Disk { get; } = new();

    public FaultyCardStorage Storage { get; } = new();

    public TestMediaStore Media { get; } = new();

    public PlatformServices Platform { get; }

    public Master Master { get; }

    public SceneObject TypeA { get; }

    public SceneObject TypeB { get; }

    public SceneObject TypeC { get; }

    public SceneObject Rain { get; }

    public SceneObject Ghost { get; }

    public Material Coating { get; } = new("Coating");

    public CardCompositor Card { get; }

    public SceneObject Download { get; }

    public TextLabel Percent { get; }

    public SceneObject Canvas { get; }

    public SceneObject Shot { get; }

    public PNGSave Saver { get; }

    public FramereelCapture Recorder { get; }

    /// <summary>Loads the scene and runs its first frame.</summary>
    public ExportScene Loaded()
    {
        Host.Load();
        Host.Frame(EngineHost.DefaultStep);
        return this;
    }

    public void Advance(double seconds) => Host.Advance(seconds);

    /// <summary>The card folder with an empty sub-folder name, as the savers compose it.</summary>
    public string CardFolder => Storage.ExternalStorageRoot + "/DCIM//" + "/Lumadrift/";

    /// <summary>Runs frames until the condition holds, failing after a generous amount of clock time.</summary>
    public void AdvanceUntil(Func<bool> condition, double seconds = 30)
    {
        for (var t = 0.0; t < seconds; t += EngineHost.DefaultStep)
        {
            if (condition())
            {
                return;
            }

            Host.Frame(EngineHost.DefaultStep);
        }

        Assert.Fail("the condition did not come true in time");
    }

    /// <summary>Waits (real time) for the running encode to end, as a host does before it exits, then runs a frame.</summary>
    public void FinishEncode()
    {
        Assert.True(WaitForEncode(), "the encode did not end within 60 s");
        Host.Frame(EngineHost.DefaultStep);
    }

    /// <summary>Waits (real time) for the running encode to end, without running a frame; false if it did not end.</summary>
    public bool WaitForEncode() => Recorder.PendingEncode?.Wait(TimeSpan.FromSeconds(60)) ?? true;

    public void Dispose() => Storage.Dispose();

    private SceneObject Character(char type)
    {
        var o = World.CreateRoot(type + "_Type");
        var animator = o.AddComponent<Animator>();
        var announcer = o.AddComponent<RecordingStepAnnouncer>();
        announcer.Announce = n => World.Prefs.SetInt(FramereelCapture.QnKey, n);
        announcer.FramesTaken = () => Recorder.FramesTaken;
        var (normal, recording) = RecordingStates.Character(type);
        RecordingStates.AddTo(animator, normal, recording, RecordingStates.LoopSeconds(type.ToString()), announcer.Reached);
        animator.Play(normal);
        return o;
    }

    private SceneObject Effect(string name, bool shown)
    {
        var o = World.CreateRoot(name);
        var (normal, recording) = RecordingStates.Effects[name];
        RecordingStates.AddTo(o.AddComponent<Animator>(), normal, recording, RecordingStates.LoopSeconds("A"), reached: null);
        o.SetActive(shown);
        return o;
    }
}
