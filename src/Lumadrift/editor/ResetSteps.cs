using System.Numerics;

namespace Lumadrift.Editor;

/// <summary>The writes the three editors' reset and sample cards are made of.</summary>
internal static class ResetSteps
{
    /// <summary>Writes "_Lum", "_Sat", "_Hue" in that order, then the part texture (none when the default is missing).</summary>
    public static void Restore(Material m, float lum, float sat, float hue, Texture? texture)
    {
        m.SetFloat(CharacterMaterial.Lum, lum);
        m.SetFloat(CharacterMaterial.Sat, sat);
        m.SetFloat(CharacterMaterial.Hue, hue);
        Parts.Put(m, texture);
    }

    /// <summary>Puts a position handle back where the arrow limits assume it rests.</summary>
    public static void Home(SceneObject? handle) => Place(handle, 0f, 0f);

    /// <summary>Sets a handle's local position to (x, y, 0).</summary>
    public static void Place(SceneObject? handle, float x, float y)
    {
        if (handle is not null)
        {
            handle.LocalPosition = new Vector3(x, y, 0f);
        }
    }

    /// <summary>
    /// Moves a region's three sliders to the colour its material holds, hue, saturation, luminance in that order.
    /// Each slider that moves calls its setter with the value the material already holds, which changes nothing.
    /// </summary>
    public static void ReadBack(Material m, Slider? hue, Slider? sat, Slider? lum)
    {
        Recolour.Move(hue, m.GetFloat(CharacterMaterial.Hue));
        Recolour.Move(sat, m.GetFloat(CharacterMaterial.Sat));
        Recolour.Move(lum, m.GetFloat(CharacterMaterial.Lum));
    }

    public static void Show(params ReadOnlySpan<SceneObject?> objects)
    {
        foreach (var o in objects)
        {
            o?.Show();
        }
    }

    public static void Hide(params ReadOnlySpan<SceneObject?> objects)
    {
        foreach (var o in objects)
        {
            o?.Hide();
        }
    }

    public static void SetFloat(string property, float value, params ReadOnlySpan<Material> materials) =>
        Recolour.Write(value, property, materials);
}
