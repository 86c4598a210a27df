using System.Runtime.InteropServices;

namespace Lumadrift.Engine.Graphics;

/// <summary>An 8-bit-per-channel pixel, laid out R, G, B, A in memory (as PNG and Raylib expect).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct Rgba32(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba32 Transparent = new(0, 0, 0, 0);
    public static readonly Rgba32 White = new(255, 255, 255, 255);
    public static readonly Rgba32 Black = new(0, 0, 0, 255);

    /// <summary>From a hex text "rrggbb" or "rrggbbaa" (a leading '#' is allowed).</summary>
    public static Rgba32 Hex(string hex)
    {
        var s = hex.TrimStart('#');
        var r = Convert.ToByte(s[..2], 16);
        var g = Convert.ToByte(s[2..4], 16);
        var b = Convert.ToByte(s[4..6], 16);
        var a = s.Length >= 8 ? Convert.ToByte(s[6..8], 16) : (byte)255;
        return new Rgba32(r, g, b, a);
    }

    public Rgba32 WithAlpha(byte a) => new(R, G, B, a);

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}{A:x2}";
}
