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
        ManagerBuilder.Build(refs);
        SoundBuilder.Build(refs);
        CharacterBuilder.BuildRoot(refs);
        EffectsBuilder.Build(refs);

        var ui = UiRootBuilder.Build(refs);
        StartPageBuilder.Build(refs, ui);
        SelectPageBuilder.Build(refs, ui);
        CanvasBuilder.Build(refs, ui);
        PermissionPageBuilder.Build(refs, ui);
        OverlayBuilder.Build(refs, ui);

        CharacterBuilder.BuildA(refs);
        CharacterBuilder.BuildB(refs);
        CharacterBuilder.BuildC(refs);

        SceneryBuilder.Build(refs);
        DecoEffectsBuilder.Build(refs);
        FramesBuilder.Build(refs);
        HairLabBuilder.Build(refs);
        ItemBoxesBuilder.Build(refs);
        EditorControlsBuilder.Build(refs);
        RollBuilder.Build(refs);
        SelectPageWiring.Build(refs);
        HelpBuilder.Build(refs);
        ScreenFittingBuilder.Build(refs);
        ExportBuilder.Build(refs);
        ExportBuilder.BuildToast(refs);
        AdsBuilder.Build(refs);
        CardsBuilder.Build(refs);

        refs.FinishBuild();
    }
}
