using System.Runtime.InteropServices;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Graphics;
using EngineImage = Lumadrift.Engine.UI.Image;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// The card as the window shows it. It is composed at most once a frame, when a card view is drawn, and
/// <see cref="Generation"/> moves on only when its pixels differ from the last picture's: the card's animations
/// step at their own pace (every 0.02 or 0.03 s), so at 60 frames a second some frames compose the same picture
/// again, and the window need not show it twice. Keeps one copy of the card (270 x 150, 162 KB).
/// </summary>
public sealed class CardPicture(CardCompositor compositor, FrameTimings timings)
{
    private readonly Rgba32[] last = new Rgba32[compositor.Card.Pixels.Length];
    private long composedFrame = -1;
    private long frame;

    public Texture Card => compositor.Card;

    /// <summary>Moves on each time the composed card shows a new picture.</summary>
    public int Generation { get; private set; }

    public bool Shows(EngineImage image) => ReferenceEquals(image.Sprite, compositor.Card);

    /// <summary>Composes the card, once a frame.</summary>
    public void Refresh()
    {
        if (composedFrame == frame)
        {
            return;
        }

        composedFrame = frame;
        var start = FrameTimings.Now();
        compositor.Compose();
        var pixels = MemoryMarshal.AsBytes(compositor.Card.Pixels.AsSpan());
        var kept = MemoryMarshal.AsBytes(last.AsSpan());
        if (!pixels.SequenceEqual(kept))
        {
            pixels.CopyTo(kept);
            Generation++;
        }

        // Listing the interface is painting; the composition inside it is a phase of its own.
        timings.Move(FramePhase.Paint, FramePhase.Compose, start);
    }

    /// <summary>Called once a frame, before the interface is listed.</summary>
    public void NextFrame() => frame++;
}
