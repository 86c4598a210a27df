using Lumadrift.Engine.Drawing;

namespace Lumadrift.Content.Art;

/// <summary>Tone steps of a base colour: the artists' shadow, base, light and outline tones.</summary>
public static class Shade
{
    /// <summary>Moves a colour's lightness by <paramref name="amount"/> (-1..1) and nudges its hue toward cool shadows / warm lights.</summary>
    public static Rgba32 Step(Rgba32 c, float amount, float hueShiftDegrees = 0)
    {
        var (h, s, l) = HslOf(c);
        h = (h + (hueShiftDegrees / 360f) + 1f) % 1f;
        l = Math.Clamp(l + amount, 0f, 1f);
        return FromHsl(h, s, l, c.A);
    }

    /// <summary>Hue, saturation and lightness of a colour, each 0..1.</summary>
    public static (float H, float S, float L) HslOf(Rgba32 c) => Hsl.FromRgb(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <summary>The colour of a hue, saturation and lightness (each 0..1), rounded to the nearest 8-bit value.</summary>
    public static Rgba32 FromHsl(float h, float s, float l, byte alpha = 255)
    {
        var (r, g, b) = Hsl.ToRgb(h, s, l);
        return new Rgba32(To8(r), To8(g), To8(b), alpha);
    }

    public static Rgba32 Shadow(Rgba32 c) => Step(c, -0.12f, -8);

    public static Rgba32 Light(Rgba32 c) => Step(c, 0.1f, 6);

    public static Rgba32 OutlineOf(Rgba32 c) => Step(c, -0.28f, -10);

    private static byte To8(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
