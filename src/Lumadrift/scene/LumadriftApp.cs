using Lumadrift.Content.Audio;
using Lumadrift.Content.Characters;
using Lumadrift.Content.Scenery;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Hosting;
using Lumadrift.Platform;

namespace Lumadrift.Scene;

/// <summary>One built application: its world, the card compositor and the platform it runs on.</summary>
public sealed class AppInstance(World world, CardCompositor card, PlatformServices platform)
{
    public World World { get; } = world;

    /// <summary>The card as the canvas shows it; the window, the still save and the recorder read it.</summary>
    public CardCompositor Card { get; } = card;

    public PlatformServices Platform { get; } = platform;

    /// <summary>Checks that answer true while work (a save, an encoding) is unfinished; hosts wait for all to answer false before exiting.</summary>
    public List<Func<bool>> PendingWork { get; } = [];
}

/// <summary>
/// Builds the application: registers content, builds the scene and wires the platform services.
/// Hosts (window, headless, tests) call <see cref="Build"/> and then run frames; the host composes the card
/// (<see cref="CardCompositor.Compose"/>) before it shows or reads it.
/// </summary>
public static class LumadriftApp
{
    public static AppInstance Build(Services services, PlatformServices platform)
    {
        var world = new World(services);
        RegisterContent(services);
        Engine.Diagnostics.StartupTrace.Mark("content registered");
        var card = new CardCompositor();
        SceneBuilder.Build(new SceneRefs(world, card, platform));
        var app = new AppInstance(world, card, platform);
        app.PendingWork.Add(ExportBuilder.PendingWork(world));
        return app;
    }

    /// <summary>
    /// Builds another copy of the scene over resources some other build has registered already (they are made
    /// once, shared and safe across threads): a world that composes cards off the screen, on its own thread.
    /// </summary>
    public static AppInstance BuildOffscreen(Services services, PlatformServices platform)
    {
        var world = new World(services);
        var card = new CardCompositor();
        SceneBuilder.Build(new SceneRefs(world, card, platform));
        return new AppInstance(world, card, platform);
    }

    /// <summary>
    /// Readies what every build reads and a process makes only once (the item catalog and the content's names);
    /// safe from any thread, so a host can have it done on another while it opens its window.
    /// </summary>
    public static void Prepare() => _ = CharacterContent.TextureNames.Count;

    private static void RegisterContent(Services services)
    {
        AudioContent.Register(services.Resources);
        CharacterContent.Register(services.Resources);
        SceneryContent.Register(services.Resources);
    }
}
