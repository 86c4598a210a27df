using System.Numerics;
using System.Runtime.CompilerServices;
using Lumadrift.Gif.Colour;

namespace Lumadrift.Gif.Frames;

/// <summary>
/// Compares a frame with the one before it. Colours are compared exactly (alpha ignored): a pixel that is
/// left out of a frame shows the earlier frame's encoding of the very same colour, so leaving it out costs
/// no quality, and each frame depends only on its own source and the previous source, so frames can be
/// encoded in parallel.
/// </summary>
internal static class ChangeDetector
{
    public static bool Differs(uint previous, uint current) => ((previous ^ current) & PackedColour.RgbMask) != 0;

    /// <summary>The smallest rectangle holding every changed pixel; empty when nothing changed.</summary>
    public static PixelRect ChangedBounds(ReadOnlySpan<uint> previous, ReadOnlySpan<uint> current, int width, int height)
    {
        var bounds = new RowBounds(width);
        for (var y = 0; y < height; y++)
        {
            var before = previous.Slice(y * width, width);
            var now = current.Slice(y * width, width);
            var first = FirstDifference(before, now);
            if (first >= 0)
            {
                bounds.Add(y, first, LastDifference(before, now));
            }
        }

        return bounds.Rect;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int FirstDifference(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var mask = new Vector<uint>(PackedColour.RgbMask);
            for (; i <= a.Length - Vector<uint>.Count; i += Vector<uint>.Count)
            {
                if (!Vector.EqualsAll((new Vector<uint>(a[i..]) ^ new Vector<uint>(b[i..])) & mask, Vector<uint>.Zero))
                {
                    break;
                }
            }
        }

        for (; i < a.Length; i++)
        {
            if (Differs(a[i], b[i]))
            {
                return i;
            }
        }

        return -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int LastDifference(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b)
    {
        var end = a.Length;
        if (Vector.IsHardwareAccelerated)
        {
            var mask = new Vector<uint>(PackedColour.RgbMask);
            for (; end >= Vector<uint>.Count; end -= Vector<uint>.Count)
            {
                var at = end - Vector<uint>.Count;
                if (!Vector.EqualsAll((new Vector<uint>(a[at..]) ^ new Vector<uint>(b[at..])) & mask, Vector<uint>.Zero))
                {
                    break;
                }
            }
        }

        for (var i = end - 1; i >= 0; i--)
        {
            if (Differs(a[i], b[i]))
            {
                return i;
            }
        }

        return -1;
    }
}
