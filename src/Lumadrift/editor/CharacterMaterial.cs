namespace Lumadrift.Editor;

/// <summary>
/// The properties every character material carries. A new one shows its part as drawn (hue, saturation and
/// luminance 1, no crop) and has no texture until a part code, the reset or a sample card sets one.
/// </summary>
public static class CharacterMaterial
{
    public const string Tex = "_Tex";
    public const string Hue = "_Hue";
    public const string Sat = "_Sat";
    public const string Lum = "_Lum";
    public const string CropFloat = "_CropFloat";
    public const string CropFloat2 = "_CropFloat2";
    public const string CropTex = "_CropTex";
    public const string GraTex = "_GraTex";
    public const string GraHue = "_GraHue";

    public static Material New(string name)
    {
        var m = new Material(name);
        m.SetFloat(Hue, 1f);
        m.SetFloat(Sat, 1f);
        m.SetFloat(Lum, 1f);
        return m;
    }

    /// <summary>Hue, saturation and luminance back to 1, 1, 1: the part as drawn.</summary>
    public static void SetDrawnColour(Material m)
    {
        m.SetFloat(Lum, 1f);
        m.SetFloat(Sat, 1f);
        m.SetFloat(Hue, 1f);
    }

    /// <summary>Writes hue, saturation and luminance in the order "_Lum", "_Sat", "_Hue", as the hat rules do.</summary>
    public static void CopyColour(Material from, Material to)
    {
        var lum = from.GetFloat(Lum);
        var sat = from.GetFloat(Sat);
        var hue = from.GetFloat(Hue);
        to.SetFloat(Lum, lum);
        to.SetFloat(Sat, sat);
        to.SetFloat(Hue, hue);
    }
}
