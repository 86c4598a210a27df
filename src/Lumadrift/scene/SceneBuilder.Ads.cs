/*
 * Implements the ads hook by handing the shared registry to AdsBuilder.
 */
namespace Lumadrift.Scene;

public static partial class SceneBuilder
{
    static partial void AddAds(SceneRefs refs) => AdsBuilder.Build(refs);
}
