using System.Globalization;
using Lumadrift.Gif.Decoding;

namespace Lumadrift.Export;

/// <summary>
/// Plays an encoded GIF from its bytes, as a viewer of the file would: frame after frame at the file's own
/// delays, over a checkerboard where it is transparent. The view samples the file's pixels at a whole step so
/// that it fits the panel (a GIF enlarged n times is sampled every n-th pixel, which shows its pixels exactly).
/// The frames are decoded as they are shown, so a large GIF never sits in memory whole. Main thread only.
/// </summary>
public sealed class GifPreview
{
    private const int CheckerSize = 4;
    private static readonly Rgba32 CheckerLight = new(236, 236, 236, 255);
    private static readonly Rgba32 CheckerDark = new(196, 196, 196, 255);

    private IEnumerator<DecodedGifFrame> playing;
    private double shownFor;

    /// <param name="gif">The encoded file, exactly as it is (or will be) saved.</param>
    /// <exception cref="InvalidDataException">The bytes are not a GIF.</exception>
    public GifPreview(byte[] gif, int maxWidth, int maxHeight)
    {
        Bytes = gif ?? throw new ArgumentNullException(nameof(gif));
        Summary = GifDecoder.Summarise(gif);
        if (Summary.Frames.Count == 0)
        {
            throw new InvalidDataException("a GIF without frames");
        }

        Step = Math.Max(1, Math.Max(Ceiling(Summary.Width, maxWidth), Ceiling(Summary.Height, maxHeight)));
        View = new Texture("GifPreview", Math.Max(1, Summary.Width / Step), Math.Max(1, Summary.Height / Step));
        playing = GifDecoder.Play(gif).GetEnumerator();
        ShowNext();
    }

    public byte[] Bytes { get; }

    /// <summary>The file's facts: size, loop, and per frame its delay, colours and transparency.</summary>
    public DecodedGif Summary { get; }

    /// <summary>The view shows every <see cref="Step"/>-th pixel of the file's frames.</summary>
    public int Step { get; }

    /// <summary>The frame now shown, sampled, over the checkerboard.</summary>
    public Texture View { get; }

    /// <summary>Index of the frame now shown.</summary>
    public int FrameIndex { get; private set; } = -1;

    /// <summary>The decoded frame now shown, at the file's size (valid until the next frame is shown).</summary>
    public byte[] CurrentFrame { get; private set; } = [];

    /// <summary>What the panel says about the file: size, bytes, frames, colours per frame, transparency.</summary>
    public string Description
    {
        get
        {
            var colours = Summary.Frames.Select(f => f.Colours).ToList();
            var range = colours.Min() == colours.Max()
                ? colours.Min().ToString(CultureInfo.InvariantCulture)
                : $"{colours.Min()}~{colours.Max()}";
            var transparent = Summary.Frames.Any(f => f.UsesTransparency) && Summary.Frames[0].UsesTransparency ? " · 투명" : "";
            return $"{Summary.Width}×{Summary.Height} · {FileSizeText.Short(Summary.FileBytes)} · {Summary.Frames.Count}프레임\n프레임당 {range}색{transparent}";
        }
    }

    /// <summary>Advances the playback by <paramref name="seconds"/>; loops back to the first frame after the last.</summary>
    public void Advance(double seconds)
    {
        shownFor += Math.Max(0, seconds);
        var guard = Summary.Frames.Count;
        while (shownFor >= Delay(FrameIndex) && guard-- > 0)
        {
            shownFor -= Delay(FrameIndex);
            ShowNext();
        }
    }

    private double Delay(int index) => Math.Max(1, Summary.Frames[Math.Max(0, index)].DelayCentiseconds) / 100.0;

    private void ShowNext()
    {
        if (!playing.MoveNext())
        {
            playing.Dispose();
            playing = GifDecoder.Play(Bytes).GetEnumerator();
            playing.MoveNext();
            FrameIndex = -1;
        }

        FrameIndex++;
        CurrentFrame = playing.Current.Rgba;
        Draw(CurrentFrame);
    }

    private void Draw(byte[] rgba)
    {
        var px = View.Pixels;
        for (var y = 0; y < View.Height; y++)
        {
            for (var x = 0; x < View.Width; x++)
            {
                var p = (((y * Step) * Summary.Width) + (x * Step)) * 4;
                px[(y * View.Width) + x] = rgba[p + 3] == 0
                    ? (((x / CheckerSize) + (y / CheckerSize)) % 2 == 0 ? CheckerLight : CheckerDark)
                    : new Rgba32(rgba[p], rgba[p + 1], rgba[p + 2], 255);
            }
        }

        View.MarkChanged();
    }

    private static int Ceiling(int size, int room) => (size + Math.Max(1, room) - 1) / Math.Max(1, room);
}
