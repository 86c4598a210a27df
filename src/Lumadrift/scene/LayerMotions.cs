using Lumadrift.Content.Characters;
using Lumadrift.Engine.Hosting;

namespace Lumadrift.Scene;

/// <summary>
/// The small motions of pinned hair and carried items, as whole-pixel offsets at a clock time. One swing or
/// bob lasts exactly one recording loop of the character's type, so a recorded card loops without a jump.
/// </summary>
internal static class LayerMotions
{
    public static (int X, int Y) At(LayerMotion motion, double seconds, double period)
    {
        var quarter = (int)Math.Floor(seconds / (period / 4)) & 3;
        return motion switch
        {
            // Centre, one side, centre, the other side.
            LayerMotion.Sway => (quarter switch { 1 => 1, 3 => -1, _ => 0 }, 0),

            // Up for the second half of the period.
            LayerMotion.Bob => (0, quarter >= 2 ? -1 : 0),
            _ => (0, 0),
        };
    }

    public static Func<(int X, int Y)> Origin((int X, int Y) origin, LayerMotion motion, Clock clock, double period)
    {
        if (motion == LayerMotion.Still)
        {
            return () => origin;
        }

        return () =>
        {
            var (dx, dy) = At(motion, clock.Time, period);
            return (origin.X + dx, origin.Y + dy);
        };
    }
}
