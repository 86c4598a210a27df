using Lumadrift.Content.Characters.Drawing;

namespace Lumadrift.Content.Characters.Hair;

/// <summary>
/// Each type's way with the lengths of side hair, back hair and tails, applied to the shapes before painting:
/// the beach keeps its soft rounded tips; the wizards' shop lets the lengths ripple in loose waves; the rainy
/// night cuts them blunt and straight, like a sleek city bob.
/// </summary>
internal static class HairStyle
{
    // Only below the crown: the part that frames the face stays as designed.
    private const int LengthsFrom = 64;

    public static List<Mask> Apply(string type, IEnumerable<Mask> pieces) => type switch
    {
        "B" => pieces.Select(Wavy).ToList(),
        "C" => pieces.Select(Blunt).ToList(),
        _ => pieces.ToList(),
    };

    // Every run of a row grows or narrows by up to two pixels on both sides, in a wave down the length.
    private static Mask Wavy(Mask m)
    {
        if (m.IsEmpty || m.MaxY - LengthsFrom < 10)
        {
            return m;
        }

        var result = m.Clone();
        for (var y = Math.Max(LengthsFrom, m.MinY); y <= m.MaxY; y++)
        {
            var k = (int)MathF.Round(1.6f * MathF.Sin((y - LengthsFrom) / 4.5f));
            foreach (var (x0, x1) in Runs(m, y))
            {
                // Thin strands and tips keep their shape: a wave there would break them apart.
                if (x1 - x0 < 6)
                {
                    continue;
                }

                for (var i = 1; i <= Math.Abs(k); i++)
                {
                    result[x0 - i, y] = k > 0 || result[x0 - i, y];
                    result[x1 + i, y] = k > 0 || result[x1 + i, y];
                    if (k < 0)
                    {
                        result[x0 + i - 1, y] = false;
                        result[x1 - i + 1, y] = false;
                    }
                }
            }
        }

        return result;
    }

    // The tapered ends are squared off: the last rows of each length take the width of the row above the taper.
    private static Mask Blunt(Mask m)
    {
        if (m.IsEmpty || m.MaxY - LengthsFrom < 10)
        {
            return m;
        }

        var bottom = LastRow(m);
        var cut = bottom - 4;
        var result = m.Clone();
        foreach (var (x0, x1) in Runs(m, cut))
        {
            for (var y = cut; y <= bottom; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    result[x, y] = true;
                }
            }
        }

        return result;
    }

    private static int LastRow(Mask m)
    {
        for (var y = m.MaxY; y >= m.MinY; y--)
        {
            for (var x = m.MinX; x <= m.MaxX; x++)
            {
                if (m[x, y])
                {
                    return y;
                }
            }
        }

        return m.MinY;
    }

    private static List<(int X0, int X1)> Runs(Mask m, int y)
    {
        var runs = new List<(int, int)>();
        var x = m.MinX;
        while (x <= m.MaxX)
        {
            if (!m[x, y])
            {
                x++;
                continue;
            }

            var start = x;
            while (x + 1 <= m.MaxX && m[x + 1, y])
            {
                x++;
            }

            runs.Add((start, x));
            x++;
        }

        return runs;
    }
}
