using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Editor;

/// <summary>The small writes the three editors' part dispatch is made of.</summary>
internal static class Parts
{
    /// <summary>Sets the material's part texture; a missing texture (null) empties the property like any other.</summary>
    public static void Put(Material m, Texture? texture) => m.SetTexture(CharacterMaterial.Tex, texture);

    /// <summary>Of two alternative display objects, shows the first and hides the second, or the other way round.</summary>
    public static void ShowOneOf(bool first, SceneObject? a, SceneObject? b)
    {
        a?.SetActive(first);
        b?.SetActive(!first);
    }
}
