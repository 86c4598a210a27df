/*
 * Shrinks card pixels into a caller-supplied buffer of Width * Height pixels, keeping no state
 * between calls.
 */
namespace Lumadrift.Roll;

/// <summary>A variation's picture: the composed card reduced by a whole factor, each pixel the mean of its block.</summary>
public static class PreviewImage
{
    public const int Factor = 4;
    /// <summary>
    /// Integer division drops the remainder: 270 / 4 is 67 and 150 / 4 is 37, so a 270 by 150
    /// card's last two columns and rows go unread.
    /// </summary>
    public const int Width = 270 / Factor;
    public const int Height = 150 / Factor;

    public static void Reduce(Rgba32[] card, int cardWidth, Rgba32[] into)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                int r = 0, g = 0, b = 0;
                for (var dy = 0; dy < Factor; dy++)
                {
                    var row = ((y * Factor) + dy) * cardWidth;
                    for (var dx = 0; dx < Factor; dx++)
                    {
                        var p = card[row + (x * Factor) + dx];
                        r += p.R;
                        g += p.G;
                        b += p.B;
                    }
                }

                const int n = Factor * Factor;
                // The sums reach at most 16 * 255 = 4080, so each truncated mean fits a byte;
                // source alpha is ignored.
                into[(y * Width) + x] = new Rgba32((byte)(r / n), (byte)(g / n), (byte)(b / n), 255);
            }
        }
    }
}
