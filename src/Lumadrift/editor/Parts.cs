namespace Lumadrift.Editor;

/// <summary>The small writes the three editors' part dispatch is made of.</summary>
internal static class Parts
{
    /// <summary>Sets the material's part texture; a missing texture (null) empties the property like any other.</summary>
    public static void Put(Material m, Texture? texture) => m.SetTexture(CharacterMaterial.Tex, texture);
}
