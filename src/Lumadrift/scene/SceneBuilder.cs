namespace Lumadrift.Scene;

/// <summary>
/// Builds the whole scene, area by area. The roots, in hierarchy (and hook) order: "Manager" (carries
/// <c>Master</c>, first so that it is awake before any screen is enabled), "BGM" and "SE" (sound),
/// "Characters" (the three character objects, drawn on the card), "Effects" (the card's effect objects) and
/// "UI" (every screen and overlay, drawn in child order).
/// <para>
/// Another area adds itself by implementing one of the partial methods below in a file of its own
/// (<c>SceneBuilder.Effects.cs</c> and so on): each runs once the skeleton exists, finds what it needs in
/// <see cref="SceneRefs"/>, adds its objects, components and bindings, and may queue wiring with
/// <see cref="SceneRefs.AfterBuild"/>. An area without an implementation costs nothing.
/// </para>
/// </summary>
public static partial class SceneBuilder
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

        AddScenery(refs);
        AddEffects(refs);
        AddFrames(refs);
        AddHairLab(refs);
        AddItemBoxes(refs);
        AddEditorControls(refs);
        AddRoll(refs);
        AddSelectPage(refs);
        AddPermissionPage(refs);
        AddHelp(refs);
        AddScreenFitting(refs);
        AddExport(refs);
        AddToasts(refs);
        AddAds(refs);
        AddCards(refs);

        refs.FinishBuild();
    }

    /// <summary>The card's background per type (drawn in <see cref="CardBand.Background"/>, gated by the shown character).</summary>
    static partial void AddScenery(SceneRefs refs);

    /// <summary>The effect layers and components on the objects of <see cref="EffectsBuilder"/>, and the effect toggles.</summary>
    static partial void AddEffects(SceneRefs refs);

    /// <summary>The twelve frame layers, their captions and the caption fields.</summary>
    static partial void AddFrames(SceneRefs refs);

    /// <summary>The hair gradient lab on the canvas.</summary>
    static partial void AddHairLab(SceneRefs refs);

    /// <summary>The item buttons in each box's "Items" grid, the <c>Decocan</c> component's fields and the tab bindings.</summary>
    static partial void AddItemBoxes(SceneRefs refs);

    /// <summary>The editors' control bindings: colour sliders and toggles, arrow buttons.</summary>
    static partial void AddEditorControls(SceneRefs refs);

    /// <summary>The dice on the canvas: its buttons, the strip of variations and the lock switches.</summary>
    static partial void AddRoll(SceneRefs refs);

    /// <summary>The <c>SelectPage</c> component and the type buttons' bindings.</summary>
    static partial void AddSelectPage(SceneRefs refs);

    /// <summary>The <c>PermissionRQ</c> component on the permission page.</summary>
    static partial void AddPermissionPage(SceneRefs refs);

    /// <summary>The help pages in "Help" and "Help_G".</summary>
    static partial void AddHelp(SceneRefs refs);

    /// <summary>Safe-area fitting of the interface.</summary>
    static partial void AddScreenFitting(SceneRefs refs);

    /// <summary>The still save and the animated recording controls.</summary>
    static partial void AddExport(SceneRefs refs);

    /// <summary>The toast overlay.</summary>
    static partial void AddToasts(SceneRefs refs);

    /// <summary>The <c>Ads</c> component on "AdsHost" and the controls on the lock overlays.</summary>
    static partial void AddAds(SceneRefs refs);

    /// <summary>Keeping cards: undo and redo, opening card files, the card list and the kept card in progress.</summary>
    static partial void AddCards(SceneRefs refs);
}
