/*
 * Implements the item boxes hook by handing the shared registry to ItemBoxesBuilder.
 */
namespace Lumadrift.Scene;

public static partial class SceneBuilder
{
    static partial void AddItemBoxes(SceneRefs refs) => ItemBoxesBuilder.Build(refs);
}
