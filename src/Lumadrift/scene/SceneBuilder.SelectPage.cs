/*
 * Implements the select page hook by handing the shared registry to SelectPageWiring.
 */
namespace Lumadrift.Scene;

public static partial class SceneBuilder
{
    static partial void AddSelectPage(SceneRefs refs) => SelectPageWiring.Build(refs);
}
