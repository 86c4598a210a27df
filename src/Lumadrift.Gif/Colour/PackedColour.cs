namespace Lumadrift.Gif.Colour;

/// <summary>
/// Colours inside the encoder are 24-bit values packed as red | green &lt;&lt; 8 | blue &lt;&lt; 16,
/// which is an RGBA8888 pixel read as a little-endian 32-bit word with its alpha byte masked off.
/// </summary>
internal static class PackedColour
{
    /// <summary>Keeps red, green and blue of a pixel word; the card is opaque, so alpha is ignored.</summary>
    public const uint RgbMask = 0x00FFFFFF;

    public static int Red(uint colour) => (int)(colour & 0xFF);

    public static int Green(uint colour) => (int)((colour >> 8) & 0xFF);

    public static int Blue(uint colour) => (int)((colour >> 16) & 0xFF);

    /// <summary>Squared distance of two colours in RGB, the error that PSNR measures.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static int SquaredDistance(uint a, uint b)
    {
        var dr = Red(a) - Red(b);
        var dg = Green(a) - Green(b);
        var db = Blue(a) - Blue(b);
        return (dr * dr) + (dg * dg) + (db * db);
    }

    public static uint FromRgb(int red, int green, int blue) => (uint)(red | (green << 8) | (blue << 16));
}
