using Lumadrift.Engine.Diagnostics;

namespace Lumadrift.Scene;

/// <summary>
/// Builds the whole scene, area by area. The roots, in hierarchy (and hook) order: "Manager" (carries
/// <c>Master</c>, first so that it is awake before any screen is enabled), "BGM" and "SE" (sound),
/// "Characters" (the three character objects, drawn on the card), "Effects" (the card's effect objects) and
/// "UI" (every screen and overlay, drawn in child order).
/// <para>
/// Each area is one builder class with a <c>Build</c> method, called here in order: the skeleton first (roots,
/// screens, characters), then the areas that fill it. An area finds what earlier areas made in
/// <see cref="SceneRefs"/>, adds its objects, components and bindings, and may queue wiring that needs later
/// areas with <see cref="SceneRefs.AfterBuild"/>.
/// </para>
/// </summary>
public static class SceneBuilder
{
    public static void Build(SceneRefs refs)
    {
        StartupContent.Prefetch(refs.World);
        Area("ManagerBuilder", () => ManagerBuilder.Build(refs));
        Area("SoundBuilder", () => SoundBuilder.Build(refs));
        Area("CharacterBuilder.BuildRoot", () => CharacterBuilder.BuildRoot(refs));
        Area("EffectsBuilder", () => EffectsBuilder.Build(refs));

        var ui = UiRootBuilder.Build(refs);
        Area("StartPageBuilder", () => StartPageBuilder.Build(refs, ui));
        Area("SelectPageBuilder", () => SelectPageBuilder.Build(refs, ui));
        Area("CanvasBuilder", () => CanvasBuilder.Build(refs, ui));
        Area("PermissionPageBuilder", () => PermissionPageBuilder.Build(refs, ui));
        Area("OverlayBuilder", () => OverlayBuilder.Build(refs, ui));

        Area("CharacterBuilder.BuildA", () => CharacterBuilder.BuildA(refs));
        Area("CharacterBuilder.BuildB", () => CharacterBuilder.BuildB(refs));
        Area("CharacterBuilder.BuildC", () => CharacterBuilder.BuildC(refs));

        Area("SceneryBuilder", () => SceneryBuilder.Build(refs));
        Area("DecoEffectsBuilder", () => DecoEffectsBuilder.Build(refs));
        Area("FramesBuilder", () => FramesBuilder.Build(refs));
        Area("HairLabBuilder", () => HairLabBuilder.Build(refs));
        Area("ItemBoxesBuilder", () => ItemBoxesBuilder.Build(refs));
        Area("EditorControlsBuilder", () => EditorControlsBuilder.Build(refs));
        Area("RollBuilder", () => RollBuilder.Build(refs));
        Area("SelectPageWiring", () => SelectPageWiring.Build(refs));
        Area("HelpBuilder", () => HelpBuilder.Build(refs));
        Area("ScreenFittingBuilder", () => ScreenFittingBuilder.Build(refs));
        Area("ExportBuilder", () => ExportBuilder.Build(refs));
        Area("ExportBuilder.BuildToast", () => ExportBuilder.BuildToast(refs));
        Area("AdsBuilder", () => AdsBuilder.Build(refs));
        Area("CardsBuilder", () => CardsBuilder.Build(refs));
        Area("TooltipsBuilder", () => TooltipsBuilder.Build(refs));

        Area("finishing", refs.FinishBuild);
    }

    // One area, timed for the start-up trace.
    private static void Area(string name, Action build)
    {
        using (StartupTrace.Span(name))
        {
            build();
        }
    }
}
