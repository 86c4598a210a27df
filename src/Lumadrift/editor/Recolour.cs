namespace Lumadrift.Editor;

/// <summary>
/// The writes the three editors' colour setters are made of. A setter first moves its slider, then writes
/// the value into its materials. Moving a slider to a new value calls the setter bound to it with that value,
/// which moves nothing further and writes what the outer call writes again; moving it to the value it already
/// shows calls nothing. So a setter and its slider never loop, and every slider shows the value in effect.
/// </summary>
internal static class Recolour
{
    /// <summary>Moves the slider (when there is one) and then writes the value into each material, in order.</summary>
    public static void Region(Slider? slider, float value, string property, params ReadOnlySpan<Material> materials)
    {
        Move(slider, value);
        Write(value, property, materials);
    }

    /// <summary>Sets a slider's value as a user's drag would, notifying its setter when the value changes.</summary>
    public static void Move(Slider? slider, float value)
    {
        if (slider is not null)
        {
            slider.Value = value;
        }
    }

    /// <summary>Writes the value, unclamped, into each material in order.</summary>
    public static void Write(float value, string property, params ReadOnlySpan<Material> materials)
    {
        foreach (var m in materials)
        {
            m.SetFloat(property, value);
        }
    }

    /// <summary>
    /// True when an editing tab is on screen. The tab objects sit inside the item boxes that the tab buttons
    /// show and hide, so what counts is whether the tab is shown in the hierarchy, not its own switch.
    /// </summary>
    public static bool IsShown(SceneObject? tab) => tab is { ActiveInHierarchy: true };

    /// <summary>
    /// Copies a colour from one material to another, writing "_Hue", "_Sat", "_Lum" in that order (or
    /// "_Lum", "_Sat", "_Hue" when <paramref name="lumFirst"/>), then moves the target's three sliders to it in
    /// the order hue, saturation, luminance. The colour is read before anything is written, so the sliders'
    /// setters, which run as the sliders move, cannot change what is copied.
    /// </summary>
    public static void CopyColour(Material from, Material to, Slider? hue, Slider? sat, Slider? lum, bool lumFirst)
    {
        var h = from.GetFloat(CharacterMaterial.Hue);
        var s = from.GetFloat(CharacterMaterial.Sat);
        var l = from.GetFloat(CharacterMaterial.Lum);
        if (lumFirst)
        {
            to.SetFloat(CharacterMaterial.Lum, l);
            to.SetFloat(CharacterMaterial.Sat, s);
            to.SetFloat(CharacterMaterial.Hue, h);
        }
        else
        {
            to.SetFloat(CharacterMaterial.Hue, h);
            to.SetFloat(CharacterMaterial.Sat, s);
            to.SetFloat(CharacterMaterial.Lum, l);
        }

        Move(hue, h);
        Move(sat, s);
        Move(lum, l);
    }
}
