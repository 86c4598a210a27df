namespace Lumadrift.Content.Scenery;

/// <summary>Colour arithmetic the scenery generators share.</summary>
public static class Tone
{
    public static Rgba32 Hex(string hex) => Rgba32.Hex(hex);

    /// <summary>Linear mix of two colours; t = 0 gives a, t = 1 gives b (alpha mixed too).</summary>
    public static Rgba32 Mix(Rgba32 a, Rgba32 b, double t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Rgba32(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));
    }

    public static Rgba32 Alpha(Rgba32 c, double a) => c.WithAlpha((byte)Math.Clamp(Math.Round(a * 255), 0, 255));

    private static byte Lerp(byte a, byte b, double t) => (byte)Math.Round(a + ((b - a) * t));
}
