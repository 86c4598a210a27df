namespace Lumadrift.Roll;

/// <summary>
/// One colour region as the roll sees it: the setters its sliders call (<c>SkinHue</c>, <c>EyeLsat</c>, ...),
/// the material that shows its current colour, the slider names and the tab whose box holds its sliders.
/// </summary>
/// <param name="Name">"Skin", "EyeL", "EyeR", "Brow", "Mouth", "FHair", "SHair", "BHair" or "PHair".</param>
/// <param name="HueSetter">The hue setter; the saturation and luminance setters share its stem.</param>
/// <param name="Source">The editor's material whose colour is the region's.</param>
/// <param name="TabSuffix">The tab of the region's box without its type letter ("Sskin").</param>
public sealed record ColourRegion(string Name, string HueSetter, string SatSetter, string LumSetter, string Source, string TabSuffix)
{
    /// <summary>The regions of every type, in the order the roll colours them (hair before the face that follows it).</summary>
    public static readonly IReadOnlyList<ColourRegion> All =
    [
        new("Skin", "SkinHue", "SkinSat", "SkinLum", "Head", "Sskin"),
        new("FHair", "FHairHue", "FHairSat", "FHairLum", "FHair", "HhairF"),
        new("SHair", "SHairHue", "SHairSat", "SHairLum", "SHair1", "HhairS"),
        new("BHair", "BHairHue", "BHairSat", "BHairLum", "BHair", "HhairB"),
        new("PHair", "PHairHue", "PHairSat", "PHairLum", "PLHair", "HhairP"),
        new("EyeL", "EyeLhue", "EyeLsat", "EyeLlum", "EyeL", "FeyeL"),
        new("EyeR", "EyeRhue", "EyeRsat", "EyeRlum", "EyeR", "FeyeR"),
        new("Brow", "BrowHue", "BrowSat", "BrowLum", "Brow", "Fbrow"),
        new("Mouth", "MouthHue", "MouthSat", "MouthLum", "Mouth", "Fmouth"),
    ];

    /// <summary>True for the four hair groups, which the master-hair switch couples.</summary>
    public bool IsHair => Name.EndsWith("Hair", StringComparison.Ordinal);

    public bool IsEye => Name is "EyeL" or "EyeR";

    /// <summary>The names of the region's sliders on its type's panel ("SkinH", "EyeLS", "PHairL").</summary>
    public (string Hue, string Sat, string Lum) Sliders => (Name + "H", Name + "S", Name + "L");

    public static ColourRegion Named(string name) => All.First(r => r.Name == name);
}

/// <summary>A colour as the sliders hold it: hue shift in [0, 1], saturation factor, luminance exponent.</summary>
public readonly record struct SliderColour(float Hue, float Sat, float Lum);
