namespace Lumadrift.Gif;

/// <summary>Settings of one GIF encode. Immutable; change with <c>with</c>.</summary>
public sealed record GifEncoderOptions
{
    /// <param name="width">Frame width in pixels, 1 to 65535.</param>
    /// <param name="height">Frame height in pixels, 1 to 65535.</param>
    public GifEncoderOptions(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, ushort.MaxValue);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, ushort.MaxValue);
        if ((long)width * height * 4 > Array.MaxLength)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "The frame is too large to hold in memory.");
        }

        Width = width;
        Height = height;
    }

    /// <summary>Options for an animation played at <paramref name="framesPerSecond"/>, looping forever or once.</summary>
    public static GifEncoderOptions ForPlayback(int width, int height, float framesPerSecond, bool loopForever) =>
        new(width, height) { DelayCentiseconds = GifTiming.DelayFor(framesPerSecond), LoopForever = loopForever };

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bytes in one RGBA8888 frame.</summary>
    public int FrameBytes => Width * Height * 4;

    /// <summary>
    /// How long every frame is shown, in hundredths of a second (0 to 65535). See
    /// <see cref="GifTiming.DelayFor"/> for the delay of a playback rate.
    /// </summary>
    public int DelayCentiseconds
    {
        get;
        init
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, ushort.MaxValue);
            field = value;
        }
    } = 2;

    /// <summary>True writes the looping extension with a repeat count of 0 (repeat forever); false plays once.</summary>
    public bool LoopForever { get; init; } = true;

    /// <summary>
    /// NeuQuant's sampling factor for frames with more than 256 colours: 1 learns from every pixel, n from
    /// every n-th (1 to 30). Lower is slower and a little closer to the source.
    /// </summary>
    public int SamplingFactor
    {
        get;
        init
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 30);
            field = value;
        }
    } = 10;

    /// <summary>k-means passes that polish a learnt palette (0 to 16); each costs one nearest-colour search per distinct colour.</summary>
    public int RefinementPasses
    {
        get;
        init
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 16);
            field = value;
        }
    } = 3;

    /// <summary>
    /// True stores each frame after the first as the rectangle around its changed pixels, with unchanged
    /// pixels transparent. The decoded pictures are the same; the file is smaller and the encode faster.
    /// </summary>
    public bool OnlyChangedPixels { get; init; } = true;

    /// <summary>
    /// True keeps the frames' alpha: a pixel with alpha below <see cref="OpaqueAlpha"/> is transparent, any other
    /// is drawn fully opaque in its own colour (no blend with a backdrop, so outlines get no fringe). Every frame
    /// reserves one palette index for transparency and is drawn on a cleared canvas (disposal "restore to
    /// background"), so frames with up to 255 colours stay exact. False takes every pixel as opaque.
    /// </summary>
    public bool Transparent { get; init; }

    /// <summary>With <see cref="Transparent"/>: the least alpha that counts as opaque.</summary>
    public const byte OpaqueAlpha = 128;

    /// <summary>
    /// Whole-number enlargement applied while encoding (1 to 16): frames are given at
    /// <see cref="Width"/> / n by <see cref="Height"/> / n and drawn n times larger by nearest neighbour, so a
    /// large GIF never needs its full-size frames held in memory at once.
    /// </summary>
    public int SourceScale
    {
        get;
        init
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 16);
            if (Width % value != 0 || Height % value != 0)
            {
                throw new ArgumentOutOfRangeException(nameof(SourceScale), $"{Width} x {Height} is not a whole multiple of {value}.");
            }

            field = value;
        }
    } = 1;

    /// <summary>Bytes in one RGBA8888 frame as given to the encoder (at the source size).</summary>
    public int SourceFrameBytes => Width / SourceScale * (Height / SourceScale) * 4;

    /// <summary>
    /// Bytes of palette indices an encode of <paramref name="frames"/> frames holds for its whole run, besides
    /// its threads' own buffers: when the pass that leaves out pixels already shown well enough runs (see
    /// <see cref="HoldsShownIndices"/>), a byte a GIF pixel for each of the frames in flight (32 on up to eight
    /// threads of <see cref="MaxDegreeOfParallelism"/>, 5.2 MB at 540 x 300), otherwise none.
    /// </summary>
    public long HeldIndexBytes(int frames) =>
        HoldsShownIndices(frames)
            ? (long)Frames.FramePipeline.FramesHeld(frames, Math.Min(frames, MaxDegreeOfParallelism)) * Width * Height
            : 0;

    /// <summary>Whether an encode of <paramref name="frames"/> frames runs the pass that leaves out pixels already shown.</summary>
    public bool HoldsShownIndices(int frames) =>
        OnlyChangedPixels && !Transparent && (long)frames * Width * Height <= MaxShownPassPixels;

    /// <summary>
    /// The most GIF pixels, over all frames, of a recording that runs the pass that leaves out shown pixels:
    /// 32 Mi, where 89 frames of 540 x 300 take 14 Mi. Larger recordings (a 4x one) are written frame by frame
    /// without it, so they never hold their frames in flight at full size (83 MB of indices at 4x).
    /// </summary>
    public const long MaxShownPassPixels = 32L << 20;

    /// <summary>Most frames encoded at once, each on its own thread (at least 1).</summary>
    public int MaxDegreeOfParallelism
    {
        get;
        init
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            field = value;
        }
    } = Environment.ProcessorCount;
}
