using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters;

/// <summary>
/// The drawn colours of the recolourable parts. They sit at medium saturation and lightness so the
/// editor's hue, saturation and luminance shifts sweep through clean colours without losing the outline.
/// </summary>
public static class Palettes
{
    /// <summary>
    /// Skin is drawn paler and less saturated than hair, so a character whose skin and hair are shifted to the
    /// same hue (the beach sample card) still shows a light face framed by deeper hair.
    /// </summary>
    public static readonly Ramp Skin = Ramp.Tones((10, 0.26f, 0.58f), (16, 0.28f, 0.76f), (24, 0.28f, 0.86f), (30, 0.32f, 0.91f), (34, 0.40f, 0.95f));

    /// <summary>Blush and lips on the skin: warm pink one step from the skin shadow.</summary>
    public static readonly Ramp Blush = Ramp.Hsl(352, 0.62f, 0.74f);

    public static readonly Ramp Hair = Ramp.Tones((16, 0.40f, 0.24f), (21, 0.42f, 0.37f), (26, 0.44f, 0.49f), (31, 0.46f, 0.60f), (36, 0.50f, 0.75f));

    public static readonly Ramp Eye = Ramp.Tones((220, 0.45f, 0.22f), (214, 0.50f, 0.36f), (206, 0.52f, 0.50f), (196, 0.55f, 0.64f), (190, 0.60f, 0.82f));

    /// <summary>Lashes and eye lines: dark and barely saturated, so an eye hue shift leaves them dark.</summary>
    public static readonly Ramp Lash = Ramp.Tones((250, 0.25f, 0.12f), (250, 0.22f, 0.18f), (250, 0.2f, 0.26f), (250, 0.15f, 0.40f), (250, 0.1f, 0.6f));

    public static readonly Ramp Brow = Ramp.Tones((18, 0.42f, 0.22f), (20, 0.42f, 0.30f), (24, 0.42f, 0.40f), (28, 0.42f, 0.50f), (30, 0.42f, 0.62f));

    public static readonly Ramp Mouth = Ramp.Tones((352, 0.50f, 0.30f), (354, 0.55f, 0.45f), (356, 0.58f, 0.58f), (2, 0.62f, 0.70f), (8, 0.70f, 0.84f));

    /// <summary>Berry lips for the wizards' shop: purple-red, a little deeper than the beach's coral.</summary>
    public static readonly Ramp MouthB = Ramp.Tones((328, 0.45f, 0.26f), (332, 0.50f, 0.40f), (336, 0.52f, 0.53f), (342, 0.56f, 0.66f), (350, 0.62f, 0.82f));

    /// <summary>Cool rose lips for the rainy night, leaning blue under the neon.</summary>
    public static readonly Ramp MouthC = Ramp.Tones((340, 0.40f, 0.30f), (344, 0.46f, 0.45f), (348, 0.50f, 0.59f), (352, 0.54f, 0.71f), (320, 0.45f, 0.86f));

    /// <summary>The mouth colours of a type.</summary>
    public static Ramp MouthOf(string type) => type switch
    {
        "B" => MouthB,
        "C" => MouthC,
        _ => Mouth,
    };

    /// <summary>The white of eyes and teeth: slightly blue so it reads as white next to pure highlights.</summary>
    public static readonly Ramp White = Ramp.Tones((230, 0.25f, 0.55f), (225, 0.30f, 0.80f), (220, 0.45f, 0.95f), (220, 0.5f, 0.98f), (0, 0f, 1f));
}
