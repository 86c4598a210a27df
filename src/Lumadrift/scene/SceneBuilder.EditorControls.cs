/*
 * Implements the editor controls hook by handing the shared registry to EditorControlsBuilder.
 */
namespace Lumadrift.Scene;

public static partial class SceneBuilder
{
    static partial void AddEditorControls(SceneRefs refs) => EditorControlsBuilder.Build(refs);
}
