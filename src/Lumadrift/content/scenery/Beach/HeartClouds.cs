/*
 * Builds a cloud texture in passes over one canvas: a filled heart, four discs that roughen its
 * edge, shading, then an outline. Make runs the passes in that order, and Light3D works out the
 * lighting purely from which neighbouring pixels are empty, so the silhouette has to be complete
 * before it runs.
 */
namespace Lumadrift.Content.Scenery.Beach;

/// <summary>
/// The heart-shaped clouds: puffy hearts, lit from the upper left, drawn in near-white so that the
/// scene's day and night tints colour them.
/// </summary>
public static class HeartClouds
{
    private static readonly Rgba32 Body = Rgba32.Hex("fff7fb");
    private static readonly Rgba32 Light = Rgba32.White;
    private static readonly Rgba32 Shadow = Rgba32.Hex("fbdcec");
    private static readonly Rgba32 DeepShadow = Rgba32.Hex("f5c6de");
    private static readonly Rgba32 Line = Rgba32.Hex("efb2d2");

    public static Texture Make(string name, int width, int height)
    {
        // The heart is two pixels smaller than the canvas and shifted by one, which leaves an
        // empty border for the outline.
        var c = new PixelCanvas(width, height);
        var w = width - 2;
        var h = height - 2;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (Shapes.InHeart(x, y, w, h))
                {
                    c.Set(x + 1, y + 1, Body);
                }
            }
        }

        // Small puffs on the shoulders break the clean heart line into cloud bumps.
        var r = Math.Max(1.5, width / 12.0);
        Shapes.Disc(c, 1 + (int)(w * 0.12), 1 + (int)(h * 0.52), r, Body);
        Shapes.Disc(c, 1 + (int)(w * 0.88), 1 + (int)(h * 0.52), r, Body);
        Shapes.Disc(c, 1 + (int)(w * 0.3), 1 + (int)(h * 0.1), r, Body);
        Shapes.Disc(c, 1 + (int)(w * 0.7), 1 + (int)(h * 0.1), r, Body);

        // Shading precedes the outline because it looks for empty neighbours; run afterwards, it
        // would treat the line as the cloud's edge and recolour it.
        Light3D(c);
        c.Outline(_ => Line);
        return c.ToTexture(name);
    }

    private static void Light3D(PixelCanvas c)
    {
        var copy = new PixelCanvas(c.Width, c.Height);
        Array.Copy(c.Pixels, copy.Pixels, c.Pixels.Length);
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                if (copy.IsEmpty(x, y))
                {
                    continue;
                }

                var edgeUp = copy.IsEmpty(x, y - 1) || copy.IsEmpty(x - 1, y);
                var nearDown = copy.IsEmpty(x, y + 2) || copy.IsEmpty(x + 2, y);
                var rim = copy.IsEmpty(x, y + 1) || copy.IsEmpty(x + 1, y);
                // The tests run from strongest to weakest, so shadow beats light: a pixel on a
                // one-pixel-wide tip is both rim and upper edge, and ends up DeepShadow.
                if (rim)
                {
                    c.Set(x, y, DeepShadow);
                }
                else if (nearDown)
                {
                    c.Set(x, y, Shadow);
                }
                else if (edgeUp)
                {
                    c.Set(x, y, Light);
                }
                else if (y > c.Height * 0.62 && Dither.Second(x, y, 0.35))
                {
                    c.Set(x, y, Shadow);
                }
            }
        }

        // A shine mark on the upper-left lobe.
        var sx = c.Width / 4;
        var sy = c.Height / 4;
        c.Set(sx, sy, Light);
        c.Set(sx + 1, sy, Light);
        c.Set(sx, sy + 1, Light);
    }
}
