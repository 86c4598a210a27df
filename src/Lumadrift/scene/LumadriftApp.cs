using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Scene;

/// <summary>
/// Builds the application's world: registers content, builds the scene, and wires the platform services.
/// Hosts (window, headless, tests) call <see cref="Build"/> and then run frames.
/// </summary>
public static class LumadriftApp
{
    public static World Build(Services services)
    {
        var world = new World(services);
        var start = world.CreateRoot("StartPage");
        start.Size = new System.Numerics.Vector2(270, 480);
        return world;
    }
}
