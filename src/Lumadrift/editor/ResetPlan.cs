namespace Lumadrift.Editor;

/// <summary>The opening steps of a reset; each type runs them in an order of its own.</summary>
internal enum ResetStep
{
    /// <summary><c>furacc</c> off.</summary>
    ClearFur,

    /// <summary>Draw the hair hue, then the eye hue.</summary>
    DrawHues,

    /// <summary><c>UnifyEyeBool(true)</c>.</summary>
    UnifyEyes,

    /// <summary>The canvas's frame, captions and item highlights cleared.</summary>
    ClearCanvas,

    /// <summary>The hat's hair crop switched off.</summary>
    ClearCrop,

    /// <summary>The hat materials back to their drawn colours.</summary>
    HatColours,

    /// <summary>Every static and pinned display object hidden.</summary>
    HideDisplays,
}

/// <summary>One default layer of a reset: a material's texture, then optionally a position handle sent home.</summary>
internal sealed record ResetLayer(Material Material, Texture? Texture, SceneObject? ThenHome = null);

/// <summary>
/// A type's reset as data: its opening steps in order, the display objects it hides, how it resets its hat
/// colours, the body layers (restored in their drawn colours), the hair layers (emptied, with the shared random
/// hue) and the layers after the face (textures only). The face (brows, eyes, mouth and their handles) is
/// the same for every type and the editor's base writes it between the hair and the rest.
/// </summary>
internal sealed record ResetPlan(ResetStep[] Opening, SceneObject?[] Hidden, ResetLayer[] Body, Material[] Hair, ResetLayer[] Rest)
{
    public Action HatColours { get; init; } = () => { };
}
