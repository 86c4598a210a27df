using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Platform;

namespace Lumadrift.Scene;

/// <summary>One built application: its world, the card compositor and the platform it runs on.</summary>
public sealed class AppInstance(World world, CardCompositor card, PlatformServices platform)
{
    public World World { get; } = world;

    /// <summary>The card as the canvas shows it; the window, the still save and the recorder read it.</summary>
    public CardCompositor Card { get; } = card;

    public PlatformServices Platform { get; } = platform;
}

/// <summary>
/// Builds the application: registers content, builds the scene and wires the platform services.
/// Hosts (window, headless, tests) call <see cref="Build"/> and then run frames.
/// </summary>
public static class LumadriftApp
{
    public static AppInstance Build(Services services, PlatformServices platform)
    {
        var world = new World(services);
        var start = world.CreateRoot("StartPage");
        start.Size = new System.Numerics.Vector2(270, 480);
        return new AppInstance(world, new CardCompositor(), platform);
    }
}
