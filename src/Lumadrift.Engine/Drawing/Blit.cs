/*
 * Blends, fills, enlarges and crops textures by working directly on their row-major pixel arrays.
 * Over clips the source to the target, then sends untinted rows through OverRow, which handles
 * runs of eight pixels, and tinted ones through a per-pixel loop; both end in Mix for partly clear
 * pixels. Over and Fill write into the caller's texture and leave MarkChanged to the caller, as
 * CardCompositor does after its last layer. Upscale and Crop fill a reused or new texture and mark
 * it themselves.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Engine.Drawing;

/// <summary>Whole-pixel copies with alpha-over blending; sprites are never resampled here.</summary>
public static class Blit
{
    /// <summary>Draws src over dst with its top-left corner at (dx, dy), clipped to dst.</summary>
    public static void Over(Texture dst, Texture src, int dx, int dy, Rgba? tint = null)
    {
        // The overlap in target coordinates, right and bottom exclusive. A source 10 wide at dx =
        // -3 gives x0 = 0 and x1 = 7; with no overlap nothing is drawn.
        var x0 = Math.Max(0, dx);
        var y0 = Math.Max(0, dy);
        var x1 = Math.Min(dst.Width, dx + src.Width);
        var y1 = Math.Min(dst.Height, dy + src.Height);
        if (x0 >= x1 || y0 >= y1)
        {
            return;
        }

        var d = dst.Pixels;
        var s = src.Pixels;
        var tinted = tint is { } t && t != Rgba.White;
        var tc = tint ?? Rgba.White;
        if (!tinted)
        {
            for (var y = y0; y < y1; y++)
            {
                // Biased by -dx so that adding a target column gives the source index: on the
                // first source row with dx = -3, srow is 3 and column 0 reads source pixel 3.
                var srow = ((y - dy) * src.Width) - dx;
                OverRow(s.AsSpan(srow + x0, x1 - x0), d.AsSpan((y * dst.Width) + x0, x1 - x0));
            }

            return;
        }

        for (var y = y0; y < y1; y++)
        {
            var srow = ((y - dy) * src.Width) - dx;
            var drow = y * dst.Width;
            for (var x = x0; x < x1; x++)
            {
                var p = s[srow + x];
                if (p.A == 0)
                {
                    continue;
                }

                if (tinted)
                {
                    p = new Rgba32(
                        (byte)(p.R * tc.R),
                        (byte)(p.G * tc.G),
                        (byte)(p.B * tc.B),
                        (byte)(p.A * Math.Clamp(tc.A, 0f, 1f)));
                }

                ref var q = ref d[drow + x];
                q = Mix(p, q);
            }
        }
    }

    // Sprites are mostly wholly clear or wholly opaque: runs of eight such pixels are skipped or copied at once,
    // which is what mixing them one by one would give; only the rest are mixed.
    private static void OverRow(ReadOnlySpan<Rgba32> src, Span<Rgba32> dst)
    {
        var s = MemoryMarshal.Cast<Rgba32, uint>(src);
        var d = MemoryMarshal.Cast<Rgba32, uint>(dst);
        var x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            // Selects the alpha byte of each pixel seen as a uint, so this depends on Rgba32
            // keeping A in the top byte.
            var alpha = Vector256.Create(0xFF000000u);
            for (; x + Vector256<uint>.Count <= s.Length; x += Vector256<uint>.Count)
            {
                var v = Vector256.Create(s.Slice(x, Vector256<uint>.Count));
                var a = v & alpha;
                if (a == Vector256<uint>.Zero)
                {
                    continue;
                }

                if (a == alpha)
                {
                    v.CopyTo(d.Slice(x, Vector256<uint>.Count));
                    continue;
                }

                for (var k = x; k < x + Vector256<uint>.Count; k++)
                {
                    MixInto(src[k], ref dst[k]);
                }
            }
        }

        // Takes the tail shorter than a vector, 3 pixels of a 19-pixel row, or the whole row
        // without hardware vectors.
        for (; x < s.Length; x++)
        {
            MixInto(src[x], ref dst[x]);
        }
    }

    private static void MixInto(Rgba32 p, ref Rgba32 q)
    {
        // Mix returns the source whenever the target is clear, so without this test a clear source
        // pixel would replace a clear target's colour, unlike the skipped runs of eight.
        if (p.A != 0)
        {
            q = Mix(p, q);
        }
    }

    /// <summary>Alpha-over of one pixel onto an opaque or translucent one, in integer arithmetic.</summary>
    public static Rgba32 Mix(Rgba32 src, Rgba32 dst)
    {
        // These early returns also keep outA below from being zero, since both alphas are at least
        // 1 after them.
        if (src.A == 255 || dst.A == 0)
        {
            return src;
        }

        if (src.A == 0)
        {
            return dst;
        }

        if (dst.A == 255)
        {
            // The weights add up to 255 and 127 rounds to nearest: 200 at alpha 128 over 100 gives
            // 38427 / 255 = 150.
            int a = src.A, ia = 255 - a;
            return new Rgba32(
                (byte)(((src.R * a) + (dst.R * ia) + 127) / 255),
                (byte)(((src.G * a) + (dst.G * ia) + 127) / 255),
                (byte)(((src.B * a) + (dst.B * ia) + 127) / 255),
                255);
        }

        // The target counts only where the source leaves it uncovered, and dividing by outA undoes
        // the weighting. Two alphas of 128 give 192.
        var sa = src.A / 255f;
        var da = dst.A / 255f * (1 - sa);
        var outA = sa + da;
        return new Rgba32(
            (byte)(((src.R * sa) + (dst.R * da)) / outA),
            (byte)(((src.G * sa) + (dst.G * da)) / outA),
            (byte)(((src.B * sa) + (dst.B * da)) / outA),
            (byte)MathF.Round(outA * 255f));
    }

    public static void Fill(Texture dst, Rgba32 colour) => Array.Fill(dst.Pixels, colour);

    /// <summary>Nearest-neighbour enlargement by a whole factor into <paramref name="into"/> (made when null or of the wrong size).</summary>
    public static Texture Upscale(Texture src, int factor, Texture? into = null, string? name = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(factor, 1);
        var w = src.Width * factor;
        var h = src.Height * factor;
        var dst = into is not null && into.Width == w && into.Height == h ? into : new Texture(name ?? src.Name + "@" + factor, w, h);
        var s = src.Pixels;
        var d = dst.Pixels;
        for (var y = 0; y < src.Height; y++)
        {
            // Widens the source row once, then copies it to the factor - 1 rows below.
            var row = d.AsSpan(y * factor * w, w);
            for (var x = 0; x < src.Width; x++)
            {
                row.Slice(x * factor, factor).Fill(s[(y * src.Width) + x]);
            }

            for (var k = 1; k < factor; k++)
            {
                row.CopyTo(d.AsSpan(((y * factor) + k) * w, w));
            }
        }

        dst.MarkChanged();
        return dst;
    }

    /// <summary>The rectangle of src (clipped to it) as a texture of its own, reusing <paramref name="into"/> when it has that size.</summary>
    public static Texture Crop(Texture src, CardRect rect, Texture? into = null, string? name = null)
    {
        var x0 = Math.Clamp(rect.X, 0, src.Width);
        var y0 = Math.Clamp(rect.Y, 0, src.Height);
        var w = Math.Clamp(rect.Right, x0, src.Width) - x0;
        var h = Math.Clamp(rect.Bottom, y0, src.Height) - y0;
        // A rectangle wholly outside src, or without area, throws here rather than giving an empty
        // texture.
        ArgumentOutOfRangeException.ThrowIfZero(w * h, nameof(rect));
        var dst = into is not null && into.Width == w && into.Height == h ? into : new Texture(name ?? src.Name + "-crop", w, h);
        for (var y = 0; y < h; y++)
        {
            src.Pixels.AsSpan(((y0 + y) * src.Width) + x0, w).CopyTo(dst.Pixels.AsSpan(y * w, w));
        }

        dst.MarkChanged();
        return dst;
    }
}
