using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Effects;

/// <summary>
/// The card-sized decorations the sample cards show: "HP", hearts strewn around the edges, and "BL",
/// soap bubbles drifting up the sides. Both keep the middle of the card clear for the character.
/// </summary>
public static class SampleOverlays
{
    public static Texture Hearts(string name, int w, int h)
    {
        var t = new Texture(name, w, h);
        var hearts = HeartSprites.Hearts;
        var stars = SparkleSprites.Stars;
        var placed = 0;
        for (var k = 0; placed < 22 && k < 400; k++)
        {
            var x = (int)(Noise.Unit(k, 0, 81) * w);
            var y = (int)(Noise.Unit(k, 0, 82) * h);
            if (NearMiddle(x, y, w, h))
            {
                continue;
            }

            if (placed % 4 == 3)
            {
                stars[2 + (placed % 2)].DrawCentred(t, x, y);
            }
            else
            {
                hearts[placed % hearts.Length].DrawCentred(t, x, y, placed % 3 == 0 ? 180 : 256);
            }

            placed++;
        }

        return t;
    }

    public static Texture Bubbles(string name, int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var rim = Rgba32.Hex("bff4ea");
        var fill = Rgba32.Hex("e8fff8");
        var placed = 0;
        for (var k = 0; placed < 16 && k < 400; k++)
        {
            var x = (int)(Noise.Unit(k, 0, 91) * w);
            var y = (int)((0.35 + (Noise.Unit(k, 0, 92) * 0.65)) * h);
            if (NearMiddle(x, y, w, h))
            {
                continue;
            }

            var r = 2 + (int)(Noise.Hash(k, 0, 93) % 5);
            Bubble(c, x, y, r, rim, fill);
            placed++;
        }

        return c.ToTexture(name);
    }

    private static void Bubble(PixelCanvas c, int cx, int cy, int r, Rgba32 rim, Rgba32 fill)
    {
        for (var y = -r; y <= r; y++)
        {
            for (var x = -r; x <= r; x++)
            {
                var d = Math.Sqrt((x * x) + (y * y));
                if (d > r + 0.3)
                {
                    continue;
                }

                var edge = d > r - 0.8;
                c.Blend(cx + x, cy + y, edge ? Tone.Alpha(rim, 0.85) : Tone.Alpha(fill, 0.22));
            }
        }

        // The window shine, and a small second glint opposite it.
        c.Set(cx - (r / 2), cy - (r / 2), Rgba32.White);
        if (r >= 4)
        {
            c.Set(cx - (r / 2) + 1, cy - (r / 2), Tone.Alpha(Rgba32.White, 0.8));
            c.Set(cx - (r / 2), cy - (r / 2) + 1, Tone.Alpha(Rgba32.White, 0.8));
            c.Set(cx + (r / 2), cy + (r / 2), Tone.Alpha(Rgba32.White, 0.6));
        }
    }

    /// <summary>The box around the character's head and body that decorations stay out of.</summary>
    private static bool NearMiddle(int x, int y, int w, int h) =>
        Math.Abs(x - (w / 2)) < w * 0.2 && y > h * 0.08;
}
