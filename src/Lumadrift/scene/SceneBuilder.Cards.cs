/*
 * Implements the cards hook by handing the shared registry to CardsBuilder.
 */
namespace Lumadrift.Scene;

public static partial class SceneBuilder
{
    static partial void AddCards(SceneRefs refs) => CardsBuilder.Build(refs);
}
