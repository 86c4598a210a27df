namespace Lumadrift.Content.Effects;

/// <summary>
/// Night tinting. The beach's night mode is a swap of the background picture plus sprite tints
/// (<see cref="Tints"/>); <see cref="Apply"/> gives the same moonlit cast to any other picture, such as
/// a thumbnail or a layer without a tint of its own.
/// </summary>
public static class NightEffect
{
    /// <summary>Multipliers and the lift that keeps shadows from going black, per channel (0..255 lift).</summary>
    private static readonly (double Mul, int Lift)[] Channels = [(0.52, 10), (0.55, 10), (0.82, 34)];

    [ThreadStatic]
    private static byte[]? lut;

    [ThreadStatic]
    private static int lutStrength;

    /// <summary>Tints the card toward moonlight; strength 0..1, not-a-number counts as 0.</summary>
    public static void Apply(Texture card, double strength)
    {
        var s = CardBlend.Coverage(strength);
        if (s == 0)
        {
            return;
        }

        var table = Table(s);
        var px = card.Pixels;
        for (var i = 0; i < px.Length; i++)
        {
            var p = px[i];
            px[i] = new Rgba32(table[p.R], table[256 + p.G], table[512 + p.B], p.A);
        }
    }

    private static byte[] Table(int s)
    {
        if (lut is not null && lutStrength == s)
        {
            return lut;
        }

        var t = lut ?? new byte[768];
        for (var ch = 0; ch < 3; ch++)
        {
            var (mul, lift) = Channels[ch];
            for (var v = 0; v < 256; v++)
            {
                var night = lift + (v * mul * (255 - lift) / 255);
                var mixed = v + ((night - v) * s / 256);
                t[(ch * 256) + v] = (byte)Math.Clamp((int)Math.Round(mixed), 0, 255);
            }
        }

        lut = t;
        lutStrength = s;
        return t;
    }

    /// <summary>The sprite tints of the beach's night mode: clouds and plants at night, and the one day tint.</summary>
    public static class Tints
    {
        public static readonly Rgba NightCloud = new(0.62f, 0.6f, 0.86f, 1f);
        public static readonly Rgba NightPlant = new(0.42f, 0.46f, 0.72f, 1f);
        public static readonly Rgba Day = Rgba.White;
    }
}
