using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.Storage;
using Lumadrift.Engine.UI;
using Lumadrift.Platform;
using Lumadrift.Scene;
using Lumadrift.Shell;

namespace Lumadrift.Tests.Fixtures;

/// <summary>
/// The real application, built by <see cref="LumadriftApp.Build"/> on a headless host with fake platform
/// services, in-memory preferences (or the ones given, to play a later run) and a seeded random source.
/// <code>
/// using var app = new AppFixture(PermissionAnswer.AskThenGrant);
/// app.Start();                    // scene load and the first frame
/// app.Tap("StartButton");         // through the button, as a click would
/// app.Advance(1.0);               // frames of 1/60 s for one second
/// Assert.True(app.Find("SelectPage").ActiveSelf);
/// </code>
/// Paths are object names separated by '/', each a descendant of the one before; the first may be anywhere
/// ("APanel/SkinH"). Hidden objects are found too. Everything runs on the test's thread.
/// </summary>
public sealed class AppFixture : IDisposable
{
    public AppFixture(PermissionAnswer permission = PermissionAnswer.Granted, int seed = 1, Preferences? prefs = null)
    {
        SoundBuilder.MakeTracksNow();
        Permissions = new FakePermissions(permission);
        Prefs = prefs ?? Preferences.InMemory();
        Services = new Services { Prefs = Prefs, Random = new RandomSource(seed), Audio = Audio };
        App = LumadriftApp.Build(
            Services,
            new PlatformServices { Permissions = Permissions, Toasts = Toasts, Device = Device, Disk = Disk });
        Host = new EngineHost(App.World);
    }

    public FakePermissions Permissions { get; }

    public FakeToasts Toasts { get; } = new();

    public FakeDevice Device { get; } = new();

    public FakeDisk Disk { get; } = new();

    public RecordingAudio Audio { get; } = new();

    public Preferences Prefs { get; }

    public Services Services { get; }

    public AppInstance App { get; }

    public EngineHost Host { get; }

    public World World => App.World;

    public Log Log => World.Log;

    public Master Master => Get<Master>("Manager");

    /// <summary>True once something asked the application to end.</summary>
    public bool Quit => World.App.QuitRequested;

    /// <summary>Loads the scene and runs its first frame (the frame on which every Start hook runs).</summary>
    public AppFixture Start()
    {
        Host.Load();
        Host.Frame(EngineHost.DefaultStep);
        return this;
    }

    /// <summary>Runs frames of 1/60 s until that much clock time has passed.</summary>
    public void Advance(double seconds) => Host.Advance(seconds);

    public void Frame() => Host.Frame(EngineHost.DefaultStep);

    /// <summary>The object at the path; a missing one fails the test with the path in the message.</summary>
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

    /// <summary>Clicks the button at the path (ignored, as a real tap is, while it is hidden).</summary>
    public void Tap(string path) => Get<Button>(path).Click();

    /// <summary>Presses the back key for the next frame, and runs that frame.</summary>
    public void PressBack()
    {
        World.Input.BackPressed = true;
        Frame();
    }

    /// <summary>
    /// Registers small stand-in textures under the given names (replacing the content's), so a test can tell
    /// which code ended up where by the texture's name, whatever the art looks like.
    /// </summary>
    public void AddTextures(params string[] names)
    {
        foreach (var name in names)
        {
            World.Resources.Register(name, new Texture(name, 1, 1));
        }
    }

    /// <summary>Waits for permission answers still running on other threads.</summary>
    public void Dispose()
    {
        try
        {
            Permissions.WaitForAnswers();
        }
        catch (AggregateException)
        {
            // A test that answers on another thread checks the answers itself.
        }
    }
}
