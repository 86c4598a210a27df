namespace Lumadrift.Roll;

/// <summary>
/// The colour ranges a roll draws from, per type, in target colours that are turned into slider values against
/// the parts' drawn colours (a hue slider shifts the drawn hue, saturation scales it, luminance is an exponent
/// that lightens above 1). Hair is drawn from a few families that suit the type's scene; eyes keep a harmonious
/// hue relation to the hair (same, neighbour, triad or complement); brows follow the hair a little darker; skin
/// and lips stay within natural tones.
/// </summary>
public sealed class RollPalette
{
    // The mid tones of the drawn art (hue in degrees, saturation, lightness), the colours the sliders shift.
    private static readonly (float H, float S, float L) SkinArt = (24f, 0.42f, 0.83f);
    private static readonly (float H, float S, float L) HairArt = (26f, 0.44f, 0.49f);
    private const float HairArtLight = 0.60f;
    private const float EyeArtHue = 206f;
    private const float BrowArtHue = 24f;
    private const float MouthArtHue = 356f;

    private readonly (float Weight, Family Hair)[] hairFamilies;
    private readonly Range skinSat;
    private readonly Range skinLum;

    private RollPalette((float, Family)[] hairFamilies, Range skinSat, Range skinLum, float hairFloor)
    {
        this.hairFamilies = hairFamilies;
        this.skinSat = skinSat;
        this.skinLum = skinLum;
        HairFloor = hairFloor;
    }

    /// <summary>The least lightness of the hair's mid tone: on a dark scene, darker hair melts into the background.</summary>
    public float HairFloor { get; }

    public static RollPalette For(string type) => type switch
    {
        // Pastel beach: candy pastels or sunny blondes and browns; fair to tanned skin.
        "A" => new(
            [
                (0.55f, new Family(new(0f, 360f), new(0.8f, 1.3f), new(1.5f, 2.6f))),
                (0.45f, new Family(new(18f, 48f), new(0.6f, 1.2f), new(0.7f, 2.0f))),
            ],
            new(0.7f, 1.1f),
            new(0.7f, 1.5f),
            0f),

        // Wizards' shop: jewel tones, natural browns and the odd silver.
        "B" => new(
            [
                (0.5f, new Family(new(0f, 360f), new(0.9f, 1.5f), new(0.8f, 1.5f))),
                (0.4f, new Family(new(8f, 40f), new(0.5f, 1.1f), new(0.7f, 1.4f))),
                (0.1f, new Family(new(200f, 260f), new(0.05f, 0.25f), new(1.6f, 2.6f))),
            ],
            new(0.6f, 1.1f),
            new(0.6f, 1.4f),
            0.36f),

        // Rainy night: neon blues to pinks, ash and steel (never near-black, which the night swallows), or pale.
        _ => new(
            [
                (0.45f, new Family(new(170f, 330f), new(1.0f, 1.6f), new(1.0f, 1.9f))),
                (0.35f, new Family(new(200f, 260f), new(0.2f, 0.6f), new(0.85f, 1.3f))),
                (0.2f, new Family(new(0f, 360f), new(0.1f, 0.4f), new(1.8f, 2.8f))),
            ],
            new(0.5f, 1.0f),
            new(0.6f, 1.5f),
            0.4f),
    };

    public SliderColour Skin(Random r) =>
        new(Shift(SkinArt.H, SkinArt.H + Between(r, -7f, 7f)), skinSat.Pick(r), skinLum.Pick(r));

    /// <summary>A hair colour that stays apart from the skin, so a face never melts into its hair.</summary>
    public SliderColour Hair(Random r, SliderColour skin, out float hue)
    {
        var colour = default(SliderColour);
        hue = 0f;
        for (var attempt = 0; attempt < 24; attempt++)
        {
            var family = PickFamily(r);
            hue = Wrap(family.Hue.Pick(r));
            colour = new SliderColour(Shift(HairArt.H, hue), family.Sat.Pick(r), family.Lum.Pick(r));
            if (StandsApart(skin, colour) && HairLightness(colour) >= HairFloor)
            {
                break;
            }
        }

        return colour;
    }

