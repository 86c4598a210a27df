/*
 * Lists a folder's PNG files in ordinal name order and decodes a given list one after another into
 * RGBA arrays. The first image sets the size that the others must match, and the frames come back
 * in the order of the list.
 */
using StbImageSharp;

namespace Lumadrift.Gif.Cli;

/// <summary>The PNG files of a folder, decoded to RGBA8888 in name order.</summary>
internal static class PngFolder
{
    public static IReadOnlyList<string> Files(string folder) =>
        [.. Directory.EnumerateFiles(folder)
            .Where(path => path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)];

    /// <exception cref="InvalidDataException">A file is not a PNG, or its size differs from the first one's.</exception>
    public static (int Width, int Height, List<byte[]> Frames) Read(IReadOnlyList<string> files)
    {
        // An empty list yields a size of 0 x 0 and no frames rather than an exception.
        var frames = new List<byte[]>(files.Count);
        int width = 0, height = 0;
        foreach (var path in files)
        {
            ImageResult image;
            try
            {
                using var stream = File.OpenRead(path);
                image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            }
            catch (Exception e) when (e is not IOException and not UnauthorizedAccessException)
            {
                // The wrapper adds the path to the decoder's message; file access errors are left
                // to pass as they are.
                throw new InvalidDataException($"{path}: not a readable PNG ({e.Message})", e);
            }

            // The frame count marks the first image, as nothing has been added yet.
            if (frames.Count == 0)
            {
                (width, height) = (image.Width, image.Height);
            }
            else if (image.Width != width || image.Height != height)
            {
                throw new InvalidDataException($"{path}: {image.Width} x {image.Height}, but the first frame is {width} x {height}");
            }

            frames.Add(image.Data);
        }

        return (width, height, frames);
    }
}
