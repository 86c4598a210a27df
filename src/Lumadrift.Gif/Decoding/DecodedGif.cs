namespace Lumadrift.Gif.Decoding;

/// <summary>One frame of a decoded GIF as a player shows it: the whole canvas after the frame was drawn.</summary>
/// <param name="Rgba">Width x height x 4 bytes, top row first; transparent pixels are (0, 0, 0, 0).</param>
/// <param name="DelayCentiseconds">How long the frame is shown.</param>
/// <param name="Colours">Distinct colours the frame's own pixels use, not counting its transparent index.</param>
/// <param name="UsesTransparency">Whether the frame declares a transparent index.</param>
public sealed record DecodedGifFrame(byte[] Rgba, int DelayCentiseconds, int Colours, bool UsesTransparency);

/// <summary>A decoded GIF: its canvas size, loop setting and frames.</summary>
/// <param name="LoopCount">The looping extension's repeat count (0 repeats forever), or null when the file has none (plays once).</param>
/// <param name="FileBytes">Size of the encoded file.</param>
public sealed record DecodedGif(int Width, int Height, int? LoopCount, IReadOnlyList<DecodedGifFrame> Frames, long FileBytes)
{
    /// <summary>True when any pixel of any frame is transparent.</summary>
    public bool HasTransparentPixels => Frames.Any(f => f.UsesTransparency && HasClearPixel(f.Rgba));

    private static bool HasClearPixel(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] == 0)
            {
                return true;
            }
        }

        return false;
    }
}
