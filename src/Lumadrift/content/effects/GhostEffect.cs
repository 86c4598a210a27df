using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Effects;

/// <summary>Three bat-winged ghosts floating in slow loops around the shop, flapping, slightly see-through.</summary>
public static class GhostEffect
{
    /// <summary>Where each ghost's loop is centred, as fractions of the card; kept off the character's face.</summary>
    private static readonly (double X, double Y)[] Anchors = [(0.16, 0.24), (0.84, 0.2), (0.78, 0.6)];

    public static void Draw(Texture card, double time, int seed, double loop)
    {
        var phase = EffectLoop.Phase(time, loop);
        var frames = GhostSprites.Frames;
        var w = card.Width;
        var h = card.Height;
        for (var i = 0; i < Anchors.Length; i++)
        {
            var (ax, ay) = Anchors[i];
            var swayX = Noise.Unit(i, seed, 41) * Math.Tau;
            var swayY = Noise.Unit(i, seed, 42) * Math.Tau;
            var x = (ax * w) + (w * 0.06 * Math.Sin((phase * Math.Tau) + swayX));
            var y = (ay * h) + (h * 0.05 * Math.Sin((phase * 2 * Math.Tau) + swayY));
            var flap = (int)(EffectLoop.Cycle(phase, 8, Noise.Unit(i, seed, 43)) * frames.Length);
            frames[Math.Min(flap, frames.Length - 1)].DrawCentred(card, (int)Math.Floor(x), (int)Math.Floor(y), 224);
        }
    }
}
