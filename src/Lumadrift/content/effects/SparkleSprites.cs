/*
 * Draws the star frames and dust motes pixel by pixel on small canvases, once on first use, and
 * shares the resulting arrays with all callers. DustEffect and SampleOverlays pick from them by
 * index, so the order of the frames is part of the contract.
 */
using Lumadrift.Content.Scenery;

namespace Lumadrift.Content.Effects;

/// <summary>Twinkling four-point stars for the bling effect, from a dot to full size, and the dust motes.</summary>
public static class SparkleSprites
{
    public static readonly Rgba32 Core = Rgba32.White;
    public static readonly Rgba32 Arm = Rgba32.Hex("fff4b8");
    public static readonly Rgba32 Tip = Rgba32.Hex("ffe08a");
    public static readonly Rgba32 Mote = Rgba32.Hex("fff3d6");

    private static readonly Lazy<EffectSprite[]> StarSet = new(() => [.. Enumerable.Range(0, 4).Select(Star)]);
    /// <summary>
    /// DustEffect takes index 1, the soft mote, for every third mote and index 0 for the others.
    /// </summary>
    private static readonly Lazy<EffectSprite[]> MoteSet = new(() => [SmallMote(), SoftMote()]);

    /// <summary>Star frames 0 (a dot) to 3 (full size); a twinkle plays 0,1,2,3,2,1,0.</summary>
    public static EffectSprite[] Stars => StarSet.Value;

    /// <summary>A one-pixel mote and a soft three-by-three one.</summary>
    public static EffectSprite[] Motes => MoteSet.Value;

    /// <summary>
    /// All frames share an 11-pixel canvas centred on 5, so a twinkle does not shift as its frames
    /// change.
    /// </summary>
    private static EffectSprite Star(int frame)
    {
        const int size = 11;
        const int m = 5;
        var c = new PixelCanvas(size, size);
        // Arm length per frame; the longest, 5, just reaches the canvas edge from the centre.
        var arm = frame switch { 0 => 0, 1 => 1, 2 => 3, _ => 5 };
        for (var k = 1; k <= arm; k++)
        {
            // The k == 1 test comes first, so frame 1 has plain arms and no faded tip. Frame 2
            // runs Arm, Tip, then Tip at 0.7.
            var col = k == 1 ? Arm : k == arm ? Tone.Alpha(Tip, 0.7) : Tip;
            c.Set(m + k, m, col);
            c.Set(m - k, m, col);
            c.Set(m, m + k, col);
            c.Set(m, m - k, col);
        }

        if (frame >= 2)
        {
            var diag = Tone.Alpha(Arm, frame == 3 ? 0.8 : 0.5);
            c.Set(m + 1, m + 1, diag);
            c.Set(m - 1, m - 1, diag);
            c.Set(m + 1, m - 1, diag);
            c.Set(m - 1, m + 1, diag);
        }

        // The arm loop starts at 1 and leaves the centre to this line; in frame 0 it is the only
        // pixel, and dimmer.
        c.Set(m, m, frame == 0 ? Tone.Alpha(Arm, 0.8) : Core);
        return new EffectSprite(c);
    }

    private static EffectSprite SmallMote()
    {
        var c = new PixelCanvas(1, 1);
        c.Set(0, 0, Mote);
        return new EffectSprite(c);
    }

    /// <summary>
    /// A full-strength centre with four fainter neighbours; the unset corners make it look round.
    /// </summary>
    private static EffectSprite SoftMote()
    {
        var c = new PixelCanvas(3, 3);
        var soft = Tone.Alpha(Mote, 0.45);
        c.Set(1, 0, soft);
        c.Set(0, 1, soft);
        c.Set(2, 1, soft);
        c.Set(1, 2, soft);
        c.Set(1, 1, Mote);
        return new EffectSprite(c);
    }
}
