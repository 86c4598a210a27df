/*
 * Implements the help hook by handing the shared registry to HelpBuilder.
 */
namespace Lumadrift.Scene;

public static partial class SceneBuilder
{
    static partial void AddHelp(SceneRefs refs) => HelpBuilder.Build(refs);
}
