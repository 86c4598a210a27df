namespace Lumadrift.Content.Effects;

/// <summary>
/// The time base of the animated effects. Every effect is a function of the phase within one loop, built
/// from whole cycles per loop, so the frame at t and at t + loop are the same picture and a recorded
/// GIF of exactly one loop repeats without a seam.
/// </summary>
public static class EffectLoop
{
    /// <summary>
    /// Frames in one recorded card animation: one per step of a type's recording animation, 0 to 88. Every
    /// frame count of the recorder (the steps, the frame store's limit, the completion check) derives from it.
    /// </summary>
    public const int RecordedFrames = 89;

    /// <summary>One loop at 50 frames a second (the two-hundredths delay of types A and C): 1.78 s.</summary>
    public const double Default = RecordedFrames * 0.02;

    /// <summary>One loop at the three-hundredths delay of type B: 2.67 s.</summary>
    public const double Slow = RecordedFrames * 0.03;

    /// <summary>The loop length a type's recording plays back at; unknown letters get <see cref="Default"/>.</summary>
    public static double ForType(string? type) => Characters.CharacterType.Find(type)?.LoopSeconds ?? Default;

    /// <summary>
    /// The phase in [0, 1) of <paramref name="seconds"/> within a loop of <paramref name="loop"/> seconds,
    /// snapped to 1/65536 so that t and t + loop land on the same value despite rounding. A time or loop
    /// that is not a finite number (or a loop that is not positive) gives phase 0.
    /// </summary>
    public static double Phase(double seconds, double loop)
    {
        if (!double.IsFinite(seconds) || !double.IsFinite(loop) || loop <= 0)
        {
            return 0;
        }

        var turns = seconds / loop;
        var frac = turns - Math.Floor(turns);
        var snapped = Math.Round(frac * 65536.0) / 65536.0;
        return snapped >= 1 ? 0 : snapped;
    }

    /// <summary>The fractional part of phase * cycles + offset: a sub-animation repeating a whole number of times per loop.</summary>
    public static double Cycle(double phase, int cycles, double offset)
    {
        var v = (phase * cycles) + offset;
        return v - Math.Floor(v);
    }
}
