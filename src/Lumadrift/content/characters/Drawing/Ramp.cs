namespace Lumadrift.Content.Characters.Drawing;

/// <summary>
/// The tones of one material, darkest first: the outline (one step below the shadow), shadow,
/// base, light and a highlight for glints. Shadows lean cool and lights warm, as painters do.
/// </summary>
public sealed record Ramp(Rgba32 Outline, Rgba32 Shadow, Rgba32 Base, Rgba32 Light, Rgba32 Highlight)
{
    /// <summary>A ramp around the base colour given in HSL (hue in degrees, saturation and lightness 0..1).</summary>
    public static Ramp Hsl(float hue, float sat, float light, float spread = 1f)
    {
        // Shadow and outline step down by fixed amounts on light colours and in proportion on dark ones (a
        // night-blue robe, a forest cape), which fixed steps would take to black.
        var shadow = Math.Max(light - (0.14f * spread), light * 0.72f);
        var outline = Math.Max(light - (0.31f * spread), Math.Min(light * 0.55f, shadow - 0.04f));
        return new Ramp(
            Tone(hue - 14, sat + 0.06f, outline),
            Tone(hue - 7, sat + 0.04f, shadow),
            Tone(hue, sat, light),
            Tone(hue + 5, sat - 0.04f, light + (0.11f * spread)),
            Tone(hue + 8, sat - 0.18f, light + (0.24f * spread)));
    }

    /// <summary>A ramp around a base colour given as "rrggbb".</summary>
    public static Ramp Of(string hex, float spread = 1f)
    {
        var (h, s, l) = Shade.HslOf(Rgba32.Hex(hex));
        return Hsl(h * 360f, s, l, spread);
    }

    /// <summary>The tone by index: 0 outline, 1 shadow, 2 base, 3 light, 4 highlight.</summary>
    public Rgba32 this[int tone] => tone switch
    {
        <= 0 => Outline,
        1 => Shadow,
        2 => Base,
        3 => Light,
        _ => Highlight,
    };

    /// <summary>The same ramp with every tone at the given alpha (glass, lace, veils).</summary>
    public Ramp WithAlpha(byte a) => new(Outline.WithAlpha(a), Shadow.WithAlpha(a), Base.WithAlpha(a), Light.WithAlpha(a), Highlight.WithAlpha(a));

    /// <summary>A ramp of five tones given in HSL (hue in degrees, saturation and lightness 0..1), darkest first.</summary>
    public static Ramp Tones(
        (float Hue, float Sat, float Light) outline,
        (float Hue, float Sat, float Light) shadow,
        (float Hue, float Sat, float Light) baseTone,
        (float Hue, float Sat, float Light) light,
        (float Hue, float Sat, float Light) highlight) =>
        new(Tone(outline), Tone(shadow), Tone(baseTone), Tone(light), Tone(highlight));

    public static Rgba32 Tone(float hue, float sat, float light)
    {
        var h = ((hue % 360f) + 360f) % 360f / 360f;
        return Shade.FromHsl(h, Math.Clamp(sat, 0f, 1f), Math.Clamp(light, 0.04f, 0.98f));
    }

    private static Rgba32 Tone((float Hue, float Sat, float Light) t) => Tone(t.Hue, t.Sat, t.Light);
}
