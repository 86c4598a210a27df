using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.UI;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// The colour a colour slider's value gives a medium rose, as the character shader treats it: the hue turns
/// the colour round the wheel, saturation scales its saturation (1 as drawn), lightness raises it towards white
/// by l' = 1 − (1 − l)^v (0 black, 1 as drawn). A lightness range that reaches below zero is a tint from dark
/// to light around zero.
/// </summary>
public static class SliderRange
{
    private const float BaseHue = 0.95f;
    private const float BaseSaturation = 0.55f;
    private const float BaseLightness = 0.5f;

    public static Rgba ColourAt(SliderTrack track, float value, float min = 0f) => track switch
    {
        SliderTrack.Hue => FromHsl(Frac(BaseHue + value), 0.75f, 0.6f),
        SliderTrack.Saturation => FromHsl(BaseHue, Math.Clamp(BaseSaturation * value, 0f, 1f), 0.6f),
        SliderTrack.Lightness => FromHsl(BaseHue, BaseSaturation, Math.Clamp(
            min < 0 ? BaseLightness + (0.45f * value) : 1f - MathF.Pow(1f - BaseLightness, Math.Max(0f, value)), 0f, 1f)),
        _ => Rgba.White,
    };

    private static float Frac(float v) => v - MathF.Floor(v);

    private static Rgba FromHsl(float h, float s, float l)
    {
        var (r, g, b) = Hsl.ToRgb(h, s, l);
        return new Rgba(r, g, b, 1f);
    }
}
