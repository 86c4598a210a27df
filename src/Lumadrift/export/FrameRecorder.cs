using System.Runtime.InteropServices;
using Lumadrift.Engine.Drawing;

namespace Lumadrift.Export;

/// <summary>What the recorder does on the frames to come.</summary>
public enum RecorderState
{
    OnHold,
    Recording,

    /// <summary>Records one frame at the next chance, then falls back to on hold.</summary>
    OneFrame,
}

/// <summary>
/// Samples the composed card while recording, at most <see cref="CaptureRate"/> times per second of clock
/// time: each capture offers a frame to <see cref="Offered"/>, which copies the composed card (or sticker), cut
/// to <see cref="Frame"/> at 1x, into its store when it wants it; the encoder enlarges the frames by
/// <see cref="Scale"/>. Driven once per frame, after the frame's updates, on the main thread.
/// </summary>
public sealed class FrameRecorder(CardCompositor camera)
{
    // A frame that comes a little early (timing jitter of the window) still counts as due.
    private const double EarlyTolerance = 0.1;
    private double sinceCapture = double.PositiveInfinity;

    public CardCompositor Camera { get; } = camera;

    public RecorderState State { get; set; } = RecorderState.OnHold;

    /// <summary>Most captures per second.</summary>
    public int CaptureRate { get; set; } = 10;

    /// <summary>Whole-number enlargement of the stored frames in the GIF (2: 540 x 300); applied by the encoder.</summary>
    public int Scale { get; set; } = 2;

    /// <summary>True records stickers (the card without its scenery, see <see cref="CardCompositor.ComposeSticker"/>).</summary>
    public bool Transparent { get; set; }

    /// <summary>The part of the 1x card each frame keeps; the whole card unless set.</summary>
    public CardRect Frame { get; set; } = new(0, 0, camera.Card.Width, camera.Card.Height);

    /// <summary>Width and height of a frame in the GIF, in pixels.</summary>
    public (int Width, int Height) FrameSize => (Frame.Width * Scale, Frame.Height * Scale);

    /// <summary>Bytes of one stored RGBA frame: the framed card at 1x. Enlarging is left to the encoder, so a
    /// recording at any scale holds only 1x frames.</summary>
    public int FrameBytes => Frame.Width * Frame.Height * 4;

    /// <summary>
    /// Called for every capture. It returns true to take the frame; <see cref="CopyFrame"/> then fills its buffer.
    /// Composing is left until a frame is taken, so frames nobody wants cost nothing.
    /// </summary>
    public Func<bool>? Wants { get; set; }

    /// <summary>Called with each frame taken, once <see cref="Wants"/> said yes.</summary>
    public Action<FrameRecorder>? Offered { get; set; }

    /// <summary>Advances the recorder by one frame of <paramref name="deltaSeconds"/>.</summary>
    public void Tick(double deltaSeconds)
    {
        if (State == RecorderState.OnHold)
        {
            sinceCapture = double.PositiveInfinity;
            return;
        }

        sinceCapture += Math.Max(0, deltaSeconds);
        var interval = 1.0 / Math.Max(1, CaptureRate);
        if (sinceCapture < interval * (1 - EarlyTolerance))
        {
            return;
        }

        // Carry the remainder so the long-run rate stays at the capture rate, but never bank more than a little.
        sinceCapture = double.IsPositiveInfinity(sinceCapture) ? 0 : Math.Clamp(sinceCapture - interval, -interval * EarlyTolerance, interval);
        if (State == RecorderState.OneFrame)
        {
            State = RecorderState.OnHold;
        }

        if (!(Wants?.Invoke() ?? true))
        {
            return;
        }

        Offered?.Invoke(this);

        // A long frame (a busy machine, a paused process) passes several steps of the animation: each of them
        // is taken now, at this moment, rather than one per frame, which would fall behind for good.
        for (var extra = 0; extra < MaxFramesPerTick && Wants is { } wants && wants(); extra++)
        {
            Offered?.Invoke(this);
        }
    }

    /// <summary>Most frames one tick takes when it catches up with steps the animation passed.</summary>
    public const int MaxFramesPerTick = 256;

    /// <summary>Composes the card (or the sticker) and copies its framed part at 1x into <paramref name="rgba"/> (of <see cref="FrameBytes"/>).</summary>
    public void CopyFrame(byte[] rgba)
    {
        var card = Transparent ? Camera.ComposeSticker() : Camera.Compose();
        var into = MemoryMarshal.Cast<byte, Rgba32>(rgba.AsSpan(0, FrameBytes));
        for (var y = 0; y < Frame.Height; y++)
        {
            card.Pixels.AsSpan(((Frame.Y + y) * card.Width) + Frame.X, Frame.Width).CopyTo(into.Slice(y * Frame.Width, Frame.Width));
        }
    }
}
