using StbImageSharp;

namespace Lumadrift.Gif.Tests.Support;

/// <summary>A GIF as an independent decoder shows it: full RGBA frames, each drawn over the ones before.</summary>
internal sealed record DecodedGif(int Width, int Height, IReadOnlyList<byte[]> Frames, IReadOnlyList<int> DelaysMs)
{
    public static DecodedGif From(byte[] gif)
    {
        using var stream = new MemoryStream(gif);
        var frames = new List<byte[]>();
        var delays = new List<int>();
        int width = 0, height = 0;
        foreach (var frame in ImageResult.AnimatedGifFramesFromStream(stream, ColorComponents.RedGreenBlueAlpha))
        {
            (width, height) = (frame.Width, frame.Height);
            frames.Add((byte[])frame.Data.Clone());
            delays.Add(frame.DelayInMs);
        }

        return new DecodedGif(width, height, frames, delays);
    }
}
