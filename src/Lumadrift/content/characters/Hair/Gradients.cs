using Lumadrift.Content.Characters.Body;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>
/// Hair gradient masks ("_GraTex"): white, with an alpha that says how strongly a hair pixel takes the
/// gradient hue. Alphas are stepped in a few bands so the colour change reads as pixel-art shading.
/// </summary>
public static class Gradients
{
    private const int Steps = 5;

    public static PixelCanvas Draw(int number) => Make(number switch
    {
        1 => (x, y) => Ramp(y, 44, 84),
        2 => (x, y) => 1 - Ramp(y, 26, 58),
        3 => (x, y) => Math.Max(Ramp(y, 48, 56) * (y < 62 ? 1 : 0), Ramp(y, 92, 118)),
        4 => (x, y) => Band(y, 48, 70, 6),
        5 => (x, y) => x < 64 ? 1 : 0,
        6 => (x, y) => x >= 64 ? 1 : 0,
        7 => (x, y) => Ramp(x + y, 100, 190),
        8 => (x, y) => (x % 9) < 3 ? 0.85f : 0,
        9 => (x, y) => Math.Abs(x - 63.5f) > 22 ? Ramp(y, 54, 74) : 0,
        10 => (x, y) => (y % 14) < 5 ? 0.8f : 0,
        11 => (x, y) => ((x + y) / 6) % 2 == 0 ? 0.85f : 0,
        _ => (x, y) => y >= 72 ? 1 : y >= 58 ? 0.5f : 0,
    });

    /// <summary>The sample card's gradient on the front and side hair: the tips fade into the gradient hue.</summary>
    public static PixelCanvas SampleFront() => Make((x, y) => Ramp(y, 44, 66) * 0.9f);

    /// <summary>The sample card's gradient on the tails: the lower half deepens into the gradient hue.</summary>
    public static PixelCanvas SampleTails() => Make((x, y) => Ramp(y, 66, 112));

    private static PixelCanvas Make(Func<int, int, float> strength)
    {
        var c = BodyArt.New();
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                var s = Math.Clamp(strength(x, y), 0f, 1f);
                var stepped = MathF.Round(s * Steps) / Steps;
                if (stepped > 0)
                {
                    c.Set(x, y, new Rgba32(255, 255, 255, (byte)MathF.Round(stepped * 255)));
                }
            }
        }

        return c;
    }

    private static float Ramp(float v, float from, float to) => Math.Clamp((v - from) / (to - from), 0f, 1f);

    private static float Band(float v, float from, float to, float soft) => Math.Min(Ramp(v, from - soft, from), 1 - Ramp(v, to, to + soft));
}
