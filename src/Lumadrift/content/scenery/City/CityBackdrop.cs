using P = Lumadrift.Content.Scenery.City.CityPalette;

namespace Lumadrift.Content.Scenery.City;

/// <summary>Type C's background: the city seen through the rain-spotted window of a dim room.</summary>
public static class CityBackdrop
{
    public static Texture Make(string name)
    {
        var c = CityView.Draw();
        Droplets(c);
        c.Stamp(CityRoom.Draw(), 0, 0);
        return c.ToTexture(name);
    }

    public static Texture MakeCity(string name) => CityView.Draw().ToTexture(name);

    public static Texture MakeRoom(string name) => CityRoom.Draw().ToTexture(name);

    /// <summary>Beads of rain on the glass, some with a trail, catching the city light on their lower edge.</summary>
    private static void Droplets(PixelCanvas c)
    {
        for (var k = 0; k < 70; k++)
        {
            var x = Noise.Range(k, 0, 61, CityRoom.GlassLeft + 2, CityRoom.GlassRight - 2);
            var y = Noise.Range(k, 0, 62, CityRoom.GlassTop + 2, CityRoom.GlassBottom - 4);
            var big = Noise.Hash(k, 0, 63) % 4 == 0;
            if (Noise.Hash(k, 0, 64) % 3 == 0)
            {
                var len = Noise.Range(k, 0, 65, 4, 14);
                for (var j = 1; j <= len; j++)
                {
                    c.Blend(x, y - j, Tone.Alpha(P.Drop, 0.35 * (1 - (j / (double)(len + 1)))));
                }
            }

            c.Blend(x, y, Tone.Alpha(P.Drop, 0.8));
            c.Set(x, y + 1, P.DropLight);
            if (big)
            {
                c.Blend(x + 1, y, Tone.Alpha(P.Drop, 0.6));
                c.Blend(x + 1, y + 1, Tone.Alpha(P.Drop, 0.8));
                c.Blend(x, y - 1, Tone.Alpha(P.DropLight, 0.5));
            }
        }

        // Two faint diagonal reflections across the glass.
        for (var k = 0; k < 2; k++)
        {
            var x0 = 40 + (k * 130);
            for (var y = CityRoom.GlassTop; y < CityRoom.GlassBottom; y++)
            {
                for (var t = 0; t < 6 - (k * 2); t++)
                {
                    c.Blend(x0 + t + ((CityRoom.GlassBottom - y) / 2), y, Tone.Alpha(Rgba32.White, 0.05));
                }
            }
        }
    }
}