    /// <summary>An accent for one hair group: the main hair colour turned to a neighbouring hue or lightened.</summary>
    public static SliderColour HairAccent(Random r, SliderColour hair) => r.Next(2) == 0
        ? hair with { Hue = Frac(hair.Hue + (Between(r, 25f, 45f) * (r.Next(2) == 0 ? 1 : -1) / 360f)) }
        : hair with { Lum = Math.Clamp(hair.Lum * Between(r, 1.3f, 1.7f), 0f, 4f) };

    public static SliderColour Eyes(Random r, float hairHue)
    {
        float[] relations = [0f, 30f, -30f, 120f, -120f, 180f];
        var target = hairHue + relations[r.Next(relations.Length)] + Between(r, -10f, 10f);
        return new SliderColour(Shift(EyeArtHue, target), Between(r, 0.8f, 1.4f), Between(r, 0.8f, 1.5f));
    }

    public static SliderColour Brows(Random r, SliderColour hair, float hairHue) =>
        new(Shift(BrowArtHue, hairHue), Math.Clamp(hair.Sat * Between(r, 0.7f, 1f), 0f, 2f), Math.Clamp(hair.Lum * Between(r, 0.6f, 0.85f), 0.3f, 5f));

    public static SliderColour Mouth(Random r) =>
        new(Shift(MouthArtHue, MouthArtHue + Between(r, -12f, 14f)), Between(r, 0.8f, 1.2f), Between(r, 0.8f, 1.3f));

    /// <summary>
    /// True when the hair's light tone differs from the skin's in lightness, or in hue while both are coloured
    /// enough to tell: the test behind "no face lost in its hair".
    /// </summary>
    public static bool StandsApart(SliderColour skin, SliderColour hair)
    {
        var s = Shaded(SkinArt, SkinArt.L, skin);
        var h = Shaded(HairArt, HairArtLight, hair);
        var hueGap = MathF.Abs(s.H - h.H);
        hueGap = MathF.Min(hueGap, 360f - hueGap);
        var bothColoured = s.S > 0.2f && h.S > 0.2f;
        return MathF.Abs(s.L - h.L) >= 0.14f || (bothColoured && hueGap >= 40f);
    }

    /// <summary>The lightness the hair's mid tone takes with these slider values.</summary>
    public static float HairLightness(SliderColour hair) => Shaded(HairArt, HairArt.L, hair).L;

    private static (float H, float S, float L) Shaded((float H, float S, float L) art, float lightness, SliderColour c) =>
        (Wrap(art.H + (c.Hue * 360f)), Math.Clamp(art.S * c.Sat, 0f, 1f), 1f - MathF.Pow(1f - lightness, c.Lum));

    private Family PickFamily(Random r)
    {
        var x = (float)r.NextDouble() * hairFamilies.Sum(f => f.Weight);
        foreach (var (weight, family) in hairFamilies)
        {
            x -= weight;
            if (x <= 0f)
            {
                return family;
            }
        }

        return hairFamilies[^1].Hair;
    }

    /// <summary>The hue slider value that turns the drawn hue into the target hue (degrees).</summary>
    private static float Shift(float drawn, float target) => Frac((target - drawn) / 360f);

    private static float Frac(float v) => v - MathF.Floor(v);

    private static float Wrap(float degrees) => Frac(degrees / 360f) * 360f;

    private static float Between(Random r, float min, float max) => min + ((float)r.NextDouble() * (max - min));

    private readonly record struct Range(float Min, float Max)
    {
        public float Pick(Random r) => Between(r, Min, Max);
    }

    private readonly record struct Family(Range Hue, Range Sat, Range Lum);
}
