using Lumadrift.Engine.Graphics;

namespace Lumadrift.Engine.Drawing;

/// <summary>
/// The character materials' shader, per pixel of "_Tex" with h, s, l in [0, 1]:
/// h' = frac(h + _Hue); s' = clamp(s * _Sat); l' = 1 - (1 - l)^_Lum.
/// So 1, 1, 1 (and a hue of 0) show the part as drawn, a larger luminance is lighter without burning out,
/// and 0 is black. A gradient mask ("_GraTex") recolours the masked hair pixels to hue "_GraHue" (degrees),
/// keeping their lightness; a crop mask leaves out the pixels it covers.
/// Values that are not finite draw as if the property were neutral, so a broken value never breaks a card.
/// </summary>
public static class CharacterShading
{
    /// <summary>Gradient tint keeps at least this saturation, so a grey hair still shows the gradient's hue.</summary>
    private const float GradientMinSaturation = 0.55f;

    public readonly record struct Settings(float Hue, float Sat, float Lum, Texture? Crop, Texture? Gradient, float GradientHue)
    {
        public static Settings From(Material m, bool cropOn, Texture? cropMask) => new(
            m.GetFloat("_Hue"),
            m.HasProperty("_Sat") ? m.GetFloat("_Sat") : 1f,
            m.HasProperty("_Lum") ? m.GetFloat("_Lum") : 1f,
            cropOn ? cropMask : null,
            m.GetTexture("_GraTex"),
            m.GetFloat("_GraHue"));
    }

    public static bool IsNeutral(in Settings s) =>
        IsWhole(Sanitise(s.Hue, 0f)) && Sanitise(s.Sat, 1f) == 1f && Sanitise(s.Lum, 1f) == 1f
        && s.Crop is null && s.Gradient is null;

    /// <summary>Shades <paramref name="src"/> into <paramref name="dst"/> (same size).</summary>
    public static void Shade(Texture src, in Settings s, Texture dst)
    {
        if (IsNeutral(s))
        {
            src.Pixels.CopyTo(dst.Pixels, 0);
            dst.MarkChanged();
            return;
        }

        var hue = Sanitise(s.Hue, 0f);
        var sat = Sanitise(s.Sat, 1f);
        var lum = Sanitise(s.Lum, 1f);
        var graHue = Frac(Sanitise(s.GradientHue, 0f) / 360f);
        var colourChanged = !(IsWhole(hue) && sat == 1f && lum == 1f);
        var sp = src.Pixels;
        var dp = dst.Pixels;
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                var i = (y * src.Width) + x;
                var p = sp[i];
                if (p.A == 0 || (s.Crop is { } crop && Sample(crop, x, y, src).A > 0))
                {
                    dp[i] = Rgba32.Transparent;
                    continue;
                }

                var (h, sa, l) = Hsl.FromRgb(p.R / 255f, p.G / 255f, p.B / 255f);
                if (colourChanged)
                {
                    h = Frac(h + hue);
                    sa = Math.Clamp(sa * sat, 0f, 1f);
                    l = 1f - MathF.Pow(1f - l, Math.Max(0f, lum));
                    l = float.IsFinite(l) ? Math.Clamp(l, 0f, 1f) : 1f;
                }

                var (r, g, b) = Hsl.ToRgb(h, sa, l);
                if (s.Gradient is { } gradient)
                {
                    var m = Sample(gradient, x, y, src).A / 255f;
                    if (m > 0f)
                    {
                        var (gr, gg, gb) = Hsl.ToRgb(graHue, Math.Max(sa, GradientMinSaturation), l);
                        r += (gr - r) * m;
                        g += (gg - g) * m;
                        b += (gb - b) * m;
                    }
                }

                dp[i] = new Rgba32(To8(r), To8(g), To8(b), p.A);
            }
        }

        dst.MarkChanged();
    }

    private static Rgba32 Sample(Texture mask, int x, int y, Texture over) =>
        mask.Width == over.Width && mask.Height == over.Height
            ? mask.Pixels[(y * mask.Width) + x]
            : mask.Pixels[(y * mask.Height / over.Height * mask.Width) + (x * mask.Width / over.Width)];

    private static float Sanitise(float v, float neutral) => float.IsFinite(v) ? v : neutral;

    private static bool IsWhole(float v) => v == MathF.Floor(v);

    private static float Frac(float v) => v - MathF.Floor(v);

    private static byte To8(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
