/*
 * Converts a colour to hue, saturation and lightness and back, holding no state; hue is a fraction
 * of a full turn, so 1/3 is green.
 */
namespace Lumadrift.Engine.Drawing;

/// <summary>RGB and HSL conversion with every channel in [0, 1].</summary>
public static class Hsl
{
    public static (float H, float S, float L) FromRgb(float r, float g, float b)
    {
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var l = (max + min) / 2f;
        var d = max - min;
        // Greys leave here because they have no hue, and the divisions below would be by zero for
        // pure black or white.
        if (d <= 1e-6f)
        {
            return (0f, 0f, l);
        }

        var s = l > 0.5f ? d / (2f - max - min) : d / (max + min);
        float h;
        if (max == r)
        {
            // Adding 6 keeps hue from going negative: (1, 0, 0.5) gives -0.5 + 6 = 5.5, returned
            // as about 0.917.
            h = ((g - b) / d) + (g < b ? 6f : 0f);
        }
        else if (max == g)
        {
            h = ((b - r) / d) + 2f;
        }
        else
        {
            h = ((r - g) / d) + 4f;
        }

        return (h / 6f, s, l);
    }

    public static (float R, float G, float B) ToRgb(float h, float s, float l)
    {
        if (s <= 0f)
        {
            return (l, l, l);
        }

        // q is the largest channel and p the smallest, their mean being l.
        var q = l < 0.5f ? l * (1f + s) : l + s - (l * s);
        var p = (2f * l) - q;
        return (Channel(p, q, h + (1f / 3f)), Channel(p, q, h), Channel(p, q, h - (1f / 3f)));
    }

    private static float Channel(float p, float q, float t)
    {
        // A single wrap suffices while h is in [0, 1], since ToRgb shifts it by only a third.
        if (t < 0f)
        {
            t += 1f;
        }

        if (t > 1f)
        {
            t -= 1f;
        }

        if (t < 1f / 6f)
        {
            return p + ((q - p) * 6f * t);
        }

        if (t < 0.5f)
        {
            return q;
        }

        if (t < 2f / 3f)
        {
            return p + ((q - p) * ((2f / 3f) - t) * 6f);
        }

        return p;
    }
}
