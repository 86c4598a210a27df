using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Effects;

/// <summary>Stars that twinkle in turn around the character, keeping off the middle of the card where the face is.</summary>
public static class BlingEffect
{
    private const int Count = 10;
    private const double ShowShare = 0.42;
    private static readonly int[] Sequence = [0, 1, 2, 3, 3, 2, 1, 0];

    public static void Draw(Texture card, double time, int seed, double loop)
    {
        var phase = EffectLoop.Phase(time, loop);
        var stars = SparkleSprites.Stars;
        var w = card.Width;
        var h = card.Height;
        for (var i = 0; i < Count; i++)
        {
            var cycles = 1 + (int)(Noise.Hash(i, seed, 21) % 2);
            var u = EffectLoop.Cycle(phase, cycles, (i / (double)Count) + (Noise.Unit(i, seed, 22) * 0.1));
            if (u >= ShowShare)
            {
                continue;
            }

            var (x, y) = Place(i, seed, w, h);
            var frame = Sequence[Math.Min(Sequence.Length - 1, (int)(u / ShowShare * Sequence.Length))];
            stars[frame].DrawCentred(card, x, y);
        }
    }

    /// <summary>A star's spot: anywhere on the card except a box around the face, pushed sideways out of it.</summary>
    private static (int X, int Y) Place(int i, int seed, int w, int h)
    {
        var x = 6 + (Noise.Unit(i, seed, 23) * (w - 12));
        var y = 6 + (Noise.Unit(i, seed, 24) * (h - 12));
        var faceHalf = w * 0.16;
        var mid = w / 2.0;
        if (Math.Abs(x - mid) < faceHalf && y > h * 0.18 && y < h * 0.62)
        {
            x = x < mid ? mid - faceHalf - (Noise.Unit(i, seed, 25) * w * 0.12) : mid + faceHalf + (Noise.Unit(i, seed, 25) * w * 0.12);
        }

        return ((int)x, (int)y);
    }
}
