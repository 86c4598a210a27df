namespace Lumadrift.Gif;

/// <summary>Frame timing in the unit a GIF stores: hundredths of a second.</summary>
public static class GifTiming
{
    /// <summary>
    /// The frame delay for a playback rate: 100 / <paramref name="framesPerSecond"/> hundredths of a second,
    /// rounded to the nearest integer with halves going to the even neighbour (60 and 50 fps give 2,
    /// 30 and 33 give 3, 40 gives 2). Capped at 65535, the largest delay a GIF holds.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The rate is not a positive, finite number.</exception>
    public static int DelayFor(float framesPerSecond)
    {
        if (!float.IsFinite(framesPerSecond) || framesPerSecond <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), framesPerSecond, "A playback rate is a positive number of frames per second.");
        }

        return (int)Math.Min(Math.Round(100.0 / framesPerSecond), ushort.MaxValue);
    }
}
