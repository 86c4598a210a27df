/*
 * Implements the dice hook by handing the shared registry to RollBuilder.
 */
namespace Lumadrift.Scene;

public static partial class SceneBuilder
{
    static partial void AddRoll(SceneRefs refs) => RollBuilder.Build(refs);
}
