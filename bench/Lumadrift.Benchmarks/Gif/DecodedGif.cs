using System.Diagnostics;

namespace Lumadrift.Benchmarks.Gif;

/// <summary>
/// A GIF decoded to full RGBA8888 frames by an independent decoder: ImageMagick, which composes each frame
/// over the ones before (-coalesce), the way a viewer shows it. Every encoder's file goes through the same decoder.
/// </summary>
public sealed record DecodedGif(IReadOnlyList<byte[]> Frames)
{
    public static DecodedGif Read(string path, int width, int height)
    {
        var start = new ProcessStartInfo("/usr/bin/convert") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])[path, "-coalesce", "-depth", "8", "rgba:-"])
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("cannot start ImageMagick");
        var stderr = process.StandardError.ReadToEndAsync();
        using var pixels = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(pixels);
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"ImageMagick cannot decode {path}: {stderr.Result}");
        }

        var frameBytes = width * height * 4;
        var all = pixels.ToArray();
        var frames = new List<byte[]>();
        for (var at = 0; at + frameBytes <= all.Length; at += frameBytes)
        {
            frames.Add(all.AsSpan(at, frameBytes).ToArray());
        }

        return new DecodedGif(frames);
    }
}
